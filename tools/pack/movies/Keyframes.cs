/*
 * Gives the still picture of a movie at one second, which MovieMaker asks for once per frame and
 * then draws. At copies the movie and walks the copy: Window decides whether a timed element
 * stays, and ValueAt turns each bracketed list of keys into one number. Nothing is kept between
 * calls, so no frame depends on another. Keys or windows that do not parse end in a ContentError
 * that names the element.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Veritale.Pack;

/// <summary>
/// One moment of a movie: every "[second:value ...]" in an attribute becomes the value at that second,
/// and an element whose "during" does not hold the second is left out.
/// </summary>
static partial class Keyframes
{
    public static XDocument At(XDocument movie, double second, string source)
    {
        var frame = new XDocument(movie);
        // The list is taken first because the loop removes elements. The children of a removed
        // element are still visited, so a bad key inside one is reported too.
        foreach (var element in frame.Root!.DescendantsAndSelf().ToList())
        {
            if (element.Attribute("during") is { } during)
            {
                var (from, to) = Window(during.Value, source, element);
                during.Remove();
                // The start counts and the end does not: "1.5 4" shows at 1.5 and is gone at 4, so
                // windows that meet do not overlap.
                if (second < from || second >= to)
                {
                    element.Remove();
                    continue;
                }
            }

            foreach (var attribute in element.Attributes())
            {
                if (attribute.Value.Contains('['))
                    attribute.Value = Keys().Replace(attribute.Value, match => Format(ValueAt(match.Groups[1].Value, second, source, element)));
            }
        }

        return frame;
    }

    /// <summary>Straight lines between the keys; held before the first and after the last, unless it loops.</summary>
    public static double ValueAt(string keys, double second, string source, XElement element)
    {
        var words = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var loops = words.LastOrDefault() == "loop";
        var points = words.Take(words.Length - (loops ? 1 : 0)).Select(word => Point(word, keys, source, element)).ToList();
        if (points.Count == 0) throw Bad(keys, source, element);
        var end = points[^1].Second;
        // With [0:0 2:10 loop], second 5 becomes 1 and gives 5. When the last key is at zero there
        // is no length to repeat, and the remainder would be NaN.
        if (loops && end > 0) second %= end;
        if (second <= points[0].Second) return points[0].Value;
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            // [0:100 2:400] at 0.5 gives 100 + 300 * 0.5 / 2 = 175. Two keys at the same second
            // make a jump to the later one; they never divide by zero, because second has already
            // reached a and so cannot be below b.
            if (second < b.Second) return a.Value + (b.Value - a.Value) * (second - a.Second) / (b.Second - a.Second);
        }

        return points[^1].Value;
    }

    static (double Second, double Value) Point(string word, string keys, string source, XElement element) =>
        word.Split(':') is [var second, var value] && Parse(second) is { } at && Parse(value) is { } number
            ? (at, number)
            : throw Bad(keys, source, element);

    static (double From, double To) Window(string text, string source, XElement element) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var from, var to] && Parse(from) is { } start && Parse(to) is { } end
            ? (start, end)
            : throw new ContentError(source, Describe(element), $"during=\"{text}\" needs two seconds, such as \"1.5 4\"");

    static ContentError Bad(string keys, string source, XElement element) =>
        new(source, Describe(element), $"[{keys}] needs keys of second:value, such as [0:100 2:400], and may end with loop");

    static string Describe(XElement element) =>
        element.Attribute("id") is { } id ? $"<{element.Name.LocalName} id=\"{id.Value}\">" : $"<{element.Name.LocalName}>";

    static double? Parse(string text) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    static string Format(double value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\[([^\[\]]*)\]")]
    private static partial Regex Keys();
}
