/*
 * Declares both endings as scene definitions that differ only in scene name, ending key, music and
 * picture. The factory in Ending builds the managers together with GameOver, which finds the two
 * it needs by tag when it starts.
 */
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.GameOver;

/// <summary>The two endings, each a scene of its own with its engine, music and drawing; both offer the questionnaire.</summary>
public static class EndingScenes
{
    public const string Truth = "v2_GameOverTruthScene", Silent = "v2_GameOverSilentScene";

    public static SceneDefinition[] All { get; } =
    [
        Ending(Truth, "ending_truth", "bgm_ending_1", "pictures/world/ending_truth.png"),
        Ending(Silent, "ending_silent", "bgm_ending_2", "pictures/world/ending_silent.png"),
    ];

    /// <summary>
    /// GameOver looks up its EndGame record by the ending value, so it has to match a name there.
    /// </summary>
    static SceneDefinition Ending(string scene, string ending, string music, string picture) => new(scene, () =>
    [
        new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager(),
        new GameOver(picture) { gameOverName = ending, bgmName = music, playPostTest = true }, new AutoFadeImage(),
    ])
    { ReferenceSize = Theme.Canvas, Backdrop = Theme.Curtain };
}
