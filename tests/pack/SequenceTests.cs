/*
 * Compiles a four-block dialogue sequence through the packer and checks the result in two ways.
 * The first test packs it unchanged and reads the shipped JSON back, checking the timing of the
 * clips on each track against the blocks. The theory puts one patch from Table into the same text
 * and expects an error that names the right block or line, with nothing shipped. Files prepares
 * both, together with the tables that the sequence refers to.
 */
using Newtonsoft.Json.Linq;
using Veritale.Pack;

namespace Veritale.Tests.Pack;

/// <summary>A small dialogue sequence that packs clean, and one fault put into it at a time; each is refused by file and block.</summary>
public class SequenceTests
{
    const string Sequence = """
        { "cast": { "1": "ฉัน", "2": "น้ำฝน" },
          "blocks": [
            { "block": "เริ่ม",
              "stage": [ { "background": "1" }, { "music": "bgm_talk" }, { "character": "2", "from": "OuterLeft", "to": "Left" } ],
              "lines": [
                { "who": "2", "say": "มีข่าวใหม่ในกลุ่มแชต"/*line*/, "pose": "/*pose*/HappyLoop" },
                { "who": "1", "say": "จริงเหรอ", "box": "/*box*/Thinking" } ],
              "items": [/*items*/"7"],
              "question": { "ask": "เชื่อไหม", "choices": [ { "say": "ตรวจก่อน", "jumpTo": "/*choice*/ตรวจ" }, { "say": "เชื่อเลย" } ] },
              "jumpTo": "เชื่อ" },
            { "block": "/*name*/ตรวจ",
              "lines": [ { "who": "2", "say": "ดีมาก" } ],
              "evidence": { "ask": "รูปเต็มอยู่ไหน", "choices": [ { "item": "7", "say": "รูปเต็ม" }, { "item": "/*wrong*/Wrong", "say": "ไม่ใช่" } ] },
              "jumpTo": "จบ" },
            { "block": "เชื่อ", "stage": [ { "item": "/*item*/7", "at": "Top" } ], "lines": [ { "say": "แล้วข่าวก็ลามไปทั้งเมือง" } ]/*jump*/ },
            { "block": "จบ", "loadScene": "/*scene*/v2_MapScene"/*end*/ } ] }
        """;

    static (string Path, string Text)[] Files(string patch, string with) =>
    [
        ("edition2/sequences/1A.json", System.Text.RegularExpressions.Regex.Replace(patch.Length == 0 ? Sequence : Sequence.Replace(patch, with), @"/\*\w+\*/", "")),
        ("edition2/tables/characters.json", """[{ "pk": "1", "name": "ฉัน" }, { "pk": "2", "name": "น้ำฝน" }]"""),
        ("edition2/tables/items.json", """[{ "pk": "7", "name": "รูปเต็ม" }]"""),
        ("edition2/tables/backgrounds.json", """[{ "pk": "1", "name": "ท่าน้ำ" }]"""),
        ("edition2/tables/audios.json", """[{ "pk": "1", "name": "bgm_talk" }]"""),
        ("edition2/tables/gameevents.json", """[{ "pk": "1", "eventId": "1A" }]"""),
    ];

    /// <summary>
    /// Blocks are known by name, and by their place from 1 when the name is blank, hence "block 2".
    /// The block เชื่อ has no jump and runs on into จบ; the loop case gives it a jump to itself, so
    /// no way leads out. Taking loadScene from จบ leaves the last block with nothing to run on to.
    /// </summary>
    static readonly (string Case, string Patch, string With, string Item)[] Table =
    [
        ("two blocks of one name", "/*name*/ตรวจ", "เชื่อ", "block \"เชื่อ\""),
        ("a block without a name", "/*name*/ตรวจ", " ", "block 2"),
        ("a jump to no block", "/*choice*/ตรวจ", "ตรวจสอบ", "block \"เริ่ม\""),
        ("a way that runs past the last block", "\"loadScene\": \"/*scene*/v2_MapScene\"", "\"lines\": []", "block \"จบ\""),
        ("a loop with no way out", "/*jump*/", ", \"jumpTo\": \"เชื่อ\"", "block \"เชื่อ\""),
        ("lines in the block that loads a scene", "/*end*/", ", \"lines\": [{ \"say\": \"ลาก่อน\" }]", "block \"จบ\""),
        ("an evidence question without Wrong", "/*wrong*/Wrong", "3", "block \"ตรวจ\""),
        ("an evidence question with an empty bag", "/*items*/\"7\"", "", "block \"ตรวจ\""),
        ("a line shorter than its reveal", "/*line*/", ", \"for\": 0.3", "block \"เริ่ม\", line 1"),
        ("tags in a line", "มีข่าวใหม่ในกลุ่มแชต", "<b>ข่าว</b>ใหม่", "block \"เริ่ม\", line 1"),
        ("a pose that does not exist", "/*pose*/HappyLoop", "Dancing", "block \"เริ่ม\", line 1"),
        ("a box that does not exist", "/*box*/Thinking", "Whisper", "block \"เริ่ม\", line 2"),
        ("an item the table lacks", "/*item*/7", "8", "block \"เชื่อ\""),
        ("a scene the game lacks", "/*scene*/v2_MapScene", "../../etc/passwd", "block \"จบ\""),
        ("a field the format lacks", "\"jumpTo\": \"จบ\"", "\"jump\": \"จบ\"", "line"),
    ];

    public static TheoryData<string> Cases => [.. Table.Select(row => row.Case)];

    [Fact]
    public void A_sequence_ships_under_its_event_with_blocks_apart_lines_that_outlast_their_reveal_and_stage_clips_at_block_starts()
    {
        using var sources = new Sources(Files("", ""));
        sources.PackWell();
        var shipped = JObject.Parse(File.ReadAllText(Path.Combine(sources.Assets, "resources", "edition2", "sequences", "gameEvent_1A.json")));
        // Keyed by binding, so two tracks with the same binding would throw here.
        var tracks = shipped["tracks"]!.ToDictionary(track => (string)track["binding"]!, track => (JArray)track["clips"]!);

        Assert.Equal("gameEvent_1A", (string?)shipped["name"]);
        Assert.Equal(["blocks", "dialogue", "character1", "background", "music", "item"], tracks.Keys);
        var blocks = tracks["blocks"].Select(clip => (Name: (string)clip["name"]!, Start: (double)clip["start"]!, End: (double)clip["start"]! + (double)clip["duration"]!)).ToList();
        // Zipping the list with itself moved by one pairs each block with the next; the gap is
        // compared to three decimals.
        Assert.All(blocks.Zip(blocks.Skip(1)), pair => Assert.Equal(SequenceCompiler.BlockGap, pair.Second.Start - pair.First.End, 3));
        Assert.All(blocks, block => Assert.Equal(block.Name, (string?)tracks["blocks"].First(clip => (string)clip["name"]! == block.Name)["record"]!["blockName"]));

        foreach (var line in tracks["dialogue"])
        {
            var text = (string)line["record"]!["dialogue"]!["Text"]!;
            Assert.True((double)line["duration"]! >= SequenceCompiler.RevealOf(text), text);
            // A line must lie wholly inside one block. The small allowance covers rounding, since
            // both ends are sums of doubles.
            Assert.Contains(blocks, block => (double)line["start"]! >= block.Start && (double)line["start"]! + (double)line["duration"]! <= block.End + 1e-9);
        }

        foreach (var binding in new[] { "background", "music", "item" })
            Assert.All(tracks[binding], clip => Assert.Contains(blocks, block => block.Start == (double)clip["start"]!));

        // The speaker's pose clip starts after her entrance, so one character's clips never overlap.
        var moves = tracks["character1"].Select(clip => ((double)clip["start"]!, (int)clip["record"]!["pose"]!)).ToList();
        // These are the clips of character "2", so the number in "character1" is not a pk. The
        // entrance starts at 0 and the pose of her first line at 0.5. A pose is stored as its
        // index in Poses.
        Assert.Equal([(0, 36), (0.5, Array.IndexOf(SequenceCompiler.Poses, "HappyLoop"))], moves);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_sequence_is_refused_by_file_and_block(string name)
    {
        var (_, patch, with, item) = Table.Single(row => row.Case == name);
        using var sources = new Sources(Files(patch, with));
        var errors = sources.Pack().Errors;

        // One patch can break several rules, as when renaming a block leaves a jump without its
        // target, so one matching error among those reported is enough.
        Assert.Contains(errors, error => error.File.EndsWith("1A.json", StringComparison.Ordinal) && error.Item.Contains(item, StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(sources.Assets, "resources", "edition2", "sequences", "gameEvent_1A.json")));
    }
}
