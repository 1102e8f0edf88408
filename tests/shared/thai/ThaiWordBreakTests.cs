/*
 * Tests how ThaiWordBreak marks word boundaries, either by putting zero-width spaces into the text
 * or by listing the positions where words begin. No test loads a dictionary itself: the class
 * brings its own Tokenizer.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Thai;

// Whatever word list ships, these texts cut the same way: the Thai in them is one word or one run of unknown letters.
public class ThaiWordBreakTests
{
    [Theory]
    [InlineData("<b>ไป", "<b>\u200Bไป\u200B")]
    [InlineData("  ab cd ", "ab\u200B \u200Bcd\u200B")]
    [InlineData("<color=#FF0000>1,000", "<color=#FF0000>\u200B1,000\u200B")]
    [InlineData("", "")]
    public void Each_word_is_followed_by_a_zero_width_space_except_inside_a_tag(string text, string expected)
    {
        Assert.Equal(expected, ThaiWordBreak.WordBreakWidthZeroSpace(text));
    }

    [Fact]
    public void A_label_is_told_where_the_words_of_its_untrimmed_text_begin()
    {
        Assert.Equal(["ab", " ", "cd"], ThaiWordBreak.WordBreak("  ab cd "));
        // Positions count from the untrimmed text. After two leading spaces "ab" takes 2 and 3,
        // the space is at 4 and "cd" begins at 5. The first word's own start is not listed.
        Assert.Equal([4, 5], ThaiWordBreak.WordStarts("  ab cd "));
        Assert.NotNull(ThaiWordBreak.Tokenizer);
    }

    [Fact]
    public void A_label_given_a_text_already_cut_into_words_keeps_each_word_whole_and_cuts_only_the_rest()
    {
        var cut = ThaiWordBreak.WordBreakWidthZeroSpace("วันพฤหัสนี้เราจะเลือกตั้งสภานักเรียนกัน");
        var text = cut + "ที่หอประชุม";

        var starts = ThaiWordBreak.WordStarts(text).ToList();

        Assert.NotEmpty(starts);
        // Breaks may fall only in the part added after the cut text.
        Assert.All(starts, start => Assert.True(start > cut.Length, $"a break inside \"{text[..start]}\""));
    }
}
