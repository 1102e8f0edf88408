using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.StartGame;

/// <summary>Edition 2's start-up scenes and its title and credits, on the 720 × 1280 canvas.</summary>
public static class ShellScenes
{
    public static readonly Vector2 ReferenceSize = new(720, 1280);

    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        Scene(Logo.SceneName, () => [new Logo()], Theme.Paper),
        Scene(PreloadDatabaseManager.SceneName, () => [new PreloadDatabaseManager()]),
        Scene(InitLib.SceneName, () => [new InitLib()]),

        // The title's engine only reads content: it loads no save, so a damaged one cannot keep the title from opening.
        Scene(StartGameManager.SceneName, () => [new SoundManager(), new CommandManager(), new v2VeritaleManager { needInit = false }, new StartGameManager(), new ErrorDownloadView(), new BugReport.BugReport()]),
        Scene(Credit.SceneName, () => [new SoundManager(), new Credit()]),
    ];

    static SceneDefinition Scene(string name, Func<Node[]> build, Color? backdrop = null) =>
        new(name, build) { ReferenceSize = ReferenceSize, Backdrop = backdrop ?? Theme.Shell.DuskTop };
}
