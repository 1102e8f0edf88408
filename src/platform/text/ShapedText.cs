using System.Text;

namespace Veritale.Platform;

/// <summary>A text turned into glyphs on one endless line: the costly half of setting it, done once whatever the width.</summary>
sealed class ShapedText
{
    const int LayoutsKept = 4;

    readonly List<TextLayout> layouts = [];
    readonly Func<string, IEnumerable<int>>? wordStarts;

    public ShapedText(string text, Lettering normal, bool readsTags, Func<string, IEnumerable<int>>? wordStarts)
    {
        this.wordStarts = wordStarts;
        Normal = normal;
        (Plain, Letterings) = RichText.Parse(text, normal, readsTags);
        Edges = new float[Plain.Length + 1];
        for (var start = 0; start < Plain.Length;) start = ShapeRun(start);
        for (var i = 0; i < Plain.Length; i++) Edges[i + 1] += Edges[i];
    }

    public Lettering Normal { get; }
    public string Plain { get; }
    public Lettering[] Letterings { get; }

    /// <summary>In the order of their characters, with advances and offsets in units.</summary>
    public List<(Typeface Face, ShapedGlyph Glyph)> Glyphs { get; } = [];

    /// <summary>How far along the line each character starts, and where the last one ends.</summary>
    public float[] Edges { get; }

    /// <summary>Found only for a text that needs more than one line.</summary>
    public bool[] Breaks => field ??= LineBreaks.Find(Plain, wordStarts);

    public TextLayout Layout(TextFrame frame)
    {
        foreach (var known in layouts)
        {
            if (known.Frame == frame) return known;
        }

        if (layouts.Count == LayoutsKept) layouts.RemoveAt(0);
        layouts.Add(new TextLayout(this, frame));
        return layouts[^1];
    }

    /// <summary>Shapes the characters from <paramref name="start"/> that share a face, a script and a lettering; returns where they end.</summary>
    int ShapeRun(int start)
    {
        if (char.IsControl(Plain[start])) return start + 1;
        var (face, lettering, isThai) = (FaceAt(start), Letterings[start], LineBreaks.IsThai(Plain[start]));
        var end = start + 1;
        while (end < Plain.Length && !char.IsControl(Plain[end])
            && (!LineBreaks.StartsCluster(Plain, end)
                || (Letterings[end] == lettering && LineBreaks.IsThai(Plain[end]) == isThai && FaceAt(end) == face)))
        {
            end++;
        }

        foreach (var glyph in face.Shape(Plain, start, end - start, isThai))
        {
            // A character that no font has is left out rather than shown as a box.
            if (glyph.Id == 0) continue;
            Glyphs.Add((face, glyph with { Advance = glyph.Advance * lettering.Size, Offset = glyph.Offset * lettering.Size }));
            Edges[glyph.Character + 1] += glyph.Advance * lettering.Size;
        }

        return end;
    }

    Typeface FaceAt(int index) => Typeface.For(Rune.TryGetRuneAt(Plain, index, out var rune) ? rune : Rune.ReplacementChar, Letterings[index].Bold);
}

/// <summary>The texts shaped lately, so that a rebuilt list does not shape its rows again.</summary>
public sealed class TextCache
{
    const int GenerationSize = 600;

    Dictionary<(string, float, bool, bool), ShapedText> recent = [], older = [];

    /// <summary>How many texts had to be shaped so far.</summary>
    public int Misses { get; private set; }

    internal ShapedText Get(string text, float size, bool bold, bool readsTags)
    {
        var key = (text, size, bold, readsTags);
        if (recent.TryGetValue(key, out var shaped)) return shaped;
        if (!older.TryGetValue(key, out shaped))
        {
            Misses++;
            shaped = new ShapedText(text, new Lettering(size, bold), readsTags, Game.Current.WordStarts);
        }

        if (recent.Count == GenerationSize) (older, recent) = (recent, []);
        return recent[key] = shaped;
    }
}
