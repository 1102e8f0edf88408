using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>Edition 1's read-only content tables by name.</summary>
public interface IDatabaseAdapter
{
    /// <summary>Replaces the table of that name. Text that is not a JSON array, or a missing or repeated pk, fails and keeps the old one.</summary>
    void InitDatabase(string databaseName, string json);

    /// <summary>Null, with the miss logged, for a pk the table lacks or a row that does not fit <typeparamref name="T"/>.</summary>
    T? Get<T>(string databaseName, string pk) where T : class;

    /// <summary>The first row of that name; without one, a record whose fields are all at their defaults.</summary>
    T GetByName<T>(string databaseName, string name);

    T[] GetAll<T>(string databaseName);
}

/// <summary>The tables as JSON: every lookup makes new records, so callers may change what they get.</summary>
public class DatabaseAdapter : IDatabaseAdapter
{
    readonly ContentTables _data = new();

    public void InitDatabase(string databaseName, string json) => _data.Init(databaseName, json);

    public T? Get<T>(string databaseName, string pk) where T : class => _data.Get<T>(databaseName, pk);

    public T GetByName<T>(string databaseName, string name) => _data.GetByField<T>(databaseName, "name", name);

    public T[] GetAll<T>(string databaseName) => _data.GetAll<T>(databaseName);
}

/// <summary>Localised words by key.</summary>
public interface ILocalize
{
    void Load(string json);

    /// <summary>Null for a key that no record names.</summary>
    string? Get(string key);
}

public class Localize : ILocalize
{
    public const string LocalizeDatabaseName = "LocalizeData";

    DatabaseAdapter _db = new();

    public Localize(string json) => Load(json);

    public void Load(string json)
    {
        var db = new DatabaseAdapter();
        db.InitDatabase(LocalizeDatabaseName, json);
        _db = db;
    }

    public string? Get(string key) => _db.GetByName<LocalizeData>(LocalizeDatabaseName, key).value;

    public class LocalizeData
    {
        public string? pk, name, value;
    }
}
