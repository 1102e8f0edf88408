using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Map;

/// <summary>
/// The player's room, where a day ends: save, load, sleep into the next day, or go to school back to the map. It looks like
/// evening from the sixth time slot on and like morning before.
/// </summary>
public sealed partial class RoomViewController : StackViewController
{
    const int EveningFrom = 5;

    public RoomViewController() : base(nameof(DateTimeState)) => Build();

    protected override void OnStart()
    {
        saveButton.Clicked += SaveAction;
        loadButton.Clicked += LoadAction;
        sleepButton.Clicked += SleepAction;
        schoolButton.Clicked += GoToSchoolAction;
    }

    /// <summary>Lets the story offer the way home again on a later evening.</summary>
    protected override void OnSetup(string data) => Send(new RuleResetCommand("event_900"));

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<DateTimeState>(newState) is not { } clock) return;
        var evening = clock.time >= EveningFrom;
        night.Active = bgNight.Active = evening;
        morning.Active = bgMorning.Active = !evening;
    }

    public void SaveAction()
    {
        Sound.PlaySound("sfx_push");
        Send(new UIPushViewControllerCommand("SaveViewController", "SaveViewController", 0));
    }

    public void LoadAction()
    {
        Sound.PlaySound("sfx_push");
        Send(new UIPushViewControllerCommand("LoadSaveViewController", "LoadSaveViewController", 0));
    }

    /// <summary>The next day: its numbers turn over on a card, and the game is saved to the automatic slot.</summary>
    public void SleepAction()
    {
        Sound.PlaySound("sfx_push");
        var before = Manager.GetState<DateTimeState>(nameof(DateTimeState)).DateShow;
        Send(new NewDayCommand());
        var after = Manager.GetState<DateTimeState>(nameof(DateTimeState)).DateShow;
        Send(new UIPushViewControllerCommand("DayAnimateChangeViewController", string.Format(CultureInfo.InvariantCulture, "{0},{1}", before, after), 0));
        Send(new SaveAutoCommand());
        ShowAutoSave().Forget();
    }

    public void GoToSchoolAction()
    {
        Sound.PlaySound("sfx_go_to_school");
        StartRoutine(GoToSchool());
    }

    static async Task ShowAutoSave()
    {
        if (Scenes.Find<PercentDownloadView>() is not { } notice) return;
        notice.SetText("Auto Save!");
        await Clock.DelayUnscaled(2);
        notice.SetText("");
    }

    IEnumerable<Wait> GoToSchool()
    {
        var fade = Scenes.Find<AutoFadeImage>();
        if (fade is not null) yield return Wait.For(fade.End());
        yield return Wait.Seconds(1);
        fade?.SelfFadeOut();
        Send(new UIPopViewControllerCommand());
        Send(new GoToSchoolCommand());
    }
}

/// <summary>The card that turns the day over: the old day number gives way to the new one, with the mascot of the player's team.</summary>
public sealed partial class DayAnimateChangeViewController : StackViewController
{
    public float animationTime = 3;

    public DayAnimateChangeViewController() => Build();

    // The card watches nothing; it draws from its data.
    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data)
    {
        var team = Manager.GetState<TeamState>(nameof(TeamState)).team;
        var debate = Manager.GetState<DateTimeState>(nameof(DateTimeState)).showDebate == 1;
        kantavo.Active = debate && team == 1;
        orlaine.Active = debate && team == 2;
        var days = data.Split(',');
        startDay.Text = days[0];
        toDay.Text = days.Length > 1 ? days[1] : "";
        Sound.PlaySound("sfx_new_day");
        animator.Play("play");
        Finish().Forget();
    }

    /// <summary>Closes the card, once it is the top screen, so that a screen the story opened meanwhile is not the one closed.</summary>
    public void EndAnimation() => Send(new UIPopViewControllerCommand());

    async Task Finish()
    {
        var use = NextUse();
        await Clock.Delay(animationTime);
        await this.UntilTopOrGone(Manager);
        if (use.IsCurrent && this.IsTopEntry(Manager)) EndAnimation();
    }
}
