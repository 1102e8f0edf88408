/*
 * Draws the feed's posts as list rows. SetData fills a row from its Data, stacks the parts from
 * the caption down by adding up their heights, and keeps the total in preferredHeight. The feed's
 * controller first runs every row through SetData with calculateLayout on, so that data.size.Y
 * holds the height the list asks for; later calls with it off only draw. Pictures arrive
 * afterwards, through tasks that check the row still shows the same post. Taps go through the
 * Click methods to delegates that the controller sets anew whenever it hands out a cell.
 */
using System.Globalization;
using VeritaleV2.Scripts.App.SNS;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

/// <summary>
/// A post of the feed: author, caption, picture, likes and the first comment. It measures its own height for the list and hands
/// its taps to the feed; it sends nothing itself. A reused row redraws all it shows, and drops pictures meant for its last post.
/// </summary>
public abstract partial class AppSNSCellBaseView : Node
{
    public const string CommentFormat = "<b>{0}</b>  {1}";

    public delegate void SelectCapture(Node rect, AppSNSViewController.Data data);
    public delegate void SelectLike(SNSFeed feed);
    public delegate void SelectUnlike(SNSFeed feed);
    public delegate void SelectComment(SNSFeed feed);
    public delegate void SelectPicture(SNSFeed feed);

    /// <summary>
    /// The controller assigns these after SetData with a plain assignment, so a reused row never
    /// gathers handlers. Until then they are null and a tap does nothing.
    /// </summary>
    public SelectCapture? selectCapture;
    public SelectLike? selectLike;
    public SelectUnlike? selectUnlike;
    public SelectComment? selectComment;
    public SelectPicture? selectPicture;

    public float preferredHeight;
    public float maxImageHeight = AppLooks.FeedPicture;

    protected SNSFeed? _snsFeed;
    protected AppSNSViewController.Data? _data;
    protected Node _selfRect;
    /// <summary>
    /// Fetched on the first SetData and kept for the life of the cell; AuthorName searches it for
    /// the writer of the first comment.
    /// </summary>
    Character[] characters = [];
    /// <summary>
    /// Caption heights already measured by this cell. The key is the caption alone, so an entry
    /// relies on TextWidth staying what it was when measured.
    /// </summary>
    readonly Dictionary<string, float> cachtTextHeight = [];
    IImageService? _imageService;
    IVeritaleManager? _manager;

    protected AppSNSCellBaseView()
    {
        _selfRect = this;
        Build();
        // Hooked once per cell, not per post: the handlers read _snsFeed and _data at the time of
        // the tap, so reuse needs no rewiring.
        captureFeedButton.Clicked += ClickCapture;
        likeButton.Clicked += ClickLike;
        unlikeButton.Clicked += ClickUnlike;
        commentButton.Clicked += ClickComment;
        commentExtraButton.Clicked += ClickComment;
        pictureButton.Clicked += ClickPicture;
    }

    /// <summary>
    /// Reads _snsFeed, so SetData must store the new feed before it asks.
    /// </summary>
    protected bool HasCover => !string.IsNullOrEmpty(_snsFeed?.CoverImageFilepath);

    public virtual void SetData(AppSNSViewController.Data data, bool calculateLayout)
    {
        // Taken before either picture is requested, and handed to both loads, so that a load begun
        // for an earlier post finds its use no longer current.
        var use = NextUse();
        _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);
        _manager ??= Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        if (characters.Length == 0) characters = _manager.GetDB().GetAll<Character>(nameof(Character));

        _snsFeed = data.feed;
        _data = data;
        var feed = data.feed;
        avatarText.Text = feed.Author?.Name ?? "";
        relateText.Text = "";
        likeButton.Active = !data.like;
        unlikeButton.Active = data.like;

        feedText.Text = feed.Caption ?? "";
        var caption = feed.Caption ?? "";
        // The label must already hold the new caption here, because PreferredHeight measures the
        // label's own text.
        if (!cachtTextHeight.TryGetValue(caption, out var height)) cachtTextHeight[caption] = height = feedText.PreferredHeight(TextWidth);
        // Without a cover the picture adds nothing to the height, so the information row moves up
        // to pictureTop. The picture and its button still get a place below, but are switched off.
        var cover = HasCover ? maxImageHeight : 0;
        // Emptied first, or the last post's picture would stay visible until the new one loads,
        // and for good on a post without a cover.
        feedImage.Sprite = null;
        if (HasCover) SetImage(feed.CoverImageFilepath!, use).Forget();
        avatarImage.Sprite = null;
        SetAvatar(feed.Author?.AvatarSocial, use).Forget();

        likeText.Text = LikeText(feed, data.like);
        commentText.Text = feed.CommentCount ?? "";

        var pictureTop = CaptionTop + height + CaptionGap;
        Stack(feedText, CaptionTop, height);
        Stack(feedImage, pictureTop, maxImageHeight);
        feedImage.Active = pictureButton.Active = HasCover;
        movieMark.Active = feed.Movie is not null;
        Stack(pictureButton, pictureTop, maxImageHeight);
        Stack(feedInformation, pictureTop + cover, InformationHeight);
        var commentTop = pictureTop + cover + InformationHeight;
        Stack(commentArea, commentTop, AppLooks.CommentRow);

        var comments = feed.Comments ?? [];
        line.Active = comments.Count > 0;
        commentButton.Interactable = comments.Count > 0;
        comment1.Active = commentArea.Active = comments.Count > 0;
        if (comments.Count > 0) comment1.Text = string.Format(CultureInfo.InvariantCulture, CommentFormat, AuthorName(comments[0]), comments[0].comment);

        // The comment row counts only when there is a comment. With a caption 80 high and no cover
        // or comments, the sum is CaptionTop + 80 + CaptionGap + InformationHeight + BottomPad.
        preferredHeight = commentTop + (comments.Count > 0 ? AppLooks.CommentRow : 0) + BottomPad;
        // Written only in the measuring pass; a plain redraw leaves the height the list is already
        // using.
        if (calculateLayout) data.size.Y = preferredHeight;
    }

    public void ClickCapture()
    {
        // Hands over the row's node as well as its data: the controller scrolls by data.index and
        // then captures the node.
        if (_data is { } data) selectCapture?.Invoke(_selfRect, data);
    }

    public void ClickLike()
    {
        if (_snsFeed is { } feed) selectLike?.Invoke(feed);
    }

    public void ClickUnlike()
    {
        if (_snsFeed is { } feed) selectUnlike?.Invoke(feed);
    }

    public void ClickComment()
    {
        if (_snsFeed is { } feed) selectComment?.Invoke(feed);
    }

    public void ClickPicture()
    {
        if (_snsFeed is { } feed) selectPicture?.Invoke(feed);
    }

    async Task SetImage(string filePath, Use use)
    {
        var picture = await _imageService!.Get(filePath, this);
        // The row may have been given another post during the wait, in which case the picture is
        // dropped.
        if (use.IsCurrent) feedImage.Sprite = picture;
    }

    async Task SetAvatar(string? filePath, Use use)
    {
        var picture = await _imageService!.Get(filePath, avatarImage);
        if (use.IsCurrent) avatarImage.Sprite = picture;
    }

    /// <summary>The stored count, one more when the player likes the post; a count that is not a number is left out.</summary>
    static string LikeText(SNSFeed feed, bool like)
    {
        // Accepts a sign and surrounding spaces but no separators: "12" gives "13" when liked and
        // "12" when not, while "1,200", "1.2k" or null gives a warning and an empty label.
        if (int.TryParse(feed.LikeCount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            return (count + (like ? 1 : 0)).ToString(CultureInfo.InvariantCulture);
        Log.Warning($"The post {feed.Pk} has the like count \"{feed.LikeCount}\", which is not a whole number");
        return "";
    }

    string AuthorName(Comment comment)
    {
        // The name in the character table wins over the one stored with the comment, which serves
        // only when no character has that pk.
        if (Array.Find(characters, character => character.Pk == comment.author?.Pk) is { } author) return author.Name ?? "";
        Log.Warning($"A comment of the post {_snsFeed?.Pk} is by {comment.author?.Pk}, whom the characters lack");
        return comment.author?.Name ?? "";
    }

    /// <summary>Places a part of the post across the row at a distance from its top.</summary>
    protected static void Stack(Node part, float top, float height) => part.Place = Place.Top(height, top, Pad);
}

/// <summary>A post with its picture on a backdrop.</summary>
public sealed class AppSNSCellView : AppSNSCellBaseView
{
    public static readonly Template Template = Veritale.Platform.Template.Of<AppSNSCellView>();

    public override void SetData(AppSNSViewController.Data data, bool calculateLayout)
    {
        // Must run first: the backdrop copies the place that the base has just worked out for the
        // picture.
        base.SetData(data, calculateLayout);
        feedImageBg.Place = feedImage.Place;
        feedImageBg.Active = HasCover;
    }
}

/// <summary>A post that leads into another scene: the picture at full height, the link's panel, and no comments.</summary>
public sealed partial class AppSNSCellShareLinkView : AppSNSCellBaseView
{
    public static readonly Template Template = Veritale.Platform.Template.Of<AppSNSCellShareLinkView>();

    public SelectShare? selectShare;

    public delegate void SelectShare(SNSFeed feed);

    public AppSNSCellShareLinkView()
    {
        BuildShare();
        shareButton.Clicked += ClickShare;
    }

    public void ClickShare()
    {
        if (_snsFeed is { } feed) selectShare?.Invoke(feed);
    }

    public override void SetData(AppSNSViewController.Data data, bool calculateLayout)
    {
        // The base lays the row out as an ordinary post; what follows overrides the parts that
        // differ, including the height.
        base.SetData(data, calculateLayout);
        comment1.Active = commentArea.Active = line.Active = false;
        var height = feedText.PreferredHeight(TextWidth);
        // The picture's full height is counted even when the post has no cover, so the panel sits
        // at the same distance below the caption either way.
        var shareTop = CaptionTop + height + CaptionGap + maxImageHeight;
        Stack(feedImage, CaptionTop + height + CaptionGap, maxImageHeight);
        Stack(pictureButton, CaptionTop + height + CaptionGap, maxImageHeight);
        feedImageBg.Place = feedImage.Place;
        feedImage.Active = pictureButton.Active = feedImageBg.Active = true;
        Stack(shareArea, shareTop, ShareHeight);
        Stack(feedInformation, shareTop + ShareHeight, InformationHeight);
        preferredHeight = shareTop + ShareHeight + InformationHeight + BottomPad;
        // Replaces the height the base wrote, which lacks the panel and may include a comment row
        // that is hidden here.
        if (calculateLayout) data.size.Y = preferredHeight;
    }
}
