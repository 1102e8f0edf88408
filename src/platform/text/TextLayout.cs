using SkiaSharp;

namespace Veritale.Platform;

/// <summary>The room that a text is set in.</summary>
/// <param name="MaxLines">0 for no limit.</param>
readonly record struct TextFrame(float Width, int MaxLines, float LineHeight, Align Align);

/// <summary>Glyphs that one draw call paints, in a colour of their own or else the label's.</summary>
readonly record struct GlyphRun(SKTextBlob Glyphs, Color? Color, SKRect Underline);

/// <summary>A shaped text broken into lines. Positions are from its top left corner, with y down.</summary>
sealed class TextLayout
{
    // From the middle of a line to its baseline, in ems: this centres Thai consonants and leaves room for two marks above.
    const float BaselineDrop = 0.33f;

    // A box that was sized from the text must still hold it after rounding.
    const float Slack = 0.05f;

    readonly ShapedText text;
    readonly List<Line> lines = [];
    readonly ShapedText? ellipsis;

    public TextLayout(ShapedText text, TextFrame frame)
    {
        this.text = text;
        Frame = frame;
        var plain = text.Plain;
        var start = 0;
        while (start < plain.Length || (start == plain.Length && plain.EndsWith('\n')))
        {
            var (end, next) = FindLineEnd(start);
            if (lines.Count + 1 == frame.MaxLines && next < plain.Length)
            {
                ellipsis = new ShapedText("…", text.Normal, false, null);
                AddLine(start, Cut(start, frame.Width - ellipsis.Edges[^1]), ellipsis.Edges[^1]);
                break;
            }

            AddLine(start, end, 0);
            start = next;
        }
    }

    public TextFrame Frame { get; }
    public float Width { get; private set; }
    public float Height { get; private set; }
    public int LineCount => lines.Count;
    public int CharacterCount => lines.Count == 0 ? 0 : lines[^1].End;
    public bool IsCut => ellipsis is not null;

    /// <summary>The runs of the whole text at rest.</summary>
    public List<GlyphRun> Runs => field ??= BuildRuns(int.MaxValue, null);

    /// <summary>The cell of a character; past the end, a cell without width where the next would go.</summary>
    public SKRect CellOf(int index)
    {
        if (lines.Count == 0) return SKRect.Create(0, text.Normal.Size * Frame.LineHeight);
        var line = lines.FindLast(line => line.Start <= index);
        float EdgeOf(int character) => line.Left + text.Edges[Math.Min(character, line.End)] - text.Edges[line.Start];
        return new SKRect(EdgeOf(index), line.Top, EdgeOf(index + 1), line.Top + line.Height);
    }

    public int? CharacterAt(SKPoint point)
    {
        foreach (var line in lines.Where(line => point.Y >= line.Top && point.Y < line.Top + line.Height))
        {
            for (var i = line.Start; i < line.End; i++)
            {
                if (CellOf(i).Contains(point)) return i;
            }
        }

        return null;
    }

    /// <param name="visible">How many characters show.</param>
    /// <param name="offsets">Displacements by character, y up. A mark moves with its base.</param>
    public List<GlyphRun> BuildRuns(int visible, IReadOnlyDictionary<int, Vector2>? offsets)
    {
        var runs = new List<GlyphRun>();
        var next = 0;
        foreach (var line in lines)
        {
            var placed = new List<Placed>();
            var pen = new Vector2(line.Left, line.Baseline);
            var shift = Vector2.Zero;
            for (; next < text.Glyphs.Count && text.Glyphs[next].Glyph.Character < Math.Min(line.End, visible); next++)
            {
                var (face, glyph) = text.Glyphs[next];
                if (glyph.Character < line.Start) continue;
                if (offsets is not null && LineBreaks.StartsCluster(text.Plain, glyph.Character))
                    shift = offsets.GetValueOrDefault(glyph.Character) * new Vector2(1, -1);
                placed.Add(new Placed(face, text.Letterings[glyph.Character], glyph, pen + shift));
                pen.X += glyph.Advance;
            }

            if (ellipsis is not null && line == lines[^1] && visible >= line.End)
                placed.AddRange(ellipsis.Glyphs.Select(dots => new Placed(dots.Face, text.Normal, dots.Glyph, pen)));
            for (var from = 0; from < placed.Count;) runs.Add(TakeRun(placed, ref from));
        }

        return runs;
    }

    static GlyphRun TakeRun(List<Placed> placed, ref int from)
    {
        var first = placed[from];
        var run = placed.Skip(from).TakeWhile(other => other.Face == first.Face && other.Lettering == first.Lettering).ToList();
        from += run.Count;

        var size = first.Lettering.Size;
        using var font = first.Face.AtSize(size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. run.Select(one => one.Glyph.Id)], font,
            [.. run.Select(one => new SKPoint(one.Pen.X + one.Glyph.Offset.X, one.Pen.Y + one.Glyph.Offset.Y))]);
        var underline = SKRect.Create(first.Pen.X, first.Pen.Y + size * 0.14f, run.Sum(one => one.Glyph.Advance), size * 0.06f);
        return new GlyphRun(builder.Build()!, first.Lettering.Color, first.Lettering.Underline ? underline : SKRect.Empty);
    }

    (int End, int Next) FindLineEnd(int start)
    {
        var plain = text.Plain;
        for (var i = start; i < plain.Length; i++)
        {
            if (plain[i] == '\n') return (i, i + 1);
            if (LineBreaks.IsBlank(plain[i]) || text.Edges[i + 1] - text.Edges[start] <= Frame.Width + Slack) continue;

            var next = i;
            while (next > start && !text.Breaks[next]) next--;
            if (next == start) next = Cut(start, Frame.Width);
            var end = next;
            while (end > start && LineBreaks.IsBlank(plain[end - 1])) end--;
            return (end, next);
        }

        return (plain.Length, plain.Length + 1);
    }

    /// <summary>The end of as many whole clusters from <paramref name="start"/> as fit, and at least one.</summary>
    int Cut(int start, float width)
    {
        var end = start;
        for (var i = start + 1; i <= text.Plain.Length && text.Plain[i - 1] != '\n'; i++)
        {
            if (i < text.Plain.Length && !LineBreaks.MayCut(text.Plain, i)) continue;
            if (end > start && text.Edges[i] - text.Edges[start] > width + Slack) break;
            end = i;
        }

        return end;
    }

    void AddLine(int start, int end, float extraWidth)
    {
        var size = end > start ? text.Letterings[start..end].Max(lettering => lettering.Size) : text.Normal.Size;
        var width = text.Edges[end] - text.Edges[start] + extraWidth;
        var height = size * Frame.LineHeight;
        var left = Frame.Align switch
        {
            Align.Center => (Frame.Width - width) / 2,
            Align.End => Frame.Width - width,
            _ => 0,
        };
        lines.Add(new Line(start, end, left, Height, height, Height + height / 2 + size * BaselineDrop));
        Width = Math.Max(Width, width);
        Height += height;
    }

    readonly record struct Line(int Start, int End, float Left, float Top, float Height, float Baseline);

    readonly record struct Placed(Typeface Face, Lettering Lettering, ShapedGlyph Glyph, Vector2 Pen);
}
