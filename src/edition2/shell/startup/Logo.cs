using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.StartGame;

/// <summary>Edition 2's logo cards, which lead on to the content check.</summary>
public sealed partial class Logo : LogoCards
{
    public const string SceneName = "v2_LogoScene";

    protected override string NextScene => PreloadDatabaseManager.SceneName;
    protected override IReadOnlyList<Node> Cards => logoGroups;
    protected override Button Skip => nextButton;
    protected override Node Curtain => fadeImage;
}
