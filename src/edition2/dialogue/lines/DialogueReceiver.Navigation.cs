using Veritale.Platform;
using VeritaleV2.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace DialogueTimeline;

/// <summary>Keys of the dialogue options in the preferences; the settings screen shares them.</summary>
public static class DialogueTimelineConstants
{
    public const string AutoNext = "auto-next", Fast = "fast", Vibrate = "vibrate";
}

// The navigation half: one tap finishes what is under way. A line being revealed is completed with the rest of its block; a
// block paused at its end is left along its jumps; while the sequence plays on by itself, a tap jumps or skips to the block's end.
public sealed partial class DialogueReceiver
{
    /// <summary>Two taps closer than this are one.</summary>
    const float _minClickDelay = 0.3f;

    /// <summary>How near the playhead must stand to a block's end for a tap to count as leaving it.</summary>
    const float AtEnd = 0.02f;

    float _lastClick;

    /// <summary>Whether blocks go on by themselves, stopping only at questions.</summary>
    public bool auto { get; private set; }

    /// <summary>The last questions shown.</summary>
    public Question? _question { get; private set; }

    public Question? _itemQuestion { get; private set; }

    /// <summary>The next button's action, also called after a choice answer without a jump.</summary>
    public void Next()
    {
        _soundManager.PlaySound("sfx_push");
        if (_lastClick >= Clock.Time) return;
        _lastClick = Clock.Time + _minClickDelay;

        // While a question waits for its answer, a tap must not carry the story past it.
        if (IsAsking) return;
        if (!typing && playableDirector.IsPlaying)
        {
            NextNow().Forget();
            return;
        }

        var time = playableDirector.Time;
        foreach (var (clip, block) in Blocks)
        {
            if (Math.Abs(clip.End - time) < AtEnd)
            {
                if (JumpRule.FirstHolding(block.jumpIf, Variables) is { } jump) JumpTo(jump.jumpTo);
                else if (block.jumpTo.Length > 0) JumpTo(block.jumpTo);
                playableDirector.Resume();
                dialogueType.CloseArrow();
                ShowNextImage(false);
                return;
            }

            if (playableDirector.IsPlaying && clip.Start < time && time < clip.End)
            {
                ShowNextImage(true);
                SkipToEnd(clip, block);
                playableDirector.Pause();
                return;
            }
        }
    }

    /// <summary>The tap while the sequence plays: spread over a few frames, since the jumps must survive the block's own end.</summary>
    public async Task NextNow()
    {
        var time = playableDirector.Time;
        foreach (var (clip, block) in Blocks)
        {
            if (!playableDirector.IsPlaying || !(clip.Start < time && time < clip.End)) continue;

            // A block that asks something goes to its end, where the question is put: its jumps wait for the answer.
            if (!block.AsksSomething && (block.jumpIf.Count > 0 || block.jumpTo.Length > 0))
            {
                dialogueType.CloseArrow();
                ShowNextImage(false);
                if ((JumpRule.FirstHolding(block.jumpIf, Variables)?.jumpTo ?? NonEmpty(block.jumpTo)) is { } target)
                {
                    JumpTo(target);
                    await Clock.EndOfFrame();
                    await Clock.EndOfFrame();
                    JumpTo(target);
                }

                playableDirector.Resume();
                return;
            }

            // The playhead on the block's end leaves the block in this very frame, and the block then waits for a tap there
            // (unless auto-next is on): resuming after it would carry the story into the next block and past its first lines.
            StopReveal();
            ShowNextImage(false);
            SkipToEnd(clip, block);
            return;
        }
    }

    /// <summary>
    /// Skips ahead to the next block that asks something or gives items, and stops at its end as a tap there would (its items are
    /// given first; the variables of the blocks passed over are not). With no such block ahead, runs on into the last block.
    /// </summary>
    public void MoveToQuestionOrItem()
    {
        var time = playableDirector.Time;
        foreach (var (clip, block) in Blocks.Where(entry => entry.Clip.Start >= time))
        {
            ForceSetCharacter(clip.Start, clip.End);
            if (!block.AsksSomething && block.addItems.Count == 0) continue;
            foreach (var pk in block.addItems) _manager.PlayUICommand(new ItemAddCommand(pk));
            ShowNextImage(true);
            ForceSetDialogue(clip.Start, clip.End);
            SetQuestion(block.question);
            SetItemQuestion(block.itemQuestion);
            playableDirector.Time = clip.End;
            playableDirector.Pause();
            return;
        }

        var end = Blocks.Where(entry => entry.Record.loadScene.Length == 0).Select(entry => entry.Clip.End).DefaultIfEmpty(0).Max();
        if (end <= time) return;
        playableDirector.Time = end + 1;
        playableDirector.Resume();
        dialogueType.CloseArrow();
    }

    /// <summary>Moves the playhead to the start of the block of that name, the last one when several have it.</summary>
    public void JumpTo(string blockName)
    {
        foreach (var (clip, _) in Blocks.Where(entry => entry.Clip.Name == blockName)) playableDirector.Time = clip.Start;
    }

    public void JumpToEnd(string blockName)
    {
        foreach (var (clip, _) in Blocks.Where(entry => entry.Clip.Name == blockName)) playableDirector.Time = clip.End;
    }

    public void SetQuestion(Question question)
    {
        if (!question.HasChoices) return;
        _question = question;
        choiceUI.AddQuestion(question);
        ShowNextImage(false);
    }

    public void SetItemQuestion(Question question)
    {
        if (!question.HasChoices) return;
        _itemQuestion = question;
        sendEvidenceUI.AddQuestion(question);
        ShowNextImage(false);
    }

    public void ToggleAuto(bool value)
    {
        auto = value;
        Preferences.SetInt(DialogueTimelineConstants.AutoNext, value ? 1 : 0);
        Preferences.Save();
    }

    public void ForceToggleAutoChange(bool value) => autoToggle.IsOn = value;

    /// <summary>Whether either question panel waits for an answer.</summary>
    public bool IsAsking => choiceUI.IsOpen || sendEvidenceUI.IsOpen;

    /// <summary>Whether the director waits at a block's end for a tap, however the box looks.</summary>
    public bool IsWaitingAtBlockEnd =>
        !playableDirector.IsPlaying && playableDirector.IsGraphValid && Blocks.Any(entry => Math.Abs(entry.Clip.End - playableDirector.Time) < AtEnd);

    // A block that ends on a hidden line still takes its tap. The log's button would lie over the answers, so it waits for them.
    public void Update()
    {
        nextButton.Interactable = !IsAsking && (canvasGroup.Interactable || IsWaitingAtBlockEnd);
        dialogueLogsView.Offered = !IsAsking;
        FitWidth();
    }

    /// <summary>Shows the block as at its end: the lines from the one on show to the last, the stage as it ends, and its questions.</summary>
    void SkipToEnd(Clip clip, BlockNotificationAsset block)
    {
        ForceSetDialogue(clip.Start, clip.End);
        SetQuestion(block.question);
        SetItemQuestion(block.itemQuestion);
        ForceSetCharacter(clip.Start, clip.End);
        playableDirector.Time = clip.End;
    }

    /// <summary>Shows at once every line that overlaps the span, leaving out those before the line on show, which were logged already.</summary>
    void ForceSetDialogue(double start, double end)
    {
        var lines = Timeline.ClipsOf<DialogueNotificationAsset>().Where(entry => entry.Clip.Start <= end && start <= entry.Clip.End).ToList();
        var shown = lines.FindIndex(entry => ReferenceEquals(entry.Record.dialogue, _dialogue));
        foreach (var (_, line) in lines.Skip(Math.Max(shown, 0)))
        {
            StopReveal();
            SetDialogue(line.dialogue, true);
        }
    }

    /// <summary>Puts each character of the span where its clip leaves it.</summary>
    void ForceSetCharacter(double start, double end)
    {
        foreach (var (clip, character) in Timeline.ClipsOf<CharacterAsset>())
            if (clip.Start <= end && start <= clip.End) SetCharacterPosition(character);
    }

    /// <summary>Puts a character at the end of one of its clips.</summary>
    public void SetCharacterPosition(CharacterAsset asset)
    {
        if (asset.binding is not { } receiver) return;
        var point = asset.characterPosition.GetPosition(asset.to);
        receiver.AnchoredPosition = new Vector2(point.X, point.Y);
    }

    void CreateNavigation()
    {
        nextButton.Clicked += Next;
        autoToggle.IsOn = auto;
        autoToggle.Changed += ToggleAuto;
        autoToggle.IsOn = Preferences.GetInt(DialogueTimelineConstants.AutoNext) > 0;
    }

    Timeline Timeline => playableDirector.Timeline ?? new Timeline("", []);

    IEnumerable<(Clip Clip, BlockNotificationAsset Record)> Blocks => Timeline.ClipsOf<BlockNotificationAsset>();

    VariableState Variables => _manager.GetState<VariableState>(nameof(VariableState));

    static string? NonEmpty(string text) => text.Length > 0 ? text : null;
}
