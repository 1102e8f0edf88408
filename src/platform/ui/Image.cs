using SkiaSharp;

namespace Veritale.Platform;

public enum ImageMode
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Whole and undistorted, as large as fits.</summary>
    Contain,

    /// <summary>Undistorted, cropped to cover the rectangle.</summary>
    Cover,

    /// <summary>Stretched in the middle only; see <see cref="Image.Slices"/>.</summary>
    Sliced,

    /// <summary>Repeated at native size.</summary>
    Tiled,
}

/// <summary>Shows a picture, tinted by its colour. Its preferred height keeps the picture's aspect.</summary>
public class Image : Shaped
{
    (Sprite Of, Color Tint, Sprite Copy)? scaled;

    public Image() => Color = Color.White;

    /// <summary>A picture that has been released reads as none.</summary>
    public Sprite? Sprite
    {
        get => field is { IsReleased: false } ? field : null;
        set
        {
            if (field?.Size == value?.Size) Change(ref field, value);
            else Resize(ref field, value);
        }
    }

    public ImageMode Mode { get; set => Change(ref field, value); }

    /// <summary>The edges, in the picture's pixels, that <see cref="ImageMode.Sliced"/> does not stretch.</summary>
    public Insets Slices { get; set => Change(ref field, value); }

    /// <summary>Fills the outline while there is no picture.</summary>
    public Color Placeholder { get; set => Change(ref field, value); }

    public void SetNativeSize()
    {
        if (Sprite is not { } sprite) return;
        var anchor = (AnchorMin + AnchorMax) / 2;
        Place = new Place(anchor, anchor, Pivot, Position, sprite.Size);
    }

    protected override float MeasureWidth() => Sprite?.Size.X ?? 0;

    protected override float MeasureHeight(float atWidth) => Sprite is { } sprite ? atWidth * sprite.Size.Y / sprite.Size.X : 0;

    // A picture that is shown only briefly, as a movie's frame is, is drawn directly.
    protected override object? InsideKey => Sprite is { IsFleeting: true } ? null : (Sprite, Mode, Color, Placeholder, Slices);

    protected override void DrawInside(SKCanvas canvas, SKRect area, float alpha)
    {
        if (Sprite is not { IsReleased: false } sprite)
        {
            if (Placeholder.A > 0) FillOutline(canvas, area, Paint(Placeholder, alpha));
            return;
        }

        var opaque = Color.WithAlpha(1);
        var paint = Paint(Color.White, alpha * Color.A);
        if (Mode == ImageMode.Sliced)
        {
            using var sliceTint = Tint(opaque);
            paint.ColorFilter = sliceTint;
            var middle = new SKRect(Slices.Left, Slices.Top, sprite.Size.X - Slices.Right, sprite.Size.Y - Slices.Bottom);
            canvas.DrawImageNinePatch(sprite.Pixels, SKRectI.Round(middle), area, SKFilterMode.Linear, paint);
            return;
        }

        var target = TargetOf(sprite.Size, area);
        var edge = Mode == ImageMode.Tiled ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var (pixels, sampling, tinted) = Mode == ImageMode.Tiled ? (sprite.Pixels, sprite.Sampling, false) : AtScreenSize(sprite, target, canvas.TotalMatrix, opaque);
        using var tint = tinted ? null : Tint(opaque);
        paint.ColorFilter = tint;
        if (!IsRounded && Mode != ImageMode.Tiled && TryCopyPixels(canvas, pixels, target, Mode == ImageMode.Contain ? target : area, paint)) return;

        var placing = SKMatrix.CreateScaleTranslation(target.Width / pixels.Width, target.Height / pixels.Height, target.Left, target.Top);
        using var shader = pixels.ToShader(edge, edge, sampling, placing);
        paint.Shader = shader;
        FillOutline(canvas, Mode == ImageMode.Contain ? target : area, paint);
    }

    static SKColorFilter? Tint(Color opaque) => opaque == Color.White ? null : SKColorFilter.CreateBlendMode(opaque.ToSkia(), SKBlendMode.Modulate);

    /// <summary>
    /// Draws pixels that match the screen's one for one as a plain copy to the nearest whole pixel, which in software is several
    /// times cheaper than sampling them through a shader at a fraction of a pixel. Only the part within <paramref name="shown"/>
    /// is drawn, as the shader would fill it: a covering picture is larger than its node.
    /// </summary>
    static bool TryCopyPixels(SKCanvas canvas, SKImage pixels, SKRect target, SKRect shown, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0) return false;
        var onScreen = matrix.MapRect(target);
        if (MathF.Abs(onScreen.Width - pixels.Width) > 0.5f || MathF.Abs(onScreen.Height - pixels.Height) > 0.5f) return false;

        var state = canvas.Save();
        canvas.ClipRect(shown);
        canvas.ResetMatrix();
        canvas.DrawImage(pixels, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.RestoreToCount(state);
        return true;
    }

    /// <summary>
    /// The picture scaled once to the pixels it covers on screen, and tinted, so that each frame copies it rather than filtering
    /// it anew, which in software costs several milliseconds for a picture that fills the window. A picture that is turned, or
    /// that shows untinted at its own size, is drawn as it is.
    /// </summary>
    /// <returns>Whether the pixels already carry the tint.</returns>
    (SKImage Pixels, SKSamplingOptions Sampling, bool Tinted) AtScreenSize(Sprite sprite, SKRect target, SKMatrix matrix, Color tint)
    {
        var (width, height) = (MathF.Round(MathF.Abs(target.Width * matrix.ScaleX)), MathF.Round(MathF.Abs(target.Height * matrix.ScaleY)));
        var turned = matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0;
        var atOwnSize = width == sprite.Size.X && height == sprite.Size.Y;
        if (turned || width < 1 || height < 1 || (atOwnSize && tint == Color.White)) return (sprite.Pixels!, sprite.Sampling, false);

        // A size that only wavers, as in a punch or a shake, keeps the copy made for the size at rest.
        if (scaled is not { } copy || copy.Of != sprite || copy.Tint != tint || copy.Copy.IsReleased
            || MathF.Abs(copy.Copy.Size.X - width) > width * 0.02f || MathF.Abs(copy.Copy.Size.Y - height) > height * 0.02f)
        {
            scaled?.Copy.Dispose();
            scaled = copy = (sprite, tint, sprite.Resized(new Vector2(width, height), tint));
        }

        return (copy.Copy.Pixels!, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), true);
    }

    protected override void OnDestroy()
    {
        scaled?.Copy.Dispose();
        scaled = null;
        base.OnDestroy();
    }

    SKRect TargetOf(Vector2 picture, SKRect area) => Mode switch
    {
        ImageMode.Contain => area.AspectFit(new SKSize(picture.X, picture.Y)),
        ImageMode.Cover => area.AspectFill(new SKSize(picture.X, picture.Y)),
        ImageMode.Tiled => SKRect.Create(picture.X, picture.Y),
        _ => area,
    };
}
