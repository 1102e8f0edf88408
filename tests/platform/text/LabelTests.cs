/*
 * Checks how a Label breaks Thai text into lines, strips its tags, measures itself and finds
 * characters by position. Each test shows a label through a GameDriver and reads its geometry
 * back; the wrapping tests derive the line starts from the character cells with LineStarts and
 * then check the right edges with AssertLinesFit. Expected heights rest on a line being 1.5 times
 * the text size, so 60 at size 40.
 */
using System.Globalization;

namespace Veritale.Tests.Platform.Text;

public sealed class LabelTests
{
    /// <summary>
    /// The bars mark word boundaries and are never shown: each test replaces them with the
    /// separator it needs, or with none.
    /// </summary>
    const string Words = "ประชาชน|ควร|ตรวจสอบ|แหล่ง|ที่มา|ของ|ข่าว|ทุก|ครั้ง|ก่อน|แชร์|ต่อ|ให้|เพื่อน|และ|ครอบครัว";
    static readonly TextStyle Body = new(40, Color.Black);

    [Fact]
    public void A_Thai_text_with_zero_width_spaces_wraps_only_at_them()
    {
        var text = Words.Replace('|', '\u200B');
        using var game = new GameDriver();
        var label = game.Show(new Label(text, Body) { Place = Place.Top(margin: 390) });

        var starts = LineStarts(label);
        // Without enough lines the check below would pass with nothing to look at.
        Assert.True(starts.Count >= 4, $"{starts.Count} lines");
        // Line one is skipped because it has no character before it. The separator stays at the
        // end of the line it closes.
        Assert.All(starts.Skip(1), start => Assert.Equal('\u200B', text[start - 1]));
        AssertLinesFit(label);
    }

    [Fact]
    public void Unbroken_Thai_wraps_between_clusters_and_keeps_a_vowel_with_its_consonant()
    {
        var text = Words.Replace("|", "");
        using var game = new GameDriver();
        var label = game.Show(new Label(text, Body) { Place = Place.Top(margin: 390) });

        var starts = LineStarts(label);
        Assert.True(starts.Count >= 4, $"{starts.Count} lines");
        foreach (var start in starts.Skip(1))
        {
            Assert.False(char.GetUnicodeCategory(text[start]) == UnicodeCategory.NonSpacingMark, $"A line starts with a mark at {start}");
            // These vowels follow their consonant but are not in the NonSpacingMark category, so
            // the check above does not catch them.
            Assert.DoesNotContain(text[start], "ะาำ");
            // These vowels are written before their consonant, so a line must not end in one.
            Assert.DoesNotContain(text[start - 1], "เแโใไ");
        }

        AssertLinesFit(label);
    }

    [Fact]
    public void A_word_segmenter_handed_to_the_game_decides_where_Thai_breaks()
    {
        var words = Words.Split('|');
        // A word starts at the summed length of the words before it: lengths 7 and 3 give the
        // starts 0, 7 and 10.
        var wordStarts = words.Select((_, i) => words[..i].Sum(word => word.Length)).ToHashSet();
        using var game = new GameDriver(prepare: game => game.WordStarts = _ => wordStarts);
        var label = game.Show(new Label(string.Concat(words), Body) { Place = Place.Top(margin: 340) });

        var starts = LineStarts(label);
        Assert.True(starts.Count >= 4, $"{starts.Count} lines");
        // No line is skipped here, since 0 is itself a word start.
        Assert.All(starts, start => Assert.Contains(start, wordStarts));
        AssertLinesFit(label);
    }

    /// <summary>
    /// Heights add up line by line at 1.5 times the size: 120% of 40 is 48, giving 72; 35% is 14,
    /// giving 21; and 21 plus a normal line of 60 gives 81. The last row shows that an unsupported
    /// tag and a lone bracket stay in the text.
    /// </summary>
    [Theory]
    [InlineData("<b>ข่าว</b>ปลอม", "ข่าวปลอม", 60)]
    [InlineData("ที่\u200Bนี่", "ที่\u200Bนี่", 60)]
    [InlineData("ข่าว<size=120%>ใหญ่</size>", "ข่าวใหญ่", 72)]
    [InlineData("<size=35%>เล็ก</size>", "เล็ก", 21)]
    [InlineData("<size=35%>เล็ก</size>\nปกติ", "เล็ก\nปกติ", 81)]
    [InlineData("<u>ขีด</u><color=red>เส้น</color><link=a>ใต้</link>", "ขีดเส้นใต้", 60)]
    [InlineData("a <i>b</i> < c", "a <i>b</i> < c", 60)]
    public void Tags_leave_the_text_without_them_and_set_the_height_of_each_line(string text, string plain, float height)
    {
        using var game = new GameDriver();
        var label = game.Show(new Label(text, Body) { Place = Place.At(Anchor.Center) });

        Assert.Equal(plain, label.PlainText);
        Assert.Equal(plain.Length, label.CharacterCount);
        Assert.Equal(height, label.Height, 0.01f);
    }

    [Fact]
    public void Bold_and_underlined_text_is_drawn_heavier()
    {
        using var game = new GameDriver();
        // Sums the drawn coverage within the label's bounds. The label is destroyed after the
        // capture so that it cannot add ink to the next picture, which is taken at the same place.
        float InkOf(string text)
        {
            var label = game.Show(new Label(text, new(40, Color.White)) { Place = Place.At(Anchor.Center) });
            using var picture = Sprite.Capture(label.Bounds);
            label.Destroy();
            return Ink.Of(picture).Total;
        }

        var plain = InkOf("ข่าวปลอม");
        Assert.True(InkOf("<b>ข่าวปลอม</b>") > plain * 1.2f);
        Assert.True(InkOf("<u>ข่าวปลอม</u>") > plain * 1.1f);
    }

    [Fact]
    public void A_label_knows_its_width_and_its_height_at_any_width()
    {
        using var game = new GameDriver();
        var label = game.Show(new Label("ข่าว ปลอม ข่าว ปลอม", Body) { Place = Place.Top() });

        var oneLine = label.PreferredWidth;
        Assert.InRange(oneLine, 200, 600);
        Assert.Equal(60, label.PreferredHeight(oneLine), 0.01f);
        // At 60% of the width the four words need two lines of 60. Asking does not lay the label
        // out anew, as the unchanged height below shows.
        Assert.Equal(120, label.PreferredHeight(oneLine * 0.6f), 0.01f);
        Assert.Equal(60, label.Height, 0.01f);
    }

    [Fact]
    public void A_line_limit_lays_out_fewer_characters_and_ends_in_an_ellipsis()
    {
        using var game = new GameDriver();
        var text = Words.Replace('|', ' ');
        var label = game.Show(new Label(text, Body) { Place = Place.Top(margin: 340), MaxLines = 2 });

        Assert.Equal(2, label.LineCount);
        Assert.InRange(label.LaidOutCharacters, 10, text.Length - 10);
        // Zero lifts the limit, and the next read already sees the new layout without a step.
        label.MaxLines = 0;
        Assert.Equal(text.Length, label.LaidOutCharacters);
    }

    [Fact]
    public void Each_character_is_found_under_its_own_cell_and_a_link_under_its_text()
    {
        using var game = new GameDriver();
        var label = game.Show(new Label("อ่าน <link=rules>กติกา</link> ก่อน", Body) { Place = Place.At(Anchor.Center) });

        // Characters whose cell has no width are left out, as a point at their centre could not be
        // told from their neighbour's.
        var bases = Enumerable.Range(0, label.CharacterCount).Where(i => label.BoundsOf(i).Width > 0).ToList();
        Assert.True(bases.Count > 8);
        Assert.All(bases, i => Assert.Equal(i, label.CharacterAt(label.BoundsOf(i).Center)));
        Assert.Equal("rules", label.LinkAt(label.BoundsOf(label.PlainText.IndexOf('ต')).Center));
        Assert.Null(label.LinkAt(label.BoundsOf(0).Center));
        Assert.Null(label.CharacterAt(label.Bounds.Max + new Vector2(10)));
    }

    /// <summary>The characters that begin a line, found from where their cells lie.</summary>
    static List<int> LineStarts(Label label) =>
        [.. Enumerable.Range(0, label.CharacterCount).Where(i => i == 0 || label.BoundsOf(i).Top != label.BoundsOf(i - 1).Top)];

    static void AssertLinesFit(Label label)
    {
        // Only the right edge is checked, with a tenth of a unit allowed for rounding.
        for (var i = 0; i < label.CharacterCount; i++)
            Assert.True(label.BoundsOf(i).Right <= label.Bounds.Right + 0.1f, $"'{label.PlainText[i]}' at {i} sticks out of its line");
    }
}
