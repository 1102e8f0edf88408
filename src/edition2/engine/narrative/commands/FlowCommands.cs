using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Commands;

// The commands that move a block's cursor: starting, stopping, continuing, waiting, branching and jumping.

public sealed class BlockStartCommand : BlockCommand
{
    public BlockStartCommand() { }

    public BlockStartCommand(string? blockPk) => BlockPk = blockPk;

    public string? BlockPk;

    public override void SetArgs(string[] args) => BlockPk = args.Trimmed(0);

    public override string Log() => "เริ่มเล่น block " + BlockPk;
}

public sealed class BlockStopCommand : BlockCommand
{
    public BlockStopCommand() { }

    public BlockStopCommand(string? blockPk) => BlockPk = blockPk;

    public string? BlockPk;

    public override string Log() => "หยุดเล่น block " + BlockPk;
}

/// <summary>The delayed continue of a timed wait; <see cref="EventId"/> is a block pk.</summary>
public sealed class ContinueBlockCommand(string? eventId, string? data) : BlockCommand
{
    public string? EventId = eventId;
    public string? Data = data;

    public override string Log() => "กดต่อไป";
}

/// <summary>The continue signal: moves every cursor that waits for <see cref="Data"/> in that room and event.</summary>
public sealed class ContinueChatCommand(string? chatroomPk, string? data, string? eventPk) : UICommand
{
    public string? ChatroomPk = chatroomPk;
    public string? Data = data;
    public string? EventPk = eventPk;

    public override string Log() => "กดต่อไปจากห้อง chat " + ChatroomPk;
}

/// <summary>Runs the commands up to the next <see cref="EndIfCommand"/> only when the variable compares true. Ifs do not nest.</summary>
public sealed class IfCommand(Variable? variable, string? targetValue, CompareOperator op) : Command
{
    /// <summary>Only its key is used.</summary>
    public Variable? variable = variable;

    public string? targetValue = targetValue;
    public CompareOperator compareOperator = op;

    /// <summary>False, and logged as a fault of the story, when the story never set the variable.</summary>
    public bool Evaluate(State variableState)
    {
        if (variable?.Key is not { } key || (variableState as VariableState)?.GetVariable(key) is not { } stored)
        {
            Veritale.Platform.Log.Warning($"The story tests the variable {variable?.Key}, which it has not set.");
            return false;
        }
        return stored.Evaluate(compareOperator, targetValue);
    }

    public override string Log() => "if";
}

public sealed class EndIfCommand : Command
{
    public override string Log() => "จบ if";
}

public sealed class JumpToBlockCommand(Block? block) : Command
{
    /// <summary>Only its pk is used.</summary>
    public Block? Block { get; } = block;

    public override string Log() => "กระโดดไป block " + Block?.Pk;
}

/// <summary>Rests the block until the continue named by <see cref="BlockPk"/> comes, <see cref="Duration"/> seconds of game time later.</summary>
public sealed class WaitBlockCommand(string? blockPk, float duration, bool unskippable) : BlockCommand
{
    public string? BlockPk { get; } = blockPk;
    public float Duration { get; } = duration;

    /// <summary>Carried; the engine does not use it.</summary>
    public bool Unskippable { get; } = unskippable;

    /// <summary>The token of a timed wait.</summary>
    public static string WaitFor(string? blockIndex) => "WaitFinish_" + blockIndex;

    public override string Log() => "รอ " + Args.Seconds(Duration);
}

/// <summary>Completes the state with every default that the story needs, for a new game and a loaded one alike.</summary>
public sealed class InitStateCommand : BlockCommand
{
    public override string Log() => "เริ่มตั้งค่า";
}

public sealed class EndCommand : Command
{
    public override string Log() => "จบ";
}
