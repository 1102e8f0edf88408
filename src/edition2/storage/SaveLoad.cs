using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.Utils;

/// <summary>
/// Edition 2's only access to files, in its own storage tags: content (stored byte for byte, with the read-only copy
/// behind it), saved games (compressed text) and the pictures captured as evidence.
/// </summary>
public static partial class SaveLoad
{
    public const string DefaultTag = "v2_default";
    public const string SaveTag = "v2_memories";
    public const string Evidence = "v2_Evidence";
    public const string ChatperPrefix = "v2_chapter.";
    public const string Latest = "v2_Latest";
    public const string Experience = "v2_Experience";
    public const string MovieExtension = StoredFiles.MovieExtension;
    public const string FilePath = "file://";

    public static string FilePrefix => FilePath;

    public static void Save(string filename, byte[] fileData, string tag) => StoredFiles.Save(filename, fileData, tag);

    /// <inheritdoc cref="StoredFiles.Load"/>
    public static byte[]? Load(string filename, string tag) => StoredFiles.Load(filename, tag);

    /// <inheritdoc cref="StoredFiles.LoadString"/>
    public static string LoadString(string filename, string tag) => StoredFiles.LoadString(filename, tag);

    /// <inheritdoc cref="StoredFiles.Load{T}"/>
    public static T Load<T>(string filename, string tag) => StoredFiles.Load<T>(filename, tag);

    public static byte[]? LoadFromStreamingAsset(string filename, string tag) => StoredFiles.LoadReadOnly(filename, tag);

    /// <inheritdoc cref="StoredFiles.SaveReadOnly"/>
    public static void SaveToSteamingAsset(string filename, byte[] fileData, string tag) => StoredFiles.SaveReadOnly(filename, fileData, tag);

    /// <summary>Where a content picture lies, whether or not it is there; without the ".mp4" rule.</summary>
    public static string LoadImagesPath(string filename) => StoredFiles.PathOf(filename, DefaultTag);

    /// <summary>Where a capture of that name is written; the folder is made when missing.</summary>
    public static string LoadEvidencePath(string filename)
    {
        Directory.CreateDirectory(StoredFiles.FolderOf(Evidence));
        return StoredFiles.PathOf(filename, Evidence);
    }

    public static void ClearEvidencePath(string filename) => DeleteFile(StoredFiles.PathOf(filename, Evidence));

    /// <inheritdoc cref="StoredFiles.LoadMoviePath"/>
    public static string? LoadMoviePath(string filename, string tag) => StoredFiles.LoadMoviePath(filename, tag);

    /// <summary>Empties the saves folder, which stays.</summary>
    public static void ClearAllSave() => StoredFiles.Empty(SaveTag);

    /// <summary>Empties the downloaded content's folder; the read-only copies stay.</summary>
    public static void ClearAllCache() => StoredFiles.Empty(DefaultTag);

    /// <summary>Decodes a stored Ogg Vorbis sound, else the read-only copy; null, logged, when neither loads.</summary>
    public static Task<SoundClip?> LoadAudio(string filename, string tag) =>
        StoredFiles.LoadAudio(filename, tag, async path => await SoundClip.Load(path, filename) ?? throw new InvalidDataException("It is no Ogg Vorbis sound."));

    /// <summary>Decodes the content sound of that name at once, on the calling thread; null, logged, when it cannot.</summary>
    public static SoundClip? CreateAudio(string filename)
    {
        if (Load(filename, DefaultTag) is { } bytes && SoundClip.Decode(bytes, filename) is { } clip) return clip;
        Log.Error("Cannot load " + filename);
        return null;
    }

    /// <inheritdoc cref="StoredFiles.PathOf"/>
    public static string CombinePath(string filename, string tag) => StoredFiles.PathOf(filename, tag);

    /// <inheritdoc cref="StoredFiles.PathOf"/>
    public static string CombineSteamingAssetPath(string filename, string tag) => StoredFiles.ReadOnlyPath(filename, tag);

    /// <inheritdoc cref="StoredFiles.Hash"/>
    public static string ComputeSha256Hash(string rawData) => StoredFiles.Hash(rawData);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Replaces the file whole or not at all.</summary>
    public static void WriteFile(string path, byte[] bytes) => SafeFile.Write(path, bytes);

    public static byte[] ReadFile(string path) => File.ReadAllBytes(path);

    public static bool ExistsFile(string path) => File.Exists(path);

    /// <summary>Opens the scene's download error panel, whose confirmation runs the start-up again.</summary>
    public static void ShowDownloadError()
    {
        if (Scenes.FindByTag<Root.ErrorDownloadView>(Root.Tags.ErrorDownloadView) is { } panel) panel.Open();
        else Log.Error($"Scene \"{Scenes.Active.Name}\" has no download error panel");
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
