using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;

namespace Veritale.Pack;

/// <summary>A drawing that pictures use by name: its elements, its fallbacks and its size.</summary>
sealed record Part(XElement Drawing, Parameters Defaults, float Width, float Height);

/// <summary>Finds "people/face" as parts/people/face.svg, first among the edition's parts and then among the shared ones.</summary>
sealed class PartLibrary(IReadOnlyList<string> folders, Inputs inputs, ConcurrentDictionary<string, Part> parsed)
{
    public Part? Find(string name)
    {
        if (name.Length == 0 || name.Contains("..") || name.Contains('\\') || Path.IsPathRooted(name)) return null;
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, name + ".svg");
            if (!inputs.Exists(path)) continue;
            return parsed.GetOrAdd(path, Parse);
        }

        return null;
    }

    static Part Parse(string path)
    {
        var root = Svg.Load(path).Root!;
        var defaults = root.Elements().Where(element => element.Name.LocalName == "defaults").ToList();
        var values = Parameters.Of(defaults.SelectMany(element => element.Attributes()).Select(attribute => (attribute.Name.LocalName, attribute.Value)));
        defaults.ForEach(element => element.Remove());
        var (width, height) = Svg.SizeOf(root);
        return new Part(root, values, width ?? 0, height ?? 0);
    }
}

static class Svg
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";
    public static readonly XName Group = Namespace + "g";

    /// <exception cref="ContentError">When the file is not well-formed XML.</exception>
    public static XDocument Load(string path) => Parse(File.ReadAllText(path), path);

    public static XDocument Parse(string text, string source)
    {
        try
        {
            return XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentError(source, $"line {error.LineNumber}", error.Message);
        }
    }

    /// <summary>The width and height of an SVG's root, from its attributes or else its viewBox.</summary>
    public static (float? Width, float? Height) SizeOf(XElement root)
    {
        var box = ((string?)root.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return (Number((string?)root.Attribute("width")) ?? (box is [_, _, var w, _] ? Number(w) : null),
            Number((string?)root.Attribute("height")) ?? (box is [_, _, _, var h] ? Number(h) : null));
    }

    public static float? Number(string? text) =>
        float.TryParse(text?.Trim().TrimEnd("px".ToCharArray()), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
