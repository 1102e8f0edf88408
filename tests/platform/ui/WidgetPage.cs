/*
 * Connects the widgets to the texts that report their values, and supplies the headlines. OnCreate
 * subscribes to widgets the constructor has already built and fills the list, OnStart takes the
 * header's picture after the first layout, and OnDestroy releases the sprites. Tabs and pages
 * drive each other: a tab moves the view, and a page change turns on its tab.
 */
namespace Veritale.Tests.Platform.Ui;

/// <summary>A page that holds every widget of the toolkit, for the tests to use and to look at.</summary>
sealed partial class WidgetPage : Node
{
    public static readonly SceneDefinition Scene = new("WidgetPage", () => [new WidgetPage()]) { Backdrop = Look.Background };

    int presses;

    protected override void OnCreate()
    {
        Volume.Changed += value => volumeText.Text = $"{value * 100:0}%";
        Ages.RangeChanged += (low, high) => agesText.Text = $"{Age(low)}–{Age(high)} ปี";
        Search.Changed += text =>
        {
            typedText.Text = $"คุณพิมพ์ · You typed: {text}";
            typedText.Active = text.Length > 0;
        };
        pages.PageChanged += page => Tabs[page].IsOn = true;
        Headlines.Reload();
    }

    // The header is drawn into a picture once it has been laid out.
    protected override void OnStart() => Clock.AtEndOfFrame(() => capture.Sprite = Sprite.Capture(header.Bounds, Scenes.Active.PixelsPerUnit));

    protected override void OnDestroy()
    {
        // The captured sprite is still null if the page goes before the end of its first frame,
        // hence the null check.
        foreach (var picture in new[] { capture.Sprite, landscape, disc, hole, frame, dots }) picture?.Dispose();
    }

    /// <summary>
    /// Indexed by page number, so the tabs must stand in the tree in page order.
    /// </summary>
    List<Toggle> Tabs => [.. Descendants().OfType<Toggle>().Where(toggle => toggle.Group == tabGroup)];

    /// <summary>
    /// Maps 0 to 1 onto ages 10 to 20: 0.3 gives 13.
    /// </summary>
    static int Age(float share) => 10 + (int)MathF.Round(share * 10);

    /// <summary>
    /// The increment runs first, so both numbers agree.
    /// </summary>
    void Pressed() => pressedCount.Text = $"กดแล้ว {++presses} ครั้ง · Pressed {presses}×";
}

/// <summary>Made-up headlines, more than a list would ever hold as views.</summary>
sealed class HeadlineSource : IListSource
{
    public static readonly string[] Topics = ["สุขภาพ", "การเมือง", "เทคโนโลยี", "บันเทิง", "กีฬา", "การศึกษา", "ภัยพิบัติ"];
    static readonly Template Cell = new("Headline", () => new HeadlineCell());
    static readonly string[] Claims =
    [
        "ดื่มน้ำมะนาวร้อนรักษาได้ทุกโรค", "โรงเรียนหยุดยาวหนึ่งเดือน", "แอปใหม่แอบฟังเสียงผู้ใช้", "ดาราดังย้ายไปอยู่ดาวอังคาร",
        "ทีมชาติคว้าแชมป์โลก", "ข้อสอบรั่วก่อนวันสอบ", "แผ่นดินไหวใหญ่คืนนี้",
    ];

    public int RowCount => 100;

    public float RowHeight(int row) => 150;

    public Node CellFor(RecyclingList list, int row)
    {
        var cell = (HeadlineCell)list.Cell(Cell);
        // Row 10 shows number 11 with claim and topic 3, as both arrays hold seven entries.
        cell.Show(row + 1, Claims[row % Claims.Length], Topics[row % Topics.Length]);
        return cell;
    }
}

sealed class HeadlineCell : Row
{
    readonly Label number = new("", Look.OnAccent.In(Look.Accent)) { Align = Align.Center };
    readonly Label title = new("", Look.Body) { MaxLines = 1 };
    readonly Label topic = new("", Look.Quiet) { MaxLines = 1 };

    public HeadlineCell()
    {
        Gap = 24;
        Add(
            new Box { Size = new(96), Shape = Shape.Circle, Color = Look.AccentLight, Children = [number] },
            new Column { Grow = 1, Children = [title, topic] });
    }

    /// <summary>
    /// Cells are reused, so all three labels must be set here or old text would remain.
    /// </summary>
    public void Show(int row, string claim, string subject)
    {
        number.Text = row.ToString(System.Globalization.CultureInfo.InvariantCulture);
        title.Text = claim;
        // The minutes stay between 1 and 59: row 10 gives 70 % 59 + 1 = 12.
        topic.Text = $"#{subject} · {row * 7 % 59 + 1} นาทีที่แล้ว";
    }
}
