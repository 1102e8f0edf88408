using System.Xml.Linq;
using Newtonsoft.Json;

namespace Veritale.Pack;

/// <summary>Many pictures drawn from one part, each with its own parameters, as a "*.set.json" file lists them.</summary>
sealed class PictureSet
{
    public string Part { get; init; } = "";
    public float Width { get; init; }
    public float Height { get; init; }

    /// <summary>Parameters that every picture of the set shares.</summary>
    public Dictionary<string, string> With { get; init; } = [];

    public Dictionary<string, Dictionary<string, string>> Pictures { get; init; } = [];

    public static PictureSet Read(string file) => Read(File.ReadAllText(file), file);

    public static PictureSet Read(string text, string source)
    {
        PictureSet? set;
        try
        {
            set = JsonConvert.DeserializeObject<PictureSet>(text, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (JsonException error)
        {
            throw ContentError.FromJson(source, error);
        }

        if (set is null || set.Part.Length == 0) throw new ContentError(source, "\"part\"", "a set names the part that it draws");
        if (set.Width <= 0 || set.Height <= 0) throw new ContentError(source, "\"width\", \"height\"", "a set gives its pictures' size in pixels");
        return set;
    }

    /// <summary>The picture called <paramref name="name"/>, written as an SVG that uses the part.</summary>
    public XDocument Picture(string name)
    {
        var use = new XElement(Svg.Namespace + "part", new XAttribute("name", Part));
        foreach (var (key, value) in With.Concat(Pictures[name])) use.SetAttributeValue(key, value);
        return new XDocument(new XElement(Svg.Namespace + "svg", new XAttribute("width", Width), new XAttribute("height", Height), use));
    }
}
