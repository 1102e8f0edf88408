/*
 * Builds the sorting game's node tree: a board with the drop zone, the slots and a layer for
 * cards, then a tool row, a header and the overlays for help, article, win and lose. Field
 * initialisers create the parts and the constructor nests them. The game logic later fills in
 * texts and pictures, wires the buttons and adds the cards to their layer. It reaches the labels
 * and buttons inside the two result dialogs through the short properties below the constructor.
 */
using Veritale.Scripts.App;
using static Veritale.Scripts.Minigame.MinigameParts;

namespace Veritale.Scripts.Minigame.ClassifyNews;

public sealed partial class GameClassifyNews
{
    /// <summary>
    /// The tool row is placed from this value too, so moving the board moves both.
    /// </summary>
    const float BoardTop = 560;

    /// <summary>How a card that was left out looks once the sorting is over.</summary>
    static readonly Color Waiting = new(0.7f, 0.7f, 0.7f, 0.5f);

    readonly Label titleText = Title(), descriptionText = Description();
    readonly Button helpButton = HelpButton();
    readonly Button readNewsButton = MinigameLooks.TextButton("readNewsButton", "อ่านข่าว", Theme.Apps.News, 420);
    readonly Label scoreText = new("", Theme.Heading) { Name = "scoreText" };

    // The zone, the slots and the cards share the board's middle as their anchor, as the drop test needs.
    readonly Node board = new() { Name = "board", Place = Place.Fill(0, BoardTop, 0, 0) };
    /// <summary>
    /// Centred 430 from the board's middle and 420 high, the zone spans 220 to 640. The nearest
    /// slots end at 150, which leaves a gap of 70.
    /// </summary>
    readonly Box dropZoneRectTransform = new()
    {
        Name = "dropZoneRectTransform",
        Place = Place.At(Anchor.Center, 0, 430, 960, 420),
        Color = Theme.Card.WithAlpha(0.6f),
        Border = new(Theme.Apps.News, 8),
        Radius = Theme.Radius,
    };
    /// <summary>
    /// Hidden until the hover callback reports a card over the zone.
    /// </summary>
    readonly Box dropHighlight = new() { Name = "dropHighlight", Color = Theme.Apps.News.WithAlpha(0.25f), Radius = Theme.Radius, Active = false };
    /// <summary>
    /// Holds just the cards, so bringing a picked-up card to the front reorders it among the other
    /// cards alone.
    /// </summary>
    readonly Node dragElementGroup = new() { Name = "dragElementGroup" };
    /// <summary>
    /// The length of this array caps how many cards a configuration may hold, because start-up
    /// refuses more cards than slots. Slots 420 wide at -240 and 240 leave 60 between the columns;
    /// rows 340 apart with a height of 320 leave 20.
    /// </summary>
    readonly Node[] positions =
    [
        Slot(-240, -10), Slot(240, -10), Slot(-240, -350), Slot(240, -350),
    ];

    readonly Label helpText = Centred(Description("helpText"));
    readonly Button closeHelpButton = MinigameLooks.TextButton("closeHelpButton", "เข้าใจแล้ว", Theme.Brand, 600);
    readonly Backdrop helpPanelRectTransform;

    readonly ResultDialog winPanelRectTransform = new("winPanelRectTransform", "ไปต่อ", MinigameLooks.Right, "check");

    readonly ResultDialog losePanelRectTransform = new("losePanelRectTransform", "เล่นอีกครั้ง", MinigameLooks.Wrong, "close");

    readonly Label newsTitleText = new("", Theme.Heading) { Name = "newsTitleText" };
    readonly Image newsPublisherImage = new() { Name = "newsPublisherImage", Place = Place.Center(110, 110), Shape = Shape.Circle, Mode = ImageMode.Cover };
    readonly Label newsPublisherNameText = new("", Theme.Body with { Bold = true }) { Name = "newsPublisherNameText" };
    readonly Label newsPublishedDateText = new("", Theme.Caption) { Name = "newsPublishedDateText" };
    readonly Image newsImageHeaderImage = new() { Name = "newsImageHeaderImage", Radius = 20 };
    readonly Label newsBody1Text = new("", Theme.Body) { Name = "newsBody1Text" };
    readonly Image newsImageBodyImage = new() { Name = "newsImageBodyImage", Radius = 20 };
    readonly Label newsBody2Text = new("", Theme.Body) { Name = "newsBody2Text" };
    readonly Button closeNewsButton = MinigameLooks.TextButton("closeNewsButton", "ปิดข่าว", Theme.InkSoft, 600);
    readonly Backdrop newsPanel;

    public GameClassifyNews()
    {
        helpPanelRectTransform = Help(helpText, closeHelpButton);
        // The dialogs own these buttons, so they are named here, once the dialog fields exist.
        nextButton.Name = "nextButton";
        restartButton.Name = "restartButton";
        // Built in the constructor because a field initialiser can't call an instance method.
        newsPanel = Article();

        dropZoneRectTransform.Add(
            dropHighlight,
            Centred(new Label("วางป้ายสัญญาณเตือนที่นี่", Theme.Caption) { Place = Place.Top(80, inset: 16) }),
            new Icon("inbox", 110, Theme.Apps.News.WithAlpha(0.5f)) { Place = Place.Center(140, 140) });
        board.Add([dropZoneRectTransform, .. positions, dragElementGroup]);
        // The inset leaves 24 units between the row and the board whatever the control height. The
        // empty grown node takes the spare width and pushes the counter to the far end.
        var tools = new Row
        {
            Place = Place.Top(Theme.ControlHeight, inset: BoardTop - Theme.ControlHeight - 24, margin: Theme.Gutter),
            Gap = Theme.Gap,
            Children = [readNewsButton, new Node().Grown(), new Label("วางแล้ว", Theme.Body), scoreText],
        };
        Add(new Box { Color = Theme.Paper, BottomColor = new(0xFBE3E0) }, board, tools, Header(titleText, descriptionText, helpButton));
        // Added after the game's own nodes, so that an open panel lies over them.
        Add(newsPanel, helpPanelRectTransform, winPanelRectTransform, losePanelRectTransform);
    }

    Label winTitleText => winPanelRectTransform.TitleText;
    Label winDescriptionText => winPanelRectTransform.BodyText;
    Button nextButton => winPanelRectTransform.Button;
    Label loseTitleText => losePanelRectTransform.TitleText;
    Label loseDescriptionText => losePanelRectTransform.BodyText;
    Button restartButton => losePanelRectTransform.Button;

    /// <summary>A card's place on the board; the cards are dealt onto these.</summary>
    static Node Slot(float x, float y) => new Box
    {
        Name = "slot",
        Place = Place.At(Anchor.Center, x, y, 420, 320),
        Radius = 40,
        Border = new(Theme.InkSoft.WithAlpha(0.25f), 4),
    };

    /// <summary>The article, as the news app shows it, over the game.</summary>
    Backdrop Article()
    {
        // The page holds the same nodes as the fields, so setting a field's text or sprite later
        // changes the page without a rebuild.
        var page = new Column
        {
            Padding = new(Theme.Gutter, Theme.Gutter),
            Gap = 32,
            Children =
            [
                newsTitleText,
                new Row { Gap = Theme.Gap, Children = [newsPublisherImage, new Column { Gap = 4, Children = [newsPublisherNameText, newsPublishedDateText] }.Grown()] },
                newsImageHeaderImage,
                newsBody1Text,
                newsImageBodyImage,
                newsBody2Text,
            ],
        };
        // The scroll view grows into the height that the close button leaves, so a long article
        // scrolls while the button stays in view.
        return new Backdrop
        {
            Name = "newsPanel",
            Color = MinigameLooks.Dim,
            Children =
            [
                new Column
                {
                    Place = Place.Fill(Theme.Gutter, Theme.Gutter * 2, Theme.Gutter, Theme.Gutter * 2),
                    Padding = new(0, 0, 0, 40),
                    Gap = 24,
                    Align = Align.Center,
                    Color = Theme.Card,
                    Radius = Theme.Radius,
                    Children = [new ScrollView(page) { Name = "newsScrollRect", Grow = 1 }, closeNewsButton],
                },
            ],
        };
    }
}
