using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Veritale.Platform;

/// <summary>
/// A picture in memory; one pixel is one unit at native size. Disposing it blanks every image that shows it.
/// To leave those images alone, drop the reference instead.
/// </summary>
public sealed class Sprite : IDisposable
{
    const int LongestSide = 8192;

    /// <summary>Takes over <paramref name="pixels"/>.</summary>
    public Sprite(SKImage pixels)
    {
        Pixels = pixels;
        Size = new Vector2(pixels.Width, pixels.Height);
        GC.AddMemoryPressure(ByteSize);
    }

    ~Sprite() => GC.RemoveMemoryPressure(ByteSize);

    /// <summary>Null once released.</summary>
    public SKImage? Pixels { get; private set; }

    public Vector2 Size { get; }
    public long ByteSize => 4L * (long)Size.X * (long)Size.Y;

    /// <summary>Whether the picture is shown only briefly, as a video's frame is, so that reduced copies would not pay.</summary>
    public bool IsFleeting { get; init; }

    [MemberNotNullWhen(false, nameof(Pixels))]
    public bool IsReleased => Pixels is null;

    internal SKSamplingOptions Sampling => new(SKFilterMode.Linear, IsFleeting ? SKMipmapMode.None : SKMipmapMode.Nearest);

    /// <summary>Reads a PNG or a JPEG. A damaged one is logged under <paramref name="name"/> and gives null.</summary>
    public static Sprite? Decode(byte[] bytes, string name)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is { Info: { Width: <= LongestSide, Height: <= LongestSide } found })
        {
            var alpha = found.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using var bitmap = new SKBitmap(new SKImageInfo(found.Width, found.Height, SKImageInfo.PlatformColorType, alpha));
            if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            {
                bitmap.SetImmutable();
                return new Sprite(SKImage.FromBitmap(bitmap));
            }
        }

        Log.Error($"Picture \"{name}\" is damaged");
        return null;
    }

    /// <summary>Copies a frame of RGBA pixels, as a movie or the camera gives them, into a picture that is shown only briefly.</summary>
    /// <returns>Null when there are fewer pixels than the size asks for.</returns>
    public static Sprite? FromFrame(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < 4L * width * height) return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return new Sprite(SKImage.FromPixelCopy(info, rgba.AsSpan(0, 4 * width * height))) { IsFleeting = true };
    }

    /// <summary>Draws a rectangle of the open scene, cut to the canvas, into a new picture.</summary>
    public static Sprite Capture(Rect area, float pixelsPerUnit = 1)
    {
        var root = Scenes.Active.Root;
        area = area.Intersect(root.Bounds);
        return Render(area.Size * pixelsPerUnit, canvas =>
        {
            canvas.Clear(SKColors.Black);
            canvas.Scale(pixelsPerUnit);
            canvas.Translate(-area.Left, area.Top - root.Height);
            root.DrawChildren(canvas, 1);
        });
    }

    /// <param name="opaque">Whether the painting covers every pixel with no transparency, so that drawing the picture is a plain copy.</param>
    public static Sprite Render(Vector2 size, Action<SKCanvas> paint, bool opaque = false)
    {
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)), SKImageInfo.PlatformColorType,
            opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        paint(surface.Canvas);
        return new Sprite(surface.Snapshot());
    }

    /// <summary>A copy at another size, multiplied by a colour; the colour's alpha is not used, so an opaque picture's copy is opaque too.</summary>
    public Sprite Resized(Vector2 size, Color? tint = null)
    {
        using var filter = tint is { } colour && colour.WithAlpha(1) != Color.White
            ? SKColorFilter.CreateBlendMode(colour.WithAlpha(1).ToSkia(), SKBlendMode.Modulate)
            : null;
        using var paint = new SKPaint { ColorFilter = filter };
        var opaque = Held.AlphaType == SKAlphaType.Opaque;
        return Render(size, canvas => canvas.DrawImage(Held, SKRect.Create(size.X, size.Y), Sampling, paint), opaque);
    }

    public byte[] ToJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public void Dispose()
    {
        if (IsReleased) return;
        Pixels.Dispose();
        Pixels = null;
        GC.RemoveMemoryPressure(ByteSize);
        GC.SuppressFinalize(this);
        if (!IsFleeting) Game.CurrentOrNull?.Redraw();
    }

    SKImage Held => Pixels ?? throw new ObjectDisposedException(nameof(Sprite));

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Held.Encode(format, quality);
        return data.ToArray();
    }
}
