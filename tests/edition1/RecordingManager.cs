using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1;

/// <summary>The engine's door for screens over a bare store: each command is reduced at once and noted, and no story runs.</summary>
abstract class RecordingManager : Node, IVeritaleManager
{
    protected RecordingManager() => Tag = TagHelper.VeritaleManager;

    public abstract Store Store { get; }
    public List<Command> Sent { get; } = [];

    /// <summary>The continue keys sent, in order.</summary>
    public IEnumerable<string> Keys => Sent.OfType<UINextCommand>().Select(next => next.Data ?? "");

    public void SubscribeState(string[] stateName, StateListener listener) => Store.RegisterStateListener(stateName, listener);

    public void UnsubscribeState(string[] stateName, StateListener listener) => Store.RemoveStateListener(stateName, listener);

    public void PlayUICommand(Command command)
    {
        Sent.Add(command);
        Store.ReceivedCommand(command);
    }

    public StateMap GetState(string[] stateName) => Store.GetStates(stateName);

    public T GetState<T>(string stateName) where T : State, new() => Store.GetState<T>(stateName);

    public abstract IDatabaseAdapter GetDB();
}
