using Newtonsoft.Json;
using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>Base of the flowchart's parts.</summary>
public abstract class Node;

/// <summary>
/// A named list of commands of the chapter flowchart. Commands, slices and records hold a block only as a reference:
/// in JSON, an object whose "pk" names a block of the flowchart, and nothing else of it is read or written.
/// </summary>
[JsonConverter(typeof(BlockReference))]
public class Block(string? pk) : Node
{
    string? pk = pk;
    string? eventPk;
    string? chatroomPk;
    readonly List<Command> commandList = [];
    bool saveOnEnter;

    /// <summary>Where <see cref="FindNextIndexCommandType"/> starts looking.</summary>
    public int _currentCommandIndex;

    public List<Command> CommandList => commandList;
    public string? Pk => pk;

    /// <summary>The story event the block belongs to; empty or absent when none.</summary>
    public string? EventPk => eventPk;

    /// <summary>The chat room the block belongs to; empty or absent when none.</summary>
    public string? ChatroomPk => chatroomPk;

    public bool SaveOnEnter => saveOnEnter;

    public void SetPk(string? pk) => this.pk = pk;
    public void SetEventPk(string? eventPk) => this.eventPk = eventPk;
    public void SetChatroomPk(string? chatroomPk) => this.chatroomPk = chatroomPk;
    public void SetSaveOnEnter(bool saveOnEnter) => this.saveOnEnter = saveOnEnter;

    /// <summary>Null at or past the end.</summary>
    public Command? GetCommandAtIndex(int index) => index >= 0 && index < commandList.Count ? commandList[index] : null;

    /// <summary>The first position from <see cref="_currentCommandIndex"/> on whose command is of exactly that class, or -1.</summary>
    public int FindNextIndexCommandType(Type type)
    {
        for (var index = Math.Max(0, _currentCommandIndex); index < commandList.Count; index++)
            if (commandList[index].GetType() == type) return index;
        return -1;
    }

    sealed class BlockReference : PkReference<Block>
    {
        protected override Block Make(string? pk) => new(pk);

        protected override string? PkOf(Block block) => block.Pk;
    }
}
