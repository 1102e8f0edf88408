using Veritale.Scripts;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts;

namespace Veritale.Desktop;

/// <summary>What makes a platform game this game, in the window and in the tests alike.</summary>
public static class VeritaleGame
{
    public const string FirstScene = "LogoScene";

    public static IReadOnlyList<SceneDefinition> Scenes { get; } = [.. Edition1.Scenes, .. Edition2.Scenes];

    public static void Prepare(Game game)
    {
        game.WordStarts = ThaiWordBreak.WordStarts;
    }
}
