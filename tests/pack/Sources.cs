using Veritale.Pack;

namespace Veritale.Tests.Pack;

/// <summary>A content folder of a few files, in a folder of its own, packed as the packer would pack the real one.</summary>
sealed class Sources : IDisposable
{
    public Sources(params (string Path, string Text)[] files)
    {
        Root = Directory.CreateTempSubdirectory("pack-").FullName;
        foreach (var (path, text) in files) Write(path, text);
    }

    public string Root { get; }
    public string Assets => Path.Combine(Root, "assets");

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public PackResult Pack(string? hostUrl = null) => Packer.Run(new PackOptions
    {
        Content = Path.Combine(Root, "content"),
        Assets = Assets,
        Fonts = Veritale.Platform.Assets.PathOf("fonts"),
        HostUrl = hostUrl ?? Settings.ShippedHost,
    });

    /// <summary>Packs, and fails on a refusal.</summary>
    public PackResult PackWell(string? hostUrl = null)
    {
        var result = Pack(hostUrl);
        Assert.True(result.Errors.Count == 0, string.Join("\n", result.Errors.Select(error => error.Message)));
        return result;
    }

    public string Host(string path) => Path.Combine(Assets, "host", path);

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>A picture of the given size whose body is the given SVG elements.</summary>
    public static string Svg(int width, int height, string body, string rootAttributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" {rootAttributes}>{body}</svg>""";
}
