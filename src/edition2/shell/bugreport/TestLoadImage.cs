using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts;

/// <summary>A tester's picture by its content path, loaded as any content picture is.</summary>
public sealed class TestLoadImage : ContentImage
{
    public string imagePath = "";

    protected override bool NeedsManager => false;

    protected override string? PathToShow() => imagePath;
}
