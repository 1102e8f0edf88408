using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The settings app: vibration and fast-forward switches that move only when the story's settings come back changed, the
/// build's version, and an exit that asks first and then leaves for the logo.
/// </summary>
public sealed partial class SettingAppViewController : StackScreen
{
    const string LeaveTo = "LogoScene";
    static readonly string[] _stateName = [nameof(SettingState)];

    SettingState _state = new();

    protected override void OnCreate()
    {
        exitGameButton.Clicked += () => Send(new UIPopupOpenCommand(ExitPopup()));
        toggleSwitch.SetAction(() => Send(new UIVibrationActiveCommand(!_state.vibrate)));
        fastForwardSwitch.SetAction(() => Send(new UIFastForwardActiveCommand(!_state.fastForward)));
        versionText.Text = Resources.Text("edition1/version/build_version")?.Trim() ?? "";
    }

    public override void Setup(string data)
    {
        Render(Manager.GetState<SettingState>(nameof(SettingState)));
        Subscribe(_stateName, (_, current) =>
        {
            if (current.GetValueOrDefault(nameof(SettingState)) is SettingState state) Render(state);
        }, drawNow: false);
    }

    void Render(SettingState state)
    {
        _state = state;
        toggleSwitch.SetStatus(state.vibrate);
        fastForwardSwitch.SetStatus(state.fastForward);
        Outside.Haptics.Enabled = state.vibrate;
        Outside.Haptics.Play(Haptic.RigidImpact);
        if (state.vibrate) Outside.Haptics.Play(Haptic.Success);
    }

    // The popup closes itself before a button's action, so "no" has nothing more to do.
    Popup ExitPopup() => new(
        Text("setting_exit_title"), Text("setting_exit_message"), null,
        () => Scenes.Load(LeaveTo), Text("setting_exit_button"), () => { }, Text("no"),
        null, null, null, null);
}
