using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;

namespace Veritale.Pack;

/// <summary>
/// Everything a chapter or a table names that must exist: commands, blocks, records of other tables, built pictures and sounds,
/// scenes, and dates the game can read. Keys are matched as the game matches them, without regard to case.
/// </summary>
static class StoryReferences
{
    /// <summary>Edition 1's scenes, as the game's table of scenes will list them.</summary>
    public static readonly IReadOnlySet<string> Scenes = new HashSet<string>(StringComparer.Ordinal)
    {
        "LogoScene", "InitLibScene", "PreloadDataScene", "StartScene", "VolumeUpScene", "IntroScene", "EvaluationScene",
        "PostEvaluationScene", "GamePlayScene", "EndChapterScene", "CreditScene", "EndGameScene", "v2_LogoScene",
        "CheckQRScene", "ClassifyNewsScene", "PhotoHuntScene", "TranslateScene", "CapturePhotoScene", "CaptureVideoScene", "CheckNewsScene",
    };

    // A record carried by a command or nested in a record: the key that holds it, and the table its pk must be in.
    static readonly Dictionary<string, string> Records = new(StringComparer.OrdinalIgnoreCase)
    {
        ["character"] = "characters", ["author"] = "characters", ["publisher"] = "characters", ["chatRoom"] = "chatrooms",
        ["movie"] = "movies", ["sticker"] = "stickers", ["quest"] = "quests", ["quest1"] = "quests", ["quest2"] = "quests",
        ["quest3"] = "quests", ["endGame"] = "endgames", ["chapter"] = "chapters", ["album"] = "albums", ["news"] = "news",
        ["tags"] = "searchtags", ["searchTags"] = "searchtags", ["searchTag"] = "searchtags",
    };

    // A record named by its pk alone, as a text.
    static readonly Dictionary<string, string> PkTexts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["characterPk"] = "characters", ["authorPk"] = "characters", ["newsPk"] = "news", ["newsPks"] = "news",
    };

    // Keys that hold the path of a built picture, though their names do not end in "path".
    static readonly HashSet<string> PicturePaths = new(StringComparer.OrdinalIgnoreCase)
    {
        "avatar", "avatarLarge", "coverPicture", "backgroundPicture", "imageHeader", "imageBody", "picture", "url",
    };

    // Keys of minigame settings that name a picture of the images table.
    static readonly HashSet<string> PictureNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "image", "sourceImage", "itemImage1", "itemImage2", "itemImage3",
    };

    static readonly HashSet<string> DateKeys = new(StringComparer.OrdinalIgnoreCase) { "startDate", "endDate", "createdAt" };

    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static IEnumerable<ContentError> InChapter(Story story, StoryChapter chapter)
    {
        foreach (var (block, index, command) in chapter.Commands)
        {
            var item = block.Item(index);
            var type = Story.TypeOf(command);
            if (!CommandTypes.ByName.ContainsKey(type))
            {
                yield return new ContentError(chapter.Source, item, "\"__typename\" names no command of the game");
                continue;
            }

            if (Unreadable(command) is { } why) yield return new ContentError(chapter.Source, item, why);
            foreach (var problem in Walk(story, command, chapter, paths: true)) yield return new ContentError(chapter.Source, item, problem);
        }
    }

    public static IEnumerable<ContentError> InTables(Story story)
    {
        foreach (var (table, rows) in story.Tables)
        {
            foreach (var row in rows.OfType<JObject>())
            {
                var item = $"pk \"{Story.Text(row["pk"])}\"";
                foreach (var problem in Walk(story, row, chapter: null, paths: false, own: table))
                    yield return new ContentError(story.SourceOf(table), item, problem);
            }
        }
    }

    static string? Unreadable(JObject command)
    {
        try
        {
            CommandTypes.Read(command);
            return null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            return $"the game cannot read it: {error.Message}";
        }
    }

    /// <summary>What is broken among the keys under a command or a record. Table fields ending in "path" are checked by the tables.</summary>
    static IEnumerable<string> Walk(Story story, JContainer root, StoryChapter? chapter, bool paths, string? own = null)
    {
        foreach (var field in root.Descendants().OfType<JProperty>())
        {
            var name = field.Name;
            var value = field.Value;
            var text = Story.Text(value);

            // A quest's targets are keyed by view, and "News" there is the news app, not an article.
            if (field.Parent?.Parent is JProperty { Name: var parent } && parent.Equals("targets", StringComparison.OrdinalIgnoreCase)) continue;

            if (value is JObject blockReference && (name.Equals("block", StringComparison.OrdinalIgnoreCase) || name.EndsWith("Block", StringComparison.OrdinalIgnoreCase)))
            {
                var pk = Story.Text(blockReference["pk"]);
                if (chapter is not null && !chapter.HasBlock(pk)) yield return $"{name} names block \"{pk}\", which the chapter lacks";
            }
            else if (Records.TryGetValue(name, out var table) && own != table)
            {
                foreach (var record in value is JArray list ? list.OfType<JObject>() : value is JObject one ? [one] : [])
                {
                    var pk = Story.Text(record["pk"]);
                    if (table == "albums" && pk == "") continue;
                    if (!story.HasPk(table, pk)) yield return $"{name} names pk \"{pk}\", which tables/{table}.json lacks";
                }
            }
            else if (PkTexts.TryGetValue(name, out table))
            {
                foreach (var pk in value is JArray list ? list.Select(Story.Text) : [text])
                    if (!story.HasPk(table, pk)) yield return $"{name} names pk \"{pk}\", which tables/{table}.json lacks";
            }
            else if (name.Equals("minigameName", StringComparison.OrdinalIgnoreCase) && text is { Length: > 0 } && !story.HasName("minigames", text))
                yield return $"no minigame is named \"{text}\"";
            else if (name.Equals("soundName", StringComparison.OrdinalIgnoreCase) && !story.HasName("audios", text))
                yield return $"no sound of tables/audios.json is named \"{text}\"";
            else if (name.Equals("sceneName", StringComparison.OrdinalIgnoreCase) && (text is null || !Scenes.Contains(text)))
                yield return $"\"{text}\" is not a scene of the game";
            else if (DateKeys.Contains(name) && text is { Length: > 0 } && !IsDate(text))
                yield return $"\"{text}\" is not a date written {DateFormat}";
            else if ((PicturePaths.Contains(name) || own == "apps" && name == "image") && (value is JArray ? value.Select(Story.Text) : [text]) is var files)
            {
                foreach (var file in files.Where(file => file is { Length: > 0 } && !story.Built.Contains(file)))
                    yield return $"{name}: \"{file}\" is not a built file";
            }
            else if (PictureNames.Contains(name) && own is null or "minigames" && text is { Length: > 0 } && !story.HasName("images", text))
                yield return $"{name}: no record of the images table is named \"{text}\"";
            else if (paths && text is { Length: > 0 } && name.EndsWith("path", StringComparison.OrdinalIgnoreCase) && !story.Built.Contains(text))
                yield return $"{name}: \"{text}\" is not a built file";
            else if (paths && text is { Length: > 0 } && name.EndsWith("imageName", StringComparison.OrdinalIgnoreCase) && !story.HasName("images", text))
                yield return $"{name}: no record of the images table is named \"{text}\"";
        }
    }

    public static bool IsDate(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
