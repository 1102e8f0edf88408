using Veritale.Scripts.Controller;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.App.SNSApp;

/// <summary>
/// One post of the social feed: its author and age, caption, picture or linked article, counts, the Like, Comment and Share
/// buttons and its first comments. A quest may ring the post or its Share button.
/// </summary>
public sealed partial class SNSFeedViewCell : BaseItemViewCell
{
    public const string ShareHighlight = "share", FeedHighlight = "feed";

    public SNSFeed? Feed { get; private set; }

    public Label CaptionText => captionText;
    public Image CoverImage => coverImage;
    public SNSCommentViewCell? CommentViewCell => commentViewCells.FirstOrDefault();

    /// <summary>The picture a post shows: its own, or the header of the article it links to.</summary>
    public static string? PicturePath(SNSFeed feed) =>
        feed.IsLink && !string.IsNullOrEmpty(feed.News?.ImageHeader) ? feed.News.ImageHeader : feed.CoverImageFilepath;

    /// <summary>The caption's height at the width of a post as wide as this cell; 0 for none.</summary>
    public float MeasureCaption(string? caption)
    {
        if (string.IsNullOrEmpty(caption)) return 0;
        captionText.Text = caption;
        return captionText.PreferredHeight(Width - 2 * Theme.Feed.Margin);
    }

    /// <summary>The height of one comment in this cell's comment list.</summary>
    public float MeasureComment(string? comment) => commentViewCells[0].MeasureMessage(comment, Width - 2 * Theme.Feed.Margin);

    /// <summary>Texts, looks and taps are set at once, so a reused cell never shows or acts for its last post; pictures follow.</summary>
    public void Setup(
        SNSFeed feed, string highlight, bool userLiked, bool userShared,
        Action<SNSFeedViewCell> viewLinkAction, Action<SNSFeedViewCell> likeAction, Action<SNSFeedViewCell> shareAction, Action<SNSFeedViewCell> highlightAction)
    {
        Feed = feed;
        var picture = PicturePath(feed);
        authorNameText.Text = feed.Author?.Name ?? "";
        createdAtText.Text = FeedWindow.Ago(feed.CreatedAt);
        captionText.Text = feed.Caption ?? "";
        captionPanel.Active = !string.IsNullOrEmpty(feed.Caption);
        ShowCounts(feed, userLiked, userShared);
        playIconImage.Active = !string.IsNullOrEmpty(feed.Movie?.pk);

        UpdateImageHeight(coverImagePanel, picture);
        coverImagePanel.Active = coverImagePanel.Height > 0;
        ClearImage(coverImage);
        LoadImage(coverImage, picture);
        ClearImage(authorAvatarImage);
        LoadImage(authorAvatarImage, feed.Author?.Avatar);

        linkPanel.Active = feed.IsLink;
        linkTitleText.Text = feed.IsLink ? feed.News?.Title ?? "" : "";
        linkDescriptionText.Text = feed.IsLink ? feed.News?.Body1 ?? "" : "";

        likeButton.OnClick = () =>
        {
            likeAction(this);
            PlaySound(userLiked ? "ui_unlike" : "ui_like");
            Haptic(Platform.Haptic.Selection);
        };
        shareButton.OnClick = () => shareAction(this);
        linkButton.OnClick = coverImageButton.OnClick = () => viewLinkAction(this);
        highlightShareButton.Active = highlight == ShareHighlight;
        highlightFeedButton.Active = highlight == FeedHighlight;
        highlightShareButton.OnClick = highlightFeedButton.OnClick = () =>
        {
            highlightAction(this);
            PlaySound("ui_click");
            Haptic(Platform.Haptic.Selection);
        };

        var comments = feed.Comments ?? [];
        for (var i = 0; i < commentViewCells.Length; i++)
        {
            var shows = i < comments.Count && comments[i] is not null;
            commentViewCells[i].Active = shows;
            if (shows) commentViewCells[i].Setup(comments[i], Key + "/" + i);
        }

        commentPanel.Active = comments.Count > 0;
    }

    /// <summary>The counts line goes when every count is "0"; the buttons always say what a tap does.</summary>
    void ShowCounts(SNSFeed feed, bool userLiked, bool userShared)
    {
        metaPanel.Active = !(feed.LikeCount == "0" && feed.CommentCount == "0" && feed.ShareCount == "0");
        likeCountText.Text = !userLiked ? feed.LikeCount ?? ""
            : string.IsNullOrEmpty(feed.LikeCount) || feed.LikeCount == "0" ? "You"
            : $"You and {feed.LikeCount} others";
        var comments = Counted(feed.CommentCount, "1 Comment", " Comments");
        var shares = Counted(feed.ShareCount, "1 Share", " Shares");
        commentCountText.Text = comments.Length > 0 && shares.Length > 0 ? comments + " · " + shares : comments + shares;

        likeButtonText.Text = userLiked ? "Liked" : "Like";
        likeButtonText.Color = likeButtonIconImage.Color = userLiked ? Theme.Feed.Liked : Theme.Feed.Unliked;
        likeButtonIconImage.Filled = userLiked;
        likeCountIconImage.Color = Color.White;
        shareButtonText.Text = userShared ? "Shared" : "Share";
    }

    static string Counted(string? count, string one, string many) => count switch
    {
        "0" or null or "" => "",
        "1" => one,
        _ => count + many,
    };

    public override void ClearCell()
    {
        Feed = null;
        authorNameText.Text = createdAtText.Text = captionText.Text = likeCountText.Text = "";
        likeButtonText.Text = shareButtonText.Text = commentCountText.Text = linkTitleText.Text = linkDescriptionText.Text = "";
        ClearImage(coverImage);
        ClearImage(authorAvatarImage);
        highlightShareButton.Active = highlightFeedButton.Active = false;
        likeButton.OnClick = shareButton.OnClick = linkButton.OnClick = coverImageButton.OnClick = null;
        highlightShareButton.OnClick = highlightFeedButton.OnClick = null;
        foreach (var comment in commentViewCells) comment.ClearCell();
    }
}
