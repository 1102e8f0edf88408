/*
 * Builds the picture hunt's node tree: a centred column with two picture buttons and the score, a
 * header, and overlays for help and the closing dialog. Each picture button starts with its image
 * as its one child. Once the pictures have arrived, the game logic sizes the buttons and adds
 * markers as further children, so a marker moves and shakes with its picture.
 */
using static Veritale.Scripts.Minigame.MinigameParts;

namespace Veritale.Scripts.Minigame.PhotoHunt;

public sealed partial class GamePhotoHunt
{
    /// <summary>
    /// The picture height stays fixed and the width follows: 900 at first, then 600 times the
    /// picture's aspect ratio, so a square picture gives 600.
    /// </summary>
    const float PictureHeight = 600, MarkerSize = 180;

    readonly Label titleText = Title(), descriptionText = Description();
    readonly Button helpButton = HelpButton();
    readonly Label scoreText = new("", Theme.Heading) { Name = "scoreText", Align = Align.Center };
    readonly Button topImageButton = Picture("topImageButton"), bottomImageButton = Picture("bottomImageButton");

    readonly Label helpText = Centred(Description("helpText"));
    readonly Button closeHelpButton = MinigameLooks.TextButton("closeHelpButton", "เข้าใจแล้ว", Theme.Brand, 600);
    readonly Backdrop helpPanelRectTransform;

    readonly ResultDialog correctPanelRectTransform = new("correctPanelRectTransform", "ไปต่อ", MinigameLooks.Right, "check");

    public GamePhotoHunt()
    {
        // Built here because it takes instance fields, which a field initialiser can't read.
        helpPanelRectTransform = Help(helpText, closeHelpButton);
        nextButton.Name = "nextButton";
        var hunt = new Column
        {
            Name = "root",
            Place = Place.Fill(Theme.Gutter, 400, Theme.Gutter, Theme.Gutter),
            Gap = Theme.Gap,
            Align = Align.Center,
            Justify = Align.Center,
            Children = [topImageButton, bottomImageButton, scoreText],
        };
        Add(new Box { Color = Theme.Paper, BottomColor = new(0xDCE3F5) }, hunt, Header(titleText, descriptionText, helpButton));
        Add(helpPanelRectTransform, correctPanelRectTransform);
    }

    Label correctTitleText => correctPanelRectTransform.TitleText;
    Label correctDescriptionText => correctPanelRectTransform.BodyText;
    Button nextButton => correctPanelRectTransform.Button;

    /// <summary>A picture that is a button; its width follows the picture once it has arrived.</summary>
    static Button Picture(string name) => new()
    {
        Name = name,
        Place = Place.Center(PictureHeight * 1.5f, PictureHeight),
        Radius = 24,
        Color = Theme.InkSoft.WithAlpha(0.15f),
        PressedTint = Color.Clear,
        Children = [new Image { Name = "picture", Radius = 24 }],
    };

    /// <summary>
    /// Relies on the image being the first child. Markers are added after it, so the cast holds; a
    /// child placed before the image in Picture would break it.
    /// </summary>
    static Image PictureOf(Button button) => (Image)button.Children[0];

    /// <summary>A ring anchored at the picture's top left corner, so that its position is the point's in displayed units.</summary>
    static Button Marker() => new()
    {
        Place = Place.At(Anchor.TopLeft, 0, 0, MarkerSize, MarkerSize) with { Pivot = Anchor.Center },
        Shape = Shape.Circle,
        // An open ring: what was found must stay visible through it.
        Color = Color.White.WithAlpha(0.15f),
        Border = new(Theme.Coral, 14),
        PressedTint = Color.Clear,
        InertAlpha = 1,
    };
}
