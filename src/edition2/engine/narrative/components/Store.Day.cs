using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// The story clock and the map: days of time slots that skip weekends, the events offered and played at places, the
/// deadline, the map's music and the time played.
/// </summary>
public sealed partial class Store
{
    const int EveningSlot = 6;
    const int AtSchool = 0, AtHome = 1;
    const string RoomScreen = "RoomViewController";

    /// <summary>The map music's name that silences it.</summary>
    const string StopMusic = "stop";

    /// <summary>The player goes home for the night; the room screen goes under whatever is open, so closing that reveals it.</summary>
    StateRecord EndDay(StateRecord parameter, Command command)
    {
        var clock = parameter.GetState<DateTimeState>();
        (clock.changeTimeFrom, clock.time, clock.changeTimeTo) = (clock.time, EveningSlot, EveningSlot);
        var place = parameter.GetState<PlayerLocationState>();
        place.location = AtHome;

        var changes = PrependViewController(parameter, new UIPushViewControllerCommand(RoomScreen, "", 0));
        changes[nameof(DateTimeState)] = clock;
        changes[nameof(PlayerLocationState)] = place;
        return changes;
    }

    /// <summary>The next school day: a Friday and a Saturday both lead to the Monday after.</summary>
    StateRecord NewDay(StateRecord parameter, Command command)
    {
        var clock = parameter.GetState<DateTimeState>();
        clock.date += ((clock.date + 1) % 7) switch { 6 => 3, 0 => 2, _ => 1 };
        clock.time = 0;
        return Changed(clock);
    }

    StateRecord GoToSchool(StateRecord parameter, Command command) => Change<PlayerLocationState>(parameter, place => place.location = AtSchool);

    StateRecord DateChange(StateRecord parameter, Command command) =>
        Change<DateTimeState>(parameter, clock => clock.date += ((DateChangeCommand)command).change);

    /// <summary>Unbounded: a slot past the last reads as an unknown time.</summary>
    StateRecord TimeChange(StateRecord parameter, Command command)
    {
        var change = (TimeChangeCommand)command;
        return Change<DateTimeState>(parameter, clock =>
        {
            if (change.animate) (clock.changeTimeFrom, clock.changeTimeTo) = (clock.time, clock.time + change.change);
            clock.time += change.change;
        });
    }

    StateRecord DateTimeAnimateFinish(StateRecord parameter, Command command) =>
        Change<DateTimeState>(parameter, clock => clock.changeTimeFrom = clock.changeTimeTo = 0);

    StateRecord DeathDate(StateRecord parameter, Command command)
    {
        var deadline = (DeathDateCommand)command;
        return Change<DateTimeState>(parameter, clock => (clock.deathLineDate, clock.deathLineTime) = (deadline.day, deadline.time));
    }

    StateRecord ActiveEvent(StateRecord parameter, Command command) =>
        ChangeEvents(parameter, [((EventActiveCommand)command).EventID], gameEvent => gameEvent.show = true);

    StateRecord InactiveEvent(StateRecord parameter, Command command) =>
        ChangeEvents(parameter, [((EventInactiveCommand)command).EventID], gameEvent => gameEvent.show = false);

    StateRecord InactiveEvents(StateRecord parameter, Command command) =>
        ChangeEvents(parameter, ((EventsInactiveCommand)command).EventsID ?? [], gameEvent => gameEvent.show = false);

    StateRecord InactiveAllEvents(StateRecord parameter, Command command) => Change<GameEventState>(parameter, events =>
    {
        foreach (var gameEvent in events.eventStates.Values) gameEvent.show = false;
    });

    StateRecord PlayEvent(StateRecord parameter, Command command)
    {
        var id = EventId(((EventPlayCommand)command).EventPk);
        var events = parameter.GetState<GameEventState>();
        if (!events.eventStates.TryGetValue(id, out var gameEvent)) return Unchanged($"The story plays the event {id}, which the game does not have.");
        gameEvent.play = true;
        events.currentPlayEventPk = id;
        return Changed(events);
    }

    /// <summary>The event being played ends: the clock moves on by its length, which is 0 for an event that the content lacks.</summary>
    StateRecord FinishEvent(StateRecord parameter, Command command)
    {
        var events = parameter.GetState<GameEventState>();
        var id = events.currentPlayEventPk ?? "";
        if (!events.eventStates.TryGetValue(id, out var gameEvent)) return Unchanged($"The event {id} ended, which the game does not have.");

        var clock = parameter.GetState<DateTimeState>();
        var length = _db.GetByField<GameEvent>("GameEvent", "eventId", id)?.timeUse ?? 0;
        (clock.changeTimeFrom, clock.changeTimeTo, clock.time) = (clock.time, clock.time + length, clock.time + length);
        gameEvent.play = false;
        gameEvent.playTime++;
        events.currentPlayEventPk = "";
        return Changed(events, clock);
    }

    /// <summary>The command's own name changes too, so that its log line says what was stored.</summary>
    StateRecord PlayMapBgm(StateRecord parameter, Command command)
    {
        var music = (PlayMapBgmCommand)command;
        if (music.BgmName == StopMusic) music.BgmName = "";
        var windows = parameter.GetState<WindowAppState>();
        windows.currentBgm = music.BgmName;
        return Changed(windows);
    }

    StateRecord Playtime(StateRecord parameter, Command command) =>
        Change<StatisticState>(parameter, statistic => statistic.playtime += ((UIUpdatePlaytimeCommand)command).DeltaPlaytime);

    /// <summary>Changes nothing: the announcement asks the play-time counters to hand in their time.</summary>
    StateRecord CallUpdatePlayTime(StateRecord parameter, Command command) => Changed(parameter.GetState<PlaytimeState>());


    /// <summary>Each event id in turn; one that the game lacks is logged and passed over.</summary>
    static StateRecord ChangeEvents(StateRecord parameter, IEnumerable<string?> ids, Action<GameEventStateData> change)
    {
        var events = parameter.GetState<GameEventState>();
        foreach (var id in ids.Select(EventId))
            if (events.eventStates.TryGetValue(id, out var gameEvent)) change(gameEvent);
            else Log.Warning($"The story switches the event {id}, which the game does not have.");
        return Changed(events);
    }

    /// <summary>Rules may write an event id in double quotes.</summary>
    static string EventId(string? id) => (id ?? "").Trim('"');
}
