using System.Globalization;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Preload;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Evaluation;

/// <summary>Fetching content on demand, for the quiz's pictures. Failures show only in the result and the log.</summary>
public sealed partial class Evaluation
{
    /// <summary>The content version that <see cref="DownloadManifest"/> asks for.</summary>
    public string version = "latest";

    /// <summary>The manifest of <see cref="version"/>; null, logged, when it cannot be fetched or read, and then the stored one stays.</summary>
    public async Task<VeritaleManifest?> DownloadManifest()
    {
        try
        {
            var reply = await Downloads().Get(string.Format(CultureInfo.InvariantCulture, ManifestConfig.ManifestPath, version));
            if (!reply.Succeeded)
            {
                Log.Error(reply.Error);
                return null;
            }

            return ContentFiles.StoreManifest(reply);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Outside.CrashReporter.Record(error);
            Log.Error(error);
            return null;
        }
    }

    /// <summary>Fetches the files listed under <paramref name="filepath"/> that are not stored as listed.</summary>
    /// <returns>Whether every such file is now stored as the manifest lists it.</returns>
    public async Task<bool> DownloadRequireContent(VeritaleManifest manifest, string filepath)
    {
        foreach (var file in manifest.files ?? [])
        {
            if (file?.filepath != filepath) continue;
            try
            {
                if (ContentFiles.IsStored(file)) continue;
                if (await ContentFiles.Fetch(Downloads(), file) is { } problem)
                {
                    Outside.CrashReporter.Note("Get file error: " + problem);
                    Log.Error($"{filepath}: {problem}");
                    return false;
                }
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Outside.CrashReporter.Record(error);
                Log.Error(filepath + ": download from " + file.url);
                Log.Error(error);
                return false;
            }
        }

        return true;
    }

    static IDownloadService Downloads() => Scenes.Require<IDownloadService>(TagHelper.DownloadService);
}
