namespace Veritale.Scripts.Utils;

/// <summary>Saved games and results: UTF-8 text in one LZF stream, in the saves folder only.</summary>
public static partial class SaveLoad
{
    public static void QuickSave(string saveData) => StoredFiles.SaveText(Latest, SaveTag, saveData);

    /// <summary>The empty text when there is no usable quick save.</summary>
    public static string QuickLoad() => StoredFiles.LoadText(Latest, SaveTag);

    public static void SaveExperience(string saveData) => StoredFiles.SaveText(Experience, SaveTag, saveData);

    /// <inheritdoc cref="QuickLoad"/>
    public static string LoadExperience() => StoredFiles.LoadText(Experience, SaveTag);

    /// <summary>Trimmed at both ends, unlike the other saves.</summary>
    public static void SaveGame(string chapter, string saveData) => StoredFiles.SaveText(ChatperPrefix + chapter, SaveTag, saveData.Trim());

    /// <inheritdoc cref="QuickLoad"/>
    public static string LoadSaveGame(string chapter) => StoredFiles.LoadText(ChatperPrefix + chapter, SaveTag);

    public static void SaveTest(string filename, string saveData) => StoredFiles.SaveText(filename, SaveTag, saveData);

    /// <inheritdoc cref="QuickLoad"/>
    public static string LoadTest(string filename) => StoredFiles.LoadText(filename, SaveTag);
}
