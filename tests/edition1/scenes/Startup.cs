using Veritale.Desktop;

namespace Veritale.Tests.Edition1.Scenes;

/// <summary>The game with its shipped content, with bare stand-ins for the scenes that the start-up leads to and that others write.</summary>
static class Startup
{
    public const string Collection = "start-up scenes";

    public const string GamePlay = "GamePlayScene", Evaluation = "EvaluationScene", OtherEdition = "v2_LogoScene";

    public static GameDriver Start(Func<Settings, Settings>? configure = null, Action<Game>? prepare = null)
    {
        var standIns = new[] { GamePlay, Evaluation, OtherEdition }
            .Where(name => VeritaleGame.Scenes.All(scene => scene.Name != name))
            .Select(name => new SceneDefinition(name, () => []));
        return new GameDriver([.. VeritaleGame.Scenes, .. standIns], configure, game =>
        {
            VeritaleGame.Prepare(game);
            prepare?.Invoke(game);
        });
    }

    /// <summary>From the download scene, which finds the shipped content current, into the start menu.</summary>
    public static GameDriver AtStartMenu(Func<Settings, Settings>? configure = null)
    {
        var game = Start(configure);
        game.Load("PreloadDataScene");
        game.WaitForScene("StartScene");
        game.WaitUntil(() => !game.Sees("fadeFrontBgImage"), 5);
        return game;
    }

    /// <summary>The three shapes of screen that every picture is looked at in.</summary>
    public static readonly (string Name, Vector2 Size)[] Screens = [("9x16", new(540, 960)), ("9x20", new(540, 1200)), ("3x4", new(720, 960))];

    /// <summary>Saves what is on screen in each shape, as <c>edition1/NAME-SHAPE</c>.</summary>
    public static void SaveScreens(this GameDriver game, string name)
    {
        var before = game.Host.ScreenSize;
        foreach (var (shape, size) in Screens)
        {
            game.Host.ScreenSize = size;
            game.Step();
            game.SavePicture($"edition1/{name}-{shape}");
        }

        game.Host.ScreenSize = before;
        game.Step();
    }
}
