/*
 * Builds the fixed parts of the chat cells and the answer button, and maps row kinds to cell
 * templates. One Build serves the different message cells, telling them apart by cellIdentifier,
 * which the constructor must set first. SetData later fills in text and pictures, measures the
 * bubble and calls PlaceMessage to position it. CellFor picks the template from the table by the
 * row's kind.
 */
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

public partial class AppChatRoomBaseCellView
{
    /// <summary>Where someone else's bubbles start: after the column of faces.</summary>
    const float Column = Theme.Gutter + AppLooks.Avatar + Theme.Gap;

    protected readonly Image avatar = AppLooks.Face("avatar");
    protected readonly Node mediaPanel = new() { Name = "mediaPanel", Place = Place.Fill() };
    protected readonly Node mediaRect = new() { Name = "mediaRect" };
    protected readonly Image picture = new() { Name = "picture", Place = Place.Fill(), Radius = 20, Mode = ImageMode.Cover, Placeholder = AppLooks.Placeholder };
    protected readonly Button pictureAction = new() { Name = "pictureAction", Place = Place.Fill(), Radius = 20, Color = Color.Clear, PressedTint = Theme.Pressed };
    protected readonly Label avtarName = new("", AppLooks.Name) { Name = "avtarName", MaxLines = 1 };
    protected readonly Label text = new("", AppLooks.Message) { Name = "text" };
    protected readonly Box message = new() { Name = "message", Radius = AppLooks.BubbleRadius, Color = AppLooks.Bubble, Shadow = new(Color.Black.WithAlpha(0.1f), 6, 2) };
    protected readonly Node movie = new Box
    {
        Name = "movie", Place = Place.Center(96, 96), Shape = Shape.Circle, Color = AppLooks.Dark.WithAlpha(0.55f),
        Children = [new Icon("play_arrow", 64, Color.White) { Filled = true }],
    };

    /// <summary>
    /// The total for both sides, so Build halves it: 24 left and right, 16 above and below.
    /// MeasureText adds the full 48 and 32 to the text's size.
    /// </summary>
    public Vector2 messagePadding = new(48, 32);
    /// <summary>
    /// Half of cellPadding lies above the bubble, while the row height counts all of it, which
    /// leaves the other half below.
    /// </summary>
    public float picturePadding = 24, cellPadding = 28;

    /// <summary>What a row without text says; only the closing row has none.</summary>
    public string closingText = "";

    bool Mine => cellIdentifier is SELF or SELF_PICTURE;
    bool Closing => cellIdentifier == "Final";

    void Build()
    {
        if (Mine) message.Color = AppLooks.SelfBubble;
        if (Closing)
        {
            message.Color = Color.Clear;
            message.Shadow = default;
            text.Style = AppLooks.Small;
            text.Align = Align.Center;
            closingText = "ยังไม่มีข้อความใหม่ ลองไปที่อื่นบนแผนที่ดูนะ";
        }

        // Upper limit for the bubble with its padding included; a longer text wraps in
        // MeasureText.
        maxWidth = Closing ? 640 : Mine ? 560 : 540;
        avatar.Place = Place.At(Anchor.TopLeft, Theme.Gutter, -8, AppLooks.Avatar, AppLooks.Avatar) with { Pivot = Anchor.TopLeft };
        avtarName.Place = Place.At(Anchor.TopLeft, Column, -4, 480, 36) with { Pivot = Anchor.TopLeft };
        text.Place = Place.Fill(messagePadding.X / 2, messagePadding.Y / 2, messagePadding.X / 2, messagePadding.Y / 2);
        message.Add(text);
        // Has no size until PlaceMedia gives it one. The x set here matters later, since
        // PlaceMedia reuses it for pictures on the left.
        mediaRect.Place = Place.At(Anchor.TopLeft, Column, 0, 0, 0) with { Pivot = Anchor.TopLeft };
        // Later children lie on top: the play mark over the picture, and the clear button over
        // both to take the tap.
        mediaRect.Add(picture, movie, pictureAction);
        mediaPanel.Add(mediaRect);
        movie.Active = mediaPanel.Active = avatar.Active = avtarName.Active = false;
        Add(avatar, avtarName, message, mediaPanel);
    }

    /// <summary>Puts the bubble under the name, on its side.</summary>
    protected void PlaceMessage()
    {
        // Needs _avatarPadding and the measured bubble size to be set already. With a name the top
        // is -(28 + 14) = -42, without one -14.
        var top = -(_avatarPadding + cellPadding / 2);
        var anchor = Closing ? Anchor.Top : Mine ? Anchor.TopRight : Anchor.TopLeft;
        // The offset counts from the anchor, so the right side needs a negative gutter to move the
        // bubble inwards.
        var x = Closing ? 0 : Mine ? -Theme.Gutter : Column;
        message.Place = Place.At(anchor, x, top, message.Width, message.Height) with { Pivot = anchor };
        // Without text the bubble would still show as an empty padded box, so it is hidden.
        message.Active = !string.IsNullOrEmpty(text.Text);
    }
}

public sealed partial class AppChatRoomViewController
{
    /// <summary>The cell template of each row kind; the text-only one also stands in for an unknown kind.</summary>
    static readonly Dictionary<CellType, Template> CellTemplates = new()
    {
        [CellType.Text] = new("Text", () => new AppChatRoomCellView()),
        [CellType.TextOnly] = new("TextOnly", () => new AppChatRoomTextOnlyCellView()),
        [CellType.Self] = new("Self", () => new AppChatRoomSelfTextCellView()),
        [CellType.SelfPicture] = new("SelfPicture", () => new AppChatRoomSelfPictureCellView()),
        [CellType.Picture] = new("Picture", () => new AppChatRoomPictureCellView() { picturePadding = 48 }),
        [CellType.Final] = new("Final", () => new AppChatRoomFinalCellView()),
    };
}

public sealed partial class AppChatChoiceCellView
{
    public readonly Label text = new("", AppLooks.Message) { Name = "text", MaxLines = 2, ShrinksTo = 27 };
    /// <summary>
    /// A radius of half the height gives the button fully round ends.
    /// </summary>
    public readonly Button button = new() { Name = "button", Place = Place.Fill(), Radius = AppLooks.ChoiceHeight / 2, Color = Theme.Card, Border = new(Theme.Line, 3) };

    void Build()
    {
        Height = AppLooks.ChoiceHeight;
        text.Place = Place.Fill(32, 0, 32, 0);
        text.Align = Align.Center;
        button.PressedTint = Theme.Pressed;
        // The label sits inside the button, so pressing the text presses the answer.
        button.Add(text);
        Add(button);
    }
}
