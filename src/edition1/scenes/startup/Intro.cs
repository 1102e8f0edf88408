using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Intro;

/// <summary>Plays the intro movie once, with a skip button, and then opens the phone, where chapter one starts.</summary>
public sealed partial class Intro : Node
{
    public const string VideoName = "Intro";

    bool _isLoadScene;

    protected override void OnStart() => StartRoutine(Play());

    IEnumerable<Wait> Play()
    {
        var path = StartupContent.MoviePath(StartupContent.Manifest(), VideoName);
        skipButton.Clicked += MoveToGamePlay;

        // Without a movie that can play there is nothing to wait for.
        if (path is null)
        {
            MoveToGamePlay();
            yield break;
        }

        videoPlayer.Failed += _ => MoveToGamePlay();
        videoPlayer.Ended += MoveToGamePlay;
        videoPlayer.Source = path;
        videoPlayer.Prepare();
        yield return Wait.Until(() => videoPlayer.IsPrepared || _isLoadScene);
        if (!_isLoadScene) videoPlayer.Play();
    }

    public void MoveToGamePlay()
    {
        if (_isLoadScene) return;
        _isLoadScene = true;
        videoPlayer.Stop();
        videoPlayer.Source = null;
        Scenes.Load(SceneHelper.GamePlayScene);
    }
}
