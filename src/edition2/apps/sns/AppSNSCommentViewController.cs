/*
 * Shows one post with its comments as a list. OnSetup stores the post's pk and calls SetupComment,
 * which rebuilds _data, measures each row and reloads the list from the top. The list then asks
 * RowCount, RowHeight and CellFor, all of which read _data. Capture looks the post up again by the
 * same pk.
 */
using System.Globalization;
using VeritaleV2.Scripts.App.CapturePicture;
using VeritaleV2.Scripts.App.Chat;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.SNS;

/// <summary>One post and all its comments, drawn once from the content; the visible part can be kept as a second piece of evidence.</summary>
public sealed partial class AppSNSCommentViewController : StackViewController, IListSource
{
    readonly List<Data> _data = [];
    /// <summary>
    /// On only during the measuring loop in SetupComment; CellFor passes it on, and it decides
    /// whether a row writes its cellHeight.
    /// </summary>
    bool _calcualteLayout;
    string _snsPk = "";

    public AppSNSCommentViewController() : base(nameof(SNSState), nameof(FriendState))
    {
        Build();
        capture.Clicked += Capture;
    }

    public new sealed class Data
    {
        public Character? character;
        public string? caption;
        public string? likeCount;
        public CellType cellType;
        /// <summary>
        /// Stays 0 until the measuring pass, so RowHeight means nothing before that.
        /// </summary>
        public float cellHeight;
    }

    public enum CellType { Caption = 0, Comment = 1 }

    public IReadOnlyList<Data> Rows => _data;

    public int RowCount => _data.Count;

    public float RowHeight(int row) => _data[row].cellHeight;

    public Node CellFor(RecyclingList list, int row)
    {
        var data = _data[row];
        var cell = (AppSNSCommentBaseCellView)list.Cell(data.cellType == CellType.Caption ? AppSNSCommentAuthorCellView.Template : AppSNSCommentCellView.Template);
        cell.SetData(data, _calcualteLayout);
        cell.Name = "Cell " + row.ToString(CultureInfo.InvariantCulture);
        return cell;
    }

    /// <summary>Draws the post as it is when opened, whatever the story holds; later changes are not followed.</summary>
    protected override void OnSetup(string data)
    {
        // Set before SetupComment, which finds the post by it.
        _snsPk = data;
        scroller.Source = this;
        SetupComment();
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public void SetupComment()
    {
        _data.Clear();
        if (Post() is { } post)
        {
            // The post comes first, then its comments in stored order: three comments make four
            // rows. An unknown pk leaves the list empty.
            _data.Add(new Data { character = post.Author, caption = post.Caption, likeCount = post.LikeCount, cellType = CellType.Caption });
            foreach (var comment in post.Comments ?? []) _data.Add(new Data { character = comment.author, caption = comment.comment, cellType = CellType.Comment });
        }

        _calcualteLayout = true;
        // Each row is built just to write its height and goes straight back to the pool. This has
        // to precede Reload, since the list takes its heights from RowHeight.
        for (var row = 0; row < _data.Count; row++) Pool.Return(CellFor(scroller, row));
        _calcualteLayout = false;
        scroller.Reload(0);
    }

    SNSFeed? Post()
    {
        var post = Manager.GetDB().Get<SNSFeed>(nameof(SNSFeed), _snsPk);
        if (post is null) Log.Warning($"No post has pk {_snsPk}");
        return post;
    }

    public void Capture()
    {
        // A pk that names no post has nothing to prove.
        if (Post() is not { } post) return;
        Send(new UILockCanvasCommand(true, false));
        // The suffix keeps this evidence apart from the feed's capture of the same post, which
        // uses the bare EventKey: "abc" becomes "abc_Comment".
        EvidenceCapture.Take(captureRect, post.EventKey + "_Comment", "", delay: 0.25f).Forget();
    }
}
