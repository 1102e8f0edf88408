/*
 * Declares the controls of the keyword result page and passes them to SearchResults.Build for the
 * common layout, with a search icon at the end of the bar. List fills the rows and switches the
 * empty notice.
 */
namespace Veritale.Scripts.App.SearchApp;

public sealed partial class SearchResultViewController
{
    readonly Button backButton = new() { Name = "backButton" };
    readonly Label titleText = new() { Name = "titleText", Style = Theme.Screens.BarTitle, MaxLines = 1 };
    readonly Column searchResultTransform = SearchResults.List();
    readonly Column empty = SearchResults.Empty("search_off", "ไม่พบผลการค้นหา", "ลองเลือกคำค้นอื่นดู");

    public SearchResultViewController()
    {
        Name = "SearchResultViewController";
        SearchResults.Build(this, backButton, titleText, searchResultTransform, empty, new Icon("search", 60, Theme.InkSoft));
    }
}
