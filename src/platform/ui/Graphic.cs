using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A node that draws in a colour.</summary>
public abstract class Graphic : Node
{
    [ThreadStatic] static SKPaint? sharedPaint;

    public virtual Color Color { get; set => Change(ref field, value); }

    /// <summary>A smoothing paint of one colour, valid until the next call.</summary>
    protected internal static SKPaint Paint(Color color, float alpha)
    {
        var paint = sharedPaint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia(alpha);
        return paint;
    }
}

public enum Shape
{
    Rectangle,

    /// <summary>Corners as round as the size allows: a circle in a square, else a pill.</summary>
    Circle,
}

public enum FillMethod { FromLeft, FromRight, FromBottom, Clockwise }

/// <param name="Drop">How far below the shape it falls.</param>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0);

/// <summary>A line along the inside of an outline, or around the glyphs of a text.</summary>
public readonly record struct Stroke(Color Color, float Width);

/// <summary>A graphic with a rounded outline, which can cast a shadow, have a border and be partly filled.</summary>
public abstract class Shaped : Graphic
{
    [ThreadStatic] static SKRoundRect? sharedOutline;

    ((Shadow, Shape, Corners, SKSize, SKSize) Key, Sprite Picture)? blurred;
    readonly ScreenCopy look = new();

    public Shape Shape { get; set => Change(ref field, value); }
    public Corners Radius { get; set => Change(ref field, value); }
    public Shadow Shadow { get; set => Change(ref field, value); }
    public Stroke Border { get; set => Change(ref field, value); }

    /// <summary>How much of the graphic shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    protected bool IsRounded => Shape == Shape.Circle || Radius != default;

    protected abstract void DrawInside(SKCanvas canvas, SKRect area, float alpha);

    /// <summary>
    /// All that <see cref="DrawInside"/> draws depends on, when it may be drawn once and then copied; null when it must be
    /// drawn each time.
    /// </summary>
    protected virtual object? InsideKey => null;

    protected override void Draw(SKCanvas canvas, SKRect area, float alpha)
    {
        if (FillAmount <= 0) return;
        var state = canvas.Save();
        if (FillAmount < 1) ClipToFill(canvas, area);
        if (Shadow.Color.A > 0) DrawShadow(canvas, area, alpha);

        // A smooth outline or a border is the costly part; a plain rectangle is a fill that no copy beats.
        if (!(IsRounded || Border.Width > 0) || InsideKey is not { } inside
            || !look.TryDraw(canvas, area, 1, (inside, Shape, Radius, Border), alpha, (copy, at) => DrawLook(copy, at, 1)))
            DrawLook(canvas, area, alpha);
        canvas.RestoreToCount(state);
    }

    void DrawLook(SKCanvas canvas, SKRect area, float alpha)
    {
        DrawInside(canvas, area, alpha);
        if (Border.Width > 0)
        {
            var paint = Paint(Border.Color, alpha);
            paint.IsStroke = true;
            paint.StrokeWidth = Border.Width;
            var line = Outline(area);
            line.Deflate(Border.Width / 2, Border.Width / 2);
            canvas.DrawRoundRect(line, paint);
        }
    }

    protected override void ClipToOutline(SKCanvas canvas, SKRect area) => canvas.ClipRoundRect(Outline(area), antialias: IsRounded);

    /// <summary>Square edges are not smoothed, so that no seam shows between neighbours.</summary>
    protected void FillOutline(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        paint.IsAntialias = IsRounded || canvas.TotalMatrix.SkewX != 0;
        if (IsRounded) canvas.DrawRoundRect(Outline(area), paint);
        else canvas.DrawRect(area, paint);
    }

    SKRoundRect Outline(SKRect area)
    {
        var outline = sharedOutline ??= new SKRoundRect();
        var (a, b, c, d) = Shape == Shape.Circle ? (Corners)(Math.Min(area.Width, area.Height) / 2) : Radius;
        outline.SetRectRadii(area, (ReadOnlySpan<SKPoint>)[new(a, a), new(b, b), new(c, c), new(d, d)]);
        return outline;
    }

    /// <summary>
    /// An upright shadow is blurred once for the size it shows at and then copied, since blurring anew costs a millisecond a
    /// frame for a large box in software. Three deviations of the blur hold all of it. A turned one, which a copy would not
    /// make cheaper, is blurred each time.
    /// </summary>
    void DrawShadow(SKCanvas canvas, SKRect area, float alpha)
    {
        area.Offset(0, Shadow.Drop);
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || Shadow.Blur <= 0)
        {
            using var blur = Blur();
            canvas.DrawRoundRect(Outline(area), ShadowPaint(blur, alpha));
            return;
        }

        var spread = Shadow.Blur * 1.5f;
        var onScreen = m.MapRect(SKRect.Inflate(area, spread, spread));
        var key = (Shadow, Shape, Radius, area.Size, new SKSize(m.ScaleX, m.ScaleY));
        if (blurred is not { } cached || cached.Key != key)
        {
            blurred?.Picture.Dispose();
            blurred = cached = (key, Sprite.Render(new(MathF.Ceiling(onScreen.Width), MathF.Ceiling(onScreen.Height)), picture =>
            {
                picture.Scale(m.ScaleX, m.ScaleY);
                picture.Translate(spread, spread);
                using var blur = Blur();
                picture.DrawRoundRect(Outline(SKRect.Create(area.Size)), ShadowPaint(blur, 1));
            }));
        }

        var state = canvas.Save();
        canvas.ResetMatrix();
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        canvas.DrawImage(cached.Picture.Pixels!, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), sampling, Paint(Color.White, alpha));
        canvas.RestoreToCount(state);
    }

    SKMaskFilter? Blur() => Shadow.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow.Blur / 2) : null;

    SKPaint ShadowPaint(SKMaskFilter? blur, float alpha)
    {
        var paint = Paint(Shadow.Color, alpha);
        paint.MaskFilter = blur;
        return paint;
    }

    protected override void OnDestroy()
    {
        blurred?.Picture.Dispose();
        blurred = null;
        look.Dispose();
        base.OnDestroy();
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        switch (FillMethod)
        {
            case FillMethod.FromLeft:
                canvas.ClipRect(area with { Right = area.Width * FillAmount });
                break;
            case FillMethod.FromRight:
                canvas.ClipRect(area with { Left = area.Width * (1 - FillAmount) });
                break;
            case FillMethod.FromBottom:
                canvas.ClipRect(area with { Top = area.Height * (1 - FillAmount) });
                break;
            case FillMethod.Clockwise:
                using (var wedge = new SKPathBuilder())
                {
                    wedge.MoveTo(area.MidX, area.MidY);
                    wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
                    using var path = wedge.Detach();
                    canvas.ClipPath(path, antialias: true);
                }

                break;
        }
    }
}
