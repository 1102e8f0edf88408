using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Veritale.Scripts.Utils;

/// <summary>
/// The files of both editions. Each is known by a logical name and a storage tag, and lies in the tag's folder of the data
/// folder under the SHA-256 of its name; reads fall back to the same place in the read-only folder that ships with the game.
/// A name that holds ".mp4" is stored with that extension, which the video player needs.
/// </summary>
public static class StoredFiles
{
    public const string MovieExtension = ".mp4";

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void Save(string filename, byte[] fileData, string tag) => SafeFile.Write(StoredPath(filename, tag), fileData);

    /// <summary>The stored copy, else the read-only one, else null.</summary>
    public static byte[]? Load(string filename, string tag) => ReadIfExists(StoredPath(filename, tag)) ?? LoadReadOnly(filename, tag);

    /// <exception cref="ArgumentException">Neither copy exists.</exception>
    public static string LoadString(string filename, string tag) =>
        Load(filename, tag) is { } bytes ? Encoding.UTF8.GetString(bytes) : throw new ArgumentException($"No file \"{filename}\" is stored in \"{tag}\".");

    /// <summary>Plain JSON, without type tags.</summary>
    /// <inheritdoc cref="LoadString"/>
    public static T Load<T>(string filename, string tag) =>
        JsonConvert.DeserializeObject<T>(LoadString(filename, tag), new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;

    public static byte[]? LoadReadOnly(string filename, string tag) => ReadIfExists(WithMovieRule(ReadOnlyPath(filename, tag), filename));

    /// <summary>Into the read-only folder, for preparing the copy that ships with the game.</summary>
    public static void SaveReadOnly(string filename, byte[] fileData, string tag) => SafeFile.Write(WithMovieRule(ReadOnlyPath(filename, tag), filename), fileData);

    /// <summary>For the video player, which always looks for the ".mp4" file: the stored one, else the read-only one, else null.</summary>
    public static string? LoadMoviePath(string filename, string tag) =>
        new[] { PathOf(filename, tag), ReadOnlyPath(filename, tag) }.Select(path => path + MovieExtension).FirstOrDefault(File.Exists);

    /// <summary>Decodes the stored sound, else the read-only one. Each failure is logged; what cannot be loaded gives null.</summary>
    /// <param name="decode">Reads a whole file into a clip; it may throw.</param>
    public static async Task<T?> LoadAudio<T>(string filename, string tag, Func<string, Task<T>> decode) where T : class
    {
        foreach (var path in new[] { PathOf(filename, tag), ReadOnlyPath(filename, tag) })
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

    /// <summary>Deletes every file and folder in the tag's folder, which stays.</summary>
    public static void Empty(string tag)
    {
        var folder = FolderOf(tag);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var inner in Directory.GetDirectories(folder)) Directory.Delete(inner, recursive: true);
    }

    /// <summary>Text as UTF-8 in one LZF stream, in the tag's folder only.</summary>
    public static void SaveText(string name, string tag, string text) => SafeFile.Write(PathOf(name, tag), Lzf.Compress(StrictUtf8.GetBytes(text)));

    /// <summary>The empty text when there is no such text or it is damaged; a damaged one is logged and kept aside.</summary>
    public static string LoadText(string name, string tag)
    {
        var path = PathOf(name, tag);
        if (!File.Exists(path)) return "";
        try
        {
            return StrictUtf8.GetString(Lzf.Decompress(File.ReadAllBytes(path)));
        }
        // One bad file must not stop every start.
        catch (Exception error) when (error is InvalidDataException or DecoderFallbackException || SafeFile.IsDiskError(error))
        {
            SafeFile.KeepDamaged(path, error);
            return "";
        }
    }

    /// <summary>Without the ".mp4" rule.</summary>
    public static string PathOf(string filename, string tag) => Path.Combine(FolderOf(tag), Hash(filename));

    /// <inheritdoc cref="PathOf"/>
    public static string ReadOnlyPath(string filename, string tag) => Path.Combine(Settings.Current.ReadOnlyFolder, tag, Hash(filename));

    public static string FolderOf(string tag) => Path.Combine(Settings.Current.DataFolder, tag);

    /// <summary>64 lower-case hexadecimal digits.</summary>
    public static string Hash(string rawData) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawData)));

    // Case-sensitive, and anywhere in the name.
    static string WithMovieRule(string path, string filename) => filename.Contains(MovieExtension, StringComparison.Ordinal) ? path + MovieExtension : path;

    static string StoredPath(string filename, string tag) => WithMovieRule(PathOf(filename, tag), filename);

    static byte[]? ReadIfExists(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;
}
