namespace Veritale.Scripts;

/// <summary>The pieces that edition 1's start-up screens share: pill buttons and the panel that asks or tells over a dimmed screen.</summary>
static class StartupLooks
{
    public enum Kind { Primary, Plain, Glass }

    public static Button Pill(string name, string text, Kind kind = Kind.Primary, string? icon = null)
    {
        var ink = kind == Kind.Plain ? Theme.Brand : Color.White;
        var row = new Row { Place = Place.Center(), Gap = 20, Align = Align.Center };
        if (icon is not null) row.Add(new Icon(icon, 56, ink));
        row.Add(new Label(text, Theme.ButtonText.In(ink)));
        return new Button
        {
            Name = name,
            Shape = Shape.Circle,
            Color = kind switch { Kind.Primary => Theme.Brand, Kind.Plain => Theme.Card, _ => Theme.Glass },
            Border = kind switch { Kind.Glass => new Stroke(Theme.GlassEdge, 3), Kind.Plain => new Stroke(Theme.Brand.WithAlpha(0.35f), 3), _ => default },
            Shadow = kind == Kind.Primary ? new Shadow(Color.Black.WithAlpha(0.18f), 18, 6) : default,
            MinSize = new(0, Theme.ControlHeight),
            Children = [row],
        };
    }

    /// <summary>A card in the middle of a dimmed screen, which keeps taps from what lies behind it.</summary>
    public static Backdrop Panel(string name, string title, Label message, params Button[] buttons) => new()
    {
        Name = name,
        Color = Theme.Scrim,
        Children = [Card(Place.Center(width: 880), title, message, buttons)],
    };

    /// <summary>A white card: a title, a line of text and its buttons.</summary>
    public static Column Card(Place place, string title, Label message, params Button[] buttons) => new()
    {
        Place = place,
        Color = Theme.Card,
        Radius = Theme.Radius * 1.5f,
        Shadow = new Shadow(Color.Black.WithAlpha(0.3f), 40, 12),
        Padding = new Insets(64, 72, 64, 64),
        Gap = 40,
        Children = [new Label(title, Theme.Heading) { Align = Align.Center }, message, new Column { Gap = Theme.Gap, Children = buttons }],
    };

    public static Label Message(string text = "") => new(text, Theme.Body.In(Theme.InkSoft)) { Align = Align.Center };

    /// <summary>The game's name as a picture, on a light plate so that it reads on any background.</summary>
    public static Node Emblem(float size) => new Box
    {
        Place = Place.Center(size, size),
        Color = Theme.Card,
        Radius = size * 0.22f,
        Shadow = new Shadow(Color.Black.WithAlpha(0.25f), 40, 14),
        Children = [new Image { Sprite = Resources.Picture("edition1/logo/veritale"), Place = Place.Fill(size * 0.08f), Mode = ImageMode.Contain }],
    };
}
