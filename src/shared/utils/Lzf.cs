namespace Veritale.Scripts.Utils;

/// <summary>
/// Raw LZF streams: no header and no length field. A control byte below 32 is followed by that many literals plus one;
/// any other holds a length and, with the next byte, a distance back into what was already written.
/// </summary>
public static class Lzf
{
    /// <summary>No save of ours comes near this; a stream that claims more is taken for damaged rather than filling the memory.</summary>
    public const int DefaultLimit = 256 * 1024 * 1024;

    const int HashBits = 14;
    const int LongestLiteralRun = 32;
    const int FarthestReference = 1 << 13;
    const int LongestMatch = 255 + 9;

    public static byte[] Compress(ReadOnlySpan<byte> input)
    {
        var output = new List<byte>(input.Length + input.Length / LongestLiteralRun + 1);
        var table = new int[1 << HashBits];
        var literalStart = 0;
        var at = 0;
        while (at + 2 < input.Length)
        {
            var slot = Hash(input, at);
            var candidate = table[slot] - 1;
            table[slot] = at + 1;
            var distance = at - candidate - 1;
            if (candidate < 0 || distance >= FarthestReference || !input.Slice(candidate, 3).SequenceEqual(input.Slice(at, 3)))
            {
                at++;
                continue;
            }

            var length = 3;
            var longest = Math.Min(LongestMatch, input.Length - at);
            while (length < longest && input[candidate + length] == input[at + length]) length++;

            WriteLiterals(output, input[literalStart..at]);
            var code = length - 2;
            if (code < 7) output.Add((byte)((code << 5) | (distance >> 8)));
            else
            {
                output.Add((byte)((7 << 5) | (distance >> 8)));
                output.Add((byte)(code - 7));
            }

            output.Add((byte)distance);
            for (var i = at + 1; i + 2 < input.Length && i < at + length; i++) table[Hash(input, i)] = i + 1;
            at += length;
            literalStart = at;
        }

        WriteLiterals(output, input[literalStart..]);
        return [.. output];
    }

    /// <exception cref="InvalidDataException">The stream is cut short, refers back before its start, or grows past <paramref name="limit"/>.</exception>
    public static byte[] Decompress(ReadOnlySpan<byte> input, int limit = DefaultLimit)
    {
        var output = new byte[Math.Min(limit, Math.Max(64, input.Length * 2))];
        var written = 0;
        var at = 0;
        while (at < input.Length)
        {
            int control = input[at++];
            if (control < 32)
            {
                var count = control + 1;
                if (at + count > input.Length) throw Damaged("a run of literals is cut short");
                Reserve(ref output, written + count, limit);
                input.Slice(at, count).CopyTo(output.AsSpan(written));
                (at, written) = (at + count, written + count);
                continue;
            }

            var length = control >> 5;
            if (length == 7)
            {
                if (at >= input.Length) throw Damaged("a reference is cut short");
                length += input[at++];
            }

            if (at >= input.Length) throw Damaged("a reference is cut short");
            var from = written - ((control & 0x1F) << 8) - input[at++] - 1;
            if (from < 0) throw Damaged("a reference points before the start");
            length += 2;
            Reserve(ref output, written + length, limit);

            // Byte by byte, since a reference may overlap what it is writing.
            for (var i = 0; i < length; i++) output[written + i] = output[from + i];
            written += length;
        }

        return output[..written];
    }

    static int Hash(ReadOnlySpan<byte> input, int at)
    {
        var value = (input[at] << 16) | (input[at + 1] << 8) | input[at + 2];
        return (int)((uint)(value * 2654435761u) >> (32 - HashBits));
    }

    static void WriteLiterals(List<byte> output, ReadOnlySpan<byte> literals)
    {
        for (var start = 0; start < literals.Length; start += LongestLiteralRun)
        {
            var run = literals.Slice(start, Math.Min(LongestLiteralRun, literals.Length - start));
            output.Add((byte)(run.Length - 1));
            foreach (var b in run) output.Add(b);
        }
    }

    static void Reserve(ref byte[] output, int needed, int limit)
    {
        if (needed <= output.Length) return;
        if (needed > limit) throw Damaged($"it grows past {limit} bytes");
        Array.Resize(ref output, (int)Math.Min(limit, Math.Max(needed, 2L * output.Length)));
    }

    static InvalidDataException Damaged(string reason) => new($"Not an LZF stream: {reason}.");
}
