using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Mission;

/// <summary>
/// Celebrates a quest passed, in two stages: its name and description typed out, then on the next button its closing text, after
/// which the back control fades in. It waits while the time card shows a change of the clock.
/// </summary>
public sealed partial class QuestCompleteViewController : StackViewController
{
    string _data = "";
    bool started;

    public QuestCompleteViewController() : base(nameof(DateTimeState)) => Build();

    protected override void OnCreate() => nextButton.Clicked += Next;

    protected override void OnSetup(string data)
    {
        clearText.Active = true;
        mainCanvasGroup.Alpha = 1;
        resultCanvasGroup.Alpha = 0;
        resultCanvasGroup.Interactable = false;
        backButton.Alpha = 0;
        _data = data;
        nextButton.Active = false;
        detailText.Text = "";
        started = false;
    }

    /// <summary>The first stage starts once per opening, when the clock has settled; later announcements of the clock change nothing.</summary>
    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (started || Read<DateTimeState>(newState) is not { } clock || clock.changeTimeFrom != clock.changeTimeTo) return;
        started = true;
        Sound.PlaySound("sfx_pass_main_quest");
        var quest = Manager.GetDB().Get<Quest>(nameof(Quest), _data);
        title.Text = resultTitle.Text = quest?.Name ?? "";
        clearText.Text = "";
        clearText.TypeText(quest?.Description, 1);
        var use = NextUse();
        Clock.After(3, () =>
        {
            if (use.IsCurrent) AnimateTitleFinish();
        }, unscaled: true);
        Outside.Haptics.Play(Haptic.Success);
    }

    public void AnimateTitleFinish() => nextButton.Active = true;

    public void Next()
    {
        Sound.PlaySound("sfx_push");
        clearText.Active = nextButton.Active = false;
        var quest = Manager.GetDB().Get<Quest>(nameof(Quest), _data);
        new Sequence(this)
            .Append(mainCanvasGroup.FadeTo(0, 1))
            .Append(resultCanvasGroup.FadeTo(1, 1))
            .Interval(0.25f)
            .Append(detailText.TypeText(quest?.PassDescription, 3))
            .Interval(1)
            .Append(backButton.FadeTo(1, 0.35f))
            .OnComplete(() => resultCanvasGroup.Interactable = true);
    }
}
