using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Preload;

/// <summary>
/// Makes sure that edition 1 may run and has its content: probes the network, reads the remote configuration, stops with
/// the update panel when the store has a newer version, reads the manifest, checks every listed file against the copies on
/// this machine, asks before fetching what is missing or stale, fetches it with a progress line, and opens the start menu.
/// Any failure shows the error panel, whose retry runs the whole road again; what was fetched before stays and is not fetched again.
/// </summary>
public sealed partial class Preload : Node
{
    const string DefaultTag = SaveLoad.DefaultTag;
    const string ProgressFormat = "{0:n0}/{1:n0} ({2:n2}MB)";

    /// <summary>A megabyte, as the prompt counts it.</summary>
    const float Megabyte = 1_000_000f;

    string version = "latest";
    IDownloadService _downloadService = null!;
    VeritaleManifest? _manifest;
    long _currentFileDownloadSize;
    long _currentDownload;
    long _totalNeedFilesize;

    static string CheckInternetPath => ManifestConfig.CheckInternetPath;
    static string ConfigPath => ManifestConfig.ConfigPath;
    static string ManifestPath => ManifestConfig.ManifestPath;

    protected override void OnStart()
    {
        VeritaleAnalytics.LogEvent("preload_start", new Dictionary<string, object?>());
        popup.Active = false;
        store.Active = false;
        popupDownload.Active = false;
        retryButton.Clicked += Reload;
        storeRetryButton.Clicked += Reload;
        popupDownloadAction.Clicked += () => StartDownloadContent().Forget();
        Device.Current.KeepsScreenOn = true;
        downloadText.Text = "";
        _downloadService = Scenes.Require<IDownloadService>(TagHelper.DownloadService);
        Download().Forget();
    }

    /// <summary>The whole road from the probe to the prompt.</summary>
    public async Task Download()
    {
        try
        {
            if (!await CheckInternet()) return;
            if (await DownloadConfig() is not { } config) return;
            if (!CheckVersion(config))
            {
                store.Active = true;
                return;
            }

            version = Settings.Current.IsDebugBuild ? "latest" : config.dbName ?? "";
            if ((_manifest = await DownloadManifest()) is null) return;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Outside.CrashReporter.Record(error);
            Log.Error(error);
            ShowError();
            return;
        }

        if (await PreloadData(_manifest))
        {
            popupDownloadDetailText.Text = string.Format(CultureInfo.CurrentCulture, "ต้องการดาวน์โหลดข้อมูล\n{0:n2}MB", _totalNeedFilesize / Megabyte);
            ShowDownloadPopup();
        }
        else DownloadFinish();
    }

    public async Task<bool> CheckInternet()
    {
        var reply = await _downloadService.Get(CheckInternetPath);
        if (reply.Succeeded) return true;
        Outside.CrashReporter.Note(reply.Error);
        Log.Error(reply.Error);
        ShowError();
        return false;
    }

    public async Task<Config?> DownloadConfig()
    {
        var reply = await _downloadService.Get(ConfigPath);
        if (!reply.Succeeded)
        {
            Outside.CrashReporter.Note("Error exception: " + reply.Error);
            Log.Error(reply.Error);
            ShowError();
            return null;
        }

        return JsonRules.Read<Config>(reply.Text) ?? throw new JsonException("The remote configuration is empty.");
    }

    /// <summary>Whether this build may go on: the store's version is not above its own. Also readies the store button.</summary>
    /// <exception cref="FormatException">A version that is not a number.</exception>
    public bool CheckVersion(Config config)
    {
        storeButton.Clicked += () => Device.OpenWebPage(config.androidUrl);

        // As numbers, so that 1.10 reads as 1.1; in every culture alike.
        static float Number(string? text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"The version \"{text}\" is not a number.");
        return Number(config.androidVersion) <= Number(AppInfo.Version);
    }

    /// <summary>The manifest of the configured version, stored once it has been read, so that a damaged one never replaces a good one.</summary>
    public async Task<VeritaleManifest?> DownloadManifest()
    {
        var reply = await _downloadService.Get(string.Format(CultureInfo.InvariantCulture, ManifestPath, version));
        if (!reply.Succeeded)
        {
            ShowError();
            return null;
        }

        return ContentFiles.StoreManifest(reply);
    }

    /// <summary>
    /// Adds up what must be fetched: the files whose read-only copy and stored copy are both missing or stale.
    /// A stored copy that is stale beside a good read-only copy is deleted, since reads would prefer it.
    /// </summary>
    /// <returns>Whether anything must be fetched.</returns>
    public async Task<bool> PreloadData(VeritaleManifest manifest)
    {
        var needDownloadFileNamePath = new HashSet<string>();
        _totalNeedFilesize = 0;
        var clock = Stopwatch.StartNew();
        foreach (var file in Listed(manifest))
        {
            var path = file.filepath!;
            if (Matches(SaveLoad.LoadFromStreamingAsset(path, DefaultTag), file))
            {
                if (!Matches(SaveLoad.Load(path, DefaultTag), file)) SaveLoad.Delete(path, DefaultTag);
            }
            else if (!Matches(SaveLoad.Load(path, DefaultTag), file) && needDownloadFileNamePath.Add(path)) _totalNeedFilesize += file.filesize;

            // Hashing many files takes a while; the scene goes on drawing meanwhile.
            if (clock.ElapsedMilliseconds > 1000)
            {
                await Clock.NextFrame();
                clock.Restart();
            }
        }

        return _totalNeedFilesize > 0;
    }

    public void ShowDownloadPopup() => popupDownload.Active = true;

    public async Task StartDownloadContent()
    {
        popupDownload.Active = false;
        if (_manifest is not null && await DownloadContent(_manifest)) DownloadFinish();
    }

    /// <summary>Fetches, one at a time, every listed file that has no good copy here. Each is checked before it is stored.</summary>
    /// <returns>Whether every file is now current; false when the error panel shows.</returns>
    public async Task<bool> DownloadContent(VeritaleManifest manifest)
    {
        foreach (var file in Listed(manifest))
        {
            var path = file.filepath!;
            try
            {
                if (!Matches(SaveLoad.Load(path, DefaultTag), file))
                {
                    _currentFileDownloadSize = file.filesize;
                    var problem = await Fetch(file);
                    if (problem is not null)
                    {
                        Outside.CrashReporter.Note("Get file error: " + problem);
                        Log.Error($"{path}: {problem}");
                        ShowError();
                        return false;
                    }
                }
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Outside.CrashReporter.Record(error);
                Log.Error(path + ": download from " + file.url);
                Log.Error(error);
                ShowError();
                return false;
            }

            if (_totalNeedFilesize != 0) ShowProgress(_currentDownload);
        }

        return true;
    }

    /// <summary>The progress of the file being fetched, from 0 to 1.</summary>
    public void Report(float value) => ShowProgress(_currentDownload + (int)(_currentFileDownloadSize * value));

    public void DownloadFinish()
    {
        VeritaleAnalytics.LogEvent("preload_end", new Dictionary<string, object?>());
        Device.Current.KeepsScreenOn = false;
        Scenes.Load(SceneHelper.StartScene);
    }

    /// <returns>Null when the file was fetched, checked and stored; else what went wrong.</returns>
    async Task<string?> Fetch(FileData file)
    {
        var problem = await ContentFiles.Fetch(_downloadService, file, Report);
        if (problem is null) _currentDownload += file.filesize;
        return problem;
    }

    void ShowProgress(long done)
    {
        downloadText.Text = string.Format(CultureInfo.CurrentCulture, ProgressFormat, done, _totalNeedFilesize, _totalNeedFilesize / Megabyte);
        progressBar.FillAmount = _totalNeedFilesize > 0 ? (float)done / _totalNeedFilesize : 1;
    }

    void ShowError() => popup.Active = true;

    static void Reload() => Scenes.Load(Scenes.Active.Name);

    static bool Matches(byte[]? copy, FileData file) => ContentFiles.Matches(copy, file);

    // An entry without a name could be stored nowhere; it is passed over.
    static IEnumerable<FileData> Listed(VeritaleManifest manifest)
    {
        foreach (var file in manifest.files ?? [])
        {
            if (file?.filepath is { Length: > 0 }) yield return file;
            else Log.Warning("The manifest lists a file without a path");
        }
    }
}
