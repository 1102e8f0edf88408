using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>The window stack: screens opened and closed by name, the badges that opening clears, and the forced chat.</summary>
public sealed partial class Store
{
    const string ItemView = "ItemViewController", QuestView = "QuestViewController", NotebookView = "NotebookDetailViewController";

    StateRecord ClearBadge(StateRecord state, UIPushViewControllerCommand command)
    {
        var tabs = state.GetState<TabBarState>();
        switch (command.ViewController)
        {
            case ItemView:
                tabs.badges[TabBarState.Bag] = 0;
                break;
            case QuestView:
                tabs.badges[TabBarState.Mission] = 0;
                break;
            case NotebookView:
                var notebook = state.GetState<NoteBookState>();
                if (command.Data is { } read) notebook.notifications.Remove(read);
                tabs.badges[TabBarState.NoteBook] = notebook.notifications.Count;
                return Changed(tabs, notebook);
        }
        return Changed(tabs);
    }

    StateRecord PushViewController(StateRecord state, UIPushViewControllerCommand command) =>
        Windows(state, windows =>
        {
            windows.duration = command.Duration;
            windows.PushView(command.ViewController, command.Data);
        });

    StateRecord PopViewController(StateRecord state, Command command) => Windows(state, windows => windows.Pop());

    /// <summary>Puts a screen under those open: the end of the day reveals the player's room this way as the others close.</summary>
    public StateRecord PrependViewController(StateRecord state, UIPushViewControllerCommand command) =>
        Windows(state, windows =>
        {
            windows.duration = command.Duration;
            windows.PushBottom(command.ViewController, command.Data);
        });

    /// <summary>Opens the phone at the chat room and hides the room's way back until the story gives it back.</summary>
    StateRecord ChatRoomForcePlay(StateRecord state, ChatRoomForcePlayCommand command)
    {
        var windows = state.GetState<WindowAppState>();
        windows.duration = 0;
        windows.PushView(WindowAppState.PhoneHome, "");
        windows.PushView("AppChatGroupViewController", "");
        windows.PushView("AppChatRoomViewController", command.ChatRoom?.Pk);
        windows.UpdateMobile();
        var room = state.GetState<ChatRoomState>();
        room.homeButton = false;
        return Changed(windows, room);
    }

    StateRecord ChatRoomActiveBack(StateRecord state, ChatRoomActiveBackCommand command)
    {
        var room = state.GetState<ChatRoomState>();
        room.homeButton = true;
        return Changed(room);
    }

    static StateRecord Windows(StateRecord state, Action<WindowAppState> change)
    {
        var windows = state.GetState<WindowAppState>();
        change(windows);
        windows.UpdateMobile();
        return Changed(windows);
    }
}
