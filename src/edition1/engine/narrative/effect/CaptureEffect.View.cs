namespace Veritale.Scripts.Narrative.Effect;

public sealed partial class CaptureEffect
{
    const float SlotRadius = 28;

    /// <summary>The largest print; a picture of another shape gets a print of its own shape inside it.</summary>
    static readonly Vector2 LargestPrint = new(600, 760);

    /// <summary>The thumbnail slot: a print in the upper half of the screen, above where the share sheet comes to rest.</summary>
    readonly Node zoomToImage = new() { Name = "zoomToImage", Place = new Place(Anchor.Top, Anchor.Top, Anchor.Center, new(0, -600), LargestPrint) };

    readonly Image targetImage = new()
    {
        Name = "targetImage",
        Mode = ImageMode.Cover,
        Radius = SlotRadius,
        Border = new Stroke(Color.White, 14),
        Shadow = new Shadow(Color.Black.WithAlpha(0.3f), 48, 16),
    };

    readonly Box whiteImage = new() { Name = "whiteImage", Color = Color.White, Radius = SlotRadius };

    public CaptureEffect()
    {
        zoomToImage.Add(targetImage);
        Add(zoomToImage, whiteImage);
    }
}
