using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// Told after a command changed one of the names it listens to: the slices of all its names before and after the change,
/// null for a name that has no slice.
/// </summary>
public delegate void StateListener(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> current);

/// <summary>The store of edition 1's game state, as the engine and the screens use it.</summary>
public interface IStoreAccessible
{
    /// <summary>The story variables; an empty slice, not stored, before the first is set.</summary>
    VariableState GetVariableState();

    /// <summary>Reduces the command, then calls the listeners of what changed, before it returns.</summary>
    void ReceivedCommand(Command command);

    /// <summary>The key is the array in its order: ["A", "B"] and ["B", "A"] are two keys.</summary>
    void RegisterStateListener(string[] stateName, StateListener listener);

    void RemoveStateListener(string[] stateName, StateListener listener);

    /// <summary>The live slices of the names that exist, in the reverse order of the names.</summary>
    StateMap GetStates(string[] stateName);

    /// <summary>The live slice, or a new default one that is not stored.</summary>
    T GetState<T>(string stateName) where T : State, new();

    /// <summary>Replaces the whole state with a saved one. A text that is empty, unreadable or not a saved state changes nothing.</summary>
    void LoadSave(string save);

    /// <summary>Writes the whole state as the resume point.</summary>
    void Save();
}

/// <summary>Where the store's saves are kept: the resume point, and the state at the end of each chapter.</summary>
public interface ISavedGames
{
    void QuickSave(string saveData);

    void SaveGame(string chapterPk, string saveData);
}

/// <summary>The store's saves in edition 1's save files: the resume point "Latest", and "chapter." plus the chapter's pk.</summary>
public sealed class SavedGames : ISavedGames
{
    public void QuickSave(string saveData) => SaveLoad.QuickSave(saveData);

    public void SaveGame(string chapterPk, string saveData) => SaveLoad.SaveGame(chapterPk, saveData);
}
