/*
 * Checks how commands change the clock, the place, story events, map music and play time. Each
 * test sends commands through a Story and then reads the states they changed; Send returns the
 * names of the states announced, which some tests compare as well. Clock and Screens fetch their
 * state anew at each use. Several tests set the clock by hand first, so that an expected value can
 * only come from the command under test.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

public sealed class DayReducerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own story and
    /// Dispose ends it.
    /// </summary>
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    DateTimeState Clock => story.Get<DateTimeState>();

    List<WindowAppState.WindowData> Screens => story.Get<WindowAppState>().CurrentWindowStack();

    [Fact]
    public void Going_home_shows_the_evening_under_the_open_screens_sleeping_skips_the_weekend_and_school_is_the_bare_map()
    {
        // One screen is already open on the map, to show that ending the day slips the room in
        // beneath it and does not replace it.
        story.Get<WindowAppState>().root["MapViewController"] = [new("AppHomeViewController", "", "home")];
        Clock.date = 5;
        Clock.time = 3;

        Assert.Equal(["WindowAppState", "DateTimeState", "PlayerLocationState"], story.Send(new EndDayCommand()));
        // The slot goes from 3 to 6, read as 20:05, and both ends are kept for the animation.
        Assert.Equal(("20:05", 3, 6), (Clock.TimeText, Clock.changeTimeFrom, Clock.changeTimeTo));
        Assert.Equal(1, story.Get<PlayerLocationState>().location);
        Assert.Equal(["RoomViewController", "AppHomeViewController"], Screens.Select(screen => screen.controller));
        Assert.Equal(("", 0f), (Screens[0].data, story.Get<WindowAppState>().duration));

        // Order matters: NewDayCommand leaves the animation's ends at 3 and 6, and
        // DateTimeAnimateFinishCommand is what sets them to 0.
        story.Send(new NewDayCommand(), new DateTimeAnimateFinishCommand(), new GoToSchoolCommand());
        Assert.Equal((8, "08:05", 0, 0), (Clock.date, Clock.TimeText, Clock.changeTimeFrom, Clock.changeTimeTo));
        Assert.Equal(0, story.Get<PlayerLocationState>().location);
    }

    /// <summary>
    /// Days run in weeks of seven with 6 and 7 as the weekend, so 5, 6 and 7 all lead to 8. Day 33
    /// is 5 plus four weeks and leads to 36 in the same way.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 8)]
    [InlineData(6, 8)]
    [InlineData(7, 8)]
    [InlineData(33, 36)]
    public void A_new_day_is_the_next_school_day(int from, int to)
    {
        (Clock.date, Clock.time, Clock.changeTimeFrom, Clock.changeTimeTo) = (from, 6, 3, 6);
        story.Send(new NewDayCommand());
        Assert.Equal((to, 0, 3, 6), (Clock.date, Clock.time, Clock.changeTimeFrom, Clock.changeTimeTo));
    }

    /// <summary>
    /// From slot 4, a change of 2 gives 6 and a change of 7 gives 11, with no wrap or cap. Only the
    /// animated case overwrites the ends 1 and 1, with the old and new slots 4 and 6.
    /// </summary>
    [Theory]
    [InlineData(2, false, 6, 1, 1)]
    [InlineData(2, true, 6, 4, 6)]
    [InlineData(7, false, 11, 1, 1)]
    public void A_change_of_time_moves_the_slot_unbounded_and_animates_only_when_asked(int change, bool animate, int time, int from, int to)
    {
        (Clock.time, Clock.changeTimeFrom, Clock.changeTimeTo) = (4, 1, 1);
        story.Send(new TimeChangeCommand(change, animate));
        Assert.Equal((time, from, to), (Clock.time, Clock.changeTimeFrom, Clock.changeTimeTo));
    }

    [Fact]
    public void The_date_and_the_deadline_follow_the_story()
    {
        // A date change of 3 leaves a new story on date 4, so the number is an offset, whereas the
        // deadline's 12 and 4 are stored as given.
        story.Send(new DateChangeCommand(3, animate: true), new DeathDateCommand(12, 4), new DebateActiveCommand(1));
        Assert.Equal((4, 12, 4, 1), (Clock.date, Clock.deathLineDate, Clock.deathLineTime, Clock.showDebate));
    }

    [Fact]
    public void An_event_is_shown_played_and_finished_and_its_length_moves_the_clock_on()
    {
        var events = story.Get<GameEventState>();
        story.Send(new EventActiveCommand("10"), new EventActiveCommand("11"));
        Assert.Equal(["10", "11"], events.ShowEventData().Select(entry => entry.eventId));

        Clock.time = 1;
        // The pk arrives inside quotes, which have to be stripped before the event is looked up
        // and stored.
        story.Send(new EventPlayCommand("\"10\""));
        Assert.True(events is { currentPlayEventPk: "10", eventStates: var states } && states["10"].play);

        Assert.Equal(["GameEventState", "DateTimeState"], story.Send(new EventPlayFinishCommand()));
        // Finishing event 10 moves the clock two slots, from 1 to 3, and records both ends for the
        // animation. The event stays shown, and its play count rises to 1.
        Assert.Equal((3, 1, 3, "14:10"), (Clock.time, Clock.changeTimeFrom, Clock.changeTimeTo, Clock.TimeText));
        Assert.True(events.eventStates["10"] is { play: false, playTime: 1, show: true });
        Assert.Equal("", events.currentPlayEventPk);

        // Event 900 was never activated but can still be played. Finishing it counts the play and
        // leaves the clock at 3.
        story.Send(new EventPlayCommand("900"), new EventPlayFinishCommand());
        Assert.Equal((3, 1), (Clock.time, events.eventStates["900"].playTime));
    }

    [Fact]
    public void Events_are_switched_off_by_id_with_or_without_quotes_and_all_at_once()
    {
        story.Send(new EventActiveCommand("\"10\""), new EventActiveCommand("11"), new EventActiveCommand("900"));
        story.Send(new EventsInactiveCommand { EventsID = ["\"10\"", "404"] });
        // The unknown id 404 in the list is passed over. The order is not that of activation: 900
        // was activated after 11 and comes out first.
        Assert.Equal(["900", "11"], story.Get<GameEventState>().ShowEventData().Select(entry => entry.eventId));
        story.Send(new EventInactiveCommand("11"));
        Assert.Equal(["900"], story.Get<GameEventState>().ShowEventData().Select(entry => entry.eventId));
        story.Send(new EventInActiveAllCommand());
        Assert.Empty(story.Get<GameEventState>().ShowEventData());
    }

    [Fact]
    public void An_event_that_the_game_lacks_is_logged_and_changes_nothing()
    {
        // Counted beforehand so that faults already logged do not matter; the three commands that
        // follow add three.
        var logged = story.Faults.Count();
        Assert.Empty(story.Send(new EventPlayCommand("404"), new EventPlayFinishCommand()));
        story.Send(new EventActiveCommand("404"));
        Assert.Equal(3, story.Faults.Count() - logged);
        // The current event is still null, as in a new story; finishing a real event would have
        // left empty text.
        Assert.Equal((0, null), (Clock.time, story.Get<GameEventState>().currentPlayEventPk));
        Assert.DoesNotContain("404", story.Get<GameEventState>().eventStates.Keys);
    }

    /// <summary>
    /// Only lower-case "stop" silences the music; "Stop" is kept as a name like any other. The
    /// command's own BgmName is rewritten too, so code that reads the command afterwards sees the
    /// stored value.
    /// </summary>
    [Theory]
    [InlineData("stop", "")]
    [InlineData("bgm_map_1", "bgm_map_1")]
    [InlineData("Stop", "Stop")]
    public void Map_music_is_stored_by_name_and_stop_silences_it_in_the_command_too(string asked, string stored)
    {
        var music = new PlayMapBgmCommand(asked);
        story.Send(music);
        Assert.Equal((stored, stored), (story.Get<WindowAppState>().currentBgm, music.BgmName));
    }

    [Fact]
    public void Time_played_adds_up_and_asking_for_it_announces_the_counter()
    {
        story.Send(new UIUpdatePlaytimeCommand(12.5f), new UIUpdatePlaytimeCommand(7.5f));
        Assert.Equal(20f, story.Get<StatisticState>().playtime);
        // The name announced is PlaytimeState, although the total is read from StatisticState.
        Assert.Equal(["PlaytimeState"], story.Send(new UpdatePlaytimeCommand()));
    }
}
