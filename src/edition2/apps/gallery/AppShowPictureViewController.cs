using System.Globalization;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.App.Gallery;

/// <summary>
/// One picture full screen with a 1×/3× zoom and panning, or one video, fetched first when the phone lacks it. While a video is
/// open the music is silent; closing the viewer, by any road, gives it back.
/// </summary>
public sealed partial class AppShowPictureViewController : StackViewController
{
    const string Video = "video";

    public string filePath = "/images/sns_bg.png";
    public bool isZoom;
    CancellationTokenSource? _cts;
    PercentDownloadView? _percentDownloadView;
    bool videoOpen;

    public AppShowPictureViewController()
    {
        Build();
        zoomButton.Clicked += Zoom;
        fullBackButton.Clicked += StopMovie;
    }

    /// <summary>The path the viewer shows, as received: "video;", "picture;" or "image;" before it, or a bare picture path.</summary>
    public static (bool IsVideo, string Path) Parse(string data)
    {
        // Only the first ";" separates: a file name may hold more of them.
        if (data.Split(';', 2) is [var kind, var path])
        {
            if (kind == Video) return (true, path);
            if (kind is "picture" or "image") return (false, path);
        }

        return (false, data);
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data) => Show(data).Forget();

    protected override void OnDisable()
    {
        base.OnDisable();
        StopMovie();
    }

    async Task Show(string data)
    {
        _percentDownloadView ??= Scenes.FindByTag<PercentDownloadView>(Tags.PercentDownloadView);
        Report("");
        videoPlayer.Stop();
        var (isVideo, path) = Parse(data);
        backButton.Active = zoomButton.Active = scrollRect.Active = !isVideo;
        fullBackButton.Active = videoPlayer.Active = isVideo;
        if (!isVideo)
        {
            isZoom = false;
            Tween.Kill(contentRect);
            contentRect.Scale = Vector2.One;
            filePath = path;
            await SetPicture();
            return;
        }

        Sound.EnterVideo();
        videoOpen = true;
        try
        {
            var movie = SaveLoad.LoadMoviePath(path, SaveLoad.DefaultTag);
            if (movie is null)
            {
                var cancel = _cts = new CancellationTokenSource();
                await TryDownload(path, cancel.Token);
                if (cancel.IsCancellationRequested) return;

                // The fetch is over: there is nothing left for closing to cancel.
                cancel.Dispose();
                if (_cts == cancel) _cts = null;
                movie = SaveLoad.LoadMoviePath(path, SaveLoad.DefaultTag);
                Report("");
            }

            if (movie is null || !videoOpen) return;
            videoPlayer.Source = movie;
            videoPlayer.Time = 0;
            videoPlayer.Play();
        }
        catch (Exception error)
        {
            Log.Warning($"The video {path} did not open: {error.Message}");
            Report("");
        }
    }

    public async Task SetPicture()
    {
        var use = NextUse();
        targetImage.Sprite = null;
        var picture = await Images.Get(filePath, targetImage);
        if (!use.IsCurrent) return;
        targetImage.Sprite = picture;
        // The picture fills the content, which the padding makes larger than the picture.
        contentRect.Size = Fitted(picture?.Size ?? Vector2.Zero) + contentPadding;
        scrollRect.NormalizedPosition = new(0.5f, 0.5f);
    }

    public void Zoom()
    {
        Sound.PlaySound(isZoom ? "sfx_pop" : "sfx_push");
        contentRect.ScaleTo(isZoom ? 1 : 3, 0.25f);
        isZoom = !isZoom;
    }

    /// <summary>The video control's own close: the movie and its fetch end, and the music comes back.</summary>
    public void CloseMovie()
    {
        Sound.PlaySound("sfx_pop");
        StopMovie();
    }

    // The back control plays its own sound, so it ends the movie without this one.
    void StopMovie()
    {
        videoPlayer.Stop();
        if (videoOpen) Sound.ExitVideo();
        videoOpen = false;
        Report("");
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    /// <summary>Fetches the movie named in the stored manifest; a failed or cancelled fetch writes nothing.</summary>
    public async Task TryDownload(string path, CancellationToken cancel)
    {
        var manifest = SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag);
        foreach (var entry in manifest?.files?.Where(file => file.filepath == path) ?? [])
        {
            var result = await Http.Get(ContentDownload.Fresh(entry.url ?? ""), Report, cancel);
            if (cancel.IsCancellationRequested) return;
            if (result.Succeeded)
            {
                SaveLoad.Save(path, result.Bytes, SaveLoad.DefaultTag);
                return;
            }

            Log.Warning($"{path}: download from {entry.url} failed: {result.Error}");
        }
    }

    public void Report(float value) => Report(string.Format(CultureInfo.InvariantCulture, "{0:n2}%", value * 100));

    void Report(string text) => _percentDownloadView?.SetText(text);
}
