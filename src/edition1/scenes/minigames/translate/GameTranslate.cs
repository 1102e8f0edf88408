/*
 * Runs one round of the translation game as a chain of unlocks. OnStart checks that the
 * configuration can be won, locks the translate buttons, fills the post and looks up both movies;
 * the end or failure of the start movie, or a post without a thumbnail, unlocks the buttons. Each
 * TranslatableArea reports its broken glass to AddScore, and the last report needed makes
 * EnableHighlight arm the button for the end movie. Both movies share one player and one end
 * handler, so _currentMovie tells OnVideoEnd which step comes next. The tables must be loaded
 * before the feed and the movies are looked up.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Minigame.Translate;

/// <summary>
/// A post in a foreign language with its comments. The player watches its video, then breaks the glass over the caption and
/// every comment until each shows its translation; the one comment that carries the whole story then lights up, and its video
/// ends the game.
/// </summary>
public sealed partial class GameTranslate : TaskMinigame<GameTranslate.Configuration>
{
    public const string SceneName = "TranslateScene";
    const string CharacterTable = "CharacterData", MovieTable = "MovieData";

    public sealed class Configuration
    {
        public string? title;
        public string? description;
        public string? help;
        public string? winTitle;
        public string? winDescription;
        public string? authorPk;
        public string? publishedDate;
        public string? originalCaption;
        public string? translatedCaption;
        public string? startMovieName;
        public string? thumbnailImageName;
        public string? likeCount;
        public string? commentAndShareCount;
        public string? endMovieName;
        /// <summary>
        /// The position in this array picks the slot in translatedComments, so there may be no more
        /// entries than slots; IsWinnable refuses the game otherwise.
        /// </summary>
        public TranslateComment[] comments = [];
    }

    public sealed class TranslateComment
    {
        public string? authorPk;
        public string? originalComment;
        public string? translatedComment;
        public string? thumbnailImageName;
        /// <summary>
        /// Only the first comment with this set gets the lit button; a later one just shows the
        /// play icon, if it has a picture.
        /// </summary>
        public bool highlightVideo;
    }

    /// <summary>The views of one comment.</summary>
    public sealed class UITranslatedComment
    {
        public Node panel = null!;
        public Image authorAvatarImage = null!;
        public Label authorNameText = null!;
        public TranslatableArea translatableAreaComment = null!;
        public Button translateButton = null!;
        /// <summary>
        /// Must have a parent: ShowComment switches that frame on or off, not the image itself.
        /// </summary>
        public Image thumbnailImage = null!;
        public Button highlightButton = null!;
        public Node playVideoIcon = null!;
    }

    public int delayOpenWinDialogMs = 1000;
    IImageService? _imageService;
    int _totalScore, _score;
    /// <summary>
    /// OnVideoEnd compares these by reference, so _currentMovie must hold the very object that
    /// SetupVideo looked up.
    /// </summary>
    Movie? _startMovie, _endMovie, _currentMovie;
    /// <summary>
    /// Set once the end movie is over, so that a second Ended or Failed event opens no second win
    /// dialog.
    /// </summary>
    bool _won;

    public static SceneDefinition Definition { get; } = Scene(SceneName, () => new GameTranslate());

    protected override Node HelpPanel => helpPanelRectTransform;

    protected override void OnStart()
    {
        if (!Begin(helpButton, helpCloseButton, winNextButton)) return;
        if (!IsWinnable(out var why))
        {
            Unplayable(why);
            return;
        }

        _imageService = Scenes.FindByTag<IImageService>("ImageService");
        translateButton.Interactable = false;
        foreach (var slot in translatedComments) slot.translateButton.Interactable = false;
        LoadTables((CharacterTable, data => data.characters), (MovieTable, data => data.movies));
        SetupInstruction();
        SetupWinDialog();
        // Runs up to its first unfinished await and goes on later, side by side with the setups
        // below. Its thumbnail handler reads _startMovie only when tapped, so SetupVideo may fill
        // that field afterwards.
        SetupFeed().Forget();
        SetupScore();
        SetupLayout().Forget();
        SetupVideo();
    }

    /// <summary>Every comment needs a slot, and one must carry the end movie, or the game could never be won.</summary>
    bool IsWinnable(out string why)
    {
        // The same test as in EnableHighlight, so that the comment checked here is the one that
        // lights up later.
        var carrier = config.comments.FirstOrDefault(comment => comment.highlightVideo);
        // The first failing rule gives the reason, and an empty reason means winnable. Four
        // comments for three slots stop at the first case. The null case must come before the
        // picture case, which reads the carrier.
        why = config.comments.Length > translatedComments.Length ? $"{config.comments.Length} comments for {translatedComments.Length} slots"
            : carrier is null ? "no comment carries the end movie"
            : string.IsNullOrEmpty(carrier.thumbnailImageName) ? "the comment that carries the end movie has no picture to tap" : "";
        return why.Length == 0;
    }

    void SetupInstruction()
    {
        titleText.Text = config.title;
        descriptionText.Text = config.description;
        helpText.Text = config.help;
    }

    void SetupWinDialog()
    {
        winTitleText.Text = config.winTitle;
        winDescriptionText.Text = config.winDescription;
        winNextButton.OnClick = () => Pass(minigameConfig.BlockPk);
        winPanelRectTransform.Active = false;
    }

    /// <summary>
    /// Fills the post and its comments. Each translate button is wired once its comment's pictures are in, the caption's after
    /// the last; a missing author leaves blanks but stops nothing.
    /// </summary>
    async Task SetupFeed()
    {
        // Asked again after each await below: a fill that is no longer current stops there instead
        // of writing the rest of the post.
        var use = NextUse();
        var author = TryGet<Character>(CharacterTable, config.authorPk);
        authorNameText.Text = author?.Name;
        authorAvatarImage.Sprite = await Picture(author?.Avatar);
        if (!use.IsCurrent) return;
        publishedDateText.Text = config.publishedDate;
        translatableAreaCaption.Original = config.originalCaption;
        translatableAreaCaption.Translation = config.translatedCaption;

        var hasThumbnail = !string.IsNullOrEmpty(config.thumbnailImageName);
        thumbnailFrame.Active = hasThumbnail;
        if (hasThumbnail)
        {
            thumbnailImage.Sprite = await PictureByName(config.thumbnailImageName);
            if (!use.IsCurrent) return;
            highlightThumbnailButton.OnClick = () => PlayMovie(_startMovie);
        }

        likeCountText.Text = config.likeCount;
        commentAndShareCountText.Text = config.commentAndShareCount;
        for (var i = 0; i < translatedComments.Length; i++)
        {
            var slot = translatedComments[i];
            // With three comments and five slots, slots 3 and 4 are hidden and left unwired.
            slot.panel.Active = i < config.comments.Length;
            if (!slot.panel.Active) continue;
            await ShowComment(slot, config.comments[i]);
            if (!use.IsCurrent) return;
        }

        translateButton.OnClick = () =>
        {
            translatableAreaCaption.StartTranslate();
            // StartTranslate puts the glass back whole, so a second tap would undo the cracks and
            // let the same text score twice.
            translateButton.Interactable = false;
        };
        translatableAreaCaption.OnComplete(AddScore);

        // Without a thumbnail there is no start movie to wait for.
        if (!hasThumbnail) UnlockTranslation();
    }

    async Task ShowComment(UITranslatedComment slot, TranslateComment comment)
    {
        var author = TryGet<Character>(CharacterTable, comment.authorPk);
        slot.authorNameText.Text = author?.Name;
        slot.translatableAreaComment.Original = comment.originalComment;
        slot.translatableAreaComment.Translation = comment.translatedComment;
        slot.authorAvatarImage.Sprite = await Picture(author?.Avatar);
        var frame = slot.thumbnailImage.Parent!;
        frame.Active = !string.IsNullOrEmpty(comment.thumbnailImageName);
        if (frame.Active)
        {
            slot.thumbnailImage.Sprite = await PictureByName(comment.thumbnailImageName);
            slot.playVideoIcon.Active = comment.highlightVideo;
        }

        slot.translateButton.OnClick = () =>
        {
            slot.translatableAreaComment.StartTranslate();
            slot.translateButton.Interactable = false;
            PlaySound("ui_click");
        };
        slot.translatableAreaComment.OnComplete(AddScore);
    }

    /// <summary>
    /// Without a service the call yields a null task, which cannot be awaited; a finished task with
    /// no picture takes its place.
    /// </summary>
    Task<Sprite?> Picture(string? path) => _imageService?.Get(path) ?? Task.FromResult<Sprite?>(null);

    Task<Sprite?> PictureByName(string? name) => _imageService?.GetPictureByName(name ?? "") ?? Task.FromResult<Sprite?>(null);

    /// <summary>
    /// One point for each comment and one for the caption: three comments make a total of 4.
    /// </summary>
    void SetupScore() => (_score, _totalScore) = (0, config.comments.Length + 1);

    /// <summary>The feed fades in once its texts have settled, and cannot be scrolled before.</summary>
    async Task SetupLayout()
    {
        feedCanvasGroup.Alpha = 0;
        scrollRect.Vertical = false;
        await Clock.NextFrame();
        scrollRect.Vertical = true;
        _ = feedCanvasGroup.FadeTo(1, 0.3f);
    }

    void SetupVideo()
    {
        _startMovie = db.GetByName<Movie>(MovieTable, config.startMovieName ?? "");
        _endMovie = db.GetByName<Movie>(MovieTable, config.endMovieName ?? "");
        videoPlayer.Ended += OnVideoEnd;

        // A movie that cannot play counts as seen, so that the game goes on.
        videoPlayer.Failed += _ => OnVideoEnd();
        videoPanelRectTransform.Active = false;
    }

    public void PlayMovie(Movie? movie) => StartRoutine(Playing(movie));

    IEnumerable<Wait> Playing(Movie? movie)
    {
        OpenDialog(videoPanelRectTransform);
        videoRenderTexture.Color = Color.White.WithAlpha(0);
        var page = videoPanelRectTransform;
        page.Y = -page.Height;
        _ = page.MoveYTo(0, DialogSeconds);
        // Set before the path is checked, because OnVideoEnd needs it to tell which movie was
        // skipped.
        _currentMovie = movie;
        var path = movie?.filepath is { Length: > 0 } file ? SaveLoad.LoadMoviePath(file, SaveLoad.DefaultTag) : null;
        if (path is null)
        {
            Log.Error($"The movie \"{movie?.name}\" is not stored; it counts as seen");
            OnVideoEnd();
            yield break;
        }

        videoPlayer.Source = path;
        videoPlayer.Loops = false;
        videoPlayer.Prepare();
        // Also ends when the source is cleared or the page is closed, or the routine would go on
        // waiting for a movie that was given up; the check below then keeps it from playing.
        yield return Wait.Until(() => videoPlayer.IsPrepared || videoPlayer.Source is null || !page.Active);
        if (!videoPlayer.IsPrepared) yield break;
        videoRenderTexture.Color = Color.White;
        videoPlayer.Play();
    }

    public void StopVideo() => videoPlayer.Stop();

    public void CloseVideo()
    {
        StopVideo();
        CloseDialog(videoPanelRectTransform);
    }

    public void OpenPassDialog() => OpenDialog(winPanelRectTransform);

    /// <summary>The start movie opens the translation; the end movie, a moment after its last picture, the win dialog.</summary>
    public async void OnVideoEnd()
    {
        if (ReferenceEquals(_currentMovie, _startMovie))
        {
            CloseVideo();
            OpenHelpDialog();
            // With the button gone the start movie cannot be tapped again; a second end would
            // unlock translate buttons already used.
            highlightThumbnailButton.Active = false;
            UnlockTranslation();
            return;
        }

        if (_won) return;
        _won = true;
        // CloseVideo is not used here: the video page stays open while the win dialog is awaited.
        StopVideo();
        await Clock.Delay(delayOpenWinDialogMs / 1000f);
        OpenPassDialog();
    }

    void UnlockTranslation()
    {
        translateButton.Interactable = true;
        foreach (var slot in translatedComments) slot.translateButton.Interactable = true;
    }

    public void AddScore()
    {
        _score++;
        // With a total of 4, the fourth broken glass gives 4 >= 4 and lights the highlight; the
        // order of the texts does not matter.
        if (_score >= _totalScore) EnableHighlight();
    }

    /// <summary>The first comment that carries the end movie lights up and plays it.</summary>
    void EnableHighlight()
    {
        // The index serves both arrays, since comment i was shown in slot i, and IsWinnable has
        // made sure that the slot exists.
        var index = Array.FindIndex(config.comments, comment => comment.highlightVideo);
        if (index < 0) return;
        var highlight = translatedComments[index].highlightButton;
        highlight.Active = true;
        // The lit ring carries its own play button; the corner one would be a second.
        translatedComments[index].playVideoIcon.Active = false;
        highlight.OnClick = () => PlayMovie(_endMovie);
    }
}
