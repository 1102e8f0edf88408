using Veritale.Platform;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;

namespace DialogueTimeline;

/// <summary>A choice question at a block's end: its text and one button per answer, in two styles by turns.</summary>
public sealed partial class ChoiceUI : Node
{
    public Director playableDirector = null!;
    public DialogueReceiver dialogueReceiver = null!;

    IVeritaleManager _manager = null!;
    ISoundManager _sound = null!;

    public bool IsOpen => choicePanel.Active;

    public void AddQuestion(Question question)
    {
        choicePanel.DestroyChildren();
        questionText.Text = question.name;
        choicePanel.Active = true;
        questionPanel.Active = question.name.Length > 0;
        for (var i = 0; i < question.choices.Count; i++)
        {
            var button = i % 2 == 0 ? ChoiceButton.First() : ChoiceButton.Second();
            choicePanel.Add(button);
            button.SetChoice(question.choices[i], question);
            button.selectedChoice = Answer;
        }
    }

    void Answer(Choice choice, Question question)
    {
        if (question.pk.Length > 0)
        {
            var record = new Dictionary<string, object?> { ["question_id"] = question.pk, ["choice_text"] = choice.text, ["choice_id"] = choice.pk };
            VeritaleAnalytics.SaveObject("v2_answer", record);
            VeritaleAnalytics.LogEvent("v2_answer", record);
        }

        _sound.PlaySound("sfx_push");
        choicePanel.Active = questionPanel.Active = false;
        Answers.Apply(_manager, choice);
        _manager.PlayUICommand(new ChoiceAnswerCommand(question.pk, choice.pk, question.name, choice.text));

        // An answer without a jump leaves the block along its own way, as a tap at its end would.
        if (!Answers.Jump(playableDirector, dialogueReceiver, choice)) dialogueReceiver.Next();
        Outside.Haptics.Play(Haptic.LightImpact);
    }

    protected override void OnCreate()
    {
        _manager = Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        _sound = Scenes.Require<ISoundManager>(TagHelper.SoundManager);
        choicePanel.Active = questionPanel.Active = false;
    }
}

/// <summary>What every answer does, chosen or sent as evidence.</summary>
static class Answers
{
    public static void Apply(IVeritaleManager manager, Choice choice)
    {
        foreach (var variable in choice.setVariables) manager.PlayUICommand(new SetVariableCommand(variable));
        foreach (var variable in choice.addVariables) manager.PlayUICommand(new VariableAddCommand(variable.Key, variable.Value));
    }

    /// <summary>Goes on at the start of the answer's block, when it names one.</summary>
    /// <returns>Whether the answer has a jump of its own.</returns>
    public static bool Jump(Director director, DialogueReceiver dialogue, Choice choice)
    {
        if (choice.jumpTo.Length == 0) return false;
        foreach (var (clip, _) in (director.Timeline?.ClipsOf<BlockNotificationAsset>() ?? []).Where(entry => entry.Clip.Name == choice.jumpTo))
        {
            director.Time = clip.Start;
            director.Resume();
            dialogue.ShowNextImage(false);
        }

        return true;
    }
}

/// <summary>One answer's button.</summary>
public sealed partial class ChoiceButton : Node
{
    public Action<Choice, Question>? selectedChoice;

    public void SetChoice(Choice choice, Question question)
    {
        text.Text = ThaiWordBreak.WordBreakWidthZeroSpace(choice.text);
        button.OnClick = () => selectedChoice?.Invoke(choice, question);
    }
}
