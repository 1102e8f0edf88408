using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform;

namespace Veritale.Tests;

/// <summary>
/// A plain static file host on this machine that serves one edition's packed content, as the packer lays it out for a host.
/// Files can be changed or added, each with its manifest entry, so that an installation must fetch them; and the host can be
/// told to fail on some of them: to refuse, to stall, or to send other bytes.
/// </summary>
public sealed class ContentHost : IDisposable
{
    const string Version = "v-test";

    readonly LoopbackServer server;
    readonly string edition;
    readonly ConcurrentDictionary<string, byte[]> files = new();
    readonly JObject manifest;

    /// <summary>Edition 1's content, with a few files added that the game does not ship.</summary>
    public ContentHost(int extraFiles = 3, int extraSize = 400_000, string androidVersion = "1.0", string androidUrl = StorePage)
        : this("edition1", ShippedContent.Edition1Host, Version)
    {
        for (var i = 1; i <= extraFiles; i++)
        {
            var (path, bytes) = ($"extras/part-{i}.bin", new byte[extraSize]);
            new Random(i).NextBytes(bytes);
            Change(path, bytes);
            Extras.Add(path);
        }

        var config = new JObject { ["androidVersion"] = androidVersion, ["androidUrl"] = androidUrl, ["dbName"] = Version, ["iosVersion"] = "1.0" };
        files["config.json"] = Encoding.UTF8.GetBytes(config.ToString());
    }

    ContentHost(string edition, string packed, string version)
    {
        this.edition = edition;
        ManifestPath = $"{version}/manifest.json";
        server = new LoopbackServer(Answer);
        manifest = JObject.Parse(File.ReadAllText(Path.Combine(packed, "latest", "manifest.json")));
        foreach (var entry in Entries)
        {
            var path = (string)entry["filepath"]!;
            entry["url"] = Root + path;
            files[path] = File.ReadAllBytes(Path.Combine(packed, path));
        }
        Publish();
    }

    /// <summary>Edition 2's content as it ships; its manifest is the "latest" one.</summary>
    public static ContentHost Edition2() => new("edition2", ShippedContent.Edition2Host, "latest");

    public const string StorePage = "https://store.example/veritale";

    public string Root => server.Address + edition + "/";

    /// <summary>The files that the game does not ship, in the manifest's order.</summary>
    public List<string> Extras { get; } = [];

    /// <summary>The paths under the content root that were asked for, without their query; "" for the probe.</summary>
    public ConcurrentQueue<string> Fetched { get; } = new();

    /// <summary>Which paths the host answers with an error, as if it had gone down; "" is the probe.</summary>
    public Func<string, bool> Refuses { get; set; } = _ => false;

    /// <summary>Which paths the host takes and never answers.</summary>
    public Func<string, bool> Stalls { get; set; } = _ => false;

    /// <summary>Which paths the host drops halfway through, after it has said how long they are.</summary>
    public Func<string, bool> Cuts { get; set; } = _ => false;

    /// <summary>What the host sends in place of a file's bytes.</summary>
    public Func<string, byte[], byte[]> Alters { get; set; } = (_, bytes) => bytes;

    public string ManifestPath { get; }

    public string ManifestText => Encoding.UTF8.GetString(files[ManifestPath]);

    /// <summary>Every file the manifest lists, by its path.</summary>
    public IReadOnlyDictionary<string, byte[]> Listed => Entries.ToDictionary(entry => (string)entry["filepath"]!, entry => files[(string)entry["filepath"]!]);

    /// <summary>The page that tells the game that the network works.</summary>
    public string Probe => server.Address;

    public Settings Configure(Settings settings) =>
        edition == "edition1" ? settings with { ContentRoot1 = Root, ProbeUrl = Probe } : settings with { ContentRoot2 = Root, ProbeUrl = Probe };

    public void Serve(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);

    /// <summary>Publishes a new version of a file, or a new file, with its manifest entry.</summary>
    public void Change(string path, byte[] bytes)
    {
        files[path] = bytes;
        if (Entries.FirstOrDefault(entry => (string)entry["filepath"]! == path) is not { } entry)
            ((JArray)manifest["files"]!).Add(entry = new JObject { ["filepath"] = path, ["url"] = Root + path });
        (entry["checksum"], entry["filesize"]) = (ManifestConfig.crc32(bytes), bytes.Length);
        Publish();
    }

    /// <inheritdoc cref="Change(string, byte[])"/>
    public void Change(string path, Func<string, string> edit) => Change(path, Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(files[path]))));

    /// <summary>What was asked for since the last call.</summary>
    public List<string> Take()
    {
        var paths = new List<string>();
        while (Fetched.TryDequeue(out var path)) paths.Add(path);
        return paths;
    }

    public void Dispose() => server.Dispose();

    IEnumerable<JObject> Entries => ((JArray)manifest["files"]!).Cast<JObject>();

    void Publish() => files[ManifestPath] = Encoding.UTF8.GetBytes(manifest.ToString());

    async Task Answer(HttpListenerContext context, byte[] request, CancellationToken stop)
    {
        var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath).TrimStart('/');
        byte[]? body = path.Length == 0 ? "a page"u8.ToArray() : null;
        if (path.StartsWith(edition + "/", StringComparison.Ordinal))
        {
            path = path[(edition.Length + 1)..];
            body = files.GetValueOrDefault(path);
        }

        Fetched.Enqueue(path);
        if (Stalls(path)) await Task.Delay(Timeout.Infinite, stop);
        if (Refuses(path)) context.Response.StatusCode = 503;
        else if (body is null) context.Response.StatusCode = 404;
        else
        {
            body = Alters(path, body);
            context.Response.ContentLength64 = body.Length;
            if (Cuts(path))
            {
                await context.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2), stop);
                await context.Response.OutputStream.FlushAsync(stop);
                context.Response.Abort();
                return;
            }

            await context.Response.OutputStream.WriteAsync(body, stop);
        }

        context.Response.Close();
    }
}
