using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Manager.Scripts;

/// <summary>A command waiting in the queue, and the game time at which it is due.</summary>
public readonly record struct CommandInfo(Command Command, float Time);

/// <summary>
/// The scene's road for commands: at once, or through a queue of game time that is walked once a frame. The queue is
/// usable from the moment the node exists, before the scene creates anything, and ends with the scene.
/// </summary>
public sealed class CommandManager : Veritale.Platform.Node, ICommandManager, IUpdatable
{
    readonly List<CommandInfo> _commandList = [];
    IDispatcher? _dispatcher;

    public void SetDispatcher(IDispatcher dispatcher) => _dispatcher = dispatcher;

    public void Dispatch(Command command, float time)
    {
        // Game time stands still while the time scale is 0, and so does the queue.
        if (time != 0) _commandList.Add(new(command, Clock.Time + time));
        else Hand(command);
    }

    /// <summary>
    /// Walks the queue from its newest entry down, so that of the commands due in the same frame the newest runs first.
    /// Entries added by the walk itself wait for the next frame. A command that fails stays queued and is tried again
    /// next frame; its error is logged and the walk goes on, so it holds back no other command.
    /// </summary>
    public void Update()
    {
        for (var index = _commandList.Count - 1; index >= 0; index--)
        {
            var info = _commandList[index];
            if (info.Time > Clock.Time) continue;
            try
            {
                Hand(info.Command);
            }
            catch (Exception error)
            {
                Log.Error($"The queued command {info.Command.Log()} failed and waits for the next frame", error);
                continue;
            }
            _commandList.RemoveAt(index);
        }
    }

    void Hand(Command command) => (_dispatcher ?? throw new InvalidOperationException("The command manager has no dispatcher.")).Dispatch(command);
}

/// <summary>Hands commands to the store attached to it.</summary>
public sealed class CommandDispatcher : IDispatcher
{
    IStoreAccessible? _store;
    IUIEvent? _uiEvent;

    public void Dispatch(Command command) =>
        (_store ?? throw new InvalidOperationException("No store is attached to the dispatcher.")).ReceivedCommand(command);

    public void SetStore(IStoreAccessible store) => _store = store;

    /// <summary>Kept for screens that want the events; nothing sends any.</summary>
    public void SetUIEvent(IUIEvent uiEvent) => _uiEvent = uiEvent;

    public IUIEvent? UIEvent => _uiEvent;
}
