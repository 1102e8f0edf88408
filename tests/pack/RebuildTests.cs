/*
 * Packs the same folder again and again with one change between runs, and compares what each run
 * reports in Built. The steps of the first test build on each other, so their order matters: each
 * expects only the results of the latest write. The second test follows a good pack with a refused
 * one and checks that the served files stay as they were.
 */
namespace Veritale.Tests.Pack;

public class RebuildTests
{
    [Fact]
    public void Only_what_a_change_touches_is_made_again()
    {
        var square = Sources.Svg(4, 4, """<defaults color="#FF0000"/><rect width="4" height="4" fill="{color}"/>""");
        using var sources = new Sources(
            ("parts/square.svg", square),
            ("parts/frame.svg", Sources.Svg(4, 4, """<part name="square" color="#00FF00"/>""")),
            ("parts/other.svg", square),
            ("edition1/pictures/plain.png.svg", Sources.Svg(4, 4, """<part name="square"/>""")),
            ("edition1/pictures/framed.png.svg", Sources.Svg(4, 4, """<part name="frame"/>""")),
            ("edition1/pictures/apart.png.svg", Sources.Svg(4, 4, """<part name="other"/>""")),
            ("edition1/pictures/many.set.json", """{ "part": "square", "width": 4, "height": 4, "pictures": { "one.png": {}, "two.png": {} } }"""),
            ("edition1/tables/images.json", """[{ "pk": "1", "filepath": "pictures/plain.png" }]"""));

        // Five pictures, two of them from the set, and one table.
        Assert.Equal(6, sources.PackWell().Built.Count);
        Assert.Empty(sources.PackWell().Built);

        sources.Write("parts/square.svg", square.Replace("#FF0000", "#0000FF"));
        // The framed picture uses the square only through the frame part, so dependencies are
        // followed through nested parts. The table that names plain.png isn't made again.
        Assert.Equal(["edition1/pictures/framed.png", "edition1/pictures/one.png", "edition1/pictures/plain.png", "edition1/pictures/two.png"],
            sources.PackWell().Built);

        // An edition's own part of the same name comes before the shared one.
        sources.Write("edition1/parts/other.svg", square);
        // The new part has the same text as the shared one; the picture is made again because its
        // part name now leads to another file.
        Assert.Equal(["edition1/pictures/apart.png"], sources.PackWell().Built);

        sources.Write("edition1/tables/images.json", """[{ "pk": "2", "filepath": "pictures/plain.png" }]""");
        Assert.Equal(["edition1/tables/images.json"], sources.PackWell().Built);
        Assert.Contains("\"pk\": \"2\"", File.ReadAllText(sources.Host("edition1/tables/images.json")));
    }

    [Fact]
    public void A_refused_source_keeps_the_last_good_content_served()
    {
        using var sources = new Sources(("edition1/tables/news.json", """[{ "pk": "1" }]"""));
        sources.PackWell();
        var served = File.ReadAllText(sources.Host("edition1/latest/manifest.json"));

        sources.Write("edition1/tables/news.json", """[{ "pk": "1" }, { "pk": "1" }]""");
        Assert.NotEmpty(sources.Pack().Errors);
        Assert.Equal(served, File.ReadAllText(sources.Host("edition1/latest/manifest.json")));
        Assert.Equal("""[{ "pk": "1" }]""", File.ReadAllText(sources.Host("edition1/tables/news.json")));
    }
}
