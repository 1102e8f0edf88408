using Veritale.Desktop;

namespace Veritale.Tests.Edition1.Scenes;

/// <summary>The game with its shipped content, with bare stand-ins for the scenes that the start-up leads to and that others write.</summary>
static class Startup
{
    public const string Collection = "start-up scenes";

    public const string GamePlay = "GamePlayScene", Evaluation = "EvaluationScene", OtherEdition = "v2_LogoScene";

    /// <param name="movies">
    /// Whether movies play. Without ffmpeg they do not, as on a machine that lacks it: the tests that are not about a movie
    /// leave the machine's time to those that are timed.
    /// </param>
    public static GameDriver Start(Func<Settings, Settings>? configure = null, Action<Game>? prepare = null, bool movies = false)
    {
        var settings = configure ?? (settings => settings);
        if (!movies) settings = settings.AndThen(Without);
        var standIns = new[] { GamePlay, Evaluation, OtherEdition }
            .Where(name => VeritaleGame.Scenes.All(scene => scene.Name != name))
            .Select(name => new SceneDefinition(name, () => []));
        return new GameDriver([.. VeritaleGame.Scenes, .. standIns], settings, game =>
        {
            VeritaleGame.Prepare(game);
            prepare?.Invoke(game);
        });
    }

    /// <summary>From the download scene, which finds the shipped content current, into the start menu.</summary>
    public static GameDriver AtStartMenu(Func<Settings, Settings>? configure = null, bool movies = false)
    {
        var game = Start(configure, movies: movies);
        game.Load("PreloadDataScene");
        game.WaitForScene("StartScene");
        game.WaitUntil(() => !game.Sees("fadeFrontBgImage"), 5);
        return game;
    }

    static Settings Without(Settings settings) => settings with { FfmpegFolder = Path.Combine(Path.GetTempPath(), "no-ffmpeg-here") };

    static Func<Settings, Settings> AndThen(this Func<Settings, Settings> first, Func<Settings, Settings> second) => settings => second(first(settings));

    /// <summary>Saves what is on screen in each shape, as <c>edition1/NAME-SHAPE</c>.</summary>
    public static void SaveScreens(this GameDriver game, string name) => game.SavePictures($"edition1/{name}");
}
