/*
 * Builds the six pages of the case summary and the bar that turns them. All pages lie in pageArea
 * at the same time, and the paging code slides them by setting X, so the order of the pages array
 * is the order the player sees. Texts, pictures and stamps start empty or hidden; Fill, ShowNews
 * and Reveal supply them each time the card is raised.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class QuestSummaryViewController
{
    /// <summary>
    /// Each pair becomes one row of the how-to page through Step: an icon's name and the advice
    /// beside it.
    /// </summary>
    static readonly (string Icon, string Text)[] HowTo =
    [
        ("person_search", "ดูว่าใครเป็นคนโพสต์ และเขารู้เรื่องนี้จริงไหม"),
        ("image_search", "ค้นหาต้นฉบับของภาพหรือคลิป ว่ามาจากที่ไหน"),
        ("event", "เทียบวันที่ในข่าวกับวันที่เกิดเรื่องจริง"),
    ];

    readonly Backdrop panelRect = new() { Name = "questSummaryCard", Color = Theme.Paper };
    /// <summary>
    /// The mask hides the pages that wait to the left and right of the current one. The 260 kept
    /// free at the bottom covers the page bar, which is 200 high and set 40 up, with 20 to spare.
    /// </summary>
    readonly Box pageArea = new() { Name = "pageArea", Place = Place.Fill(0, Theme.Phone.StatusBarHeight, 0, 260), Mask = Mask.Outline };
    readonly Label titleText = new("", Theme.Title) { Name = "titleText", Align = Align.Center };
    readonly Image newsImage = new() { Name = "newsImage", Radius = Theme.Radius, Mode = ImageMode.Cover, Size = new(900, 620), Placeholder = Theme.Card };
    /// <summary>
    /// The end page has its own title and picture, because it slides separately from the start
    /// page. Fill gives both titles the same text, and ShowNews gives both images the same sprite.
    /// </summary>
    readonly Label endTitleText = new("", Theme.Heading) { Name = "endTitleText", Align = Align.Center };
    readonly Image endNewsImage = new() { Name = "endNewsImage", Radius = Theme.Radius, Mode = ImageMode.Cover, Size = new(900, 620), Placeholder = Theme.Card };
    /// <summary>
    /// Both stamps lie over the end picture and start inactive; Reveal shows the one that fits the
    /// case.
    /// </summary>
    readonly Node veritaleImage = Stamp("fakeStamp", "ข่าวปลอม", Theme.Notices.Fake);
    readonly Node realNewsImage = Stamp("realStamp", "ข่าวจริง", Theme.Notices.Real);
    readonly Label[] questTitles = [.. Enumerable.Range(1, 3).Select(i => new Label("", Theme.Title) { Name = "quest" + i + "Title", Align = Align.Center })];
    readonly Label[] questDescriptions = [.. Enumerable.Range(1, 3).Select(i => new Label("", Theme.Body) { Name = "quest" + i + "Description", Align = Align.Center })];
    /// <summary>
    /// Page n is pages[n - 1]. The array's length must match Pages, since Turn indexes it by page
    /// number: 1 start, 1 how-to, 3 quests and 1 end make 6.
    /// </summary>
    readonly Node[] pages;
    readonly Button backButton = Arrow("backButton", "arrow_back");
    readonly Button nextButton = Arrow("nextButton", "arrow_forward");
    readonly Label currentPageText = new("1/6", Theme.Heading) { Name = "currentPageText", Align = Align.Center };

    public QuestSummaryViewController()
    {
        // Filled here rather than at the field, as the pages take in labels and images held in
        // other instance fields. In the quest pages i runs from 0 for the arrays, while names and
        // captions use i + 1, so i = 0 gives "quest1Page" with questTitles[0].
        pages =
        [
            Page("startPage", new Label("สรุปคดี", Theme.Caption) { Align = Align.Center }, titleText, newsImage),
            Page(
                "howToPage",
                new Label("วิธีเช็กข่าว", Theme.Title) { Align = Align.Center },
                // The steps share the widest one's width, so that a short one is not a narrower card.
                new Column { Gap = Theme.Gutter, Align = Align.Stretch, Children = [.. HowTo.Select(Step)] }),
            .. Enumerable.Range(0, 3).Select(i => Page(
                "quest" + (i + 1) + "Page",
                new Label($"หลักฐานที่ {i + 1}", Theme.Caption) { Align = Align.Center },
                new Icon("verified", 160, Theme.Notices.Passed) { Size = new(160) },
                questTitles[i],
                questDescriptions[i])),
            Page("endPage", endTitleText, new Node { Size = new(900, 620), Children = [endNewsImage, veritaleImage, realNewsImage] }),
        ];
        pageArea.Add(pages);
        panelRect.Add(pageArea, new Row
        {
            Name = "pagination",
            Place = Place.Bottom(200, inset: 40, margin: Theme.Gutter),
            Justify = Align.Center,
            Gap = 120,
            Children = [backButton, currentPageText, nextButton],
        });
        Add(panelRect);
    }

    static Node Page(string name, params Node[] items) => new Column
    {
        Name = name,
        Padding = new(Theme.Gutter * 2, 80),
        Gap = Theme.Gutter,
        Align = Align.Center,
        Justify = Align.Center,
        Children = items,
    };

    static Node Step((string Icon, string Text) step) => new Row
    {
        Gap = Theme.Gutter,
        Color = Theme.Card,
        Radius = Theme.Radius,
        Padding = new(Theme.Gutter, 40),
        Children = [new Icon(step.Icon, 96, Theme.Brand) { Size = new(96) }, new Label(step.Text, Theme.Body) { Grow = 1 }],
    };

    /// <summary>
    /// A tilted, bordered plate, created inactive so that it cannot show before Reveal; Reveal
    /// changes its scale but leaves the rotation of 12 alone.
    /// </summary>
    static Node Stamp(string name, string text, Color color) => new Box
    {
        Name = name,
        Floats = true,
        Place = Place.Center(Theme.Notices.Stamp, 180),
        Rotation = 12,
        Color = Color.White.WithAlpha(0.85f),
        Radius = 24,
        Border = new(color, 14),
        Active = false,
        Children = [new Label(text, new TextStyle(88, color, Bold: true)) { Align = Align.Center, Place = Place.Fill() }],
    };

    /// <summary>
    /// Makes only the disc; Listen attaches the click, and UpdatePagination switches the back one
    /// on and off.
    /// </summary>
    static Button Arrow(string name, string symbol) => PhoneParts.Disc(name, symbol, Theme.Brand, Theme.ControlHeight + 20);
}
