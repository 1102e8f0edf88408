/*
 * Lays out the gallery screen: a tab bar above a recycling list whose rows hold three pictures
 * each. Each Build method assembles nodes kept in fields, so the other half of its class can
 * change them later without searching the tree.
 */
using VeritaleV2.Scripts.App.Home;

namespace VeritaleV2.Scripts.App.Gallery;

public sealed partial class AppGalleryViewController
{
    const float TabHeight = 96;

    /// <summary>
    /// These same objects become the children of the tab bar in Build, so a change made through
    /// this array shows on screen.
    /// </summary>
    readonly GalleryTabItem[] tabs = [new("หลักฐาน", 0), new("รูปภาพและคลิป", 1)];
    readonly RecyclingList scroller = new() { Name = "scroller", Padding = new(0, 16, 0, 16), Gap = 12 };

    void Build()
    {
        var tabBar = new Row { Name = "tabs", Place = Place.Top(TabHeight), Color = AppLooks.Header, Align = Align.Stretch, Children = [.. tabs] };
        // Equal growth shares the bar's width evenly between the tabs.
        foreach (var tab in tabs) tab.Grow = 1;
        // The top inset equals the bar's height, so the first row starts below the tabs.
        scroller.Place = Place.Fill(0, TabHeight, 0, 0);
        Add(AppLooks.Screen(new Label("อัลบั้ม", AppLooks.Title), new HomeButton("arrow_back"), new Node { Children = [scroller, tabBar] }));
    }
}

public sealed partial class GalleryCellView
{
    /// <summary>
    /// The number of cells here sets how many pictures fit in one row; Build takes them all.
    /// </summary>
    readonly GalleryRowCellView[] rowCellViews = [new(), new(), new()];

    void Build() => Add(new Row { Place = Place.Fill(Theme.Gutter, 0, Theme.Gutter, 0), Gap = 12, Align = Align.Stretch, Children = [.. rowCellViews] });
}

public sealed partial class GalleryRowCellView
{
    readonly Image targetImage = new() { Name = "targetImage", Place = Place.Fill(), Radius = 16, Mode = ImageMode.Cover, Placeholder = AppLooks.Placeholder };
    /// <summary>
    /// The negative inset puts the frame 4 outside the picture on each side, and the radius grows
    /// from 16 to 20 to keep the corners parallel.
    /// </summary>
    readonly Box selectedImage = new() { Name = "selectedImage", Place = Place.Fill(-4, -4, -4, -4), Radius = 20, Border = new(AppLooks.Selected, 6) };
    readonly Box movieMark = new()
    {
        Name = "movieMark", Place = Place.Center(72, 72), Shape = Shape.Circle, Color = AppLooks.Dark.WithAlpha(0.55f),
        Children = [new Icon("play_arrow", 52, Color.White) { Filled = true, Place = Place.Center(52, 52) }],
    };
    readonly Button button = new() { Name = "button", Place = Place.Fill(), Radius = 16, Color = Color.Clear, PressedTint = Theme.Pressed };

    void Build()
    {
        // Lets the three cells of a row share its width equally.
        Grow = 1;
        // The order is the stacking order: the play mark and the clear button cover the picture,
        // and the selection frame is drawn last.
        Add(targetImage, movieMark, button, selectedImage);
    }
}

public sealed partial class GalleryTabItem
{
    readonly Color activeNameColor = Theme.AccentDeep, inactiveNameColor = Theme.InkSoft;
    readonly Label nameText = new("", AppLooks.Count) { Name = "nameText", Align = Align.Center, MaxLines = 1, Place = Place.Fill() };
    internal readonly Button button = new() { Name = "button", Place = Place.Fill(), Color = Color.Clear, PressedTint = Theme.Pressed };
    /// <summary>
    /// Kept as an array, as is its inactive counterpart, so each look can hold several nodes. Build
    /// adds both sets to the tab.
    /// </summary>
    readonly Node[] activeObject = [new Box { Name = "underline", Place = Place.Bottom(6, 0, 48), Color = Theme.Accent, Radius = 3 }];
    readonly Node[] inactiveObject = [new Box { Name = "line", Place = Place.Bottom(2), Color = Theme.Line }];

    void Build(string name)
    {
        nameText.Text = name;
        button.Name = name;
        button.Add(nameText);
        Add([button, .. activeObject, .. inactiveObject]);
    }
}
