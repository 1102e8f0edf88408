/*
 * Builds the node tree of the registry page: a header picture with the title, a search bar that
 * overlaps it, a scrolling body and an address bar on top. The body holds both the landing text
 * and the not-found result; the controller shows one of them, or neither for a company that
 * exists. The constructor fixes nesting and stacking once, while texts, pictures and visibility
 * are set on each redraw in ChangeStateEvent and by the search handlers.
 */
namespace Veritale.Scripts.App.SearchApp;

public sealed partial class SearchCompanyViewController
{
    const float PageTop = Theme.Screens.BarHeight;
    /// <summary>
    /// Centres the search bar on the header's lower edge. With a page top of 100, a header of 400
    /// and a bar of 120, say, the edge is at 500 and the bar runs from 440 to 560.
    /// </summary>
    const float BarTop = PageTop + Theme.Registry.HeaderHeight - Theme.Registry.SearchBarHeight / 2;

    readonly Image headerBackgroundImage = new() { Name = "headerBackgroundImage", Mode = ImageMode.Cover, Placeholder = Theme.Registry.Accent };
    readonly Label headerTitleText = new() { Name = "headerTitleText", Style = Theme.Registry.Title, MaxLines = 2 };
    readonly Label urlText = new() { Name = "urlText", Style = Theme.Screens.LinkLine, MaxLines = 1 };
    readonly Button backButton = new() { Name = "backButton" };
    readonly Button searchInputButton = new() { Name = "searchInputButton", PressedTint = Color.Clear };
    readonly Backdrop searchFullBackgroundImage = new() { Name = "searchFullBackgroundImage", Active = false, Color = Theme.Screens.Dim };
    readonly Label searchPlaceholderText = new() { Name = "searchPlaceholderText", Style = Theme.Caption with { Size = 42 }, MaxLines = 1 };
    readonly Node searchTextPanelRect = new() { Name = "searchTextPanelRect", Active = false };
    readonly Label searchText = new() { Name = "searchText", Style = Theme.Body, MaxLines = 1 };
    readonly Button clearSearchButton = AppParts.Round(new Button { Name = "clearSearchButton" }, "close", Theme.InkSoft);
    readonly Button searchButton = AppParts.Round(new Button { Name = "searchButton", Color = Theme.Registry.Accent }, "search", Color.White);
    readonly Column keywordListPanelRect = AppParts.DropList("keywordListPanelRect");

    /// <summary>
    /// Holds just the company rows, so BuildList can destroy and remake them without touching the
    /// list's heading.
    /// </summary>
    readonly Column keywordContentRect = new() { Name = "keywordContentRect" };
    readonly Column landingPanelRect = new() { Name = "landingPanelRect", Gap = Theme.Gap };
    readonly Label topBarText = new() { Name = "topBarText", Style = Theme.Registry.BandText };
    /// <summary>
    /// LandingIcon has to be static, because a C# field initialiser cannot call an instance method.
    /// </summary>
    readonly Image landingIcon1 = LandingIcon("landingIcon1"), landingIcon2 = LandingIcon("landingIcon2"), landingIcon3 = LandingIcon("landingIcon3");
    readonly Label landingText1 = new() { Name = "landingText1", Style = Theme.Body };
    readonly Label landingText2 = new() { Name = "landingText2", Style = Theme.Body };
    readonly Label landingText3 = new() { Name = "landingText3", Style = Theme.Body };
    readonly Box notFoundRect = new() { Name = "notFoundRect", Active = false, Color = Theme.Registry.MissingFill, Radius = Theme.Screens.CardRadius };
    readonly Label notFoundText = new() { Name = "notFoundText", Style = Theme.Registry.MissingText, Align = Align.Center };
    readonly Button notFoundHighlightButton = AppParts.Spot("notFoundHighlightButton");

    public SearchCompanyViewController()
    {
        Name = "SearchCompanyViewController";
        searchTextPanelRect.Add(searchText);
        // Placeholder and typed name occupy the same spot, so the handlers show one and hide the
        // other: Pick shows the name, Clear the placeholder.
        searchInputButton.Add(new Node { Children = [searchPlaceholderText, searchTextPanelRect] });
        keywordListPanelRect.Add(new Row { Padding = new(24, 0, 0, 8), Children = [new Label("รายชื่อที่ค้นได้", Theme.Caption).Grown()] }, keywordContentRect);

        // The title column's bottom inset is half the search bar plus 24, which keeps the title
        // clear of the part of the bar that overlaps the header.
        var header = new Node
        {
            Name = "header",
            Place = Place.Top(Theme.Registry.HeaderHeight, PageTop),
            Children =
            [
                headerBackgroundImage,
                new Column { Place = Place.Fill(Theme.Screens.Margin, 0, Theme.Screens.Margin, Theme.Registry.SearchBarHeight / 2 + 24), Align = Align.Start, Justify = Align.End, Children = [headerTitleText] },
            ],
        };
        var bar = new Box
        {
            Name = "searchBar",
            Place = Place.Top(Theme.Registry.SearchBarHeight, BarTop, Theme.Screens.Margin),
            Shape = Shape.Circle,
            Color = Theme.Card,
            Shadow = Theme.Screens.Soft,
            Children =
            [
                new Row { Padding = new(40, 0, 12, 0), Gap = 8, Children = [new Icon("domain", 56, Theme.Registry.Accent), searchInputButton.Grown(), clearSearchButton, searchButton] },
                keywordListPanelRect,
            ],
        };

        landingPanelRect.Add(
            new Column { Color = Theme.Registry.Band, Radius = Theme.Screens.CardRadius, Padding = new(32, 24), Children = [topBarText] },
            LandingRow(landingIcon1, landingText1),
            LandingRow(landingIcon2, landingText2),
            LandingRow(landingIcon3, landingText3));
        // The capture button goes in after the text and so lies over it. It has its own
        // visibility: a result can be shown without being open to capture, as when no quest
        // configures the page.
        notFoundRect.Add(
            new Column
            {
                Padding = 48,
                Gap = Theme.Gap,
                Align = Align.Center,
                Children = [new Icon("domain_disabled", 140, Theme.Registry.Missing), notFoundText],
            },
            notFoundHighlightButton);

        // Both panels sit in one column, so whichever is visible scrolls in the same area.
        var body = new ScrollView(new Column
        {
            Place = Place.Top(),
            Padding = new(Theme.Screens.Margin, 56, Theme.Screens.Margin, Theme.Gutter),
            Gap = Theme.Gap,
            Children = [landingPanelRect, notFoundRect],
        })
        {
            Name = "body",
            Place = Place.Fill(top: BarTop + Theme.Registry.SearchBarHeight),
        };

        // The dimming layer comes after header and body but before the search bar, so an open name
        // list darkens the page and stays bright itself.
        Add(new Box { Color = Theme.Paper }, header, body, searchFullBackgroundImage, bar);
        // Added last, so the back button lies above the dimming and can be used while the list is
        // open.
        Add(AppParts.Bar(backButton, urlText, Theme.Registry.Accent, new Icon("lock", 48, Theme.InkSoft)));
    }

    static Image LandingIcon(string name) => new() { Name = name, Size = new(Theme.Registry.LandingIcon), Shape = Shape.Circle };

    /// <summary>
    /// The icon has a fixed size and the text takes the remaining width.
    /// </summary>
    static Row LandingRow(Image icon, Label text) => new() { Gap = 32, Padding = new(16, 0), Children = [icon, text.Grown()] };
}
