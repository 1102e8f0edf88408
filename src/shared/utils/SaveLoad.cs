using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Veritale.Scripts.Utils;

/// <summary>
/// Edition 1's files. Each is known by a logical name and a storage tag, and lies in the tag's folder of the data folder
/// under the SHA-256 of its name; reads fall back to the same place in the read-only folder that ships with the game.
/// </summary>
public static partial class SaveLoad
{
    public const string DefaultTag = "default";
    public const string SaveTag = "memories";
    public const string Latest = "Latest";
    public const string Experience = "Experience";
    public const string ChatperPrefix = "chapter.";
    public const string MovieExtension = ".mp4";
    public const string FilePrefix = "file://";

    public static void Save(string filename, byte[] fileData, string tag) => SafeFile.Write(StoredPath(filename, tag), fileData);

    /// <summary>The stored copy, else the read-only one, else null.</summary>
    public static byte[]? Load(string filename, string tag) => ReadIfExists(StoredPath(filename, tag)) ?? LoadFromStreamingAsset(filename, tag);

    /// <exception cref="ArgumentException">Neither copy exists.</exception>
    public static string LoadString(string filename, string tag) =>
        Load(filename, tag) is { } bytes ? Encoding.UTF8.GetString(bytes) : throw new ArgumentException($"No file \"{filename}\" is stored in \"{tag}\".");

    /// <summary>Plain JSON, without type tags.</summary>
    public static T Load<T>(string filename, string tag) =>
        JsonConvert.DeserializeObject<T>(LoadString(filename, tag), new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;

    public static byte[]? LoadFromStreamingAsset(string filename, string tag) => ReadIfExists(WithMovieRule(CombineSteamingAssetPath(filename, tag), filename));

    /// <summary>For the video player, which always looks for the ".mp4" file.</summary>
    public static string? LoadMoviePath(string filename, string tag) =>
        new[] { CombinePath(filename, tag), CombineSteamingAssetPath(filename, tag) }.Select(path => path + MovieExtension).FirstOrDefault(File.Exists);

    /// <summary>Decodes the stored sound, else the read-only one. Each failure is logged; what cannot be loaded gives null.</summary>
    /// <param name="decode">Reads a whole file into a clip; it may throw.</param>
    public static async Task<T?> LoadAudio<T>(string filename, string tag, Func<string, Task<T>> decode) where T : class
    {
        foreach (var path in new[] { CombinePath(filename, tag), CombineSteamingAssetPath(filename, tag) })
        {
            if (!File.Exists(path)) continue;
            try
            {
                return await decode(path);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Error("Cannot load " + filename, error);
            }
        }

        return null;
    }

    public static void Delete(string filename, string tag)
    {
        var path = StoredPath(filename, tag);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Empties the saves folder, which stays.</summary>
    public static void ClearAllSave() => Empty(FolderOf(SaveTag));

    /// <summary>Empties the downloaded content's folder; the read-only copies stay.</summary>
    public static void ClearAllCache() => Empty(FolderOf(DefaultTag));

    /// <summary>Without the ".mp4" rule.</summary>
    public static string CombinePath(string filename, string tag) => Path.Combine(FolderOf(tag), ComputeSha256Hash(filename));

    /// <inheritdoc cref="CombinePath"/>
    public static string CombineSteamingAssetPath(string filename, string tag) =>
        Path.Combine(Settings.Current.ReadOnlyFolder, tag, ComputeSha256Hash(filename));

    /// <summary>64 lower-case hexadecimal digits.</summary>
    public static string ComputeSha256Hash(string rawData) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawData)));

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    // A video is stored under a name that the player recognises, whatever the case of the rest of its name.
    static string WithMovieRule(string path, string filename) => filename.Contains(MovieExtension, StringComparison.Ordinal) ? path + MovieExtension : path;

    static string StoredPath(string filename, string tag) => WithMovieRule(CombinePath(filename, tag), filename);

    static string FolderOf(string tag) => Path.Combine(Settings.Current.DataFolder, tag);

    static byte[]? ReadIfExists(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    static void Empty(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var inner in Directory.GetDirectories(folder)) Directory.Delete(inner, recursive: true);
    }
}
