using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Veritale.Platform;

/// <summary>A glyph as the shaper placed it, in ems with y down.</summary>
/// <param name="Character">The index of the character that it comes from.</param>
readonly record struct ShapedGlyph(ushort Id, int Character, float Advance, Vector2 Offset);

/// <summary>One of the shipped font files. It never changes, so every game in the process shares it.</summary>
sealed class Typeface
{
    static readonly Lazy<Typeface> RegularFace = Load("Sarabun-Regular"), BoldFace = Load("Sarabun-Bold");
    static readonly Lazy<Typeface> EmojiFace = Load("NotoEmoji"), IconFace = Load("MaterialSymbolsRounded");

    const float MeasuringSize = 100;

    readonly SKTypeface drawing;
    readonly Font shaping;
    readonly float unitsPerEm;
    readonly ConcurrentDictionary<ushort, SKRect> inks = new();

    Typeface(string path)
    {
        drawing = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing or damaged.", path);
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        shaping = new Font(face);
        shaping.SetFunctionsOpenType();
        unitsPerEm = face.UnitsPerEm;
    }

    public static Typeface Icons => IconFace.Value;

    /// <summary>The text face if it has the character, else the first fallback that has.</summary>
    public static Typeface For(Rune character, bool bold)
    {
        var text = bold ? BoldFace.Value : RegularFace.Value;
        return Rune.IsWhiteSpace(character) || text.Has(character) || !EmojiFace.Value.Has(character) ? text : EmojiFace.Value;
    }

    public SKFont AtSize(float size) =>
        new(drawing, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    public IEnumerable<ShapedGlyph> Shape(string text, int start, int length, bool isThai)
    {
        using var buffer = new Buffer { ClusterLevel = ClusterLevel.MonotoneCharacters, Flags = BufferFlags.RemoveDefaultIgnorables };
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = isThai ? Script.Thai : Script.Latin;
        shaping.Shape(buffer);
        return buffer.GlyphInfos.Zip(buffer.GlyphPositions, (glyph, at) => new ShapedGlyph(
            (ushort)glyph.Codepoint, (int)glyph.Cluster, at.XAdvance / unitsPerEm, new Vector2(at.XOffset, -at.YOffset) / unitsPerEm));
    }

    /// <summary>Where a glyph's outline lies, in ems from its pen position with y down.</summary>
    public SKRect InkOf(ushort glyph) => inks.GetOrAdd(glyph, id =>
    {
        using var font = AtSize(MeasuringSize);
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths([id], widths, bounds, null);
        var ink = bounds[0];
        return new SKRect(ink.Left / MeasuringSize, ink.Top / MeasuringSize, ink.Right / MeasuringSize, ink.Bottom / MeasuringSize);
    });

    static Lazy<Typeface> Load(string name) => new(() => new Typeface(Path.Combine(Assets.PathOf("fonts"), name + ".ttf")));

    bool Has(Rune character) => shaping.TryGetGlyph((uint)character.Value, out _);
}
