using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>One block of a chapter file: its commands as written, in running order.</summary>
sealed record StoryBlock(string Pk, bool SaveOnEnter, IReadOnlyList<JObject> Commands)
{
    /// <summary>How an error names a command: by its block and its place there, which is how an author finds it.</summary>
    public string Item(int index) => $"block \"{Pk}\", command {index + 1} ({Story.TypeOf(Commands[index])})";
}

/// <summary>A chapter file: the chapter record that plays it, and its blocks in file order.</summary>
sealed record StoryChapter(string Source, string Pk, string? InitialBlockPk, IReadOnlyList<StoryBlock> Blocks)
{
    public bool HasBlock(string? pk) => Blocks.Any(block => block.Pk == pk);

    public IEnumerable<(StoryBlock Block, int Index, JObject Command)> Commands =>
        Blocks.SelectMany(block => block.Commands.Select((command, index) => (block, index, command)));
}

/// <summary>
/// Edition 1's story as the checks see it: the tables with their pks and names, and the chapters in the order they are played.
/// </summary>
sealed class Story(IReadOnlyDictionary<string, JArray> tables, IReadOnlyDictionary<string, string> tableSources, ISet<string> built)
{
    public IReadOnlyDictionary<string, JArray> Tables { get; } = tables;
    public ISet<string> Built { get; } = built;
    public List<StoryChapter> Chapters { get; } = [];

    readonly Dictionary<string, HashSet<string>> pks = [];
    readonly Dictionary<string, HashSet<string>> names = [];

    public string SourceOf(string table) => tableSources.GetValueOrDefault(table, $"tables/{table}.json");

    public IEnumerable<JObject> Rows(string table) => Tables.GetValueOrDefault(table)?.OfType<JObject>() ?? [];

    public JObject? Row(string table, string? pk) => Rows(table).FirstOrDefault(row => Text(row["pk"]) == pk);

    public bool HasPk(string table, string? pk) => pk is not null && Set(pks, table, "pk").Contains(pk);

    public bool HasName(string table, string? name) => name is not null && Set(names, table, "name").Contains(name);

    HashSet<string> Set(Dictionary<string, HashSet<string>> sets, string table, string field)
    {
        if (!sets.TryGetValue(table, out var set))
            sets[table] = set = [.. Rows(table).Select(row => Text(row[field])).OfType<string>()];
        return set;
    }

    /// <summary>A value as the game reads it into a text field: a text as it stands, a number as its digits, anything else none.</summary>
    public static string? Text(JToken? token) => token is JValue { Type: JTokenType.String or JTokenType.Integer or JTokenType.Float } value
        ? Convert.ToString(value.Value, System.Globalization.CultureInfo.InvariantCulture)
        : null;

    public static string TypeOf(JObject command) => Text(command["__typename"]) ?? "no __typename";

    /// <summary>The value of a key, matched as the game matches keys: without regard to case.</summary>
    public static JToken? Get(JObject? json, string key) => json?.GetValue(key, StringComparison.OrdinalIgnoreCase);

    public static bool Is(JObject command, string type) => TypeOf(command) == type;

    /// <summary>Reads a chapter file into blocks, or refuses the shape that the chapter loader could not take.</summary>
    public static StoryChapter? ReadChapter(string source, JToken json, Action<ContentError> refuse)
    {
        if (json is not JObject chapter || Text(chapter["pk"]) is not { } pk || chapter["blocks"] is not JArray blocks)
        {
            refuse(new ContentError(source, "the file", "a chapter is an object with \"pk\", \"initialBlockPk\" and \"blocks\""));
            return null;
        }

        var read = new List<StoryBlock>();
        for (var index = 0; index < blocks.Count; index++)
        {
            if (blocks[index] is not JObject block || Text(block["pk"]) is not { } blockPk || block["commands"] is not JArray commands
                || commands.Any(command => command is not JObject))
            {
                refuse(new ContentError(source, $"block {index + 1}", "a block is an object with a \"pk\" and a \"commands\" array of objects"));
                return null;
            }

            if (read.Any(other => other.Pk == blockPk))
                refuse(new ContentError(source, $"block \"{blockPk}\"", "two blocks have this pk"));
            read.Add(new StoryBlock(blockPk, block["saveOnEnter"]?.Type == JTokenType.Boolean && (bool)block["saveOnEnter"]!,
                [.. commands.Cast<JObject>()]));
        }

        return new StoryChapter(source, pk, Text(chapter["initialBlockPk"]), read);
    }
}
