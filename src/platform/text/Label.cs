using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Veritale.Platform;

/// <summary>
/// Shows a text, wrapped to its width. Characters are counted in the text without its tags;
/// every mark and every U+200B is one.
/// </summary>
public class Label : Graphic
{
    const float ShrinkStep = 2;

    ShapedText? shaped;
    Dictionary<int, Vector2>? offsets;
    (TextLayout Layout, List<GlyphRun> Runs)? moving;

    public Label() { }

    public Label(string? text, TextStyle style) => (Text, Style) = (text, style);

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            if (Resize(ref field, value ?? "")) shaped = null;
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (value.In(field.Color) == field) Change(ref field, value);
            else if (Resize(ref field, value)) shaped = null;
        }
    } = new(40, Color.Black);

    public override Color Color { get => Style.Color; set => Style = Style.In(value); }

    /// <summary>Whether tags are read; see <see cref="RichText"/>.</summary>
    public bool IsRich { get; init; } = true;

    public Align Align { get; set => Change(ref field, value); }
    public Align VerticalAlign { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>A longer text ends in an ellipsis; 0 for no limit.</summary>
    public int MaxLines { get; set => Resize(ref field, value); }

    /// <summary>When set, a text that overflows the label or its line limit is set smaller, down to this size.</summary>
    public float? ShrinksTo { get; init; }

    /// <summary>How many characters show. The others keep their room, so a reveal never moves the lines.</summary>
    public int VisibleCharacters
    {
        get;
        set
        {
            if (Change(ref field, value)) DropMovingRuns();
        }
    } = int.MaxValue;

    public string PlainText => Shaped.Plain;
    public int CharacterCount => PlainText.Length;
    public int LineCount => Current.Layout.LineCount;

    /// <summary>How many characters the lines hold: fewer than <see cref="CharacterCount"/> when <see cref="MaxLines"/> cuts the text short.</summary>
    public int LaidOutCharacters => Current.Layout.CharacterCount;

    ShapedText Shaped => shaped ??= ShapedAt(Style.Size);

    (ShapedText Text, TextLayout Layout) Current
    {
        get
        {
            var (text, frame) = (Shaped, FrameAt(Width));
            var layout = text.Layout(frame);
            for (var size = Style.Size - ShrinkStep; size >= ShrinksTo && (layout.IsCut || layout.Height > Height + 1); size -= ShrinkStep)
                layout = (text = ShapedAt(size)).Layout(frame);
            return (text, layout);
        }
    }

    /// <summary>How far a character is displaced from its place in the line, y up.</summary>
    public Vector2 OffsetOf(int character) => offsets?.GetValueOrDefault(character) ?? Vector2.Zero;

    public void SetOffset(int character, Vector2 offset)
    {
        (offsets ??= [])[character] = offset;
        DropMovingRuns();
        Redraw();
    }

    public int? CharacterAt(Vector2 canvasPoint)
    {
        var (point, layout) = (ToLocal(canvasPoint), Current.Layout);
        return layout.CharacterAt(new SKPoint(point.X - LocalRect.Left, LocalRect.Top - point.Y - TopOf(layout)));
    }

    /// <summary>The id of the link whose text lies under a point.</summary>
    public string? LinkAt(Vector2 canvasPoint) => CharacterAt(canvasPoint) is { } index ? Shaped.Letterings[index].Link : null;

    /// <summary>A character's cell on the canvas.</summary>
    public Rect BoundsOf(int character)
    {
        var cell = CaretAt(character);
        Vector2 OnCanvas(float x, float y) => ToCanvas(new Vector2(LocalRect.Left + x, LocalRect.Top - y));
        return Rect.FromCorners(OnCanvas(cell.Left, cell.Bottom), OnCanvas(cell.Right, cell.Top));
    }

    /// <summary>A character's cell from the label's top left corner, with y down.</summary>
    internal SKRect CaretAt(int character)
    {
        var layout = Current.Layout;
        var cell = layout.CellOf(character);
        cell.Offset(0, layout.LineCount == 0 ? 0 : TopOf(layout));
        return cell;
    }

    protected override float MeasureWidth() => Shaped.Layout(new TextFrame(MaxWidth, MaxLines, Style.LineHeight, Align.Start)).Width;

    protected override float MeasureHeight(float atWidth) => Shaped.Layout(FrameAt(atWidth)).Height;

    protected override void Draw(SKCanvas canvas, SKRect area, float alpha)
    {
        if (Text.Length == 0) return;
        var layout = Current.Layout;
        var top = TopOf(layout);
        var runs = RunsOf(layout);
        if (Style.Outline.Width > 0)
        {
            var edge = Paint(Style.Outline.Color, alpha * Color.A);
            (edge.IsStroke, edge.StrokeWidth, edge.StrokeJoin) = (true, Style.Outline.Width * 2, SKStrokeJoin.Round);
            foreach (var run in runs) canvas.DrawText(run.Glyphs, 0, top, edge);
        }

        foreach (var (glyphs, ownColor, underline) in runs)
        {
            var paint = ownColor is { } color ? Paint(color, alpha * Color.A) : Paint(Color, alpha);
            canvas.DrawText(glyphs, 0, top, paint);
            if (!underline.IsEmpty) canvas.DrawRect(underline.Left, underline.Top + top, underline.Width, underline.Height, paint);
        }
    }

    List<GlyphRun> RunsOf(TextLayout layout)
    {
        if (offsets is null && VisibleCharacters >= CharacterCount) return layout.Runs;
        if (moving?.Layout != layout) DropMovingRuns();
        moving ??= (layout, layout.BuildRuns(VisibleCharacters, offsets));
        return moving.Value.Runs;
    }

    void DropMovingRuns()
    {
        moving?.Runs.ForEach(run => run.Glyphs.Dispose());
        moving = null;
    }

    ShapedText ShapedAt(float size) => Game.Current.Service<TextCache>().Get(Text, size, Style.Bold, IsRich);

    TextFrame FrameAt(float width) => new(width, MaxLines, Style.LineHeight, Align);

    float TopOf(TextLayout layout) => VerticalAlign switch
    {
        Align.Start => 0,
        Align.End => Height - layout.Height,
        _ => (Height - layout.Height) / 2,
    };
}
