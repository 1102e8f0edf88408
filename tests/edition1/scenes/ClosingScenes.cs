using Veritale.Desktop;
using Veritale.Pack;

namespace Veritale.Tests.Edition1.Scenes;

/// <summary>
/// The game with its shipped content, packed once as its read-only copy, for the scenes between chapters. The scenes that
/// they lead to stand in bare, so that a test sees where the player goes and nothing more.
/// </summary>
static class ClosingScenes
{
    static readonly string[] Targets = ["StartScene", "IntroScene", "GamePlayScene"];

    public static GameDriver Start()
    {
        _ = ShippedContent.Edition1Host;
        var scenes = VeritaleGame.Scenes.Where(scene => !Targets.Contains(scene.Name)).ToList();
        scenes.AddRange(Targets.Select(name => new SceneDefinition(name, () => [])));
        foreach (var needed in new[] { "CreditScene", "PostEvaluationScene" }.Where(name => scenes.All(scene => scene.Name != name)))
            scenes.Add(new SceneDefinition(needed, () => []));
        return new GameDriver(scenes, prepare: VeritaleGame.Prepare);
    }

    /// <summary>The events of that name that the game reported, each as its line of dimensions.</summary>
    public static List<string> Events(this GameDriver game, string name) =>
        [.. game.Host.Lines.Where(line => line.Contains($"analytics: {name} ") || line.EndsWith($"analytics: {name}"))];
}
