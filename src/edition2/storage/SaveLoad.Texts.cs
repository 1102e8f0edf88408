using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.Utils;

/// <summary>Saved games and other text saves: UTF-8 text in one LZF stream, in the saves folder only, with no read-only copy.</summary>
public static partial class SaveLoad
{
    /// <summary>The preference of the slot that a game scene loads when it starts.</summary>
    public const string SaveSlotKey = "SaveSlot";

    /// <summary>The preference of a pending temporary slot, which the next game scene loads once.</summary>
    public const string TempSaveSlotKey = "TempSlot";

    public const string SaveSlot1Info = "SaveSlot1Info", SaveSlot2Info = "SaveSlot2Info", SaveSlot3Info = "SaveSlot3Info",
        SaveSlot4Info = "SaveSlot4Info", SaveSlot5Info = "SaveSlot5Info", SaveSlot6Info = "SaveSlot6Info",
        SaveSlot7Info = "SaveSlot7Info", SaveSlot8Info = "SaveSlot8Info", SaveSlotAutoInfo = "SaveSlotAutoInfo";

    /// <summary>Trimmed at both ends, unlike the other saves.</summary>
    /// <exception cref="IOException">The disk took nothing: the slot's earlier save is as it was.</exception>
    public static void SaveGame(string slot, string saveData)
    {
        Log.Info("save to dist slot: " + slot);
        try
        {
            StoredFiles.SaveText(ChatperPrefix + slot, SaveTag, saveData.Trim());
        }
        // The caller hears of it, with what could not be saved.
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            throw new IOException($"The game could not be saved to slot {slot}: {error.Message}", error);
        }
    }

    /// <summary>The empty text when the slot holds no usable save.</summary>
    public static string LoadSaveGame(string slot) => StoredFiles.LoadText(ChatperPrefix + slot, SaveTag);

    public static bool HaveSave(string slot) => ExistsFile(StoredFiles.PathOf(ChatperPrefix + slot, SaveTag));

    public static void ClearSave(string slot) => DeleteFile(StoredFiles.PathOf(ChatperPrefix + slot, SaveTag));

    public static void QuickSave(string saveData) => StoredFiles.SaveText(Latest, SaveTag, saveData);

    /// <inheritdoc cref="LoadSaveGame"/>
    public static string QuickLoad() => StoredFiles.LoadText(Latest, SaveTag);

    public static void SaveExperience(string saveData) => StoredFiles.SaveText(Experience, SaveTag, saveData);

    /// <inheritdoc cref="LoadSaveGame"/>
    public static string LoadExperience() => StoredFiles.LoadText(Experience, SaveTag);

    public static void SaveTest(string filename, string saveData) => StoredFiles.SaveText(filename, SaveTag, saveData);

    /// <inheritdoc cref="LoadSaveGame"/>
    public static string LoadTest(string filename) => StoredFiles.LoadText(filename, SaveTag);
}
