using Veritale.Platform;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace DialogueTimeline;

/// <summary>The story flow of a sequence: its clips are the blocks. It has no fields of its own.</summary>
public sealed class BlockNotificationTrack;

/// <summary>A question asked when a block ends; one without choices means none.</summary>
public sealed class Question
{
    public string pk = "";
    public string name = "";
    public List<Choice> choices = [];

    public bool HasChoices => choices.Count > 0;
}

/// <summary>One answer of a <see cref="Question"/>; in an evidence question its pk is the item that gives it, or "Wrong".</summary>
public sealed class Choice
{
    public const string WrongPk = "Wrong";

    public string pk = "";
    public string text = "";
    public string jumpTo = "";
    public List<Variable> addVariables = [];
    public List<Variable> setVariables = [];
}

/// <summary>A jump taken when every variable compares true by its operator, read in parallel.</summary>
public sealed class JumpIf
{
    public string jumpTo = "";
    public List<Variable> variable = [];
    public List<CompareOperator> compareOperator = [];
}

/// <summary>A block clip: what happens when it starts, and what may follow when it ends while the sequence plays.</summary>
public sealed class BlockNotificationAsset : IClipRecord
{
    public string blockName = "";
    public string jumpTo = "";
    public string loadScene = "";
    public string setEventPk = "";
    public Question question = new();
    public Question itemQuestion = new();
    public bool skip;
    public List<string> addItems = [];
    public List<JumpIf> jumpIf = [];
    public List<Variable> addVariable = [];
    public List<Variable> setVariable = [];

    public bool AsksSomething => question.HasChoices || itemQuestion.HasChoices;

    public ClipBehaviour CreateBehaviour() => new BlockNotificationBehaviour(this);
}

/// <summary>Announces a block's start, and its end when the playing sequence leaves it.</summary>
public sealed class BlockNotificationBehaviour(BlockNotificationAsset block) : ClipBehaviour
{
    double _previousTime;

    public override void OnGraphStart() => _previousTime = 0;

    public override void ProcessFrame(ClipFrame frame) => _previousTime = frame.LocalTime;

    // The start comes before the end of the event, so that the last block's variables and items are in the temporary save.
    public override void OnPlay(ClipFrame frame)
    {
        Push(new BlockStartNotification(block.blockName, block.addVariable, block.setVariable, block.addItems));
        Push(new DialogueEndNotification(block.loadScene, block.setEventPk));
    }

    // Only a block the playing sequence has seen a frame of announces its end: pausing the director inside it does not.
    public override void OnPause(ClipFrame frame)
    {
        if (!Director.IsPlaying || _previousTime == 0) return;
        var stopAtTime = frame.SequenceTime - _previousTime + frame.Duration - frame.DeltaTime;
        _previousTime = 0;
        Push(new DialogueShouldStopNotification(stopAtTime, block.question, block.itemQuestion, block.jumpTo, block.jumpIf));
    }
}

public sealed record BlockStartNotification(string blockName, List<Variable> addVariable, List<Variable> setVariable, List<string> addItems) : INotification;

public sealed record DialogueEndNotification(string scene, string eventPk) : INotification;

/// <param name="stopAtTime">The sequence time of the block's end less one frame; nothing reads it.</param>
public sealed record DialogueShouldStopNotification(double stopAtTime, Question question, Question itemQuestion, string jumpTo, List<JumpIf> jumpIf)
    : INotification;

/// <summary>The rule that the flow, the navigation and the answers share to pick a conditional jump.</summary>
public static class JumpRule
{
    /// <summary>The first jump whose every variable exists and compares true; null when none holds. An empty list holds.</summary>
    public static JumpIf? FirstHolding(IEnumerable<JumpIf> jumps, VariableState variables) => jumps.FirstOrDefault(jump => Holds(jump, variables));

    static bool Holds(JumpIf jump, VariableState variables) => jump.variable.Select((condition, index) =>
    {
        // Content with fewer operators than variables is broken; that condition fails rather than stopping the flow.
        if (index >= jump.compareOperator.Count || variables.GetVariable(condition.Key ?? "") is not { } stored) return false;
        return stored.Evaluate(jump.compareOperator[index], condition.Value);
    }).All(holds => holds);
}
