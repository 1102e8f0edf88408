/*
 * Lists the scenes of the edition, pairing a scene's name with a factory for the objects that make
 * it up. Some entries are written out here with their lambda and backdrop, while the others come
 * from the screen's own class, which is the place to change them. Building the list runs none of
 * the lambdas written here; each run of one creates new objects.
 */
using Veritale.Scripts.App.Intro;
using Veritale.Scripts.App.Start;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Utils;
using InitLibScene = Veritale.Scripts.InitLib.InitLib;
using IntroScene = Veritale.Scripts.App.Intro.Intro;
using LogoScene = Veritale.Scripts.Logo.Logo;
using PreloadScene = Veritale.Scripts.Preload.Preload;
using VolumeUpScene = Veritale.Scripts.VolumeUp.VolumeUp;

namespace Veritale.Scripts;

/// <summary>Edition 1's part of the table of scenes. The services come first, so that the screens find them when they are created.</summary>
public static class Edition1
{
    /// <summary>
    /// Built once, so later reads return the same list. Within a lambda the order matters:
    /// DownloadService stands before PreloadScene, which could otherwise look for it too early.
    /// StartScene and VolumeUpScene each create their own SoundManager, and Evaluation supplies two
    /// scenes, told apart by name and by PreTest or PostTest.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new(SceneHelper.LogoScene, () => [new LogoScene()]) { Backdrop = Theme.Paper },
        new(SceneHelper.InitLibScene, () => [new InitLibScene()]) { Backdrop = Theme.Curtain },
        new(SceneHelper.PreloadDataScene, () => [new DownloadService(), new PreloadScene()]) { Backdrop = Theme.DuskTop },
        new(SceneHelper.StartScene, () => [new LocalizeService(), new SoundManager(), new StartGame()]) { Backdrop = Theme.Curtain },
        new(SceneHelper.VolumeUpScene, () => [new SoundManager(), new VolumeUpScene()]) { Backdrop = Theme.Curtain },
        new(SceneHelper.IntroScene, () => [new IntroScene()]),
        Phone.PhoneScene.Definition,
        App.Evaluation.Evaluation.Scene("EvaluationScene", App.Evaluation.Evaluation.PreTest),
        App.Evaluation.Evaluation.Scene("PostEvaluationScene", App.Evaluation.Evaluation.PostTest),
        App.End.EndChapter.Scene,
        App.End.EndGame.Scene,
        App.Credit.Credit.Scene,
        Minigame.CheckQR.GameCheckQR.Definition,
        Minigame.PhotoHunt.GamePhotoHunt.Definition,
        Minigame.ClassifyNews.GameClassifyNews.Definition,
        Minigame.Minigame.Scene("CapturePhotoScene", () => new Minigame.CapturePhoto.GameCapturePhoto()),
        Minigame.Minigame.Scene("CheckNewsScene", () => new Minigame.CheckNews.GameCheckNews()),
        Minigame.Translate.GameTranslate.Definition,
        Minigame.CaptureVideo.GameCaptureVideo.Definition,
    ];
}
