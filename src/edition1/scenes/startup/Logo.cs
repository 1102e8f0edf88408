using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Logo;

/// <summary>Edition 1's logo cards, which lead on to the service start-up.</summary>
public sealed partial class Logo : LogoCards
{
    protected override string NextScene => "InitLibScene";
    protected override IReadOnlyList<Node> Cards => logoGroups;
    protected override Button Skip => nextButton;
    protected override Node Curtain => fadeImage;
}
