/*
 * Checks pictures by the colour of single pixels in the packed files. PartsFixture writes a set of
 * small parts, adds one picture for each row of PictureTests.Table, and packs them together once;
 * the theory and the set test then only read pixels through PixelOf. A refusal of any one source
 * therefore fails the fixture and with it the whole class. The text test stands apart and packs a
 * folder of its own.
 */
using SkiaSharp;

namespace Veritale.Tests.Pack;

/// <summary>Pictures made of parts, packed once for all the cases below.</summary>
public sealed class PartsFixture : IDisposable
{
    /// <summary>
    /// The property shares its name with its type: Sources.Svg reaches the static method,
    /// Sources.Write the instance. This initializer runs before the constructor body, so the parts
    /// are on disk when the pictures are added.
    /// </summary>
    internal Sources Sources { get; } = new(
        ("parts/swatch.svg", Sources.Svg(10, 10, """
            <defaults color="#FF0000" marked=""/>
            <rect width="10" height="10" fill="{color}"/>
            <rect if="{marked}" width="5" height="10" fill="#0000FF"/>
            """)),
        ("parts/halves.svg", Sources.Svg(10, 10, """<rect width="5" height="10" fill="#FF0000"/><rect x="5" width="5" height="10" fill="#0000FF"/>""")),
        ("parts/shapes.svg", Sources.Svg(10, 10, """<rect id="green" width="10" height="10" fill="#00FF00"/><rect id="white" width="10" height="10" fill="#FFFFFF"/>""")),
        ("parts/tones/dark.svg", Sources.Svg(10, 10, """<rect width="10" height="10" fill="#000000"/>""")),
        ("parts/picker.svg", Sources.Svg(10, 10, """<defaults tone="dark"/><part name="tones/{tone}"/>""")),
        ("parts/pair.svg", Sources.Svg(20, 10, """<part name="swatch"/><part name="swatch" x="10" color="#00FFFF"/>""")),
        ("parts/twice.svg", Sources.Svg(20, 10, """
            <defs><linearGradient id="paint"><stop offset="0" stop-color="{color}"/><stop offset="1" stop-color="{color}"/></linearGradient></defs>
            <rect width="10" height="10" fill="url(#paint)"/>
            """)),
        ("edition1/parts/tones/light.svg", Sources.Svg(10, 10, """<rect width="10" height="10" fill="#FFFFFF"/>""")),
        ("edition1/pictures/sets/dots.set.json", """
            { "part": "swatch", "width": 10, "height": 10, "with": { "marked": "true" },
              "pictures": { "a.png": { "color": "#00FF00" }, "b.png": {} } }
            """));

    public PartsFixture()
    {
        // The row's name becomes the file name, so two rows of one name would overwrite each other
        // here and make Single throw in the theory.
        foreach (var (name, width, height, body, _, _, _) in PictureTests.Table)
            Sources.Write($"edition1/pictures/{name}.png.svg", Sources.Svg(width, height, body));
        Sources.PackWell();
    }

    public SKColor PixelOf(string picture, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(Sources.Host("edition1/pictures/" + picture));
        return bitmap.GetPixel(x, y);
    }

    public void Dispose() => Sources.Dispose();
}

public class PictureTests(PartsFixture parts) : IClassFixture<PartsFixture>
{
    /// <summary>
    /// Written as alpha, red, green, blue, two hex digits each. Clear has no alpha: nothing was
    /// drawn at that pixel.
    /// </summary>
    const uint Red = 0xFFFF0000, Green = 0xFF00FF00, Blue = 0xFF0000FF, Cyan = 0xFF00FFFF, Yellow = 0xFFFFFF00, Black = 0xFF000000;
    const uint White = 0xFFFFFFFF, Clear = 0;

    /// <summary>
    /// Pixels are picked where a wrong result would show. The swatch's mark covers x 0 to 5, so the
    /// "if" rows look at x 2. Halves is red on the left, so blue at x 2 proves the flip or the
    /// turn. In "handed_down" the first swatch of the pair names no colour and takes the caller's
    /// yellow, while the second keeps its own cyan. In the gradient row both uses carry the id
    /// "paint"; if the ids clashed, the second could be filled with the first one's red.
    /// </summary>
    internal static readonly (string Name, int Width, int Height, string Body, int X, int Y, uint Color)[] Table =
    [
        ("fallback", 10, 10, """<part name="swatch"/>""", 5, 5, Red),
        ("given", 10, 10, """<part name="swatch" color="#00FF00"/>""", 5, 5, Green),
        ("if_true", 10, 10, """<part name="swatch" marked="true"/>""", 2, 5, Blue),
        ("if_false", 10, 10, """<part name="swatch" marked="false"/>""", 2, 5, Red),
        ("by_id", 10, 10, """<part name="shapes#green"/>""", 5, 5, Green),
        ("name_from_fallback", 10, 10, """<part name="picker"/>""", 5, 5, Black),
        ("name_from_parameter_found_in_edition", 10, 10, """<part name="picker" tone="light"/>""", 5, 5, White),
        ("handed_down", 20, 10, """<part name="pair" color="#FFFF00"/>""", 5, 5, Yellow),
        ("handed_down_overridden", 20, 10, """<part name="pair" color="#FFFF00"/>""", 15, 5, Cyan),
        ("placed", 20, 10, """<part name="swatch" x="10"/>""", 5, 5, Clear),
        ("placed_there", 20, 10, """<part name="swatch" x="10"/>""", 15, 5, Red),
        ("scaled", 20, 20, """<part name="swatch" scale="2"/>""", 15, 15, Red),
        ("flipped", 10, 10, """<part name="halves" flip="true"/>""", 2, 5, Blue),
        ("turned", 10, 10, """<part name="halves" rotate="180"/>""", 2, 5, Blue),
        ("two_uses_keep_their_own_gradient", 20, 10, """<part name="twice" color="#FF0000"/><part name="twice" x="10" color="#0000FF"/>""", 15, 5, Blue),
    ];

    public static TheoryData<string> Cases => [.. Table.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_part_is_drawn_with_its_parameters(string name)
    {
        var (_, _, _, _, x, y, expected) = Table.Single(row => row.Name == name);
        Assert.Equal(new SKColor(expected), parts.PixelOf(name + ".png", x, y));
    }

    [Fact]
    public void A_set_makes_its_pictures_in_its_folder_with_shared_and_own_parameters()
    {
        // The shared "marked" paints the left half blue in a.png, and its own colour shows at x 7.
        // The second picture gives no colour, so it falls back to the part's red.
        Assert.Equal(new SKColor(Blue), parts.PixelOf("sets/a.png", 2, 5));
        Assert.Equal(new SKColor(Green), parts.PixelOf("sets/a.png", 7, 5));
        Assert.Equal(new SKColor(Red), parts.PixelOf("sets/b.png", 7, 5));
    }

    [Fact]
    public void Text_is_set_in_the_game_font_and_a_jpeg_is_a_jpeg()
    {
        using var sources = new Sources(
            ("edition1/pictures/word.jpg.svg", Sources.Svg(60, 30, """<text x="4" y="24" font-size="24" fill="#000000">ข่าว</text>""")));
        sources.PackWell();

        var bytes = File.ReadAllBytes(sources.Host("edition1/pictures/word.jpg"));
        Assert.Equal([0xFF, 0xD8], bytes[..2]);
        using var bitmap = SKBitmap.Decode(bytes);
        // Index i walks the rows: at width 60, i = 65 is column 5 of row 1. Of 1800 pixels, 40 to
        // 900 may be dark, which rules out both missing text and a black background.
        var ink = Enumerable.Range(0, bitmap.Width * bitmap.Height).Count(i => bitmap.GetPixel(i % bitmap.Width, i / bitmap.Width).Red < 100);
        Assert.InRange(ink, 40, 900);
    }
}
