using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>A chat room of the phone.</summary>
public class ChatRoom
{
    public ChatRoom() { }

    /// <summary>A room known by its pk alone, as a rule names it.</summary>
    public ChatRoom(string? pk) => (Pk, name, BackgroundPicture, BackgroundType, CoverPicture) = (pk, "", "", "", "");

    string? name;

    public string? Pk { get; init; }

    /// <summary>
    /// Content may spell a character as a backslash, "u" and four hexadecimal digits; the name shows it decoded.
    /// Anything else that looks like an escape stays as it is.
    /// </summary>
    public string Name { get => name?.DecodeEncodedNonAsciiCharacters() ?? ""; init => name = value; }

    public string? BackgroundPicture { get; init; }
    public string? BackgroundType { get; init; }
    public string? CoverPicture { get; init; }
}

/// <summary>One answer offered to a question, and the block that taking it runs.</summary>
public class Choice
{
    public string? ID { get; init; }

    public string? Text { get; init; }
    public Block? Block { get; init; }
}

/// <summary>An animated sticker: its frames' pictures in order.</summary>
public class Sticker
{
    public string? Pk { get; init; }
    public string? Name { get; init; }
    public string[]? Url { get; init; }
    public string? Type { get; init; }
    public float FrameRate { get; init; }
}

/// <summary>One chat message.</summary>
public class ChatLog
{
    public Character? character;

    /// <summary>One of <see cref="Type"/>.</summary>
    public string? chatType;

    public string? storyText;
    public string? picture;
    public Movie? movie;
    public Sticker? sticker;
    public string? eventKey;

    /// <summary>Extra data of the message's kind.</summary>
    public string? data;

    public string? extra;

    /// <summary>The kinds of message.</summary>
    public static class Type
    {
        public const string Text = "Text", Movie = "Movie", Live = "Live", Sticker = "Sticker", Picture = "Picture",
            PictureSelf = "PictureSelf", MovieRequire = "MovieRequire", Join = "Join";
    }
}

/// <summary>What the chat screen shows of one room, and the question that waits there.</summary>
public class ChatData
{
    public ChatRoom? chatRoom;

    /// <summary>Oldest first.</summary>
    public List<ChatLog> chatLogs = [];

    /// <summary>A story block waits at a message of this room.</summary>
    public bool haveNext;

    /// <summary>A question waits for the player.</summary>
    public bool needAnswer;

    public ChatLog? latestLog;
    public Character? typing;
    public ChatLog? showPicture;
    public ChatLog? showMovie;
    public ChatLog? showLive;
    public Choice[] choices = [];
    public int questionId;
    public Chapter? questionChapter;

    /// <summary>The one answer the player picked.</summary>
    public Choice? selectedChoices;

    /// <summary>What the evidence asked for must prove.</summary>
    public string? needEvidenceData;

    public bool popupChoice;
    public bool popupEvidence;
    public string? selectedEvidence;
    public bool focus = true;
    public bool live = true;
    public bool requirePicture;

    /// <summary>Where an evidence answer goes on when it is right, partly right or wrong.</summary>
    public Block? correctBlock, similarBlock, wrongBlock;

    public bool NeedAction => haveNext || needAnswer;
}
