using System.Globalization;
using VeritaleV2.Scripts.App.CapturePicture;
using VeritaleV2.Scripts.App.Chat;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.SNS;

/// <summary>
/// The social feed: the posts of the people the player knows, in the story's order, to like, open, follow or keep as evidence.
/// Every render holds the input until its rows stand, and always gives it back.
/// </summary>
public sealed partial class AppSNSViewController : StackViewController, IListSource
{
    public const string LOAD_SCENE = "LoadScene:";

    List<Data> _data = [];
    SNSFeed[] _snsFeed = [];
    bool _calcualteLayout;
    int renders;

    public AppSNSViewController() : base(nameof(SNSState), nameof(FriendState)) => Build();

    /// <summary>One post on screen.</summary>
    public new sealed class Data
    {
        public required SNSFeed feed;
        public CellType cellType;

        /// <summary>Y is the row's height, written by the row when it measures itself.</summary>
        public Vector2 size;

        public bool like;
        public int index;
    }

    public enum CellType { Normal = 0, ShareWebsite = 1 }

    /// <summary>The rows of the last render.</summary>
    public IReadOnlyList<Data> Rows => _data;

    public int RowCount => _data.Count;

    public float RowHeight(int row) => _data[row].size.Y;

    public Node CellFor(RecyclingList list, int row)
    {
        var data = _data[row];
        data.index = row;
        var cell = (AppSNSCellBaseView)list.Cell(data.cellType == CellType.ShareWebsite ? AppSNSCellShareLinkView.Template : AppSNSCellView.Template);
        cell.SetData(data, _calcualteLayout);
        cell.selectCapture = OnSelectCapture;
        cell.selectLike = OnSelectLike;
        cell.selectUnlike = OnSelectUnlike;
        cell.selectComment = OnSelectComment;
        cell.selectPicture = OnSelectPicture;
        if (cell is AppSNSCellShareLinkView share) share.selectShare = OnSelectShare;
        cell.Name = "Cell " + row.ToString(CultureInfo.InvariantCulture);
        return cell;
    }

    protected override void OnSetup(string data) => scroller.Source = this;

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) =>
        Render(newState).Forget();

    async Task Render(IReadOnlyDictionary<string, State?> record)
    {
        // A render that a newer one overtakes stops at its next wait and leaves the rows, and the lock, to the newer one.
        var mine = ++renders;
        Send(new UILockCanvasCommand(true, false));
        loadingText.Active = true;
        try
        {
            var rows = await BuildRows(record, () => mine == renders);
            if (mine != renders) return;
            _data = rows;
            Measure();
            scroller.Reload(0);
        }
        finally
        {
            if (mine == renders)
            {
                loadingText.Active = false;
                Send(new UILockCanvasCommand(false, false));
            }
        }
    }

    async Task<List<Data>> BuildRows(IReadOnlyDictionary<string, State?> record, Func<bool> isCurrent)
    {
        var rows = new List<Data>();

        // No feed state yet is an empty feed.
        if (Read<SNSState>(record) is not { } sns) return rows;
        var friends = Read<FriendState>(record) ?? Manager.GetState<FriendState>(nameof(FriendState));
        if (_snsFeed.Length == 0) _snsFeed = Manager.GetDB().GetAll<SNSFeed>(nameof(SNSFeed));

        // Pictures first, so that the rows find them in memory and measure in one go.
        foreach (var pk in sns.feeds)
        {
            if (Post(pk) is not { CoverImageFilepath: { Length: > 0 } cover } post) continue;
            if (!Images.IsRetain(cover)) await Images.Get(cover, this);
            if (!isCurrent()) return rows;
            if (post.Author?.AvatarSocial is { Length: > 0 } avatar && !Images.IsRetain(avatar)) await Images.Get(avatar, this);
            if (!isCurrent()) return rows;
        }

        foreach (var pk in sns.feeds)
        {
            if (Post(pk) is not { } post)
            {
                Log.Warning($"The feed lists {pk}, which no post has");
                continue;
            }

            if (post.Author?.Pk is not { } author || !friends.friends.TryGetValue(author, out var friend))
            {
                Log.Warning($"The post {pk} is by someone the player cannot know");
                continue;
            }

            if (friend.RelationshipsLevel == 0) continue;
            var type = post.EventKey?.Contains(LOAD_SCENE, StringComparison.Ordinal) == true ? CellType.ShareWebsite : CellType.Normal;
            rows.Add(new Data { feed = post, cellType = type, like = sns.likedPks.Contains(post.Pk ?? "") });
        }

        return rows;
    }

    /// <summary>Each row writes its height, whether or not it would be in view.</summary>
    void Measure()
    {
        _calcualteLayout = true;
        for (var row = 0; row < _data.Count; row++) Pool.Return(CellFor(scroller, row));
        _calcualteLayout = false;
    }

    SNSFeed? Post(string pk) => Array.Find(_snsFeed, post => post.Pk == pk);

    void OnSelectLike(SNSFeed feed) => KeepingPlace("sfx_like", new LikeFeedCommand(feed.Pk));

    void OnSelectUnlike(SNSFeed feed) => KeepingPlace("sfx_unlike", new UnlikeFeedCommand(feed.Pk));

    // The command redraws the feed before it returns, from pictures already in memory, so the list can go back where it was.
    void KeepingPlace(string sound, Command command)
    {
        Sound.PlaySound(sound);
        var position = scroller.ScrollPosition;
        Send(command);
        scroller.ScrollPosition = position;
    }

    void OnSelectComment(SNSFeed feed)
    {
        Sound.PlaySound("sfx_push");
        Send(new UIPushViewControllerCommand("AppSNSCommentViewController", feed.Pk, 0.2f));
    }

    void OnSelectPicture(SNSFeed feed)
    {
        if (feed.Movie is null) Sound.PlaySound("sfx_open_window");
        var shown = feed.Movie is { } movie ? "video;" + movie.Filepath : feed.CoverImageFilepath;
        Send(new UIPushViewControllerCommand("AppShowPictureViewController", shown, 0.2f));
    }

    void OnSelectShare(SNSFeed feed)
    {
        Sound.PlaySound("sfx_bell");
        var scene = (feed.EventKey ?? "").Replace(LOAD_SCENE, "", StringComparison.Ordinal);
        Send(new UpdatePlaytimeCommand());
        Send(new SaveTempCommand());
        Scenes.Load(scene);
    }

    void OnSelectCapture(Node rect, Data data)
    {
        Send(new UILockCanvasCommand(true, false));
        var glide = scroller.ScrollToRow(data.index, 0.5f, 0.5f, 0.35f).Eased(Ease.InOutQuad);
        glide.OnComplete(() => EvidenceCapture.Take(rect, data.feed.EventKey, "show capture notification").Forget());
    }
}
