/*
 * Gives the packer one broken content folder per case and checks how the refusal is reported. A
 * row of Table holds the files to write, the file that must be blamed and a piece of text that
 * must occur in the error's item. The theory gets only the case name, looks up the row, packs with
 * Pack rather than PackWell because errors are expected, and then checks the error and that no
 * manifest was written.
 */
namespace Veritale.Tests.Pack;

public class RefusalTests
{
    /// <summary>
    /// Must stay above Table: static fields are set in the order they are written, and the rows
    /// would otherwise receive null.
    /// </summary>
    static readonly string Images = """[{ "pk": "1", "name": "cover", "filepath": "pictures/cover.png" }]""";
    static readonly string Cover = Sources.Svg(2, 2, """<rect width="2" height="2" fill="red"/>""");

    /// <summary>
    /// Each row must break one rule only, so files that the bad one relies on are supplied whole;
    /// the cover picture, for example, keeps the images table valid in "missing picture name".
    /// Records and sounds are counted from 1. The number 7 and the text "7" are the same pk. The
    /// blame goes to where the mistake is written: a part that isn't XML is blamed itself, while a
    /// missing part, a loop or a parameter without value is blamed on the picture, with the part
    /// named in the item where the fault lies inside it.
    /// </summary>
    static readonly (string Case, (string Path, string Text)[] Files, string File, string Item)[] Table =
    [
        ("bad JSON", [("edition1/tables/news.json", "[{ \"pk\": 1,, }]")], "edition1/tables/news.json", "line 1"),
        ("duplicate pk", [("edition2/tables/items.json", """[{ "pk": 7 }, { "pk": "7" }]""")], "edition2/tables/items.json", "pk \"7\""),
        ("record without pk", [("edition1/tables/news.json", """[{ "pk": "a" }, { "name": "b" }]""")], "edition1/tables/news.json", "record 2"),
        ("not a table", [("edition1/tables/news.json", """{ "pk": "a" }""")], "edition1/tables/news.json", "the file"),
        ("unknown table", [("edition1/tables/whispers.json", "[]")], "edition1/tables/whispers.json", "the file name"),
        ("bad chapter", [("edition1/chapters/one.json", "{ \"pk\": ")], "edition1/chapters/one.json", "line 1"),
        ("missing file", [("edition1/tables/images.json", Images)], "edition1/tables/images.json", "pk \"1\": filepath"),
        ("missing picture name", [
            ("edition1/tables/images.json", Images), ("edition1/pictures/cover.png.svg", Cover),
            ("edition1/tables/minigames.json", """[{ "pk": "1", "data": { "bgImageName": "back" } }]""")],
            "edition1/tables/minigames.json", "pk \"1\": bgImageName"),
        ("missing part", [("edition1/pictures/a.png.svg", Sources.Svg(2, 2, """<part name="nobody"/>"""))],
            "edition1/pictures/a.png.svg", "<part name=\"nobody\">"),
        ("missing element", [("parts/dot.svg", Cover), ("edition1/pictures/a.png.svg", Sources.Svg(2, 2, """<part name="dot#eye"/>"""))],
            "edition1/pictures/a.png.svg", "<part name=\"dot#eye\">"),
        ("part that uses itself", [
            ("parts/loop.svg", Sources.Svg(2, 2, """<part name="loop"/>""")),
            ("edition1/pictures/a.png.svg", Sources.Svg(2, 2, """<part name="loop"/>"""))],
            "edition1/pictures/a.png.svg", "in part \"loop\""),
        ("part that is not XML", [("parts/dot.svg", "<svg>"), ("edition1/pictures/a.png.svg", Sources.Svg(2, 2, """<part name="dot"/>"""))],
            "parts/dot.svg", "line 1"),
        ("parameter without value", [
            ("parts/dot.svg", Sources.Svg(2, 2, """<rect width="2" height="2" fill="{tint}"/>""")),
            ("edition1/pictures/a.png.svg", Sources.Svg(2, 2, """<part name="dot"/>"""))],
            "edition1/pictures/a.png.svg", "in part \"dot\""),
        ("bad set beside good content", [
            ("edition1/pictures/people.set.json", """{ "part": "dot", "width": 0, "height": 2, "pictures": {} }"""),
            ("edition1/tables/images.json", Images), ("edition1/pictures/cover.png.svg", Cover)],
            "edition1/pictures/people.set.json", "\"width\""),
        ("bad wave", [("edition1/sounds/a.ogg.json", """{ "sounds": [{ "note": "A4" }, { "wave": "hum" }] }""")], "edition1/sounds/a.ogg.json", "sound 2"),
        ("bad note", [("edition1/sounds/a.ogg.json", """{ "sounds": [{ "tune": "A4 H9" }] }""")], "edition1/sounds/a.ogg.json", "sound 1"),
        ("unknown recipe key", [("edition1/sounds/a.ogg.json", """{ "sounds": [{ "pitch": "A4" }] }""")], "edition1/sounds/a.ogg.json", "line 1"),
        ("movie without its sound", [("edition1/movies/a.mp4.svg", Sources.Svg(2, 2, "", """seconds="1" sound="sounds/gone.ogg" """))],
            "edition1/movies/a.mp4.svg", "sound=\"sounds/gone.ogg\""),
        ("two sources of one file", [("edition1/pictures/a.svg", Cover), ("edition1/pictures/a.png.svg", Cover)],
            "edition1/pictures/a.svg", "the file name"),
        ("bad keyframes", [("edition1/movies/a.mp4.svg", Sources.Svg(2, 2, """<rect id="bar" width="[0:1 x:2]" height="2"/>""", """seconds="1" """))],
            "edition1/movies/a.mp4.svg", "<rect id=\"bar\">"),
    ];

    public static TheoryData<string> Cases => [.. Table.Select(row => row.Case)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_source_is_refused_by_file_and_item(string name)
    {
        // Single also guards the table: two rows with the same case name would make it throw.
        var (_, files, file, item) = Table.Single(row => row.Case == name);
        using var sources = new Sources(files);
        var errors = sources.Pack().Errors;

        // Exactly one error is allowed, so a fault that also sets off follow-up errors fails here.
        // The bad set shows this: its part "dot" doesn't exist either, yet only the width is
        // reported.
        var error = Assert.Single(errors);
        Assert.Equal(Path.Combine(sources.Root, "content", file), error.File);
        Assert.Contains(item, error.Item);
        Assert.StartsWith($"{error.File}: {error.Item}: ", error.Message);
        // One refusal holds back the whole manifest, even when the other sources are good, as in
        // the row with the bad set.
        Assert.False(File.Exists(sources.Host("edition1/latest/manifest.json")));
    }
}
