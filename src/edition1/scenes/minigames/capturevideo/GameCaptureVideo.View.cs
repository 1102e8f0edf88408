/*
 * Builds two pages and what lies over them: a landing page with the task and a column for clips, a
 * video page with the player, its controls and a close button, then two result dialogs and a white
 * flash. The clip column starts empty, and no button gets its handler here. The properties after
 * the constructor give direct names to nodes that the dialogs own.
 */
using static Veritale.Scripts.Minigame.MinigameParts;

namespace Veritale.Scripts.Minigame.CaptureVideo;

public sealed partial class GameCaptureVideo
{
    /// <summary>
    /// Serves both as the height of the control strip and as the video's bottom inset, so the
    /// picture ends where the controls begin.
    /// </summary>
    const float ControlsHeight = 420;

    readonly Node landingPagePanel = new() { Name = "landingPagePanel" };
    readonly Label titleText = Title(), descriptionText = Description();
    readonly Column videoListPanelRectTransform = new() { Name = "videoListPanelRectTransform", Gap = 32 };

    readonly Backdrop videoPagePanel = new() { Name = "videoPagePanel", Color = Theme.Curtain };
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Contain };
    readonly Node videoControlRectTransform = new() { Name = "videoControlRectTransform", Place = Place.Bottom(ControlsHeight) };
    /// <summary>
    /// Not interactable, so it can show a position but the player cannot drag it to seek.
    /// </summary>
    readonly Slider videoSlider = new() { Name = "videoSlider", Color = Theme.Coral, Interactable = false, Thickness = 14, Place = Place.Center(height: 40) };
    readonly Button closeButton = MinigameLooks.IconButton("closeButton", "close");
    readonly Button playButton = MinigameLooks.IconButton("playButton", "play_arrow");
    readonly Button pauseButton = MinigameLooks.IconButton("pauseButton", "pause");
    readonly Button captureButton = CaptureButton();
    readonly Backdrop flashEffectImage = new() { Name = "flashEffectImage", Color = Color.White };

    readonly ResultDialog correctResultPanel = new("correctResultPanel", "ไปต่อ", MinigameLooks.Right, "check");
    readonly ResultDialog wrongResultPanel = new("wrongResultPanel", "ลองอีกครั้ง", MinigameLooks.Wrong, "close");

    public GameCaptureVideo()
    {
        landingPagePanel.Add(
            new Box { Color = Theme.Paper, BottomColor = new(0xFFE4DE) },
            new ScrollView(new Column
            {
                Place = Place.Top(),
                Padding = new(Theme.Gutter, 96, Theme.Gutter, 120),
                Gap = 40,
                Children =
                [
                    new Column { Color = Theme.Card, Radius = Theme.Radius, Padding = new(40, 32), Gap = 12, Children = [titleText, descriptionText] },
                    new Row { Gap = 16, Children = [new Icon("video_library", 60, Theme.Coral), new Label("คลิปที่พบ", Theme.Heading)] },
                    videoListPanelRectTransform,
                ],
            })
            { Name = "landingScroll" });

        // Reaches from 96 to 226 below the top edge, inside the 260 that the video's box leaves
        // free.
        closeButton.Place = Place.At(Anchor.TopLeft, 48, -96, 130, 130);
        var timeline = new Row
        {
            Place = Place.Top(Theme.ControlHeight + 10, margin: Theme.Gutter),
            Gap = Theme.Gap,
            Children = [playButton, pauseButton, App.AppParts.Grown(videoSlider)],
        };
        captureButton.Place = Place.Bottom(MinigameLooks.ButtonHeight, inset: 80, margin: 120);
        videoControlRectTransform.Add(timeline, captureButton);
        videoPagePanel.Add(
            new Box { Place = Place.Fill(0, 260, 0, ControlsHeight), Children = [videoPlayer] },
            videoControlRectTransform,
            closeButton);
        videoPlayer.Place = Place.Fill();
        // A ResultDialog hides its picture when it is made, so the dialog for a right answer has
        // to switch it on; the other one stays without.
        correctResultPanel.Picture.Active = true;
        // Added from back to front: the dialogs cover both pages, and the flash comes last to
        // cover the dialogs as well.
        Add(landingPagePanel, videoPagePanel, correctResultPanel, wrongResultPanel, flashEffectImage);
    }

    /// <summary>
    /// Each of these reads through to the dialog's own node, so a text set here is what the dialog
    /// shows.
    /// </summary>
    Label correctTitleText => correctResultPanel.TitleText;
    Label correctDescriptionText => correctResultPanel.BodyText;
    Image correctImage => correctResultPanel.Picture;
    Button nextButton => correctResultPanel.Button;
    Label wrongTitleText => wrongResultPanel.TitleText;
    Label wrongDescriptionText => wrongResultPanel.BodyText;
    Button closeWrongPanelButton => wrongResultPanel.Button;
    /// <summary>
    /// A second name for the videoPlayer node, not another video.
    /// </summary>
    Video videoRenderTexture => videoPlayer;

    /// <summary>
    /// TextButton offers only a centred label, so that label is hidden and a row with an icon and a
    /// text takes its place. The method is static because a field initializer calls it, and an
    /// initializer cannot call an instance method.
    /// </summary>
    static Button CaptureButton()
    {
        var button = MinigameLooks.TextButton("captureButton", "", Theme.Coral, 600);
        // Relies on TextButton making its label the first and only child.
        button.Children[0].Active = false;
        button.Add(new Row
        {
            Place = Place.Center(),
            Gap = 20,
            Children = [new Icon("photo_camera", 64, Color.White), new Label("จับภาพ", MinigameLooks.ButtonText)],
        });
        return button;
    }
}
