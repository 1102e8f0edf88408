using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Veritale.Scripts.Utils;

/// <summary>
/// Which members are read and written. A record is built through its longest public constructor unless it names one, so a
/// field that the code only reads can still come from JSON; callbacks are never read or written.
/// </summary>
sealed class JsonContracts : DefaultContractResolver
{
    public static JsonContracts Instance { get; } = new();

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (objectType.IsValueType) return contract;
        if (contract.OverrideCreator is not null)
        {
            // A constructor that the record names fills read-only members too.
            foreach (var parameter in contract.CreatorParameters)
                if (parameter.Converter is ReadOnly named) parameter.Converter = named.Inner;
            return contract;
        }

        var constructor = objectType.GetConstructors()
            .Where(candidate => candidate.GetParameters().Length > 0)
            .MaxBy(candidate => candidate.GetParameters().Length);
        if (constructor is null) return contract;

        contract.OverrideCreator = arguments => constructor.Invoke(arguments);
        contract.CreatorParameters.Clear();
        foreach (var parameter in CreateConstructorParameters(constructor, contract.Properties))
        {
            // A parameter takes the converter of the member it fills, which for a read-only member passes over its value.
            if (parameter.Converter is ReadOnly readOnly) parameter.Converter = readOnly.Inner;
            contract.CreatorParameters.Add(Typed(parameter));
        }
        return contract;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization) =>
        Tidy(base.CreateProperty(member, memberSerialization));

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        if (contract.DictionaryValueType == typeof(object)) contract.ItemConverter = JsonAny.Instance;
        return contract;
    }

    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        if (contract.CollectionItemType == typeof(object)) contract.ItemConverter = JsonAny.Instance;
        return contract;
    }

    static JsonProperty Tidy(JsonProperty property)
    {
        Typed(property);
        // What the code only reads comes from JSON through the constructor alone; a list it made itself is never filled again.
        if (!property.Writable) property.Converter = new ReadOnly(property.Converter ?? OwnConverter(property.PropertyType));
        return property;
    }

    static JsonConverter? OwnConverter(Type? type) =>
        type?.GetCustomAttribute<JsonConverterAttribute>() is { } own ? (JsonConverter?)Activator.CreateInstance(own.ConverterType) : null;

    static JsonProperty Typed(JsonProperty property)
    {
        if (property.PropertyType == typeof(object)) property.Converter = JsonAny.Instance;
        if (typeof(Delegate).IsAssignableFrom(property.PropertyType)) property.Ignored = true;
        return property;
    }

    /// <summary>Passes over the member's JSON on reading, and writes it as it would be written without this.</summary>
    sealed class ReadOnly(JsonConverter? writer) : JsonConverter
    {
        public JsonConverter? Inner => writer;

        public override bool CanWrite => writer?.CanWrite == true;

        public override bool CanConvert(Type objectType) => true;

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            reader.Skip();
            return null;
        }

        public override void WriteJson(JsonWriter json, object? value, JsonSerializer serializer) => writer!.WriteJson(json, value, serializer);
    }
}
