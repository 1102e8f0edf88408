using System.Buffers;
using System.Runtime.CompilerServices;

namespace Veritale.Scripts.Utils;

public enum ThaiTokenType
{
    /// <summary>Not in the word list, or a word glued to the token before it.</summary>
    Unknown = 0,

    /// <summary>A word with only one end that lets the next word begin.</summary>
    Word = 1,

    /// <summary>A word chosen among several ends.</summary>
    ChosenWord = 2,

    /// <summary>A run of Latin letters, or a number.</summary>
    LatinOrNumber = 3,

    Symbol = 4,
}

/// <summary>
/// Cuts a text into tokens: Latin runs, numbers, symbols and Thai words, the last by the longest match in its word list.
/// It keeps the ends of the tokens of the last text it was given, so it serves one text at a time.
/// </summary>
public sealed class ThaiTokenizer
{
    readonly ThaiWordMatcher ptree;
    int iter = -1;

    public ThaiTokenizer() : this(new Trie()) { }

    public ThaiTokenizer(Trie dictionary)
    {
        dict = dictionary;
        ptree = new ThaiWordMatcher(dict, indexList, typeList);
    }

    public Trie dict { get; }

    /// <summary>The end of each token of the last text.</summary>
    public List<int> indexList { get; } = [];

    /// <summary>The <see cref="ThaiTokenType"/> of each token of the last text.</summary>
    public List<int> typeList { get; } = [];

    /// <summary>Adds each line that is not blank once trimmed; a line may end in LF, CR LF or CR.</summary>
    public void AddDict(TextReader reader) => AddWords(reader.ReadToEnd());

    /// <inheritdoc cref="AddDict"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddWords(string lines)
    {
        foreach (var range in lines.AsSpan().SplitAny('\r', '\n'))
        {
            var word = lines.AsSpan(range).Trim();
            if (word.Length > 0) dict.Add(word);
        }
    }

    public void WordInstance(string text)
    {
        indexList.Clear();
        typeList.Clear();
        var pos = 0;
        while (pos < text.Length)
        {
            var c = text[pos];
            if (char.IsAsciiLetter(c)) pos = Record(EndOfRun(text, pos, char.IsAsciiLetter), ThaiTokenType.LatinOrNumber);
            else if (IsDigit(c)) pos = Record(EndOfRun(text, pos, c => IsDigit(c) || c is ',' or '.' or ':'), ThaiTokenType.LatinOrNumber);
            else if (c < '\u007F' || c is '\u201C' or '\u201D' or '\u0E46' or '\u0E2F') pos = Record(pos + 1, ThaiTokenType.Symbol);
            else pos = ptree.ParseWordInstance(pos, text);
        }

        iter = -1;
    }

    /// <summary>The tokens of a text, joined they give it back. Safe to call from several threads.</summary>
    public string[] Tokens(string text)
    {
        lock (ptree)
        {
            WordInstance(text);
            var tokens = new string[indexList.Count];
            for (int i = 0, start = 0; i < tokens.Length; start = indexList[i++]) tokens[i] = text[start..indexList[i]];
            return tokens;
        }
    }

    public bool HasNext() => ++iter < indexList.Count;

    public int Next() => indexList[iter];

    public List<int> GetIndexList() => indexList;

    public List<int> GetTypeList() => typeList;

    static bool IsDigit(char c) => c is >= '0' and <= '9' or >= '\u0E50' and <= '\u0E59';

    static int EndOfRun(string text, int pos, Func<char, bool> belongs)
    {
        while (pos < text.Length && belongs(text[pos])) pos++;
        return pos;
    }

    int Record(int end, ThaiTokenType type)
    {
        indexList.Add(end);
        typeList.Add((int)type);
        return end;
    }
}

/// <summary>Finds the Thai word at a place in a text, with the letters that cannot begin or end one.</summary>
sealed class ThaiWordMatcher(Trie dict, List<int> indexList, List<int> typeList)
{
    /// <summary>Cannot begin a word.</summary>
    public static readonly SearchValues<char> frontDepChar = SearchValues.Create("\u0E30\u0E31\u0E32\u0E33\u0E34\u0E35\u0E36\u0E37\u0E38\u0E39\u0E45\u0E47\u0E4C\u0E4D");

    /// <summary>Cannot end a word.</summary>
    public static readonly SearchValues<char> rearDepChar = SearchValues.Create("\u0E31\u0E37\u0E40\u0E41\u0E42\u0E43\u0E44\u0E4D");

    public static readonly SearchValues<char> tonalChar = SearchValues.Create("\u0E48\u0E49\u0E4A\u0E4B");

    /// <summary>Repetition and abbreviation marks; the parse does not consult them.</summary>
    public static readonly SearchValues<char> endingChar = SearchValues.Create("\u0E46\u0E2F");

    /// <summary>
    /// Whether a word could begin at <paramref name="p"/>: the end, a character that stands apart from the Thai letters (a space, an
    /// ellipsis, an emoji, a Thai digit, ๆ or ฯ), or a prefix in the list.
    /// </summary>
    public bool NextWordValid(int p, string text)
    {
        if (p == text.Length || text[p] is < '\u0E01' or > '\u0E4F' or '\u0E46' or '\u0E2F') return true;
        var node = dict;
        for (var i = p; i < text.Length; i++)
        {
            node = node.Child(text[i]);
            if (node is null) return false;
            if (node.isWord) return true;
        }

        return false;
    }

    /// <summary>
    /// Records the token at <paramref name="b"/> and gives its end: the longest word after which another can begin, else the longest
    /// word, else one character, which joins the token before it when it cannot stand alone.
    /// </summary>
    public int ParseWordInstance(int b, string text)
    {
        int lastEnd = -1, bestEnd = -1, validCount = 0;
        var node = dict;
        for (var end = b + 1; end <= text.Length; end++)
        {
            node = node.Child(text[end - 1]);
            if (node is null) break;
            if (!node.isWord) continue;
            lastEnd = end;
            if (!NextWordValid(end, text)) continue;
            bestEnd = end;
            validCount++;
        }

        var hasPrevious = b > 0;
        var prev = hasPrevious ? text[b - 1] : '\0';
        if (lastEnd < 0)
        {
            var c = text[b];
            var glues = hasPrevious && (frontDepChar.Contains(c) || tonalChar.Contains(c) || rearDepChar.Contains(prev) || typeList[^1] == (int)ThaiTokenType.Unknown);
            if (glues) Glue(b + 1);
            else Record(b + 1, ThaiTokenType.Unknown);
            return b + 1;
        }

        var wordEnd = bestEnd >= 0 ? bestEnd : lastEnd;
        if (rearDepChar.Contains(prev)) Glue(wordEnd);
        else Record(wordEnd, bestEnd < 0 || validCount == 1 ? ThaiTokenType.Word : ThaiTokenType.ChosenWord);
        return wordEnd;
    }

    void Glue(int end)
    {
        indexList[^1] = end;
        typeList[^1] = (int)ThaiTokenType.Unknown;
    }

    void Record(int end, ThaiTokenType type)
    {
        indexList.Add(end);
        typeList.Add((int)type);
    }
}
