/*
 * Draws a symbol as an outline path taken from the icon font, centred and scaled to the shorter
 * side of its area. Outlines are made at the single size Em and kept in a static table that icons
 * share, with null for a name the font lacks. Draw tries its ScreenCopy first and fills the path
 * directly when that returns false.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A symbol of the icon font, by its name there, such as "arrow_back".</summary>
public class Icon : Graphic
{
    const float Em = 240;

    static readonly ConcurrentDictionary<(string Symbol, bool Filled), SKPath?> Outlines = new();

    public Icon(string symbol, float size, Color color)
    {
        Symbol = Name = symbol;
        Size = new Vector2(size);
        Color = color;
    }

    public string Symbol
    {
        get;
        set
        {
            // Looking the outline up here reports an unknown name when it is set; Draw then shows
            // nothing.
            if (Change(ref field, value) && OutlineOf(value, false) is null) Log.Error($"The icon font has no \"{value}\"");
        }
    } = "";

    /// <summary>Whether the symbol's holes are filled in, as a heart's is once it has been tapped.</summary>
    public bool Filled { get; set => Change(ref field, value); }

    readonly ScreenCopy copy = new();

    protected override void Draw(SKCanvas canvas, SKRect area, float alpha)
    {
        if (OutlineOf(Symbol, Filled) is not { } outline) return;
        if (!copy.TryDraw(canvas, area, 1, (outline, Color), alpha, (into, at) => Fill(into, at, outline, Paint(Color, 1))))
            Fill(canvas, area, outline, Paint(Color, alpha));
    }

    static void Fill(SKCanvas canvas, SKRect area, SKPath outline, SKPaint paint)
    {
        var size = Math.Min(area.Width, area.Height);
        canvas.Save();
        // Glyph paths rise from the baseline into negative y, so the origin goes to the square's
        // lower left. An area of 100 by 60 gives size 60 and scale 60 / 240 = 0.25.
        canvas.Translate(area.MidX - size / 2, area.MidY + size / 2);
        canvas.Scale(size / Em);
        canvas.DrawPath(outline, paint);
        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        copy.Dispose();
        base.OnDestroy();
    }

    static SKPath? OutlineOf(string symbol, bool filled) => Outlines.GetOrAdd((symbol, filled), static key =>
    {
        // The whole name must shape into one glyph, and id 0 means a missing one.
        if (Typeface.Icons.Shape(key.Symbol, 0, key.Symbol.Length, false).ToList() is not [{ Id: > 0 } glyph]) return null;
        using var font = Typeface.Icons.AtSize(Em);
        var outline = font.GetGlyphPath(glyph.Id);
        return key.Filled ? WithoutHoles(outline) : outline;
    });

    static SKPath WithoutHoles(SKPath outline)
    {
        var solid = new SKPath();
        using var contours = new SKPathMeasure(outline, forceClosed: true);
        do
        {
            using var contour = contours.GetSegment(0, contours.Length, startWithMoveTo: true);
            // A hole's contour, taken alone, is a solid shape inside the one around it, so the
            // union covers the hole. A contour whose union fails is left out.
            if (contour is not null) solid = solid.Op(contour, SKPathOp.Union) ?? solid;
        }
        while (contours.NextContour());
        return solid;
    }
}
