namespace Veritale.Scripts.Minigame;

/// <summary>What the minigames of this folder share of their looks: the page, the instruction card, buttons and result dialogs.</summary>
static class MinigameLooks
{
    public static readonly Color Page = new(0x1B2340), Accent = Theme.Brand, Right = Theme.Mint, Wrong = Theme.Coral, Dim = Color.Black.WithAlpha(0.6f);
    public static readonly TextStyle Title = new(56, Color.White, Bold: true), Body = new(42, new Color(0xDDE3F5));
    public static readonly TextStyle ButtonText = new(46, Color.White, Bold: true), DialogTitle = Theme.Heading, DialogBody = Theme.Body;
    public const float Gutter = Theme.Gutter, ButtonHeight = 130;

    /// <summary>A rounded button with a label, in an accent colour.</summary>
    public static Button TextButton(string name, string text, Color? color = null, float width = 420) => new()
    {
        Name = name,
        Color = color ?? Accent,
        Radius = ButtonHeight / 2,
        Size = new(width, ButtonHeight),
        Children = [new Label(text, ButtonText) { Align = Align.Center }],
    };

    /// <summary>A round button that shows an icon.</summary>
    public static Button IconButton(string name, string icon, Color? color = null, float size = 130) => new()
    {
        Name = name,
        Color = color ?? Color.White.WithAlpha(0.18f),
        Shape = Shape.Circle,
        Size = new(size),
        Children = [new Icon(icon, size * 0.55f, Color.White) { Place = Place.Center(size * 0.55f, size * 0.55f) }],
    };
}

/// <summary>A card in the middle of a dimmed screen, with a title, a text, an optional picture and one button.</summary>
sealed class ResultDialog : Backdrop
{
    public ResultDialog(string name, string button, Color accent, string icon)
    {
        Name = name;
        Color = MinigameLooks.Dim;
        Card = new Column
        {
            Place = Place.Center(width: 900),
            Color = Theme.Card,
            Radius = Theme.Radius,
            Padding = 56,
            Gap = 32,
            Align = Align.Center,
            Children =
            [
                new Box { Shape = Shape.Circle, Color = accent, Size = new(150), Children = [new Icon(icon, 96, Color.White) { Place = Place.Center(96, 96) }] },
                TitleText, Picture, BodyText,
                Button = MinigameLooks.TextButton(name + "Button", button, accent, 560),
            ],
        };
        Add(Card);
        Picture.Active = false;
        Active = false;
    }

    public Column Card { get; }
    public Label TitleText { get; } = new("", MinigameLooks.DialogTitle) { Align = Align.Center };
    public Label BodyText { get; } = new("", MinigameLooks.DialogBody) { Align = Align.Center };
    public Image Picture { get; } = new() { Size = new(780, 440), Mode = ImageMode.Cover, Radius = 24 };
    public Button Button { get; }
}
