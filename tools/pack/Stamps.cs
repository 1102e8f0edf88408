using System.Collections.Concurrent;
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Veritale.Pack;

/// <summary>
/// What each output was last built from: every file that its build read, with a digest, and the files it looked for and did not find.
/// An output is up to date while all of those read the same, so a change to a part redoes just the pictures that use it.
/// </summary>
sealed class Stamps
{
    // A new build of the packer may make different files from the same sources, so it starts afresh.
    static readonly string Version = typeof(Stamps).Assembly.ManifestModule.ModuleVersionId.ToString();
    const string Missing = "missing";

    readonly string path;
    readonly Dictionary<string, Dictionary<string, string>> stamps;
    readonly ConcurrentDictionary<string, Dictionary<string, string>> fresh = new();
    readonly ConcurrentDictionary<string, bool> failed = new();
    readonly ConcurrentDictionary<string, string> digests = new();

    public Stamps(string path)
    {
        this.path = path;
        stamps = Read(path);
    }

    public bool IsCurrent(string output, string outputPath) =>
        File.Exists(outputPath) && stamps.TryGetValue(output, out var inputs) && inputs.All(input => DigestOf(input.Key) == input.Value);

    public void Record(string output, Inputs inputs) => fresh[output] = inputs.Digests;

    /// <summary>An output whose build failed is made again next time, whatever its stamp said.</summary>
    public void Forget(string output) => failed[output] = true;

    /// <summary>Keeps the stamps of outputs that still exist and were not redone, with those that were.</summary>
    public void Save(IEnumerable<string> outputs)
    {
        var kept = new SortedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var output in outputs)
        {
            if (fresh.TryGetValue(output, out var inputs) || (!failed.ContainsKey(output) && stamps.TryGetValue(output, out inputs)))
                kept[output] = inputs;
        }

        var text = JsonConvert.SerializeObject(new { version = Version, outputs = kept }, Formatting.Indented);
        SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>A file's digest, taken once per run; files do not change while the packer runs.</summary>
    public string DigestOf(string file) => digests.GetOrAdd(file, name =>
        File.Exists(name) ? Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(name))) : Missing);

    static Dictionary<string, Dictionary<string, string>> Read(string path)
    {
        try
        {
            var stored = File.Exists(path) ? JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path)) : null;
            if (stored?.Version == Version && stored.Outputs is { } outputs) return outputs;
        }
        catch (JsonException)
        {
            // A damaged stamp file only costs a full rebuild.
        }

        return [];
    }

    sealed record Stored(string? Version, Dictionary<string, Dictionary<string, string>>? Outputs);
}

/// <summary>The files that one build reads. Reading through it is what makes the build's stamp.</summary>
sealed class Inputs(Stamps stamps)
{
    public Dictionary<string, string> Digests { get; } = new(StringComparer.Ordinal);

    public byte[] Read(string file)
    {
        Note(file);
        return File.ReadAllBytes(file);
    }

    public string ReadText(string file) => System.Text.Encoding.UTF8.GetString(Read(file)).TrimStart('\uFEFF');

    /// <summary>Whether a file exists, remembered so that creating it later redoes this build.</summary>
    public bool Exists(string file)
    {
        Note(file);
        return File.Exists(file);
    }

    public void Note(string file)
    {
        lock (Digests) Digests[file] = stamps.DigestOf(file);
    }
}
