using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// A chapter: its blocks of commands, and the one block that runs. Jumps stop the running block and start another;
/// continue keys go to the running block.
/// </summary>
public class FlowChart(IStoreAccessible store, IDispatcher dispatcher) : IFlowChart
{
    readonly List<Block> blocks = [];
    string? pk;
    string? initialBlockPk;
    string? _currentPlayBlock = "0";

    IStoreAccessible Store { get; } = store;
    IDispatcher Dispatcher { get; } = dispatcher;

    public string? Pk => pk;

    /// <summary>Where a new chapter starts.</summary>
    public string? InitialBlockPk => initialBlockPk;

    /// <summary>
    /// Reads a chapter file. A command whose "__typename" names no command is left out. A block that cannot be read fails
    /// the whole load, after its error has been logged; the blocks before it stay.
    /// </summary>
    public void FromJson(string json)
    {
        blocks.Clear();
        var chapter = JsonRules.Read<FlowChartMapper>(json) ?? new FlowChartMapper(null, null, null);
        (pk, initialBlockPk) = (chapter.pk, chapter.initialBlockPk);
        foreach (var item in chapter.blocks ?? [])
        {
            var blockPk = (item as JObject)?.GetValue("pk", StringComparison.OrdinalIgnoreCase) is { } key ? JsonRules.TextOf(key) : null;
            try
            {
                var mapper = item.ToObject<BlockMapper>(JsonRules.Plain) ?? throw new FormatException("A block is null.");
                var block = new Block(mapper.pk);
                block.SetSaveOnEnter(mapper.saveOnEnter);
                foreach (var command in mapper.commands ?? [])
                {
                    if (CommandTypes.Read(command) is { } known) block.CommandList.Add(known);
                }
                blocks.Add(block);
            }
            catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException or ArgumentException)
            {
                Outside.CrashReporter.Record(error);
                Log.Error(error);
                Log.Error("Error map block: " + blockPk);
                throw;
            }
        }
    }

    /// <summary>Starts a block from its first command, saving first when the block asks for it. A pk of no block is logged and changes nothing.</summary>
    public void ExecutionBlock(string? blockPk)
    {
        if (blocks.Find(block => block.Pk == blockPk) is not { } block)
        {
            Log.Error($"The chapter {pk} has no block \"{blockPk}\" to run.");
            return;
        }

        _currentPlayBlock = blockPk;
        Store.ReceivedCommand(new BlockUpdateCommand(block.Pk));
        if (block.SaveOnEnter)
        {
            Store.ReceivedCommand(new UpdatePlaytimeCommand());
            Store.ReceivedCommand(new SaveGameCommand());
        }

        if (Settings.Current.IsDebugBuild) Log.Info("play block: " + blockPk);
        block.SetStore(Store);
        block.SetDispatcher(Dispatcher);
        block.StartExecution();
    }

    /// <summary>A jump stops the running block and starts its target; anything else goes to the running block.</summary>
    public void PlayUICommand(Command command)
    {
        if (command is JumpToBlockCommand jump)
        {
            var target = jump.Block?.Pk;
            if (!blocks.Exists(block => block.Pk == target))
            {
                // The block that jumps runs on past the jump instead.
                Log.Error($"The chapter {pk} has no block \"{target}\" to jump to.");
                return;
            }
            CurrentBlockPk()?.StopExecution();
            ExecutionBlock(target);
        }
        else CurrentBlockPk()?.PlayUICommand(command);
    }

    public void RegisterEventToFlowChart(IUIEvent uiEvent) => uiEvent.AddFlowChartEventListener(this);

    /// <summary>
    /// Runs the first block of the chapter without making it the current one and without saving, so that a key or a jump
    /// meant for the current block does not reach it.
    /// </summary>
    public void StartExecution()
    {
        if (blocks.Count == 0) return;
        var first = blocks[0];
        Store.ReceivedCommand(new BlockUpdateCommand(first.Pk));
        first.SetStore(Store);
        first.SetDispatcher(Dispatcher);
        first.StartExecution();
    }

    public int TotalBlock() => blocks.Count;

    public void AddBlock(Block block) => blocks.Add(block);

    public Block GetBlockAtIndex(int index) => blocks[index];

    Block? CurrentBlockPk() => blocks.Find(block => block.Pk == _currentPlayBlock);

    /// <summary>A chapter file as it is written.</summary>
    sealed record FlowChartMapper(string? pk, List<JToken>? blocks, string? initialBlockPk);

    sealed record BlockMapper(string? pk, bool saveOnEnter, List<JObject>? commands);
}
