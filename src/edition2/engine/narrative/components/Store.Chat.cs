using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using static VeritaleV2.Scripts.Narrative.States.ChatAppState;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// The phone's chat rooms: messages, the questions that blocks ask there and the answers that start the next block, and the
/// count of rooms waiting for the player.
/// </summary>
public sealed partial class Store
{
    const string PlayerPk = "1";
    const string SentPicture = "ส่งรูป", ReceivedPicture = "ได้ส่งรูป";
    const string ChatListScreen = "AppChatGroupViewController";

    /// <summary>A story message, or the player's evidence picture, into its room.</summary>
    StateRecord ChatSend(StateRecord parameter, Command command)
    {
        var message = command is EvidenceSendCommand send ? EvidenceMessage(parameter, send) : command as ChatCommand;
        if (message?.ChatRoom?.Pk is not { } pk) return Unchanged($"A message reached no room: {command.Log()}");

        var log = LogOf(message, data: message.Data, extra: message.Extra);
        if (log.chatType == ChatLog.Type.Picture) log.storyText = message.Character?.Pk == PlayerPk ? SentPicture : ReceivedPicture;

        var list = parameter.GetState<ChatAppState>();
        if (!list.chatRooms.TryGetValue(pk, out var entry)) list.chatRooms[pk] = entry = new ChatRoomData(message.ChatRoom, log, 0, false);
        entry.notification++;

        var rooms = parameter.GetState<ChatRoomState>();
        var room = RoomOrNew(rooms, pk);
        room.chatLogs.Add(log);
        room.latestLog = log;
        return Changed(list, rooms);
    }

    /// <summary>Several messages at once, all into the first one's room, with their extra data as their data.</summary>
    StateRecord ChatGroupSend(StateRecord parameter, Command command)
    {
        var chats = ((ChatGroupLogsCommand)command).Chats ?? [];
        if (chats is not [{ ChatRoom.Pk: { } pk }, ..]) return Unchanged("A group of messages has no first message with a room.");

        var rooms = parameter.GetState<ChatRoomState>();
        var room = RoomOrNew(rooms, pk);
        foreach (var chat in chats.OfType<ChatCommand>())
        {
            room.latestLog = LogOf(chat, data: chat.Extra, extra: null);
            room.chatLogs.Add(room.latestLog);
        }
        return Changed(rooms);
    }

    StateRecord ChatRoomNeedPictureAnswer(StateRecord parameter, Command command)
    {
        var question = (ChatRoomPictureAnswerCommand)command;
        return ChangeRoom(parameter, question.ChatRoom?.Pk, room =>
        {
            Ask(room, question.Choices, question.ID, question.Chapter, requirePicture: true);
            (room.correctBlock, room.similarBlock, room.wrongBlock) = (question.CorrectBlock, question.SimilarBlock, question.WrongBlock);
            room.needEvidenceData = question.EvidenceData;
        });
    }

    /// <summary>The blocks and the evidence asked for by an earlier picture question stay.</summary>
    StateRecord ChatRoomNeedAnswer(StateRecord parameter, Command command)
    {
        var question = (ChatRoomAnswerCommand)command;
        return ChangeRoom(parameter, question.ChatRoom?.Pk, room => Ask(room, question.Choices, question.ID, question.Chapter, requirePicture: false));
    }

    /// <summary>An answer of the dialogue scene; only the pks are kept.</summary>
    StateRecord AnswerChoice(StateRecord parameter, Command command)
    {
        var answer = (ChoiceAnswerCommand)command;
        if (answer.QuestionPk is not { } question) return Unchanged("An answer names no question.");
        var choices = parameter.GetState<ChoiceState>();
        choices.choices[question] = answer.ChoicePk ?? "";
        return Changed(choices);
    }

    StateRecord ChatRoomPopupEvidence(StateRecord parameter, Command command)
    {
        var popup = (UIChatRoomPopupEvidenceCommand)command;
        return ChangeRoom(parameter, popup.ChatRoom, room =>
        {
            room.popupEvidence = popup.Open;
            if (popup.Open) room.selectedEvidence = null;
        });
    }

    StateRecord ChatRoomPopupChoice(StateRecord parameter, Command command)
    {
        var popup = (UIChatRoomPopupChoiceCommand)command;
        return ChangeRoom(parameter, popup.ChatRoom, room =>
        {
            room.popupChoice = popup.Open;
            if (!popup.Open) room.selectedChoices = null;
        });
    }

    StateRecord SelectChat(StateRecord parameter, Command command)
    {
        var select = (UIChatRoomSelectAnswerCommand)command;
        return ChangeRoom(parameter, select.ChatRoom, room => room.selectedChoices = select.Choice);
    }

    /// <summary>
    /// The player confirms the picked answer: the question closes and the answer's block starts. Only the block's start is
    /// announced; the room's changes reach the screens with the continue signal that the chat screen sends next.
    /// </summary>
    StateRecord AnswerChat(StateRecord parameter, Command command)
    {
        var pk = ((UIChatRoomAnswerChatCommand)command).ChatRoom;
        if (FindRoom(parameter, pk) is not { } room) return Unchanged($"An answer was sent to the room {pk}, which has no messages.");
        if (room.selectedChoices is not { Block.Pk: { } block } choice) return Unchanged($"An answer was sent in the room {pk} with no answer picked.");

        if (room.questionId > 0)
            Report(VeritaleAnalyticsKey.v2_AnswerChat, new() { ["question_id"] = room.questionId, ["choice_text"] = choice.Text, ["choice_id"] = choice.ID });
        CloseQuestion(room);
        return StartBlock(parameter, new BlockStartCommand(block));
    }

    /// <summary>
    /// After every continue signal: which rooms hold a block at a message or a question, how many of them wait for the
    /// player, and the latest message of the last of them. Every slice is announced, not only these.
    /// </summary>
    StateRecord ChatEvaluate(StateRecord parameter, Command command)
    {
        var cursors = parameter.GetState<BlockState>().blockDatas.Values.Where(cursor => cursor.playState == PlayState.Play).ToList();
        var phone = parameter.GetState<MobileAppState>();
        var rooms = parameter.GetState<ChatRoomState>();

        var waiting = 0;
        phone.lastChat = null;
        foreach (var (pk, room) in rooms.rooms)
        {
            room.needAnswer = cursors.Any(cursor => cursor.chatRoomPk == pk && cursor.waitForData == AnswerToken);
            room.haveNext = cursors.Any(cursor => cursor.waitForData == pk);
            if (!room.NeedAction) continue;
            waiting++;
            phone.lastChat = room.latestLog;
        }
        phone.notifications[ChatListScreen] = waiting;

        parameter[nameof(MobileAppState)] = phone;
        parameter[nameof(ChatRoomState)] = rooms;
        return parameter;
    }

    static ChatLog LogOf(ChatCommand chat, string? data, string? extra) => new()
    {
        character = chat.Character, chatType = chat.ChatType, storyText = chat.StoryText, picture = chat.Picture, movie = chat.Movie,
        sticker = chat.Sticker, eventKey = chat.EventKey, data = data, extra = extra,
    };

    static ChatData RoomOrNew(ChatRoomState rooms, string pk)
    {
        if (!rooms.rooms.TryGetValue(pk, out var room)) rooms.rooms[pk] = room = new ChatData();
        return room;
    }

    static ChatData? FindRoom(StateRecord parameter, string? pk) => pk is null ? null : parameter.GetState<ChatRoomState>().rooms.GetValueOrDefault(pk);

    /// <summary>Changes a room that has had a message; a room that has not is left to a fault of the story.</summary>
    static StateRecord ChangeRoom(StateRecord parameter, string? pk, Action<ChatData> change)
    {
        var rooms = parameter.GetState<ChatRoomState>();
        if (pk is null || !rooms.rooms.TryGetValue(pk, out var room)) return Unchanged($"The story turns to the room {pk}, which has no messages.");
        change(room);
        return Changed(rooms);
    }

    static void Ask(ChatData room, Choice[]? choices, int id, Chapter? chapter, bool requirePicture) =>
        (room.choices, room.questionId, room.questionChapter, room.requirePicture) = (choices ?? [], id, chapter, requirePicture);

    static void CloseQuestion(ChatData room) =>
        (room.popupChoice, room.questionChapter, room.questionId, room.selectedChoices, room.choices) = (false, null, -1, null, []);

    /// <summary>
    /// The player's message of the chosen evidence, whose picture the chat screens load as content. A captured picture is
    /// copied from the captures' folder for that; one of the content's own pictures is there already.
    /// </summary>
    static ChatCommand? EvidenceMessage(StateRecord parameter, EvidenceSendCommand send)
    {
        if (SelectedEvidence(parameter) is not { } evidence)
        {
            Log.Warning($"Evidence was sent to the room {send.ChatRoom} with none chosen.");
            return null;
        }

        if (evidence.Filename is { } name && SaveLoad.ExistsFile(SaveLoad.CombinePath(name, SaveLoad.Evidence)))
            SaveLoad.Save(name, SaveLoad.ReadFile(SaveLoad.CombinePath(name, SaveLoad.Evidence)), SaveLoad.DefaultTag);
        return new ChatCommand(new Character(PlayerPk), SentPicture, new ChatRoom { Pk = send.ChatRoom }, ChatLog.Type.Picture, evidence.Filename, null, null, null, null, null);
    }
}
