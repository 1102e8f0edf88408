using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// A block of a chapter. Commands, slices and records hold it only as a reference: in JSON, an object whose "pk" names
/// a block of the same chapter, and nothing else of it is read or written.
/// </summary>
[JsonConverter(typeof(BlockReference))]
public partial class Block(string? pk)
{
    string? pk = pk;

    public string? Pk => pk;

    public void SetPk(string? pk) => this.pk = pk;

    sealed class BlockReference : JsonConverter<Block>
    {
        public override Block? ReadJson(JsonReader reader, Type objectType, Block? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            JToken.ReadFrom(reader) switch
            {
                JObject reference => new Block(Utils.JsonRules.TextOf(reference.GetValue("pk", StringComparison.OrdinalIgnoreCase))),
                { Type: JTokenType.Null } => null,
                var other => throw new JsonSerializationException($"A block reference must be an object with a pk, not {other.Type}."),
            };

        public override void WriteJson(JsonWriter writer, Block? value, JsonSerializer serializer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }
            writer.WriteStartObject();
            writer.WritePropertyName("pk");
            writer.WriteValue(value.Pk);
            writer.WriteEndObject();
        }
    }
}
