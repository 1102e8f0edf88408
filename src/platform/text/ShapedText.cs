using System.Text;

namespace Veritale.Platform;

/// <summary>A text turned into glyphs on one endless line: the costly half of setting it, done once whatever the width.</summary>
sealed class ShapedText
{
    const int LayoutsKept = 4;

    // A tone or an upper vowel reaches over the curl of a following ใ, ไ or โ, which then moves on to stand this far clear, in ems.
    const float Clearance = 0.06f;

    // Ink that rises higher than this, in ems above the baseline, belongs to a mark above the consonants.
    const float ConsonantHeight = 0.7f;

    readonly List<TextLayout> layouts = [];
    readonly Func<string, IEnumerable<int>>? wordStarts;

    // Along the endless line, in units: where the next glyph goes, and how far right the marks above the present cluster reach.
    float pen, marksReach = float.NegativeInfinity;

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
        if (char.IsControl(Plain[start]))
        {
            marksReach = float.NegativeInfinity;
            return start + 1;
        }

        var (face, lettering, isThai) = (FaceAt(start), Letterings[start], LineBreaks.IsThai(Plain[start]));
        var end = start + 1;
        while (end < Plain.Length && !char.IsControl(Plain[end])
            && (!LineBreaks.StartsCluster(Plain, end)
                || (Letterings[end] == lettering && LineBreaks.IsThai(Plain[end]) == isThai && FaceAt(end) == face)))
        {
            end++;
        }

        var previous = -1;
        foreach (var shaped in face.Shape(Plain, start, end - start, isThai))
        {
            // A character that no font has is left out rather than shown as a box.
            if (shaped.Id == 0) continue;
            var size = lettering.Size;
            var glyph = shaped with { Advance = shaped.Advance * size, Offset = shaped.Offset * size };
            var ink = face.InkOf(glyph.Id);
            var isNewCluster = glyph.Character != previous && LineBreaks.StartsCluster(Plain, glyph.Character);
            previous = glyph.Character;
            if (isNewCluster)
            {
                if (Plain[glyph.Character] is 'ใ' or 'ไ' or 'โ') KeepClear(pen + glyph.Offset.X + ink.Left * size, size);
                marksReach = float.NegativeInfinity;
            }
            else if (glyph.Offset.Y + ink.Top * size < -ConsonantHeight * size)
            {
                marksReach = Math.Max(marksReach, pen + glyph.Offset.X + ink.Right * size);
            }

            Glyphs.Add((face, glyph));
            Edges[glyph.Character + 1] += glyph.Advance;
            pen += glyph.Advance;
        }

        return end;
    }

    /// <summary>Widens the gap before a glyph whose ink starts at <paramref name="left"/> until the marks before it are clear.</summary>
    void KeepClear(float left, float size)
    {
        var overlap = marksReach + Clearance * size - left;
        if (overlap <= 0 || Glyphs.Count == 0) return;
        var (face, before) = Glyphs[^1];
        Glyphs[^1] = (face, before with { Advance = before.Advance + overlap });
        Edges[before.Character + 1] += overlap;
        pen += overlap;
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
