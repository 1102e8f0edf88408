/*
 * Runs the photo question from loading to answer. OnStart takes the configuration, wires the
 * buttons, hands the time list to the picker and turns down a puzzle that cannot be won; otherwise
 * ShowTexts loads the photo and fills in the texts. Capture compares the picker's current pair
 * with the right one and opens one of two dialogs. The button of the right one leads on through
 * Pass, while the other closes its dialog and leaves the picker as it was for another try.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.UI;

namespace Veritale.Scripts.Minigame.CapturePhoto;

/// <summary>One photo that zooms and pans, and a picker of time spans: the player names the span in which the photo was taken.</summary>
public sealed partial class GameCapturePhoto : Minigame
{
    public sealed class Configuration
    {
        public string? title, description, imageFilepath;
        public string[] timeList = [];
        public string? correctStartTime, correctEndTime, correctTitle, correctDescription, wrongTitle, wrongDescription;
    }

    /// <summary>
    /// Null when LoadData gives nothing; with useTestConfig, OnStart keeps the value that was set
    /// beforehand.
    /// </summary>
    public Configuration? config;
    public bool useTestConfig;
    public float maxZoom = 3, zoomAnimateTime = 0.2f;
    IImageService? _imageService;

    /// <summary>
    /// The buttons are wired before the configuration is checked, so Capture has to cope with a
    /// null config.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (!useTestConfig) config = LoadData<Configuration>();
        _imageService ??= Scenes.FindByTag<ImageService>("ImageService");
        correctResult.Active = wrongResult.Active = false;
        zoomInButton.Active = true;
        zoomOutButton.Active = false;
        zoomInButton.OnClick = ZoomIn;
        zoomOutButton.OnClick = ZoomOut;
        captureButton.OnClick = Capture;
        wrongResult.Button.OnClick = CloseWrong;
        correctResult.Button.OnClick = () =>
        {
            Pass(blockPk);
            PlaySound("ui_click");
        };
        if (config is null)
        {
            Unplayable("there is no configuration");
            return;
        }

        timePicker.Items = config.timeList;
        if (!IsWinnable(config, out var why)) Unplayable(why);
        else ShowTexts(config).Forget();
    }

    /// <summary>The right pair must be two neighbours of the list, or no position of the picker could ever be right.</summary>
    static bool IsWinnable(Configuration config, out string why)
    {
        var start = Array.IndexOf(config.timeList, config.correctStartTime);
        // With 08:00, 10:00 and 12:00 in the list, 10:00 and 12:00 pass: start is 1 and entry 2
        // matches. 08:00 and 12:00 fail, since entry 1 is 10:00. The bound on start + 1 is tested
        // before the entry is read, so a start in last place is reported instead of throwing.
        why = config.timeList.Length < 2 ? "the time list has fewer than two entries"
            : start < 0 || start + 1 >= config.timeList.Length || config.timeList[start + 1] != config.correctEndTime
                ? $"{config.correctStartTime} and {config.correctEndTime} are not neighbours in the time list" : "";
        return why.Length == 0;
    }

    async Task ShowTexts(Configuration config)
    {
        // Taken before the await, so that the picture is set only if this use is still current
        // when the load ends. The texts below wait for the load too.
        var use = NextUse();
        if (_imageService is not null && await _imageService.Get(config.imageFilepath) is { } picture && use.IsCurrent) image.Sprite = picture;
        titleText.Text = config.title ?? "";
        descriptionText.Text = config.description ?? "";
        correctResult.TitleText.Text = config.correctTitle ?? "";
        // Any placeholders are still unfilled here; Capture writes the finished body before it
        // opens a dialog.
        correctResult.BodyText.Text = config.correctDescription ?? "";
        wrongResult.TitleText.Text = config.wrongTitle ?? "";
        wrongResult.BodyText.Text = config.wrongDescription ?? "";
    }

    void ZoomIn()
    {
        photoContent.ScaleTo(maxZoom, zoomAnimateTime);
        zoomInButton.Active = false;
        zoomOutButton.Active = true;
        PlaySound("ui_click");
    }

    void ZoomOut()
    {
        photoContent.ScaleTo(1, zoomAnimateTime);
        // The photo may have been dragged while enlarged; without this it would stay shifted at
        // scale 1.
        photoContent.MoveTo(Vector2.Zero, zoomAnimateTime);
        zoomInButton.Active = true;
        zoomOutButton.Active = false;
        PlaySound("ui_click");
    }

    void Capture()
    {
        if (config is null) return;
        var (start, end) = (timePicker.StartValue, timePicker.EndValue);
        if (config.correctStartTime == start && config.correctEndTime == end)
        {
            correctResult.BodyText.Text = Format(config.correctDescription, start, end);
            OpenDialog(correctResult);
            PlaySound("ui_correct_answer");
            Haptic(Platform.Haptic.Success);
        }
        else
        {
            // The placeholders take the pair the player chose, not the right answer.
            wrongResult.BodyText.Text = Format(config.wrongDescription, start, end);
            OpenDialog(wrongResult);
            PlaySound("ui_wrong_answer");
            Haptic(Platform.Haptic.Failure);
        }
    }

    void CloseWrong()
    {
        CloseDialog(wrongResult, seconds: 0.05f);
        PlaySound("ui_click");
    }

    /// <summary>Fills {0} and {1}. A text with any other braces is shown as it stands rather than breaking the capture.</summary>
    static string Format(string? text, string start, string end)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text ?? "", start, end);
        }
        catch (FormatException)
        {
            Log.Warning($"The text \"{text}\" holds a placeholder other than {{0}} and {{1}}");
            return text ?? "";
        }
    }
}
