using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Narrative.Commands;

// What the story gives the search app, the gallery, the social feed and the share sheet, and what the player does there.

public sealed class SearchTagSetCommand(List<SearchTag>? searchTags) : Command
{
    public List<SearchTag>? SearchTags { get; } = searchTags;
}

/// <summary>Offers the first <see cref="MaxRandom"/> keywords, shuffled.</summary>
public sealed class SearchRandomTagSetCommand(List<SearchTag>? searchTags, int maxRandom) : Command
{
    public List<SearchTag>? SearchTags { get; } = searchTags;
    public int MaxRandom { get; } = maxRandom;
}

public sealed class SearchTagClearCommand : Command;

/// <summary>Fills the gallery. In JSON its list is the key "images"; a list under "items", when present, is taken instead.</summary>
public sealed class SetGalleryCommand(List<GalleryItem>? images) : Command
{
    public List<GalleryItem>? items = images;
}

/// <summary>Opens the share sheet; its targets run their blocks by a jump.</summary>
public sealed class ShareCommand(Share? share, bool hideClose) : Command
{
    public Share? Share { get; } = share;
    public bool HideClose { get; } = hideClose;
}

public sealed class UIShareCommand(Share? share) : UICommand
{
    public Share? Share { get; } = share;
}

public sealed class UIShareCloseCommand : UICommand;

public sealed class UIGalleryDisplayItemCommand(GalleryItem? item) : UICommand
{
    public GalleryItem? item = item;
}

public sealed class UIGallerySelectAlbumCommand(AlbumItem? albumItem) : UICommand
{
    public AlbumItem? albumItem = albumItem;
}

public sealed class UISNSLikeFeedCommand(SNSFeed? feed) : UICommand
{
    public SNSFeed? Feed { get; } = feed;
}

public sealed class UISNSUnlikeFeedCommand(SNSFeed? feed) : UICommand
{
    public SNSFeed? Feed { get; } = feed;
}

/// <summary>The search app's picture picker opens or closes.</summary>
public sealed class UISearchPopupGalleryCommand(bool open) : UICommand
{
    public bool Open { get; } = open;
}

/// <summary>The search app's keyword list opens or closes.</summary>
public sealed class UISearchPopupTextListCommand(bool open) : UICommand
{
    public bool Open { get; } = open;
}

public sealed class UISearchSelectPictureCommand(GalleryItem? galleryItem) : UICommand
{
    public GalleryItem? GalleryItem { get; } = galleryItem;
}

public sealed class UISearchSelectTextCommand(SearchTag? searchTag) : UICommand
{
    public SearchTag? SearchTag { get; } = searchTag;
}
