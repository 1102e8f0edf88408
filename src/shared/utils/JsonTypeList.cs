using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Veritale.Scripts.Utils;

/// <summary>
/// The only types that a type tag may name: the given roots, and every type that their written members hold, lists and maps
/// included. A tag naming anything else is refused, so a save can never choose what code gets built.
/// </summary>
/// <remarks>
/// A tag is "Full.Name, Module". The game's own types carry the edition's module name; a list or map is spelt
/// "System.Collections.Generic.List`1[[Element, Module]], System.Private.CoreLib", an array "Element[], Module".
/// </remarks>
public sealed class JsonTypeList : ISerializationBinder
{
    const string SystemModule = "System.Private.CoreLib";

    readonly string module;
    readonly System.Reflection.Assembly[] ownAssemblies;
    readonly Dictionary<string, Type> byTag = [];

    /// <param name="module">The module name that the game's own types are tagged with, such as "MainAssembly".</param>
    public JsonTypeList(string module, IEnumerable<Type> roots)
    {
        this.module = module;
        var rootList = roots.ToList();
        ownAssemblies = [.. rootList.Select(type => type.Assembly).Distinct()];
        foreach (var root in rootList) Add(root);
    }

    public IEnumerable<Type> Types => byTag.Values;

    public Type BindToType(string? assemblyName, string typeName) =>
        byTag.TryGetValue($"{typeName}, {assemblyName}", out var type)
            ? type
            : throw new JsonSerializationException($"The type \"{typeName}, {assemblyName}\" is not one that a save may hold.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (typeName, assemblyName) = NameOf(serializedType);

    void Add(Type type)
    {
        // A type that writes itself carries no tag.
        var contract = JsonContracts.Instance.ResolveContract(type);
        var (name, assembly) = NameOf(type);
        if (contract.Converter is not null || !byTag.TryAdd($"{name}, {assembly}", type)) return;

        switch (contract)
        {
            case JsonArrayContract list when list.CollectionItemType is { } item:
                Add(item);
                break;
            case JsonDictionaryContract map:
                if (map.DictionaryKeyType is { } key) Add(key);
                if (map.DictionaryValueType is { } value) Add(value);
                break;
            case JsonObjectContract record:
                foreach (var member in record.Properties)
                    if (!member.Ignored && member.Readable && member.Converter is not { CanWrite: true } && member.PropertyType is { } held)
                        Add(held);
                break;
        }
    }

    (string Name, string Module) NameOf(Type type)
    {
        if (type.IsArray)
        {
            var (element, elementModule) = NameOf(type.GetElementType()!);
            return (element + "[]", elementModule);
        }
        var moduleName = ownAssemblies.Contains(type.Assembly) ? module : SystemModule;
        if (!type.IsGenericType) return (type.FullName!, moduleName);

        var arguments = type.GetGenericArguments().Select(argument => NameOf(argument)).Select(tag => $"[{tag.Name}, {tag.Module}]");
        return ($"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", arguments)}]", moduleName);
    }
}
