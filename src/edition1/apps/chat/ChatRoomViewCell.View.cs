/*
 * Builds the fixed layout of one chat-list row, once per cell, while Setup in the other half of
 * the class fills it for a room. The whole row sits inside one button, so a tap on the picture,
 * the texts or the badges reaches the same action. The count and the quest badge share the right
 * end, and Setup shows at most one of them.
 */
namespace Veritale.Scripts.App.ChatApp;

public sealed partial class ChatRoomViewCell
{
    readonly Image coverImage = new() { Name = "coverImage", Size = new(Theme.Chat.Cover), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Theme.Chat.Backdrop };
    readonly Label roomName = new("", Theme.Chat.RoomName) { Name = "roomName", MaxLines = 1 };
    readonly Label roomLatestChatName = new("", Theme.Chat.Preview) { Name = "roomLatestChatName", MaxLines = 1 };
    readonly Label notificationText = new("", Theme.Chat.Small) { Name = "notificationText", Align = Align.Center };
    /// <summary>
    /// A minimum size, not a fixed one: a longer count widens the badge through the row's side
    /// padding of 16.
    /// </summary>
    readonly Box notificationGroup = new() { Name = "notificationGroup", Color = Theme.Chat.Count, Shape = Shape.Circle, MinSize = new(Theme.Phone.BadgeSize) };
    readonly Box questBadgeGroup = new() { Name = "questBadgeGroup", Color = Theme.Chat.Badge, Shape = Shape.Circle, Size = new(Theme.Phone.BadgeSize) };
    readonly Button button = new() { Name = "button", Color = Theme.Chat.Row };

    public ChatRoomViewCell()
    {
        Place = Place.Top(Theme.Chat.RowHeight);
        notificationGroup.Add(new Row { Padding = new(16, 0, 16, 0), Children = [notificationText] });
        questBadgeGroup.Add(new Icon("priority_high", 44, Color.White) { Place = Place.Center(44, 44) });
        button.Add(
            new Row
            {
                Padding = new(Theme.Gutter, 0, Theme.Gutter, 0),
                Gap = 36,
                Children =
                [
                    coverImage,
                    new Column { Grow = 1, Gap = 8, Children = [roomName, roomLatestChatName] },
                    notificationGroup,
                    questBadgeGroup,
                ],
            },
            new Box { Color = Theme.Chat.RowLine, Place = Place.Bottom(2, margin: 0) });
        // The button is the cell's single direct child; whatever is to be tapped as part of the
        // row belongs inside it.
        Add(button);
    }
}
