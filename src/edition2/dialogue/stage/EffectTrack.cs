using Veritale.Platform;

namespace DialogueTimeline;

public sealed class EffectTrack;

public sealed class EffectAsset : IClipRecord
{
    public string effectName = "";

    public ClipBehaviour CreateBehaviour() => new EffectBehaviour { effectName = effectName };
}

/// <summary>
/// Scrubs a named effect along the clip; three names also shake the background layer, the character layer or both.
/// The effect's time is the clip's local time modulo the effect's length, and a shake is seeked to t ÷ d seconds of its own:
/// sequences are timed to both.
/// </summary>
public sealed class EffectBehaviour : ClipBehaviour
{
    public const string SP_EFFECT_SHAKE_ALL = "ShakeAll";
    public const string SP_EFFECT_SHAKE_BG = "ShakeBG";
    public const string SP_EFFECT_SHAKE_CHARACTER = "ShakeCharacter";

    public string effectName = "";
    ClipAnimation? _previousAnimation;
    EffectReceiver? _effectReceiver;
    Tween? _bgTweener;
    Tween? _characterTweener;

    public override void ProcessFrame(ClipFrame frame)
    {
        if (frame.Binding is not EffectReceiver receiver) return;
        _effectReceiver = receiver;
        var animation = receiver.effectAnimations.LastOrDefault(candidate => candidate.Name == effectName);
        if (animation is null)
        {
            StageLog.NoAnimation(effectName);
            return;
        }

        var (t, d) = ((float)frame.LocalTime, (float)frame.Duration);
        if (effectName is SP_EFFECT_SHAKE_ALL or SP_EFFECT_SHAKE_BG) _bgTweener = Shake(receiver.bgGroup, _bgTweener, receiver.bgStrength, receiver.bgVibrato, receiver.bgRandomness, t, d);
        if (effectName is SP_EFFECT_SHAKE_ALL or SP_EFFECT_SHAKE_CHARACTER)
            _characterTweener = Shake(receiver.characterGroup, _characterTweener, receiver.characterStrength, receiver.characterVibrato, receiver.characterRandomness, t, d);

        animation.Show();
        animation.Sample(animation.Length > 0 ? t % animation.Length : 1);
        _previousAnimation = animation;
    }

    public override void OnPause(ClipFrame frame)
    {
        if (_previousAnimation is not null)
        {
            _previousAnimation.Sample(1);
            _previousAnimation.Hide();
        }

        if (_effectReceiver is null) return;
        if (_bgTweener is not null) Settle(_effectReceiver.bgGroup, ref _bgTweener);
        if (_characterTweener is not null) Settle(_effectReceiver.characterGroup, ref _characterTweener);
    }

    /// <summary>The shake is made once per clip start and from then on only seeked: it never runs by itself.</summary>
    static Tween Shake(Node layer, Tween? shake, float strength, int vibrato, float randomness, float t, float d)
    {
        if (shake is null)
        {
            Tween.Kill(layer, complete: true);
            shake = layer.Shake(d, new(strength), vibrato, randomness, fadesOut: false).Pause();
        }

        shake.Seek(d > 0 ? t / d : 0);
        return shake;
    }

    // Completing the shake puts the layer back where it stood.
    static void Settle(Node layer, ref Tween? shake)
    {
        Tween.Kill(layer, complete: true);
        shake?.Kill(complete: true);
        shake = null;
    }
}
