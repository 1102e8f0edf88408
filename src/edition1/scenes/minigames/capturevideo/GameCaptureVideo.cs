/*
 * Runs a minigame in which an intro video plays first, then a list of videos opens and the player
 * captures one at the right moment. OnStart checks the configuration, fills pages, rows and
 * buttons, then starts the intro. Intro and listed videos share one player and one sliding page:
 * OpenPage shows the page, Play loads the file, and OnVideoEnd or the close button takes it away.
 * A capture judges _selectedVideo, which ViewVideo sets, so nothing can be captured during the
 * intro.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Minigame.CaptureVideo;

/// <summary>
/// A list of videos, one of which proves the point. The player opens them, and captures the one that proves it at the
/// moment that it does: the right video inside its window wins; anything else is named wrong and the player tries again.
/// </summary>
public sealed partial class GameCaptureVideo : Minigame
{
    public const string SceneName = "CaptureVideoScene";

    public sealed class Configuration
    {
        public string? title;
        public string? description;
        public string? resultImageFilepath;
        public string? videoFilePath;
        public string? correctTitle;
        public string? correctDescription;
        public string? wrongTitle;
        public string? wrongDescription;
        public VideoData[] videos = [];
    }

    public sealed class VideoData
    {
        public string? videoFilepath;
        public string? coverImageFilepath;
        public string? description;
        public bool correct;
        /// <summary>
        /// Both ends of the window count, in the units of the player's Time: with 4 and 6, a
        /// capture at 4 or at 6 wins and one at 6.1 does not.
        /// </summary>
        public float correctStartTime;
        public float correctEndTime;
    }

    public Configuration? config;
    /// <summary>
    /// When set, OnStart keeps the config already in the field instead of loading one.
    /// </summary>
    public bool useTestConfig;
    readonly List<VideoItemViewCell> _cells = [];
    VideoData? _selectedVideo;
    IImageService? _imageService;
    /// <summary>
    /// _isPreviousPlaying remembers whether the video was running before a capture paused it.
    /// _autoCloseVideo is false until the first page opens, so an end event before that does
    /// nothing.
    /// </summary>
    bool _isPreviousPlaying, _autoCloseVideo;

    public static SceneDefinition Definition { get; } = Scene(SceneName, () => new GameCaptureVideo());

    protected override void OnStart()
    {
        base.OnStart();
        _imageService ??= Scenes.FindByTag<IImageService>("ImageService");
        if (!useTestConfig) config = LoadData<Configuration>();
        // Without a correct video no capture could win, so the scene stops before the rows,
        // handlers and intro exist. Several correct videos are allowed, each with its own window.
        if (config is null || !config.videos.Any(video => video.correct))
        {
            Unplayable(config is null ? "no configuration" : "no video is the one to capture");
            return;
        }

        SetupPages(config).Forget();
        SetupRows(config);
        SetupButtons();
        flashEffectImage.Alpha = 0;
        flashEffectImage.Active = false;
        StartRoutine(VideoFullVideo());
    }

    /// <summary>
    /// The panels are set before the first await, so they are right when OnStart goes on; the texts
    /// follow only once the picture has been fetched.
    /// </summary>
    async Task SetupPages(Configuration config)
    {
        landingPagePanel.Active = videoPagePanel.Active = true;
        correctResultPanel.Active = wrongResultPanel.Active = false;
        var use = NextUse();
        var picture = _imageService is null ? null : await _imageService.Get(config.resultImageFilepath);
        if (!use.IsCurrent) return;
        correctImage.Sprite = picture;
        titleText.Text = config.title;
        descriptionText.Text = config.description;
        correctTitleText.Text = config.correctTitle;
        correctDescriptionText.Text = config.correctDescription;
        wrongTitleText.Text = config.wrongTitle;
        wrongDescriptionText.Text = config.wrongDescription;
    }

    /// <summary>
    /// Call this once per scene, since each call adds another pair of handlers to the player.
    /// </summary>
    void SetupRows(Configuration config)
    {
        videoListPanelRectTransform.DestroyChildren();
        foreach (var entry in config.videos)
        {
            var cell = new VideoItemViewCell();
            videoListPanelRectTransform.Add(cell);
            cell.Setup(entry.coverImageFilepath, entry, () =>
            {
                // An opened video starts by itself, so the pair goes back to showing pause, even
                // if the last video was left paused.
                playButton.Active = false;
                pauseButton.Active = true;
                StartRoutine(ViewVideo(entry));
            }).Forget();
            _cells.Add(cell);
        }

        videoPlayer.Ended += OnVideoEnd;

        // A video that cannot be played counts as played to its end, so that its page does not wait for ever.
        videoPlayer.Failed += _ => OnVideoEnd();
    }

    void SetupButtons()
    {
        playButton.Active = false;
        pauseButton.Active = true;
        playButton.OnClick = () =>
        {
            PlayVideo();
            (playButton.Active, pauseButton.Active) = (false, true);
            PlaySound("ui_click");
        };
        pauseButton.OnClick = () =>
        {
            PauseVideo();
            (playButton.Active, pauseButton.Active) = (true, false);
            PlaySound("ui_click");
        };
        closeButton.OnClick = CloseVideoPage;
        captureButton.OnClick = TakeVideoScreenshot;
        closeWrongPanelButton.OnClick = () =>
        {
            HideWrongResult();
            // The capture paused the player without touching the flag, so a video that was running
            // goes on and one the player had paused stays still.
            if (_isPreviousPlaying) videoPlayer.Play();
            PlaySound("ui_click");
        };
        nextButton.OnClick = () =>
        {
            Pass(blockPk);
            PlaySound("ui_click");
        };
    }

    public override void Update()
    {
        base.Update();
        // A zero length would spoil the division below, and a paused video leaves the slider where
        // it is. At 7.5 of 30 the slider stands at 0.25.
        if (!videoPlayer.IsPlaying || videoPlayer.Length <= 0) return;
        videoSlider.Value = (float)(videoPlayer.Time / videoPlayer.Length);
    }

    public void PlayVideo()
    {
        videoPlayer.Play();
        _isPreviousPlaying = true;
    }

    public void PauseVideo()
    {
        videoPlayer.Pause();
        _isPreviousPlaying = false;
    }

    /// <summary>The intro, whole page and without controls; its end closes the page onto the list.</summary>
    public IEnumerable<Wait> VideoFullVideo()
    {
        // The list is out of reach until the intro has closed, even while the page still slides up over it.
        landingPagePanel.Interactable = false;
        videoControlRectTransform.Active = closeButton.Active = false;
        // Neither this method nor OpenPage contains a yield, so both run as soon as they are
        // called; only Play waits for the routine to step through it.
        return OpenPage(config?.videoFilePath);
    }

    public IEnumerable<Wait> ViewVideo(VideoData videoData)
    {
        PlaySound("ui_click");
        _selectedVideo = videoData;
        videoSlider.Value = 0;
        videoControlRectTransform.Active = closeButton.Active = true;
        foreach (var step in OpenPage(videoData.videoFilepath)) yield return step;
        // Reached after Play has started the video or given up, so only a running video sets the
        // flag.
        if (videoPlayer.IsPlaying) _isPreviousPlaying = true;
    }

    /// <summary>Slides the page up at once, so that the list is covered from the start, and plays the file once it is ready.</summary>
    IEnumerable<Wait> OpenPage(string? file)
    {
        // The picture stays transparent until Play has the new file ready, so no frame of the
        // previous video shows.
        videoRenderTexture.Color = Color.White.WithAlpha(0);
        videoPagePanel.Active = true;
        _autoCloseVideo = true;
        // A closing slide ends by deactivating the page, which would hide the video just opened,
        // so it is stopped first.
        Tween.Kill(videoPagePanel);
        videoPagePanel.Y = -videoPagePanel.Height;
        _ = videoPagePanel.MoveYTo(0, 0.1f);
        return Play(file);
    }

    IEnumerable<Wait> Play(string? file)
    {
        var path = string.IsNullOrEmpty(file) ? null : SaveLoad.LoadMoviePath(file, SaveLoad.DefaultTag);
        if (path is null)
        {
            Log.Error($"The video \"{file}\" is not stored; it counts as played");
            // This also unlocks the list; without it a missing intro would leave the player stuck.
            OnVideoEnd();
            yield break;
        }

        videoPlayer.Source = path;
        videoPlayer.Prepare();
        // The wait must also end when another file takes the player or the page is closed, or the
        // routine could wait for ever.
        yield return Wait.Until(() => videoPlayer.IsPrepared || videoPlayer.Source != path || !videoPagePanel.Active);
        if (!videoPlayer.IsPrepared || videoPlayer.Source != path) yield break;
        videoRenderTexture.Color = Color.White;
        videoPlayer.Play();
    }

    /// <summary>Slides the page away and stops its video, which would otherwise go on playing, and sounding, unseen.</summary>
    public void CloseVideoPage()
    {
        PlaySound("ui_click");
        landingPagePanel.Interactable = true;
        videoPlayer.Stop();
        Tween.Kill(videoPagePanel);
        _ = videoPagePanel.MoveYTo(-videoPagePanel.Height, 0.1f).OnComplete(() => videoPagePanel.Active = false);
    }

    public void OnVideoEnd()
    {
        if (!_autoCloseVideo) return;
        videoPlayer.Stop();
        CloseVideoPage();
    }

    /// <summary>Pauses, flashes, and judges the paused moment half a second later.</summary>
    public void TakeVideoScreenshot()
    {
        if (_selectedVideo is not { } video) return;
        videoPlayer.Pause();
        // Read once, while paused, so the delay before the verdict does not shift the moment being
        // judged.
        var moment = videoPlayer.Time;
        new Sequence(this)
            .Call(PlayFlashEffect)
            .Interval(0.5f)
            .Call(() =>
            {
                if (video.correct && video.correctStartTime <= moment && moment <= video.correctEndTime) ShowCorrectResult();
                else ShowWrongResult();
            });
    }

    public void PlayFlashEffect()
    {
        flashEffectImage.Active = true;
        // This sequence lasts 0.6 seconds and runs beside the one in TakeVideoScreenshot, so the
        // verdict at 0.5 opens halfway through the fade out.
        new Sequence(flashEffectImage)
            .Append(flashEffectImage.FadeTo(1, 0.2f))
            .Interval(0.2f)
            .Append(flashEffectImage.FadeTo(0, 0.2f))
            .Call(() => flashEffectImage.Active = false);
        PlaySound("ui_capture_screen");
        Haptic(Platform.Haptic.RigidImpact);
    }

    public void ShowCorrectResult()
    {
        OpenDialog(correctResultPanel);
        PlaySound("ui_correct_answer");
        Haptic(Platform.Haptic.Success);
    }

    public void ShowWrongResult()
    {
        OpenDialog(wrongResultPanel);
        PlaySound("ui_wrong_answer");
        Haptic(Platform.Haptic.Failure);
    }

    public void HideWrongResult() => CloseDialog(wrongResultPanel);
}
