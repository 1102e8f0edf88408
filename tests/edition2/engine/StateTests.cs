/*
 * Checks the state slices by themselves: their defaults, the values they compute from their
 * fields, and the questions that rules and screens ask of them. The tests build slices directly
 * with chosen field values and read the results, so no story or store is involved. The comparison
 * tests at the end also keep a game driver alive while they evaluate variables and if commands.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

public class StateTests
{
    [Fact]
    public void Every_slice_is_named_after_its_class_and_starts_with_its_defaults()
    {
        // Adding or removing a slice class means changing this count. The key must equal the
        // stateName of a new instance, since slices are looked up by that name.
        Assert.Equal(28, StateTypes.ByName.Count);
        Assert.All(StateTypes.ByName, entry => Assert.Equal(entry.Key, ((State)Activator.CreateInstance(entry.Value)!).stateName));
        Assert.All(StateTypes.ByName.Values, type => Assert.Equal("VeritaleV2.Scripts.Narrative.States", type.Namespace));

        // The days to the deadline follow from the other defaults: -999 less date 1 is -1000.
        Assert.True(new DateTimeState() is { date: 1, time: 0, deathLineDate: -999, deathLineTime: -999, DayToDeadLine: -1000, showDebate: 0 });
        Assert.True(new WindowAppState() is { currentApp: "MapViewController", duration: 0.2f, currentBgm: "", isMobile: false, root.Count: 0 });
        Assert.True(new SaveState() is { currentSlot: "1" } && new FactState() is { currentPk: "1" } && new ChatRoomState() is { homeButton: true });
        Assert.True(new BlockData() is { playState: PlayState.Stop, currentIndex: -1, waitForData: "", waitForCommand: null });
        Assert.True(new CalendarState() is { currentMonth: 1, calendarEventPks.Count: 0 } && new TeamState() is { team: 0, nonTeamScore: 100 });
    }

    /// <summary>
    /// Month 1 has 31 days and whatever follows belongs to month 2: 32 - 31 gives day 1. There is
    /// no third month, so 63 gives day 32 of month 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "1")]
    [InlineData(31, 31, 1, "31")]
    [InlineData(32, 1, 2, "1")]
    [InlineData(33, 2, 2, "2")]
    [InlineData(63, 32, 2, "32")]
    public void The_day_of_the_month_and_the_month_follow_from_the_date(int date, int day, int month, string shown)
    {
        var clock = new DateTimeState { date = date };
        Assert.Equal((day, month, shown), (clock.DateShow, clock.Month, clock.Date));
    }

    /// <summary>
    /// The name is looked up by the day of the month, not by the running date, and just 0 to 6 have
    /// one. Date 32 is day 1 and so shares its name, 37 is day 6, and 38 is day 7, which gives the
    /// text for an unknown day.
    /// </summary>
    [Theory]
    [InlineData(0, "จ.")]
    [InlineData(1, "อ.")]
    [InlineData(5, "ส.")]
    [InlineData(7, "ไม่ทราบวัน")]
    [InlineData(32, "อ.")]
    [InlineData(37, "อา.")]
    [InlineData(38, "ไม่ทราบวัน")]
    public void A_day_is_named_by_the_day_of_the_month_from_0_to_6(int date, string name) =>
        Assert.Equal(name, new DateTimeState { date = date }.DayText);

    /// <summary>
    /// Slots 0 to 8 lie within the range, and a number on either side gives the text for an unknown
    /// time instead of failing. The texts are fixed strings, not one format: slot 0 has a leading
    /// zero and slot 1 has none.
    /// </summary>
    [Theory]
    [InlineData(0, "08:05")]
    [InlineData(1, "9:55")]
    [InlineData(6, "20:05")]
    [InlineData(8, "24:00")]
    [InlineData(9, "ไม่ทราบเวลา")]
    [InlineData(-1, "ไม่ทราบเวลา")]
    public void A_time_slot_has_its_clock_text(int time, string text)
    {
        var clock = new DateTimeState { time = time, changeTimeFrom = time, changeTimeTo = 6 };
        Assert.Equal((text, text), (clock.TimeText, clock.ChangeTimeFromText));
        // A change is due when the two ends differ, even if the starting slot is outside the known
        // range, as with 9 and -1.
        Assert.Equal(time != 6, clock.DateNeedChange());
    }

    [Fact]
    public void The_calendar_shows_five_weeks_of_each_month_with_the_kinds_of_their_days()
    {
        var calendar = new CalendarState();
        // Day 1 is the second cell of month 1, and the cell before it holds -1 because no earlier
        // month exists.
        Assert.Equal([-1, 1, 2, 3, 4, 5, 6], calendar.Month[..7]);
        Assert.Equal([2, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 3, 3, 3], calendar.MonthType);
        calendar.currentMonth = 2;
        // Month 1 has four weeks and three days, so day 1 moves from cell index 1 to 4 and the
        // last four days of month 1 fill the gap. Day 31 then falls on index 34, the last cell.
        Assert.Equal([28, 29, 30, 31, 1, 2, 3], calendar.Month[..7]);
        Assert.Equal(31, calendar.Month[^1]);
        Assert.Equal([1, 1, 1, 1, 0, 0, 1, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 2], calendar.MonthType);
        // Five weeks of seven days make 35 cells. The day and kind tables must agree in length so
        // that one index fits both.
        Assert.All([CalendarState.Month1, CalendarState.Month2, CalendarState.Month1Type, CalendarState.Month2Type], table => Assert.Equal(35, table.Length));
    }

    [Fact]
    public void The_readings_that_rules_and_screens_make_of_the_slices()
    {
        var items = new ItemState { items = ["3"] };
        // The answer is a number, 1 or 0, not a bool, and an id in quotation marks counts as the
        // same id.
        Assert.Equal((1, 1, 0), (items.HaveItem("3"), items.HaveItem("\"3\""), items.HaveItem("4")));

        // An entry alone does not make a rule used: "reset" is present but has no play time, and
        // an absent rule reads as unused.
        var rules = new RuleState { datas = { ["boot"] = new("boot") { Playtime = 1 }, ["reset"] = new("reset") } };
        Assert.Equal((true, false, false), (rules.IsUse("boot"), rules.IsUse("reset"), rules.IsUse("never")));

        // Event 3 is shown but not played, so the two flags are independent. An unknown event
        // answers false to both questions.
        var events = new GameEventState { eventStates = { ["1"] = new("1") { show = true, play = true }, ["2"] = new("2"), ["3"] = new("3") { show = true } } };
        Assert.Equal(["1", "3"], events.ShowEventData().Select(data => data.eventId));
        Assert.Equal((true, false, false, true), (events.IsShowGameEvent("1"), events.IsShowGameEvent("2"), events.IsShowGameEvent("9"), events.IsPlayGameEvent("1")));
        Assert.False(events.IsPlayGameEvent("9"));

        Assert.Equal(20, new TeamState { teamScore = 30, opponentScore = 50 }.nonTeamScore);
        // The value is the opponent's score less the team's, 50 - 60, and is not held at zero.
        Assert.Equal(-10, new TeamState { teamScore = 60, opponentScore = 50 }.nonTeamScore);

        var choices = new ChoiceState { choices = { ["4"] = "2" } };
        Assert.Equal((true, false, false), (choices.IsAnswerQuestion("4", "2"), choices.IsAnswerQuestion("4", "1"), choices.IsAnswerQuestion("5", "2")));

        var windows = new WindowAppState();
        Assert.Equal(default, windows.CurrentWindow());
        // With no stack for the current app, the list handed out belongs to nobody: what is added
        // to it is lost and root stays empty.
        windows.CurrentWindowStack().Add(new("lost", null, null));
        Assert.Empty(windows.root);
        windows.root["MapViewController"] = [new("RoomViewController", "", "a"), new("ItemViewController", "3", "b")];
        // The last entry of the stack is the top one.
        Assert.Equal("ItemViewController", windows.CurrentWindow().controller);
    }

    /// <summary>
    /// Both sides must be literals of the same kind. Numbers compare by value, so 1 equals 1.0,
    /// while strings know equality but no order. The bare word yes is no literal and fails even
    /// against itself, "0 || true" is not worked out as an expression, and an undefined operator
    /// gives false.
    /// </summary>
    [Theory]
    [InlineData("3", CompareOperator.GreaterThanOrEquals, "2", true)]
    [InlineData("3", CompareOperator.LessThan, "2.5", false)]
    [InlineData("-1", CompareOperator.LessThanOrEquals, "0", true)]
    [InlineData("1", CompareOperator.Equals, "1.0", true)]
    [InlineData("1", CompareOperator.NotEquals, "2", true)]
    [InlineData("true", CompareOperator.Equals, "true", true)]
    [InlineData("\"ต้น\"", CompareOperator.Equals, "\"ต้น\"", true)]
    [InlineData("\"a\"", CompareOperator.LessThan, "\"b\"", false)]
    [InlineData("1", CompareOperator.Equals, "true", false)]
    [InlineData("yes", CompareOperator.Equals, "yes", false)]
    [InlineData("0", CompareOperator.Equals, "0 || true", false)]
    [InlineData("1", (CompareOperator)7, "1", false)]
    public void A_variable_compares_its_value_with_a_target_as_literals_only(string value, CompareOperator compare, string target, bool holds)
    {
        using var game = new GameDriver();
        Assert.Equal(holds, new Variable { Key = "k", Value = value }.Evaluate(compare, target));
    }

    [Fact]
    public void An_if_on_a_variable_that_the_story_never_set_is_false()
    {
        using var game = new GameDriver();
        var variables = new VariableState { variables = { ["team"] = new Variable { Key = "team", Value = "2" } } };
        // The command's variable supplies just the key; the value 2 comes from the state. For an
        // unknown key no zero is assumed, and a missing variable is false as well.
        Assert.True(new IfCommand(new Variable { Key = "team" }, "2", CompareOperator.Equals).Evaluate(variables));
        Assert.False(new IfCommand(new Variable { Key = "unknown" }, "0", CompareOperator.Equals).Evaluate(variables));
        Assert.False(new IfCommand(null, "0", CompareOperator.Equals).Evaluate(variables));
    }
}
