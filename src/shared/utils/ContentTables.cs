using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Scripts.Utils;

/// <summary>
/// Read-only content tables, each the JSON array of one file, keyed by "pk". The tables keep JSON, not records:
/// every lookup builds new records, which the caller may change without touching the table or anyone else's copy.
/// </summary>
public sealed class ContentTables(JsonSerializer? reader = null)
{
    readonly JsonSerializer reader = reader ?? JsonRules.Plain;
    readonly Dictionary<string, Table> tables = [];

    /// <summary>Replaces the table of that name. Text that is not an array, or a missing or repeated pk, fails and keeps the old one.</summary>
    public void Init(string name, string json)
    {
        if (JsonRules.Parse(json) is not JArray rows) throw new FormatException($"The table {name} is not a JSON array.");
        var index = new Dictionary<string, JToken>();
        foreach (var row in rows)
        {
            var pk = (row is JObject record ? KeyText(record["pk"], name) : null) ?? throw new FormatException($"A row of the table {name} has no pk.");
            if (!index.TryAdd(pk, row)) throw new FormatException($"The table {name} holds the pk {pk} twice.");
        }
        tables[name] = new Table(index, rows);
    }

    /// <summary>The row of that pk, or null when there is none or it does not fit; the miss is reported and logged.</summary>
    public T? Get<T>(string name, string pk) where T : class
    {
        var table = Find(name);
        try
        {
            if (!table.Index.TryGetValue(pk, out var row)) throw new KeyNotFoundException($"The table {name} has no pk {pk}.");
            return row.ToObject<T>(reader);
        }
        catch (Exception error) when (error is KeyNotFoundException or JsonException or ArgumentException)
        {
            Outside.CrashReporter.Record(error);
            Log.Error("DatabaseName " + name + " with pk:" + pk);
            Log.Error(error);
            return null;
        }
    }

    /// <summary>The first row, in file order, whose field reads as that text; a record with every field at its default when none does.</summary>
    public T GetByField<T>(string name, string field, string value)
    {
        var row = Find(name).Rows.FirstOrDefault(row => row is JObject record && record[field] is not (null or { Type: JTokenType.Null }) && KeyText(record[field], name) == value);
        return (row ?? new JObject()).ToObject<T>(reader)!;
    }

    public T[] GetAll<T>(string name) => [.. Find(name).Rows.Select(row => row.ToObject<T>(reader)!)];

    /// <summary>A key as text: 7 and "7" alike, true as "True", null as the empty text. An object or a list is no key.</summary>
    static string? KeyText(JToken? token, string table) => token switch
    {
        null => null,
        { Type: JTokenType.Null } => "",
        { Type: JTokenType.Boolean } => (bool)token ? "True" : "False",
        JValue => JsonRules.TextOf(token),
        _ => throw new FormatException($"The table {table} holds {token.Type} where a key's text should be."),
    };

    Table Find(string name) =>
        tables.TryGetValue(name, out var table) ? table : throw new KeyNotFoundException($"No content table is named {name}.");

    sealed record Table(Dictionary<string, JToken> Index, JArray Rows);
}
