/*
 * Shows the chat rooms as rows and rebuilds them from the game's state. OnEnable sets the title
 * and the back button, returns leftover rows to the pool and subscribes ChangeStateEvent to the
 * two states in _stateName. That handler needs a ChatAppState; it then returns the rows on screen
 * and takes a fresh one per room.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;

namespace Veritale.Scripts.App.ChatApp;

/// <summary>The chat app's first screen: every room that has a message, newest conversation first. A row opens its room.</summary>
public sealed partial class ChatAppViewController : StackScreen
{
    public const string RoomPictures = nameof(ChatRoomViewController);

    /// <summary>The chat app's row of the home screen's table.</summary>
    const string ChatApp = "1";

    static readonly string[] _stateName = ["ChatApp", "QuestState"];

    QuestState? questStateState;

    public override void Setup(string data) { }

    protected override void OnEnable()
    {
        // The list bears the name that the home screen gives the app.
        titleText.Text = Manager.GetDB().Get<Narrative.Components.App>("HomeData", ChatApp)?.name ?? "";
        closeButton.OnClick = () =>
        {
            UnsubscribeAll();
            Send(new UIBackViewControllerCommand());
        };
        Pool.ReturnChildren(chatRoomTableViewContentTransform);
        Subscribe(_stateName, ChangeStateEvent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The tag equals ChatTextViewCell.Pictures, so the release also concerns pictures that
        // message cells asked for.
        Images.Release(RoomPictures);
    }

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> now)
    {
        if (now.GetValueOrDefault("ChatApp") is not ChatAppState state) return;
        // The last quest state is kept for calls that bring none, so the badges still follow it.
        if (now.GetValueOrDefault("QuestState") is QuestState quests) questStateState = quests;
        Pool.ReturnChildren(chatRoomTableViewContentTransform);

        var db = Manager.GetDB();
        // Rows follow the enumeration order of chatRooms; nothing is sorted here.
        foreach (var (pk, entry) in state.chatRooms)
        {
            if (entry.chatLog is { } log && log.character?.Pk is { } sender) log.character = db.Get<Character>("CharacterData", sender) ?? log.character;
            entry.chatRoom = db.Get<ChatRoom>("ChatRoomData", pk) ?? entry.chatRoom;
            // Before any quest state has come, the comparison of null with true is false and
            // needAnswer alone decides.
            var badge = entry.needAnswer || questStateState?.NeedShowBadge("ChatRoom." + pk) == true;
            var row = Pool.Take<ChatRoomViewCell>(chatRoomTableViewContentTransform);
            row.Setup(entry.chatRoom, entry.chatLog, entry.notification, badge, () => Send(new UIPushViewControllerCommand(nameof(ChatRoomViewController), pk)), Images, Text).Forget();
        }
    }
}
