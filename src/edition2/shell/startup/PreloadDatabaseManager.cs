using Newtonsoft.Json;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Utils;
using ManifestConfig = VeritaleV2.Scripts.Utils.ManifestConfig;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace VeritaleV2.Scripts.StartGame;

/// <summary>
/// Makes sure that edition 2 has its tables and chapters: probes the network, reads the manifest, brings every table and
/// flowchart that it names up to date, one after another, and opens the service start-up. Pictures, sounds and movies are
/// fetched later, where they are needed. When the network, the manifest or a table the game cannot start without is missing,
/// the connection panel shows, and its retry runs the whole scene again.
/// </summary>
public sealed partial class PreloadDatabaseManager : Node
{
    public const string SceneName = "v2_PreStartScene";
    const string NextScene = "v2_InitLibScene";
    const float ReloadAfter = 2;

    /// <summary>The manifest that this run read and stored.</summary>
    VeritaleManifest? fetched;

    protected override void OnStart()
    {
        popup.Active = false;
        reloadingPopup.Active = false;
        reloadScene.Clicked += StartReloadScene;
        Run().Forget();
    }

    async Task Run()
    {
        ThaiWordBreak.InitTokenizer();
        if (!await CheckInternet()) return;
        // A walk that broke off has still stored its manifest: what is stored may be enough to start.
        if ((await DownloadManifestOnly() ?? fetched) is not { } manifest || !HasEverythingToStart(manifest))
        {
            ShowPopup();
            return;
        }

        Scenes.Load(NextScene);
    }

    public async Task<bool> CheckInternet()
    {
        try
        {
            var probe = ManifestConfig.CheckInternetPath;
            if (!Http.IsNetworkReachable && !IsOnThisMachine(probe))
            {
                Log.Error("NetworkReachability.NotReachable");
                ShowPopup();
                return false;
            }

            var reply = await Http.Get(probe);
            if (reply.Succeeded) return true;
            Outside.CrashReporter.Note(reply.Error);
            Log.Error(reply.Error);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Outside.CrashReporter.Record(error);
            Log.Error(error);
        }

        ShowPopup();
        return false;
    }

    /// <summary>
    /// Reads the manifest, stores it only when it reads as one, and fetches the tables and flowcharts that are not current.
    /// A file that fails keeps its earlier copy and is tried again at the next start.
    /// </summary>
    /// <returns>The manifest; null when none could be read, or a download broke off.</returns>
    public async Task<VeritaleManifest?> DownloadManifestOnly()
    {
        var reply = await Http.Get(ContentDownload.Fresh(string.Format(System.Globalization.CultureInfo.InvariantCulture, ManifestConfig.ManifestPath, "latest")));
        if (!reply.Succeeded)
        {
            Log.Error("The manifest cannot be fetched: " + reply.Error);
            return null;
        }

        VeritaleManifest? manifest;
        try
        {
            manifest = JsonRules.Read<VeritaleManifest>(reply.Text);
        }
        catch (JsonException error)
        {
            Log.Error("The manifest cannot be read", error);
            return null;
        }

        if (manifest?.files is null || manifest.data is null)
        {
            Log.Error("The manifest lists no files or no tables");
            return null;
        }

        SaveLoad.Save(nameof(VeritaleManifest), reply.Bytes, SaveLoad.DefaultTag);
        fetched = manifest;
        var needed = NeededFiles(manifest);
        foreach (var file in manifest.files)
        {
            if (file?.filepath is not { Length: > 0 } path || !needed.Contains(path)) continue;
            var current = ManifestConfig.IsCurrent(file);

            // Each file costs at least a frame, so that the scene keeps drawing.
            await Clock.NextFrame();
            if (current) continue;
            try
            {
                await ContentDownload.Fetch(file);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Error(path + ": download from " + file.url);
                Log.Error(error);
                return null;
            }
        }

        return manifest;
    }

    /// <summary>The table files in the order of the manifest's keys, then the chapters' flowcharts.</summary>
    public static HashSet<string> NeededFiles(VeritaleManifest manifest)
    {
        var names = VeritaleManifest.DatabaseKeys.Select(key => manifest.data?[key]);
        return [.. names.Concat(manifest.chapters?.Select(chapter => chapter?.filepath) ?? []).OfType<string>().Where(name => name.Length > 0)];
    }

    /// <summary>Whether every table that a game scene loads, and every chapter's flowchart, is stored, whatever came of its download.</summary>
    public static bool HasEverythingToStart(VeritaleManifest manifest)
    {
        var missing = VeritaleManifest.Tables.Select(table => manifest.data?[table.Key])
            .Concat(manifest.chapters?.Select(chapter => chapter?.filepath) ?? [])
            .Where(name => name is not { Length: > 0 } || SaveLoad.Load(name, SaveLoad.DefaultTag) is null)
            .ToList();
        if (missing.Count == 0) return true;
        Log.Error("The game cannot start without " + string.Join(", ", missing.Select(name => name ?? "a table the manifest does not name")));
        return false;
    }

    public void StartReloadScene()
    {
        reloadScene.Interactable = false;
        reloadingPopup.Active = true;
        Clock.After(ReloadAfter, ReloadScene);
    }

    public static void ReloadScene() => Scenes.Load(Scenes.Active.Name);

    void ShowPopup() => popup.Active = true;

    // The shipped content and a host on this machine answer without any network.
    static bool IsOnThisMachine(string address) =>
        Http.TryParse(address, out var url) && (address.StartsWith(Settings.ShippedHost, StringComparison.Ordinal) || ContentAddress.IsLocal(url));
}
