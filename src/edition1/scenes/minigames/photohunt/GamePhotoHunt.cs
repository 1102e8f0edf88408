using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Minigame.PhotoHunt;

/// <summary>
/// Two pictures, one above the other, and places where they differ. Each place is an invisible target on both pictures;
/// a tap on either copy marks both. A tap elsewhere sounds and shakes the picture.
/// </summary>
public sealed partial class GamePhotoHunt : TaskMinigame<GamePhotoHunt.Configuration>
{
    public const string SceneName = "PhotoHuntScene";
    const string TargetPrefix = "ANSWER_";

    public sealed class Configuration
    {
        public string? title;
        public string? description;
        public string? help;
        public string? correctTitle;
        public string? correctDescription;
        public string? topImageName;
        public string? bottomImageName;
        public Point[] points = [];
    }

    /// <summary>A place to find, in pixels of the picture from its top left corner. Its size is not read: every target is the template's.</summary>
    public sealed class Point
    {
        public Vector2 position;
        public Vector2 size;
    }

    IImageService? _imageService;
    readonly Dictionary<int, List<Button>> _pointMap = [];
    int _score;

    public static SceneDefinition Definition { get; } = Scene(SceneName, () => new GamePhotoHunt());

    protected override void OnCreate() => _imageService = Scenes.FindByTag<IImageService>("ImageService");

    protected override async void OnStart()
    {
        if (!Begin(helpButton, closeHelpButton, nextButton)) return;
        if (config.points.Length == 0)
        {
            Unplayable("no places to find");
            return;
        }

        titleText.Text = config.title;
        descriptionText.Text = config.description;
        helpText.Text = config.help;
        correctTitleText.Text = config.correctTitle;
        correctDescriptionText.Text = config.correctDescription;
        correctPanelRectTransform.Active = false;
        UpdateScore();

        var use = NextUse();
        var pictures = await Task.WhenAll(ShowPicture(topImageButton, config.topImageName), ShowPicture(bottomImageButton, config.bottomImageName));
        if (!use.IsCurrent) return;
        if (pictures.Any(shown => !shown))
        {
            Unplayable("a picture is missing");
            return;
        }

        GenerateTargets();
    }

    /// <summary>Sizes the button to the picture at the button's height; only then does a tap on it count as a miss.</summary>
    async Task<bool> ShowPicture(Button button, string? imageName)
    {
        var picture = _imageService is null ? null : await _imageService.GetPictureByName(imageName ?? "");
        if (picture is null) return false;
        var image = PictureOf(button);
        button.Width = button.Height * picture.Size.X / picture.Size.Y;
        image.Sprite = picture;
        button.OnClick = () => Missed(button);
        return true;
    }

    /// <summary>A tap on no difference: the sound says so, and the picture gives a small shake for a player who plays without it.</summary>
    void Missed(Button picture)
    {
        Tween.Kill(picture, complete: true);
        _ = picture.Shake(0.3f, new(16, 0), vibrato: 30);
        Wrong();
    }

    void GenerateTargets()
    {
        for (var k = 0; k < config.points.Length; k++)
        {
            _pointMap[k] = [MakeTarget(topImageButton, k), MakeTarget(bottomImageButton, k)];
        }
    }

    /// <summary>A marker on the picture at the point, all but transparent until it is found, yet taking taps.</summary>
    Button MakeTarget(Button picture, int k)
    {
        var target = Marker();
        picture.Add(target);
        var scale = picture.Width / PictureOf(picture).Sprite!.Size.X;
        var position = config.points[k].position;
        target.Position = new(scale * position.X, -(scale * position.Y));
        target.Alpha = 1 / 255f;
        target.Name = TargetPrefix + k;
        target.OnClick = () => Found(target);
        return target;
    }

    void Found(Button target)
    {
        var k = IndexOf(target.Name);
        if (!_pointMap.TryGetValue(k, out var copies)) return;
        foreach (var copy in copies)
        {
            copy.Interactable = false;
            copy.Alpha = 1;
        }

        Correct();
    }

    /// <summary>The point's index from a target's name, or -1.</summary>
    public static int IndexOf(string name)
    {
        var parts = name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], out var index) ? index : -1;
    }

    public void Correct()
    {
        Log.Info("CORRECT");
        _score++;
        UpdateScore();
        CheckGameEnd();
        PlaySound("ui_correct_click");
        Haptic(Platform.Haptic.Selection);
    }

    public void Wrong()
    {
        Log.Info("WRONG");
        PlaySound("ui_wrong_click");
        Haptic(Platform.Haptic.MediumImpact);
    }

    public void AddScore()
    {
        _score++;
        UpdateScore();
    }

    public void CheckGameEnd()
    {
        if (_score < config.points.Length) return;
        topImageButton.Interactable = false;
        bottomImageButton.Interactable = false;
        Win();
    }

    public void Win()
    {
        PlaySound("ui_correct_answer");
        Haptic(Platform.Haptic.Success);
        Clock.After(0.5f, () => OpenDialog(correctPanelRectTransform));
    }

    protected override Node HelpPanel => helpPanelRectTransform;

    void UpdateScore() => scoreText.Text = $"{_score}/{config.points.Length}";
}
