namespace Veritale.Scripts.Narrative.Components;

/// <summary>The content manifest: every file to download and check, the table files, the chapters and the media sizes.</summary>
public class VeritaleManifest
{
    public List<FileData>? files;
    public DatabaseData? data;
    public List<ChapterData>? chapters;

    /// <summary>By file path.</summary>
    public OrderedDictionary<string, MediaData> mediaData = [];

    /// <summary>Width and height; zero for a path the manifest has no size for.</summary>
    public Vector2 GetMediaSize(string filepath)
    {
        if (mediaData is not null && mediaData.TryGetValue(filepath, out var media)) return new(media.width, media.height);
        Log.Warning($"The manifest has no size for {filepath}.");
        return Vector2.Zero;
    }

    /// <summary>The kind of the media file; empty for a path the manifest does not know.</summary>
    public string GetMediaType(string filepath)
    {
        if (mediaData is not null && mediaData.TryGetValue(filepath, out var media)) return media.type ?? "";
        Log.Warning($"The manifest has no kind for {filepath}.");
        return "";
    }
}

public class FileData
{
    /// <summary>The logical name under which the file is stored, and its key in the media sizes.</summary>
    public string? filepath;

    public string? url;

    /// <summary>The file's CRC-32 as a signed number.</summary>
    public long checksum;

    public long filesize;
    public MediaData? imageData;
}

/// <summary>The stored file of each content table.</summary>
public class DatabaseData
{
    public string? albums, apps, audios, characters, chatrooms, endgames, images, localizes, minigames;
    public string? news, movies, stickers, snsfeeds, searchtags, quests, chapters, contacts, questions;
}

public class MediaData
{
    public float width;
    public float height;
    public string? type;
}

/// <summary>A chapter as the manifest and the table "ChapterData" list it; its flowchart is the stored file <see cref="filepath"/>.</summary>
public class ChapterData
{
    public string? pk, name, num, title, description, flowchartPk, filepath;
}

/// <summary>The remote configuration that the download scene reads first.</summary>
public class Config
{
    public string? iosVersion, androidVersion, iosUrl, androidUrl, dbName;
}
