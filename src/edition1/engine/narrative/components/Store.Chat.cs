using Veritale.Scripts.Analytics;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// The chat rooms, the chat list, chat notifications and the chat app's badge. A story message passes four reducers:
/// the list, its room, the notification, the badge.
/// </summary>
public sealed partial class Store
{
    const string ChatAppPk = "1";
    const string ChatRoomScreen = "ChatRoomViewController";
    const string TypingFinish = "TypingFinish";

    StateMap ChatApp(StateMap state, ChatCommand chat)
    {
        if (chat.ChatRoom?.Pk is not { } pk) return [];
        var list = Slice<ChatAppState>(state);
        var log = LogOf(chat);
        var entry = list.chatRooms.GetValueOrDefault(pk) ?? new ChatRoomData(new ChatRoom(pk), log, 0, false);
        (entry.chatRoom, entry.chatLog) = (new ChatRoom(pk), log);
        var room = GetState<ChatLogsState>(ChatLogsState.NameOf(pk), state);
        if (!(Watches(state, pk) && room?.focus != false)) entry.notification++;

        // The room of the latest message leads the list.
        var rooms = new OrderedDictionary<string, ChatRoomData> { [pk] = entry };
        foreach (var (other, data) in list.chatRooms) rooms.TryAdd(other, data);
        list.chatRooms = rooms;
        return new() { [NameOf<ChatAppState>.Slice] = list };
    }

    StateMap ChatLogs(StateMap state, ChatCommand chat) => ChangeRoom(state, chat.ChatRoom?.Pk, room =>
    {
        room.latestLog = LogOf(chat);
        room.chatLogs.Add(room.latestLog);
    });

    StateMap ChatNotification(StateMap state, ChatCommand chat)
    {
        if (chat.ChatRoom is not { Pk: { } pk } own) return [];
        var app = Lookup<App>("HomeData", ChatAppPk);
        var room = Lookup<ChatRoom>("ChatRoomData", pk) ?? own;
        var sender = (Lookup<Character>("CharacterData", chat.Character?.Pk) ?? chat.Character)?.Name;
        string Says(string word) => $"{sender} {_localize?.Get(word)}";
        var text = chat.ChatType switch
        {
            ChatLog.Type.Join => $"{Says("send_join")} {room.Name}",
            ChatLog.Type.Text => chat.StoryText?.ReplaceLineEndings(" ") ?? "",
            ChatLog.Type.Picture or ChatLog.Type.PictureSelf => Says("send_image"),
            ChatLog.Type.Movie or ChatLog.Type.MovieRequire => Says("send_video"),
            ChatLog.Type.Live => Says("send_live"),
            ChatLog.Type.Sticker => Says("send_sticker"),
            _ => "",
        };
        var notification = new MainNotification(app, room.Name, text, null, ChatRoomScreen, pk, NotificationType.Default, Watches(state, pk));
        return Change<NotificationState>(state, slice => slice.notification.Add(notification));
    }

    /// <summary>A message that reached no room leaves the badge alone.</summary>
    static StateMap ChatAppNotification(StateMap state, ChatCommand chat) => chat.ChatRoom?.Pk is null ? [] : ChatAppNotification(state, (Command)chat);

    /// <summary>The badge counts every unread message and every open question.</summary>
    static StateMap ChatAppNotification(StateMap state, Command command)
    {
        var home = Slice<HomeState>(state);
        // Making the entry here would leave the chat app disabled for good, since enabling keeps an entry that exists.
        if (!home.apps.TryGetValue(ChatAppPk, out var app))
        {
            Log.Warning("The chat app is not on the home screen, so its badge is not shown.");
            return [];
        }
        var count = Slice<ChatAppState>(state).chatRooms.Values.Sum(room => room.notification + (room.needAnswer ? 1 : 0));
        home.apps[ChatAppPk] = app with { notification = count };
        return new() { [home.stateName ?? NameOf<HomeState>.Slice] = home };
    }

    StateMap ClearChatRoomNotification(StateMap state, UIClearChatRoomNotificationCommand clear) => Change<ChatAppState>(state, list =>
    {
        if (clear.Data is { } pk && list.chatRooms.TryGetValue(pk, out var entry)) entry.notification = 0;
    });

    /// <summary>
    /// Earlier messages, put before the room's own. A room of the group that the list lacks gets the group's last message
    /// to it as its entry. The old form of a message keeps its extra in <see cref="ChatLog.data"/>.
    /// </summary>
    StateMap ChatOldLogs(StateMap state, ChatGroupLogsCommand group)
    {
        if (group.Chats is not [{ ChatRoom.Pk: { } pk }, ..] chats)
        {
            Log.Warning("A group of old messages is empty, or its first message has no room.");
            return [];
        }
        var list = Slice<ChatAppState>(state);
        var logs = new List<ChatLog>();
        foreach (var chat in Enumerable.Reverse(chats))
        {
            var log = LogOf(chat);
            (log.data, log.extra) = (chat.Extra, null);
            logs.Insert(0, log);
            if (chat.ChatRoom?.Pk is { } own) list.chatRooms.TryAdd(own, new ChatRoomData(new ChatRoom(own), log, 0, false));
        }
        var changed = ChangeRoom(state, pk, room => room.chatLogs.InsertRange(0, logs));
        changed[NameOf<ChatAppState>.Slice] = list;
        return changed;
    }

    StateMap ChatRoomAnswer(StateMap state, ChatRoomAnswerCommand question) => WithList(
        ChangeRoom(state, question.ChatRoom?.Pk, room =>
        {
            room.choices = question.Choices?.ToArray();
            (room.questionId, room.questionChapter) = (question.Id, question.Chapter);
        }),
        state, question.ChatRoom?.Pk, entry => entry.needAnswer = true);

    StateMap ChatRoomOpenChoice(StateMap state, UIChatRoomPopupChoiceCommand popup) => ChangeRoom(state, popup.ChatRoom?.Pk, room =>
    {
        room.popupChoice = popup.Open;
        if (!popup.Open) room.selectedChoices = null;
    });

    StateMap ChatRoomSelectAnswer(StateMap state, UIChatRoomSelectAnswerCommand select) =>
        ChangeRoom(state, select.ChatRoom?.Pk, room => room.selectedChoices = select.Choice);

    StateMap ChatRoomAnswerChat(StateMap state, UIChatRoomAnswerChatCommand answer) => WithList(
        ChangeRoom(state, answer.ChatRoom?.Pk, room =>
        {
            var dimensions = new Dictionary<string, object?>
            {
                ["chapter"] = room.questionChapter?.Pk,
                ["id"] = room.questionId,
                ["choice_text"] = answer.Choice?.Text,
                ["choice_id"] = answer.Choice?.ID,
            };
            VeritaleAnalytics.LogEvent(VeritaleAnalyticsKey.Answer, dimensions);
            VeritaleAnalytics.SaveObject(VeritaleAnalyticsKey.Answer, dimensions);
            (room.choices, room.selectedChoices, room.popupChoice) = (null, null, false);
        }),
        state, answer.ChatRoom?.Pk, entry => entry.needAnswer = false);

    StateMap Typing(StateMap state, TypingCommand typing) => ChangeRoom(state, typing.ChatRoom?.Pk, room => room.typing = typing.Character);

    /// <summary>A room's typing mark ends with the key its typing wait sends; any other key changes nothing.</summary>
    StateMap Next(StateMap state, UINextCommand next)
    {
        if (next.Data?.Contains(TypingFinish) != true) return [];
        var name = next.Data.Replace("." + TypingFinish, "");
        if (GetState<ChatLogsState>(name, state) is not { } room) return [];
        room.typing = null;
        return new() { [name] = room };
    }

    StateMap ChatRoomFocus(StateMap state, UIChatRoomFocusCommand focus) => ChangeRoom(state, focus.RoomPk, room => room.focus = focus.Focus);

    StateMap DisplayChatRoomImage(StateMap state, UIChatRoomDisplayPictureCommand show) =>
        ChangeRoom(state, show.ChatRoom?.Pk, room => room.showPicture = show.Show ? show.ChatLog : null);

    StateMap DisplayChatRoomMovie(StateMap state, UIChatRoomDisplayMovieCommand show) =>
        ChangeRoom(state, show.ChatRoom?.Pk, room => room.showMovie = show.Show ? show.ChatLog : null);

    StateMap DisplayChatRoomLive(StateMap state, UIChatRoomDisplayLiveCommand show) =>
        ChangeRoom(state, show.ChatRoom?.Pk, room => room.showLive = show.Show ? show.ChatLog : null);

    /// <summary>Writes the reactions into the live message that the room holds, telling no one.</summary>
    static StateMap ChatRoomLiveAction(StateMap state, UIChatRoomLiveActionCommand action)
    {
        if (action.ChatLog is { } log) log.extra = action.Extra;
        return [];
    }

    StateMap ChatRoomLiveStatue(StateMap state, ChatRoomDisplayLiveStatusCommand live) =>
        ChangeRoom(state, live.ChatRoom?.Pk, room => room.live = live.Show);

    static ChatLog LogOf(ChatCommand chat) => new()
    {
        character = chat.Character, chatType = chat.ChatType, storyText = chat.StoryText, picture = chat.Picture, movie = chat.Movie,
        sticker = chat.Sticker, eventKey = chat.EventKey, data = chat.Data, extra = chat.Extra,
    };

    /// <summary>Whether the room is the screen in front, whether or not the player follows its end.</summary>
    static bool Watches(StateMap state, string roomPk) =>
        GetState<WindowAppState>(NameOf<WindowAppState>.Slice, state) is { } windows
        && windows.root.TryGetValue(windows.currentApp ?? "", out var stack)
        && stack is [.., { controller: ChatRoomScreen } top]
        && top.data == roomPk;

    /// <summary>Changes the slice of that room, a new one when it has none; a command without a room is a fault of the story and changes nothing.</summary>
    static StateMap ChangeRoom(StateMap state, string? roomPk, Action<ChatLogsState> change)
    {
        if (roomPk is null)
        {
            Log.Warning("A chat command names no room.");
            return [];
        }
        var name = ChatLogsState.NameOf(roomPk);
        var room = GetState<ChatLogsState>(name, state) ?? new();
        change(room);
        return new() { [name] = room };
    }

    /// <summary>After a change to a room, changes that room's entry of the chat list, if it has one, and gives both.</summary>
    static StateMap WithList(StateMap changed, StateMap state, string? roomPk, Action<ChatRoomData> change)
    {
        if (changed.Count == 0) return changed;
        var list = Slice<ChatAppState>(state);
        if (list.chatRooms.TryGetValue(roomPk!, out var entry)) change(entry);
        changed[NameOf<ChatAppState>.Slice] = list;
        return changed;
    }
}
