using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>The blocks of the chapter, by pk.</summary>
public interface IFlowChart
{
    /// <summary>The first block of that pk, or null.</summary>
    Block? GetBlock(string? pk);

    /// <summary>Replaces the blocks with those of a chapter file.</summary>
    void FromJson(string json);
}

/// <summary>
/// The chapter's story steps: named blocks, each an ordered list of commands. It holds no progress; a block's cursor
/// lives in the game state, so it is saved with the game.
/// </summary>
public sealed class FlowChart : IFlowChart
{
    /// <summary>Where every command class lives; a chapter file names them by their simple name.</summary>
    public const string commandNamespace = "VeritaleV2.Scripts.Narrative.Commands.";

    string? pk;
    readonly List<Block> blocks = [];
    string? initialBlockPk;

    public string? Pk => pk;

    /// <summary>Read and kept; the story starts its blocks by its rules.</summary>
    public string? InitialBlockPk => initialBlockPk;

    public IReadOnlyList<Block> Blocks => blocks;

    public Block? GetBlock(string? pk) => pk is null ? null : blocks.Find(block => block.Pk == pk);

    /// <summary>
    /// An object whose "typename" names no command is skipped, as content for another version of the game may hold one.
    /// A command that does not fit its class is reported and fails the whole reading; the blocks read before it stay.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is no chapter, or a command in it does not fit its class.</exception>
    public void FromJson(string json)
    {
        blocks.Clear();
        var mapper = JsonRules.Parse(json).ToObject<FlowChartMapper>(JsonRules.Plain) ?? new FlowChartMapper();
        (pk, initialBlockPk) = (mapper.pk, mapper.initialBlockPk);
        foreach (var blockMapper in mapper.blocks ?? [])
        {
            var block = new Block(blockMapper.pk);
            try
            {
                block.SetEventPk(blockMapper.eventPk ?? "");
                block.SetChatroomPk(blockMapper.chatroomPk ?? "");
                block.SetSaveOnEnter(blockMapper.saveOnEnter);
                foreach (var command in blockMapper.commands ?? [])
                    if (CommandTypes.Read(command) is { } read) block.CommandList.Add(read);
            }
            catch (Exception error)
            {
                Outside.CrashReporter.Record(error);
                Log.Error(error);
                Log.Error("Error map block: " + block.Pk);
                throw;
            }
            blocks.Add(block);
        }
    }

    /// <summary>The reading shape of a chapter file.</summary>
    public sealed class FlowChartMapper
    {
        public string? pk;
        public List<BlockMapper>? blocks;
        public string? initialBlockPk;
    }

    /// <summary>The reading shape of one block; its commands stay JSON until their class is known.</summary>
    public sealed class BlockMapper
    {
        public string? pk;
        public string? eventPk;
        public string? chatroomPk;
        public bool saveOnEnter;
        public List<JObject>? commands;
    }
}
