using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.Commands;

/// <summary>A message to a room; the story waits until the room has shown it.</summary>
public sealed class ChatCommand(
    Character? character, string? storyText, ChatRoom? chatRoom, string? picture, Movie? movie, Sticker? sticker, string? chatType,
    string? eventKey, string? data, string? extra) : Command
{
    /// <summary>A text message.</summary>
    public ChatCommand(Character? character, string? storyText, ChatRoom? chatRoom)
        : this(character, storyText, chatRoom, null, null, null, ChatLog.Type.Text, null, null, null) { }

    public Character? Character { get; } = character;
    public string? StoryText { get; } = storyText;
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public string? Picture { get; } = picture;
    public Movie? Movie { get; } = movie;
    public Sticker? Sticker { get; } = sticker;

    /// <summary>One of the <see cref="ChatLog.Type"/> texts.</summary>
    public string? ChatType { get; } = chatType;

    public string? EventKey { get; } = eventKey;
    public string? Data { get; } = data;
    public string? Extra { get; } = extra;
}

/// <summary>Earlier messages of a room, added at once. In JSON the messages need no "__typename".</summary>
public sealed class ChatGroupLogsCommand(List<ChatCommand>? chats) : Command
{
    public List<ChatCommand>? Chats { get; } = chats;
}

/// <summary>Offers the player answers in a room; the chosen answer's block runs by a jump.</summary>
public sealed class ChatRoomAnswerCommand(int id, Chapter? chapter, List<Choice>? choices, ChatRoom? chatRoom) : Command
{
    public int Id { get; } = id;
    public Chapter? Chapter { get; } = chapter;
    public List<Choice>? Choices { get; } = choices;
    public ChatRoom? ChatRoom { get; } = chatRoom;
}

public sealed class ChatRoomDisplayLiveStatusCommand(bool show, ChatRoom? chatRoom) : Command
{
    public bool Show { get; } = show;
    public ChatRoom? ChatRoom { get; } = chatRoom;
}

/// <summary>Shows who is typing in a room, for a while before the next message.</summary>
public sealed class TypingCommand(Character? character, ChatRoom? chatRoom, float beforeTextDuration) : Command
{
    public Character? Character { get; } = character;
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public float BeforeTextDuration { get; } = beforeTextDuration;
}

public sealed class UIChatRoomAnswerChatCommand(ChatRoom? chatRoom, Choice? choice) : UICommand
{
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public Choice? Choice { get; } = choice;
}

public sealed class UIChatRoomSelectAnswerCommand(ChatRoom? chatRoom, Choice? choice) : UICommand
{
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public Choice? Choice { get; } = choice;
}

public sealed class UIChatRoomPopupChoiceCommand(bool open, ChatRoom? chatRoom) : UICommand
{
    public bool Open { get; } = open;
    public ChatRoom? ChatRoom { get; } = chatRoom;
}

public sealed class UIChatRoomDisplayPictureCommand(bool show, ChatRoom? chatRoom, ChatLog? chatLog) : UICommand
{
    public bool Show { get; } = show;
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public ChatLog? ChatLog { get; } = chatLog;
}

public sealed class UIChatRoomDisplayMovieCommand(bool show, ChatRoom? chatRoom, ChatLog? chatLog) : UICommand
{
    public bool Show { get; } = show;
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public ChatLog? ChatLog { get; } = chatLog;
}

public sealed class UIChatRoomDisplayLiveCommand(bool show, ChatRoom? chatRoom, ChatLog? chatLog) : UICommand
{
    public bool Show { get; } = show;
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public ChatLog? ChatLog { get; } = chatLog;
}

/// <summary>The player follows a room, or has left it.</summary>
public sealed class UIChatRoomFocusCommand(string? roomPk, bool focus) : UICommand
{
    public string? RoomPk { get; } = roomPk;
    public bool Focus { get; } = focus;
}

/// <summary>The reactions recorded during a live video, kept in the message's extra.</summary>
public sealed class UIChatRoomLiveActionCommand(ChatRoom? chatRoom, ChatLog? chatLog, string? extra) : UICommand
{
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public ChatLog? ChatLog { get; } = chatLog;
    public string? Extra { get; } = extra;
}

public sealed class UIClearChatRoomNotificationCommand(string? data, string? controller) : UICommand
{
    public string? Data { get; } = data;
    public string? Controller { get; } = controller;
}
