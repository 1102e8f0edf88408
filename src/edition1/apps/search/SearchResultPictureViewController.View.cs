namespace Veritale.Scripts.App.SearchApp;

public sealed partial class SearchResultPictureViewController
{
    readonly Button backButton = new() { Name = "backButton" };
    readonly Image imageSearch = new() { Name = "imageSearch", Size = new(Theme.Screens.SearchedPicture), Mode = ImageMode.Cover, Radius = 16, Placeholder = Theme.Screens.Field };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Screens.BarTitle, MaxLines = 1 };
    readonly Column searchResultTransform = new() { Name = "searchResultTransform", Place = Place.Top(), Padding = new(Theme.Screens.Margin, 24, Theme.Screens.Margin, Theme.Gutter), Gap = 24 };
    readonly Column empty = new()
    {
        Name = "empty",
        Active = false,
        Place = Place.Center(width: 800),
        Align = Align.Center,
        Gap = Theme.Gap,
        Children = [new Icon("image_not_supported", 160, Theme.InkSoft), new Label("ไม่พบรูปนี้ในข่าวใด", Theme.Heading), new Label("ลองค้นหาด้วยรูปอื่นดู", Theme.Caption)],
    };

    public SearchResultPictureViewController()
    {
        Name = "SearchResultPictureViewController";
        Add(new Box { Color = Theme.Paper });
        Add(new ScrollView(searchResultTransform) { Place = Place.Fill(top: Theme.Phone.StatusBarHeight + Theme.Screens.BarHeight) }, empty);
        Add(AppParts.Bar(backButton, titleText, Theme.Apps.Search, imageSearch));
    }
}
