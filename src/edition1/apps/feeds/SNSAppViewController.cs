/*
 * Keeps the social feed in step with the story. Each state change passes through ChangeStateEvent,
 * which stores the states, rebuilds the released posts, matches quests to them and refills the
 * rows at the same scroll position. Row heights are measured with cellTemplate before a cell is
 * filled, so measuring and cell layout must follow the same rules. Likes are not kept here: a tap
 * sends a command, and the liked mark is read from SNSAppState when a cell is set up.
 */
using Veritale.Scripts.App.SearchApp;
using Veritale.Scripts.Controller;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SNSApp;

/// <summary>
/// The social feed: the posts the story has released, newest first. The player likes and unlikes them, opens a linked article
/// or a post's movie, and taps a post a quest points at to capture it, play a minigame or go on with the story.
/// </summary>
public sealed partial class SNSAppViewController : BaseListViewController<SNSFeed, SNSFeedViewCell>, IViewController
{
    static readonly string[] _stateNames = [nameof(QuestState), nameof(TimeState), nameof(SNSAppState), nameof(VariableState)];

    static readonly FeedWindow.Fields<SNSFeed> Fields = new(
        post => post.Pk, post => post.CreatedAt, post => post.Condition, post => post.UpdateItemPk,
        (update, post) =>
        {
            (post.LikeCount, post.CommentCount, post.ShareCount) = (update.LikeCount, update.CommentCount, update.ShareCount);
            // Counts are replaced but comments are added at the end, so an update should carry
            // just its new ones: a post with 2 comments and an update with 3 ends with 5.
            if (update.Comments is { Count: > 0 } more) post.Comments?.AddRange(more);
        });

    QuestState? _questState;
    TimeState? _timeState;
    SNSAppState? _snsAppState;
    VariableState? _variableState;
    List<SNSFeed> _items = [];
    /// <summary>
    /// Targets by post Pk, not by EventKey, because SetupCell and the tap handler know a post by
    /// its Pk.
    /// </summary>
    Dictionary<string, TargetData> _feedQuests = [];

    protected override IReadOnlyList<SNSFeed> Items => _items;

    public void Setup(string data) { }

    protected override void OnCreate()
    {
        InitManifest();
        topBarButton.OnClick = ScrollToTop;
    }

    protected override void OnEnable() => Subscribe(_stateNames, ChangeStateEvent);

    protected override void OnDisable() => UnsubscribeAll();

    public override float MinRowHeight() => 870;

    /// <summary>
    /// A post without a Pk falls back to its place in the list, so the first row would be "#0".
    /// </summary>
    public override string GetKeyAtIndex(int index) => _items[index].Pk ?? "#" + index;

    /// <summary>The post's bands with its caption, its picture at the list's width and every comment it can show.</summary>
    public override float GetItemHeightAtIndex(int index)
    {
        var post = _items[index];
        var caption = cellTemplate.MeasureCaption(post.Caption);
        var picture = cellTemplate.GetImageHeight(scrollRect.Content, SNSFeedViewCell.PicturePath(post));
        var comments = 0f;
        // Comments past CommentCells add no height. One with text takes its text height, a gap and
        // a band; one without takes the band alone. Texts measuring 40 and 0 therefore add 40, one
        // CommentGap and two CommentBands.
        foreach (var comment in (post.Comments ?? []).Take(Theme.Feed.CommentCells))
        {
            var height = cellTemplate.MeasureComment(comment?.comment);
            comments += height > 0 ? height + Theme.Feed.CommentGap + Theme.Feed.CommentBand : Theme.Feed.CommentBand;
        }

        // The link band counts for link posts alone, and the closing CommentGap is added only when
        // there are comments, so a post without them ends at its action band.
        return (post.IsLink ? Theme.Feed.LinkBand : 0) + caption + Theme.Feed.AuthorBand + picture + Theme.Feed.CountsBand
            + Theme.Feed.ActionBand + (comments > 0 ? comments + Theme.Feed.CommentGap : 0);
    }

    protected override void SetupCell(SNSFeedViewCell cell, SNSFeed item)
    {
        // A post with no target gets an empty highlight. The exact type "capture_share" marks the
        // share button, and other types mark the post.
        var highlight = !_feedQuests.TryGetValue(item.Pk ?? "", out var target) ? ""
            : target.type == "capture_share" ? SNSFeedViewCell.ShareHighlight : SNSFeedViewCell.FeedHighlight;
        // Before any SNSAppState has arrived the comparison with true gives false, so the post
        // shows as neither liked nor shared.
        var liked = _snsAppState?.likedPks.Contains(item.Pk ?? "") == true;
        var shared = _snsAppState?.sharedPks.Contains(item.Pk ?? "") == true;
        cell.Setup(item, highlight, liked, shared, OnClickViewLink, OnClickLike, OnClickShare, cell => OnClickHighlight(cell).Forget());
    }

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> now)
    {
        if (now.GetValueOrDefault(nameof(SNSAppState)) is SNSAppState likes) _snsAppState = likes;
        if (now.GetValueOrDefault(nameof(TimeState)) is TimeState time) _timeState = time;
        if (now.GetValueOrDefault(nameof(VariableState)) is VariableState variables) _variableState = variables;
        // Has to come before ProcessQuests, which walks _items and can give a target only to posts
        // already released.
        _items = FeedWindow.Released(Posts(), _timeState, _variableState, Fields);
        _feedQuests = [];
        if (now.GetValueOrDefault(nameof(QuestState)) is QuestState quests)
        {
            _questState = quests;
            ProcessQuests();
        }

        // Rows are measured again and refilled where they are, so a like leaves the player looking at the same post.
        var position = scrollPosition;
        ResetCells();
        UpdateListItems(position, true);
        scrollRect.NormalizedPosition = position;
    }

    IEnumerable<SNSFeed> Posts()
    {
        // A missing "SNSData" table, reported as KeyNotFoundException, gives an empty feed and a
        // logged error; other exceptions pass on to ChangeStateEvent.
        try
        {
            return Manager.GetDB().GetAll<SNSFeed>("SNSData");
        }
        catch (KeyNotFoundException error)
        {
            Log.Error("The social feed has no posts to show", error);
            return [];
        }
    }

    void ProcessQuests()
    {
        var targets = QuestTargets.ByEventKey(_questState, "SNS");
        foreach (var post in _items)
        {
            // Posts lacking a Pk or an EventKey are skipped. Two posts with the same EventKey both
            // receive its target.
            if (post.Pk is { } pk && post.EventKey is { } key && targets.TryGetValue(key, out var target)) _feedQuests[pk] = target;
        }
    }

    void OnClickLike(SNSFeedViewCell cell)
    {
        Log.Info("Click like");
        if (cell.Feed is not { } post) return;
        // The choice rests on the stored state, not on what the cell shows. Nothing is redrawn
        // here; the rows are refilled when a state change reaches ChangeStateEvent.
        if (_snsAppState?.likedPks.Contains(post.Pk ?? "") == true) Send(new UISNSUnlikeFeedCommand(post));
        else Send(new UISNSLikeFeedCommand(post));
    }

    void OnClickShare(SNSFeedViewCell cell)
    {
        if (cell.Feed is { } post && _snsAppState?.sharedPks.Contains(post.Pk ?? "") != true) Log.Info("Click share");
    }

    void OnClickViewLink(SNSFeedViewCell cell)
    {
        if (cell.Feed is not { } post) return;
        // A link wins over a movie: a post with both opens the article, and a post with neither
        // ignores the tap.
        if (post.IsLink) Send(new UIPushViewControllerCommand(nameof(SNSBrowserViewController), JsonRules.Write(post.News)));
        else if (!string.IsNullOrEmpty(post.Movie?.pk)) Send(new UIMediaMovieCommand(post.Movie, true));
    }

    async Task OnClickHighlight(SNSFeedViewCell cell)
    {
        if (cell.Feed?.Pk is not { } pk || !_feedQuests.TryGetValue(pk, out var target)) return;
        var type = target.type ?? "";
        // Minigame must match the whole type, while capture and jump match by prefix, so longer
        // type names starting with them are handled too. A missing or unknown type acts like an
        // ordinary tap on the post. The capture is awaited; the other actions are simply started.
        if (type == QuestTargetAction.Minigame) QuestTargetAction.PlayMinigame(Manager, target.minigameName);
        else if (type.StartsWith(QuestTargetAction.Capture, StringComparison.Ordinal)) await QuestTargetAction.CaptureShare(Manager, Sounds, target.share, feedback: true);
        else if (type.StartsWith(QuestTargetAction.Jump, StringComparison.Ordinal)) QuestTargetAction.JumpTo(Manager, target.blockPk, haptic: true);
        else OnClickViewLink(cell);
    }
}
