/*
 * Builds the nodes of a feed post: header, caption, picture, like and comment row, and comment
 * area, all on one card. The base class places what stands at a fixed height, and leaves the
 * picture, the information row and the comment area without a place here, since they come below a
 * caption of varying length. The nodes a derived cell may need are protected, the rest private.
 * The link-sharing cell adds one more area of its own through BuildShare.
 */
namespace VeritaleV2.Scripts.App.Chat;

public abstract partial class AppSNSCellBaseView
{
    /// <summary>
    /// Shared measures of the post. Pad is counted from the cell's edge, and the card is inset by
    /// 12 at the sides, so the text stands 28 inside the card.
    /// </summary>
    protected const float Pad = 40, CaptionTop = 128, CaptionGap = 40, InformationHeight = 88, ShareHeight = 132, BottomPad = 28;

    static readonly TextStyle Caption = new(30, Theme.Ink);

    readonly Label relateText = new("", AppLooks.Small) { Name = "relateText", MaxLines = 1 };
    readonly Label avatarText = new("", AppLooks.Count) { Name = "avatarText", MaxLines = 1 };
    readonly Image avatarImage = AppLooks.Face("avatarImage");
    protected readonly Label feedText = new("", Caption) { Name = "feedText" };
    protected readonly Image feedImage = new() { Name = "feedImage", Radius = 20, Mode = ImageMode.Contain };
    protected readonly Row feedInformation = new() { Name = "feedInformation", Gap = 8, Align = Align.Center };
    /// <summary>
    /// The two hearts are separate buttons, outlined and filled, so the liked look is a matter of
    /// which one is active.
    /// </summary>
    readonly Button likeButton = Heart("Like Button", Theme.InkSoft, filled: false);
    readonly Button unlikeButton = Heart("UnLike Button", Theme.Badge, filled: true);
    readonly Label likeText = new("", AppLooks.Count) { Name = "likeText", MaxLines = 1 };
    readonly Button commentButton = AppLooks.IconButton("commentButton", "chat_bubble");
    readonly Label commentText = new("", AppLooks.Count) { Name = "commentText", MaxLines = 1 };
    readonly Button captureFeedButton = AppLooks.IconButton("Capture Feed Button", "photo_camera");
    protected readonly Node commentArea = new() { Name = "commentArea" };
    protected readonly Box line = new() { Name = "line", Place = Place.Top(2), Color = Theme.Line };
    protected readonly Label comment1 = new("", AppLooks.Message) { Name = "comment1", MaxLines = 1, Place = Place.Top(48, 18) };
    readonly Button commentExtraButton = new() { Name = "commentExtraButton", Place = Place.Fill(), Radius = 16, Color = Color.Clear, PressedTint = Theme.Pressed };
    protected readonly Box feedImageBg = new() { Name = "feedImageBg", Color = AppLooks.Placeholder, Radius = 20 };
    protected readonly Button pictureButton = new() { Name = "pictureButton", Radius = 20, Color = Color.Clear, PressedTint = Theme.Pressed };
    readonly Box movieMark = new()
    {
        Name = "movieMark", Place = Place.Center(128, 128), Shape = Shape.Circle, Color = AppLooks.Dark.WithAlpha(0.55f),
        Children = [new Icon("play_arrow", 84, Color.White) { Filled = true, Place = Place.Center(84, 84) }],
    };

    /// <summary>
    /// The width left for text between the side pads: a list 1000 wide gives 1000 - 80 = 920.
    /// Without a parent, or with one not yet laid out, the canvas width is used, so the result can
    /// change once the list has its size.
    /// </summary>
    protected float TextWidth => (Parent is { Width: > 0 } list ? list.Width : Theme.Canvas.X) - 2 * Pad;

    void Build()
    {
        var names = new Column { Grow = 1, Gap = 2, Justify = Align.Center, Children = [avatarText, relateText] };
        // The names grow to fill the middle, which keeps the capture button at the right end.
        var header = new Row { Name = "header", Place = Place.Top(Theme.ControlHeight, 26, Pad - 8), Gap = 20, Align = Align.Center, Children = [avatarImage, names, captureFeedButton] };
        // The caption starts with no height of its own; only its top and side pads are fixed here.
        feedText.Place = Place.Top(0, CaptionTop, Pad);

        likeText.Place = Place.At(Anchor.Left);
        // The empty growing node takes the free width, so the likes stay at the left and the
        // comments at the right.
        feedInformation.Add(likeButton, unlikeButton, likeText, new Node { Grow = 1 }, commentButton, commentText);
        // These two icon buttons lose their own fill, to match the hearts, which are clear as
        // well.
        commentButton.Color = Color.Clear;
        captureFeedButton.Color = Color.Clear;

        // The first comment runs from 18 to 66 and this label from 74 to 118, both inside one
        // button, so a tap on either does the same.
        commentExtraButton.Add(comment1, new Label("ดูความคิดเห็นทั้งหมด", AppLooks.Small) { Place = Place.Top(44, 74), MaxLines = 1 });
        commentArea.Add(line, commentExtraButton);
        // As a child of the button, the play mark moves and hides with it.
        pictureButton.Add(movieMark);

        // Order matters where nodes overlap: the card comes first as the ground, then the
        // placeholder, the picture over it, and the clear button on top to take the tap.
        Add(
            new Box { Name = "card", Place = Place.Fill(12, 8, 12, 8), Color = Theme.Card, Radius = 28, Shadow = Theme.CardShadow },
            header, feedText, feedImageBg, feedImage, pictureButton, feedInformation, commentArea);
    }

    static Button Heart(string name, Color color, bool filled) => new()
    {
        Name = name, Shape = Shape.Circle, Color = Color.Clear, PressedTint = Theme.Pressed, Size = new(Theme.ControlHeight),
        Children = [new Icon("favorite", Theme.IconSize, color) { Filled = filled }],
    };
}

public sealed partial class AppSNSCellShareLinkView
{
    readonly Box shareArea = new() { Name = "shareArea", Color = AppLooks.Placeholder, Radius = 20 };
    readonly Button shareButton = Theme.Pill("shareButton", "เปิดลิงก์", Theme.River, 200);

    /// <summary>
    /// The base's Build is private to it, so this cell adds its own nodes in a separate step.
    /// </summary>
    void BuildShare()
    {
        // The position is that of the button's centre: a margin of 20 plus half of the width of
        // 200.
        shareButton.Place = Place.At(Anchor.Right, -20 - 100, 0, 200, Theme.ControlHeight);
        shareArea.Add(
            new Icon("link", Theme.IconSize, Theme.River) { Place = Place.At(Anchor.Left, 24 + Theme.IconSize / 2, 0, Theme.IconSize, Theme.IconSize) },
            new Label("อ่านต่อบนเว็บไซต์", AppLooks.Count) { Place = Place.Fill(24 + Theme.IconSize + 16, 0, 240, 0), MaxLines = 2, ShrinksTo = 27 },
            shareButton);
        Add(shareArea);
    }
}
