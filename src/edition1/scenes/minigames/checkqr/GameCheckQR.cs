/*
 * Runs a game in which a scanner dragged onto a poster's QR code reveals a second picture. OnStart
 * loads the pictures, places the drop area over the code and only then connects the cursor's drop
 * callback. A correct drop goes to OnDropCorrectPosition, which snaps the cursor into place, and
 * then to ScanQR, which swaps the poster for the result page behind a white flash.
 */
using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Minigame.CheckQR;

/// <summary>The player drags the scanner onto the QR code of a poster; it snaps on, a flash goes off, and the real account behind the code shows.</summary>
public sealed partial class GameCheckQR : TaskMinigame<GameCheckQR.Configuration>
{
    public const string SceneName = "CheckQRScene";

    public sealed class Configuration
    {
        public string? title;
        public string? description;
        public string? bgImageName;
        public string? fakeImageName;
        public string? realImageName;
        /// <summary>
        /// The centre and size are in pixels of the fake picture, with the centre measured from its
        /// top left corner and y down.
        /// </summary>
        public Vector2 qrCenterPosition;
        public Vector2 qrSize;
        public string? passTitle;
        public string? passDescription;
        public string? helpDescription;
    }

    IImageService? _imageService;

    public static SceneDefinition Definition { get; } = Scene(SceneName, () => new GameCheckQR());

    /// <summary>
    /// Nothing awaits this method, so its caller goes on at the first unfinished load and the rest
    /// of the setup runs later.
    /// </summary>
    protected override async void OnStart()
    {
        if (!Begin(helpButton, helpCloseButton, nextButton)) return;
        _imageService = Scenes.FindByTag<IImageService>("ImageService");
        titleText.Text = config.title;
        descriptionText.Text = config.description;

        helpDescriptionText.Text = config.helpDescription;

        // Until the pictures are in, the drop area is not placed and the pages stay as the scene made them.
        var use = NextUse();
        if (_imageService is not null)
        {
            bgImage.Sprite = await _imageService.GetPictureByName(config.bgImageName ?? "");
            fakeImage.Sprite = await _imageService.GetPictureByName(config.fakeImageName ?? "");
            // The result picture is loaded before play begins, so it is ready when the flash
            // clears.
            passImage.Sprite = await _imageService.GetPictureByName(config.realImageName ?? "");
        }

        if (!use.IsCurrent) return;
        // Without the poster there is no size to place the drop area by, so the game cannot go on.
        // A missing image service ends here too.
        if (fakeImage.Sprite is not { } fake)
        {
            Unplayable($"no picture \"{config.fakeImageName}\"");
            return;
        }

        cursor._onDrop = OnDropCorrectPosition;
        ShowPoster(fake.Size);
        dropAreaRectTransform.Size = config.qrSize;
        // Converts to the poster's centre with y up: on a poster of 1080 by 1350, a code at (800,
        // 1000) lands at (800 - 540, 675 - 1000) = (260, -325).
        dropAreaRectTransform.Position = new(config.qrCenterPosition.X - fake.Size.X / 2, fake.Size.Y / 2 - config.qrCenterPosition.Y);
        panelRectTransform.Active = true;

        passPanelRectTransform.Active = false;
        flashEffectImage.Alpha = 0;
        flashEffectImage.Active = false;
    }

    public void OnDropCorrectPosition(QRCursor cursor)
    {
        // Locked before the move, so the player cannot drag the cursor away while it snaps into
        // place.
        cursor.interactable = false;
        cursor.StopHighlightCursor();
        cursor.MoveTo(dropAreaRectTransform.Position, 0.2f).OnComplete(ScanQR);
    }

    public void ScanQR()
    {
        flashEffectImage.Active = true;
        PlaySound("ui_capture_screen");
        Haptic(Platform.Haptic.RigidImpact);
        // The screen is fully white at 0.5 seconds, when the pages are swapped unseen; it holds
        // until 0.7 and has cleared by 0.9. The fade in relies on the alpha of 0 that OnStart set.
        new Sequence(flashEffectImage)
            .Interval(0.3f)
            .Append(flashEffectImage.FadeTo(1, 0.2f))
            .Call(() =>
            {
                panelRectTransform.Active = false;
                passPanelRectTransform.Active = true;
            })
            .Interval(0.2f)
            .Append(flashEffectImage.FadeTo(0, 0.2f))
            .Call(() => flashEffectImage.Active = false);
    }

    protected override Node HelpPanel => helpPanelRectTransform;
}
