namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>Edition 2's content manifest: every file to download and check, the table files, the chapters and the media sizes.</summary>
public class VeritaleManifest
{
    /// <summary>The fields of <see cref="DatabaseData"/>, in order: the start-up download fetches the file each one names.</summary>
    public static readonly string[] DatabaseKeys =
    [
        "albums", "apps", "audios", "backgrounds", "calendarevents", "characters", "chatrooms", "endgames", "facts", "gameevents",
        "images", "items", "localizes", "locations", "minigames", "news", "movies", "stickers", "snsfeeds", "searchtags", "quests",
        "chapters", "contacts", "storys", "questions", "whispers",
    ];

    /// <summary>
    /// The tables that a game scene loads, in order, each with the field of <see cref="DatabaseData"/> that names its file.
    /// The other fields' files are fetched but not loaded.
    /// </summary>
    public static readonly (string Table, string Key)[] Tables =
    [
        ("Audio", "audios"), ("Background", "backgrounds"), ("CalendarEvent", "calendarevents"), ("Character", "characters"),
        ("ChapterData", "chapters"), ("ChatRoom", "chatrooms"), ("EndGame", "endgames"), ("Fact", "facts"), ("GameEvent", "gameevents"),
        ("Item", "items"), ("Images", "images"), ("Location", "locations"), ("Movie", "movies"), ("MobileApp", "apps"),
        ("Quest", "quests"), ("SNSFeed", "snsfeeds"), ("Whisper", "whispers"),
    ];

    public List<FileData>? files;
    public DatabaseData? data;
    public List<ChapterData>? chapters;

    /// <summary>By file path.</summary>
    public OrderedDictionary<string, MediaData> mediaData = [];

    /// <summary>Width and height; zero for a path the manifest has no size for.</summary>
    public Vector2 GetMediaSize(string filepath) =>
        mediaData?.GetValueOrDefault(filepath) is { } media ? new(media.width, media.height) : Vector2.Zero;

    /// <summary>The kind of the media file; empty for a path the manifest does not know.</summary>
    public string GetMediaType(string filepath) => mediaData?.GetValueOrDefault(filepath)?.type ?? "";
}

public class FileData
{
    /// <summary>The logical name under which the file is stored, and by which tables, chapters and pictures name it.</summary>
    public string? filepath;

    public string? url;

    /// <summary>The file's CRC-32 as a signed 32-bit number, which is how the content check compares it.</summary>
    public long checksum;

    public long filesize;

    /// <summary>Carried in the format; nothing reads it.</summary>
    public MediaData? imageData;
}

/// <summary>The stored file of each content table.</summary>
public class DatabaseData
{
    public string? albums, apps, audios, backgrounds;
    public string? calendarevents = "";
    public string? characters, chatrooms, endgames, facts, gameevents, images, items, localizes, locations, minigames, news;
    public string? movies, stickers, snsfeeds, searchtags, quests, chapters, contacts, storys, questions, whispers;

    /// <summary>The file named under one of <see cref="VeritaleManifest.DatabaseKeys"/>, which are these fields' names.</summary>
    /// <exception cref="KeyNotFoundException">No field has that name.</exception>
    public string? this[string key] =>
        (typeof(DatabaseData).GetField(key) ?? throw new KeyNotFoundException($"The manifest names no table file under {key}.")).GetValue(this) as string;
}

public class MediaData
{
    public float width;
    public float height;
    public string? type;
}
