using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Setting;

/// <summary>
/// Edition 2's settings: three switches kept in the preferences, the version, and an exit that asks first, fades the scene out
/// and runs the start-up again, which leads back to the title. The exit saves nothing.
/// </summary>
public sealed partial class SettingViewController : StackViewController
{
    public const string FastKey = "fast", VibrateKey = "vibrate", AutoNextKey = "auto-next";
    const string ExitTo = SceneNames.PreStart;
    const float AfterFade = 1;

    ISoundManager _sound = null!;
    AutoFadeImage? _autoFadeImage;
    bool _isLeaving;

    protected override void OnSetup(string data) => versionText.Text = AppInfo.Version;

    protected override void OnStart()
    {
        _sound = Sound;
        _autoFadeImage = Scenes.Find<AutoFadeImage>();
        exitGamePopup.Active = false;

        exitGameButton.Clicked += ExitGameShow;
        popupExitGameButton.Clicked += ExitGame;
        popupCancelExitGameButton.OnClick = ExitGameHide;
        backButton.Clicked += Back;

        speedToggle.Changed += SpeedChange;
        vibrateToggle.Changed += VibrateChange;
        autoToggle.Changed += AutoChange;

        // Set only after binding: a stored value that differs from the switch's first state reports one change.
        speedToggle.IsOn = Preferences.GetInt(FastKey, 0) > 0;
        vibrateToggle.IsOn = Preferences.GetInt(VibrateKey, 0) > 0;
        autoToggle.IsOn = Preferences.GetInt(AutoNextKey, 0) > 0;
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public void SpeedChange(bool data) => Store(FastKey, data);

    public void VibrateChange(bool data) => Store(VibrateKey, data);

    public void AutoChange(bool data) => Store(AutoNextKey, data);

    public void ExitGameShow()
    {
        _sound.PlaySound("sfx_open_window");
        exitGamePopup.Active = true;
    }

    public void ExitGameHide()
    {
        _sound.PlaySound("sfx_close_window");
        exitGamePopup.Active = false;
    }

    public void ExitGame()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        _sound.PlaySound("sfx_bell");
        _sound.LoadSceneKillLoopSound(1.5f);
        Exit().Forget();
    }

    async Task Exit()
    {
        if (_autoFadeImage is not null) await _autoFadeImage.End().Finished();
        await Clock.Delay(AfterFade);
        Scenes.Load(ExitTo);
    }

    void Store(string key, bool on)
    {
        _sound.PlaySound("sfx_push");
        Preferences.SetInt(key, on ? 1 : 0);
        Preferences.Save();
    }

    void Back()
    {
        _sound.PlaySound("sfx_pop");
        Send(new UIPopViewControllerCommand());
    }
}
