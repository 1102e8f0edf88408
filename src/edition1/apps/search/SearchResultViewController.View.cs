namespace Veritale.Scripts.App.SearchApp;

public sealed partial class SearchResultViewController
{
    readonly Button backButton = new() { Name = "backButton" };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Screens.BarTitle, MaxLines = 1 };
    readonly Column searchResultTransform = new() { Name = "searchResultTransform", Place = Place.Top(), Padding = new(Theme.Screens.Margin, 24, Theme.Screens.Margin, Theme.Gutter), Gap = 24 };
    readonly Column empty = new()
    {
        Name = "empty",
        Active = false,
        Place = Place.Center(width: 800),
        Align = Align.Center,
        Gap = Theme.Gap,
        Children = [new Icon("search_off", 160, Theme.InkSoft), new Label("ไม่พบผลการค้นหา", Theme.Heading), new Label("ลองเลือกคำค้นอื่นดู", Theme.Caption)],
    };

    public SearchResultViewController()
    {
        Name = "SearchResultViewController";
        Add(new Box { Color = Theme.Paper });
        Add(new ScrollView(searchResultTransform) { Place = Place.Fill(top: Theme.Phone.StatusBarHeight + Theme.Screens.BarHeight) }, empty);
        Add(AppParts.Bar(backButton, titleText, Theme.Apps.Search, new Icon("search", 60, Theme.InkSoft)));
    }
}
