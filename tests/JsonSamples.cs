using Newtonsoft.Json.Linq;

namespace Veritale.Tests;

/// <summary>Sample JSON for a record's members, and whether what a record wrote back holds it.</summary>
static class JsonSamples
{
    /// <summary>A value of the type that shows where it lands: texts are the member's own name.</summary>
    public static JToken Sample(Type type, string name)
    {
        if (type == typeof(string) || type == typeof(object)) return name;
        if (type == typeof(int)) return 7;
        if (type == typeof(float)) return 1.5;
        if (type == typeof(bool)) return true;
        if (type.IsEnum) return 1;
        if (type.IsArray) return new JArray(Sample(type.GetElementType()!, name));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return new JArray(Sample(type.GetGenericArguments()[0], name));
        if (type.IsGenericType) return new JObject { [name] = name };

        // A record: its pk or key when it has one, else its first text, else its first member.
        var members = type.GetConstructors().SelectMany(constructor => constructor.GetParameters()).Select(parameter => (Name: parameter.Name!, Type: parameter.ParameterType))
            .Concat(type.GetFields().Select(field => (field.Name, Type: field.FieldType)))
            .Concat(type.GetProperties().Where(property => property.CanWrite).Select(property => (property.Name, Type: property.PropertyType)))
            .ToList();
        var key = members.Find(member => member.Name.ToLowerInvariant() is "pk" or "key");
        if (key.Name is null) key = members.Find(member => member.Type == typeof(string));
        if (key.Name is null) key = members[0];
        return new JObject { [key.Name] = Sample(key.Type, name) };
    }

    /// <summary>Whether every key of the sample, in any case, holds the same value in what was written.</summary>
    public static bool Holds(JToken written, JToken sample) => (written, sample) switch
    {
        (JObject whole, JObject part) => part.Properties().All(key =>
            whole.GetValue(key.Name, StringComparison.OrdinalIgnoreCase) is { } value && Holds(value, key.Value)),
        (JArray whole, JArray part) => whole.Count == part.Count && whole.Zip(part).All(pair => Holds(pair.First, pair.Second)),
        (JValue whole, JValue part) when part.Type is JTokenType.Integer or JTokenType.Float => Convert.ToDouble(whole.Value) == Convert.ToDouble(part.Value),
        (JValue whole, JValue part) => Equals(whole.Value, part.Value),
        _ => false,
    };
}
