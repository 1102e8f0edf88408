/*
 * Holds a palette, text styles and measures, and the factory methods that build nodes from them.
 * The pieces nest: Panel dims the screen and centres a CardOf card, which stacks a heading, a
 * message such as Message returns, and a column of buttons such as Pill returns. The methods keep
 * no state and build new nodes on each call, so a caller must hold on to what it wants to change
 * later.
 */
namespace VeritaleV2.Scripts.StartGame;

/// <summary>
/// The pieces that edition 2's start-up, title, save and settings screens share: pill buttons, cards over a dimmed screen,
/// and the riverside dusk behind the start-up scenes. On a 720-wide canvas.
/// </summary>
public static class ShellLooks
{
    public static readonly Color Ink = new(0x2B2118), InkSoft = new(0x6B5A4A), Card = new(0xFFF8EE), Paper = new(0xF6EAD7);
    public static readonly Color Kantavo = new(0xD9542B), Orlaine = new(0x2F6FB5), Leaf = new(0x4E9A5B);
    public static readonly Color Curtain = new(0x1F1712), DuskTop = new(0x3B2E5A), DuskBottom = new(0xE39B62);
    /// <summary>
    /// Scrim is the Curtain colour at 62 percent opacity, so the screen behind a panel stays
    /// faintly visible.
    /// </summary>
    public static readonly Color Scrim = new Color(0x1F1712).WithAlpha(0.62f), Pressed = Color.Black.WithAlpha(0.16f);

    /// <summary>
    /// Static fields are set in the order they are written, so the styles must stay below the
    /// colours they read; above them, they would pick up an unset Ink.
    /// </summary>
    public static readonly TextStyle Title = new(46, Ink, Bold: true);
    public static readonly TextStyle Heading = new(36, Ink, Bold: true);
    public static readonly TextStyle Body = new(30, Ink);
    public static readonly TextStyle Soft = new(28, InkSoft);
    public static readonly TextStyle ButtonText = new(32, Color.White, Bold: true);
    public static readonly TextStyle OnDark = new(30, Color.White);
    public static readonly TextStyle OnDarkTitle = new(52, Color.White, Bold: true);

    /// <summary>
    /// On the 720-wide canvas a 600-wide centred card leaves 60 free on each side.
    /// </summary>
    public const float Gutter = 32, Gap = 16, Radius = 24, ControlHeight = 84, CardWidth = 600;

    public enum Kind { Primary, Plain, Team2 }

    public static Button Pill(string name, string text, Kind kind = Kind.Primary, string? icon = null)
    {
        // The text colour must suit the fill chosen below: Plain has the light Card fill and takes
        // Kantavo, the others take white. A new Kind would fall through to the Card fill but get
        // white text, so give it its own fill arm or its own ink.
        var ink = kind == Kind.Plain ? Kantavo : Color.White;
        var row = new Row { Place = Place.Center(), Gap = 12, Align = Align.Center };
        if (icon is not null) row.Add(new Icon(icon, 38, ink));
        row.Add(new Label(text, ButtonText.In(ink)));
        return new Button
        {
            Name = name,
            Shape = Shape.Circle,
            Color = kind switch { Kind.Primary => Kantavo, Kind.Team2 => Orlaine, _ => Card },
            Border = kind == Kind.Plain ? new Stroke(Kantavo.WithAlpha(0.5f), 3) : default,
            Shadow = kind == Kind.Plain ? default : new Shadow(Color.Black.WithAlpha(0.2f), 12, 4),
            PressedTint = Pressed,
            MinSize = new(0, ControlHeight),
            Children = [row],
        };
    }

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
        Shadow = new Shadow(Color.Black.WithAlpha(0.3f), 28, 8),
        Padding = new Insets(40, 44, 40, 40),
        Gap = 28,
        Children = [new Label(title, Heading) { Align = Align.Center }, message, new Column { Gap = Gap, Children = buttons }],
    };

    public static Label Message(string text = "") => new(text, Body.In(InkSoft)) { Align = Align.Center };

    /// <summary>The dusk sky over the river, behind the start-up scenes.</summary>
    public static Box Dusk() => new() { Color = DuskTop, BottomColor = DuskBottom };
}
