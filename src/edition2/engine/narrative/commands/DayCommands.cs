using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.Commands;

// The story clock, the map's events and music, and the calendar.

public sealed class CalendarEventAddCommand : BlockCommand
{
    public CalendarEventAddCommand() { }

    public CalendarEventAddCommand(string? calendarPk) => CalendarPk = calendarPk;

    public string? CalendarPk;

    public override void SetArgs(string[] args) => CalendarPk = args.Trimmed(0);

    public override string Log() => "เพิ่ม CalendarEvent " + CalendarPk;
}

public sealed class CalendarEventRemoveCommand : BlockCommand
{
    public CalendarEventRemoveCommand() { }

    public CalendarEventRemoveCommand(string? calendarPk) => CalendarPk = calendarPk;

    public string? CalendarPk;

    public override void SetArgs(string[] args) => CalendarPk = args.Trimmed(0);

    public override string Log() => "ลบ CalendarEvent " + CalendarPk;
}

/// <summary>Moves the date on by <see cref="change"/> days.</summary>
public sealed class DateChangeCommand(int dateChange, bool animate) : BlockCommand
{
    // Chapter files may also call the change "dateChange"; "change" wins.
    [JsonConstructor]
    DateChangeCommand(int? change, int? dateChange, bool animate) : this(change ?? dateChange ?? 0, animate) { }

    public int change = dateChange;
    public bool animate = animate;

    public override string Log() => $"เปลี่ยนวัน {Args.Number(change)} {(animate ? "animate" : "")}";
}

/// <summary>Moves the time of day on by <see cref="change"/> slots.</summary>
public sealed class TimeChangeCommand(int dateChange, bool animate) : BlockCommand
{
    // Chapter files may also call the change "dateChange"; "change" wins.
    [JsonConstructor]
    TimeChangeCommand(int? change, int? dateChange, bool animate) : this(change ?? dateChange ?? 0, animate) { }

    public int change = dateChange;
    public bool animate = animate;

    public override string Log() => $"เปลี่ยนเวลา {Args.Number(change)} {(animate ? "animate" : "")}";
}

public sealed class DateTimeAnimateFinishCommand : UICommand
{
    public override string Log() => "เล่นอนิเมชั่น เวลา เสร็จแล้ว";
}

/// <summary>Sets the deadline.</summary>
public sealed class DeathDateCommand : Command
{
    public DeathDateCommand() { }

    public DeathDateCommand(int day, int time) => (this.day, this.time) = (day, time);

    public int day;
    public int time;

    public override void SetArgs(string[] args) => (day, time) = (args.Integer(0), args.Integer(1));

    public override string Log() => $"ตั้งวันแพ้ {Args.Number(day)}:{Args.Number(time)}";
}

/// <summary>1 shows the debate day; anything else hides it.</summary>
public sealed class DebateActiveCommand : Command
{
    public DebateActiveCommand() { }

    public DebateActiveCommand(int active) => Active = active;

    public int Active;

    public override void SetArgs(string[] args) => Active = args.Integer(0);

    public override string Log() => Active == 1 ? "เปิดแสดงวันดีแบท" : "ปิดแสดงวันดีแบท";
}

public sealed class EndDayCommand : BlockCommand
{
    public override string Log() => "จบวัน";
}

public sealed class EventActiveCommand : Command
{
    public EventActiveCommand() { }

    public EventActiveCommand(string? eventID) => EventID = eventID;

    public string? EventID;

    public override void SetArgs(string[] args) => EventID = args.Trimmed(0);

    public override string Log() => "แสดง event " + EventID;
}

public sealed class EventInActiveAllCommand : Command
{
    public override string Log() => "ปิดทุก event";
}

/// <summary>Its id keeps the quotes that a rule wrote; the reducer removes them.</summary>
public sealed class EventInactiveCommand : Command
{
    public EventInactiveCommand() { }

    public EventInactiveCommand(string? eventID) => EventID = eventID;

    public string? EventID;

    public override void SetArgs(string[] args) => EventID = args[0];

    public override string Log() => "ไม่แสดง event " + EventID;
}

/// <summary>Plays a story event. Its id keeps the quotes that a rule wrote; the reducer removes them.</summary>
public sealed class EventPlayCommand : Command
{
    public EventPlayCommand() { }

    public EventPlayCommand(string? eventPk) => EventPk = eventPk;

    public string? EventPk;

    public override void SetArgs(string[] args) => EventPk = args[0];

    public override string Log() => "เล่น event " + EventPk;
}

public sealed class EventPlayFinishCommand : Command
{
    public override void SetArgs(string[] args) { }

    public override string Log() => "เล่นอีเวนจบแล้ว";
}

/// <summary>Its ids keep the quotes that a rule wrote; the reducer removes them.</summary>
public sealed class EventsInactiveCommand : Command
{
    public string[]? EventsID;

    public override void SetArgs(string[] args) => EventsID = args;

    public override string Log() => "ไม่แสดง event " + (EventsID is null ? "" : string.Join(",", EventsID));
}

public sealed class GoToSchoolCommand : BlockCommand
{
    public override string Log() => "ไปโรงเรียน";
}

public sealed class NewDayCommand : BlockCommand
{
    public override string Log() => "เริ่มวันใหม่";
}

/// <summary>Changes the map's music; "stop" silences it.</summary>
public sealed class PlayMapBgmCommand : Command
{
    public PlayMapBgmCommand() { }

    public PlayMapBgmCommand(string? bgmName) => BgmName = bgmName;

    public string? BgmName;

    public override void SetArgs(string[] args) => BgmName = args.Trimmed(0);

    public override string Log() => "เล่น bgm " + BgmName;
}

public sealed class UICalendarSetMonthCommand(int month) : UICommand
{
    public int Month = month;

    public override string Log() => "ตั้งค่าปฎิฐินเดือน " + Args.Number(Month);
}
