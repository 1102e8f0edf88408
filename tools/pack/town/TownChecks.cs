using Newtonsoft.Json.Linq;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Pack;

/// <summary>
/// Refuses a broken story of edition 2, naming the file and the item: tables the engine cannot start without, the rows it
/// looks for by a fixed key, rule texts, and the flowchart. The checks start once a fact or a chapter block is written, so
/// that content for the packer's own use (sequences, pictures) need not be a whole story.
/// </summary>
static class TownChecks
{
    /// <summary>The tables that the engine loads when a scene starts; each file must be there, if only as [].</summary>
    public static readonly string[] Loaded =
    [
        "audios", "backgrounds", "calendarevents", "characters", "chapters", "chatrooms", "endgames", "facts", "gameevents",
        "items", "images", "locations", "movies", "apps", "quests", "snsfeeds", "whispers",
    ];

    /// <param name="chapterFiles">Each chapter file that parsed, by its built path.</param>
    public static IEnumerable<ContentError> Run(
        IReadOnlyDictionary<string, JArray> tables, IReadOnlyDictionary<string, string> tableSources,
        IReadOnlyDictionary<string, (string Source, JToken Json)> chapterFiles)
    {
        var written = tables.GetValueOrDefault("facts") is { Count: > 0 }
            || chapterFiles.Values.Any(file => file.Json["blocks"] is JArray { Count: > 0 });
        if (!written) return [];

        var town = new Town(tables, tableSources, chapterFiles);
        var errors = new List<ContentError>();
        errors.AddRange(Tables(town));
        errors.AddRange(RuleChecks.Run(town));
        errors.AddRange(FlowChecks.Run(town));
        return errors;
    }

    static IEnumerable<ContentError> Tables(Town town)
    {
        foreach (var table in Loaded.Where(table => !town.Tables.ContainsKey(table)))
            yield return new ContentError($"tables/{table}.json", "the file", "the engine loads this table at every scene start; write [] if it has no rows");

        // The engine looks pks up as they are written, and every table's keys by one rule: lower case.
        foreach (var (table, rows) in town.Tables)
            foreach (var pk in rows.OfType<JObject>().Select(row => Story.Text(row["pk"])).OfType<string>().Where(pk => pk != pk.ToLowerInvariant()))
                yield return new ContentError(town.SourceOf(table), $"pk \"{pk}\"", "a pk is written in lower case");

        foreach (var (table, pk, why) in new[]
        {
            ("chapters", "1", "the engine plays the flowchart of chapter \"1\""),
            ("facts", "1", "a new game starts with the rules of fact \"1\""),
            ("characters", "1", "character \"1\" is the player"),
        })
        {
            if (town.Tables.ContainsKey(table) && town.Row(table, pk) is null)
                yield return new ContentError(town.SourceOf(table), $"pk \"{pk}\"", "there is no such record; " + why);
        }

        if (town.Tables.ContainsKey("facts"))
            foreach (var pk in town.Rows("facts").Select(row => Story.Text(row["pk"])).OfType<string>().Where(pk => !int.TryParse(pk, out _)))
                yield return new ContentError(town.SourceOf("facts"), $"pk \"{pk}\"", "a fact's pk is a whole number, by which the story moves from fact to fact");

        if (town.Row("chapters", "1") is { } chapter && Story.Text(chapter["filepath"]) is var flowchart && !town.Chapters.ContainsKey(flowchart ?? ""))
            yield return new ContentError(town.SourceOf("chapters"), "pk \"1\": filepath", $"\"{flowchart}\" is no chapter file of chapters/");

        if (town.Tables.ContainsKey("gameevents") && !town.HasEvent("900"))
            yield return new ContentError(town.SourceOf("gameevents"), "eventId \"900\"", "no event has it; the map sends the player home by event \"900\"");

        if (town.Tables.ContainsKey("apps"))
        {
            var targets = town.Rows("apps").Select(row => Story.Text(row["target"])).OfType<string>().ToList();
            if (!targets.Contains("AppChatGroupViewController"))
                yield return new ContentError(town.SourceOf("apps"), "target \"AppChatGroupViewController\"", "no app opens the chat list, which the map's phone counts for");
            foreach (var twice in targets.GroupBy(target => target).Where(group => group.Count() > 1))
                yield return new ContentError(town.SourceOf("apps"), $"target \"{twice.Key}\"", "two apps open the same screen, so their badges would be one");
        }
    }
}

/// <summary>Edition 2's content as its checks read it: the tables, and the blocks of the chapter files by pk.</summary>
sealed class Town(
    IReadOnlyDictionary<string, JArray> tables, IReadOnlyDictionary<string, string> tableSources,
    IReadOnlyDictionary<string, (string Source, JToken Json)> chapters)
{
    public IReadOnlyDictionary<string, JArray> Tables { get; } = tables;
    public IReadOnlyDictionary<string, (string Source, JToken Json)> Chapters { get; } = chapters;

    public string SourceOf(string table) => tableSources.GetValueOrDefault(table, $"tables/{table}.json");

    public IEnumerable<JObject> Rows(string table) => Tables.GetValueOrDefault(table)?.OfType<JObject>() ?? [];

    public JObject? Row(string table, string? pk) => Find(table, "pk", pk);

    public JObject? Find(string table, string field, string? value) =>
        value is null ? null : Rows(table).FirstOrDefault(row => Story.Text(row[field]) == value);

    /// <summary>A reference into a table the edition does not have is not checked here: the table's own absence is refused.</summary>
    public bool Has(string table, string field, string? value) => !Tables.ContainsKey(table) || Find(table, field, value) is not null;

    public bool HasEvent(string? eventId) => Has("gameevents", "eventId", eventId);

    /// <summary>Every block of every chapter file: its pk, the file it is in, and the block.</summary>
    public IEnumerable<(string Pk, string Source, JObject Block)> Blocks => Chapters.Values
        .SelectMany(file => (file.Json["blocks"] as JArray ?? []).OfType<JObject>()
            .Select(block => (Story.Text(block["pk"]) ?? "", file.Source, block)));

    public bool HasBlock(string? pk) => Blocks.Any(block => block.Pk == pk);

    /// <summary>A new game's variables: those the engine makes with the value "0".</summary>
    public static bool IsStartVariable(string key) => VariableState.InitKey.Contains(key);
}
