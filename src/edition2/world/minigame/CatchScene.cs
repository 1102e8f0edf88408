using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.PlayTime;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Minigame.CatchGame;

/// <summary>
/// "v2_CatchScene": the catch minigame with its own engine, which resumes the game from the quick save. It has no window stack, so
/// the item the page hands over is announced back on the map.
/// </summary>
public static class CatchScene
{
    public const string Name = "v2_CatchScene";

    public static SceneDefinition Definition { get; } = new(Name, () =>
        [new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager(), new CatchGame(), new PlayTimeViewController(), new PercentDownloadView(), new AutoFadeImage()])
    {
        ReferenceSize = Theme.Canvas, Backdrop = Theme.Curtain,
    };
}
