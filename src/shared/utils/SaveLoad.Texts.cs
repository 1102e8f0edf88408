using System.Text;

namespace Veritale.Scripts.Utils;

/// <summary>Saved games and results: UTF-8 text in one LZF stream, in the saves folder only.</summary>
public static partial class SaveLoad
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void QuickSave(string saveData) => SaveText(Latest, saveData);

    /// <summary>The empty text when there is no usable quick save.</summary>
    public static string QuickLoad() => LoadText(Latest);

    public static void SaveExperience(string saveData) => SaveText(Experience, saveData);

    /// <inheritdoc cref="QuickLoad"/>
    public static string LoadExperience() => LoadText(Experience);

    /// <summary>Trimmed at both ends, unlike the other saves.</summary>
    public static void SaveGame(string chapter, string saveData) => SaveText(ChatperPrefix + chapter, saveData.Trim());

    /// <inheritdoc cref="QuickLoad"/>
    public static string LoadSaveGame(string chapter) => LoadText(ChatperPrefix + chapter);

    public static void SaveTest(string filename, string saveData) => SaveText(filename, saveData);

    /// <inheritdoc cref="QuickLoad"/>
    public static string LoadTest(string filename) => LoadText(filename);

    static void SaveText(string name, string text) => SafeFile.Write(CombinePath(name, SaveTag), Lzf.Compress(StrictUtf8.GetBytes(text)));

    // A damaged save is kept aside and counts as none, so that one bad file cannot stop every start.
    static string LoadText(string name)
    {
        var path = CombinePath(name, SaveTag);
        if (!File.Exists(path)) return "";
        try
        {
            return StrictUtf8.GetString(Lzf.Decompress(File.ReadAllBytes(path)));
        }
        catch (Exception error) when (error is InvalidDataException or DecoderFallbackException || SafeFile.IsDiskError(error))
        {
            SafeFile.KeepDamaged(path, error);
            return "";
        }
    }
}
