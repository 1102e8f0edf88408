using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Scripts.Utils;

/// <summary>
/// A value of type any: a text, number or flag comes out as itself, an object or a list as a tree of its own.
/// It never carries or obeys a type tag, so what content puts there stays plain JSON, also through a save.
/// </summary>
sealed class JsonAny : JsonConverter
{
    public static JsonAny Instance { get; } = new();

    public override bool CanConvert(Type objectType) => objectType == typeof(object);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = JToken.ReadFrom(reader);
        return token is JValue value ? value.Value : token;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var token = value as JToken ?? (value is null ? JValue.CreateNull() : JToken.FromObject(value, JsonRules.Plain));
        token.WriteTo(writer);
    }
}
