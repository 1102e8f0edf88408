/*
 * Checks how manifest JSON becomes a VeritaleManifest and that its lists of table keys agree with
 * DatabaseData. The first test reads a full manifest, then ones whose mediaData is null or absent;
 * the second uses reflection, so a table field added without its key makes it fail.
 */
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition2.Engine;

public class ManifestTests
{
    [Fact]
    public void A_manifest_reads_its_files_tables_chapters_and_media_sizes()
    {
        // The sample holds a file size written as text and a key the manifest does not know;
        // neither may stop the read.
        var manifest = JsonRules.Read<VeritaleManifest>("""
            {"files": [{"filepath": "data/items.json", "url": "https://host/items.json", "checksum": -1291516442, "filesize": "120", "imageData": {"width": 1}}],
             "data": {"items": "data/items.json", "Audios": "data/audios.json"},
             "chapters": [{"pk": "1", "filepath": "chapter1.json"}],
             "mediaData": {"pic/a.jpg": {"width": 640, "height": 480, "type": "image"}},
             "unknown": 1}
            """)!;
        Assert.True(manifest.files?.Single() is { checksum: -1291516442, filesize: 120, imageData.width: 1 });
        // The table written as "Audios" is found as "audios". Of the absent tables, calendarevents
        // gives an empty string and whispers gives null, so callers must expect both.
        Assert.Equal(("data/items.json", "data/audios.json", "", null), (manifest.data?.items, manifest.data?["audios"], manifest.data?.calendarevents, manifest.data?.whispers));
        Assert.Equal("chapter1.json", manifest.chapters?.Single().filepath);
        Assert.Equal((new Vector2(640, 480), "image"), (manifest.GetMediaSize("pic/a.jpg"), manifest.GetMediaType("pic/a.jpg")));
        Assert.Equal((Vector2.Zero, ""), (manifest.GetMediaSize("pic/b.jpg"), manifest.GetMediaType("pic/b.jpg")));

        var bare = JsonRules.Read<VeritaleManifest>("""{"mediaData": null}""")!;
        Assert.Equal((Vector2.Zero, ""), (bare.GetMediaSize("pic/a.jpg"), bare.GetMediaType("pic/a.jpg")));
        Assert.Equal(Vector2.Zero, JsonRules.Read<VeritaleManifest>("{}")!.GetMediaSize("pic/a.jpg"));
    }

    [Fact]
    public void The_table_keys_are_the_fields_of_the_table_files_in_order()
    {
        Assert.Equal(typeof(DatabaseData).GetFields().Select(field => field.Name), VeritaleManifest.DatabaseKeys);
        var data = new DatabaseData { storys = "s", whispers = "w", albums = "a" };
        // The names come back in key order, a then s then w, not in the order they were assigned.
        // OfType drops the null tables and Where the empty ones.
        Assert.Equal(["a", "s", "w"], VeritaleManifest.DatabaseKeys.Select(key => data[key]).OfType<string>().Where(name => name.Length > 0));
        Assert.Equal(17, VeritaleManifest.Tables.Length);
        // The first argument is the larger set: every table's key must be a database key, but a
        // database key may lack a table.
        Assert.Subset(VeritaleManifest.DatabaseKeys.ToHashSet(), VeritaleManifest.Tables.Select(table => table.Key).ToHashSet());
    }
}
