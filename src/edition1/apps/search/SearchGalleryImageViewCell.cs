/*
 * Draws one selectable picture with three marks over it and passes a tap to the callback given to
 * Setup. Setup decides the picture, the quest frame and the flag, while the check mark is left as
 * it was, so a caller that reuses the cell must set it through SetupHighlight. The image service
 * is looked up on the first Setup and kept for later uses of the same cell.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>A picture of the gallery in the search app's picker.</summary>
public sealed class SearchGalleryImageViewCell : Button
{
    readonly Image coverImage = new() { Name = "coverImage", Mode = ImageMode.Cover, Radius = 16, Placeholder = Theme.Screens.Field };
    readonly Box highlightImage = new()
    {
        Name = "highlightImage",
        Place = Place.At(Anchor.TopLeft, 12, -12, 64, 64),
        Shape = Shape.Circle,
        Color = Theme.Apps.Gallery,
        Children = [new Icon("flag", 40, Color.White)],
    };

    readonly Box questHighlightImage = new() { Name = "questHighlightImage", Radius = 16, Border = new Stroke(Theme.Screens.Evidence, Theme.Screens.SpotBorder) };
    readonly Box highlightButton = new()
    {
        Name = "highlightButton",
        Radius = 16,
        Border = new Stroke(Theme.Apps.Search, 12),
        Children = [new Box { Place = Place.At(Anchor.TopRight, -12, -12, 64, 64), Shape = Shape.Circle, Color = Theme.Apps.Search, Children = [new Icon("check", 48, Color.White)] }],
    };

    IImageService? _imageService;
    GalleryItem? _item;

    public SearchGalleryImageViewCell()
    {
        Name = "SearchGalleryImageViewCell";
        Radius = 16;
        Add(coverImage, questHighlightImage, highlightImage, highlightButton);
    }

    /// <summary>
    /// Null before the first Setup; after that it names the item last given, even while its picture
    /// is still loading.
    /// </summary>
    public string? CoverImagePath => _item?.coverImagePath;

    /// <summary>The tap and the marks are set at once; the picture follows, unless the cell has been reused meanwhile.</summary>
    public async Task Setup(GalleryItem item, bool highlight, Action? action)
    {
        _imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);
        _item = item;
        Name = "SearchGalleryImageView_" + item.coverImagePath;
        OnClick = action;
        questHighlightImage.Active = highlight;
        highlightImage.Active = item.highlighted;
        // Cleared before the load so that a reused cell does not show its former picture under the
        // new item's name and tap.
        coverImage.Sprite = null;
        var use = NextUse();
        var picture = await _imageService.Get(item.coverImagePath);
        if (use.IsCurrent) coverImage.Sprite = picture;
    }

    public void SetupHighlight(bool highlight) => highlightButton.Active = highlight;
}
