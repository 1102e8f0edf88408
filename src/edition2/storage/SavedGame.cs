using Newtonsoft.Json;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Utils;

/// <summary>
/// The text of a saved game, and of a slot's summary: JSON with a type tag on every object and list. A tag may name only
/// the state record, a slice, a command, or a record or list that they hold, so a save can never choose what code is built.
/// </summary>
public static class SavedGame
{
    public const string Module = "V2Assembly";

    public static JsonTypeList Types { get; } = new(Module,
        [typeof(StateRecord), .. StateTypes.ByName.Values, .. CommandTypes.ByName.Values, typeof(SaveState.SaveInfo)]);

    static readonly JsonSerializer Serializer = JsonSerializer.Create(JsonRules.Tagged(Types));

    public static string Write(object value) => JsonRules.Write(value, Serializer);

    /// <summary>What the text holds when it is a <typeparamref name="T"/>; null for an empty text or anything else.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a tag names a type that a save may not hold.</exception>
    public static T? Read<T>(string save) where T : class =>
        string.IsNullOrWhiteSpace(save) ? null : JsonRules.Read<object>(save, Serializer) as T;
}
