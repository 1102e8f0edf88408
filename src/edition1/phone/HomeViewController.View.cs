/*
 * Builds the home screen's fixed backdrop and an icon grid that starts empty. Render fills the
 * grid with pooled app icons, so the tree made here stays the same whatever apps the story adds.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class HomeViewController
{
    readonly Grid appViewParent = new()
    {
        Name = "appViewParent", Place = Place.Top(inset: Theme.Phone.StatusBarHeight + Theme.Phone.HomeInset, margin: Theme.Gutter),
        Columns = Theme.Phone.HomeColumns, CellHeight = Theme.Phone.AppCellHeight, Gap = Theme.Gap,
    };

    public HomeViewController()
    {
        Name = "homeCanvasGroup";
        Add(
            new Box { Color = Theme.Phone.Wallpaper, BottomColor = Theme.Phone.WallpaperLow },
            new Image { Sprite = Resources.Picture("edition1/phone/wallpaper"), Mode = ImageMode.Cover },
            appViewParent);
    }
}
