/*
 * Builds the node trees of the chat room's cells, while their Setup methods fill in texts,
 * pictures and taps later. A ChatTextViewCell is built for one side but holds the bodies of
 * several message types at once: Clear hides them and Setup turns on those that the log's type
 * needs, so one cell can be filled again with another type. The typing, unread, choice and
 * highlight cells have a single layout each.
 */
namespace Veritale.Scripts.App.ChatApp;

/// <summary>Whose message a cell shows: someone else's on the left, the player's own on the right, or a notice across.</summary>
public enum ChatSide { Theirs, Mine, Join }

public partial class ChatTextViewCell
{
    /// <summary>
    /// The side is fixed when a cell is built, so each side has its own template; a cell made for
    /// one cannot serve another.
    /// </summary>
    public static readonly Template Theirs = new("chatTextViewCellTemplate", () => new ChatTextViewCell(ChatSide.Theirs));
    public static readonly Template Mine = new("playerChatTextViewCellTemplate", () => new ChatTextViewCell(ChatSide.Mine));
    public static readonly Template Join = new("chatTextJoinViewCellTemplate", () => new ChatTextViewCell(ChatSide.Join));

    readonly Image avatar = new() { Name = "avatar", Size = new(Theme.Chat.Avatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Chat.Backdrop };
    readonly Label characterNameText = new("", Theme.Chat.Name) { Name = "characterNameText", MaxLines = 1 };
    readonly Box storyMessageBox = new() { Name = "storyMessageBox", Radius = Theme.Chat.BubbleRadius, MaxWidth = 700, Shadow = new(Color.Black.WithAlpha(0.12f), 6, 2) };
    readonly Box tipMessageBox = new() { Name = "tipMessageBox", Floats = true, Rotation = 45 };
    readonly Label storyText = new("", Theme.Chat.Message) { Name = "storyText" };
    readonly Node pictureFrame = new() { Name = "pictureFrame" };
    readonly Image picture = new() { Name = "picture", Radius = 28, Mode = ImageMode.Cover };
    readonly Button viewPictureButton = new() { Name = "viewPictureButton", Radius = 28, InertAlpha = 1 };
    readonly Icon moviePlayImage = new("play_circle", 140, Color.White) { Name = "moviePlayImage", Place = Place.Center(140, 140) };
    /// <summary>
    /// At most one of the two live badges shows: Clear hides both, then ShowLiveCaption picks one
    /// by _live.
    /// </summary>
    readonly Box liveOnMessage = new() { Name = "liveOnMessage", Color = Theme.Chat.OnAir, Shape = Shape.Circle, Place = Place.Top(64) };
    readonly Box liveOffMessage = new() { Name = "liveOffMessage", Color = Theme.Chat.Choice, Shape = Shape.Circle, Place = Place.Top(64) };
    readonly Label liveOffNameText = new("", Theme.Chat.Note) { Name = "liveOffNameText", Align = Align.Center };
    readonly Label joinText = new("", Theme.Chat.Note) { Name = "joinText", Align = Align.Center };
    readonly Label readMark = new("อ่านแล้ว", Theme.Chat.Note) { Name = "readMark" };
    readonly Column messageLayout = new() { Name = "messageLayout", Gap = 8, MaxWidth = 760 };
    readonly Row mainLayout = new() { Name = "mainLayout", Align = Align.Start, Gap = 20 };

    public ChatTextViewCell(ChatSide side)
    {
        Side = side;
        Place = Place.Top();
        var mine = side == ChatSide.Mine;
        var bubble = mine ? Theme.Chat.Mine : Theme.Chat.Theirs;
        storyMessageBox.Color = tipMessageBox.Color = bubble;
        // The tail is a square on its corner: 30 a side, it spans about 42 from tip to tip. It
        // shares the bubble's colour, so the two read as one shape.
        tipMessageBox.Place = Place.At(mine ? Anchor.TopRight : Anchor.TopLeft, mine ? 8 : -8, -26, 30, 30);
        storyMessageBox.Add(tipMessageBox, new Column { Padding = new(36, 22, 36, 22), Children = [storyText] });
        // The order matters: the tap area comes last, to lie over the picture and the play icon.
        pictureFrame.Add(picture, moviePlayImage, viewPictureButton);
        viewPictureButton.Place = Place.Fill();
        // Picture and button both fill the frame, so SizePicture and the sticker case only have to
        // set the frame's size.
        picture.Place = Place.Fill();
        var onAirDot = new Box { Color = Color.White, Shape = Shape.Circle, Size = new(16) };
        liveOnMessage.Add(new Row { Padding = new(26, 8, 28, 8), Gap = 12, Children = [onAirDot, new Label("กำลังไลฟ์", Theme.Chat.Small)] });
        liveOffMessage.Add(new Row { Padding = new(26, 8, 28, 8), Children = [liveOffNameText] });
        messageLayout.Align = mine ? Align.End : Align.Start;
        messageLayout.Add(characterNameText, storyMessageBox, pictureFrame, liveOnMessage, liveOffMessage);
        // The top padding is the gap before a new sender; ContinuePlay sets it to 0 for a compact
        // row and restores it otherwise.
        mainLayout.Padding = new(Theme.Gutter, Theme.Chat.SenderGap, Theme.Gutter, 0);
        mainLayout.Place = Place.Top();
        if (mine)
        {
            mainLayout.Justify = Align.End;
            mainLayout.Align = Align.End;
            // The player's own messages need no face or name. ContinuePlay turns the name back on
            // for Theirs alone, so it stays off here.
            avatar.Active = characterNameText.Active = false;
            mainLayout.Add(readMark, messageLayout);
        }
        else if (side == ChatSide.Join)
        {
            // Join logs need this side, as joinText hangs in this row only. Setup turns
            // messageLayout off for them and leaves the notice.
            mainLayout.Justify = Align.Center;
            // The notice has no face beside it: the avatar keeps no room, so the line sits in the middle.
            avatar.Floats = true;
            mainLayout.Add(avatar, messageLayout, joinText);
        }
        else mainLayout.Add(avatar, messageLayout);

        Add(mainLayout);
    }

    public ChatSide Side { get; }
}

public sealed partial class ChatTypingViewCell
{
    /// <summary>
    /// The avatar and the name are fields because Setup changes them: the name at once, the picture
    /// when it has loaded.
    /// </summary>
    readonly Image avatar = new() { Name = "avatar", Size = new(Theme.Chat.Avatar), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Chat.Backdrop };
    readonly Label nameText = new("", Theme.Chat.Name) { Name = "nameText" };

    public ChatTypingViewCell()
    {
        Place = Place.Top();
        var dots = new Row { Gap = 14, Children = [.. Enumerable.Range(0, 3).Select(_ => new Box { Color = Theme.InkSoft, Shape = Shape.Circle, Size = new(22) })] };
        Add(new Row
        {
            Place = Place.Top(),
            Align = Align.Start,
            Gap = 20,
            Padding = new(Theme.Gutter, Theme.Chat.SenderGap, Theme.Gutter, 0),
            Children =
            [
                avatar,
                new Column
                {
                    Gap = 8,
                    Align = Align.Start,
                    Children = [nameText, new Box { Color = Theme.Chat.Theirs, Radius = Theme.Chat.BubbleRadius, Children = [new Row { Padding = new(40, 36, 40, 36), Children = [dots] }] }],
                },
            ],
        });
    }
}

public sealed partial class ChatNewMessageViewCell
{
    public ChatNewMessageViewCell()
    {
        Place = Place.Top(90);
        // The line comes first and the label's box second, in the backdrop's colour, so the line
        // looks broken behind the text.
        Add(
            new Box { Color = Theme.Chat.Divider.WithAlpha(0.35f), Place = Place.Middle(3, margin: Theme.Gutter) },
            new Box
            {
                Color = Theme.Chat.Backdrop,
                Shape = Shape.Circle,
                Place = Place.Center(),
                Children = [new Row { Padding = new(32, 8, 32, 8), Children = [new Label("ข้อความที่ยังไม่ได้อ่าน", Theme.Chat.Note with { Color = Theme.Chat.Divider })] }],
            });
    }
}

public sealed partial class ChatChoiceViewCell
{
    readonly Label title = new("", Theme.Chat.Message) { Name = "title", MaxLines = 2, ShrinksTo = 40 };
    readonly Button actionButton = new() { Name = "actionButton", Color = Theme.Chat.Choice, Radius = Theme.Radius };

    public ChatChoiceViewCell()
    {
        Place = Place.Top(Theme.Chat.ChoiceHeight);
        // The button is 24 lower than its cell, 12 above and 12 below, which keeps stacked answers
        // apart.
        actionButton.Place = Place.Fill(Theme.Gutter, 12, Theme.Gutter, 12);
        actionButton.Add(new Row { Padding = new(40, 0, 40, 0), Children = [title] });
        Add(actionButton);
    }
}

public sealed partial class HighlightChatView
{
    readonly Button actionButton = new() { Name = "actionButton", Color = Theme.Chat.Highlight.WithAlpha(0.45f), Radius = Theme.Radius, Border = new(Theme.Chat.Highlight, 6) };

    public HighlightChatView()
    {
        // Stretches across the parent's width but starts at offset zero with no height; whoever
        // places the marker must set its position and height to span the messages.
        Place = new Place(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, default, default);
        actionButton.Place = Place.Fill(16, 0, 16, 0);
        Add(actionButton);
    }
}
