/*
 * Packs a two-chapter story with the tables it needs, first unchanged and then with one patch per
 * case. Files fills in the patch and builds the tables, partly from the packer's own StoryTables
 * lists. The clean test gives the theory its meaning: while the unpatched story packs, a refusal
 * must come from the patch. Each case then expects an error in the named file and at the named
 * block and command, and no manifest.
 */
using Veritale.Pack;

namespace Veritale.Tests.Pack;

/// <summary>A small story that packs clean, and one fault put into it at a time; each is refused by file and item.</summary>
public class StoryRefusalTests
{
    const string Chapter1 = """
        { "pk": "1", "initialBlockPk": "start", "blocks": [
          { "pk": "start", "saveOnEnter": true, "commands": [
            { "__typename": "SetTimeCommand", "startDate": "2021-02-15 06:00:00", "endDate": "2021-02-15 07:00:00" },
            { "__typename": "SetVariableCommand", "variable": { "key": "mood" }, "value": /*value*/"calm" },
            { "__typename": "SayCommand", "storyText": "เช้าวันจันทร์" },
            { "__typename": "ChatCommand", "character": { "pk": "1" }, "chatRoom": { "pk": "/*room*/1" }, "storyText": "ตื่นยัง"/*chat*/ },
            /*before*/{ "__typename": "ChatRoomAnswerCommand", "chatRoom": { "pk": "1" }, "choices": [{ "text": "ตื่นแล้ว", "block": { "pk": "/*choice*/end" } }] } ] },
          { "pk": "share", "saveOnEnter": false, "commands": [
            { "__typename": "QuestSummaryCommand", "title": "สรุป", "quest1": { "pk": "1" }, "quest2": { "pk": "2" }, "quest3": { "pk": "/*quest*/3" } },
            { "__typename": "PopupOpenCommand", "popup": { "title": "ไปต่อ", "action1Block": { "pk": "end" } } }/*popup*/ ] },
          { "pk": "sheet", "saveOnEnter": false, "commands": [
            { "__typename": "ShareCommand", "hideClose": /*hide*/true, "share": { "items": [{ "chatRoom": { "pk": "1" }, "block": { "pk": "end" } }] } } ] },
          { "pk": "end", "saveOnEnter": false, "commands": [
            { "__typename": "AnalyticsChapterEndCommand", "chapter": { "pk": "1" } },
            { "__typename": "EndChapterCommand", "chapter": { "pk": "1" }, "sceneName": "GamePlayScene" }/*end*/ ] } ] }
        """;

    /// <summary>
    /// The last chapter, and so the one that has to end the game. Its first block saves on entry,
    /// which one of the cases turns off.
    /// </summary>
    const string Chapter2 = """
        { "pk": "2", "initialBlockPk": "start", "blocks": [
          { "pk": "start", "saveOnEnter": /*save*/true, "commands": [
            { "__typename": "SetTimeCommand", "startDate": "/*date*/2021-02-16 06:00:00", "endDate": "2021-02-16 07:00:00" },
            { "__typename": "/*ending*/EndGameCommand", "sceneName": "/*scene*/EndGameScene", "endGame": { "pk": "1" } } ] } ] }
        """;

    static (string Path, string Text)[] Files(string patch, string with)
    {
        // Numbers the names from 1: a list of "a" and "b" gives pk "1" with name "a" and pk "2"
        // with name "b". Only localizes rows get a value as well. Names go in unescaped, so a
        // quote in one would break the JSON.
        static string Rows(IEnumerable<string> names, string table) =>
            "[" + string.Join(",", names.Select((name, index) => $$"""{ "pk": "{{index + 1}}", "name": "{{name}}"{{(table == "localizes" ? ", \"value\": \"x\"" : "")}} }""")) + "]";
        // Patches first and strips the markers afterwards, because many patches contain a marker.
        // It runs over both chapters and the localizes table, so a patch must match in just one of
        // them. The "ok" case depends on the exact spacing that Rows writes between "name" and its
        // value.
        string Fill(string text) => System.Text.RegularExpressions.Regex.Replace(patch.Length == 0 ? text : text.Replace(patch, with), @"/\*\w+\*/", "");

        // The text, picture and sound rows come from the StoryTables lists, so a name added there
        // reaches this story without an edit here. The tables at the end are present but empty, so
        // a patch can't refer to a record in them without naming one that is missing.
        return
        [
            ("edition1/chapters/chapter1.json", Fill(Chapter1)),
            ("edition1/chapters/chapter2.json", Fill(Chapter2)),
            ("edition1/tables/chapters.json", """
                [{ "pk": "1", "num": "1", "filepath": "chapters/chapter1.json" }, { "pk": "2", "num": "2", "filepath": "chapters/chapter2.json" }]
                """),
            ("edition1/tables/apps.json", """[{ "pk": "1", "target": "ChatAppViewController" }]"""),
            ("edition1/tables/characters.json", """[{ "pk": "1", "name": "ใบเตย" }, { "pk": "13", "name": "ฉัน" }]"""),
            ("edition1/tables/chatrooms.json", """[{ "pk": "1", "name": "ใบเตย", "backgroundType": "Simple" }, { "pk": "2", "backgroundType": "Tiled" }]"""),
            ("edition1/tables/quests.json", """[{ "pk": "1", "type": "1" }, { "pk": "2", "type": "2" }, { "pk": "3", "type": "3" }]"""),
            ("edition1/tables/endgames.json", """[{ "pk": "1", "num": "careful" }]"""),
            ("edition1/tables/questions.json", """[{ "pk": "1", "real": true }, { "pk": "2", "real": false }]"""),
            ("edition1/tables/localizes.json", Fill(Rows(StoryTables.Texts, "localizes"))),
            ("edition1/tables/images.json", Rows(StoryTables.Pictures, "images")),
            ("edition1/tables/audios.json", Rows([.. StoryTables.Sounds, "bgm_endgame_1"], "audios")),
            .. new[] { "albums", "minigames", "news", "movies", "stickers", "snsfeeds", "searchtags", "contacts" }
                .Select(table => ($"edition1/tables/{table}.json", "[]")),
        ];
    }

    /// <summary>
    /// Some rows depend on what else the story holds. Room 9 is in no table, but room 2 exists, so
    /// moving the chat there is valid in itself and leaves the answer in room 1 without a message
    /// before it: the error falls on command 5, not on the chat. With a command added after the
    /// popup, the popup is blamed (command 2); with one added after the chapter's end, the added
    /// command is blamed (command 3).
    /// </summary>
    static readonly (string Case, string Patch, string With, string File, string Item)[] Table =
    [
        ("unknown command", "SayCommand", "ShoutCommand", "chapter1.json", "block \"start\", command 3 (ShoutCommand)"),
        ("block that is not there", "/*choice*/end", "later", "chapter1.json", "block \"start\", command 5"),
        ("room that is not there", "/*room*/1", "9", "chapter1.json", "block \"start\", command 4"),
        ("picture that is not built", "/*chat*/", ", \"chatType\": \"Picture\", \"picture\": \"pictures/gone.png\"", "chapter1.json", "block \"start\", command 4"),
        ("sound that is not there", "/*before*/", """{ "__typename": "PlaySoundCommand", "soundName": "boom" },""", "chapter1.json", "block \"start\", command 5"),
        ("text the phone needs", "\"name\": \"ok\"", "\"name\": \"okay\"", "localizes.json", "name \"ok\""),
        ("scene the game lacks", "/*scene*/EndGameScene", "FinaleScene", "chapter2.json", "block \"start\", command 2"),
        ("first block that does not save", "/*save*/true", "false", "chapter2.json", "block \"start\""),
        ("date the game cannot read", "/*date*/2021-02-16 06:00:00", "16/02/2021", "chapter2.json", "block \"start\", command 1"),
        ("question before any message", "/*room*/1", "2", "chapter1.json", "block \"start\", command 5"),
        ("summary of a missing quest", "/*quest*/3", "7", "chapter1.json", "block \"share\", command 1"),
        ("share sheet that can be closed", "/*hide*/true", "false", "chapter1.json", "block \"sheet\", command 1"),
        ("command after a popup with blocks", "/*popup*/", """, { "__typename": "SayFinishCommand" }""", "chapter1.json", "block \"share\", command 2"),
        ("analytics after the end", "/*end*/", """, { "__typename": "AnalyticsChapterEndCommand" }""", "chapter1.json", "block \"end\", command 3"),
        ("last chapter that does not end the game", "/*ending*/EndGameCommand", "EndChapterCommand", "chapter2.json", "the last chapter"),
        ("variable that is not a text", "/*value*/\"calm\"", "1", "chapter1.json", "block \"start\", command 2"),
        ("story movie without its wait", "/*before*/", """{ "__typename": "MediaMovieCommand", "movie": { "pk": "1" } },""", "chapter1.json", "block \"start\", command 5"),
        ("screen command in a chapter", "/*before*/", """{ "__typename": "UIHomeCommand" },""", "chapter1.json", "block \"start\", command 5"),
    ];

    /// <summary>
    /// Only the case name is handed to the theory, which finds the rest of the row by it; names
    /// must therefore be unique.
    /// </summary>
    public static TheoryData<string> Cases => [.. Table.Select(row => row.Case)];

    [Fact]
    public void The_small_story_packs_clean()
    {
        // An empty patch leaves the story as written, apart from the markers.
        using var sources = new Sources(Files("", ""));
        sources.PackWell();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_story_is_refused_by_file_and_item(string name)
    {
        var (_, patch, with, file, item) = Table.Single(row => row.Case == name);
        using var sources = new Sources(Files(patch, with));
        var errors = sources.Pack().Errors;

        // Looks for one matching error among possibly several: the movie inserted without its
        // wait, for example, also names a record that the empty movies table lacks. The item is
        // matched in part, so the expected text can stop at the command number.
        Assert.Contains(errors, error => error.File.EndsWith(file, StringComparison.Ordinal) && error.Item.Contains(item, StringComparison.Ordinal));
        // A fault in either chapter or in a table keeps the whole edition from being published.
        Assert.False(File.Exists(sources.Host("edition1/latest/manifest.json")));
    }
}
