using System.Globalization;

namespace Veritale.Platform;

/// <summary>Where a line of text may end.</summary>
static class LineBreaks
{
    const char ZeroWidthSpace = '\u200B', ZeroWidthJoiner = '\u200D';

    public static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    public static bool IsBlank(char c) => c is ' ' or '\t' or '\r' or '\n' or ZeroWidthSpace;

    /// <summary>False for a mark, or another character that is drawn as one with what precedes it.</summary>
    public static bool StartsCluster(string text, int index) =>
        index == 0
        || !(char.GetUnicodeCategory(text[index]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            || char.IsLowSurrogate(text[index]) || text[index] is 'ำ' or ZeroWidthJoiner || text[index - 1] == ZeroWidthJoiner);

    /// <summary>Whether a word too long for its line may be cut here: not between a Thai vowel and its consonant either.</summary>
    public static bool MayCut(string text, int index) =>
        StartsCluster(text, index) && text[index] is not ('ะ' or 'า' or 'ๆ' or 'ฯ') && text[index - 1] is not (>= 'เ' and <= 'ไ');

    /// <summary>For each character, whether a new line may start with it.</summary>
    public static bool[] Find(string text, Func<string, IEnumerable<int>>? wordStarts)
    {
        var breaks = new bool[text.Length];
        for (var i = 1; i < text.Length; i++)
            breaks[i] = (IsBlank(text[i - 1]) || (text[i - 1] is '-' or '/' && char.IsLetter(text[i]))) && !IsBlank(text[i]) && MayCut(text, i);

        if (wordStarts is null || !text.Any(IsThai)) return breaks;
        foreach (var i in wordStarts(text))
        {
            if (i > 0 && i < text.Length && IsThai(text[i]) && IsThai(text[i - 1]) && MayCut(text, i)) breaks[i] = true;
        }

        return breaks;
    }
}
