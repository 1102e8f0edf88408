namespace Veritale.Scripts.App.SearchApp;

static partial class SearchResults
{
    /// <summary>Where a result page puts its rows.</summary>
    public static Column List() => new() { Name = "searchResultTransform", Place = Place.Top(), Padding = new(Theme.Screens.Margin, 24, Theme.Screens.Margin, Theme.Gutter), Gap = 24 };

    /// <summary>What a result page shows instead of rows when nothing matched.</summary>
    public static Column Empty(string icon, string heading, string hint) => new()
    {
        Name = "empty",
        Active = false,
        Place = Place.Center(width: 800),
        Align = Align.Center,
        Gap = Theme.Gap,
        Children = [new Icon(icon, 160, Theme.InkSoft), new Label(heading, Theme.Heading), new Label(hint, Theme.Caption)],
    };

    /// <summary>Lays out a result page: the rows scroll under the search app's title bar, which ends with <paramref name="barEnd"/>.</summary>
    public static void Build(Node page, Button back, Label title, Column list, Column empty, Node barEnd)
    {
        page.Add(new Box { Color = Theme.Paper });
        page.Add(new ScrollView(list) { Place = Place.Fill(top: Theme.Screens.BarHeight) }, empty);
        page.Add(AppParts.Bar(back, title, Theme.Apps.Search, barEnd));
    }
}
