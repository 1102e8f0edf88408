namespace Veritale.Scripts.Utils;

/// <summary>
/// The credits rise under music after a second, five times faster while the screen is held, and then the curtain falls and
/// <see cref="NextScene"/> opens, once. Each edition's credits scene is a thin face on this.
/// </summary>
public abstract class RollingCredits : Node, IUpdatable
{
    const float HeldSpeedUp = 5, StartAfter = 1;

    protected string _soundName = "bgm_credit";
    protected float _scrollSpeed = 200;
    protected bool _startScroll;
    protected bool _loadNexScene;

    protected abstract string NextScene { get; }

    /// <summary>Its bottom edge is measured from the top of the screen: it has scrolled past once that is above 0.</summary>
    protected abstract Node Panel { get; }

    protected abstract Node FadeImage { get; }

    /// <summary>How much of the credits shows when the scene opens, so that it never starts on an empty screen.</summary>
    protected abstract float ShownAtStart { get; }

    protected override void OnStart()
    {
        Panel.Y = -(Scenes.Active.Root.Height - ShownAtStart) - Panel.Height;
        Clock.After(StartAfter, () =>
        {
            PlayMusic(_soundName);
            _startScroll = true;
        });
    }

    public void Update()
    {
        if (!_startScroll) return;
        Panel.Y += _scrollSpeed * Clock.Delta * (Input.PointerHeld ? HeldSpeedUp : 1);
        if (_loadNexScene || Panel.Y <= 0) return;
        _startScroll = false;
        _loadNexScene = true;
        FadeOut();
    }

    /// <summary>Plays that music in a loop, through the scene's sound manager.</summary>
    protected abstract void PlayMusic(string soundName);

    protected abstract void StopMusic(string soundName);

    /// <summary>Called as the curtain begins to fall.</summary>
    protected virtual void FadeMusicOut() { }

    void FadeOut()
    {
        FadeMusicOut();
        FadeImage.Alpha = 0;
        FadeImage.Active = true;
        FadeImage.FadeTo(1, 1).Delayed(1).OnComplete(() =>
        {
            StopMusic(_soundName);
            Scenes.Load(NextScene);
        });
    }
}
