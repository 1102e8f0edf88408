/*
 * Builds the nodes of the news-checking game once, in the constructor, and leaves their contents
 * to the game logic. A page column holds the header, the question panel and the summary panel,
 * with three dialogs laid over it. The question panel contains both the card for finding spots and
 * the card for choosing; SetupQuestion shows one of them at a time, and the summary panel takes
 * the question panel's place after the last question.
 */
namespace Veritale.Scripts.Minigame.CheckNews;

public sealed partial class GameCheckNews
{
    static readonly Color SpotColor = new(0xFFD23F);
    /// <summary>
    /// FoundSpot puts this ring on a spot once it is tapped.
    /// </summary>
    static readonly Stroke FoundRing = new(new Color(0xE0301E), 10);

    readonly Label titleText = new("", MinigameLooks.Title) { Name = "titleText" };
    readonly Label descriptionText = new("", MinigameLooks.Body) { Name = "descriptionText" };
    readonly Button helpOpenButton = MinigameLooks.IconButton("helpOpenButton", "help", null, 120);
    /// <summary>
    /// This is also the parent of the spots, which are placed from its centre, so its shown size
    /// decides where they land.
    /// </summary>
    readonly Image questionImage = new() { Name = "questionImage", Radius = 24 };
    readonly Label pointTitleText = new("", Theme.Heading), pointDescriptionText = new("", Theme.Body);
    readonly Label choiceTitleText = new("", Theme.Heading), choiceDescriptionText = new("", Theme.Body);
    /// <summary>
    /// The text is empty because SetupQuestionChoiceStep writes each title into the button's first
    /// child, which must therefore stay a Label.
    /// </summary>
    readonly Button choice1Button = MinigameLooks.TextButton("choice1Button", "", Theme.Brand, 900);
    readonly Button choice2Button = MinigameLooks.TextButton("choice2Button", "", Theme.BrandDeep, 900);
    /// <summary>
    /// These are made in the constructor, since a field initialiser cannot refer to other instance
    /// fields.
    /// </summary>
    readonly Column pointPanel, choicePanel, questionPanel, summaryPanel;
    readonly Label summaryTitleText = new("", MinigameLooks.Title) { Align = Align.Center }, summaryDescriptionText = new("", MinigameLooks.Body) { Align = Align.Center };
    readonly Label summaryNoticeText = new("", MinigameLooks.Body) { Align = Align.Center };
    readonly Image summarySourceImage = new() { Radius = 24, Size = new(904, 386), Mode = ImageMode.Cover };
    /// <summary>
    /// The pictures and the titles below are paired by index with the three item slots of a
    /// Summary, so neither array may be shorter than three. In a row the pictures take 3 * 280 + 2
    /// * 24 = 888, just inside the 904 of the source picture.
    /// </summary>
    readonly Image[] summaryItemImages = [.. Enumerable.Range(0, 3).Select(_ => new Image { Size = new(280, 200), Mode = ImageMode.Cover, Radius = 20 })];
    readonly Label[] summaryItemTitles = [.. Enumerable.Range(0, 3).Select(_ => new Label("", MinigameLooks.Body) { Align = Align.Center })];
    readonly Button summaryNextButton = MinigameLooks.TextButton("summaryNextButton", "ไปต่อ", Theme.Mint, 560);
    readonly ResultDialog helpDialog = new("helpDialog", "เริ่มเลย", Theme.Brand, "search");
    readonly ResultDialog correctDialog = new("correctDialog", "ไปต่อ", MinigameLooks.Right, "check");
    readonly ResultDialog wrongDialog = new("wrongDialog", "ลองใหม่", MinigameLooks.Wrong, "close");

    public GameCheckNews()
    {
        helpDialog.TitleText.Text = "วิธีเล่น";
        correctDialog.TitleText.Text = "ถูกต้อง!";
        wrongDialog.TitleText.Text = "ยังไม่ใช่";
        pointPanel = Card(pointTitleText, pointDescriptionText);
        choicePanel = Card(choiceTitleText, choiceDescriptionText, choice1Button, choice2Button);
        questionPanel = new Column { Name = "questionPanel", Gap = 32, Grow = 1, Children = [questionImage, pointPanel, choicePanel] };
        summaryPanel = new Column
        {
            Name = "summaryPanel",
            // A card of its own, so the lesson does not read as more of the question above it.
            Color = Color.White.WithAlpha(0.07f),
            Radius = Theme.Radius,
            Padding = 40,
            Gap = 28,
            Children =
            [
                summaryTitleText, summaryDescriptionText, summarySourceImage,
                new Row { Gap = 24, Justify = Align.Center, Children = [.. summaryItemImages.Select((image, i) => new Column { Gap = 12, Align = Align.Center, Children = [image, summaryItemTitles[i]] })] },
                summaryNoticeText, new Column { Align = Align.Center, Children = [summaryNextButton] },
            ],
        };
        // Order matters: the background goes in first, then the page, and the dialogs last so that
        // they cover both.
        Add(new Box { Color = MinigameLooks.Page });
        Add(new Column
        {
            Padding = new(MinigameLooks.Gutter, 96),
            Gap = 32,
            Children =
            [
                new Row { Gap = 24, Children = [new Column { Grow = 1, Gap = 12, Children = [titleText, descriptionText] }, helpOpenButton] },
                questionPanel, summaryPanel,
            ],
        });
        Add(correctDialog, wrongDialog, helpDialog);
    }

    /// <summary>
    /// Shared by the spot step and the choice step, so both look alike when one replaces the other.
    /// </summary>
    static Column Card(params Node[] children) => new() { Color = Theme.Card, Radius = Theme.Radius, Padding = 40, Gap = 24, Align = Align.Center, Children = children };

    /// <summary>A spot to find: a ring that is all but invisible until it is found.</summary>
    static Button Spot(float alpha) => new()
    {
        Name = "questPoint",
        Shape = Shape.Circle,
        Size = new(150),
        Color = SpotColor.WithAlpha(alpha),
        PressedTint = Color.Clear,
    };
}
