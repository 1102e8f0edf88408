using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

/// <summary>
/// A chapter on the engine, over the small story's content, without the manager and the screens, in a headless game. Blocks are written as their pk and
/// commands, each command as its class name, optionally followed by its keys as JSON: <c>("a", ["SayCommand", "WaitCommand {\"duration\": 500}"])</c>.
/// </summary>
sealed class ChapterRun : IDisposable
{
    public ChapterRun(params (string Pk, string[] Commands)[] blocks) : this(routed: true, blocks) { }

    /// <param name="routed">Whether commands go on to the router after the store, as in the game; without it, keys come only from the test.</param>
    public ChapterRun(bool routed, params (string Pk, string[] Commands)[] blocks)
    {
        var dispatcher = new CommandDispatcher();
        dispatcher.SetStore(Store);
        dispatcher.SetUIEvent(routed ? Router : new Unrouted());
        Router.SetDispatcher(dispatcher);
        Chart = new FlowChart(Store, dispatcher);
        Chart.FromJson(Chapter(blocks));
        Chart.RegisterEventToFlowChart(Router);
    }

    public GameDriver Game { get; } = new([new(SceneHelper.GamePlayScene, () => []), new(SceneHelper.EndChapterScene, () => [])]);
    public Recorder Store { get; } = new();
    public UIEvent Router { get; } = new();
    public FlowChart Chart { get; }

    /// <summary>What reached the store, by class name without "Command"; a continue key as "Next " + the key.</summary>
    public IEnumerable<string> Steps => Store.Received.Where(command => command is not (CommandUpdateCommand or BlockUpdateCommand)).Select(Describe);

    public void Run(string blockPk) => Chart.ExecutionBlock(blockPk);

    /// <summary>A screen's continue key, as the router hands it on.</summary>
    public void Next(string? key) => Router.PlayCommand(new UINextCommand(key));

    public static string Describe(Command command) =>
        command is UINextCommand next ? "Next " + next.Data : command.GetType().Name[..^"Command".Length];

    public static string Chapter(params (string Pk, string[] Commands)[] blocks) => new JObject
    {
        ["pk"] = "test",
        ["initialBlockPk"] = blocks[0].Pk,
        ["blocks"] = new JArray(blocks.Select(block => new JObject
        {
            ["pk"] = block.Pk,
            ["saveOnEnter"] = false,
            ["commands"] = new JArray(block.Commands.Select(Command)),
        })),
    }.ToString();

    /// <summary>The chapter with the named blocks saving the game when they start.</summary>
    public static string Saving(string chapter, params string[] blockPks)
    {
        var file = JObject.Parse(chapter);
        foreach (var block in file["blocks"]!.Where(block => blockPks.Contains((string?)block["pk"]))) block["saveOnEnter"] = true;
        return file.ToString();
    }

    static JObject Command(string written)
    {
        var blank = written.IndexOf(' ');
        var command = blank < 0 ? [] : JObject.Parse(written[(blank + 1)..]);
        command.AddFirst(new JProperty("__typename", blank < 0 ? written : written[..blank]));
        return command;
    }

    /// <summary>Story variables as a loaded save would hold them.</summary>
    public void SetVariables(params (string Key, string Value)[] variables) =>
        Store.LoadSave(SavedState.Write(new StateMap
        {
            [nameof(VariableState)] = new VariableState { localVariables = [.. variables.Select(each => new Veritale.Scripts.Narrative.VariablesType.StringVariable(each.Key, each.Value))] },
        }));

    public void Dispose() => Game.Dispose();

    /// <summary>The store of the game, noting each command it receives before reducing it.</summary>
    public sealed class Recorder : IStoreAccessible
    {
        readonly Store store = new(Story.Tables(), new Localize(Story.Words), new Saves());

        public List<Command> Received { get; } = [];

        /// <summary>Runs as each command arrives, as a screen's listener would.</summary>
        public Action<Command>? OnReceived { get; set; }

        public void ReceivedCommand(Command command)
        {
            Received.Add(command);
            store.ReceivedCommand(command);
            OnReceived?.Invoke(command);
        }

        public VariableState GetVariableState() => store.GetVariableState();

        public void RegisterStateListener(string[] stateName, StateListener listener) => store.RegisterStateListener(stateName, listener);

        public void RemoveStateListener(string[] stateName, StateListener listener) => store.RemoveStateListener(stateName, listener);

        public StateMap GetStates(string[] stateName) => store.GetStates(stateName);

        public T GetState<T>(string stateName) where T : State, new() => store.GetState<T>(stateName);

        public void LoadSave(string save) => store.LoadSave(save);

        public void Save() => store.Save();
    }

    sealed class Unrouted : IUIEvent
    {
        public void ReceivedCommand(Command command) { }

        public void SetDispatcher(IDispatcher dispatcher) { }

        public void AddFlowChartEventListener(IFlowChart flowChart) { }

        public void PlayCommand(Command? command) { }
    }
}
