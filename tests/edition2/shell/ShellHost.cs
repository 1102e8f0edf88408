using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Desktop;
using Veritale.Tests.Platform;
using VeritaleV2.Scripts.Narrative.Components;
using ManifestConfig = VeritaleV2.Scripts.Utils.ManifestConfig;

namespace Veritale.Tests.Edition2.Shell;

/// <summary>
/// A plain static file host on this machine with a small story of edition 2: the manifest, every table that a game scene
/// loads, and the chapter's flowchart. It counts what is asked of it and can be told to fail.
/// </summary>
public sealed class ShellHost : IDisposable
{
    public const string MapScene = "v2_MapScene", OtherEdition = "LogoScene";

    static readonly Dictionary<string, string> Rows = new()
    {
        ["ChapterData"] = """[{"pk": "1", "filepath": "chapter1.json"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": ""}]""",
        ["Character"] = """[{"pk": "1", "name": "ฉัน"}]""",
        // The map has eight places drawn on its town picture, and each needs its record.
        ["Location"] = "[" + string.Join(", ", Enumerable.Range(1, 8).Select(pk => $$"""{"pk": "{{pk}}", "name": "ที่ {{pk}}"}""")) + "]",
        ["Images"] = """[{"pk": "1", "name": "town_logo", "filepath": "pictures/logo.png"}, {"pk": "2", "name": "emoji_smile", "filepath": "pictures/smile.png"}]""",
    };

    readonly LoopbackServer server;
    readonly ConcurrentDictionary<string, byte[]> files = new();

    readonly OrderedDictionary<string, byte[]> listed = new();
    readonly JObject data = new();

    public ShellHost()
    {
        server = new LoopbackServer(Answer);
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            data[key] = $"tables/{key}.json";
            List($"tables/{key}.json", Encoding.UTF8.GetBytes(Rows.GetValueOrDefault(table, "[]")));
        }

        List("chapter1.json", """{"pk": "1", "blocks": []}"""u8.ToArray());
        List("pictures/logo.png", [1, 2, 3]);
        List("pictures/smile.png", [4, 5, 6]);

        // The map's own drawing of the town, which every game scene shows.
        List(TownPicture, File.ReadAllBytes(Path.Combine(ShippedContent.Edition2Host, TownPicture)));
    }

    const string TownPicture = "pictures/world/town.jpg";

    /// <summary>Serves a file and lists it in the manifest.</summary>
    public void List(string path, byte[] bytes)
    {
        files[path] = listed[path] = bytes;
        var entries = new JArray(listed.Select(file => new JObject
        {
            ["filepath"] = file.Key, ["url"] = Root + file.Key, ["checksum"] = ManifestConfig.crc32(file.Value), ["filesize"] = file.Value.Length,
        }));
        var manifest = new JObject { ["files"] = entries, ["data"] = data, ["chapters"] = new JArray(new JObject { ["filepath"] = "chapter1.json" }) };
        files["latest/manifest.json"] = Encoding.UTF8.GetBytes(manifest.ToString());
    }

    /// <summary>Replaces the rows of a table.</summary>
    public void Table(string table, string rows) => List($"tables/{VeritaleManifest.Tables.First(known => known.Table == table).Key}.json", Encoding.UTF8.GetBytes(rows));

    public string Root => server.Address + "edition2/";

    /// <summary>The paths under the content root that were asked for, without their query; "" for the probe.</summary>
    public ConcurrentQueue<string> Fetched { get; } = new();

    /// <summary>Which paths the host answers with an error, as if it had gone down; "" is the probe.</summary>
    public Func<string, bool> Refuses { get; set; } = _ => false;

    // Only this host's files count: the content that ships with the program would stand in for a file the host refuses.
    public Settings Configure(Settings settings) =>
        settings with { ContentRoot2 = Root, ProbeUrl = server.Address, ReadOnlyFolder = Path.Combine(Path.GetTempPath(), "veritale-nothing-shipped") };

    public void Serve(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);

    /// <summary>What was asked for since the last call.</summary>
    public List<string> Take()
    {
        var paths = new List<string>();
        while (Fetched.TryDequeue(out var path)) paths.Add(path);
        return paths;
    }

    /// <summary>The game with this host as its content root, and bare stand-ins for the scenes that others write.</summary>
    public GameDriver Start(Func<Settings, Settings>? more = null)
    {
        var standIns = new[] { MapScene, OtherEdition }
            .Where(name => VeritaleGame.Scenes.All(scene => scene.Name != name))
            .Select(name => new SceneDefinition(name, () => []));
        return new GameDriver([.. VeritaleGame.Scenes, .. standIns], settings => (more ?? (s => s))(Configure(settings)), VeritaleGame.Prepare);
    }

    public void Dispose() => server.Dispose();

    async Task Answer(HttpListenerContext context, byte[] request, CancellationToken stop)
    {
        var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath).TrimStart('/');
        byte[]? body = path.Length == 0 ? "a page"u8.ToArray() : null;
        if (path.StartsWith("edition2/", StringComparison.Ordinal))
        {
            path = path["edition2/".Length..];
            body = files.GetValueOrDefault(path);
        }

        Fetched.Enqueue(path);
        if (Refuses(path)) context.Response.StatusCode = 503;
        else if (body is null) context.Response.StatusCode = 404;
        else
        {
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, stop);
        }

        context.Response.Close();
    }
}
