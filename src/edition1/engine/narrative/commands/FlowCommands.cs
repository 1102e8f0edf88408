using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Narrative.Commands;

// The steps that shape a block's run: starting, waiting, branching, jumping and ending. Durations are milliseconds.

/// <summary>Answered at once with the key "InitFinish".</summary>
public sealed class InitCommand : Command;

/// <summary>Parks the block for good; only a jump goes on.</summary>
public sealed class EndCommand : Command;

public sealed class WaitCommand(float duration, bool unskippable) : Command
{
    public float Duration { get; } = duration;

    /// <summary>The fast-forward setting does not shorten it.</summary>
    public bool Unskippable { get; } = unskippable;
}

/// <summary>Waits for a continue key of the story's own choosing.</summary>
public sealed class WaitForCommand(string? data) : Command
{
    public string? Data { get; } = data;
}

public sealed class JumpToBlockCommand(Block? block) : Command
{
    public Block? Block { get; } = block;
}

/// <summary>Runs the commands up to the next <see cref="EndIfCommand"/> only when the variable compares true. Ifs do not nest.</summary>
public sealed class IfCommand(Variable? variable, object? targetValue, CompareOperator compareOperator) : Command
{
    public Variable? Variable { get; } = variable;
    public object? TargetValue { get; } = targetValue;
    public CompareOperator CompareOperator { get; } = compareOperator;

    /// <summary>False, and logged as a fault of the story, when the variable was never set.</summary>
    public bool Evaluate(State state)
    {
        if ((state as VariableState)?.GetVariable(Variable?.Key) is not { } variable)
        {
            Log.Warning($"The story tests the variable {Variable?.Key}, which it has not set.");
            return false;
        }
        return variable.Evaluate(CompareOperator, TargetValue);
    }
}

public sealed class EndIfCommand : Command;

public sealed class SetVariableCommand(Variable? variable, object? value) : Command
{
    public Variable? Variable { get; } = variable;
    public object? Value { get; } = value;
}

/// <summary>Records the running block; sent whenever a block starts.</summary>
public sealed class BlockUpdateCommand(string? blockPk) : Command
{
    public string? BlockPk { get; } = blockPk;
}

/// <summary>Records the pk of the command that is starting; sent before every command of a block.</summary>
public sealed class CommandUpdateCommand(string? pk) : Command(pk);

/// <summary>Records the chapter file being played.</summary>
public sealed class FlowChartUpdateCommand(string? flowChartName) : Command
{
    public string? FlowChartName { get; } = flowChartName;
}

/// <summary>Writes the resume point.</summary>
public sealed class SaveGameCommand : Command;

/// <summary>Asks the play-time view to hand in its time.</summary>
public sealed class UpdatePlaytimeCommand : Command;

/// <summary>Sets the story's date range, as date texts.</summary>
public sealed class SetTimeCommand(string? startDate, string? endDate) : Command
{
    public string? StartDate { get; } = startDate;
    public string? EndDate { get; } = endDate;
}

/// <summary>Ends the chapter: saves it, records the progress and shows the chapter's end.</summary>
public sealed class EndChapterCommand(ChapterData? chapter, string? sceneName) : Command
{
    public ChapterData? Chapter { get; } = chapter;
    public string? SceneName { get; } = sceneName;
}

/// <summary>Ends the game in the scene of its ending.</summary>
public sealed class EndGameCommand(string? sceneName, EndGame? endGame, List<Chapter>? playTimeAtChapters) : Command
{
    public string? SceneName { get; } = sceneName;
    public EndGame? EndGame { get; } = endGame;
    public List<Chapter>? PlayTimeAtChapters { get; } = playTimeAtChapters;
}

public sealed class PlaySoundCommand(string? soundName) : Command
{
    public string? SoundName { get; } = soundName;
}

/// <summary>Plays a sound looped.</summary>
public sealed class PlayBGMCommand(string? soundName) : Command
{
    public string? SoundName { get; } = soundName;
}

/// <summary>Stops every playing instance of the sound.</summary>
public sealed class StopBGMCommand(string? soundName) : Command
{
    public string? SoundName { get; } = soundName;
}

/// <summary>Logs an analytics event; the block runs it itself and goes on.</summary>
public sealed class AnalyticsEventCommand(string? eventName, OrderedDictionary<string, object?>? dimensions) : Command
{
    public string? eventName = eventName;
    public OrderedDictionary<string, object?>? dimensions = dimensions;
}

/// <summary>Saves an analytics object; the block runs it itself and goes on.</summary>
public sealed class AnalyticsClassCommand(string? eventName, OrderedDictionary<string, object?>? dimensions) : Command
{
    public string? eventName = eventName;
    public OrderedDictionary<string, object?>? dimensions = dimensions;
}

public sealed class AnalyticsChapterEndCommand(Chapter? chapter) : Command
{
    public Chapter? chapter = chapter;
}

public sealed class AnalyticsGameEndCommand(List<Chapter>? playTimeAtChapters, EndGame? endGame) : Command
{
    public List<Chapter>? playTimeAtChapters = playTimeAtChapters;
    public EndGame? endGame = endGame;
}
