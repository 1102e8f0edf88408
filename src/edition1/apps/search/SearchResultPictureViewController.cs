using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>
/// The picture result page: the searched picture in the title bar with its keyword, and the articles that carry that keyword,
/// as a search by picture finds where it was published before. It follows the quests while it is stacked.
/// </summary>
public sealed partial class SearchResultPictureViewController : AppScreen
{
    static readonly string[] _stateName = [nameof(QuestState)];

    readonly List<SearchResultPictureViewCell> _searchResultPictureViewCells = [];
    GalleryItem? _galleryItem;
    SearchTag _searchTag = new(null);
    string _contentData = "";

    public override void Setup(string data)
    {
        UnsubscribeAll();
        Subscribe(_stateName, (_, now) => ChangeStateEvent(now), drawNow: false);
        List(data).Forget();
    }

    protected override void OnCreate() => backButton.Clicked += () => Send(new UIBackViewControllerCommand());

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> now)
    {
        if (now.GetValueOrDefault(nameof(QuestState)) is not null && _contentData.Length > 0) List(_contentData).Forget();
    }

    /// <summary>A listing that a later one overtook while it waited for the picture leaves the rows to the later one.</summary>
    async Task List(string data)
    {
        _contentData = data;
        var use = NextUse();
        Send(new UISearchPopupGalleryCommand(false));
        _galleryItem = ReadItem(data);
        var lit = SearchResults.Highlighted(TargetsFor(Manager.GetState<QuestState>(nameof(QuestState)), "SearchResult"));
        _searchTag = _galleryItem?.tags?.pk is { } pk
            ? Manager.GetDB().Get<SearchTag>("SearchTagData", pk) ?? new SearchTag(null)
            : new SearchTag("0", "???", false);
        titleText.Text = _searchTag.name ?? "";
        imageSearch.Sprite = await Images.Get(_galleryItem?.coverImagePath);
        if (!use.IsCurrent) return;

        foreach (var cell in _searchResultPictureViewCells) Pool.Return(cell);
        _searchResultPictureViewCells.Clear();
        var found = _searchTag.pk is null ? [] : SearchResults.Matching(Manager.GetDB(), Manager.GetState<TimeState>(nameof(TimeState)), _searchTag);
        foreach (var news in found)
        {
            var cell = Pool.Take<SearchResultPictureViewCell>(searchResultTransform);
            cell.Setup(news, news.Pk is { } key && lit.Contains(key), () => Send(new UIPushViewControllerCommand("SearchResultDetailViewController", SearchResults.Json(news)))).Forget();
            _searchResultPictureViewCells.Add(cell);
        }

        empty.Active = _searchResultPictureViewCells.Count == 0;
    }

    static GalleryItem? ReadItem(string data)
    {
        try
        {
            return JsonRules.Read<GalleryItem>(data);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The picture to search for cannot be read", error);
            return null;
        }
    }
}
