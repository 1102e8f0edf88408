using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Manager.Interface;

/// <summary>The road every command takes to the store: at once, or after a delay of game time.</summary>
public interface ICommandManager
{
    void SetDispatcher(IDispatcher dispatcher);

    /// <summary>
    /// With a delay of exactly 0 the command is reduced before this returns, with all it causes; any other delay, negative
    /// ones included, queues it until that many seconds of game time have passed.
    /// </summary>
    /// <exception cref="InvalidOperationException">No dispatcher is installed, or it has no store, and the command is due now.</exception>
    void Dispatch(Command command, float time);
}

/// <summary>Hands a command to the store.</summary>
public interface IDispatcher
{
    /// <exception cref="InvalidOperationException">No store is attached yet.</exception>
    void Dispatch(Command command);

    void SetStore(IStoreAccessible store);

    void SetUIEvent(IUIEvent uiEvent);
}

/// <summary>A receiver of screen events. Kept by the dispatcher; nothing calls it.</summary>
public interface IUIEvent;

/// <summary>What every screen of a game scene uses of the story engine: the states, the content, and a way to send commands.</summary>
public interface IVeritaleManager
{
    void SubscribeState(string[] stateName, StateListener listener);

    /// <summary>Takes the listener off exactly that key; the same names in another order are another key.</summary>
    void UnsubscribeState(string[] stateName, StateListener listener);

    /// <summary>Reduces any command at once, inside the call.</summary>
    void PlayUICommand(Command command);

    /// <inheritdoc cref="IStoreAccessible.GetStates"/>
    StateRecord GetState(string[] stateName);

    /// <inheritdoc cref="IStoreAccessible.GetState{T}(string)"/>
    T GetState<T>(string stateName) where T : State, new();

    IDatabaseAdapter GetDB();

    /// <exception cref="KeyNotFoundException">The manifest has no media entry for the path.</exception>
    MediaData GetMediaData(string media);
}
