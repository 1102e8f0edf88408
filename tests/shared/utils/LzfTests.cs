/*
 * Tests Lzf in both directions. Inputs feeds round trips through Compress and Decompress, while
 * streams written out byte by byte go to Decompress alone, so that an error shared by both halves
 * cannot hide. Damaged streams and output beyond the limit must end in InvalidDataException.
 */
using System.Text;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Utils;

public class LzfTests
{
    public static TheoryData<string, byte[]> Inputs()
    {
        // Fixed seeds give the same bytes on each run, so a failure can be repeated.
        var noise = new byte[100_000];
        new Random(7).NextBytes(noise);
        var farApart = new byte[20_000];
        new Random(8).NextBytes(farApart);
        noise.AsSpan(0, 500).CopyTo(farApart.AsSpan(15_000));
        return new()
        {
            { "nothing", [] },
            { "one byte", [42] },
            { "two bytes", "ab"u8.ToArray() },
            { "one byte a thousand times", [.. Enumerable.Repeat((byte)'z', 1000)] },
            { "a Thai save", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"ChatRoom.1\":{\"text\":\"ใบเตยส่งรูปมา\"}},", 300))) },
            { "noise", noise },
            { "a repeat farther back than a reference reaches", farApart },
        };
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void What_is_compressed_comes_back_unchanged(string what, byte[] input)
    {
        Assert.True(input.AsSpan().SequenceEqual(Lzf.Decompress(Lzf.Compress(input))), what);
    }

    [Fact]
    public void A_save_with_repeats_shrinks()
    {
        var save = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"$type\":\"ChatState\",\"text\":\"แม่ส่งข่าวน้ำท่วม\"},", 500)));
        Assert.True(Lzf.Compress(save).Length < save.Length / 10);
    }

    // Streams written by hand from the format: literals, short and long references, and a reference that overlaps itself.
    [Theory]
    [InlineData(new byte[] { 0x02, (byte)'a', (byte)'b', (byte)'c' }, "abc")]
    [InlineData(new byte[] { 0x00, (byte)'a', 0x20, 0x00 }, "aaaa")]
    [InlineData(new byte[] { 0x01, (byte)'a', (byte)'b', 0x40, 0x01 }, "ababab")]
    [InlineData(new byte[] { 0x00, (byte)'x', 0xE0, 0x05, 0x00 }, "xxxxxxxxxxxxxxx")]
    [InlineData(new byte[] { 0x02, (byte)'a', (byte)'b', (byte)'c', 0x20, 0x02, 0x00, (byte)'!' }, "abcabc!")]
    [InlineData(new byte[] { }, "")]
    public void A_stream_built_by_hand_reads_back(byte[] stream, string expected)
    {
        // In 0x20 0x00 the top three bits give 1, plus 2 is a length of 3, and the offset 0 means
        // one byte back: "a" becomes "aaaa". With 0xE0 the top bits are 7 and the next byte adds
        // to the length: 7 + 5 + 2 = 14, plus the literal "x" makes 15.
        Assert.Equal(expected, Encoding.UTF8.GetString(Lzf.Decompress(stream)));
    }

    [Theory]
    [InlineData(new byte[] { 0x05, (byte)'a' })]
    [InlineData(new byte[] { 0x00, (byte)'a', 0x20 })]
    [InlineData(new byte[] { 0x00, (byte)'a', 0xE0 })]
    [InlineData(new byte[] { 0x20, 0x00 })]
    [InlineData(new byte[] { 0x00, (byte)'a', 0x20, 0x05 })]
    [InlineData(new byte[] { 0x00, (byte)'a', 0x3F, 0xFF })]
    public void A_damaged_stream_is_refused(byte[] stream)
    {
        // The cases are a literal run cut short, a reference lacking its offset or length byte,
        // one with no output before it, and two that reach back 6 and 8192 bytes when only one has
        // been written.
        Assert.Throws<InvalidDataException>(() => Lzf.Decompress(stream));
    }

    [Fact]
    public void A_stream_that_grows_past_the_limit_is_refused_before_it_fills_the_memory()
    {
        // Each reference of three bytes asks for 264 more.
        var stream = new List<byte> { 0x00, 0 };
        for (var i = 0; i < 10_000; i++) stream.AddRange([0xE0, 0xFF, 0x00]);
        // One literal byte and 10,000 references of 264 bytes make 2,640,001, which the default
        // limit has to allow.
        Assert.Equal(2_640_001, Lzf.Decompress([.. stream]).Length);
        // The same stream passes a limit of 1,000,000 at its 3,788th reference.
        Assert.Throws<InvalidDataException>(() => Lzf.Decompress([.. stream], limit: 1_000_000));
    }
}
