/*
 * Checks the packed story as data, without running the game: each table must load and read as its
 * record type, and each chapter must be made of commands the engine knows. Both tests start from
 * the built manifest, whose paths lead to the table and chapter files. A new kind of table has to
 * be added to Tables to be covered.
 */
using Newtonsoft.Json.Linq;
using Veritale.Pack;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition1.Content;

/// <summary>The shipped story of edition 1, packed as the game gets it, read by the engine's own tables and command reader.</summary>
[Collection("Shipped content")]
public class StoryContentTests
{
    static readonly string Repository = Path.GetFullPath(Path.Combine(GameDriver.Artifacts, ".."));

    // Each manifest table under the name the engine looks it up by, with the record it reads.
    static readonly (string Key, string Database, Type Record)[] Tables =
    [
        ("albums", "AlbumData", typeof(Album)), ("apps", "HomeData", typeof(App)), ("chapters", "ChapterData", typeof(ChapterData)),
        ("characters", "CharacterData", typeof(Character)), ("chatrooms", "ChatRoomData", typeof(ChatRoom)),
        ("endgames", "EndGameData", typeof(EndGame)), ("minigames", "MinigameData", typeof(Minigame)), ("stickers", "StickerData", typeof(Sticker)),
        ("quests", "QuestData", typeof(Quest)), ("snsfeeds", "SNSData", typeof(SNSFeed)), ("searchtags", "SearchTagData", typeof(SearchTag)),
        ("news", "NewsData", typeof(News)), ("movies", "MovieData", typeof(Movie)), ("contacts", "ContactData", typeof(Contact)),
        ("images", "ImageData", typeof(Picture)), ("audios", "AudioData", typeof(Veritale.Scripts.Narrative.Components.Audio)), ("localizes", "LocalizeData", typeof(Localize.LocalizeData)),
        ("questions", "QuestionData", typeof(Question)),
    ];

    static JObject Manifest()
    {
        // The value is thrown away; the property is read so that the host's files are there before
        // the manifest is opened.
        _ = ShippedContent.Edition1Host;
        return JObject.Parse(File.ReadAllText(Veritale.Platform.Assets.PathOf("host/edition1/latest/manifest.json")));
    }

    static string Built(string path) => File.ReadAllText(Veritale.Platform.Assets.PathOf("host/edition1/" + path));

    [Fact]
    public void Every_table_loads_into_the_engine_and_every_record_reads()
    {
        var manifest = Manifest();
        var database = new DatabaseAdapter();
        foreach (var (key, name, record) in Tables)
        {
            database.InitDatabase(name, Built((string)manifest["data"]![key]!));
            // The record type is known only at run time, so the generic GetAll is closed over it
            // by reflection. Reading all rows also makes a record that cannot be read fail here.
            var rows = typeof(IDatabaseAdapter).GetMethod(nameof(IDatabaseAdapter.GetAll))!.MakeGenericMethod(record).Invoke(database, [name]);
            Assert.NotEmpty((Array)rows!);
        }

        // Keys that code relies on: app 1 must open the chat, and character 13 must exist.
        Assert.Equal("ChatAppViewController", database.Get<App>("HomeData", "1")?.target);
        Assert.NotNull(database.Get<Character>("CharacterData", "13"));
        Assert.Equal(["1", "2", "3"], manifest["chapters"]!.Select(chapter => (string)chapter["pk"]!));
    }

    [Fact]
    public void Every_chapter_reads_as_the_engine_s_commands_and_ends_as_the_game_needs()
    {
        var manifest = Manifest();
        var chapters = manifest["chapters"]!.Select(chapter => JObject.Parse(Built((string)chapter["filepath"]!))).ToList();
        foreach (var chapter in chapters)
        {
            var commands = chapter["blocks"]!.SelectMany(block => block["commands"]!).Cast<JObject>().Select(CommandTypes.Read).ToList();
            // A command the reader does not know comes back as null, so this catches a mistyped or
            // unsupported one.
            Assert.All(commands, Assert.NotNull);
            Assert.Contains(commands, command => command is QuestSummaryCommand);
        }

        var ends = chapters.Select(chapter => chapter["blocks"]!.SelectMany(block => block["commands"]!).Cast<JObject>().Select(CommandTypes.Read).ToList()).ToList();
        // All chapters but the last must lead back into the play scene for the next one.
        Assert.All(ends[..^1], commands => Assert.Contains(commands, command => command is EndChapterCommand { SceneName: "GamePlayScene" }));
        // The last chapter instead holds both endings, 1 and 2, each once; sorting makes their
        // order in the blocks irrelevant.
        Assert.Equal(["1", "2"], ends[^1].OfType<EndGameCommand>().Select(end => end.EndGame?.Pk).Order());
    }
}
