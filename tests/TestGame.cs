using Veritale.Desktop;

namespace Veritale.Tests;

static class TestGame
{
    /// <summary>The whole game with its shipped content, on a new data folder, waiting in an empty scene.</summary>
    public static GameDriver Start(Func<Settings, Settings>? configure = null, int seed = 1) =>
        new(VeritaleGame.Scenes, configure, VeritaleGame.Prepare, seed);
}
