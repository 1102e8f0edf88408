using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Rules;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// Edition 2's whole game state, as named slices. A command runs the reducers of its class, then the listeners of every
/// name they changed, in the order of the changes, then the rules it fires and, for a save command, the write to disk.
/// A command sent meanwhile with no delay goes through all of that before its sender goes on.
/// </summary>
public sealed partial class Store : IStoreAccessible
{
    /// <summary>
    /// How deep commands may nest. A block's run without a wait nests one level per command, and rules that stay true
    /// fire again inside their own commands; far above any real story, such a chain is ended instead of the process.
    /// </summary>
    public const int MaxNesting = 300;

    readonly IDatabaseAdapter _db;
    readonly ICommandManager _commandManager;
    readonly IFactCheck<Command> _factCheck;
    readonly IFlowChart _flowChart;
    StateRecord _state = new();
    readonly Listeners<StateListener> _stateListener = new();

    int nesting;
    bool chainEnded;

    public Store(IDatabaseAdapter db, ICommandManager commandManager, IFactCheck<Command> factCheck, IFlowChart flowChart)
    {
        (_db, _commandManager, _factCheck, _flowChart) = (db, commandManager, factCheck, flowChart);
        FillTables();
    }

    public State GetVariableState() => _state["VariableState"];

    public void ReceivedCommand(Command command)
    {
        if (chainEnded) return;
        if (nesting == MaxNesting)
        {
            chainEnded = true;
            Log.Error($"Commands nested {MaxNesting} deep at {command.Log()}; the story runs in a loop without a wait, and that chain is ended");
            return;
        }

        nesting++;
        try
        {
            var (state, calls) = RunReducer(_state, CombineReducer(command), command);
            _state = state;
            SendDataToSubscribe(calls);
            // A save asked for is written even when the rules fail; their error then goes on to the sender.
            try
            {
                if (!FactAcceptCommand(command)) _factCheck.Check();
            }
            finally
            {
                WriteToDisk(command);
            }
        }
        finally
        {
            if (--nesting == 0) chainEnded = false;
        }
    }

    public void RegisterStateListener(string[] stateName, StateListener listener) => _stateListener.Register(stateName, listener);

    public void RemoveStateListener(string[] stateName, StateListener listener) => _stateListener.Remove(stateName, listener);

    public StateRecord GetStates(string[] stateName)
    {
        var found = new StateRecord();
        foreach (var name in stateName.Reverse())
            if (_state.TryGetValue(name, out var state)) found.Add(name, state);
        return found;
    }

    public T GetState<T>() where T : State, new() => _state.GetState<T>();

    public T GetState<T>(string stageName) where T : State, new() => _state.GetState<T>(stageName);

    public string[] GetStateAllName() => _state.Keys();

    /// <summary>Adds or replaces the slice under its own name, without telling anyone.</summary>
    public void RegisterState(State state) => _state[state.GetType().Name] = state;

    /// <summary>Shares the live objects: nothing in the store copies a slice.</summary>
    public static StateRecord CloneState(StateRecord record) => record;

    List<Reducer> CombineReducer(Command command)
    {
        var list = new List<Reducer>();
        switch (command)
        {
            case BlockCommand: BlockReducer(list, command); break;
            case UICommand: UIReducer(list, command); break;
            default: DefaultReducer(list, command); break;
        }
        list.Add(Logs);
        return list;
    }

    (StateRecord State, List<SendEventToSubscribe> Calls) RunReducer(StateRecord parameter, List<Reducer> list, Command command)
    {
        var registry = _stateListener.Snapshot();
        var calls = new List<SendEventToSubscribe>();
        foreach (var reducer in list)
        {
            foreach (var (name, state) in reducer(parameter, command))
            {
                foreach (var (names, listeners) in registry)
                {
                    if (!names.Contains(name)) continue;
                    var (old, current) = (new OrderedDictionary<string, State?>(), new OrderedDictionary<string, State?>());
                    foreach (var each in names)
                    {
                        var live = parameter.TryGetValue(each, out var value) ? value : null;
                        old[each] = live;
                        current[each] = each == name ? state : live;
                    }
                    foreach (var listener in listeners) calls.Add(new(listener, old, current));
                }
                parameter[name] = state;
            }
        }
        return (parameter, calls);
    }

    static void SendDataToSubscribe(List<SendEventToSubscribe> calls)
    {
        foreach (var call in calls) call.SendToSubscribe();
    }

    /// <summary>One listener call, with the two sides prepared when its change was made.</summary>
    readonly record struct SendEventToSubscribe(
        StateListener _action, IReadOnlyDictionary<string, State?> _oldStage, IReadOnlyDictionary<string, State?> _newStage)
    {
        public void SendToSubscribe() => _action(_oldStage, _newStage);
    }
}
