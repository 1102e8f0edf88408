using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Manager;

/// <summary>
/// Loads every picture of edition 1, from the stored content files or else from the shipped resources, and keeps it by path,
/// so that a picture that many rows show is decoded once. Pictures decoded from files belong to the service; resource pictures
/// belong to the scene and are only ever dropped from the cache.
/// </summary>
public sealed class ImageService : Node, IImageService
{
    public const string File = "File";
    public const string Resource = "Resource";
    public const string Default = "default";
    const string ImageDatabaseName = "ImageData";

    readonly Dictionary<string, DownloadImage> _memoryCacheSprite = [];
    readonly List<CancellationTokenSource> _tokenSources = [];
    VeritaleManifest _manifest = new();
    readonly DatabaseAdapter _imageDB = StoredContent.EmptyTable(ImageDatabaseName);

    public ImageService() => Tag = "ImageService";

    /// <summary>The requests that have not ended yet.</summary>
    internal int PendingRequests => _tokenSources.Count;

    internal IReadOnlyDictionary<string, DownloadImage> Cache => _memoryCacheSprite;

    protected override void OnCreate()
    {
        _manifest = StoredContent.ReadManifest();
        _imageDB.InitDatabase(ImageDatabaseName, StoredContent.ReadTable(_manifest, ImageDatabaseName, data => data.images));
    }

    protected override void OnDestroy() => Release();

    public async Task<Sprite?> Get(string? imagePath, string? cacheTag = Default, string? fileTag = Default)
    {
        if (string.IsNullOrEmpty(imagePath)) return null;
        cacheTag = string.IsNullOrEmpty(cacheTag) ? Default : cacheTag;
        fileTag = string.IsNullOrEmpty(fileTag) ? Default : fileTag;

        var request = new CancellationTokenSource();
        _tokenSources.Add(request);
        try
        {
            if (_memoryCacheSprite.TryGetValue(imagePath, out var cached)) return cached.Sprite;
            var (sprite, from) = await Load(imagePath, fileTag);

            // Another request for the same path finished first: its picture is the one that everybody shows.
            if (_memoryCacheSprite.TryGetValue(imagePath, out var first))
            {
                if (from == File) sprite?.Dispose();
                return first.Sprite;
            }

            if (sprite is null) throw new FileNotFoundException($"No stored file or resource holds a picture at {imagePath}.");
            _memoryCacheSprite[imagePath] = new DownloadImage(sprite, cacheTag, from);
            return sprite;
        }
        catch (OperationCanceledException) when (request.IsCancellationRequested)
        {
            Log.Error(imagePath + " cancel");
            return null;
        }
        catch (Exception error)
        {
            Outside.CrashReporter.Record(error);
            Log.Error(imagePath);
            Log.Error(error);
            return null;
        }
        finally
        {
            _tokenSources.Remove(request);
            request.Dispose();
        }
    }

    public Task<Sprite?> GetPictureByName(string imageName) => Get(_imageDB.GetByName<Picture>(ImageDatabaseName, imageName).filepath);

    public Task<Sprite?> GetPictureByPk(string pk) => Get(_imageDB.Get<Picture>(ImageDatabaseName, pk)?.filepath);

    public void Release()
    {
        foreach (var entry in _memoryCacheSprite.Values.Where(entry => entry.From == File)) DestroyDownloadImage(entry);
        _memoryCacheSprite.Clear();
    }

    public void Release(string cacheTag)
    {
        foreach (var (path, entry) in _memoryCacheSprite.Where(pair => pair.Value.ImageTag == cacheTag && pair.Value.From == File).ToList())
        {
            DestroyDownloadImage(entry);
            _memoryCacheSprite.Remove(path);
        }
    }

    public void ReleaseByFileName(string fileName)
    {
        if (_memoryCacheSprite.Remove(fileName, out var entry) && entry.From == File) DestroyDownloadImage(entry);
    }

    /// <summary>Cancels the requests in flight. No load waits on them, so none is cut short.</summary>
    public void CancelAllRequest()
    {
        foreach (var request in _tokenSources.ToList()) request.Cancel();
    }

    public void DestroyDownloadImage(DownloadImage s) => s.Sprite.Dispose();

    static async Task<(Sprite? Sprite, string From)> Load(string imagePath, string fileTag)
    {
        if (SaveLoad.Load(imagePath, fileTag) is { } bytes) return (Sprite.Decode(bytes, imagePath), File);

        // The path comes from downloaded content; as a resource name it must stay inside the resources.
        if (Path.IsPathRooted(imagePath) || imagePath.Split('/', '\\').Contains(".."))
            throw new ArgumentException($"The picture path {imagePath} points outside the resources.");
        return (await Resources.PictureAsync(imagePath), Resource);
    }

    /// <param name="ImageTag">The cache tag of the request that first loaded the picture.</param>
    /// <param name="From"><see cref="File"/> or <see cref="Resource"/>.</param>
    public readonly record struct DownloadImage(Sprite Sprite, string ImageTag, string From);
}
