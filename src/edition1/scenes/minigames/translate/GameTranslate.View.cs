/*
 * Builds a social feed for a translation task: one post with caption, translate button, thumbnail
 * and counts, then a heading and a fixed set of comment slots, all in one scroll view. The
 * constructor assembles the post and the feed from the field parts and adds the video, help and
 * win overlays after them. Static factories make the parts that the post and the comments have in
 * common. CommentSlot gathers the nodes of one comment in a UITranslatedComment, through which its
 * texts, pictures and buttons can be reached later.
 */
using Veritale.Scripts.App;
using static Veritale.Scripts.Minigame.MinigameParts;

namespace Veritale.Scripts.Minigame.Translate;

public sealed partial class GameTranslate
{
    /// <summary>
    /// HeaderRoom is the strip kept free above the feed for the header, which is a sibling of the
    /// feed and doesn't push it down.
    /// </summary>
    const float HeaderRoom = 380, ThumbnailHeight = 540, CommentThumbnailHeight = 360, Avatar = 110, CommentAvatar = 96;
    /// <summary>
    /// Sets how many comments the screen has room for. The slots are built once with the scene, and
    /// their node names end in 0, 1 and 2.
    /// </summary>
    const int CommentSlots = 3;
    static readonly Color Accent = Theme.Apps.Social;
    static readonly TextStyle Caption = new(44, Theme.Ink), Comment = new(42, Theme.Ink), Person = new(42, Theme.Ink, Bold: true);

    readonly Label titleText = Title(), descriptionText = Description();
    readonly Button helpButton = HelpButton();
    readonly Label helpText = Centred(Description("helpText"));
    readonly Button helpCloseButton = MinigameLooks.TextButton("helpCloseButton", "เข้าใจแล้ว", Theme.Brand, 600);
    readonly Backdrop helpPanelRectTransform;
    readonly ResultDialog winPanelRectTransform = new("winPanelRectTransform", "ไปต่อ", MinigameLooks.Right, "check");

    readonly Node feedCanvasGroup = new() { Name = "feedCanvasGroup", Place = Place.Fill(0, HeaderRoom, 0, 0) };
    /// <summary>
    /// Assigned in the constructor because it wraps the feed, which is made from other instance
    /// fields.
    /// </summary>
    readonly ScrollView scrollRect;
    readonly Image authorAvatarImage = AvatarImage("authorAvatarImage", Avatar);
    readonly Label authorNameText = new("", Person) { Name = "authorNameText" };
    readonly Label publishedDateText = new("", Theme.Caption) { Name = "publishedDateText" };
    readonly TranslatableArea translatableAreaCaption = new("translatableAreaCaption", Caption);
    readonly Button translateButton = TranslateButton("translateButton");
    readonly Image thumbnailImage = new() { Name = "thumbnailImage", Mode = ImageMode.Contain, Color = Color.White };
    readonly Node thumbnailFrame;
    readonly Button highlightThumbnailButton = Highlight("highlightThumbnailButton");
    readonly Label likeCountText = new("", Theme.Body with { Bold = true }) { Name = "likeCountText" };
    readonly Label commentAndShareCountText = new("", Theme.Body with { Bold = true }) { Name = "commentAndShareCountText" };
    /// <summary>
    /// CommentSlot has to be static to be used here, since a field initialiser can't reach instance
    /// members. It receives 0, 1 and 2 from the range.
    /// </summary>
    readonly UITranslatedComment[] translatedComments = [.. Enumerable.Range(0, CommentSlots).Select(CommentSlot)];

    readonly Backdrop videoPanelRectTransform;
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Contain, Place = Place.Fill() };

    public GameTranslate()
    {
        helpPanelRectTransform = Help(helpText, helpCloseButton);
        // The highlight button is a sibling of the picture box, not its child, so it can be hidden
        // or shown without touching the picture.
        thumbnailFrame = new Node
        {
            Name = "thumbnailFrame",
            Place = Place.Center(height: ThumbnailHeight),
            Children = [new Box { Color = Theme.Ink, Radius = 24, Children = [thumbnailImage] }, highlightThumbnailButton],
        };
        // In the last row the empty grown node takes the spare width, which keeps the likes at one
        // end and the comment and share count at the other.
        var post = new Column
        {
            Name = "post",
            Color = Theme.Card,
            Radius = Theme.Radius,
            Padding = 40,
            Gap = 28,
            Shadow = new(Color.Black.WithAlpha(0.12f), 24, 6),
            Children =
            [
                new Row { Gap = Theme.Gap, Children = [authorAvatarImage, new Column { Gap = 4, Children = [authorNameText, publishedDateText] }.Grown()] },
                translatableAreaCaption,
                new Row { Children = [translateButton] },
                thumbnailFrame,
                new Row
                {
                    Gap = 16,
                    Children =
                    [
                        new Icon("favorite", 56, Accent) { Filled = true }, likeCountText, new Node().Grown(),
                        new Icon("forum", 56, Theme.InkSoft), commentAndShareCountText,
                    ],
                },
            ],
        };
        // Each slot gives the feed its panel alone, because the slot's other nodes already hang
        // beneath that panel.
        var feed = new Column
        {
            Name = "feed",
            Place = Place.Top(),
            Padding = new(Theme.Gutter, 24, Theme.Gutter, 160),
            Gap = 32,
            Children = [post, new Label("ความคิดเห็น", Theme.Heading), .. translatedComments.Select(slot => slot.panel)],
        };
        scrollRect = new ScrollView(feed) { Name = "scrollRect" };
        feedCanvasGroup.Add(scrollRect);

        // Stays hidden until it is activated. The box has a 16:9 shape for a width of 1080: 1080 *
        // 9 / 16f = 607.5. The float divisor keeps the half that integer division would drop.
        videoPanelRectTransform = new Backdrop
        {
            Name = "videoPanelRectTransform",
            Color = Color.Black.WithAlpha(0.9f),
            Active = false,
            Children = [new Box { Place = Place.Middle(1080 * 9 / 16f), Color = Color.Black, Children = [videoPlayer] }],
        };
        Add(new Box { Color = Theme.Paper, BottomColor = new(0xFCE7F6) }, feedCanvasGroup, Header(titleText, descriptionText, helpButton));
        // Added after the feed and the header so that an open overlay lies over both.
        Add(videoPanelRectTransform, helpPanelRectTransform, winPanelRectTransform);
    }

    Label winTitleText => winPanelRectTransform.TitleText;
    Label winDescriptionText => winPanelRectTransform.BodyText;
    Button winNextButton => winPanelRectTransform.Button;
    /// <summary>
    /// A second name for the same node as videoPlayer; a change through either shows in both.
    /// </summary>
    Video videoRenderTexture => videoPlayer;

    static Image AvatarImage(string name, float size) =>
        new() { Name = name, Place = Place.Center(size, size), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Paper };

    /// <summary>
    /// A radius of half the height gives fully rounded ends, so the radius and the height must go
    /// on using the same constant. The post and each comment get a button of their own, because a
    /// node sits under one parent.
    /// </summary>
    static Button TranslateButton(string name) => new()
    {
        Name = name,
        Place = Place.Center(height: Theme.ControlHeight),
        Color = Accent.WithAlpha(0.12f),
        Radius = Theme.ControlHeight / 2,
        InertAlpha = 0.4f,
        Children =
        [
            new Row
            {
                Padding = new(36, 0),
                Gap = 16,
                Children = [new Icon("translate", 56, Accent), new Label("แปลภาษา", Theme.Body with { Color = Accent, Bold = true })],
            },
        ],
    };

    /// <summary>A ring over a picture that beats until it is tapped.</summary>
    static Button Highlight(string name)
    {
        // The ring is a separate node from the play sign, so the fade below touches the ring alone
        // and the sign stays steady.
        var ring = new Box { Radius = 24, Border = new(Theme.Apps.Search, 14) };
        var play = new Box
        {
            Place = Place.Center(170, 170),
            Shape = Shape.Circle,
            Color = Color.Black.WithAlpha(0.55f),
            Children = [new Icon("play_arrow", 120, Color.White) { Place = Place.Center(120, 120) }],
        };
        // Starts with the button's construction and swings the alpha to 0.35 and back, 0.6 seconds
        // each way. The loop has no end of its own, so the ring goes on beating until something
        // else stops or hides it.
        _ = ring.FadeTo(0.35f, 0.6f).Looped(Tween.Forever, LoopKind.Yoyo);
        return new Button { Name = name, PressedTint = Color.White.WithAlpha(0.2f), Radius = 24, Children = [ring, play] };
    }

    static UITranslatedComment CommentSlot(int index)
    {
        // These parts come first because the thumbnail frame and the panel below take them from
        // the slot as children. The changed size applies to a copy of Person, so the post author's
        // name keeps its 42.
        var slot = new UITranslatedComment
        {
            authorAvatarImage = AvatarImage("commentAvatar" + index, CommentAvatar),
            authorNameText = new Label("", Person with { Size = 38 }) { Name = "commentName" + index },
            translateButton = TranslateButton("commentTranslateButton" + index),
            translatableAreaComment = new TranslatableArea("translatableAreaComment" + index, Comment),
            thumbnailImage = new Image { Name = "commentThumbnail" + index, Mode = ImageMode.Contain, Radius = 20 },
            highlightButton = Highlight("highlightButton" + index),
            playVideoIcon = new Box
            {
                Name = "playVideoIcon" + index,
                Place = Place.At(Anchor.BottomLeft, 24, 24, 96, 96),
                Shape = Shape.Circle,
                Color = Color.Black.WithAlpha(0.6f),
                Children = [new Icon("play_arrow", 72, Color.White) { Place = Place.Center(72, 72) }],
            },
        };
        // A comment's highlight starts hidden, unlike the one on the post, which is left as the
        // factory made it.
        slot.highlightButton.Active = false;
        // The frame is a local and isn't stored in the slot; its three children are, and they can
        // be shown or hidden one by one.
        var thumbnail = new Box
        {
            Name = "commentThumbnailFrame" + index,
            Place = Place.Center(height: CommentThumbnailHeight),
            Color = Theme.Ink,
            Radius = 20,
            Children = [slot.thumbnailImage, slot.playVideoIcon, slot.highlightButton],
        };
        // Set last because it contains the other nodes. Aligning to the start keeps the avatar
        // level with the top of the bubble however tall the comment grows.
        slot.panel = new Row
        {
            Name = "comment" + index,
            Align = Align.Start,
            Gap = Theme.Gap,
            Children =
            [
                slot.authorAvatarImage,
                new Column
                {
                    Color = Theme.Card,
                    Radius = 36,
                    Padding = new(36, 28),
                    Gap = 16,
                    Children = [slot.authorNameText, slot.translatableAreaComment, thumbnail, new Row { Children = [slot.translateButton] }],
                }.Grown(),
            ],
        };
        return slot;
    }
}
