using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>Keeps every touch from the phone while the story or a motion holds the input, and shows the loading mark when asked.</summary>
public sealed partial class LockCanvasController : FixedView
{
    static readonly string[] _stateName = [nameof(LockCanvasState)];

    // The overlay keeps the scene's settings until the first change: one flag, the last command wins.
    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        if (current.GetValueOrDefault(nameof(LockCanvasState)) is not LockCanvasState state) return;
        lockPanel.Active = state.locking;
        loadingPanel.Active = state.showLoading;
    }, drawNow: false);
}
