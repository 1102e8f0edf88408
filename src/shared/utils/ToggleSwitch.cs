namespace Veritale.Scripts.Utils;

/// <summary>
/// An on/off switch whose knob slides. A tap only runs the action; the switch changes when its owner calls
/// <see cref="SetStatus"/> with the state that came back.
/// </summary>
public sealed partial class ToggleSwitch : Node
{
    const float _animateTime = 0.2f;

    Action? _action;
    bool _status;

    public bool Status => _status;

    public void SetAction(Action? action) => _action = action;

    /// <summary>Slides and fades from wherever the switch stands now.</summary>
    public void SetStatus(bool active)
    {
        _status = active;
        foreach (var part in new Node[] { indicatorImage, activeBgImage, onText, offText }) Tween.Kill(part);
        indicatorImage.MoveTo(active ? OnPosition : OffPosition, _animateTime);
        activeBgImage.FadeTo(active ? 1 : 0, _animateTime);
        onText.FadeTo(active ? 1 : 0, _animateTime);
        offText.FadeTo(active ? 0 : 1, _animateTime);
    }
}
