/*
 * Lays out the chat list screen once, in the constructor: a backdrop, the scroll view below the
 * bar with the column that ChangeStateEvent fills with rows, and the bar itself.
 */
namespace Veritale.Scripts.App.ChatApp;

public sealed partial class ChatAppViewController
{
    readonly Button closeButton = new() { Name = "closeButton", PressedTint = Color.White.WithAlpha(0.25f) };
    readonly Label titleText = new("", Theme.Chat.Title) { Name = "titleText" };
    readonly Column chatRoomTableViewContentTransform = new() { Name = "rooms", Place = Place.Top() };

    public ChatAppViewController()
    {
        Add(
            new Backdrop { Color = Theme.Paper },
            new ScrollView(chatRoomTableViewContentTransform) { Place = Place.Fill(top: Theme.Chat.BarHeight) },
            ChatBar.Of(titleText, closeButton, "arrow_back"));
    }
}
