using Newtonsoft.Json;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The slices that a reducer changed, by name, in the order it changed them. Empty when nothing changed.</summary>
public delegate StateMap Reducer(StateMap state, Command command);

/// <summary>
/// Edition 1's whole game state, as named slices. Every command runs the reducers of its class; once the last has run,
/// each listener of a changed name is called, in the order the changes were made.
/// </summary>
public sealed partial class Store : IStoreAccessible
{
    readonly IDatabaseAdapter _db;
    readonly ILocalize? _localize;
    readonly ISavedGames saves;
    StateMap _state = [];
    readonly Listeners<StateListener> _stateListener = new();
    readonly Dictionary<Type, Reducer[]> reducers = [];

    /// <param name="localize">Absent in a minigame's own store.</param>
    public Store(IDatabaseAdapter databaseAdapter, ILocalize? localize, ISavedGames saves)
    {
        (_db, _localize, this.saves) = (databaseAdapter, localize, saves);
        Reducers();
    }

    /// <summary>
    /// Told the continue key of a story step that a fault of the story left with nothing to show, and so with nothing that
    /// would ever send the key. Send it on a later turn of the frame loop, never inside the command, and the block runs on.
    /// </summary>
    public event Action<string>? NothingToWaitFor;

    public VariableState GetVariableState() => _state.GetValueOrDefault(nameof(VariableState)) as VariableState ?? new();

    public void ReceivedCommand(Command command)
    {
        var (state, calls) = RunReducer(_state, CombineReducer(command), command);
        _state = state;
        SendDataToSubscribe(calls);
    }

    public void RegisterStateListener(string[] stateName, StateListener listener) => _stateListener.Register(stateName, listener);

    public void RemoveStateListener(string[] stateName, StateListener listener) => _stateListener.Remove(stateName, listener);

    public StateMap GetStates(string[] stateName)
    {
        var found = new StateMap();
        foreach (var name in stateName.Reverse())
            if (_state.TryGetValue(name, out var slice)) found[name] = slice;
        return found;
    }

    public T GetState<T>(string stateName) where T : State, new() => _state.GetValueOrDefault(stateName) as T ?? new T();

    public void LoadSave(string save) => TryLoadSave(save);

    /// <inheritdoc cref="LoadSave"/>
    /// <returns>False for a text that is not empty and yet no saved state.</returns>
    public bool TryLoadSave(string save)
    {
        if (string.IsNullOrWhiteSpace(save)) return true;
        StateMap? loaded;
        try
        {
            loaded = SavedState.Read(save);
        }
        catch (JsonException error)
        {
            Log.Error("The saved game cannot be read, and is left as it is", error);
            return false;
        }
        if (loaded is null) return false;

        // No wait survives the save to end a typing mark, and a room that shows one would hold its story back for good.
        foreach (var room in loaded.Values.OfType<ChatLogsState>()) room.typing = null;
        // A save is made on entering a block, often halfway through a motion that holds the input; the motion is not loaded with
        // it, so neither is its hold. A block that locks the phone itself locks it again when it runs.
        foreach (var canvas in loaded.Values.OfType<LockCanvasState>()) (canvas.locking, canvas.showLoading) = (false, false);
        _state = loaded;
        return true;
    }

    public void Save() => TrySave();

    /// <summary>
    /// False when the disk refused the save, as when it is full: the error is logged, the save before it stays, and the
    /// story goes on, since a step that throws would strand its block.
    /// </summary>
    bool TrySave() => Write("The game could not be saved", () => saves.QuickSave(SavedState.Write(_state)));

    /// <summary>The whole state as the start of the chapter after this one.</summary>
    /// <inheritdoc cref="TrySave"/>
    bool SaveChapter(string chapterPk) => Write($"The end of chapter {chapterPk} could not be saved", () => saves.SaveGame(chapterPk, SavedState.Write(_state)));

    internal static bool Write(string failure, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Error(failure, error);
            return false;
        }
    }

    /// <summary>The slice under that name in <paramref name="state"/>; a new one, not yet stored, when there is none; null when it is of another class.</summary>
    static T? GetState<T>(string stateKey, StateMap state) where T : State, new() =>
        state.TryGetValue(stateKey, out var slice) ? slice as T : new T();

    Reducer[] CombineReducer(Command command) => reducers.GetValueOrDefault(command.GetType()) ?? [];

    (StateMap State, List<SendEventToSubscribe> Calls) RunReducer(StateMap state, Reducer[] list, Command command)
    {
        var registry = _stateListener.Snapshot();
        var calls = new List<SendEventToSubscribe>();
        foreach (var reducer in list)
        {
            foreach (var (name, slice) in reducer(state, command))
            {
                foreach (var (names, listeners) in registry)
                {
                    if (!names.Contains(name)) continue;
                    var old = new OrderedDictionary<string, State?>();
                    var current = new OrderedDictionary<string, State?>();
                    foreach (var each in names)
                    {
                        old[each] = state.GetValueOrDefault(each);
                        current[each] = each == name ? slice : state.GetValueOrDefault(each);
                    }
                    foreach (var listener in listeners) calls.Add(new(listener, old, current));
                }
                state[name] = slice;
            }
        }
        return (state, calls);
    }

    static void SendDataToSubscribe(List<SendEventToSubscribe> calls)
    {
        foreach (var call in calls) call.SendToSubscribe();
    }

    /// <summary>One listener call, with the maps prepared when its change was made.</summary>
    readonly record struct SendEventToSubscribe(
        StateListener _action, IReadOnlyDictionary<string, State?> _oldStage, IReadOnlyDictionary<string, State?> _newStage)
    {
        public void SendToSubscribe() => _action(_oldStage, _newStage);
    }
}
