using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Manager;

/// <summary>What the scene services read of the stored content when they are created: the manifest and one table each.</summary>
static class StoredContent
{
    public static VeritaleManifest ReadManifest() => SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag) ?? new();

    /// <summary>The text of a table's stored file.</summary>
    /// <exception cref="ArgumentException">The file is not stored.</exception>
    /// <exception cref="InvalidDataException">The manifest names no file for the table.</exception>
    public static string ReadTable(VeritaleManifest manifest, string table, Func<DatabaseData, string?> file) =>
        manifest.data is { } data && file(data) is { Length: > 0 } name
            ? SaveLoad.LoadString(name, SaveLoad.DefaultTag)
            : throw new InvalidDataException($"The manifest names no file for the table {table}.");

    /// <summary>A database of one empty table, which stays empty when its file cannot be read, so that lookups find nothing.</summary>
    public static DatabaseAdapter EmptyTable(string table)
    {
        var database = new DatabaseAdapter();
        database.InitDatabase(table, "[]");
        return database;
    }
}
