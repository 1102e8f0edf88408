namespace Veritale.Scripts.Utils;

/// <summary>
/// Shows the logo cards one after another under a curtain that lifts at the start and falls at the end, then opens
/// <see cref="NextScene"/>. A tap skips the card on show. Each edition's logo scene is a thin face on this.
/// </summary>
public abstract class LogoCards : Node
{
    protected readonly float _fadeLogo = 0.2f;
    protected readonly float _showLogo = 2.45f;
    protected int _playLogoIndex = -1;
    protected readonly float _fadeOverlay = 0.2f;
    protected Tween? _currentSequence;
    protected bool isLoadScene;

    protected abstract string NextScene { get; }

    /// <summary>The cards in showing order; at least one.</summary>
    protected abstract IReadOnlyList<Node> Cards { get; }

    /// <summary>The full-screen button that skips the card on show.</summary>
    protected abstract Button Skip { get; }

    /// <summary>The opaque overlay that the scene fades in and out through.</summary>
    protected abstract Node Curtain { get; }

    protected override void OnCreate()
    {
        foreach (var group in Cards) group.Alpha = 0;
        Skip.Clicked += () => _currentSequence?.Kill(complete: true);
        Curtain.Active = true;
    }

    protected override void OnStart()
    {
        if (Cards.Count > 0) Cards[0].Alpha = 1;
        Curtain.FadeTo(0, _fadeOverlay).OnComplete(() =>
        {
            Curtain.Active = false;
            NextLogo();
        });
    }

    public void NextLogo()
    {
        if (isLoadScene) return;
        if (_playLogoIndex < 0) _playLogoIndex = 0;
        _currentSequence?.Kill(complete: true);
        if (_playLogoIndex >= Cards.Count)
        {
            FadeEnd();
            return;
        }

        var group = Cards[_playLogoIndex];
        var sequence = new Sequence(group).Append(group.FadeTo(1, _fadeLogo)).Interval(_showLogo);
        if (_playLogoIndex < Cards.Count - 1) sequence.Append(group.FadeTo(0, _fadeLogo));
        _currentSequence = sequence.OnComplete(() =>
        {
            _playLogoIndex++;
            NextLogo();
        });

        // A tap that ended the last card must not also end this one.
        Skip.Active = false;
        Clock.After(0.1f, () => Skip.Active = true, unscaled: true);
    }

    public void FadeEnd()
    {
        isLoadScene = true;
        Curtain.Active = true;
        Curtain.FadeTo(1, _fadeOverlay).OnComplete(MoveToPreload);
    }

    public void MoveToPreload()
    {
        isLoadScene = true;
        Tween.Kill(Curtain);
        _currentSequence?.Kill();
        Scenes.Load(NextScene);
    }
}
