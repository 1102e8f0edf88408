using System.Globalization;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Reducers;

/// <summary>
/// What a game scene starts from: the loaded or empty record completed with every default that the story needs. It adds
/// only what is missing, so a loaded game keeps its progress and gains what the content added since it was saved.
/// </summary>
public static class InitialState
{
    /// <summary>How many dialogue questions a game can answer.</summary>
    const int Questions = 99;

    const string NoAnswer = "-1";
    const string NotStarted = "-1";

    /// <summary>Completes the live record in place and returns the 21 slices to announce, in the order that screens are told.</summary>
    /// <param name="loadFact">Hands the current fact's rule text to the rule check.</param>
    public static StateRecord StateInit(StateRecord state, IDatabaseAdapter db, Action<string?> loadFact)
    {
        var events = db.GetAll<GameEvent>("GameEvent");
        var apps = db.GetAll<MobileApp>("MobileApp");
        var characters = db.GetAll<Character>("Character");
        var questTable = db.GetAll<Quest>("Quest");

        var fact = state.GetState<FactState>();
        // A missing fact is reported by the lookup; the game then starts without rules rather than not at all.
        if (db.Get<FactText>("Fact", fact.currentPk ?? "") is { } text) loadFact(text.body);

        var choice = state.GetState<ChoiceState>();
        if (choice.choices.Count == 0)
            for (var question = 0; question < Questions; question++) choice.choices[question.ToString(CultureInfo.InvariantCulture)] = NoAnswer;

        var gameEvents = state.GetState<GameEventState>();
        foreach (var gameEvent in events)
            if (gameEvent.eventId is { } id) gameEvents.eventStates.TryAdd(id, new GameEventStateData(id));

        var mobileApp = state.GetState<MobileAppState>();
        if (mobileApp.notifications.Count == 0)
            foreach (var app in apps)
                if (app.target is { } target) mobileApp.notifications.TryAdd(target, 0);

        var friends = state.GetState<FriendState>();
        foreach (var character in characters)
            if (character.Pk is { } pk) friends.friends.TryAdd(pk, new Friend(pk));

        var tabBar = state.GetState<TabBarState>();
        if (tabBar.badges.Count == 0)
            foreach (var tab in new[] { TabBarState.Calendar, TabBarState.Bag, TabBarState.NoteBook, TabBarState.Mission }) tabBar.badges[tab] = 0;
        if (tabBar.enableTab.Count == 0)
        {
            tabBar.enableTab[TabBarState.Calendar] = true;
            foreach (var tab in new[] { TabBarState.Bag, TabBarState.NoteBook, TabBarState.Mission }) tabBar.enableTab[tab] = false;
        }

        var quests = state.GetState<QuestState>();
        foreach (var quest in questTable)
        {
            if (quest.Pk is not { } pk) continue;
            if (!quests.quests.TryGetValue(pk, out var progress)) quests.quests[pk] = progress = new QuestData { pk = pk };
            MatchSteps(progress, quest);
        }

        var variables = state.GetState<VariableState>();
        foreach (var key in VariableState.InitKey) variables.variables.TryAdd(key, new Variable { Key = key, Value = "0" });

        return new StateRecord
        {
            _record =
            {
                [nameof(CalendarState)] = state.GetState<CalendarState>(),
                [nameof(ChatRoomState)] = state.GetState<ChatRoomState>(),
                [nameof(ChoiceState)] = choice,
                [nameof(DateTimeState)] = state.GetState<DateTimeState>(),
                [nameof(EvidenceState)] = state.GetState<EvidenceState>(),
                [nameof(FactState)] = fact,
                [nameof(FriendState)] = friends,
                [nameof(GalleryAppState)] = state.GetState<GalleryAppState>(),
                [nameof(GameEventState)] = gameEvents,
                [nameof(LockCanvasState)] = state.GetState<LockCanvasState>(),
                [nameof(ItemState)] = state.GetState<ItemState>(),
                [nameof(MobileAppState)] = mobileApp,
                [nameof(NoteBookState)] = state.GetState<NoteBookState>(),
                [nameof(PlayerLocationState)] = state.GetState<PlayerLocationState>(),
                [nameof(QuestState)] = quests,
                [nameof(StatisticState)] = state.GetState<StatisticState>(),
                [nameof(TabBarState)] = tabBar,
                [nameof(TeamState)] = state.GetState<TeamState>(),
                [nameof(VariableState)] = variables,
                [nameof(WindowAppState)] = state.GetState<WindowAppState>(),
                [nameof(WhisperState)] = state.GetState<WhisperState>(),
            },
        };
    }

    // A step the content no longer has goes, a new one starts as not started, and every other keeps its progress:
    // a quest that gained or lost a step is not set back for it.
    static void MatchSteps(QuestData progress, Quest quest)
    {
        var ids = (quest.Targets ?? []).Select(target => target?.id).OfType<string>().ToList();
        foreach (var gone in progress.subQuests.Keys.Except(ids).ToList()) progress.subQuests.Remove(gone);
        foreach (var id in ids) progress.subQuests.TryAdd(id, NotStarted);
    }

    /// <summary>The part of a fact that a game start needs.</summary>
    sealed record FactText(string? body);
}
