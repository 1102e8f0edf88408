using Veritale.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition1.Engine;

/// <summary>Keeps the latest resume point and each chapter's save in memory.</summary>
sealed class Saves : ISavedGames
{
    public string Latest = "";
    public Dictionary<string, string> Chapters = [];

    public void QuickSave(string saveData) => Latest = saveData;

    public void SaveGame(string chapterPk, string saveData) => Chapters[chapterPk] = saveData;
}
