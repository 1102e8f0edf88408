namespace Veritale.Scripts.Narrative.Effect;

public sealed partial class CaptureEffect
{
    const float SlotRadius = 28;

    /// <summary>The thumbnail slot: a portrait print in the upper half of the screen, above where the share sheet comes to rest.</summary>
    readonly Node zoomToImage = new() { Name = "zoomToImage", Place = new Place(Anchor.Top, Anchor.Top, Anchor.Center, new(0, -600), new(600, 760)) };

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
