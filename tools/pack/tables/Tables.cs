using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>Reads the JSON of tables and chapters as the game will, and refuses what the game could not look records up in.</summary>
static class Tables
{
    public static JToken ReadJson(string text, string source)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            var json = JToken.ReadFrom(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            if (reader.Read()) throw new JsonReaderException($"More follows the value, at line {reader.LineNumber}.");
            return json;
        }
        catch (JsonReaderException error)
        {
            throw new ContentError(source, $"line {error.LineNumber}", $"not valid JSON: {error.Message}");
        }
    }

    /// <summary>A table is an array of records, each with a "pk" of its own.</summary>
    public static JArray ReadTable(string text, string source)
    {
        if (ReadJson(text, source) is not JArray rows) throw new ContentError(source, "the file", "a table is a JSON array of records");
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var index = 0; index < rows.Count; index++)
        {
            var item = $"record {index + 1}";
            if (rows[index] is not JObject row) throw new ContentError(source, item, "a record is a JSON object");
            var pk = row.Property("pk", StringComparison.Ordinal)?.Value;
            if (pk is not JValue { Type: JTokenType.String or JTokenType.Integer })
                throw new ContentError(source, item, "every record needs a \"pk\", a text or a whole number");
            var key = pk.ToString(Formatting.None).Trim('"');
            if (seen.TryGetValue(key, out var first)) throw new ContentError(source, $"pk \"{key}\"", $"records {first} and {index + 1} have the same pk");
            seen[key] = index + 1;
        }

        return rows;
    }

    /// <summary>
    /// Fields whose names end in "filepath" or "path" name a built file of the edition, and those ending in "imageName" a picture
    /// of the "images" table by its name. A broken one is refused here rather than found missing in play.
    /// </summary>
    public static IEnumerable<ContentError> BrokenReferences(JArray rows, string source, ISet<string> built, ISet<string> pictureNames)
    {
        foreach (var field in rows.Descendants().OfType<JProperty>())
        {
            if (field.Value is not JValue { Type: JTokenType.String, Value: string { Length: > 0 } value }) continue;
            var item = $"pk \"{Pk(field)}\": {field.Name}";
            if (EndsWith(field.Name, "path") && !built.Contains(value))
                yield return new ContentError(source, item, $"\"{value}\" is not a built file");
            else if (EndsWith(field.Name, "imageName") && !pictureNames.Contains(value))
                yield return new ContentError(source, item, $"no record of the images table is named \"{value}\"");
        }
    }

    static bool EndsWith(string name, string end) => name.EndsWith(end, StringComparison.OrdinalIgnoreCase);

    static string Pk(JToken token) =>
        token.AncestorsAndSelf().OfType<JObject>().LastOrDefault()?.Property("pk", StringComparison.Ordinal)?.Value.ToString() ?? "?";
}
