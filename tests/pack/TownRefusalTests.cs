/*
 * Checks the packer's refusals against one tiny story held as text. Files builds the source files
 * from two templates and a few inline tables, swaps one marked or literal snippet for a faulty
 * one, and strips the markers that remain. Table pairs each fault with the file and item that the
 * error must name, Cases hands the case names to the theory, and the theory looks its row up again
 * by name. The clean test gives the refusals their meaning: without a patch the same text packs,
 * so an error comes from the patch.
 */
using Veritale.Pack;

namespace Veritale.Tests.Pack;

/// <summary>A small story of edition 2 that packs clean, and one fault put into it at a time; each is refused by file and item.</summary>
public class TownRefusalTests
{
    const string Rules = """
        rule boot no_repeat { when true then EventActiveCommand("1"); BlockStartCommand("hello"); }
        rule event_900 no_repeat { when DateTimeState.time >= 5 && VariableState.GetVariable("/*variable*/team").value == 0 then EventActiveCommand("900"); }
        rule ask no_repeat { when GameEventState.GetEvent("1").playTime > 0 then /*then*/ChatRoomForcePlayCommand("1"); BlockStartCommand("ask"); }
        """;

    /// <summary>
    /// Expected items count commands from 1 within their block, so adding, removing or moving a
    /// command here shifts the numbers in Table. In block "hello" the ItemAddCommand is command 3,
    /// after the chat and the If; in "ask" the picture question is command 4.
    /// </summary>
    const string Chapter = """
        { "pk": "1", "blocks": [
          { "pk": "hello", "chatroomPk": "1", "commands": [
            { "typename": "ChatCommand", "character": { "pk": "2" }, "chatRoom": { "pk": "/*room*/1" }, "storyText": "สวัสดี" },
            { "typename": "IfCommand", "variable": { "key": "team" }, "targetValue": "1" },
            /*branch*/{ "typename": "ItemAddCommand", "itemPk": "/*item*/1" },
            { "typename": "EndIfCommand" } ] },
          { "pk": "ask", "chatroomPk": "1", "commands": [
            { "typename": "ChatCommand", "character": { "pk": "2" }, "chatRoom": { "pk": "1" }, "storyText": "ภาพนี้ใครถ่าย" },
            /*back*/{ "typename": "ChatRoomActiveBackCommand" },
            { "typename": "WaitBlockCommand", "blockPk": "/*wait*/ask", "duration": 1 },
            { "typename": "ChatRoomPictureAnswerCommand", "chatRoom": { "pk": "1" }, "evidenceData": "whole",
              "correctBlock": { "pk": "/*answer*/right" }, "similarBlock": { "pk": "right" }, "wrongBlock": { "pk": "right" } } ] },
          { "pk": "right", "chatroomPk": "1", "commands": [
            { "typename": "ChatCommand", "character": { "pk": "2" }, "chatRoom": { "pk": "1" }, "storyText": "ใช่เลย" }/*end*/ ] } ] }
        """;

    /// <summary>
    /// Returns path and text pairs for a whole edition, with the patch applied to the rules, the
    /// chapter and the game events. A patch found in none of them changes nothing, and its case
    /// then fails for want of an error. An empty patch means the clean story.
    /// </summary>
    static (string Path, string Text)[] Files(string patch, string with)
    {
        // The patch goes in before the markers are stripped, since many patches contain a marker.
        // The length check is needed because string.Replace throws on an empty search text.
        string Fill(string text) => System.Text.RegularExpressions.Regex.Replace(patch.Length == 0 ? text : text.Replace(patch, with), @"/\*\w+\*/", "");
        // A fact carries its rules as one JSON string, so the filled text is quoted and escaped
        // here before it lands in the table unquoted.
        var rules = Newtonsoft.Json.JsonConvert.ToString(Fill(Rules));
        var tables = new Dictionary<string, string>
        {
            ["facts"] = $$"""[{ "pk": "1", "body": {{rules}} }]""",
            ["chapters"] = """[{ "pk": "1", "filepath": "chapters/chapter1.json" }]""",
            ["characters"] = """[{ "pk": "1", "name": "ฉัน" }, { "pk": "2", "name": "น้ำฝน" }]""",
            ["chatrooms"] = """[{ "pk": "1", "name": "น้ำฝน" }]""",
            ["gameevents"] = Fill("""[{ "pk": "1", "eventId": "1" }, { "pk": "/*pk*/home", "eventId": "900" }]"""),
            ["apps"] = """[{ "pk": "1", "target": "AppChatGroupViewController" }]""",
            ["items"] = """[{ "pk": "1", "name": "ภาพเต็ม" }]""",
        };
        // Each table in TownChecks.Loaded gets a file, and one without rows here becomes an empty
        // array, because a table may be empty but not absent.
        return
        [
            ("edition2/chapters/chapter1.json", Fill(Chapter)),
            .. TownChecks.Loaded.Select(table => ($"edition2/tables/{table}.json", tables.GetValueOrDefault(table, "[]"))),
        ];
    }

    static readonly (string Case, string Patch, string With, string File, string Item)[] Table =
    [
        ("rule that does not parse", "/*then*/", "when ", "facts.json", "fact \"1\", rule \"ask\""),
        ("call of no command", "/*then*/", "ShoutCommand(\"1\"); ", "facts.json", "fact \"1\", rule \"ask\""),
        ("call that a rule cannot make", "/*then*/", "ItemAddCommand(\"1\"); ", "facts.json", "fact \"1\", rule \"ask\""),
        ("argument its command cannot read", "/*then*/", "DeathDateCommand(\"soon\", 0); ", "facts.json", "fact \"1\", rule \"ask\""),
        ("block that is not there", "BlockStartCommand(\"hello\")", "BlockStartCommand(\"later\")", "facts.json", "fact \"1\", rule \"boot\""),
        ("variable a new game lacks", "/*variable*/team", "mood", "facts.json", "fact \"1\", rule \"event_900\""),
        ("member that rules cannot read", "DateTimeState.time", "DateTimeState.GetType()", "facts.json", "fact \"1\", rule \"event_900\""),
        ("rule name used twice", "rule ask", "rule boot", "facts.json", "fact \"1\", rule \"boot\""),
        ("no rule that offers the way home", "rule event_900", "rule home", "facts.json", "rule \"event_900\""),
        ("forced chat without its way back", "/*back*/{ \"typename\": \"ChatRoomActiveBackCommand\" },", "", "facts.json", "fact \"1\", rule \"ask\""),
        ("pk in capitals", "/*pk*/home", "Home", "gameevents.json", "pk \"Home\""),
        ("chat outside its block's room", "/*room*/1", "2", "chapter1.json", "block \"hello\", command 1 (ChatCommand)"),
        ("item that is not there", "/*item*/1", "7", "chapter1.json", "block \"hello\", command 3 (ItemAddCommand)"),
        ("question right after an If", "/*branch*/", "{ \"typename\": \"WaitBlockCommand\", \"blockPk\": \"hello\", \"duration\": 1 },", "chapter1.json", "block \"hello\", command 3 (WaitBlockCommand)"),
        ("wait on another block", "/*wait*/ask", "hello", "chapter1.json", "block \"ask\", command 3 (WaitBlockCommand)"),
        ("answer that leads back to its question", "/*answer*/right", "ask", "chapter1.json", "block \"ask\", command 4 (ChatRoomPictureAnswerCommand)"),
        ("save in a block", "/*end*/", ", { \"typename\": \"SaveCommand\" }", "chapter1.json", "block \"right\", command 2 (SaveCommand)"),
        ("command the engine passes over", "/*end*/", ", { \"typename\": \"ShoutCommand\" }", "chapter1.json", "block \"right\", command 2 (ShoutCommand)"),
    ];

    /// <summary>
    /// Only the names travel through the test runner, so each must be unique: Single in the theory
    /// throws on a repeated one.
    /// </summary>
    public static TheoryData<string> Cases => [.. Table.Select(entry => entry.Case)];

    [Fact]
    public void The_small_story_packs_clean()
    {
        using var sources = new Sources(Files("", ""));
        sources.PackWell();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fault_is_refused_by_file_and_item(string name)
    {
        var (_, patch, with, file, item) = Table.Single(entry => entry.Case == name);
        using var sources = new Sources(Files(patch, with));
        var errors = sources.Pack().Errors;
        // One matching error is enough, since a fault may cause others as well. The file is
        // compared by its ending because the reported path includes a folder, while the item must
        // match exactly.
        Assert.Contains(errors, error => error.File.EndsWith(file, StringComparison.Ordinal) && error.Item == item);
    }

    [Fact]
    public void A_table_that_the_engine_loads_must_be_there()
    {
        using var sources = new Sources(Files("", ""));
        // The clean story passes with this table present, so its absence is the only fault.
        File.Delete(Path.Combine(sources.Root, "content/edition2/tables/whispers.json"));
        Assert.Contains(sources.Pack().Errors, error => error.File == "tables/whispers.json");
    }
}
