/*
 * Has ThaiWordList write into a temporary folder, removed after the test, and compares the count
 * it returns with the lines in the file.
 */
using Veritale.Pack;

namespace Veritale.Tests.Tools.Pack;

public sealed class ThaiWordListTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("veritale-resources-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_main_word_list_is_written_one_thai_word_a_line()
    {
        Assert.Equal(26_382, ThaiWordList.Write(folder));

        var words = File.ReadAllLines(Path.Combine(folder, "edition1", "ThaiDictionary", "words.txt"));
        Assert.Equal(26_382, words.Length);
        // U+0E00 to U+0E7F is the Thai block, so a blank line, a space or a Latin letter fails.
        Assert.All(words, word => Assert.True(word.Length > 0 && word.All(c => c is >= '\u0E00' and <= '\u0E7F'), word));
        Assert.Contains("กงสุล", words);
        Assert.Contains("ข่าว", words);
    }
}
