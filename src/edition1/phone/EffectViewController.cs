using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>Flashes the save mark each time the game is saved or the screen captured.</summary>
public sealed partial class EffectViewController : FixedView
{
    static readonly string[] _stateName = [nameof(EffectState)];

    protected override void Listen()
    {
        save.Alpha = 0;
        Subscribe(_stateName, (_, _) =>
        {
            Tween.Kill(save);
            save.Alpha = 0;
            new Sequence(save).Append(save.FadeTo(1, 0.4f)).Interval(0.2f).Append(save.FadeTo(0, 0.4f));
        }, drawNow: false);
    }
}
