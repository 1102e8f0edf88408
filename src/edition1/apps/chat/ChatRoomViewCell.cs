using System.Globalization;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.App.ChatApp;

/// <summary>A room of the chat list: its picture, its name, a line of its latest message, and its unread count or a badge.</summary>
public sealed partial class ChatRoomViewCell : Node
{
    /// <summary>Texts and the tap go in at once; the cover follows when it has loaded, unless the row has moved on.</summary>
    public async Task Setup(ChatRoom? chatRoom, ChatLog? chatLog, int notification, bool questBadge, Action action, IImageService images, Func<string, string> text)
    {
        Name = "ChatRoomView " + chatRoom?.Pk;
        roomName.Text = chatRoom?.Name;
        roomLatestChatName.Text = Preview(chatRoom, chatLog, text) ?? "";
        notificationText.Text = notification.ToString(CultureInfo.InvariantCulture);
        notificationGroup.Active = !questBadge && notification > 0;
        questBadgeGroup.Active = questBadge;
        button.OnClick = action;

        coverImage.Sprite = null;
        var use = NextUse();
        var cover = await images.Get(chatRoom?.CoverPicture, null);
        if (use.IsCurrent) coverImage.Sprite = cover;
    }

    static string? Preview(ChatRoom? room, ChatLog? log, Func<string, string> text)
    {
        var name = log?.character?.Name;
        return log?.chatType switch
        {
            ChatLog.Type.Join => $"{name} {text("send_join")} {room?.Name}",
            ChatLog.Type.Text => string.Join(" ", (log.storyText ?? "").Split(["\r\n", "\n", "\r"], StringSplitOptions.None)),
            ChatLog.Type.Picture or ChatLog.Type.PictureSelf => $"{name} {text("send_image")}",
            ChatLog.Type.Movie or ChatLog.Type.MovieRequire => $"{name} {text("send_video")}",
            ChatLog.Type.Live => $"{name} {text("send_live")}",
            ChatLog.Type.Sticker => $"{name} {text("send_sticker")}",
            _ => null,
        };
    }
}
