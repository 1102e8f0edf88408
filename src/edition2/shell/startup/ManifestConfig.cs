using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;
using SharedManifest = Veritale.Scripts.Utils.ManifestConfig;

namespace VeritaleV2.Scripts.Utils;

/// <summary>Where edition 2's content comes from, and the one check of a stored content file against its manifest entry.</summary>
public static class ManifestConfig
{
    /// <summary>Fetched to see whether the network works.</summary>
    public static string CheckInternetPath => Settings.Current.ProbeUrl;

    /// <summary>The content host's root, ending in "/".</summary>
    public static string MainPath => Settings.Current.ContentRoot2;

    /// <summary>{0} is the content version.</summary>
    public static string ManifestPath => MainPath + "{0}/manifest.json";

    public static string ConfigPath => MainPath + "config.json";

    /// <inheritdoc cref="SharedManifest.crc32"/>
    public static int crc32(byte[] input) => SharedManifest.crc32(input);

    /// <summary>Whether these bytes are the file that the entry lists: the signed CRC-32 and the length both agree.</summary>
    public static bool Matches(byte[]? bytes, FileData file) => bytes is not null && SharedManifest.Matches(bytes, file.checksum, file.filesize);

    /// <summary>Whether the stored copy, or else the read-only one, is the file that the entry lists.</summary>
    public static bool IsCurrent(FileData file) => Matches(SaveLoad.Load(file.filepath ?? "", SaveLoad.DefaultTag), file);
}
