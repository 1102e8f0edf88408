using System.Globalization;
using SkiaSharp;

namespace Veritale.Tests.Platform.Text;

/// <summary>Stacked Thai marks, looked at pixel by pixel: each character's ink is drawn alone by making the others clear.</summary>
public sealed class ThaiMarksTests
{
    const string Sample = "น้ำที่ป่าปู่ฟ้า ญู ฐุ กี้ ปี่ ป้ำ ผู้ใหญ่";

    [Theory]
    [InlineData(24)]
    [InlineData(40)]
    [InlineData(64)]
    [InlineData(120)]
    public void Every_mark_stands_clear_of_the_others_and_inside_the_label(float size)
    {
        using var game = new GameDriver();
        var label = game.Show(new Label { Place = Place.Top(inset: 300, margin: 150), Style = new(size, Color.White) });
        var camera = new Camera(game, label, size);
        var whole = camera.Ink(Sample);
        var inks = Enumerable.Range(0, Sample.Length).Select(i => camera.Ink(OnlyCharacter(i))).ToList();
        foreach (var (i, ink) in inks.Index().Where(pair => IsMark(Sample[pair.Index])))
        {
            Assert.True(camera.OutsideLabel(ink) == 0, $"{Describe(i)} reaches out of the label at size {size}");
            foreach (var j in Enumerable.Range(0, Sample.Length).Where(j => j != i))
                Assert.True(Ink.Overlap(ink, inks[j]) == 0, $"{Describe(i)} touches {Describe(j)} at size {size}");
        }

        Assert.Equal(0, camera.OutsideLabel(whole));
        Assert.True(Ink.Difference(whole, Ink.Union(inks)) < 0.01, "Drawn one by one, the characters sit where the whole text puts them");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(64)]
    [InlineData(120)]
    public void A_typed_reveal_shows_each_mark_in_its_final_place_from_its_first_step(float size)
    {
        using var game = new GameDriver();
        var label = game.Show(new Label(Sample, new(size, Color.White)) { Place = Place.Top(inset: 300, margin: 150) });
        var camera = new Camera(game, label, size);
        var whole = camera.Ink(Sample);

        var revealed = new Ink(whole.Width, whole.Height);
        for (var step = 0; step <= label.CharacterCount; step++)
        {
            label.VisibleCharacters = step;
            var shown = camera.Ink(Sample);
            Assert.True(Ink.Excess(shown, whole) == 0, $"At step {step} something is drawn where the whole text has nothing");
            Assert.True(Ink.Covers(shown, revealed), $"Step {step} takes back what an earlier step showed");
            revealed = shown;
        }
    }

    [Fact]
    public void A_displaced_character_takes_its_marks_along()
    {
        using var game = new GameDriver();
        var label = game.Show(new Label("ปู่", new(64, Color.White)) { Place = Place.Top(inset: 300, margin: 150) });
        var camera = new Camera(game, label, 64);
        var still = camera.Ink("ปู่");

        // 16 units are 25 pixels here.
        label.SetOffset(0, new Vector2(0, 16));
        var raised = camera.Ink("ปู่");
        Assert.True(Ink.Difference(raised, still.Shifted(0, -25)) < 0.01);
    }

    static bool IsMark(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark || c == 'ำ';

    static string Describe(int i) => $"'{Sample[i]}' (U+{(int)Sample[i]:X4}) at {i}";

    /// <summary>The sample with every character but one made clear.</summary>
    static string OnlyCharacter(int shown) =>
        string.Concat(Sample.Select((c, i) => i == shown ? $"<color=#FFFFFFFF>{c}</color>" : $"<color=#00000000>{c}</color>"));

    /// <summary>Takes pictures of a label and some room around it, at a resolution that suits its text size.</summary>
    sealed class Camera(GameDriver game, Label label, float size)
    {
        readonly float pixelsPerUnit = 100 / size;
        readonly float margin = size;

        public Ink Ink(string text)
        {
            label.Text = text;
            game.Step();
            var bounds = label.Bounds;
            using var picture = Sprite.Capture(new Rect(bounds.Min - new Vector2(margin), bounds.Size + new Vector2(2 * margin)), pixelsPerUnit);
            return Tests.Platform.Text.Ink.Of(picture);
        }

        /// <summary>
        /// How many solid pixels lie outside the label's rectangle and the quarter em around it, into which a stacked mark may reach.
        /// The tree draws that far past a rectangle before it counts it as out of view.
        /// </summary>
        public int OutsideLabel(Ink ink)
        {
            var inset = (int)MathF.Floor(margin * 0.75f * pixelsPerUnit);
            var count = 0;
            for (var y = 0; y < ink.Height; y++)
            {
                for (var x = 0; x < ink.Width; x++)
                {
                    var inside = x >= inset && x < ink.Width - inset && y >= inset && y < ink.Height - inset;
                    if (!inside && ink[x, y] >= 128) count++;
                }
            }

            return count;
        }
    }
}

/// <summary>How much each pixel of a white-on-black picture is covered.</summary>
sealed class Ink(int width, int height)
{
    // Half-covered pixels of two neighbours may meet; solid ones must not.
    const byte Solid = 128;

    readonly byte[] coverage = new byte[width * height];
    (int Left, int Top, int Right, int Bottom)? solidPart;

    public int Width => width;
    public int Height => height;

    public byte this[int x, int y] => coverage[y * width + x];

    /// <summary>The smallest box around the solid pixels, right and bottom exclusive.</summary>
    (int Left, int Top, int Right, int Bottom) SolidPart => solidPart ??= FindSolidPart();

    public static Ink Of(Sprite picture)
    {
        using var bitmap = SKBitmap.FromImage(picture.Pixels!);
        var ink = new Ink(bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < ink.coverage.Length; i++) ink.coverage[i] = pixels[4 * i + 1];
        return ink;
    }

    /// <summary>All the coverage together, as a number of fully covered pixels.</summary>
    public float Total => coverage.Sum(pixel => pixel / 255f);

    public static Ink Union(IEnumerable<Ink> inks)
    {
        var all = inks.ToList();
        var union = new Ink(all[0].Width, all[0].Height);
        foreach (var ink in all)
        {
            for (var i = 0; i < union.coverage.Length; i++) union.coverage[i] = Math.Max(union.coverage[i], ink.coverage[i]);
        }

        return union;
    }

    /// <summary>Pixels that are solid in both.</summary>
    public static int Overlap(Ink a, Ink b)
    {
        var (one, other) = (a.SolidPart, b.SolidPart);
        var count = 0;
        for (var y = Math.Max(one.Top, other.Top); y < Math.Min(one.Bottom, other.Bottom); y++)
        {
            for (var x = Math.Max(one.Left, other.Left); x < Math.Min(one.Right, other.Right); x++)
            {
                if (a[x, y] >= Solid && b[x, y] >= Solid) count++;
            }
        }

        return count;
    }

    /// <summary>Pixels that are solid in one and clear in the other, as a share of the solid pixels of either.</summary>
    public static double Difference(Ink a, Ink b)
    {
        var (solid, differing) = (0, 0);
        for (var i = 0; i < a.coverage.Length; i++)
        {
            if (a.coverage[i] >= Solid || b.coverage[i] >= Solid) solid++;
            if (Math.Abs(a.coverage[i] - b.coverage[i]) >= Solid) differing++;
        }

        return (double)differing / Math.Max(1, solid);
    }

    /// <summary>Pixels that <paramref name="part"/> covers clearly more than <paramref name="whole"/> does.</summary>
    public static int Excess(Ink part, Ink whole) => part.coverage.Zip(whole.coverage).Count(pair => pair.First > pair.Second + 8);

    /// <summary>A copy moved by whole pixels, y down; what comes in from outside is clear.</summary>
    public Ink Shifted(int right, int down)
    {
        var moved = new Ink(width, height);
        for (var y = Math.Max(0, down); y < Math.Min(height, height + down); y++)
        {
            for (var x = Math.Max(0, right); x < Math.Min(width, width + right); x++) moved.coverage[y * width + x] = this[x - right, y - down];
        }

        return moved;
    }

    public static bool Covers(Ink later, Ink earlier) => Excess(earlier, later) == 0;

    (int, int, int, int) FindSolidPart()
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (this[x, y] < Solid) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        return (left, top, right, bottom);
    }
}
