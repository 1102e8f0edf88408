using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;

namespace VeritaleV2.Scripts.StartGame;

/// <summary>Edition 2's credits, which fade the music and lead back to the title.</summary>
public sealed partial class Credit : RollingCredits
{
    public const string SceneName = "v2_CreditScene";

    ISoundManager? _soundManager;

    public Credit() : this(true) => _soundName = "bgm_map_1";

    protected override string NextScene => StartGameManager.SceneName;
    protected override Node Panel => panel;
    protected override Node FadeImage => fadeIamge;

    protected override void OnStart()
    {
        _soundManager = Scenes.FindByTag<ISoundManager>(TagHelper.SoundManager);
        base.OnStart();
    }

    protected override void PlayMusic(string soundName) => _soundManager?.PlaySound(soundName, true);

    protected override void StopMusic(string soundName) => _soundManager?.StopAllSoundName(soundName);

    // An unknown name fades every sound out.
    protected override void FadeMusicOut() => _soundManager?.PlaySound("", true);
}
