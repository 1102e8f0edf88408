using Veritale.Scripts.Narrative.Commands;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The reducers of each command class, run in the order given. A class without an entry changes nothing.</summary>
public sealed partial class Store
{
    void Reducers()
    {
        On<WaitCommand>();
    }

    /// <summary>Files the reducers of one command class. A reducer takes the state and the command, and returns what it changed.</summary>
    internal void On<T>(params Func<StateMap, T, StateMap>[] list) where T : Command =>
        reducers[typeof(T)] = [.. list.Select(reducer => (Reducer)((state, command) => reducer(state, (T)command)))];
}
