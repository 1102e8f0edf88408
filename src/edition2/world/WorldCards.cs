using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts;

/// <summary>The parts that the world's sheets and panels share: the dimmed town under them, the card and its round controls.</summary>
public static class WorldCards
{
    /// <summary>Dims what lies under a screen and swallows its taps.</summary>
    public static Backdrop Scrim() => new() { Name = "scrim", Color = Theme.Scrim };

    /// <summary>A card that rises from the foot of the screen, above the tab bar.</summary>
    public static Column BottomSheet(float? height) => new()
    {
        Name = "panel", Place = Place.Bottom(height, Theme.Gap, Theme.Gap),
        Color = Theme.Card, Radius = WorldLooks.Sheet.Radius, Shadow = Theme.CardShadow, Padding = new(Theme.Gutter, 28, Theme.Gutter, Theme.Gutter), Gap = Theme.Gap,
    };

    /// <summary>A card over the whole map below the top bar, for a screen of its own.</summary>
    public static Column Page(string name) => new()
    {
        Name = name, Place = Place.Fill(Theme.Gap, Theme.Bars.TopHeight + Theme.Gap, Theme.Gap, Theme.Gap), Color = Theme.Card, Radius = WorldLooks.Sheet.Radius,
        Shadow = Theme.CardShadow, Padding = new(Theme.Gutter, 24, Theme.Gutter, Theme.Gutter), Gap = Theme.Gap, Align = Align.Stretch,
    };

    /// <summary>A card in the middle of the screen.</summary>
    public static Column CentreCard(float width) => new()
    {
        Name = "panel", Place = Place.Center(width, null) with { FitsHeight = true }, Color = Theme.Card, Radius = WorldLooks.Sheet.Radius,
        Shadow = Theme.CardShadow, Padding = new(Theme.Gutter, 36, Theme.Gutter, Theme.Gutter), Gap = 20, Align = Align.Center,
    };

    /// <summary>A round icon control.</summary>
    public static Button Round(string name, string icon, Color? fill = null, Color? ink = null) => new()
    {
        Name = name, Shape = Shape.Circle, Color = fill ?? Theme.Sand, PressedTint = Theme.Pressed, Size = new(Theme.ControlHeight),
        Children = [new Icon(icon, Theme.IconSize, ink ?? Theme.Ink)],
    };

    /// <summary>A title with a control at its right end.</summary>
    public static Row Header(Label title, Node control) => new()
    {
        Name = "header", Gap = Theme.Gap, Height = Theme.ControlHeight, Children = [title.Grown(), control],
    };

    static Label Grown(this Label label)
    {
        label.Grow = 1;
        return label;
    }
}
