/*
 * Builds the node trees of the bag, its cells and the zoom, which the controllers then fill. The
 * bag stacks a header, the selected item and a scrolling grid, whose cells Redraw takes from a
 * pool and returns to it. The zoom creates its three pages once; LoadImage switches them on as the
 * item needs, and Turners sets the arrows last.
 */
using Looks = VeritaleV2.Scripts.WorldLooks.Bag;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Items;

public sealed partial class ItemViewController
{
    readonly Label title = new("", Theme.Title) { Name = "title", MaxLines = 2, Align = Align.Center };
    readonly Label description = new("", Theme.Body) { Name = "description", MaxLines = 4, Align = Align.Center };
    readonly Image mainImage = new() { Name = "mainImage", Size = new(Looks.Picture), Mode = ImageMode.Contain, Radius = Theme.Radius };
    readonly Icon emptyMark = new("backpack", Looks.Picture / 2, Theme.Line) { Name = "emptyMark", Filled = true };
    readonly Button inspectButton = Theme.Pill("inspectButton", "ดูใกล้ ๆ", Theme.River, 260);
    readonly Button backButton = WorldCards.Round("backButton", "close");
    /// <summary>
    /// Four columns match LeastCells, so a bag with one item still shows a full row: one picture
    /// and three blanks.
    /// </summary>
    readonly Grid itemContent = new() { Name = "itemContent", Columns = 4, Gap = Theme.Gap, CellHeight = Looks.Cell };

    /// <summary>The bag's own mark stands in the picture's place while nothing is selected.</summary>
    void ShowPicture(bool shown) => emptyMark.Active = !(mainImage.Active = shown);

    void Build()
    {
        inspectButton.Place = default;
        inspectButton.Size = new(260, Theme.ControlHeight);
        var list = new ScrollView(new Column { Place = Place.Top(null), Children = [itemContent] }) { Name = "scrollRect", Color = Color.Clear, Grow = 1 };
        var card = WorldCards.Page("panel");
        // The picture's holder keeps its 300 units whichever of emptyMark and mainImage is active,
        // so switching between them moves nothing below.
        card.Add(
            WorldCards.Header(new Label("กระเป๋า", Theme.Heading), backButton),
            new Column
            {
                Name = "selected", Color = Looks.CellFill, Radius = Theme.Radius, Padding = new(24, 24), Gap = 12, Align = Align.Center,
                Children = [new Node { Size = new(Looks.Picture), Children = [emptyMark, mainImage] }, title, description, inspectButton],
            },
            list);
        Add(WorldCards.Scrim(), card);
    }
}

public sealed partial class ItemViewCell
{
    readonly Image image = new() { Name = "image", Place = Place.Fill(12, 12, 12, 12), Mode = ImageMode.Contain };
    /// <summary>
    /// It covers the whole button, so it has to pass taps on or a selected cell could not be
    /// pressed.
    /// </summary>
    readonly Box highlight = new() { Name = "highlight", Place = Place.Fill(), Radius = Theme.Radius, Color = Color.Clear, Border = new(Looks.Selected, 6), PassesTaps = true };
    /// <summary>
    /// Set makes a blank cell's button inert; an InertAlpha of 1 keeps it from fading.
    /// </summary>
    readonly Button button = new() { Name = "button", Place = Place.Fill(), Color = Looks.CellFill, Radius = Theme.Radius, PressedTint = Theme.Pressed, InertAlpha = 1 };

    void Build()
    {
        // The mark lies under the image and shows once Set hides the image of a blank cell.
        button.Add(new Icon("help", 48, Theme.Line) { Name = "blank" }, image);
        Add(button, highlight);
    }
}

public partial class ItemViewZoomController
{
    /// <summary>
    /// Index 0 is the item's first large picture, though the node names count from 1; LoadImage
    /// relies on this order.
    /// </summary>
    readonly (Node Root, Image Image, Label Caption)[] pages = [Page(1), Page(2), Page(3)];
    readonly Button rightButton = WorldCards.Round("rightButton", "chevron_right", Theme.Card);
    readonly Button leftButton = WorldCards.Round("leftButton", "chevron_left", Theme.Card);
    PagedView scrollRect = null!;

    /// <summary>The dark ground of the pages.</summary>
    protected readonly Backdrop panel = new() { Name = "panel", Color = WorldLooks.Ending.Night.WithAlpha(0.94f) };

    /// <summary>
    /// The back control is passed in because the map's zoom pops the window stack while the
    /// dialogue's only hides itself; either one is placed here and added last, over the pages.
    /// </summary>
    void Build(Button back)
    {
        scrollRect = new PagedView([.. pages.Select(page => page.Root)]) { Name = "scrollRect", Place = Place.Fill(0, 240, 0, 200), Color = Color.Clear };
        rightButton.Place = Place.At(Anchor.BottomRight, -Theme.Gutter, 90, Theme.ControlHeight, Theme.ControlHeight);
        leftButton.Place = Place.At(Anchor.BottomLeft, Theme.Gutter, 90, Theme.ControlHeight, Theme.ControlHeight);
        back.Place = Place.At(Anchor.TopLeft, Theme.Gutter + Theme.ControlHeight / 2, -Theme.Bars.TopHeight - Theme.Gap - Theme.ControlHeight / 2, Theme.ControlHeight, Theme.ControlHeight);
        Add(panel, scrollRect, leftButton, rightButton, back);
    }

    /// <summary>The arrows show only when there is another page to turn to.</summary>
    void Turners() => leftButton.Active = rightButton.Active = scrollRect.PageCount > 1;

    static (Node, Image, Label) Page(int number)
    {
        // The image stops 150 above the foot and the caption takes 130, which leaves 20 between
        // them.
        var image = new Image { Name = "image" + number, Mode = ImageMode.Contain, Place = Place.Fill(0, 0, 0, 150) };
        var caption = new Label("", Theme.Body.In(Color.White)) { Name = "description" + number, Place = Place.Bottom(130), Align = Align.Center, MaxLines = 3 };
        return (new Node { Name = "largeImage" + number, Children = [image, caption] }, image, caption);
    }
}
