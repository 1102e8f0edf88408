/*
 * Builds the node tree of one feed post once, in the constructor, so that Setup, ShowCounts and
 * ClearCell only have to change texts, pictures, handlers and the Active flags of nodes that
 * already exist. The post is one column: author, content (caption, picture, linked article),
 * counts, actions, comments. Author, link, counts and action bands take fixed heights from the
 * theme, while the picture panel gets its height from Setup. A node that Setup must reach is kept
 * in a field; purely static parts stay local to the constructor.
 */
namespace Veritale.Scripts.App.SNSApp;

public sealed partial class SNSFeedViewCell
{
    readonly Image authorAvatarImage = new() { Name = "authorAvatarImage", Size = new(Theme.Feed.Avatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    readonly Label authorNameText = new() { Name = "authorNameText", Style = Theme.Feed.Author, MaxLines = 1 };
    readonly Label createdAtText = new() { Name = "createdAtText", Style = Theme.Feed.Time, MaxLines = 1 };
    readonly Label captionText = new() { Name = "captionText", Style = Theme.Feed.Caption };
    readonly Image coverImage = new() { Name = "coverImage", Mode = ImageMode.Cover, Placeholder = Theme.Screens.Field };
    /// <summary>
    /// Gets the same handler as linkButton in Setup, so a tap on the picture and a tap on the
    /// article text both run viewLinkAction.
    /// </summary>
    readonly Button coverImageButton = new() { Name = "coverImageButton", Floats = true, PressedTint = Color.Black.WithAlpha(0.12f) };
    /// <summary>
    /// Starts hidden; Setup shows it only for a post whose movie has a key. It passes taps on, so
    /// the mark does not block the button that shares its panel.
    /// </summary>
    readonly Box playIconImage = new()
    {
        Name = "playIconImage",
        Active = false,
        Floats = true,
        PassesTaps = true,
        Place = Place.Center(Theme.Feed.Play, Theme.Feed.Play),
        Shape = Shape.Circle,
        Color = Theme.Feed.PlayFill,
        Children = [new Icon("play_arrow", 130, Color.White) { Place = Place.Center(130, 130) }],
    };

    readonly Label linkTitleText = new() { Name = "linkTitleText", Style = Theme.Feed.LinkTitle, MaxLines = 2 };
    readonly Label linkDescriptionText = new() { Name = "linkDescriptionText", Style = Theme.Feed.LinkText, MaxLines = 2 };
    readonly Button linkButton = new() { Name = "linkButton", Floats = true };
    /// <summary>
    /// Assigned in the constructor because its children are other fields, which a C# field
    /// initializer may not read; the other panels without an initializer are built there for the
    /// same reason.
    /// </summary>
    readonly Box linkPanel;

    readonly Row metaPanel;
    /// <summary>
    /// Stays filled and white whether or not the user liked the post; ShowCounts switches the look
    /// of likeButtonIconImage only.
    /// </summary>
    readonly Icon likeCountIconImage = new("thumb_up", 44, Color.White) { Name = "likeCountIconImage", Filled = true, Place = Place.Center(44, 44) };
    readonly Label likeCountText = new() { Name = "likeCountText", Style = Theme.Feed.Counts, MaxLines = 1 };
    readonly Label commentCountText = new() { Name = "commentCountText", Style = Theme.Feed.Counts, MaxLines = 1, Align = Align.End };

    readonly Button likeButton = new() { Name = "likeButton" };
    readonly Icon likeButtonIconImage = new("thumb_up", 56, Theme.Feed.Unliked) { Name = "likeButtonIconImage" };
    readonly Label likeButtonText = new() { Name = "likeButtonText", Style = Theme.Feed.Action, MaxLines = 1 };
    readonly Button shareButton = new() { Name = "shareButton" };
    readonly Label shareButtonText = new() { Name = "shareButtonText", Style = Theme.Feed.Action, MaxLines = 1 };
    /// <summary>
    /// Setup compares one highlight string with two different constants, so at most one of these
    /// two spots is active, and both run the same highlight handler.
    /// </summary>
    readonly Button highlightShareButton = AppParts.Spot("highlightShareButton");
    readonly Button highlightFeedButton = AppParts.Spot("highlightFeedButton");

    /// <summary>
    /// The side padding must match MeasureComment, which takes two margins off the cell's width:
    /// with a width of 1000 and a margin of 40, a comment is measured at 920.
    /// </summary>
    readonly Column commentPanel = new() { Name = "commentPanel", Padding = new(Theme.Feed.Margin, Theme.Feed.CommentGap), Gap = Theme.Feed.CommentGap };
    /// <summary>
    /// Setup puts comment i into cell i and hides the cells left over: with three cells and five
    /// comments the first three show, with one comment two cells are hidden. MeasureComment reads
    /// cell 0, so CommentCells must be at least 1.
    /// </summary>
    readonly SNSCommentViewCell[] commentViewCells = [.. Enumerable.Range(0, Theme.Feed.CommentCells).Select(_ => new SNSCommentViewCell())];
    readonly Column captionPanel;
    readonly Node coverImagePanel;
    readonly Column layoutGroup;

    public SNSFeedViewCell()
    {
        Name = "SNSFeedViewCell";
        // MeasureCaption subtracts this same margin twice; changing the padding here alone would
        // make measured and drawn heights differ.
        captionPanel = new Column { Name = "captionPanel", Padding = new(Theme.Feed.Margin, 0), Children = [captionText] };
        // No height is given here: Setup derives it from the picture through UpdateImageHeight and
        // hides the whole panel, play mark and button included, when the result is not above 0.
        coverImagePanel = new Node { Name = "coverImagePanel", Children = [coverImage, playIconImage, coverImageButton] };
        linkPanel = new Box
        {
            Name = "linkPanel",
            Height = Theme.Feed.LinkBand,
            Color = Theme.Feed.LinkFill,
            Children =
            [
                new Column { Place = Place.Fill(), Padding = new(Theme.Feed.Margin, 28), Gap = 8, Children = [linkTitleText, linkDescriptionText] },
                linkButton,
            ],
        };

        metaPanel = new Row
        {
            Name = "metaPanel",
            Height = Theme.Feed.CountsBand,
            Padding = new(Theme.Feed.Margin, 0),
            Gap = 16,
            Children =
            [
                new Box { Size = new(64), Shape = Shape.Circle, Color = Theme.Feed.Liked, Children = [likeCountIconImage] },
                likeCountText.Grown(),
                commentCountText,
            ],
        };

        likeButton.Add(Action(likeButtonIconImage, likeButtonText));
        var commentButton = new Button { Name = "commentButton", Children = [Action(new Icon("chat_bubble", 56, Theme.Feed.Unliked), new Label("Comment", Theme.Feed.Action))] };
        shareButton.Add(Action(new Icon("share", 56, Theme.Feed.Unliked), shareButtonText));
        // Being a child of the share button, the spot belongs to that button alone and moves with
        // it.
        shareButton.Add(highlightShareButton);
        var actionPanel = new Box
        {
            Name = "actionPanel",
            Height = Theme.Feed.ActionBand,
            Children =
            [
                new Box { Place = Place.Top(2, 0, Theme.Feed.Margin), Color = Theme.Feed.Line },
                new Row
                {
                    Place = Place.Fill(Theme.Gap, 20, Theme.Gap, 20),
                    Align = Align.Stretch,
                    Children = [likeButton.Grown(), commentButton.Grown(), shareButton.Grown()],
                },
            ],
        };

        var contentPanel = new Column { Name = "contentPanel", Children = [captionPanel, coverImagePanel, linkPanel] };
        // Added to the content column, so the spot belongs to caption, picture and link, and not
        // to the author, counts or action bands.
        contentPanel.Add(highlightFeedButton);
        commentPanel.Add(commentViewCells);
        layoutGroup = new Column
        {
            Name = "layoutGroup",
            Color = Theme.Feed.Post,
            Children =
            [
                new Row
                {
                    Name = "authorPanel",
                    Height = Theme.Feed.AuthorBand,
                    Padding = new(Theme.Feed.Margin, 0),
                    Gap = Theme.Gap,
                    Children =
                    [
                        authorAvatarImage,
                        new Column { Grow = 1, Gap = 4, Children = [authorNameText, createdAtText] },
                        new Icon("more_horiz", 64, Theme.InkSoft),
                    ],
                },
                contentPanel,
                metaPanel,
                actionPanel,
                commentPanel,
            ],
        };
        Add(layoutGroup);
    }

    static Row Action(Node icon, Label text) => new() { Place = Place.Center(), Gap = 16, Children = [icon, text] };
}
