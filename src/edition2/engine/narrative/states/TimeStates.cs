using System.Globalization;
using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.States;

/// <summary>
/// The story clock. <see cref="date"/> is a running day number whose remainder by 7 is the weekday (0 Sunday); days 1 to 31
/// are month 1 and 32 to 63 month 2. <see cref="time"/> is a slot of the day from 0 to 8.
/// </summary>
public class DateTimeState : State
{
    public int date = 1;
    public int time;

    /// <summary>The slots of the last animated change of time; equal when there is nothing to animate.</summary>
    public int changeTimeFrom, changeTimeTo;

    /// <summary>The deadline that the story set.</summary>
    public int deathLineDate = -999, deathLineTime = -999;

    public int changeDateFrom, changeDateTo;

    /// <summary>1 shows the debate day.</summary>
    public int showDebate;

    public string Date => DateShow.ToString(CultureInfo.InvariantCulture);

    /// <summary>The day of the month. Month 2 has a day 32, which no story reaches.</summary>
    public int DateShow => MapTimeToText.DayOfMonth(date);

    public int Month => date / 32 + 1;
    public int DayToDeadLine => deathLineDate - date;
    public string DayText => MapTimeToText.DateToDay(date);
    public string TimeText => MapTimeToText.TimeToText(time);
    public string ChangeTimeFromText => MapTimeToText.TimeToText(changeTimeFrom);
    public string ChangeTimeToText => MapTimeToText.TimeToText(changeTimeTo);
    public string ChangeDateFromText => MapTimeToText.DateToDay(changeDateFrom);
    public string ChangeDateToText => MapTimeToText.DateToDay(changeDateTo);
    public int Time => time;

    public bool DateNeedChange() => changeTimeFrom != changeTimeTo;
}

public static class MapTimeToText
{
    const string UnknownDay = "ไม่ทราบวัน";
    const string UnknownTime = "ไม่ทราบเวลา";

    static readonly string[] Days = ["จ.", "อ.", "พ.", "พฤ.", "ศ.", "ส.", "อา."];
    static readonly string[] Times = ["08:05", "9:55", "12:00", "14:10", "16:00", "18:20", "20:05", "22:00", "24:00"];

    public static int DayOfMonth(int date) => date / 32 + date % 32;

    /// <summary>The abbreviation indexed by the day of the month itself, not by the weekday, so only days 0 to 6 have one.</summary>
    public static string DateToDay(int date) => DayOfMonth(date) is var day && day is >= 0 and < 7 ? Days[day] : UnknownDay;

    public static string TimeToText(int time) => time is >= 0 and < 9 ? Times[time] : UnknownTime;
}

/// <summary>The calendar's month and the calendar events in force.</summary>
public class CalendarState : State
{
    /// <summary>1 or 2.</summary>
    public int currentMonth = 1;

    public List<string> calendarEventPks = [];

    // Five weeks of seven days, Sunday first: the day numbers, then each cell's kind (0 a weekday of the month, 1 a
    // weekend or a day of the month before, 2 the cell before month 1 and its day 31 of month 2, 3 a day of the month after).
    public static readonly int[] Month1 = [-1, .. Enumerable.Range(1, 31), 1, 2, 3];
    public static readonly int[] Month2 = [28, 29, 30, 31, .. Enumerable.Range(1, 31)];
    public static readonly int[] Month1Type = [2, .. Weeks(first: 1, days: 31), 3, 3, 3];
    public static readonly int[] Month2Type = [1, 1, 1, 1, .. Weeks(first: 4, days: 30), 2];

    static readonly int[][] _month = [Month1, Month2];
    static readonly int[][] _monthType = [Month1Type, Month2Type];

    /// <exception cref="IndexOutOfRangeException"><see cref="currentMonth"/> is neither 1 nor 2.</exception>
    public int[] Month => _month[currentMonth - 1];

    /// <inheritdoc cref="Month"/>
    public int[] MonthType => _monthType[currentMonth - 1];

    // Saturdays and Sundays are 1, the other days 0, for days that start at the given cell of the grid.
    static IEnumerable<int> Weeks(int first, int days) =>
        Enumerable.Range(first, days).Select(cell => cell % 7 is 0 or 6 ? 1 : 0);
}

/// <summary>Where the player is: 0 at school, 1 at home after the day ends.</summary>
public class PlayerLocationState : State
{
    public int location;
}

/// <summary>Announced again, unchanged, when the screens should hand in the time they counted.</summary>
public class PlaytimeState : State
{
    public float playtime;
}

public class StatisticState : State
{
    /// <summary>Seconds played.</summary>
    public float playtime;

    /// <summary><see cref="playtime"/> when the fact last changed.</summary>
    public float lastPlayFactTime;
}
