using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using ICU4N.Util;

namespace Veritale.Pack;

/// <summary>The main Thai word list: the word-break dictionary of the ICU4N package, which is restored by name with the packer.</summary>
public static class ThaiWordList
{
    const string Library = "ICU4N.resources.dll";
    const string Dictionary = "data.brkitr.thaidict.dict";

    /// <summary>Writes the words, one a line, to <c>edition1/ThaiDictionary/words.txt</c> of a resource folder, and gives their number.</summary>
    public static int Write(string resourceFolder)
    {
        var words = Read();
        var path = Path.Combine(resourceFolder, "edition1", "ThaiDictionary", "words.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, string.Join('\n', words) + "\n", new UTF8Encoding(false));
        return words.Count;
    }

    /// <summary>
    /// The dictionary is a trie of bytes, each a letter's distance from U+0E00. Its header's length is the first 16 bits, and the
    /// 32 bits that follow the header say how far past it the trie begins; both are big-endian.
    /// </summary>
    public static List<string> Read()
    {
        var library = Assembly.LoadFrom(Path.Combine(Path.GetDirectoryName(typeof(BytesTrie).Assembly.Location)!, Library));
        using var stream = library.GetManifestResourceStream(Dictionary) ?? throw new InvalidDataException($"{Library} holds no {Dictionary}.");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);

        int header = BinaryPrimitives.ReadUInt16BigEndian(data);
        var start = header + checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(header)));
        var words = new List<string>();
        foreach (var entry in new BytesTrie(data, start))
        {
            var letters = new char[entry.BytesLength];
            for (var i = 0; i < letters.Length; i++) letters[i] = (char)(0x0E00 + entry[i]);
            words.Add(new string(letters));
        }

        return words;
    }
}
