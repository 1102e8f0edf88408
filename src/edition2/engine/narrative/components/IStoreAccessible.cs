namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// Told after a command changed one of the names it listens to: every name of its key, before and after that one change,
/// null under a name that has no slice. Both sides usually hold the same live objects, which reducers change in place.
/// </summary>
public delegate void StateListener(IReadOnlyDictionary<string, State?> old, IReadOnlyDictionary<string, State?> current);

/// <summary>Changes slices of the live record in place and gives those it changed, by name; an empty record for no change.</summary>
public delegate StateRecord Reducer(StateRecord parameter, Command command);

/// <summary>Edition 2's game state, as the engine, the rules and the screens use it.</summary>
public interface IStoreAccessible
{
    /// <exception cref="KeyNotFoundException">The game has no variables yet.</exception>
    State GetVariableState();

    /// <summary>
    /// Reduces the command, tells the listeners, runs the rules it fires and, for a save, writes the game, all before it
    /// returns. Commands sent meanwhile with no delay are handled whole inside it.
    /// </summary>
    void ReceivedCommand(Command command);

    /// <summary>The key is the array in its order: ["A", "B"] and ["B", "A"] are two keys.</summary>
    void RegisterStateListener(string[] stateName, StateListener listener);

    /// <summary>Removes the first entry of that listener under exactly that key; nothing happens when there is none.</summary>
    void RemoveStateListener(string[] stateName, StateListener listener);

    /// <summary>A new record with the live slices of the names that exist, the last name first.</summary>
    /// <exception cref="ArgumentException">A name is listed twice.</exception>
    StateRecord GetStates(string[] stateName);

    /// <summary>The live slice under <typeparamref name="T"/>'s name, or a fresh default one that is not stored.</summary>
    /// <exception cref="InvalidCastException">The slice of that name is of another class.</exception>
    T GetState<T>() where T : State, new();

    /// <inheritdoc cref="GetState{T}()"/>
    T GetState<T>(string stageName) where T : State, new();

    string[] GetStateAllName();

    /// <summary>Replaces the live record with a saved one; an empty text, or one that holds no record, changes nothing.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is no saved game.</exception>
    void LoadSave(string save);

    /// <summary>Writes the whole game as the quick save.</summary>
    void Save();
}
