using Veritale.Scripts.App.Start;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.VolumeUp;

/// <summary>
/// Asks the player to turn the sound up, with three bars that light up one after another, and then opens the scene that the
/// start menu chose. A tap counts from the first frame, also while the card is still fading in.
/// </summary>
public sealed partial class VolumeUp : Node, IUpdatable
{
    ISoundManager _soundManager = null!;
    float _volumeBarAnimateTime;
    readonly float _animateRate = 0.5f;
    bool _isLoadScene;

    protected override void OnCreate()
    {
        _soundManager = Scenes.Require<ISoundManager>(TagHelper.SoundManager);
        fadeImage.Color = Theme.Curtain;
        fadeImage.Active = true;
        fadeImage.TakesTaps = false;
        fadeImage.FadeTo(0, 0.15f).OnComplete(() => fadeImage.Active = false);
        nextButton.Clicked += Continue;
    }

    void IUpdatable.Update()
    {
        var (t, r) = (_volumeBarAnimateTime, _animateRate);
        volumeBarImage1.Active = t > r;
        volumeBarImage2.Active = t > 2 * r;
        volumeBarImage3.Active = t > 3 * r;
        if (t > 4 * r) t -= 4 * r;
        _volumeBarAnimateTime = t + Clock.Delta;
        Game.Current.KeepAwake();
    }

    public void Continue()
    {
        if (_isLoadScene) return;
        _isLoadScene = true;
        _soundManager.PlaySound("ui_click");
        Tween.Kill(fadeImage);
        fadeImage.Active = true;
        fadeImage.TakesTaps = true;
        fadeImage.FadeTo(1, 0.15f).OnComplete(() => Scenes.Load(NextScene()));
    }

    /// <summary>The scene that the start menu chose; the start menu itself when that names none that exists.</summary>
    static string NextScene()
    {
        var next = Preferences.GetString(StartGame.LoadFromStart);
        if (Scenes.Exists(next)) return next;
        Log.Error($"\"{StartGame.LoadFromStart}\" names no scene (\"{next}\"); back to the start menu");
        return SceneHelper.StartScene;
    }
}
