namespace Veritale.Scripts.App;

/// <summary>Pieces that the apps' looks share: their top bar, round icon buttons and evidence spots.</summary>
public static class AppParts
{
    /// <summary>
    /// A white bar with a back arrow and a title, edged in the app's accent. An app's screen already begins under the phone's
    /// status bar, so the bar starts at the screen's top.
    /// </summary>
    public static Node Bar(Button back, Label title, Color accent, params Node[] end) => new Box
    {
        Name = "topBar",
        Place = Place.Top(Theme.Screens.BarHeight),
        Color = Theme.Screens.Bar,
        Shadow = Theme.Screens.Soft,
        Children =
        [
            new Box { Place = Place.Bottom(6), Color = accent },
            new Row
            {
                Place = Place.Bottom(Theme.Screens.BarHeight, 6),
                Padding = new(16, 0, Theme.Screens.Margin, 0),
                Gap = 8,
                Children = [Round(back, "arrow_back", Theme.Ink), title.Grown(), .. end],
            },
        ],
    };

    /// <summary>
    /// The bar of an app's first screen, under the status bar: the app's mark and name, edged in its accent. The whole bar is
    /// <paramref name="bar"/>, which a feed uses to scroll back to its top.
    /// </summary>
    public static Button AppBar(Button bar, string title, string symbol, Color accent, params Node[] end)
    {
        bar.Name = "topBarButton";
        bar.Place = Place.Top(Theme.Screens.BarHeight);
        bar.Color = Theme.Screens.Bar;
        bar.Shadow = Theme.Screens.Soft;
        bar.PressedTint = Color.Clear;
        bar.Add(
            new Box { Place = Place.Bottom(6), Color = accent },
            new Row
            {
                Place = Place.Bottom(Theme.Screens.BarHeight, 6),
                Padding = new(Theme.Screens.Margin, 0),
                Gap = Theme.Gap,
                Children =
                [
                    new Box { Size = new(88), Radius = 24, Color = accent, Children = [new Icon(symbol, 60, Color.White) { Place = Place.Center(60, 60) }] },
                    new Label(title, Theme.Screens.BarTitle with { Size = 54 }) { MaxLines = 1 }.Grown(),
                    .. end,
                ],
            });
        return bar;
    }

    /// <summary>A round button of control size that shows one symbol.</summary>
    public static Button Round(Button button, string symbol, Color color, float size = 64)
    {
        button.Size = new(Theme.ControlHeight);
        button.Shape = Shape.Circle;
        button.Add(new Icon(symbol, size, color));
        return button;
    }

    /// <summary>An evidence spot: a ring laid over what it marks, a little larger; it floats so that it moves no layout.</summary>
    public static Button Spot(string name) => new()
    {
        Name = name,
        Floats = true,
        Active = false,
        Place = Place.Fill(-Theme.Screens.SpotReach, -Theme.Screens.SpotReach, -Theme.Screens.SpotReach, -Theme.Screens.SpotReach),
        Color = Theme.Screens.EvidenceFill,
        Border = new Stroke(Theme.Screens.Evidence, Theme.Screens.SpotBorder),
        Radius = Theme.Screens.CardRadius,
    };

    /// <summary>A quest hint: a ring around a control that lets its taps through.</summary>
    public static Box Hint(string name) => new()
    {
        Name = name,
        Floats = true,
        Active = false,
        PassesTaps = true,
        Place = Place.Fill(-10, -10, -10, -10),
        Shape = Shape.Circle,
        Border = new Stroke(Theme.Screens.Evidence, Theme.Screens.SpotBorder),
    };

    /// <summary>A list that drops from under a search bar, over what lies below it; hidden until the bar is tapped.</summary>
    public static Column DropList(string name) => new()
    {
        Name = name,
        Active = false,
        Floats = true,
        Place = new Place(Vector2.Zero, Anchor.BottomRight, Anchor.Top, new(0, -16), Vector2.Zero) { FitsHeight = true },
        Color = Theme.Card,
        Radius = Theme.Screens.CardRadius,
        Shadow = Theme.Screens.Soft,
        Padding = new(8, 8, 8, 16),
    };

    public static T Grown<T>(this T node) where T : Node
    {
        node.Grow = 1;
        return node;
    }
}
