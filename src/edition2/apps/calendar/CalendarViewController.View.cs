/*
 * Lays out the month screen: a month bar, the weekday names, a grid of 35 days and a scrolling
 * sheet with the month's events, together with the cells these are made of. Build runs once, from
 * the constructor, and fixes the tree; afterwards ChangeStateEvent only fills, shows and hides
 * what stands in it. The event list is the exception, as ShowEvents calls AddEventRow until there
 * is a row for each event key. Day and event cells make their nodes in their own Build and are
 * filled through Setup.
 */
using VeritaleV2.Scripts.App;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Calendar;

public sealed partial class CalendarViewController
{
    /// <summary>
    /// Build stacks these by hand from the top of the body: the month bar ends at 104, the weekday
    /// names at 156 and the five day rows at 616. Changing one moves everything below it.
    /// </summary>
    const float MonthBar = 104, WeekdayRow = 52, DayRow = 92;

    /// <summary>
    /// Index 0 is Sunday and index 6 Saturday; Build picks the weekend colour by these positions,
    /// and each name heads the grid column of the same index.
    /// </summary>
    static readonly string[] Weekdays = ["อา.", "จ.", "อ.", "พ.", "พฤ.", "ศ.", "ส."];

    readonly Label titleText = new("", AppLooks.Title) { Name = "titleText", Align = Align.Center, MaxLines = 1 };
    readonly Button nextMonth = AppLooks.IconButton("nextMonth", "chevron_right");
    readonly Button previousMonth = AppLooks.IconButton("previousMonth", "chevron_left");
    /// <summary>
    /// Five weeks of seven days. ChangeStateEvent reads the month's day and type tables at every
    /// index up to 34, so each table needs at least 35 entries.
    /// </summary>
    readonly CalendarCellView[] calendarCellViews = [.. Enumerable.Range(0, 35).Select(_ => new CalendarCellView())];
    /// <summary>
    /// Only grows. A row's index is that of its event key, so rows must keep the order they were
    /// added in.
    /// </summary>
    readonly List<CalendarEventCellView> eventCellViews = [];
    readonly Column events = new() { Name = "events", Place = Place.Top(), Gap = 12, Padding = new(Theme.Gutter, 16, Theme.Gutter, 24) };
    readonly Label noEvent = new("เดือนนี้ยังไม่มีนัดหมาย", AppLooks.Small) { Name = "noEvent", Align = Align.Center };

    void Build()
    {
        previousMonth.Place = Place.At(Anchor.Left, Theme.Gutter + Theme.ControlHeight / 2, 0, Theme.ControlHeight, Theme.ControlHeight);
        nextMonth.Place = Place.At(Anchor.Right, -Theme.Gutter - Theme.ControlHeight / 2, 0, Theme.ControlHeight, Theme.ControlHeight);
        // Equal margins on both sides keep the title in the middle, even while one of the arrows
        // is hidden.
        titleText.Place = Place.Fill(Theme.ControlHeight + 2 * Theme.Gutter, 0, Theme.ControlHeight + 2 * Theme.Gutter, 0);
        var monthBar = new Node { Name = "monthBar", Place = Place.Top(MonthBar), Children = [previousMonth, titleText, nextMonth] };

        var weekdays = new Grid
        {
            Name = "weekdays", Place = Place.Top(WeekdayRow, MonthBar, Theme.Gutter), Columns = 7, CellHeight = WeekdayRow,
            Children = [.. Weekdays.Select((name, i) => new CalendarHeaderCellView(name, weekend: i is 0 or 6))],
        };
        var grid = new Grid
        {
            Name = "grid", Place = Place.Top(5 * DayRow, MonthBar + WeekdayRow, Theme.Gutter), Columns = 7, CellHeight = DayRow,
            Children = [.. calendarCellViews],
        };
        // 104 + 52 + 460 + 16 = 632, which leaves the sheet 528 of the 1160 under the header.
        var sheetTop = MonthBar + WeekdayRow + 5 * DayRow + 16;
        // The empty notice goes in before any row, so it stands right under the heading when all
        // rows are hidden.
        events.Add(new Label("นัดหมายของเดือน", AppLooks.Count), noEvent);
        var sheet = new Box
        {
            Name = "eventSheet", Place = Place.Fill(0, sheetTop, 0, 0), Color = Theme.Card, Radius = new(32, 32, 0, 0), Shadow = Theme.CardShadow,
            Children = [new ScrollView(events) { Place = Place.Fill() }],
        };
        Add(AppLooks.Screen(new Label("ปฏิทิน", AppLooks.Title), new BackButton(), new Node { Children = [monthBar, weekdays, grid, sheet] }));
    }

    void AddEventRow()
    {
        var row = new CalendarEventCellView();
        eventCellViews.Add(row);
        events.Add(row);
    }
}

public sealed partial class CalendarCellView
{
    readonly Label dayText = new("", new(30, Theme.Ink, Bold: true)) { Name = "dayText", Align = Align.Center, Place = Place.Fill() };
    /// <summary>
    /// The clockwise fill is what Setup animates, from FillAmount 0 to 1, to draw the circle around
    /// today.
    /// </summary>
    readonly Box today = new() { Name = "today", Place = Place.Center(72, 72), Shape = Shape.Circle, Color = Theme.Accent.WithAlpha(0.35f), FillMethod = FillMethod.Clockwise };
    /// <summary>
    /// The two dots stand 18 apart and are 12 wide, which leaves 6 between them when a day has
    /// events of both types. Their colours match type1 and type2 in the event rows.
    /// </summary>
    readonly Box require1 = new() { Name = "require1", Place = Place.At(Anchor.Bottom, -9, 10, 12, 12), Shape = Shape.Circle, Color = Theme.Badge };
    readonly Box require2 = new() { Name = "require2", Place = Place.At(Anchor.Bottom, 9, 10, 12, 12), Shape = Shape.Circle, Color = Theme.River };
    readonly Icon dayPassImage = new("close", 64, Theme.InkSoft.WithAlpha(0.35f)) { Name = "dayPassImage", Place = Place.Center(64, 64) };

    void Build() => Add(today, dayPassImage, dayText, require1, require2);
}

public sealed partial class CalendarEventCellView
{
    readonly Label dayText = new("", new(30, Color.White, Bold: true)) { Name = "dayText", Align = Align.Center, MaxLines = 1, Place = Place.Fill() };
    readonly Label eventNameText = new("", AppLooks.Message) { Name = "eventNameText", Grow = 1, MaxLines = 2, ShrinksTo = 27 };
    readonly Box type1 = new() { Name = "type1", Size = new(20), Shape = Shape.Circle, Color = Theme.Badge };
    readonly Box type2 = new() { Name = "type2", Size = new(20), Shape = Shape.Circle, Color = Theme.River };

    void Build()
    {
        Height = 80;
        Place = Place.Top(80);
        var day = new Box { Size = new(72), Shape = Shape.Circle, Color = Theme.Accent, Children = [dayText] };
        Add(new Row { Place = Place.Fill(), Gap = 20, Children = [day, eventNameText, type1, type2] });
    }
}

public sealed partial class CalendarHeaderCellView
{
    public CalendarHeaderCellView(string name, bool weekend) =>
        Add(new Label(name, new(27, weekend ? CalendarCellView.TextTypeColor1 : Theme.InkSoft, Bold: true)) { Place = Place.Fill(), Align = Align.Center });
}
