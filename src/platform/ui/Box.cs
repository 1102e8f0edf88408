using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A filled rectangle, clear until it is given a colour.</summary>
public class Box : Shaped
{
    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    protected override object? InsideKey => (Color, BottomColor);

    protected override bool FillsOpaquely => Color.A >= 1 && BottomColor is null or { A: >= 1 } && !IsRounded && FillAmount >= 1;

    protected override void DrawInside(SKCanvas canvas, SKRect area, float alpha)
    {
        if (BottomColor is { } bottom)
        {
            using var gradient = SKShader.CreateLinearGradient(
                new(0, 0), new(0, area.Height), [Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
            var paint = Paint(Color.White, alpha);
            paint.Shader = gradient;
            FillOutline(canvas, area, paint);
        }
        else if (Color.A > 0) FillOutline(canvas, area, Paint(Color, alpha));
    }
}

/// <summary>A box that keeps taps from whatever lies behind it: a screen's background, a dimmed layer, an input lock.</summary>
public class Backdrop : Box
{
    public Backdrop() => TakesTaps = true;
}
