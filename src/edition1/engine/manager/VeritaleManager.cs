using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Manager;

/// <summary>
/// Edition 1's story engine in the game scene. It is made after the scene's services and before its screens, restores or
/// starts the game at its creation, and runs the first block once every screen has had its own first frame.
/// </summary>
public sealed partial class VeritaleManager : Node, IVeritaleManager, IUpdatable
{
    IDatabaseAdapter? db;
    Store? store;
    IUIEvent? uiEvent;
    FlowChart? flowChart;
    string? _startBlockPk;

    public VeritaleManager() => Tag = TagHelper.VeritaleManager;

    /// <summary>Screens subscribe at their first frame too, and the first block must find them listening.</summary>
    protected override bool StartsLast => true;

    public void SubscribeState(string[] stateName, StateListener listener) => Store.RegisterStateListener(stateName, listener);

    public void UnsubscribeState(string[] stateName, StateListener listener) => Store.RemoveStateListener(stateName, listener);

    /// <summary>
    /// Reduced and answered before it returns. The play time and the quick save that a screen asks for before it leaves for a
    /// minigame go straight to the store, since no block is waiting on them.
    /// </summary>
    public void PlayUICommand(Command command)
    {
        if (command is SaveGameCommand or UpdatePlaytimeCommand) Store.ReceivedCommand(command);
        else Router.PlayCommand(command);
    }

    public StateMap GetState(string[] stateName) => Store.GetStates(stateName);

    public T GetState<T>(string stateName) where T : State, new() => Store.GetState<T>(stateName);

    public IDatabaseAdapter GetDB() => db ?? throw NotStarted();

    protected override void OnCreate()
    {
        try
        {
            Init();
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or Newtonsoft.Json.JsonException or FormatException or KeyNotFoundException)
        {
            flowChart = null;
            Log.Error("The story cannot start", error);

            // The phone would wait for a story that never comes; the start menu can still clear the cache and fetch the content again.
            if (Scenes.Exists(SceneHelper.StartScene)) Scenes.Load(SceneHelper.StartScene);
        }
    }

    protected override void OnStart() => flowChart?.ExecutionBlock(_startBlockPk);

    /// <summary>The testers' shortcut also ends a wait for "Finish" that was not timed.</summary>
    public void Update()
    {
        if (flowChart is not null && VeritaleDebugger.FastForward && Input.IsHeld(Key.Space)) Router.PlayCommand(new UINextCommand(ContinueKeys.Finish));
    }

    Store Store => store ?? throw NotStarted();

    IUIEvent Router => uiEvent ?? throw NotStarted();

    static InvalidOperationException NotStarted() => new("The story engine did not start; its error is in the log.");
}
