/*
 * Checks the state slices that InitialState.StateInit returns for a game, both new and loaded,
 * against small content tables. Content builds the tables, Start runs the reducer over them, and
 * the rule text it hands to its callback collects in the shared facts list. The loaded-game tests
 * put slices with unusual values into a StateRecord before Start, so that a slice reset to its
 * defaults would show. The test framework makes a new instance for each test, so facts begins
 * empty every time.
 */
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.Reducers;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

public class InitialStateTests
{
    readonly List<string?> facts = [];

    /// <summary>
    /// Only the quest table varies between tests. By default q1 has two targets and q2 has none,
    /// which covers a quest without steps.
    /// </summary>
    static DatabaseAdapter Content(string quests = """[{"pk": "q1", "targets": [{"id": "1"}, {"id": "2"}]}, {"pk": "q2"}]""")
    {
        var db = new DatabaseAdapter();
        // Rows 1 and 3 share eventId 10, so the three rows must give two event states, keyed by
        // eventId and not by pk.
        db.InitDatabase("GameEvent", """[{"pk": "1", "eventId": "10"}, {"pk": "2", "eventId": "900"}, {"pk": "3", "eventId": "10"}]""");
        db.InitDatabase("MobileApp", """[{"pk": "1", "target": "AppChatGroupViewController"}, {"pk": "2", "target": "AppSNSViewController"}]""");
        // The second character has no name and must still become a friend entry.
        db.InitDatabase("Character", """[{"pk": "1", "name": "ฉัน"}, {"pk": "2"}]""");
        db.InitDatabase("Quest", quests);
        db.InitDatabase("Fact", """[{"pk": "1", "name": "day1", "body": "rule boot { when true then BlockStartCommand(\"1\"); }"}, {"pk": "2", "body": "day2"}]""");
        return db;
    }

    /// <summary>
    /// Without a db each call builds fresh tables, so nothing carries over between runs.
    /// </summary>
    StateRecord Start(StateRecord game, IDatabaseAdapter? db = null) => InitialState.StateInit(game, db ?? Content(), facts.Add);

    [Fact]
    public void A_new_game_gets_every_default_and_21_slices_in_the_order_screens_are_told()
    {
        var game = new StateRecord();
        var told = Start(game);

        Assert.Equal(
            ["CalendarState", "ChatRoomState", "ChoiceState", "DateTimeState", "EvidenceState", "FactState", "FriendState", "GalleryAppState",
             "GameEventState", "LockCanvasState", "ItemState", "MobileAppState", "NoteBookState", "PlayerLocationState", "QuestState",
             "StatisticState", "TabBarState", "TeamState", "VariableState", "WindowAppState", "WhisperState"],
            told.Keys());
        // The slices enter the game only when the store applies what the reducer returns.
        Assert.Empty(game.Keys());

        // A new game loads the body of fact 1, and the callback gets it exactly once.
        Assert.Equal(["rule boot { when true then BlockStartCommand(\"1\"); }"], facts);
        var choices = (ChoiceState)told["ChoiceState"];
        // Choices are keyed by number as text, from "0" to "98", and "-1" is the starting value at
        // both ends of that range.
        Assert.Equal(99, choices.choices.Count);
        Assert.Equal(("-1", "-1"), (choices.choices["0"], choices.choices["98"]));
        Assert.Equal(["10", "900"], ((GameEventState)told["GameEventState"]).eventStates.Keys);
        Assert.Equal([("AppChatGroupViewController", 0), ("AppSNSViewController", 0)],
            ((MobileAppState)told["MobileAppState"]).notifications.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(["1", "2"], ((FriendState)told["FriendState"]).friends.Values.Select(friend => friend.CharacterPk));
        Assert.All(((FriendState)told["FriendState"]).friends.Values, friend => Assert.Equal(0, friend.RelationshipsLevel));

        var tabs = (TabBarState)told["TabBarState"];
        Assert.Equal(["Calendar", "Bag", "NoteBook", "Mission"], tabs.badges.Keys);
        Assert.Equal([true, false, false, false], tabs.enableTab.Values);

        var quests = ((QuestState)told["QuestState"]).quests;
        Assert.Equal(["q1", "q2"], quests.Keys);
        // A quest without targets gets an empty subQuests, not null, and its state is an empty
        // string before it starts.
        Assert.True(quests["q1"] is { pk: "q1", state: "" } && quests["q2"].subQuests.Count == 0);
        Assert.Equal([("1", "-1"), ("2", "-1")], quests["q1"].subQuests.Select(entry => (entry.Key, entry.Value)));

        var variables = ((VariableState)told["VariableState"]).variables;
        // The comparison is in order, so the variables must follow InitKey both in content and in
        // sequence.
        Assert.Equal(VariableState.InitKey, variables.Keys);
        Assert.Equal(60, variables.Count);
        Assert.All(variables.Values, variable => Assert.Equal("0", variable.Value));
    }

    [Fact]
    public void A_loaded_game_keeps_its_progress_and_gains_only_what_the_content_added()
    {
        var game = new StateRecord();
        // Fact 2 is current, so its body and not that of fact 1 must be loaded.
        game[nameof(FactState)] = new FactState { currentPk = "2" };
        game[nameof(ChoiceState)] = new ChoiceState { choices = { ["4"] = "2" } };
        game[nameof(MobileAppState)] = new MobileAppState { notifications = { ["AppChatGroupViewController"] = 3 } };
        // Event 10 carries progress and 900 is absent, so one slice shows both keeping and adding.
        game[nameof(GameEventState)] = new GameEventState { eventStates = { ["10"] = new("10") { show = true, playTime = 2 } } };
        game[nameof(FriendState)] = new FriendState { friends = { ["2"] = new("2") { RelationshipsLevel = 1 } } };
        game[nameof(TabBarState)] = new TabBarState { badges = { ["Bag"] = 2 }, enableTab = { ["Bag"] = true } };
        // The key "team" is among the 60 defaults and "own" is not, so the merged count is 60 + 1
        // = 61.
        game[nameof(VariableState)] = new VariableState { variables = { ["team"] = new Variable { Key = "team", Value = "2" }, ["own"] = new Variable { Key = "own", Value = "x" } } };
        var team = new TeamState { team = 2, teamScore = 40 };
        game[nameof(TeamState)] = team;

        var told = Start(game);
        Assert.Equal(["day2"], facts);
        // Choices, notifications and badges are not topped up: a loaded slice with one entry still
        // has that one entry afterwards. Events, friends and variables do gain what they lack.
        Assert.Equal(["4"], ((ChoiceState)told["ChoiceState"]).choices.Keys);
        Assert.Equal(["AppChatGroupViewController"], ((MobileAppState)told["MobileAppState"]).notifications.Keys);
        Assert.True(((GameEventState)told["GameEventState"]).eventStates["10"] is { show: true, playTime: 2 });
        Assert.Equal(["10", "900"], ((GameEventState)told["GameEventState"]).eventStates.Keys);
        // The saved friend 2 keeps its place and the missing friend 1 is appended, so the order
        // differs from that of the content.
        Assert.Equal(["2", "1"], ((FriendState)told["FriendState"]).friends.Keys);
        Assert.Equal(1, ((FriendState)told["FriendState"]).friends["2"].RelationshipsLevel);
        Assert.Equal(["Bag"], ((TabBarState)told["TabBarState"]).badges.Keys);
        var variables = ((VariableState)told["VariableState"]).variables;
        Assert.Equal(("2", "x", 61), (variables["team"].Value, variables["own"].Value, variables.Count));
        // A slice that needs nothing from the content is handed back as the same object, not as a
        // copy.
        Assert.Same(team, told["TeamState"]);
    }

    [Fact]
    public void A_quest_whose_steps_changed_keeps_the_progress_of_the_steps_it_still_has()
    {
        var game = new StateRecord();
        var quests = new QuestState();
        // Step 1 is done, "old" is no longer in the content, and steps 2 and 3 are new to this
        // game.
        quests.quests["q1"] = new QuestData { pk = "q1", state = "playing", subQuests = { ["1"] = "1", ["old"] = "0" } };
        quests.quests["q3"] = new QuestData { pk = "q3", state = "finish", subQuests = { ["1"] = "1" } };
        game[nameof(QuestState)] = quests;

        // The result is ignored because the assertions read the saved QuestState, which is updated
        // in place.
        Start(game, Content("""[{"pk": "q1", "targets": [{"id": "1"}, {"id": "2"}, {"id": "3"}]}, {"pk": "q3", "targets": [{"id": "1"}]}]"""));
        // Step 1 keeps "1", steps 2 and 3 start at "-1", and "old" is dropped.
        Assert.Equal([("1", "1"), ("2", "-1"), ("3", "-1")], quests.quests["q1"].subQuests.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal("playing", quests.quests["q1"].state);
        Assert.Equal(("finish", "1"), (quests.quests["q3"].state, quests.quests["q3"].subQuests["1"]));
    }

    [Fact]
    public void A_game_whose_fact_is_missing_starts_without_rules_and_the_miss_is_logged()
    {
        // Errors are allowed because the missing fact is expected to log one.
        using var driver = new GameDriver { AllowsErrors = true };
        var game = new StateRecord();
        game[nameof(FactState)] = new FactState { currentPk = "7" };
        // The miss costs the rules alone: all 21 slices are still returned.
        Assert.Equal(21, Start(game).Keys().Length);
        // The callback is not called at all, not even with null.
        Assert.Empty(facts);
        Assert.StartsWith("DatabaseName Fact with pk:7", driver.Host.Errors.First());
    }
}
