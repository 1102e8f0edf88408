using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>A chat room of the phone's chat app.</summary>
public class ChatRoom(string? pk, string? name, string? backgroundPicture, string? backgroundType, string? coverPicture)
{
    public ChatRoom(string? pk) : this(pk, "", "", "", "") { }

    public string? Pk { get; } = pk;

    /// <summary>Content may spell characters as a backslash, "u" and four hexadecimal digits; the name shows them decoded.</summary>
    public string Name { get; } = name?.DecodeEncodedNonAsciiCharacters() ?? "";

    public string? BackgroundPicture { get; } = backgroundPicture;
    public string? BackgroundType { get; } = backgroundType;
    public string? CoverPicture { get; } = coverPicture;
}

/// <summary>One chat message as a room keeps it.</summary>
public class ChatLog
{
    public Character? character;
    public string? chatType;
    public string? storyText;
    public string? picture;
    public Movie? movie;
    public Sticker? sticker;
    public string? eventKey;
    public string? data;
    public string? extra;

    /// <summary>The kinds of message.</summary>
    public static class Type
    {
        public const string Text = "Text", Movie = "Movie", Live = "Live", Sticker = "Sticker", Picture = "Picture",
            PictureSelf = "PictureSelf", MovieRequire = "MovieRequire", Join = "Join";
    }
}

/// <summary>One answer offered in a chat room, and the block that choosing it runs.</summary>
public class Choice(string? text, Block? block, string? id)
{
    public string? ID { get; } = id;
    public string? Text { get; } = text;
    public Block? Block { get; } = block;
}

/// <summary>An animated sticker: its frames' pictures in order, each shown for <see cref="frameRate"/> seconds.</summary>
public class Sticker
{
    public string? pk;
    public string? name;
    public List<string>? url;
    public string? type;
    public float frameRate;
}
