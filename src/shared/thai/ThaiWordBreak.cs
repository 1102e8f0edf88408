using System.Text;

namespace Veritale.Scripts.Utils;

/// <summary>
/// Splits Thai text into words, so that lines wrap between them. One word list serves the whole process: the list that
/// ships with the game and our own names and slang. It loads at first use.
/// </summary>
public static class ThaiWordBreak
{
    public const string CustomDictionary = "edition1/CustomThaiDictionary";
    public const string DictionaryFolder = "edition1/ThaiDictionary";
    const char ZeroWidthSpace = '\u200B';

    static readonly Lock Loading = new();
    static volatile ThaiTokenizer? tokenizer;

    /// <summary>Null until <see cref="InitTokenizer"/>.</summary>
    public static ThaiTokenizer? Tokenizer => tokenizer;

    public static void InitTokenizer()
    {
        lock (Loading)
        {
            tokenizer ??= LoadTokenizer();
        }
    }

    /// <summary>A new tokenizer over the shipped word lists.</summary>
    public static ThaiTokenizer LoadTokenizer()
    {
        var made = new ThaiTokenizer();
        LoadDictionary(made, CustomDictionary);
        LoadDirectory(made, DictionaryFolder);
        return made;
    }

    /// <summary>The tokens of the text trimmed at both ends.</summary>
    public static string[] WordBreak(string text) => Ready().Tokens(text.Trim());

    /// <summary>The words, each followed by U+200B, except inside a tag: "&lt;b&gt;" gets one only after its "&gt;".</summary>
    public static string WordBreakWidthZeroSpace(string text)
    {
        var joined = new StringBuilder(text.Length * 5 / 4);
        var isInTag = false;
        foreach (var token in WordBreak(text))
        {
            joined.Append(token);
            if (token == "<") isInTag = true;
            else if (token == ">") isInTag = false;
            if (!isInTag) joined.Append(ZeroWidthSpace);
        }

        return joined.ToString();
    }

    /// <summary>Where each word but the first begins, for a label that breaks lines by itself.</summary>
    /// <remarks>
    /// A text already cut with U+200B is cut again only between those marks: the list takes a mark for a letter no word
    /// begins with, so read whole it would split the word before each mark ("นักเรียน" into "นัก" and "เรียน").
    /// </remarks>
    public static IEnumerable<int> WordStarts(string text)
    {
        var tokenizer = Ready();
        for (var from = 0; from < text.Length;)
        {
            var to = text.IndexOf(ZeroWidthSpace, from);
            if (to < 0) to = text.Length;
            var piece = text[from..to];
            var start = from + piece.Length - piece.TrimStart().Length;
            foreach (var token in tokenizer.Tokens(piece.Trim()).SkipLast(1)) yield return start += token.Length;
            from = to + 1;
        }
    }

    static ThaiTokenizer Ready()
    {
        if (tokenizer is null)
        {
            Log.Info("Initialize tokenizer");
            InitTokenizer();
        }

        return tokenizer!;
    }

    static void LoadDictionary(ThaiTokenizer into, string filename)
    {
        if (Resources.Text(filename) is { } words) into.AddWords(words);
        else Log.Info($"Resources file {filename} not found.");
    }

    static void LoadDirectory(ThaiTokenizer into, string path)
    {
        foreach (var words in Resources.TextsIn(path)) into.AddWords(words);
    }
}
