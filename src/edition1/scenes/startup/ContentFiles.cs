using System.Globalization;
using Newtonsoft.Json;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Preload;

/// <summary>
/// Content fetched from the host is checked before it is kept: a manifest must read as one, a file must be the one that
/// the manifest lists, and it must come from an address that content may be fetched from. Nothing else reaches the disk.
/// </summary>
public static class ContentFiles
{
    /// <summary>The manifest of the reply, stored once it has been read, so that a damaged one never replaces a good one.</summary>
    /// <exception cref="JsonException">The reply is not a manifest.</exception>
    public static VeritaleManifest StoreManifest(HttpResult reply)
    {
        var manifest = JsonRules.Read<VeritaleManifest>(reply.Text) ?? throw new JsonException("The manifest is empty.");
        SaveLoad.Save(nameof(VeritaleManifest), reply.Bytes, SaveLoad.DefaultTag);
        return manifest;
    }

    /// <summary>Whether the stored copy of the file is the one that the manifest lists.</summary>
    public static bool IsStored(FileData file) => Matches(SaveLoad.Load(file.filepath!, SaveLoad.DefaultTag), file);

    public static bool Matches(byte[]? copy, FileData file) => copy is not null && ManifestConfig.Matches(copy, file.checksum, file.filesize);

    /// <summary>Fetches the file and stores it if it is the one that the manifest lists.</summary>
    /// <returns>Null when the file was fetched, checked and stored; else what went wrong, and nothing was stored.</returns>
    public static async Task<string?> Fetch(IDownloadService downloads, FileData file, Action<float>? progress = null)
    {
        if (!ContentAddress.IsAllowed(file.url, ManifestConfig.MainPath)) return $"the address {file.url} is not one to fetch content from";

        // Only content files carry the time, so that no cache on the way hands out an old copy.
        var time = Uri.EscapeDataString(Clock.Now.ToString("F", CultureInfo.CurrentCulture));
        var reply = await downloads.Get(file.url + "?" + time, progress);
        if (!reply.Succeeded) return reply.Error;
        if (!Matches(reply.Bytes, file)) return $"the {reply.Bytes.LongLength} bytes from {file.url} are not the ones the manifest lists";
        SaveLoad.Save(file.filepath!, reply.Bytes, SaveLoad.DefaultTag);
        return null;
    }
}
