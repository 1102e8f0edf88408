using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The store's saves as files of the saves folder.</summary>
public sealed class SavedGames : ISavedGames
{
    public void QuickSave(string saveData) => SaveLoad.QuickSave(saveData);

    public void SaveGame(string chapterPk, string saveData) => SaveLoad.SaveGame(chapterPk, saveData);
}
