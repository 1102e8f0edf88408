using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Scripts.Utils;

/// <summary>
/// The JSON form of a record held only as a reference: an object whose "pk" names it. Nothing else of the record is read
/// or written, and anything but an object or null is refused.
/// </summary>
public abstract class PkReference<T> : JsonConverter<T> where T : class
{
    protected abstract T Make(string? pk);

    protected abstract string? PkOf(T value);

    public override T? ReadJson(JsonReader reader, Type objectType, T? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        JToken.ReadFrom(reader) switch
        {
            JObject reference => Make(JsonRules.TextOf(reference.GetValue("pk", StringComparison.OrdinalIgnoreCase))),
            { Type: JTokenType.Null } => null,
            var other => throw new JsonSerializationException($"A {typeof(T).Name.ToLowerInvariant()} reference must be an object with a pk, not {other.Type}."),
        };

    public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName("pk");
        writer.WriteValue(PkOf(value));
        writer.WriteEndObject();
    }
}
