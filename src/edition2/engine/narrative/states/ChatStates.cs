using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.States;

/// <summary>The chat list: each room with its first message and how many messages it was sent.</summary>
public class ChatAppState : State
{
    public int notification;
    public OrderedDictionary<string, ChatRoomData> chatRooms = [];

    public class ChatRoomData(ChatRoom? chatRoom, ChatLog? chatLog, int notification, bool needAnswer)
    {
        public ChatRoom? chatRoom = chatRoom;

        /// <summary>The room's first message.</summary>
        public ChatLog? chatLog = chatLog;

        public int notification = notification;
        public bool needAnswer = needAnswer;
    }
}

/// <summary>What each room's chat screen shows, and whether the room offers the way back.</summary>
public class ChatRoomState : State
{
    /// <summary>False while the story forces a chat on the player.</summary>
    public bool homeButton = true;

    public OrderedDictionary<string, ChatData> rooms = [];
}

/// <summary>The answers given to the dialogue's questions; "-1" stands for none.</summary>
public class ChoiceState : State
{
    public OrderedDictionary<string, string> choices = [];

    public bool IsAnswerQuestion(string questionPk, string choicePk) => choices.TryGetValue(questionPk, out var chosen) && chosen == choicePk;
}

public class EvidenceState : State
{
    public OrderedDictionary<string, Evidence> evidences = [];

    /// <summary>The evidence chosen for sending; absent or empty when none.</summary>
    public string? selectEvidencePk;
}

/// <summary>The phone's badge counts, keyed by the screen each app opens.</summary>
public class MobileAppState : State
{
    public OrderedDictionary<string, int> notifications = [];

    /// <summary>The latest message of the last room that needs the player.</summary>
    public ChatLog? lastChat;
}
