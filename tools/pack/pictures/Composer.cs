/*
 * Edits the given picture in place, walking down from its root. Expand fills each child's
 * placeholders, tests its condition, then either goes into it or swaps a part for the group that
 * Use builds. Use copies the part's drawing, renames its ids, merges the values and calls Expand
 * on the group, so parts inside parts are finished before the group is put in. Parameters carries
 * the values down and is never changed once made; the count of uses is the only state a Composer
 * changes, and it keeps id suffixes apart.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Veritale.Pack;

/// <summary>
/// Turns a picture that uses parts into one plain SVG: each &lt;part&gt; becomes a group holding the part's drawing,
/// with its parameters filled in, the elements whose "if" is empty or "false" left out, and ids made unique to each use.
/// </summary>
sealed partial class Composer(PartLibrary parts, string source)
{
    /// <summary>
    /// Attributes that place a part are not handed to it as parameters; the others on the same
    /// element are.
    /// </summary>
    static readonly HashSet<string> Placement = ["name", "x", "y", "scale", "rotate", "flip", "opacity", "during"];
    int uses;

    public XDocument Compose(XDocument picture)
    {
        var root = picture.Root ?? throw new ContentError(source, "<svg>", "the file is empty");
        // The picture itself has no values to draw on, so a placeholder outside a part is an
        // error.
        Fill(root, Parameters.None, "<svg>");
        Expand(root, Parameters.None, []);
        return picture;
    }

    void Expand(XElement parent, Parameters values, IReadOnlyList<string> chain)
    {
        foreach (var child in parent.Elements().ToList())
        {
            var where = Describe(child, chain);
            // Filling comes before the test and before Use, so if="{hat}" is judged by the value
            // of hat, and a part's name or parameters may come from the values around it.
            Fill(child, values, where);
            if (child.Attribute("if") is { } condition)
            {
                condition.Remove();
                if (condition.Value.Trim() is "" || condition.Value.Trim().Equals("false", StringComparison.OrdinalIgnoreCase))
                {
                    child.Remove();
                    continue;
                }
            }

            if (child.Name.LocalName == "part") child.ReplaceWith(Use(child, values, chain, where));
            else Expand(child, values, chain);
        }
    }

    XElement Use(XElement use, Parameters inherited, IReadOnlyList<string> chain, string where)
    {
        var reference = use.Attribute("name")?.Value ?? throw new ContentError(source, where, "a part needs a name");
        // "people/face#eyes" draws just the element with id "eyes" of people/face.
        var (name, id) = reference.Split('#', 2) is [var file, var element] ? (file, element) : (reference, null);
        // The chain holds the parts being expanded around this one, and stops endless recursion.
        // Siblings are not in it, so one part may be drawn many times side by side.
        if (chain.Contains(name)) throw new ContentError(source, where, $"part \"{name}\" uses itself");
        var part = parts.Find(name) ?? throw new ContentError(source, where, $"there is no part \"{name}\"");

        // The library hands out the same parsed drawing for repeated uses, so only copies may be
        // filled and renamed.
        var drawing = id is null
            ? part.Drawing.Elements().Select(element => new XElement(element))
            : [new XElement(part.Drawing.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id)
                ?? throw new ContentError(source, where, $"part \"{name}\" has no element \"#{id}\""))];
        var group = new XElement(Svg.Group, Placing(use, part), drawing);
        // This must come before Expand. Parts nested in the group are not yet drawn and get
        // suffixes of their own, and a value such as url(#shade) given by the user is not yet
        // filled in, so it is not mistaken for this part's own "shade".
        MakeIdsUnique(group);

        var own = use.Attributes().Where(attribute => !Placement.Contains(attribute.Name.LocalName) && !attribute.IsNamespaceDeclaration);
        // The later source wins: the part's fallbacks, then what surrounds it, then the attributes
        // on the use. The surrounding values include the outer part's fallbacks, which therefore
        // beat this part's.
        var values = part.Defaults.With(inherited).With(own.Select(attribute => (attribute.Name.LocalName, attribute.Value)));
        Expand(group, values, [.. chain, name]);
        return group;
    }

    // x and y place the part's top left corner; it turns and mirrors about its own middle.
    static IEnumerable<XAttribute> Placing(XElement use, Part part)
    {
        string? Get(string name) => use.Attribute(name)?.Value;
        var (middleX, middleY) = (Number(part.Width / 2), Number(part.Height / 2));
        // SVG applies the last step to the drawing first, so it is mirrored, turned, scaled and
        // then moved, and the middle is measured in unscaled units. Values go in as text, which
        // lets keys such as [0:100 2:400] pass through for Keyframes.
        var steps = new List<string> { $"translate({Get("x") ?? "0"} {Get("y") ?? "0"})" };
        if (Get("scale") is { } scale) steps.Add($"scale({scale})");
        if (Get("rotate") is { } rotate) steps.Add($"rotate({rotate} {middleX} {middleY})");
        // For a part 100 wide, x = 10 becomes -10 and then 90, so the mirrored drawing stays in
        // its own box.
        if (Get("flip") is "true") steps.Add($"translate({Number(part.Width)} 0) scale(-1 1)");
        yield return new XAttribute("transform", string.Join(' ', steps));
        if (Get("opacity") is { } opacity) yield return new XAttribute("opacity", opacity);
        if (Get("during") is { } during) yield return new XAttribute("during", during);
    }

    /// <summary>A part drawn twice must not have its gradients and clips answer for each other.</summary>
    void MakeIdsUnique(XElement group)
    {
        var suffix = $"-{++uses}";
        var ids = group.Descendants().Select(element => element.Attribute("id")).OfType<XAttribute>().ToList();
        if (ids.Count == 0) return;
        // Ids must differ within one drawing, since ToDictionary throws on a duplicate.
        var renamed = ids.ToDictionary(id => id.Value, id => id.Value + suffix);
        foreach (var id in ids) id.Value = renamed[id.Value];
        foreach (var attribute in group.DescendantsAndSelf().SelectMany(element => element.Attributes()))
        {
            // On the third use "shade" is "shade-3" and url(#shade) becomes url(#shade-3). A
            // colour such as #ffcc00 matches the pattern too, but stays as it is unless an id has
            // that name.
            attribute.Value = Reference().Replace(attribute.Value,
                match => renamed.TryGetValue(match.Groups[2].Value, out var name) ? match.Groups[1].Value + name : match.Value);
        }
    }

    /// <summary>
    /// Only the element's own attributes and direct text are filled; Expand reaches its children
    /// later, each with its own place for error messages.
    /// </summary>
    void Fill(XElement element, Parameters values, string where)
    {
        foreach (var attribute in element.Attributes()) attribute.Value = values.Fill(attribute.Value, source, where);
        foreach (var text in element.Nodes().OfType<XText>()) text.Value = values.Fill(text.Value, source, where);
    }

    /// <summary>
    /// Lists the innermost part first, as in: &lt;circle&gt; in part "people/face" in
    /// "town/street".
    /// </summary>
    static string Describe(XElement element, IReadOnlyList<string> chain)
    {
        var name = element.Attribute("name") is { } attribute && element.Name.LocalName == "part" ? $" name=\"{attribute.Value}\"" : "";
        var id = element.Attribute("id") is { } idAttribute ? $" id=\"{idAttribute.Value}\"" : "";
        var inside = chain.Count == 0 ? "" : $" in part \"{string.Join("\" in \"", chain.Reverse())}\"";
        return $"<{element.Name.LocalName}{name}{id}>{inside}";
    }

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(url\(\s*#|^#)([^)\s]+)")]
    private static partial Regex Reference();
}

/// <summary>The values that fill "{name}" in a part, given by its user, handed down from above, or the part's own fallbacks.</summary>
sealed partial class Parameters
{
    public static readonly Parameters None = new([]);
    readonly Dictionary<string, string> values;

    Parameters(Dictionary<string, string> values) => this.values = values;

    public Parameters With(Parameters stronger) => With(stronger.values.Select(pair => (pair.Key, pair.Value)));

    public Parameters With(IEnumerable<(string Name, string Value)> stronger)
    {
        // Merging into a copy keeps None and the values of outer parts unchanged for their other
        // uses.
        var merged = new Dictionary<string, string>(values);
        foreach (var (name, value) in stronger) merged[name] = value;
        return new Parameters(merged);
    }

    public static Parameters Of(IEnumerable<(string Name, string Value)> values) => None.With(values);

    /// <summary>
    /// One pass only: braces inside a value that was just put in are not filled again here.
    /// </summary>
    public string Fill(string text, string source, string where) => !text.Contains('{') ? text : Placeholder().Replace(text, match =>
        values.TryGetValue(match.Groups[1].Value, out var value)
            ? value
            : throw new ContentError(source, where, $"{match.Value} has no value: give it, or a fallback in the part's <defaults>"));

    /// <summary>
    /// Other braces, such as {fill:red} in a style sheet, do not match and stay as they are.
    /// </summary>
    [GeneratedRegex(@"\{([A-Za-z_][A-Za-z0-9_-]*)\}")]
    private static partial Regex Placeholder();
}
