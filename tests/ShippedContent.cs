using Veritale.Pack;

namespace Veritale.Tests;

/// <summary>
/// The repository's content, packed once per test run into the program's asset folder, as the build packs it. Tests that need
/// the shipped content share this one pack, so that none of them rewrites files that another is reading.
/// </summary>
static class ShippedContent
{
    public static readonly string Repository = Path.GetFullPath(Path.Combine(GameDriver.Artifacts, ".."));

    static readonly Lazy<PackResult> Pack = new(() =>
        Packer.Run(new PackOptions { Content = Path.Combine(Repository, "content"), Assets = Assets.PathOf("") }));

    /// <summary>Packs if no test has yet and fails on a refusal, so that the read-only copy holds every shipped picture.</summary>
    public static void EnsurePacked() => _ = Edition1Host;

    /// <summary>Packs if no test has yet, fails on a refusal, and gives the host folder of edition 1.</summary>
    public static string Edition1Host => HostOf("edition1");

    /// <inheritdoc cref="Edition1Host"/>
    public static string Edition2Host => HostOf("edition2");

    static string HostOf(string edition)
    {
        var errors = Pack.Value.Errors;
        Assert.True(errors.Count == 0, string.Join("\n", errors.Select(error => error.Message)));
        return Assets.PathOf("host/" + edition);
    }
}
