/*
 * Builds the gallery's fixed layers: two tab pages with their tab buttons, the app bar, an album
 * page and a full-screen viewer. The constructor only arranges nodes and leaves the handlers to
 * OnCreate; tiles are taken from the pool into the three grids when the state changes. The album
 * page and the viewer start inactive, and their Active flags later serve as the record of whether
 * each is open. Column counts given here are starting values that UpdateLayout replaces from the
 * real width.
 */
namespace Veritale.Scripts.App.GalleryApp;

public sealed partial class GalleryAppViewController
{
    /// <summary>
    /// The tab strip sits at Top and is TabHeight tall, so both tab pages begin at Top + TabHeight;
    /// the album page has no tabs and begins at Top.
    /// </summary>
    const float TabHeight = 130, Top = Theme.Screens.BarHeight;

    readonly Grid galleryImageGridLayout = new() { Name = "cameraRollTabContentTransform", Place = Place.Top(), Columns = 3, Gap = Theme.Screens.TileGap, Padding = new(0, Theme.Screens.TileGap, 0, 2 * Theme.Gutter) };
    readonly Grid galleryAlbumGridLayout = new() { Name = "albumTabContentTransform", Place = Place.Top(), Columns = 2, Gap = Theme.Gap, Padding = new(Theme.Screens.Margin, Theme.Gap, Theme.Screens.Margin, 2 * Theme.Gutter) };
    readonly Grid albumViewGridLayout = new() { Name = "albumViewContentTransform", Place = Place.Top(), Columns = 3, Gap = Theme.Screens.TileGap, Padding = new(0, Theme.Screens.TileGap, 0, 2 * Theme.Gutter) };
    /// <summary>
    /// Created in the constructor, since each wraps a grid held in another field.
    /// </summary>
    readonly Node cameraRollTab, albumTab;
    readonly Button cameraRollTabButton = new() { Name = "cameraRollTabButton", PressedTint = Color.Black.WithAlpha(0.06f) };
    readonly Button albumTabButton = new() { Name = "albumTabButton", PressedTint = Color.Black.WithAlpha(0.06f) };
    /// <summary>
    /// Each button holds both looks at once; ShowTab turns on one of each pair and turns off the
    /// other.
    /// </summary>
    readonly Node cameraRollTabButtonActive, cameraRollTabButtonInactive, albumTabButtonActive, albumTabButtonInactive;

    /// <summary>
    /// UpdateAlbumViewPage reads Active to tell an open page from a closed one, so it must start
    /// false for the first album to slide in.
    /// </summary>
    readonly Box albumViewWrapperContentTransform = new() { Name = "albumViewWrapperContentTransform", Active = false, Color = Theme.Card };
    readonly Label albumTitleText = new() { Name = "albumTitleText", Style = Theme.Screens.BarTitle, MaxLines = 1 };
    readonly Button closeAlbumButton = new() { Name = "closeAlbumButton" };

    readonly Backdrop itemViewerContentTransform = new() { Name = "itemViewerContentTransform", Active = false, Color = Theme.Chat.Overlay };
    /// <summary>
    /// Zooming scales and moves this node rather than fullImage, which only fills it; the video
    /// lies outside it and is not zoomed.
    /// </summary>
    readonly Node itemScrollViewContentTransform = new() { Name = "itemScrollViewContentTransform" };
    readonly Image fullImage = new() { Name = "fullImage", Mode = ImageMode.Contain };
    readonly Node videoArea = new() { Name = "videoArea", Active = false };
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Contain };
    readonly Button closeViewImageButton = Glass("closeViewImageButton", "close");
    readonly Button zoomInButton = Glass("zoomInButton", "zoom_in");
    readonly Button zoomOutButton = Glass("zoomOutButton", "zoom_out");

    /// <summary>
    /// These three names are the same objects as the grids: tiles are taken into them as parents,
    /// while UpdateLayout sets columns through the grid fields.
    /// </summary>
    Node cameraRollTabContentTransform => galleryImageGridLayout;
    Node albumTabContentTransform => galleryAlbumGridLayout;
    Node albumViewContentTransform => albumViewGridLayout;

    public GalleryAppViewController()
    {
        // Must be set before the next line, which looks up the app's accent and symbol by this
        // name.
        Name = "GalleryAppViewController";
        var (accent, symbol) = Theme.Apps.Of(Name);
        cameraRollTab = new ScrollView(galleryImageGridLayout) { Name = "cameraRollTab", Place = Place.Fill(top: Top + TabHeight) };
        albumTab = new ScrollView(galleryAlbumGridLayout) { Name = "albumTab", Place = Place.Fill(top: Top + TabHeight) };
        (cameraRollTabButtonActive, cameraRollTabButtonInactive) = Tab(cameraRollTabButton, "รูปทั้งหมด", accent);
        (albumTabButtonActive, albumTabButtonInactive) = Tab(albumTabButton, "อัลบั้ม", accent);
        var tabs = new Row
        {
            Name = "tabs",
            Place = Place.Top(TabHeight, Top),
            Color = Theme.Screens.Bar,
            Align = Align.Stretch,
            Children = [cameraRollTabButton.Grown(), albumTabButton.Grown()],
        };

        // The scroll view starts below the bar, whose close button sends a null album selection
        // instead of hiding the page itself.
        albumViewWrapperContentTransform.Add(
            new ScrollView(albumViewGridLayout) { Place = Place.Fill(top: Top) },
            AppParts.Bar(closeAlbumButton, albumTitleText, accent));

        fullImage.Place = Place.Fill();
        itemScrollViewContentTransform.Add(fullImage);
        videoPlayer.Place = Place.Fill();
        videoArea.Add(videoPlayer);
        // Picture and video areas are siblings, and UpdateMediaViewerPage activates one or the
        // other. The button rows come after them so that they lie on top and stay reachable over
        // either.
        itemViewerContentTransform.Add(
            new ScrollView(itemScrollViewContentTransform) { Name = "itemScrollView", Horizontal = true, Color = Color.Clear },
            videoArea,
            new Row { Place = Place.Top(Theme.ControlHeight, Theme.Phone.StatusBarHeight + Theme.Gap, Theme.Gap), Justify = Align.End, Children = [closeViewImageButton] },
            new Row { Place = Place.Bottom(Theme.ControlHeight, 80), Justify = Align.Center, Gap = 60, Children = [zoomOutButton, zoomInButton] });

        // Later children lie over earlier ones: the backdrop comes first, the album page covers
        // the tabs and app bar, and the viewer comes last because it can open from an album.
        Add(
            new Backdrop { Color = Theme.Card },
            cameraRollTab,
            albumTab,
            tabs,
            AppParts.AppBar(new Button(), "คลังภาพ", symbol, accent),
            albumViewWrapperContentTransform,
            itemViewerContentTransform);
    }

    /// <summary>A tab's label, with a bar under it in the accent while it is chosen.</summary>
    static (Node Active, Node Inactive) Tab(Button button, string text, Color accent)
    {
        var active = new Node
        {
            Name = button.Name + "Active",
            Children = [new Label(text, Theme.Body with { Bold = true, Color = accent }) { Align = Align.Center }, new Box { Place = Place.Bottom(8, 0, 60), Color = accent, Radius = 4 }],
        };
        var inactive = new Node { Name = button.Name + "Inactive", Children = [new Label(text, Theme.Body with { Color = Theme.InkSoft }) { Align = Align.Center }] };
        // The thin line is outside both looks, so it stays whichever tab is chosen.
        button.Add(active, inactive, new Box { Place = Place.Bottom(2), Color = Theme.Screens.Line });
        return (active, inactive);
    }

    /// <summary>
    /// Static because the field initializers above call it, and those may not use instance members.
    /// </summary>
    static Button Glass(string name, string symbol) => new()
    {
        Name = name,
        Size = new(Theme.ControlHeight),
        Shape = Shape.Circle,
        Color = Theme.Glass,
        Border = new Stroke(Theme.GlassEdge, 2),
        Children = [new Icon(symbol, 64, Color.White) { Place = Place.Center(64, 64) }],
    };
}
