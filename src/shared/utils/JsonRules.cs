using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Scripts.Utils;

/// <summary>
/// How content, chapters, records and saves are read and written. Keys match without regard to case, an absent key leaves the
/// default, numbers read into text fields, enums by name or number, and a value of type any stays the JSON it was.
/// </summary>
public static class JsonRules
{
    /// <summary>Untagged reading and writing: content tables, chapter files, the manifest, hand-over preferences.</summary>
    public static JsonSerializer Plain { get; } = JsonSerializer.Create(Settings());

    /// <summary>The rules above, plus a type tag on every object and list that only the given types can satisfy.</summary>
    public static JsonSerializerSettings Tagged(JsonTypeList types) => Settings(types);

    public static T? Read<T>(string json) => Read<T>(json, Plain);

    public static T? Read<T>(string json, JsonSerializer serializer)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader);
    }

    public static string Write(object? value) => Write(value, Plain);

    public static string Write(object? value, JsonSerializer serializer)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <summary>A JSON text as a tree. Date-like strings stay strings, as everywhere else.</summary>
    public static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.ReadFrom(reader);
        // Only white space may follow the value.
        if (reader.Read()) throw new JsonReaderException($"Unexpected text after the JSON value, at {reader.Path}.");
        return tree;
    }

    /// <summary>A number or text as the text it reads as: 12 and "12" are both "12". Anything else gives null.</summary>
    public static string? TextOf(JToken? token) =>
        token is JValue { Type: JTokenType.String or JTokenType.Integer or JTokenType.Float, Value: { } value }
            ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)
            : null;

    static JsonSerializerSettings Settings(JsonTypeList? types = null) => new()
    {
        ContractResolver = JsonContracts.Instance,
        DateParseHandling = DateParseHandling.None,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        // A field read-only to the code is filled only through the constructor, and a list is never added to twice.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = types is null ? TypeNameHandling.None : TypeNameHandling.All,
        SerializationBinder = types,
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
        MaxDepth = 64,
    };
}
