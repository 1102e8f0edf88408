using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Veritale.Platform;

/// <summary>How one character is set.</summary>
/// <param name="Color">Null for the label's own colour.</param>
sealed record Lettering(float Size, bool Bold, bool Underline = false, Color? Color = null, string? Link = null);

/// <summary>
/// Reads the tags of a label's text: b, u, size (units or a percentage), color (a name or #hex) and link (an id).
/// Anything else in angle brackets is ordinary text.
/// </summary>
static partial class RichText
{
    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(0xD92D20), ["green"] = new(0x12805C), ["blue"] = new(0x175CD3), ["yellow"] = new(0xFFD84D),
        ["orange"] = new(0xE8710A), ["black"] = Color.Black, ["white"] = Color.White,
    };

    /// <summary>The text without its tags, and the lettering of each of its characters.</summary>
    public static (string Plain, Lettering[] Letterings) Parse(string text, Lettering normal, bool readsTags)
    {
        var plain = new StringBuilder();
        var letterings = new List<Lettering>();
        var open = new List<(string Name, string Value)>();
        var current = normal;
        var position = 0;

        void TakeUpTo(int end)
        {
            plain.Append(text, position, end - position);
            letterings.AddRange(Enumerable.Repeat(current, end - position));
        }

        for (var tag = readsTags ? Tag().Match(text) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            TakeUpTo(tag.Index);
            position = tag.Index + tag.Length;
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            if (!tag.Groups["close"].Success) open.Add((name, tag.Groups["value"].Value.Trim('"', '\'')));
            else if (open.FindLastIndex(other => other.Name == name) is >= 0 and var index) open.RemoveAt(index);
            current = open.Aggregate(normal, (lettering, other) => Apply(lettering, other.Name, other.Value, normal.Size));
        }

        TakeUpTo(text.Length);
        return (plain.ToString(), [.. letterings]);
    }

    static Lettering Apply(Lettering lettering, string name, string value, float normalSize) => name switch
    {
        "b" => lettering with { Bold = true },
        "u" => lettering with { Underline = true },
        "link" => lettering with { Link = value },
        "color" => lettering with { Color = ParseColor(value) ?? lettering.Color },
        _ => float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && number is > 0 and <= 1000
            ? lettering with { Size = value.EndsWith('%') ? normalSize * number / 100 : number }
            : lettering,
    };

    static Color? ParseColor(string value)
    {
        if (NamedColors.TryGetValue(value, out var named)) return named;

        // Tags put the opacity last; Skia reads it first.
        var hex = value.Length == 9 ? "#" + value[7..] + value[1..7] : value;
        return SKColor.TryParse(hex, out var color) ? new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f) : null;
    }

    [GeneratedRegex("<(?<close>/)?(?<name>b|u|size|color|link)(=(?<value>[^<>]*))?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
