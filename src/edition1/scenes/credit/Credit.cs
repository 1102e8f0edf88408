/*
 * Fits the rolling credits to this edition by giving the base class its next scene, its nodes and
 * its music calls. The scene definition creates the sound manager beside this node, and OnStart
 * finds it by tag.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Credit;

/// <summary>Edition 1's credits, which lead back to the start menu.</summary>
public sealed partial class Credit : RollingCredits
{
    public const string SceneName = "CreditScene";

    ISoundManager? _soundManager;

    public static SceneDefinition Scene { get; } = new(SceneName, () => [new SoundManager(), new Credit()]) { Backdrop = Theme.Curtain };

    protected override string NextScene => Curtain.StartScene;
    protected override Node Panel => panel;
    protected override Node FadeImage => fadeIamge;

    protected override void OnStart()
    {
        // Found before the base start runs, so that music asked for from there has a manager.
        // Without one the calls do nothing.
        _soundManager = Scenes.FindByTag<ISoundManager>(TagHelper.SoundManager);
        base.OnStart();
    }

    protected override void PlayMusic(string soundName) => _soundManager?.PlaySound(soundName, true);

    protected override void StopMusic(string soundName) => _soundManager?.StopAllSoundName(soundName);
}
