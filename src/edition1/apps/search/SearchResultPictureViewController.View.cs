/*
 * Declares the controls of the picture result page and hands them to SearchResults.Build, which
 * lays out both result pages alike. This one ends its title bar with the searched picture, which
 * List loads before it fills the rows.
 */
namespace Veritale.Scripts.App.SearchApp;

public sealed partial class SearchResultPictureViewController
{
    readonly Button backButton = new() { Name = "backButton" };
    readonly Image imageSearch = new() { Name = "imageSearch", Size = new(Theme.Screens.SearchedPicture), Mode = ImageMode.Cover, Radius = 16, Placeholder = Theme.Screens.Field };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Screens.BarTitle, MaxLines = 1 };
    readonly Column searchResultTransform = SearchResults.List();
    readonly Column empty = SearchResults.Empty("image_not_supported", "ไม่พบรูปนี้ในข่าวใด", "ลองค้นหาด้วยรูปอื่นดู");

    public SearchResultPictureViewController()
    {
        Name = "SearchResultPictureViewController";
        SearchResults.Build(this, backButton, titleText, searchResultTransform, empty, imageSearch);
    }
}
