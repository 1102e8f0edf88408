using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;
using Images = VeritaleV2.Scripts.Narrative.Components.Images;

namespace VeritaleV2.Scripts.Root;

/// <summary>
/// The hand-over to the dialogue scene: when a story event starts and no time card is showing, it leaves the map for the event,
/// once per event. It also shows the deadline countdown and opens the settings screen.
/// </summary>
public sealed partial class DialogueViewController : SceneViewController
{
    /// <summary>Within this many seconds of the scene's opening, the scene is left at once, without a fade.</summary>
    const float QuickLeave = 3.5f;

    const string CountdownName = "notification_{0}day_countdown_image";

    string currentLoadGameEventPk = "";
    AutoFadeImage? _autoFadeImage;

    public DialogueViewController() : base(nameof(GameEventState), nameof(DateTimeState))
    {
        Build();
        settingButton.OnClick = OpenSetting;
    }

    protected override void OnStart()
    {
        _autoFadeImage = Scenes.Find<AutoFadeImage>();
        Subscribe();
    }

    public void OpenSetting()
    {
        Sound.PlaySound("sfx_open_window");
        Send(new UIPushViewControllerCommand("SettingViewController", "", 0.2f));
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) =>
        Change(Read<GameEventState>(newState), Read<DateTimeState>(newState)).Forget();

    async Task Change(GameEventState? events, DateTimeState? clock)
    {
        if (clock is null) return;

        // An event that starts under the time card waits for the change that ends the card.
        var pk = events?.currentPlayEventPk ?? "";
        if (clock.changeTimeFrom == clock.changeTimeTo && pk.Length > 0 && pk != currentLoadGameEventPk)
        {
            currentLoadGameEventPk = pk;
            if (Settings.Current.IsDebugBuild) Log.Info("Play event " + pk);
            StartRoutine(ChangeScene(SceneNames.Dialogue));
        }

        var days = clock.deathLineDate - clock.date;
        deathLineImage.Active = days >= 0;
        if (days < 0) return;
        var name = string.Format(CultureInfo.InvariantCulture, CountdownName, days);
        var path = Manager.GetDB().GetByName<Images>("Images", name).Filepath;
        var use = deathLineImage.NextUse();
        var picture = await Images.Get(path, deathLineImage);
        if (use.IsCurrent) deathLineImage.Sprite = picture;
    }

    IEnumerable<Wait> ChangeScene(string scene)
    {
        if (Clock.SinceSceneLoad < QuickLeave)
        {
            _autoFadeImage?.EndNow();
            if (!Leave()) yield break;
            Images.Release();
            Scenes.Load(scene);
            yield break;
        }

        Sound.LoadSceneKillLoopSound(0.3f);
        if (_autoFadeImage is { } fade) yield return Wait.For(fade.End());
        if (!Leave()) yield break;
        Images.CancelAllRequest();
        Images.Release();
        Scenes.Load(scene);
    }

    /// <summary>What every way out of a game scene does first: the tweens stop, the play time is counted and the game is kept.</summary>
    /// <returns>
    /// False when the game could not be kept, which is logged: the next scene would start from an older save, so the player
    /// stays on the map, with the curtain lifted again.
    /// </returns>
    bool Leave()
    {
        Tween.KillAll(complete: false);
        Send(new UpdatePlaytimeCommand());
        try
        {
            Send(new SaveTempCommand());
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Error(error.Message, error);
            _autoFadeImage?.ForceFadeOut();
            return false;
        }
    }
}
