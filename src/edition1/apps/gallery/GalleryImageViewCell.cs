/*
 * Draws the gallery's two kinds of tile, one for a single picture or video and one for an album.
 * The caller fills a tile through Setup, which writes the record, the tap handler and the quest
 * mark at once and then awaits the cover from the image service. Just before that wait Setup calls
 * NextUse, and the loaded picture is applied only while that use is current, so a slow load cannot
 * land on a tile that has since been given another item.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.GalleryApp;

/// <summary>One picture or video of the gallery, as a square tile; a quest rings the tile it points at.</summary>
public sealed class GalleryImageViewCell : Button
{
    readonly Image coverImage = new() { Name = "coverImage", Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly Box videoMark = new()
    {
        Name = "videoMark",
        Active = false,
        PassesTaps = true,
        Place = Place.At(Anchor.BottomLeft, 12, 12, 72, 72),
        Shape = Shape.Circle,
        Color = Theme.Feed.PlayFill,
        Children = [new Icon("play_arrow", 56, Color.White) { Place = Place.Center(56, 56) }],
    };

    readonly Box highlightImage = new()
    {
        Name = "highlightImage",
        Active = false,
        PassesTaps = true,
        Color = Theme.Screens.EvidenceFill,
        Border = new Stroke(Theme.Screens.Evidence, Theme.Screens.SpotBorder),
        Children = [new Box { Place = Place.At(Anchor.TopRight, -12, -12, 64, 64), Shape = Shape.Circle, Color = Theme.Screens.Evidence, Children = [new Icon("flag", 44, Color.White) { Place = Place.Center(44, 44) }] }],
    };

    IImageService? _imageService;

    public GalleryImageViewCell() => Add(coverImage, videoMark, highlightImage);

    public GalleryItem? Item { get; private set; }
    /// <summary>
    /// Read straight from the frame's visibility, so there is no second flag to keep in step; false
    /// until Setup marks the tile.
    /// </summary>
    public bool IsMarked => highlightImage.Active;

    /// <summary>The tap and the mark are set at once; the picture follows unless the tile has been reused meanwhile.</summary>
    public async Task Setup(GalleryItem item, bool marked, Action<GalleryImageViewCell> action)
    {
        // Looked up on the first Setup, not in the constructor, and kept for later ones.
        _imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);
        Item = item;
        Name = "GalleryImageView_" + item.coverImagePath;
        // Assigned, not added, so a reused tile runs just its latest handler. The tile passes
        // itself, which lets the handler read Item and IsMarked.
        OnClick = () => action(this);
        highlightImage.Active = marked;
        videoMark.Active = item.type == "video";
        // Drops the previous item's picture, which a reused tile would otherwise show until the
        // new one arrives.
        coverImage.Sprite = null;
        var use = NextUse();
        var picture = await _imageService.Get(item.coverImagePath);
        if (use.IsCurrent) coverImage.Sprite = picture;
    }
}

/// <summary>One album of the gallery: its cover, name and number of pictures; a quest badge when one of its items is wanted.</summary>
public sealed class GalleryAlbumViewCell : Button
{
    readonly Image coverImage = new() { Name = "coverImage", Mode = ImageMode.Cover, Radius = Theme.Screens.CardRadius, Placeholder = Theme.Screens.Field };
    readonly Label albumNameText = new() { Name = "albumNameText", Style = Theme.Body with { Bold = true }, MaxLines = 1 };
    readonly Label numImagesText = new() { Name = "numImagesText", Style = Theme.Caption, MaxLines = 1 };
    readonly Box questBadge = new()
    {
        Name = "questBadge",
        Active = false,
        PassesTaps = true,
        Place = Place.At(Anchor.TopRight, -16, -16, 72, 72),
        Shape = Shape.Circle,
        Color = Theme.Screens.Evidence,
        Children = [new Icon("flag", 48, Color.White) { Place = Place.Center(48, 48) }],
    };

    IImageService? _imageService;

    public GalleryAlbumViewCell()
    {
        PressedTint = Color.Black.WithAlpha(0.08f);
        Add(new Column
        {
            Children =
            [
                new Node { Grow = 1, Children = [coverImage, questBadge] },
                new Column { Height = Theme.Screens.AlbumCaption, Padding = new(8, 12, 8, 0), Children = [albumNameText, numImagesText] },
            ],
        });
    }

    public AlbumItem? albumItem { get; private set; }

    /// <summary>
    /// Before Setup, or when the record has no album, the left side is null, so a real key gives
    /// false.
    /// </summary>
    public bool IsAlbum(string pk) => albumItem?.album?.pk == pk;

    public async Task Setup(AlbumItem album, bool marked, Action action)
    {
        _imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);
        albumItem = album;
        Name = "GalleryAlbumView " + album.album?.name;
        // A missing album falls back to an empty name. The item list has no such fallback and must
        // be present: with 12 items the line below reads "12 รูป".
        albumNameText.Text = album.album?.name ?? "";
        numImagesText.Text = album.items.Count + " รูป";
        OnClick = action;
        questBadge.Active = marked;
        coverImage.Sprite = null;
        // Taken after the old cover is cleared and before the wait; a later Setup takes a newer
        // use, and this load's result is then dropped.
        var use = NextUse();
        var picture = await _imageService.Get(album.coverImagePath);
        if (use.IsCurrent) coverImage.Sprite = picture;
    }
}
