namespace Veritale.Scripts.Narrative.Components;

/// <summary>Where a block hands each of its commands.</summary>
public interface IDispatcher
{
    void Dispatch(Command command);

    void SetStore(IStoreAccessible store);

    void SetUIEvent(IUIEvent uiEvent);
}

/// <summary>Hands a story command to the store first and to the router second, so that the router acts on the reduced state.</summary>
public class CommandDispatcher : IDispatcher
{
    IStoreAccessible? _store;
    IUIEvent? _uiEvent;

    /// <summary>Both ends must have been set.</summary>
    public void Dispatch(Command command)
    {
        _store!.ReceivedCommand(command);
        _uiEvent!.ReceivedCommand(command);
    }

    public void SetStore(IStoreAccessible store) => _store = store;

    public void SetUIEvent(IUIEvent uiEvent) => _uiEvent = uiEvent;
}
