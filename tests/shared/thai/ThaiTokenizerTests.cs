/*
 * Tests how ThaiTokenizer cuts text with the words it was given. AddDict loads one word per line
 * and can be called more than once. Tokens then returns the pieces, and GetTypeList and
 * GetIndexList tell the kind and the end of each piece from that run, so they are read after it.
 * Most tests use a small list of their own, and the last ones use the lists from the game's
 * content.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Thai;

public class ThaiTokenizerTests
{
    static ThaiTokenizer With(params string[] words)
    {
        var tokenizer = new ThaiTokenizer();
        tokenizer.AddDict(new StringReader(string.Join('\n', words)));
        return tokenizer;
    }

    /// <summary>
    /// Letters and digits are separate tokens of the same type, so "ab1" gives "3 3". Commas,
    /// points and colons stay within a number, even a colon at its end. A tone mark with no letter
    /// before it stands alone as type 0.
    /// </summary>
    [Theory]
    [InlineData("  abc  ", "abc", "3")]
    [InlineData("ab1", "ab|1", "3 3")]
    [InlineData("abc!", "abc|!", "3 4")]
    [InlineData("1,234.5:6:", "1,234.5:6:", "3")]
    [InlineData("๑๒:๓๐ น", "๑๒:๓๐| |น", "3 4 0")]
    [InlineData("\u201Cไป\u201D", "\u201C|ไป|\u201D", "4 1 4")]
    [InlineData("\u0E48ไป", "\u0E48|ไป", "0 1")]
    [InlineData("", "", "")]
    public void Latin_numbers_and_symbols_stand_apart_from_the_thai_words(string text, string tokens, string types)
    {
        var tokenizer = With("ไป");
        Assert.Equal(tokens, string.Join('|', tokenizer.Tokens(text.Trim())));
        Assert.Equal(types, string.Join(' ', tokenizer.GetTypeList()));
    }

    /// <summary>
    /// In "ตากลม" both ตา|กลม and ตาก|ลม fit, so the longer first word wins and gets type 2. In
    /// "มากิน" the longer มาก would leave a vowel sign that begins no word, so มา is the one
    /// choice, type 1. Letters that match no word form one run of type 0 up to the next known word.
    /// Although ก is a word here, "เก" is not split, since that would part it from its vowel.
    /// </summary>
    [Theory]
    [InlineData("มากิน", "มา|กิน", "1 1")]
    [InlineData("ตากลม", "ตาก|ลม", "2 1")]
    [InlineData("ไปรษณีย์", "ไปรษณีย์", "1")]
    [InlineData("ขคฆไป", "ขคฆ|ไป", "0 1")]
    [InlineData("เกไป", "เก|ไป", "0 1")]
    [InlineData("ไปกิ่", "ไป|กิ่", "1 0")]
    [InlineData("มาก…", "มาก|…", "2 0")]
    [InlineData("มากๆ", "มาก|ๆ", "2 4")]
    [InlineData("มาก😄", "มาก|😄", "2 0")]
    [InlineData("มาก๕", "มาก|๕", "2 3")]
    public void A_thai_word_is_the_longest_after_which_another_can_begin(string text, string tokens, string types)
    {
        var tokenizer = With("มา", "มาก", "กิน", "ตา", "ตาก", "กลม", "ลม", "ไป", "ไปรษณีย์", "ก");
        Assert.Equal(tokens, string.Join('|', tokenizer.Tokens(text)));
        Assert.Equal(types, string.Join(' ', tokenizer.GetTypeList()));
    }

    [Fact]
    public void Word_lists_take_any_line_end_and_ignore_blanks_and_repeats()
    {
        var tokenizer = new ThaiTokenizer();
        tokenizer.AddDict(new StringReader("  ใบเตย \r\nแชร์\rคลิป\n\n   \nใบเตย\n"));

        Assert.Equal(["ใบเตย", "แชร์", "คลิป"], tokenizer.Tokens("ใบเตยแชร์คลิป"));
        // Add returns false for a word already held and true for a new one, even when it extends a
        // held word.
        Assert.False(tokenizer.dict.Add("แชร์"));
        Assert.True(tokenizer.dict.Add("แชร์ต่อ"));
        // GetNode follows a prefix: no listed word begins with "แชท", so it gives null, while the
        // empty prefix leads to the root itself.
        Assert.Null(tokenizer.dict.GetNode("แชท"));
        Assert.Same(tokenizer.dict, tokenizer.dict.GetNode(""));
    }

    [Fact]
    public void A_text_longer_than_sixteen_bits_can_count_is_still_cut_right()
    {
        var tokenizer = With("ไป", "มา");
        // Four characters repeated 10,000 times make 40,000, past the 32,767 that a signed 16-bit
        // index can hold.
        var tokens = tokenizer.Tokens(string.Concat(Enumerable.Repeat("ไปมา", 10_000)));

        Assert.Equal(20_000, tokens.Length);
        Assert.All(tokens, token => Assert.True(token is "ไป" or "มา"));
        Assert.Equal(40_000, tokenizer.GetIndexList()[^1]);
    }

    [Fact]
    public void The_iterator_walks_the_token_ends()
    {
        var tokenizer = With("ไป");
        tokenizer.WordInstance("ไป ab");
        var ends = new List<int>();
        while (tokenizer.HasNext()) ends.Add(tokenizer.Next());
        // Ends are exclusive: ไป ends at 2, the space at 3 and "ab" at 5.
        Assert.Equal([2, 3, 5], ends);
    }

    [Fact]
    public void Our_own_names_and_slang_come_out_whole()
    {
        var custom = Path.Combine(GameDriver.Artifacts, "..", "content", "edition1", "resources", "CustomThaiDictionary.txt");
        var tokenizer = new ThaiTokenizer();
        tokenizer.AddDict(File.OpenText(custom));

        Assert.Equal(["ใบเตย", "แชร์", "คลิป", "ริมธารด่วน"], tokenizer.Tokens("ใบเตยแชร์คลิปริมธารด่วน"));
    }

    // The shipped list cut these inside a syllable (ลิ|สต์, เมน|ต์, มาบ|อก) or between the halves of a compass point, and a word before
    // an ellipsis lost its last syllable.
    [Theory]
    [InlineData("เพราะแดดเย็นส่องมาจากทิศตะวันตก", "ตะวันตก")]
    [InlineData("เงาเสาทอดไปทางตะวันออก", "ตะวันออก")]
    [InlineData("ตรวจข่าวตามเช็กลิสต์นี้", "เช็กลิสต์")]
    [InlineData("เราไปถล่มคอมเมนต์มันกัน", "คอมเมนต์")]
    [InlineData("ภาพที่แชร์กันในโซเชียลเป็นภาพเก่า", "โซเชียล")]
    [InlineData("เขาโทรมาบอกว่ากำไรเข้าแล้ว", "มาบอก")]
    [InlineData("โอ้ย ขำ", "โอ้ย")]
    [InlineData("หลานว่ายายหลอกง่ายในห้องเพื่อนเหรอ…", "เหรอ")]
    public void The_story_s_words_come_out_whole_from_the_lists_that_ship(string line, string word)
    {
        var tokenizer = new ThaiTokenizer();
        tokenizer.AddDict(File.OpenText(Path.Combine(GameDriver.Artifacts, "..", "content", "edition1", "resources", "CustomThaiDictionary.txt")));
        tokenizer.AddDict(File.OpenText(Path.Combine(GameDriver.Artifacts, "assets", "resources", "edition1", "ThaiDictionary", "words.txt")));

        // Only the one word is looked for, so the rest of the line may be cut differently when the
        // lists change.
        Assert.Contains(word, tokenizer.Tokens(line));
    }
}
