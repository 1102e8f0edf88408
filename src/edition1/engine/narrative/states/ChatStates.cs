using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.States;

/// <summary>The chat list: every room that has a message, the room of the latest message first.</summary>
public class ChatAppState() : State("ChatApp")
{
    public int notification;
    public OrderedDictionary<string, ChatRoomData> chatRooms = [];
}

/// <summary>A room of the chat list: its last message, its unread count, and whether a question waits there.</summary>
public class ChatRoomData(ChatRoom? chatRoom, ChatLog? chatLog, int notification, bool needAnswer)
{
    public ChatRoom? chatRoom = chatRoom;
    public ChatLog? chatLog = chatLog;
    public int notification = notification;
    public bool needAnswer = needAnswer;
}

/// <summary>
/// One chat room, stored as "ChatRoom." plus the room's pk. Made without arguments it carries the name "ChatRoom.0";
/// only the store's key counts.
/// </summary>
public class ChatLogsState() : State("ChatRoom.0")
{
    public const string Prefix = "ChatRoom.";

    public ChatRoom? chatRoom;

    /// <summary>Oldest first.</summary>
    public List<ChatLog> chatLogs = [];

    /// <summary>The last message added one at a time.</summary>
    public ChatLog? latestLog;

    /// <summary>Who is typing.</summary>
    public Character? typing;

    /// <summary>The message open in the picture, movie or live overlay.</summary>
    public ChatLog? showPicture, showMovie, showLive;

    /// <summary>The open question's answers.</summary>
    public Choice[]? choices;

    public int questionId;
    public Chapter? questionChapter;

    /// <summary>The answer picked but not yet sent.</summary>
    public Choice? selectedChoices;

    public bool popupChoice;

    /// <summary>The player follows the room.</summary>
    public bool focus = true;

    public bool live = true;

    public static string NameOf(string? roomPk) => Prefix + roomPk;
}
