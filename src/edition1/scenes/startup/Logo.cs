namespace Veritale.Scripts.Logo;

/// <summary>Shows the logos one after another under a curtain that lifts at the start and falls at the end. A tap skips a logo.</summary>
public sealed partial class Logo : Node
{
    const string NextScene = "InitLibScene";

    readonly float _fadeLogo = 0.2f;
    readonly float _showLogo = 2.45f;
    int _playLogoIndex = -1;
    readonly float _fadeOverlay = 0.2f;
    Tween? _currentSequence;
    bool isLoadScene;

    protected override void OnCreate()
    {
        foreach (var group in logoGroups) group.Alpha = 0;
        nextButton.Clicked += () => _currentSequence?.Kill(complete: true);
        fadeImage.Active = true;
    }

    protected override void OnStart()
    {
        if (logoGroups.Count > 0) logoGroups[0].Alpha = 1;
        fadeImage.FadeTo(0, _fadeOverlay).OnComplete(() =>
        {
            fadeImage.Active = false;
            NextLogo();
        });
    }

    public void NextLogo()
    {
        if (isLoadScene) return;
        if (_playLogoIndex < 0) _playLogoIndex = 0;
        _currentSequence?.Kill(complete: true);
        if (_playLogoIndex >= logoGroups.Count)
        {
            FadeEnd();
            return;
        }

        var group = logoGroups[_playLogoIndex];
        var sequence = new Sequence(group).Append(group.FadeTo(1, _fadeLogo)).Interval(_showLogo);
        if (_playLogoIndex < logoGroups.Count - 1) sequence.Append(group.FadeTo(0, _fadeLogo));
        _currentSequence = sequence.OnComplete(() =>
        {
            _playLogoIndex++;
            NextLogo();
        });

        // A tap that ended the last logo must not also end this one.
        nextButton.Active = false;
        Clock.After(0.1f, () => nextButton.Active = true, unscaled: true);
    }

    public void FadeEnd()
    {
        isLoadScene = true;
        fadeImage.Active = true;
        fadeImage.FadeTo(1, _fadeOverlay).OnComplete(MoveToPreload);
    }

    public void MoveToPreload()
    {
        isLoadScene = true;
        Tween.Kill(fadeImage);
        _currentSequence?.Kill();
        Scenes.Load(NextScene);
    }
}
