using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Narrative.Effect;

/// <summary>An effect that a screen plays and later takes away.</summary>
public interface IEffect
{
    void Setup(string data);

    Task Play();

    /// <summary>Takes the effect off the screen.</summary>
    void Clear();
}

/// <summary>
/// The camera flash of a capture: white covers the screen, shrinks onto the thumbnail slot and fades into the captured picture,
/// which then stays until the effect is cleared.
/// </summary>
public sealed partial class CaptureEffect : Node, IEffect
{
    public const float Duration = 0.2f;

    /// <summary>How far the flash reaches past each edge of the screen.</summary>
    const float Overlap = 50;

    IImageService? _imageService;
    string? _captureImagePk;

    public void Setup(string data) => _captureImagePk = data;

    public async Task Play()
    {
        _imageService ??= Scenes.Require<IImageService>("ImageService");
        Tween.Kill(this);

        whiteImage.Place = Place.Fill(-Overlap, -Overlap, -Overlap, -Overlap);
        whiteImage.Color = Color.White;
        targetImage.Color = Color.White.WithAlpha(0);

        targetImage.Sprite = await _imageService.GetPictureByPk(_captureImagePk ?? "");
        // Evidence is shown whole: the print takes the picture's shape, so that no word or date of it is cut off.
        zoomToImage.Size = Print(targetImage.Sprite?.Size);
        await Clock.Delay(Duration);

        // The flash takes the slot's anchors but keeps its place and size on screen, so nothing jumps before it moves.
        var (size, center) = (whiteImage.Size, whiteImage.CanvasPosition);
        whiteImage.Place = new Place(zoomToImage.AnchorMin, zoomToImage.AnchorMax, whiteImage.Pivot, whiteImage.Position, size);
        whiteImage.CanvasPosition = center;

        _ = new Sequence(this)
            .Append(whiteImage.SizeDeltaTo(zoomToImage.SizeDelta, Duration))
            .Join(whiteImage.MoveTo(zoomToImage.Position, Duration))
            .Interval(Duration)
            .Append(whiteImage.ColorTo(Color.White.WithAlpha(0), Duration))
            .Join(targetImage.ColorTo(Color.White, Duration));

        // Timed rather than awaited: a sequence killed by the next play never completes, and its caller would wait for ever.
        await Clock.Delay(3 * Duration);
    }

    public void Clear() => Pool.Return(this);

    static Vector2 Print(Vector2? pixels) =>
        pixels is { X: > 0, Y: > 0 } size ? size * MathF.Min(LargestPrint.X / size.X, LargestPrint.Y / size.Y) : LargestPrint;
}
