using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Calendar;

/// <summary>
/// The month grid of the story's two months with today, the days gone by and the days of the story's events, and the list of
/// those events. It opens on the story's month; in the first month the player may look at the next.
/// </summary>
public sealed partial class CalendarViewController : StackViewController
{
    public CalendarViewController() : base(nameof(CalendarState), nameof(DateTimeState))
    {
        Build();
        nextMonth.Clicked += NextMonth;
        previousMonth.Clicked += PreviousMonth;
    }

    /// <summary>The story has two months; a later date still shows the second, and is never stored as a third.</summary>
    static int StoryMonth(DateTimeState date) => Math.Clamp(date.Month, 1, 2);

    protected override void OnSetup(string data) =>
        Send(new UICalendarSetMonthCommand(StoryMonth(Manager.GetState<DateTimeState>(nameof(DateTimeState)))));

    public void NextMonth()
    {
        Sound.PlaySound("sfx_right");
        Send(new UICalendarSetMonthCommand(2));
    }

    public void PreviousMonth()
    {
        Sound.PlaySound("sfx_left");
        Send(new UICalendarSetMonthCommand(1));
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        var calendar = Read<CalendarState>(newState) ?? Manager.GetState<CalendarState>(nameof(CalendarState));
        var date = Read<DateTimeState>(newState) ?? Manager.GetState<DateTimeState>(nameof(DateTimeState));
        var shown = Math.Clamp(calendar.currentMonth, 1, 2);
        var story = StoryMonth(date);
        var (days, types) = shown == 1 ? (CalendarState.Month1, CalendarState.Month1Type) : (CalendarState.Month2, CalendarState.Month2Type);

        var kept = ShowEvents(calendar.calendarEventPks, shown);
        for (var j = 0; j < calendarCellViews.Length; j++)
        {
            var (day, type) = (days[j], types[j]);
            var isToday = shown == story && day == date.DateShow && type == 0;
            var isPass = day < date.DateShow && shown <= story && type is 0 or 1;
            var isRequire1 = type == 0 && kept.Exists(e => e.Day == day && e.Type == "1");
            var isRequire2 = type == 0 && kept.Exists(e => e.Day == day && e.Type == "2");
            calendarCellViews[j].Setup(day.ToString(CultureInfo.InvariantCulture), type, isToday, isRequire1, isRequire2, isPass);
        }

        nextMonth.Active = shown == 1 && story == 1;
        previousMonth.Active = shown == 2 && story == 1;
        titleText.Text = story == shown || story == 2 ? "เดือนปัจจุบัน" : "เดือนหน้า";
    }

    /// <summary>Row i belongs to the i-th event; rows of the other month, and of events the content lacks, stay hidden.</summary>
    List<CalendarEvent> ShowEvents(List<string> pks, int shown)
    {
        var kept = new List<CalendarEvent>();
        while (eventCellViews.Count < pks.Count) AddEventRow();
        foreach (var row in eventCellViews) row.Active = false;
        for (var i = 0; i < pks.Count; i++)
        {
            var calendarEvent = Manager.GetDB().Get<CalendarEvent>(nameof(CalendarEvent), pks[i]);
            if (calendarEvent is null || calendarEvent.Month != shown) continue;
            eventCellViews[i].Setup(calendarEvent.Day.ToString(CultureInfo.InvariantCulture), calendarEvent.Name ?? "", calendarEvent.Type == "1", calendarEvent.Type == "2");
            eventCellViews[i].Active = true;
            kept.Add(calendarEvent);
        }

        noEvent.Active = kept.Count == 0;
        return kept;
    }
}

/// <summary>A day of the grid.</summary>
public sealed partial class CalendarCellView : Node
{
    // Dark enough to read on the paper; declared first, as the colours below are made from it.
    static readonly Color Grey = new(0.42f, 0.42f, 0.42f, 1);

    public static readonly Color TextTypeColor0 = Theme.Ink, TextTypeColor1 = Grey, TextTypeColor2 = Color.Clear, TextTypeColor3 = Grey;

    readonly Dictionary<int, Color> _typeText = new() { [0] = TextTypeColor0, [1] = TextTypeColor1, [2] = TextTypeColor2, [3] = TextTypeColor3 };

    public CalendarCellView() => Build();

    public void Setup(string day, int type, bool isToday, bool isRequire1, bool isRequire2, bool isPass)
    {
        dayText.Text = isRequire1 ? "<u>" + day + "</u>" : day;
        dayText.Color = _typeText.GetValueOrDefault(type, TextTypeColor2);
        today.Active = isToday;
        require1.Active = isRequire1;
        require2.Active = isRequire2;
        dayPassImage.Active = isPass;
        Tween.Kill(today);
        today.FillAmount = 0;
        if (isToday) today.FillTo(1, 1).Delayed(0.25f).Eased(Ease.InOutQuad);
    }
}

/// <summary>An event of the shown month in the list under the grid.</summary>
public sealed partial class CalendarEventCellView : Node
{
    public CalendarEventCellView() => Build();

    public void Setup(string day, string eventName, bool isType1, bool isType2)
    {
        dayText.Text = day;
        eventNameText.Text = eventName;
        type1.Active = isType1;
        type2.Active = isType2;
    }
}

/// <summary>A weekday name over a column of the grid.</summary>
public sealed partial class CalendarHeaderCellView : Node;
