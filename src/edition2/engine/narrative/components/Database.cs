using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>Edition 2's read-only content tables, each named after the record class that its rows hold.</summary>
public interface IDatabaseAdapter
{
    /// <summary>Replaces the table of that name. Text that is not a JSON array, or a missing or repeated pk, fails and keeps the old one.</summary>
    void InitDatabase(string databaseName, string json);

    /// <summary>Null, reported and logged, for a pk the table lacks or a row that does not fit <typeparamref name="T"/>.</summary>
    T? Get<T>(string databaseName, string pk) where T : class;

    /// <summary>The first row of that name; without one, a record whose fields are all at their defaults.</summary>
    T GetByName<T>(string databaseName, string name);

    /// <summary>The first row whose <paramref name="field"/> reads as <paramref name="value"/>, compared exactly.</summary>
    T GetByField<T>(string databaseName, string field, string value);

    T[] GetAll<T>(string databaseName);
}

/// <summary>The tables as JSON: every lookup makes new records, so callers may change what they get.</summary>
public class DatabaseAdapter : IDatabaseAdapter
{
    readonly ContentTables _data = new();

    public void InitDatabase(string databaseName, string json) => _data.Init(databaseName, json);

    public T? Get<T>(string databaseName, string pk) where T : class => _data.Get<T>(databaseName, pk);

    public T GetByName<T>(string databaseName, string name) => _data.GetByField<T>(databaseName, "name", name);

    public T GetByField<T>(string databaseName, string field, string value) => _data.GetByField<T>(databaseName, field, value);

    public T[] GetAll<T>(string databaseName) => _data.GetAll<T>(databaseName);
}
