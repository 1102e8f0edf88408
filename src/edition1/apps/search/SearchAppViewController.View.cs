/*
 * Builds the node tree of the search screen: a background with the title, a round search bar with
 * a drop-down keyword list, a gallery picker and a loading panel. The fields are the nodes that
 * the controller later fills, shows or hides; the constructor nests them once and wires no
 * handlers, which OnCreate does. Much of the behaviour rests on nesting and on the order of the
 * Add calls, since a child disappears with its parent and later siblings lie over earlier ones.
 */
namespace Veritale.Scripts.App.SearchApp;

public sealed partial class SearchAppViewController
{
    /// <summary>
    /// The title block is placed from BarTop as well, at 560 - 300 = 260, so moving the bar moves
    /// the title with it.
    /// </summary>
    const float BarTop = 560, BarHeight = 150;

    readonly Image bgImage = new() { Name = "bgImage", Mode = ImageMode.Cover, Color = Color.White, Alpha = 0.3f };
    /// <summary>
    /// Holds the dimming close button. ChangeStateEvent switches it together with
    /// searchListContent, so a tap beside the open list closes it.
    /// </summary>
    readonly Box searchBgWithTextTransform = new() { Name = "searchBgWithTextTransform", Active = false };
    readonly Button bgCloseInputButton = new() { Name = "bgCloseInputButton", Color = Theme.Screens.Dim, PressedTint = Color.Clear };
    readonly Column searchListContent = AppParts.DropList("searchListContent");

    /// <summary>
    /// Holds the pooled keyword rows alone, apart from the list's heading and close button, so
    /// returning the rows leaves those two in place.
    /// </summary>
    readonly Column keywordRows = new() { Name = "keywordRows" };
    /// <summary>
    /// Shares one spot in the bar with placeholderText; ChangeStateEvent gives the two opposite
    /// visibility, or their texts would overlap.
    /// </summary>
    readonly Node searchTextPanel = new() { Name = "searchTextPanel", Active = false };
    readonly Button searchImageButton = AppParts.Round(new Button { Name = "searchImageButton" }, "image_search", Theme.Apps.Search, 72);
    readonly Button searchTextButton = new() { Name = "searchTextButton", Size = new(Theme.ControlHeight), Shape = Shape.Circle, Color = Theme.Apps.Search };

    readonly Button searchInputButton = new() { Name = "searchInputButton", PressedTint = Color.Clear };
    readonly Button closeInputButton = AppParts.Round(new Button { Name = "closeInputButton" }, "close", Theme.InkSoft);
    readonly Button closeGalleryButton = AppParts.Round(new Button { Name = "closeGalleryButton" }, "close", Theme.InkSoft);
    readonly Button searchPictureButton = new()
    {
        Name = "searchPictureButton",
        Place = Place.Top(Theme.ControlHeight),
        Shape = Shape.Circle,
        Color = Theme.Apps.Search,
        Children = [new Label("ค้นหาด้วยรูปนี้", Theme.Screens.OnAccent) { Align = Align.Center }],
    };

    readonly Label placeholderText = new() { Name = "placeholderText", Style = Theme.Caption with { Size = 42 }, MaxLines = 1 };
    readonly Label searchText = new() { Name = "searchText", Style = Theme.Body, MaxLines = 1 };
    readonly Grid searchGalleryTransform = new() { Name = "searchGalleryTransform", Place = Place.Top(), Columns = 3, Gap = Theme.Screens.TileGap };
    /// <summary>
    /// Rests at the top and covers 0.8 of the height. OpenPicker and ClosePicker slide it by its
    /// own height, which takes it just out of view above the screen.
    /// </summary>
    readonly Box selectImagePanelRect = new()
    {
        Name = "selectImagePanelRect",
        Active = false,
        Place = Place.Between(Vector2.Zero, new(1, 0.8f)),
        Color = Theme.Card,
        Radius = new Corners(Theme.Radius * 1.5f, 0),
        Shadow = Theme.Screens.Soft,
    };

    readonly Backdrop loadingPanel = new() { Name = "loadingPanel", Active = false, Color = Theme.Screens.Dim };
    readonly Box searchTextHighlight = AppParts.Hint("searchTextHighlight");
    readonly Box searchPictureHighlight = AppParts.Hint("searchPictureHighlight");

    public SearchAppViewController()
    {
        Name = "SearchAppViewController";
        searchTextPanel.Add(searchText);
        searchInputButton.Add(new Row
        {
            Gap = 20,
            Children = [new Node { Grow = 1, Children = [placeholderText, searchTextPanel] }],
        });
        // As a child of the button, the hint vanishes with it when the keyword list opens and the
        // picture button is hidden.
        searchImageButton.Add(searchPictureHighlight);
        searchTextButton.Add(new Icon("search", 64, Color.White));
        searchListContent.Add(
            new Row
            {
                Padding = new(24, 0, 0, 0),
                Children = [new Label("คำค้นยอดนิยม", Theme.Caption).Grown(), closeInputButton],
            },
            keywordRows);

        var bar = new Box
        {
            Name = "searchBar",
            Place = Place.Top(BarHeight, BarTop, Theme.Screens.Margin),
            Shape = Shape.Circle,
            Color = Theme.Card,
            Shadow = Theme.Screens.Soft,
            Children =
            [
                new Row { Padding = new(40, 0, 16, 0), Gap = 8, Children = [searchInputButton.Grown(), searchImageButton, searchTextButton] },
                searchListContent,
                searchTextHighlight,
            ],
        };

        searchBgWithTextTransform.Add(bgCloseInputButton);
        // The scroll view takes the height left over, so the heading above and the search button
        // below stay in view however many pictures the grid holds.
        selectImagePanelRect.Add(new Column
        {
            Padding = new(Theme.Screens.Margin, 24, Theme.Screens.Margin, Theme.Gutter),
            Gap = Theme.Gap,
            Children =
            [
                new Row { Children = [new Label("ค้นหาด้วยรูปภาพ", Theme.Heading).Grown(), closeGalleryButton] },
                new Label("เลือกรูปจากคลังภาพ แล้วดูว่าเคยลงที่ไหนมาก่อน", Theme.Caption),
                new ScrollView(searchGalleryTransform) { Grow = 1 },
                searchPictureButton,
            ],
        });
        loadingPanel.Add(new Column
        {
            Place = Place.Center(width: 560),
            Padding = 48,
            Gap = Theme.Gap,
            Align = Align.Center,
            Color = Theme.Card,
            Radius = Theme.Screens.CardRadius,
            Children = [new Icon("travel_explore", 120, Theme.Apps.Search), new Label("กำลังค้นหา…", Theme.Body)],
        });

        // The paper-coloured box goes in first, so that the picture, at 0.3 alpha, blends with it.
        Add(new Box { Color = Theme.Paper }, bgImage);
        Add(new Column
        {
            Place = Place.Top(inset: BarTop - 300, margin: Theme.Screens.Margin),
            Align = Align.Center,
            Gap = 8,
            Children =
            [
                new Row { Gap = 16, Children = [new Icon("travel_explore", 110, Theme.Apps.Search), new Label("ส่อง", Theme.Title with { Size = 96, Color = Theme.Apps.Search })] },
                new Label("ค้นให้รู้ ก่อนเชื่อและแชร์", Theme.Caption),
            ],
        });
        // The order sets what covers what: the dimming layer lies over the title but under the
        // bar, whose list must stay bright and tappable, while the picker and then the loading
        // panel cover both.
        Add(searchBgWithTextTransform, bar, selectImagePanelRect, loadingPanel);
    }
}
