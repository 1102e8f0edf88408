using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform;

namespace Veritale.Tests.Edition1.Scenes;

/// <summary>
/// A plain static file host on this machine that serves edition 1's packed content, as the packer lays it out for a host,
/// with a few files added that the game does not ship, so that a new installation must fetch them.
/// </summary>
public sealed class ContentHost : IDisposable
{
    const string Version = "v-test";

    readonly LoopbackServer server;
    readonly ConcurrentDictionary<string, byte[]> files = new();

    public ContentHost(int extraFiles = 3, int extraSize = 400_000, string androidVersion = "1.0", string androidUrl = StorePage)
    {
        server = new LoopbackServer(Answer);
        var packed = ShippedContent.Edition1Host;
        var manifest = JObject.Parse(File.ReadAllText(Path.Combine(packed, "latest", "manifest.json")));
        var listed = (JArray)manifest["files"]!;
        foreach (var entry in listed.Cast<JObject>())
        {
            var path = (string)entry["filepath"]!;
            entry["url"] = Root + path;
            files[path] = File.ReadAllBytes(Path.Combine(packed, path));
        }

        for (var i = 1; i <= extraFiles; i++)
        {
            var (path, bytes) = ($"extras/part-{i}.bin", new byte[extraSize]);
            new Random(i).NextBytes(bytes);
            files[path] = bytes;
            listed.Add(new JObject { ["filepath"] = path, ["url"] = Root + path, ["checksum"] = ManifestConfig.crc32(bytes), ["filesize"] = bytes.Length });
            Extras.Add(path);
        }

        files[$"{Version}/manifest.json"] = Encoding.UTF8.GetBytes(manifest.ToString());
        var config = new JObject { ["androidVersion"] = androidVersion, ["androidUrl"] = androidUrl, ["dbName"] = Version, ["iosVersion"] = "1.0" };
        files["config.json"] = Encoding.UTF8.GetBytes(config.ToString());
    }

    public const string StorePage = "https://store.example/veritale";

    public string Root => server.Address + "edition1/";

    /// <summary>The files that the game does not ship, in the manifest's order.</summary>
    public List<string> Extras { get; } = [];

    /// <summary>The paths under the content root that were asked for, without their query.</summary>
    public ConcurrentQueue<string> Fetched { get; } = new();

    /// <summary>Which paths the host answers with an error, as if it had gone down.</summary>
    public Func<string, bool> Refuses { get; set; } = _ => false;

    /// <summary>What the host sends in place of a file's bytes.</summary>
    public Func<string, byte[], byte[]> Alters { get; set; } = (_, bytes) => bytes;

    public string ManifestPath => $"{Version}/manifest.json";

    public string ManifestText => Encoding.UTF8.GetString(files[ManifestPath]);

    /// <summary>The page that tells the game that the network works.</summary>
    public string Probe => server.Address;

    public Settings Configure(Settings settings) => settings with { ContentRoot1 = Root, ProbeUrl = Probe };

    public void Serve(string path, string text) => files[path] = Encoding.UTF8.GetBytes(text);

    public void Dispose() => server.Dispose();

    async Task Answer(HttpListenerContext context, byte[] request, CancellationToken stop)
    {
        var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath).TrimStart('/');
        byte[]? body = path.Length == 0 ? "a page"u8.ToArray() : null;
        if (path.StartsWith("edition1/", StringComparison.Ordinal))
        {
            path = path["edition1/".Length..];
            Fetched.Enqueue(path);
            body = files.GetValueOrDefault(path);
        }

        if (Refuses(path)) context.Response.StatusCode = 503;
        else if (body is null) context.Response.StatusCode = 404;
        else
        {
            body = Alters(path, body);
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, stop);
        }

        context.Response.Close();
    }
}
