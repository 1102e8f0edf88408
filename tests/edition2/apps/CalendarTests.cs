/*
 * Opens the phone's calendar on a chosen story day and checks its marks, event rows and month
 * buttons. Open sets the date and adds the events first and pushes the screen last, so the
 * calendar is built from finished state. The small readers below it turn the cells and rows on
 * screen into lists of text that a test can compare in one line.
 */
using VeritaleV2.Scripts.Calendar;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Apps;

public sealed class CalendarTests : IDisposable
{
    readonly Phone phone;

    public CalendarTests() : this(null) { }

    /// <summary>
    /// Takes replacement data tables for a test that needs its own events; the test runner uses the
    /// public constructor, which passes none.
    /// </summary>
    CalendarTests(Dictionary<string, string>? tables) => phone = new Phone(tables);

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    void Open(int date, params string[] events)
    {
        phone.Get<DateTimeState>().date = date;
        foreach (var pk in events) phone.Manager.PlayUICommand(new CalendarEventAddCommand(pk));
        phone.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f));
    }

    List<CalendarCellView> Cells => Game.All<CalendarCellView>();

    /// <summary>
    /// Hidden nodes are searched too, because a mark that is switched off must still be found for
    /// its Active flag to be read.
    /// </summary>
    static Node Part(Node cell, string name) => cell.Descendants(includeHidden: true).First(node => node.Name == name);

    static string Day(Node cell) => ((Label)Part(cell, "dayText")).Text;

    /// <summary>
    /// Gives the day texts of the cells where the named part is switched on. Markup is kept, so an
    /// underlined day reads "&lt;u&gt;12&lt;/u&gt;".
    /// </summary>
    List<string> Shown(string part) => [.. Cells.Where(cell => Part(cell, part).Active).Select(Day)];

    List<string> EventRows => [.. Game.All<CalendarEventCellView>().Where(row => row.Active).Select(row => ((Label)Part(row, "eventNameText")).Text)];

    [Fact]
    public void Today_fills_its_ring_the_days_before_are_marked_and_a_main_event_is_underlined()
    {
        Open(10, "1", "2", "3");
        Assert.Equal(["10"], Shown("today"));
        Assert.Equal([.. Enumerable.Range(1, 9).Select(day => day.ToString())], Shown("dayPassImage"));
        // The first cell lies before day 1 and hides its number by a clear colour. That is also
        // why day 10 is found at index 10 further down.
        Assert.Equal(Color.Clear, ((Label)Part(Cells[0], "dayText")).Color);

        // The event on a weekend keeps its row but marks no day.
        Assert.Equal(["<u>12</u>"], Shown("require1"));
        Assert.Equal(["สอบกลางภาค", "ตลาดนัดริมน้ำ"], EventRows);
        Assert.Equal("เดือนปัจจุบัน", ((Label)Game.Find("titleText")).Text);
        Assert.False(Game.Sees("previousMonth"));

        var ring = (Box)Part(Cells[10], "today");
        // The ring fills up over time: at most half full just after opening, and full 1.4 s later.
        Assert.InRange(ring.FillAmount, 0, 0.5f);
        Game.Wait(1.4);
        Assert.Equal(1, ring.FillAmount);
        phone.SaveScreens("calendar");

        Game.Tap("nextMonth");
        Game.Wait(0.1);
        Assert.Equal("เดือนหน้า", ((Label)Game.Find("titleText")).Text);
        // Today and the passed days belong to the first month, so the next one shows neither mark.
        Assert.Empty(Shown("today"));
        Assert.Empty(Shown("dayPassImage"));
        Assert.Equal(["กีฬาสี"], EventRows);
        Assert.True(Game.Sees("previousMonth"));
        Assert.False(Game.Sees("nextMonth"));
        phone.SaveScreens("calendar-next-month");
    }

    [Fact]
    public void After_the_last_day_of_the_story_the_calendar_stays_on_the_second_month()
    {
        // The date lies past the end of the story's two months. The calendar must hold at month 2,
        // call it the current one and offer no way to either side.
        Open(70);
        Assert.Equal(2, phone.Get<CalendarState>().currentMonth);
        Assert.Equal("เดือนปัจจุบัน", ((Label)Game.Find("titleText")).Text);
        Assert.False(Game.Sees("nextMonth"));
        Assert.False(Game.Sees("previousMonth"));
    }

    [Fact]
    public void Every_event_of_the_month_gets_a_row_however_many_there_are()
    {
        // A second instance with its own phone and an event table of 12 entries; using disposes
        // that phone, while the runner disposes the outer one.
        using var many = new CalendarTests(new()
        {
            ["CalendarEvent"] = "[" + string.Join(",", Enumerable.Range(1, 12).Select(i => $$"""{"pk": "{{i}}", "day": {{i}}, "month": 1, "name": "นัด {{i}}", "type": "2"}""")) + "]",
        });
        many.Open(1, [.. Enumerable.Range(1, 12).Select(i => i.ToString())]);
        Assert.Equal(12, many.EventRows.Count);
    }
}
