using System.IO.Hashing;
using System.Reflection;
using System.Xml;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Veritale.Pack;

/// <summary>The manifest that the game downloads first, and edition 1's remote configuration that names its folder.</summary>
static class Manifest
{
    public static byte[] Make(Catalog catalog, string baseUrl, Func<Job, string> builtPath)
    {
        var files = new JArray();
        var media = new JObject();
        foreach (var job in catalog.Files)
        {
            var bytes = File.ReadAllBytes(builtPath(job));
            var entry = new JObject
            {
                ["filepath"] = job.Built,
                ["url"] = baseUrl + string.Join('/', job.Built.Split('/').Select(Uri.EscapeDataString)),
                ["checksum"] = Checksum(bytes),
                ["filesize"] = bytes.LongLength,
            };
            if (MediaOf(job, bytes) is { } size)
            {
                entry["imageData"] = size;
                media[job.Built] = size.DeepClone();
            }

            files.Add(entry);
        }

        var data = new JObject();
        foreach (var key in catalog.Edition.TableKeys.Where(catalog.Tables.ContainsKey)) data[key] = $"tables/{key}.json";
        var manifest = new JObject
        {
            ["files"] = files,
            ["data"] = data,
            ["chapters"] = catalog.Tables.GetValueOrDefault("chapters")?.DeepClone() ?? new JArray(),
            ["mediaData"] = media,
        };
        return Utf8(manifest);
    }

    /// <summary>The content's CRC-32 as the game compares it: the 32 bits read as a signed number, so a high top bit makes it negative.</summary>
    public static long Checksum(byte[] bytes) => unchecked((int)Crc32.HashToUInt32(bytes));

    /// <summary>The app version that the store is said to hold equals this build's, so the game never asks for an update.</summary>
    /// <param name="folder">The folder of the manifest that goes with it.</param>
    public static byte[] Config(string folder)
    {
        var version = typeof(Manifest).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0";
        return Utf8(new JObject
        {
            ["iosVersion"] = version,
            ["androidVersion"] = version,
            ["iosUrl"] = "",
            ["androidUrl"] = "",
            ["dbName"] = folder,
        });
    }

    /// <summary>Named after the manifest's own checksum, so a host that keeps old folders never mixes two versions.</summary>
    public static string FolderOf(byte[] manifest) => $"v{Crc32.HashToUInt32(manifest):x8}";

    static JObject? MediaOf(Job job, byte[] bytes)
    {
        if (job.Kind == Kind.Movie)
        {
            var (width, height) = MovieSize(job.Source);
            return Media(width, height, "video");
        }

        if (!job.Built.StartsWith("pictures/", StringComparison.Ordinal) && job.Kind is not (Kind.Picture or Kind.SetPicture)) return null;
        using var codec = SKCodec.Create(new SKMemoryStream(bytes));
        return codec is null ? null : Media(codec.Info.Width, codec.Info.Height, "image");
    }

    static JObject Media(float width, float height, string type) => new() { ["width"] = width, ["height"] = height, ["type"] = type };

    // The movie's frames are its root's size, made even for the encoder.
    static (int Width, int Height) MovieSize(string source)
    {
        using var reader = XmlReader.Create(source, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        int Even(string name) => (int)Math.Ceiling(Svg.Number(reader.GetAttribute(name)) ?? 0) is var size && size % 2 == 1 ? size + 1 : size;
        return (Even("width"), Even("height"));
    }

    static byte[] Utf8(JToken json) => System.Text.Encoding.UTF8.GetBytes(json.ToString(Newtonsoft.Json.Formatting.Indented) + "\n");
}
