/*
 * Packs small source trees, and finally the shipped content itself, and checks what comes out. One
 * pack run produces three things that the tests compare: the files for the host with their
 * manifest, the read-only copy under hashed names, and the resources beside the program. Sources
 * keeps a tree of its own for each test, and its Host and Assets give the places to look in. The
 * last test packs into the running program's asset folder and then fetches everything as the game
 * does.
 */
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Pack;

namespace Veritale.Tests.Pack;

// Packs the shipped content into the game's asset folder, as the story's own tests do; one at a time.
[Collection("Shipped content")]
public class ManifestTests
{
    [Fact]
    public void Every_file_is_listed_with_its_address_size_and_signed_checksum()
    {
        // The picture is given as an svg whose name still carries the final extension: dot.png.svg
        // is packed as dot.png, the path that the table uses. The Thai folder name tests the paths
        // and the urls beyond ASCII.
        using var sources = new Sources(
            ("edition1/tables/images.json", """[{ "pk": 1, "name": "dot", "filepath": "pictures/ข่าว/dot.png" }]"""),
            ("edition1/tables/chapters.json", """[{ "pk": "1", "num": "1", "title": "บทที่หนึ่ง", "filepath": "chapters/one.json" }]"""),
            ("edition1/chapters/one.json", """{ "pk": "1", "blocks": [] }"""),
            ("edition1/pictures/ข่าว/dot.png.svg", Sources.Svg(3, 2, "<rect width='3' height='2' fill='red'/>")),
            ("edition1/pictures/digits.txt", "123456789"),
            ("edition2/tables/items.json", "[]"));
        sources.PackWell("http://example.test/content/");

        var manifest = JObject.Parse(File.ReadAllText(sources.Host("edition1/latest/manifest.json")));
        var files = manifest["files"]!.ToDictionary(entry => (string)entry["filepath"]!);
        // The list is compared in order: sorted by path, with the Thai folder after the Latin
        // names. The edition 2 table must not appear among them.
        Assert.Equal(["chapters/one.json", "pictures/digits.txt", "pictures/ข่าว/dot.png", "tables/chapters.json", "tables/images.json"], files.Keys);
        foreach (var (path, entry) in files)
        {
            var served = File.ReadAllBytes(sources.Host("edition1/" + path));
            Assert.Equal(served.LongLength, (long)entry["filesize"]!);
            // The checksum is the unsigned CRC-32 read as a signed number, so values from 2^31 up
            // lose 2^32: 3421780262 becomes -873187034. Without unchecked, a checked build would
            // throw on them.
            Assert.Equal(unchecked((int)Crc32.HashToUInt32(served)), (long)entry["checksum"]!);
        }

        // The CRC-32 of these nine digits is 0xCBF43926: with its top bit set, the game expects it negative.
        Assert.Equal(-873187034L, (long)files["pictures/digits.txt"]["checksum"]!);
        // Only the url is percent-encoded; filepath keeps the readable name, which is also what
        // the stored copy's name is hashed from.
        Assert.Equal($"http://example.test/content/edition1/pictures/{Uri.EscapeDataString("ข่าว")}/dot.png", (string)files["pictures/ข่าว/dot.png"]["url"]!);

        // Compared as text, so the order counts too: images comes before chapters here, although
        // the file list above is sorted the other way round.
        Assert.Equal("""{"images":"tables/images.json","chapters":"tables/chapters.json"}""", manifest["data"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("บทที่หนึ่ง", (string)manifest["chapters"]![0]!["title"]!);
        // Written as floats because DeepEquals also compares the kind of number: a whole 3 in the
        // manifest would not equal 3.0. The order of the properties doesn't matter.
        var size = new JObject { ["width"] = 3f, ["height"] = 2f, ["type"] = "image" };
        Assert.True(JToken.DeepEquals(size, manifest["mediaData"]!["pictures/ข่าว/dot.png"]));
        Assert.True(JToken.DeepEquals(size, files["pictures/ข่าว/dot.png"]["imageData"]));
        Assert.Null(files["tables/images.json"]["imageData"]);
    }

    [Fact]
    public void Edition_one_config_names_a_folder_with_the_same_manifest_and_edition_two_has_only_latest()
    {
        using var sources = new Sources(("edition1/tables/news.json", "[]"), ("edition2/tables/whispers.json", "[]"));
        sources.PackWell();

        var config = JObject.Parse(File.ReadAllText(sources.Host("edition1/config.json")));
        Assert.Equal("1.0", (string)config["androidVersion"]!);
        var latest = File.ReadAllBytes(sources.Host("edition1/latest/manifest.json"));
        // The folder is whatever the config's dbName says, so the test follows it and doesn't
        // assume a name. Both manifests must agree byte for byte.
        Assert.Equal(latest, File.ReadAllBytes(sources.Host($"edition1/{config["dbName"]}/manifest.json")));

        Assert.False(File.Exists(sources.Host("edition2/config.json")));
        var manifest = JObject.Parse(File.ReadAllText(sources.Host("edition2/latest/manifest.json")));
        // PackWell is called without an address here, so the url starts with the packer's default
        // host.
        Assert.Equal("http://shipped.invalid/edition2/tables/whispers.json", (string)manifest["files"]![0]!["url"]!);
    }

    [Fact]
    public void The_read_only_copy_holds_each_file_under_the_name_the_game_stores_it_by()
    {
        using var sources = new Sources(
            ("edition1/tables/news.json", "[]"),
            ("edition1/movies/clip.mp4", "not really a movie"),
            ("edition2/tables/news.json", """[{ "pk": "a" }]"""));
        sources.PackWell();

        // A stored file is named by the hash of its logical path, with no folders. Both editions
        // have a tables/news.json and so the same hash; the tag folder keeps them apart. Only the
        // movie keeps an extension.
        string Stored(string tag, string name, string extension = "") => Path.Combine(sources.Assets, "readonly", tag, Hashed(name) + extension);
        Assert.Equal("[]", File.ReadAllText(Stored("default", "tables/news.json")));
        Assert.Equal("not really a movie", File.ReadAllText(Stored("default", "movies/clip.mp4", ".mp4")));
        Assert.Equal("""[{ "pk": "a" }]""", File.ReadAllText(Stored("v2_default", "tables/news.json")));
        // The manifest is stored in the same way, hashed from the name VeritaleManifest and not
        // from its path on the host.
        Assert.Equal(File.ReadAllBytes(sources.Host("edition2/latest/manifest.json")), File.ReadAllBytes(Stored("v2_default", "VeritaleManifest")));
    }

    [Fact]
    public void Resources_ship_inside_the_program_outside_the_manifest_with_their_pictures_drawn()
    {
        using var sources = new Sources(
            ("edition1/resources/logo.svg", Sources.Svg(8, 4, "<rect width='8' height='4' fill='blue'/>")),
            ("edition1/resources/version/build_version.txt", "1.0 (7)"));
        sources.PackWell();

        var resources = Path.Combine(sources.Assets, "resources", "edition1");
        // Here the svg extension is replaced by png, and the decoded size must be the one that the
        // drawing declares.
        using var logo = SkiaSharp.SKBitmap.Decode(Path.Combine(resources, "logo.png"));
        Assert.Equal((8, 4), (logo.Width, logo.Height));
        Assert.Equal("1.0 (7)", File.ReadAllText(Path.Combine(resources, "version", "build_version.txt")));
        // The edition has no sources but resources, so an empty list shows that they are shipped
        // without being listed for download.
        Assert.Empty(JObject.Parse(File.ReadAllText(sources.Host("edition1/latest/manifest.json")))["files"]!);

        // The segmenter's main word list comes from a package at build time, one Thai word a line.
        var words = File.ReadAllLines(Path.Combine(resources, "ThaiDictionary", "words.txt"));
        // The count is exact, so a change of the word list has to be carried over to this number.
        // The range below is the Thai block of Unicode, which rules out blank lines, spaces and
        // Latin letters.
        Assert.Equal(26_382, words.Length);
        Assert.All(words, word => Assert.True(word.Length > 0 && word.All(c => c is >= '\u0E00' and <= '\u0E7F'), word));
        Assert.Contains("ข่าว", words);
    }

    [Fact]
    public void A_removed_source_leaves_the_host_and_the_read_only_copy()
    {
        using var sources = new Sources(("edition1/tables/news.json", "[]"), ("edition1/pictures/old.txt", "old"));
        sources.PackWell();
        File.Delete(Path.Combine(sources.Root, "content/edition1/pictures/old.txt"));
        // The second run packs over the output of the first, so it has to delete what no longer
        // has a source and not merely write what has.
        sources.PackWell();

        // The text was the only file in its folder, so the folder has to go as well.
        Assert.False(Directory.Exists(sources.Host("edition1/pictures")));
        // The stored names are hashes, so the files are counted: a leftover old.txt would make
        // three.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(sources.Assets, "readonly", "default")).Length);
    }

    [Fact]
    public void The_game_finds_the_shipped_content_through_its_own_host()
    {
        var repository = Path.GetFullPath(Path.Combine(GameDriver.Artifacts, ".."));
        // Packs into the folder that the running program reads its assets from, and does so before
        // the game starts, so that the game serves exactly this content.
        var packed = Packer.Run(new PackOptions { Content = Path.Combine(repository, "content"), Assets = Veritale.Platform.Assets.PathOf("") });
        Assert.Empty(packed.Errors);

        using var game = TestGame.Start();
        // Follows the game's own path: the config names a folder, the manifest in that folder
        // lists the files, and each file is fetched by its url.
        var config = JObject.Parse(game.Await(Http.Get(game.Game.Settings.ContentRoot1 + "config.json")).Text);
        var manifest = JObject.Parse(game.Await(Http.Get($"{game.Game.Settings.ContentRoot1}{config["dbName"]}/manifest.json")).Text);
        Assert.NotEmpty(manifest["files"]!);
        foreach (var entry in manifest["files"]!)
        {
            var served = game.Await(Http.Get((string)entry["url"]!));
            Assert.True(served.Succeeded, served.Error);
            Assert.Equal((long)entry["checksum"]!, unchecked((int)Crc32.HashToUInt32(served.Bytes)));
            // The same bytes must also lie in the read-only copy, so it makes no difference to the
            // content which of the two is read.
            Assert.Equal(served.Bytes, ReadOnlyCopy(game, (string)entry["filepath"]!));
        }
    }

    static byte[] ReadOnlyCopy(GameDriver game, string filepath)
    {
        // Follows the naming rule that the test of the read-only copy pins down: clip.mp4 becomes
        // its hash plus .mp4, and other files become the bare hash.
        var name = Hashed(filepath) + (filepath.Contains(".mp4") ? ".mp4" : "");
        return File.ReadAllBytes(Path.Combine(game.Game.Settings.ReadOnlyFolder, "default", name));
    }

    /// <summary>
    /// Hashes the UTF-8 bytes of the path exactly as the manifest writes it and gives 64 lower-case
    /// hex digits. Another letter case or slash would give a different name.
    /// </summary>
    static string Hashed(string logicalName) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(logicalName)));
}
