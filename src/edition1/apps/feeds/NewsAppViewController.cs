/*
 * Turns story state into a scrolling list of articles. A state change arrives at ChangeStateEvent,
 * which reads the articles again, lets FeedWindow choose and order them, matches them to quest
 * targets and refills the rows. Keys, heights and cells are then answered by index into _items, so
 * they hold for the list as last built. Taps come back from the cells as callbacks and leave as
 * commands or quest actions.
 */
using Veritale.Scripts.App.SearchApp;
using Veritale.Scripts.App.SNSApp;
using Veritale.Scripts.Controller;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.NewsApp;

/// <summary>
/// The news app: the articles the story has released, newest first. A title or picture opens the article; an article a quest
/// points at is ringed, and a tap on the ring captures it or opens a minigame.
/// </summary>
public sealed partial class NewsAppViewController : BaseListViewController<News, NewsViewCell>
{
    static readonly string[] _stateNames = [nameof(QuestState), nameof(TimeState), nameof(VariableState)];

    /// <summary>
    /// An update writes its share count into the earlier article and touches nothing else there, so
    /// a new title or picture in the update is not shown.
    /// </summary>
    static readonly FeedWindow.Fields<News> Fields = new(
        news => news.Pk, news => news.CreatedAt, news => news.Condition, news => news.UpdateItemPk,
        (update, news) => news.ShareCount = update.ShareCount);

    QuestState? _questState;
    TimeState? _timeState;
    VariableState? _variableState;
    List<News> _items = [];
    Dictionary<string, TargetData> _quests = [];
    VeritaleManifest _manifest = new();

    protected override IReadOnlyList<News> Items => _items;

    /// <summary>The news app takes no part in the window stack's data.</summary>
    public void Setup(string data) { }

    protected override void OnCreate()
    {
        InitManifest();
        _manifest = StoredContent.ReadManifest();
        topBarButton.OnClick = ScrollToTop;
    }

    protected override void OnEnable() => Subscribe(_stateNames, ChangeStateEvent);

    protected override void OnDisable() => UnsubscribeAll();

    public override float MinRowHeight() => 595;

    /// <summary>
    /// An article without a Pk is keyed by its place: index 3 gives "#3".
    /// </summary>
    public override string GetKeyAtIndex(int index) => _items[index].Pk ?? "#" + index;

    /// <summary>
    /// Has to agree with the heights the cell lays out. The picture is scaled to the list's width:
    /// one of 500 by 1000 in a list 800 wide adds 1600 to the three bands. Without a picture, or
    /// without a known size for it, the row is just the bands.
    /// </summary>
    public override float GetItemHeightAtIndex(int index)
    {
        const float Bands = Theme.Feed.PublisherBand + Theme.Feed.TitleBand + Theme.Feed.ShareBand;
        var header = _items[index].ImageHeader;
        if (string.IsNullOrEmpty(header)) return Bands;
        var size = _manifest.GetMediaSize(header);
        return size.X > 0 && size.Y > 0 ? size.Y / size.X * scrollRect.Content.Width + Bands : Bands;
    }

    protected override void SetupCell(NewsViewCell cell, News item)
    {
        // The exact type "capture_share" rings the share button; another type rings the article
        // itself.
        var highlight = !_quests.TryGetValue(item.Pk ?? "", out var target) ? ""
            : target.type == "capture_share" ? SNSFeedViewCell.ShareHighlight : SNSFeedViewCell.FeedHighlight;
        cell.Setup(item, highlight, OnClickViewDetail, cell => OnClickHighlight(cell).Forget());
    }

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> now)
    {
        // A state that is absent from this change keeps its last value, so the window can still be
        // worked out when one state arrives alone.
        if (now.GetValueOrDefault(nameof(TimeState)) is TimeState time) _timeState = time;
        if (now.GetValueOrDefault(nameof(VariableState)) is VariableState variables) _variableState = variables;
        _items = FeedWindow.Released(Articles(), _timeState, _variableState, Fields);
        if (now.ContainsKey(nameof(QuestState)))
        {
            _questState = now[nameof(QuestState)] as QuestState;
            _quests = [];
            var targets = QuestTargets.ByEventKey(_questState, "News");
            foreach (var news in _items)
            {
                // Targets are found by EventKey but stored by Pk, which SetupCell and the tap
                // handler look up. This needs the new _items, and articles sharing an EventKey get
                // the same target.
                if (news.Pk is { } pk && news.EventKey is { } key && targets.TryGetValue(key, out var target)) _quests[pk] = target;
            }
        }

        // Read before the cells are reset and put back last, so the refill does not move the
        // reader.
        var position = scrollPosition;
        ResetCells();
        UpdateListItems(position, true);
        scrollRect.NormalizedPosition = position;
    }

    IEnumerable<News> Articles()
    {
        try
        {
            return Manager.GetDB().GetAll<News>("NewsData");
        }
        catch (KeyNotFoundException error)
        {
            Log.Error("The news app has no articles to show", error);
            return [];
        }
    }

    void OnClickViewDetail(NewsViewCell cell)
    {
        if (cell.News is { } news) Send(new UIPushViewControllerCommand(nameof(NewsDetailViewController), JsonRules.Write(news)));
    }

    /// <summary>Unlike the social feed, the news app answers a capture with neither a sound nor a tap, and never jumps.</summary>
    async Task OnClickHighlight(NewsViewCell cell)
    {
        // A cleared cell, or an article that has lost its target since the ring was drawn, ignores
        // the tap.
        if (cell.News?.Pk is not { } pk || !_quests.TryGetValue(pk, out var target)) return;
        var type = target.type ?? "";
        if (type == QuestTargetAction.Minigame) QuestTargetAction.PlayMinigame(Manager, target.minigameName);
        else if (type.StartsWith(QuestTargetAction.Capture, StringComparison.Ordinal)) await QuestTargetAction.CaptureShare(Manager, Sounds, target.share, feedback: false);
        else OnClickViewDetail(cell);
    }
}
