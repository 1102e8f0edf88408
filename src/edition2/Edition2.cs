using VeritaleV2.Scripts.StartGame;

namespace VeritaleV2.Scripts;

/// <summary>Edition 2's part of the table of scenes.</summary>
public static class Edition2
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        .. ShellScenes.All,
        Root.MapScene.Definition,
        global::DialogueTimeline.DialogueScene.Definition,
        .. WorldScreens.Scenes,
    ];
}
