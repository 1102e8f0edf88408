using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.App.Credit;

/// <summary>The credits rise under music, five times faster while the screen is held, and then the start menu opens.</summary>
public sealed partial class Credit : Node, IUpdatable
{
    public const string SceneName = "CreditScene";
    const float HeldSpeedUp = 5, StartAfter = 1;

    ISoundManager? _soundManager;
    readonly string _soundName = "bgm_credit";
    readonly float _scrollSpeed = 200;
    bool _startScroll;
    bool _loadNexScene;

    public static SceneDefinition Scene { get; } = new(SceneName, () => [new SoundManager(), new Credit()]) { Backdrop = Theme.Curtain };

    protected override void OnStart()
    {
        _soundManager = Scenes.FindByTag<ISoundManager>("SoundManager");
        panel.Y = StartingY;
        Clock.After(StartAfter, () =>
        {
            _soundManager?.PlaySound(_soundName, true);
            _startScroll = true;
        });
    }

    public void Update()
    {
        if (!_startScroll) return;
        panel.Y += _scrollSpeed * Clock.Delta * (Input.PointerHeld ? HeldSpeedUp : 1);
        if (_loadNexScene || panel.Y <= 0) return;
        _startScroll = false;
        _loadNexScene = true;
        FadeOut();
    }

    void FadeOut()
    {
        fadeIamge.Alpha = 0;
        fadeIamge.Active = true;
        fadeIamge.FadeTo(1, 1).Delayed(1).OnComplete(() =>
        {
            _soundManager?.StopAllSoundName(_soundName);
            Scenes.Load(Curtain.StartScene);
        });
    }
}
