using System.Globalization;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace VeritaleV2.Scripts.Service;

/// <summary>
/// Loads edition 2's pictures. The stored copy is used when the manifest vouches for it (or says nothing of it), a captured
/// evidence picture is used as it is, and anything else is downloaded from the manifest's address. Requests for one path are not
/// merged: the first to finish makes the cache entry and the others join it.
/// </summary>
public sealed class ImageService : Node, IImageService, IUpdatable
{
    readonly Dictionary<string, DownloadImage> _memoryCacheSprite = [];
    readonly List<CancellationTokenSource> _tokenSources = [];
    VeritaleManifest _manifest = new();
    float countTimeinterval;
    int downloadCount;

    public ImageService() => Tag = Tags.ImageService;

    /// <summary>Called when the number of running downloads goes from 0 to 1.</summary>
    public Action? onStartDownload;

    /// <summary>Called when it goes back to 0.</summary>
    public Action? onFinishDownload;

    /// <summary>Seconds between two sweeps of the holders.</summary>
    public float intervalCheck = 2;

    public int DownloadCount => downloadCount;

    public IReadOnlyDictionary<string, DownloadImage> MemoryCache() => _memoryCacheSprite;

    public int TotalCache() => _memoryCacheSprite.Count;

    protected override void OnCreate()
    {
        // A scene that runs before any content arrived has no manifest: then every stored picture counts as current.
        try
        {
            _manifest = SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag) ?? new();
        }
        catch (Exception error) when (error is ArgumentException or Newtonsoft.Json.JsonException)
        {
            Log.Warning("The image service has no manifest: " + error.Message);
        }
    }

    protected override void OnDestroy()
    {
        CancelAllRequest();
        Release();
    }

    public void Update()
    {
        countTimeinterval += Clock.Delta;
        if (countTimeinterval <= intervalCheck) return;
        countTimeinterval -= intervalCheck;
        Sweep();
    }

    public async Task<Sprite?> Get(string? imagePath, Node fromObject)
    {
        if (string.IsNullOrEmpty(imagePath))
        {
            if (Settings.Current.IsDebugBuild) Log.Warning("null From " + fromObject.Name);
            return null;
        }

        if (Claim(imagePath, fromObject) is { } cached) return cached;
        var request = new CancellationTokenSource();
        var cancel = request.Token;
        try
        {
            var bytes = Stored(imagePath) ?? SaveLoad.Load(imagePath, SaveLoad.Evidence) ?? await Download(imagePath, request);
            if (bytes is null)
            {
                return Claim(imagePath, fromObject)
                    ?? throw new FileNotFoundException($"No stored copy or download gave the picture {imagePath}.");
            }

            if (Claim(imagePath, fromObject) is { } first) return first;
            if (Sprite.Decode(bytes, imagePath) is not { } sprite) return null;
            _memoryCacheSprite[imagePath] = new DownloadImage(sprite, imagePath, [fromObject]);
            return sprite;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Log.Error(imagePath + " cancel");
            return null;
        }
        catch (Exception error)
        {
            Outside.CrashReporter.Record(error);
            Log.Error(imagePath, error);
            return null;
        }
        finally
        {
            _tokenSources.Remove(request);
            request.Dispose();
        }
    }

    public bool IsRetain(string imagePath) => _memoryCacheSprite.ContainsKey(imagePath);

    public void Release()
    {
        foreach (var entry in _memoryCacheSprite.Values) entry.Sprite.Dispose();
        _memoryCacheSprite.Clear();
    }

    public void Release(string fileName)
    {
        foreach (var (path, entry) in _memoryCacheSprite.Where(pair => pair.Value.Filename == fileName).ToList())
        {
            entry.Sprite.Dispose();
            _memoryCacheSprite.Remove(path);
        }
    }

    public void CancelAllRequest()
    {
        foreach (var request in _tokenSources.ToList()) request.Cancel();
        _tokenSources.Clear();
    }

    /// <summary>Drops the holders that are gone or hidden, then the pictures that nobody holds.</summary>
    void Sweep()
    {
        foreach (var (path, entry) in _memoryCacheSprite.ToList())
        {
            for (var i = entry.FromObjects.Count - 1; i >= 0; i--)
                if (entry.FromObjects[i] is { IsDestroyed: true } or { IsActiveInScene: false }) entry.FromObjects.RemoveAt(i);
            if (entry.FromObjects.Count > 0) continue;
            entry.Sprite.Dispose();
            _memoryCacheSprite.Remove(path);
        }
    }

    Sprite? Claim(string imagePath, Node fromObject)
    {
        if (!_memoryCacheSprite.TryGetValue(imagePath, out var entry)) return null;
        if (!entry.FromObjects.Contains(fromObject)) entry.FromObjects.Add(fromObject);
        return entry.Sprite;
    }

    /// <summary>The stored copy when the manifest lists no files, names no such file, or its checksum and size match.</summary>
    byte[]? Stored(string imagePath)
    {
        if (SaveLoad.Load(imagePath, SaveLoad.DefaultTag) is not { } bytes) return null;
        if (_manifest.files is not { Count: > 0 } files || Entry(imagePath) is not { } file) return bytes;
        return ManifestConfig.Matches(bytes, file.checksum, file.filesize) ? bytes : null;
    }

    FileData? Entry(string imagePath) => _manifest.files?.LastOrDefault(file => file.filepath == imagePath);

    /// <summary>
    /// Fetches and stores the file, as every content download does: only from an address that content may name, and only the bytes
    /// that the manifest lists. A failed download keeps the older stored copy, which is what comes back then.
    /// </summary>
    async Task<byte[]?> Download(string imagePath, CancellationTokenSource request)
    {
        var file = Entry(imagePath) ?? throw new FileNotFoundException($"The manifest names no picture {imagePath}.");
        if (downloadCount == 0) onStartDownload?.Invoke();
        _tokenSources.Add(request);
        downloadCount++;

        // The count goes down however the transfer ends, so that the start and finish calls keep coming.
        try
        {
            if (await Utils.ContentDownload.Fetch(file, cancel: request.Token) is { } problem) Outside.CrashReporter.Note("Get file error: " + problem);
            return SaveLoad.Load(imagePath, SaveLoad.DefaultTag);
        }
        finally
        {
            _tokenSources.Remove(request);
            if (--downloadCount == 0) onFinishDownload?.Invoke();
        }
    }
}

/// <summary>A cached picture, the path it was asked for by, and the nodes that show it.</summary>
public sealed record DownloadImage(Sprite Sprite, string Filename, List<Node> FromObjects);
