using System.Globalization;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Utils;

/// <summary>
/// Fetches one content file that the manifest lists and stores it, but only the bytes that the manifest lists, so that an
/// error page, a cut-short reply or an address that content may not name never replaces a stored copy.
/// </summary>
public static class ContentDownload
{
    /// <summary>The address with the local time after it, so that no cache on the way hands out an old copy.</summary>
    public static string Fresh(string url) => url + "?" + Uri.EscapeDataString(Clock.Now.ToString("F", CultureInfo.InvariantCulture));

    /// <returns>Null when the file was fetched, checked and stored; else what went wrong, which is logged.</returns>
    public static async Task<string?> Fetch(FileData file, Action<float>? progress = null, CancellationToken cancel = default)
    {
        var problem = await Problem(file, progress, cancel);
        if (problem is not null) Log.Error($"{file.filepath}: {problem}");
        return problem;
    }

    static async Task<string?> Problem(FileData file, Action<float>? progress, CancellationToken cancel)
    {
        if (!ContentAddress.IsAllowed(file.url, ManifestConfig.MainPath)) return $"the address {file.url} is not one to fetch content from";
        var address = Fresh(file.url!);
        if (Settings.Current.IsDebugBuild) Log.Warning("Download from: " + address);
        var reply = await Http.Get(address, progress, cancel);
        if (!reply.Succeeded) return reply.Error;
        if (!ManifestConfig.Matches(reply.Bytes, file)) return $"the {reply.Bytes.LongLength} bytes from {file.url} are not the ones the manifest lists";

        SaveLoad.Save(file.filepath!, reply.Bytes, SaveLoad.DefaultTag);
        if (Settings.Current.IsDebugBuild) Log.Warning(file.filepath + ": download finish from " + file.url);
        return null;
    }
}
