namespace VeritaleV2.Scripts.Utils;

/// <summary>
/// The full-screen curtain of every edition-2 scene: it clears when the scene opens and is drawn again before the scene is
/// left. Each fade is a routine that a caller may wait for; it waits on time rather than on its tween, so killing every tween
/// cannot hang it. The node stays findable while the curtain itself is hidden.
/// </summary>
public sealed partial class AutoFadeImage : Node
{
    public float fadeTime = 0.25f;
    public float delayTime = 0.25f;
    public bool fadeOnStart = true;

    protected override void OnCreate() => image.Active = true;

    protected override void OnStart()
    {
        Tween.Kill(image);
        if (fadeOnStart) StartFade();
    }

    /// <summary>Clears the curtain after <see cref="delayTime"/>.</summary>
    public Routine StartFade() => StartRoutine(Clear(delayTime, fromOpaque: false));

    public Routine FadeOut() => StartRoutine(Clear(0, fromOpaque: false));

    public void SelfFadeOut() => FadeOut();

    /// <summary>Covers the screen at once and clears it.</summary>
    public Routine ForceFadeOut() => StartRoutine(Clear(0, fromOpaque: true));

    /// <summary>Draws the curtain over the screen and ends after the frame in which it is opaque.</summary>
    public Routine End() => StartRoutine(Cover());

    public void EndNow()
    {
        Tween.Kill(image);
        image.Active = true;
        image.Alpha = 1;
    }

    IEnumerable<Wait> Clear(float delay, bool fromOpaque)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        if (fromOpaque) EndNow();
        Tween.Kill(image);
        image.FadeTo(0, fadeTime).OnComplete(() => image.Active = false);
        yield return Wait.Seconds(fadeTime);
    }

    IEnumerable<Wait> Cover()
    {
        Tween.Kill(image);
        image.Active = true;
        image.FadeTo(1, fadeTime);
        yield return Wait.Seconds(fadeTime);
        yield return Wait.EndOfFrame;
    }
}
