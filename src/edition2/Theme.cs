namespace VeritaleV2.Scripts;

/// <summary>
/// Edition 2's looks: a warm, flat-illustrated riverside town at a 720 × 1280 canvas. Every colour, size and spacing of its
/// screens comes from here. Team 1 (Kantavo) wears blue, team 2 (Orlaine) red, as the particle colours of the team helper.
/// </summary>
public static class Theme
{
    /// <summary>The reference size of edition 2's scenes, portrait.</summary>
    public static readonly Vector2 Canvas = new(720, 1280);

    public static readonly Color Ink = new(0x2B2118), InkSoft = new(0x6B5A4A), Paper = new(0xFFF6E6), Card = new(0xFFFDF8);
    public static readonly Color Sand = new(0xF3E2C4), Line = new(0xE6CFA8), River = new(0x3F8FA6), Leaf = new(0x5E9E4F);

    /// <summary>The main accent: buttons, the selected tab, the badge.</summary>
    public static readonly Color Accent = new(0xE9743A), AccentDeep = new(0xB4501F), Badge = new(0xD63B30);

    public static readonly Color Team1 = new(0x2F76C9), Team2 = new(0xE0562F), NoTeam = new(0x8E7F70);

    /// <summary>What covers a scene while it fades in or out.</summary>
    public static readonly Color Curtain = new(0x1E1610);

    /// <summary>Dims the town under a panel.</summary>
    public static readonly Color Scrim = new Color(0x1E1610).WithAlpha(0.6f);

    public static readonly Color Pressed = new Color(0x2B2118).WithAlpha(0.18f);

    public static readonly TextStyle Title = new(48, Ink, Bold: true);
    public static readonly TextStyle Heading = new(36, Ink, Bold: true);
    public static readonly TextStyle Body = new(30, Ink);
    public static readonly TextStyle Caption = new(27, InkSoft);
    public static readonly TextStyle ButtonText = new(30, Color.White, Bold: true);
    public static readonly TextStyle OnDark = new(30, Color.White, Bold: true);

    public const float Gutter = 32, Gap = 16, Radius = 24, ControlHeight = 84, IconSize = 44;

    public static readonly Shadow CardShadow = new(new Color(0x2B2118).WithAlpha(0.25f), 24, 6);

    /// <summary>The colour of a team number: 1 blue, 2 red, any other neutral.</summary>
    /// <summary>The marks of the two teams wherever a screen shows a team by a small icon: ทีมคันตาโว's sun, ทีมออร์เลน's drop.</summary>
    public const string Team1Icon = "wb_sunny", Team2Icon = "water_drop";

    public static Color TeamColor(int team) => team switch { 1 => Team1, 2 => Team2, _ => NoTeam };

    /// <summary>A rounded button that says what it does.</summary>
    public static Button Pill(string name, string text, Color color, float width = 320)
    {
        var label = new Label(text, ButtonText) { Align = Align.Center, Place = Place.Fill(16, 0, 16, 0), MaxLines = 1, ShrinksTo = 27 };
        return new Button
        {
            Name = name,
            Color = color,
            Shape = Shape.Circle,
            Shadow = new(color.WithAlpha(0.35f), 16, 4),
            Place = Place.Center(width, ControlHeight),
            Children = [label],
        };
    }

    /// <summary>The bars over the map: day and clock at the top, the four tabs at the foot.</summary>
    public static class Bars
    {
        public const float TopHeight = 104, TabHeight = 124, TabButton = 100, BadgeSize = 24, ClockWidth = 300;
        public static readonly Color Fill = new(0xFFF6E6), Edge = new(0xE6CFA8);
        public static readonly TextStyle Day = new(30, Ink, Bold: true), Clock = new(34, AccentDeep, Bold: true), TabName = new(27, InkSoft, Bold: true);
    }

    /// <summary>The overlays of the map and dialogue scenes: banners, the time card, the vote score, the lock and the notices.</summary>
    public static class Overlay
    {
        public const float BannerWidth = 560, BannerHeight = 112, BannerInset = 290, LoadingSize = 150, CardWidth = 560, CardHeight = 300;
        public const float ScoreWidth = 470, ScoreHeight = 84, ScoreInset = 118, CountdownSize = 180, SettingButton = 84;
        public static readonly Color BannerAdd = new(0xFFFDF8), BannerDone = new(0xFFF0C2), Veil = new Color(0x1E1610).WithAlpha(0.8f);
        public static readonly TextStyle BannerKind = new(27, AccentDeep, Bold: true), BannerText = new(30, Ink, Bold: true);
        public static readonly TextStyle CardTime = new(64, Ink, Bold: true), Notice = new(30, Color.White, Bold: true);
        public static readonly TextStyle OwnScore = new(46, Color.White, Bold: true), OtherScore = new(32, Color.White, Bold: true);
    }

    /// <summary>The panels that report downloads.</summary>
    public static class Download
    {
        public const float PanelWidth = 600, PanelRadius = 32;
        public static readonly TextStyle Percent = new(34, Color.White, Bold: true) { Outline = new(new Color(0x1E1610).WithAlpha(0.7f), 4) };
    }

    /// <summary>
    /// The start-up, title, save, settings and tester screens: full-width menu buttons, cards over a dimmed screen, and the
    /// riverside dusk behind the start-up scenes.
    /// </summary>
    public static class Shell
    {
        public static readonly Color DuskTop = new(0x3B2E5A), DuskBottom = new(0xE39B62);
        public static readonly TextStyle OnDusk = new(30, Color.White), OnDuskTitle = new(52, Color.White, Bold: true);
        public const float CardWidth = 600, MenuIcon = 38, SwitchWidth = 128, SwitchHeight = 74;

        public enum Kind { Primary, Plain, Team2 }

        /// <summary>A button as wide as its column, with an optional icon before its words.</summary>
        public static Button MenuButton(string name, string text, Kind kind = Kind.Primary, string? icon = null)
        {
            var ink = kind == Kind.Plain ? Accent : Color.White;
            // The row fills the pill and pads its ends, so that a pill sized by its words keeps them clear of its round ends.
            var row = new Row { Place = Place.Fill(), Padding = new(ControlHeight / 2, 0), Justify = Align.Center, Gap = 12, Align = Align.Center };
            if (icon is not null) row.Add(new Icon(icon, MenuIcon, ink));
            row.Add(new Label(text, ButtonText.In(ink)) { MaxLines = 1, ShrinksTo = 27 });
            return new Button
            {
                Name = name,
                Shape = Shape.Circle,
                Color = kind switch { Kind.Primary => Accent, Kind.Team2 => Team2, _ => Card },
                Border = kind == Kind.Plain ? new Stroke(Accent.WithAlpha(0.5f), 3) : default,
                Shadow = kind == Kind.Plain ? default : new Shadow(Color.Black.WithAlpha(0.2f), 12, 4),
                PressedTint = Pressed,
                MinSize = new(0, ControlHeight),
                Children = [row],
            };
        }

        /// <summary>The round arrow at the start of a screen's heading, which closes the screen.</summary>
        public static Button BackButton(string name) => new()
        {
            Name = name, Size = new(ControlHeight), Shape = Shape.Circle, Color = Card, PressedTint = Pressed, Shadow = CardShadow,
            Children = [new Icon("arrow_back", IconSize, Ink)],
        };

        /// <summary>A card in the middle of a dimmed screen, which keeps taps from what lies behind it.</summary>
        public static Backdrop Panel(string name, string title, Node message, params Node[] buttons) => new()
        {
            Name = name,
            Color = Scrim,
            Children = [CardOf(Place.Center(width: CardWidth), title, message, buttons)],
        };

        public static Column CardOf(Place place, string title, Node message, params Node[] buttons) => new()
        {
            Place = place,
            Color = Card,
            Radius = Radius,
            Shadow = CardShadow,
            Padding = new Insets(40, 44, 40, 40),
            Gap = 28,
            Children = [new Label(title, Heading) { Align = Align.Center }, message, new Column { Gap = Gap, Children = buttons }],
        };

        public static Label Message(string text = "") => new(text, Body.In(InkSoft)) { Align = Align.Center };

        /// <summary>The dusk sky over the river, behind the start-up scenes.</summary>
        public static Box Dusk() => new() { Color = DuskTop, BottomColor = DuskBottom };
    }
}

/// <summary>The dialogue scene: the speech box in its three styles, the name plates, the answers and the back-log.</summary>
public static class DialogueLooks
{
    public const float BoxHeight = 270, BoxMargin = 20, BoxRadius = 28, PlateHeight = 52, AvatarSize = 88, ArrowSize = 56;
    public const float ChoiceWidth = 600, ChoiceHeight = 88, TopButton = 76, SideWidth = 180;

    /// <summary>The widest the box and the bag grow: in a wide window they stay centred at this width, so that lines stay readable.</summary>
    public const float MostWidth = 866;

    /// <summary>The auto-next switch and the back-log button stand at the right above the box, clear of the captions and bars at the top.</summary>
    public const float SideLow = BoxHeight + BoxMargin + 114, SideHigh = SideLow + TopButton + 12;
    public static readonly Color Speech = Theme.Card, Thought = new(0xEEF4FA), ThoughtEdge = new(0x9DBBD3), Shock = new(0xFFF0C2);
    public static readonly Color Plate = Theme.AccentDeep, Dim = new Color(0x1E1610).WithAlpha(0.45f), Log = new Color(0x1E1610).WithAlpha(0.97f);
    public static readonly Color ChoiceA = Theme.Accent, ChoiceB = Theme.River;
    public static readonly TextStyle Name = new(28, Color.White, Bold: true), Line = new(30, Theme.Ink), Ask = new(32, Theme.Ink, Bold: true);
    public static readonly TextStyle LogName = new(27, new(0xFFC48A), Bold: true), LogLine = new(30, Color.White), TopLabel = new(27, Theme.Ink, Bold: true);
}
