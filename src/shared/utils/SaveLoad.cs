/*
 * Gives edition 1 its own entry to StoredFiles: nearly every method here passes its arguments
 * straight on, and the two clearing methods supply the tag themselves. A file's place comes from
 * its tag's folder and the hash of its name, so saving and loading must use exactly the same pair.
 */
namespace Veritale.Scripts.Utils;

/// <summary>Edition 1's files, in its own storage tags.</summary>
public static partial class SaveLoad
{
    public const string DefaultTag = "default";
    public const string SaveTag = "memories";
    public const string Latest = "Latest";
    public const string Experience = "Experience";
    /// <summary>
    /// Joined to the chapter before hashing, both on saving and on loading: chapter "3" is stored
    /// under the hash of "chapter.3". Changing the prefix would leave existing chapter saves
    /// unfound.
    /// </summary>
    public const string ChatperPrefix = "chapter.";
    public const string MovieExtension = StoredFiles.MovieExtension;
    public const string FilePrefix = "file://";

    public static void Save(string filename, byte[] fileData, string tag) => StoredFiles.Save(filename, fileData, tag);

    /// <inheritdoc cref="StoredFiles.Load"/>
    public static byte[]? Load(string filename, string tag) => StoredFiles.Load(filename, tag);

    /// <inheritdoc cref="StoredFiles.LoadString"/>
    public static string LoadString(string filename, string tag) => StoredFiles.LoadString(filename, tag);

    /// <inheritdoc cref="StoredFiles.Load{T}"/>
    public static T Load<T>(string filename, string tag) => StoredFiles.Load<T>(filename, tag);

    /// <summary>
    /// Skips the stored copy, so it gives the shipped bytes even when a saved file of the same name
    /// exists; null when nothing was shipped.
    /// </summary>
    public static byte[]? LoadFromStreamingAsset(string filename, string tag) => StoredFiles.LoadReadOnly(filename, tag);

    /// <inheritdoc cref="StoredFiles.LoadMoviePath"/>
    public static string? LoadMoviePath(string filename, string tag) => StoredFiles.LoadMoviePath(filename, tag);

    /// <inheritdoc cref="StoredFiles.LoadAudio"/>
    public static Task<T?> LoadAudio<T>(string filename, string tag, Func<string, Task<T>> decode) where T : class =>
        StoredFiles.LoadAudio(filename, tag, decode);

    /// <summary>
    /// Removes only the stored copy, so a later Load can still return the read-only one. A missing
    /// file is passed over.
    /// </summary>
    public static void Delete(string filename, string tag) => StoredFiles.Delete(filename, tag);

    /// <summary>Empties the saves folder, which stays.</summary>
    public static void ClearAllSave() => StoredFiles.Empty(SaveTag);

    /// <summary>Empties the downloaded content's folder; the read-only copies stay.</summary>
    public static void ClearAllCache() => StoredFiles.Empty(DefaultTag);

    /// <inheritdoc cref="StoredFiles.PathOf"/>
    public static string CombinePath(string filename, string tag) => StoredFiles.PathOf(filename, tag);

    /// <inheritdoc cref="StoredFiles.PathOf"/>
    public static string CombineSteamingAssetPath(string filename, string tag) => StoredFiles.ReadOnlyPath(filename, tag);

    /// <inheritdoc cref="StoredFiles.Hash"/>
    public static string ComputeSha256Hash(string rawData) => StoredFiles.Hash(rawData);

    /// <summary>
    /// Takes a real path, unlike the methods that take a name and a tag.
    /// </summary>
    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
