using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.States;

public class GalleryAppState() : State(nameof(GalleryAppState))
{
    public List<GalleryItem> items = [];

    /// <summary>By weight.</summary>
    public List<AlbumItem> albums = [];

    public AlbumItem? selectedAlbum;
    public GalleryItem? selectedItem;
}

/// <summary>A picture or movie of the gallery. The gallery screen sets <see cref="highlighted"/> on the live item itself.</summary>
public class GalleryItem
{
    public GalleryItem() { }

    public GalleryItem(Album? album, string? coverImagePath, string? fullPath, string? type, string? eventKey, SearchTag? tags) =>
        (this.album, this.coverImagePath, this.fullPath, this.type, this.eventKey, this.tags) = (album, coverImagePath, fullPath, type, eventKey, tags);

    public Album? album;
    public string? coverImagePath;
    public string? fullPath;
    public string? type;
    public bool highlighted;
    public string? eventKey;

    /// <summary>One keyword, despite the name.</summary>
    public SearchTag? tags;
}

/// <summary>An album of the gallery with its items.</summary>
public class AlbumItem(Album? album, string? coverImagePath, int weight)
{
    public Album? album = album;
    public string? coverImagePath = coverImagePath;
    public int weight = weight;
    public List<GalleryItem> items = [];
    public bool highlighted;
}

public class SNSAppState() : State(nameof(SNSAppState))
{
    /// <summary>The posts the player likes.</summary>
    public List<string> likedPks = [];

    public List<string> sharedPks = [];
}

/// <summary>The search app's keywords on offer and what the player picked.</summary>
public class SearchAppState() : State(nameof(SearchAppState))
{
    public SearchTag[] mainSearchKeyword = [];
    public SearchTag[] randomSearchKeyword = [];

    /// <summary>The keywords offered now; null after a clear.</summary>
    public SearchTag[]? availableSearchKeyword = [];

    public int randomAmount;
    public SearchTag? selectedKeyword;
    public GalleryItem? selectedPicture;
    public bool openGallery;
}

/// <summary>The share sheet.</summary>
public class ShareState() : State(nameof(ShareState))
{
    public Share? share;
    public bool show;
    public bool hideClose;
}
