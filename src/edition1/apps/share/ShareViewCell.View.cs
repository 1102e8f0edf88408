/*
 * Lays out one chat room row of the share sheet: picture, name and a send icon. The click is wired
 * once, here, to ShareAction, which runs the action that Setup stored last, so a pooled row can be
 * given another room.
 */
namespace Veritale.Scripts.App.Share;

public sealed partial class ShareViewCell : Button
{
    readonly Image roomImage = new()
    {
        Name = "roomImage",
        Size = new(Theme.Screens.RoomPicture),
        Shape = Shape.Circle,
        Mode = ImageMode.Cover,
        Placeholder = Theme.Screens.Field,
    };

    readonly Label roomName = new() { Name = "roomName", Style = Theme.Body, MaxLines = 1 };

    public ShareViewCell()
    {
        Name = "ShareViewCell";
        Place = Place.Top(Theme.Screens.SheetRowHeight);
        Radius = Theme.Screens.CardRadius;
        Add(new Row
        {
            Padding = new(16, 0),
            Gap = 32,
            Children = [roomImage, roomName.Grown(), new Icon("send", 60, Theme.Apps.Chat)],
        });
        Clicked += ShareAction;
    }
}
