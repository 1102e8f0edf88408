using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>The stack of popups over the dimmed phone, the top one last. Every change rebuilds all of them from the slice.</summary>
public sealed partial class PopupViewController : FixedView
{
    const float Fade = 0.2f;
    static readonly string[] _stateName = [nameof(PopupState)];

    readonly List<PopupView> popupViews = [];

    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        if (current.GetValueOrDefault(nameof(PopupState)) is PopupState state) Render(state);
    }, drawNow: false);

    void Render(PopupState state)
    {
        foreach (var view in popupViews) Pool.Return(view);
        popupViews.Clear();
        Dim(state.popups.Count > 0);

        for (var i = 0; i < state.popups.Count; i++)
        {
            var view = Pool.Take<PopupView>(popupViewContentTransform);
            view.Setup(state.popups[i], isTop: i == state.popups.Count - 1).Forget();
            popupViews.Add(view);
        }
    }

    void Dim(bool shown)
    {
        // A popup opened while the last one's dimming fades away stops that fade, so that its end cannot hide the new one.
        Tween.Kill(panelImage);
        if (shown)
        {
            panelImage.Active = true;
            if (panelImage.Alpha < 1) panelImage.FadeTo(1, Fade);
        }
        else if (panelImage.Active) panelImage.FadeTo(0, Fade).OnComplete(() => panelImage.Active = false);
    }
}
