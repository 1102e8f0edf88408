using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Manager.Interface;

/// <summary>
/// The one door from the phone's screens into the story engine, found by the tag "VeritaleManager". Everything a screen
/// changes goes through <see cref="PlayUICommand"/>, and is reduced and answered before the call returns.
/// </summary>
public interface IVeritaleManager
{
    /// <summary>The listener hears the old and the new slices of all its names after every command that changes one of them.</summary>
    void SubscribeState(string[] stateName, StateListener listener);

    /// <summary>Takes the names in the same order as they were subscribed.</summary>
    void UnsubscribeState(string[] stateName, StateListener listener);

    void PlayUICommand(Command command);

    /// <summary>The live slices present; absent names are left out.</summary>
    StateMap GetState(string[] stateName);

    /// <summary>The live slice, or a new default one that is not stored.</summary>
    T GetState<T>(string stateName) where T : State, new();

    IDatabaseAdapter GetDB();
}
