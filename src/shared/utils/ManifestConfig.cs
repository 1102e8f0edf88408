using System.IO.Hashing;

namespace Veritale.Scripts.Utils;

/// <summary>Where edition 1's content comes from, and whether a stored file still matches its manifest entry.</summary>
public static class ManifestConfig
{
    /// <summary>Fetched to see whether the network works.</summary>
    public static string CheckInternetPath => Settings.Current.ProbeUrl;

    /// <summary>The content host's root, ending in "/".</summary>
    public static string MainPath => Settings.Current.ContentRoot1;

    /// <summary>{0} is the content version.</summary>
    public static string ManifestPath => MainPath + "{0}/manifest.json";

    public static string ConfigPath => MainPath + "config.json";

    /// <summary>The standard CRC-32, as manifests write it: a signed number.</summary>
    public static int crc32(byte[] input) => unchecked((int)Crc32.HashToUInt32(input));

    /// <summary>A checksum written unsigned does not match a CRC whose top bit is set: manifests hold the signed form.</summary>
    public static bool Matches(byte[] file, long checksum, long filesize) => checksum == crc32(file) && filesize == file.LongLength;
}
