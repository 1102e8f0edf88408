/*
 * Runs blocks, written as short command texts, on the flow chart and checks where they stop and
 * what makes them go on. ChapterRun builds the chart, Run starts a block, Next sends a continue
 * key as a screen would, and Steps or Store.Received shows what reached the store and in which
 * order. Most tests route commands as the game does, so some keys arrive by themselves; the tests
 * of single waits switch routing off and send the keys themselves. Variables must be set before
 * Run, because a block runs up to its first wait within that call.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Tests.Edition1.Engine;

public class BlockRunnerTests
{
    /// <summary>
    /// These two share the table with real continue keys, so neither text may ever be the key of a
    /// command.
    /// </summary>
    const string RunsOn = "runs on", Holds = "holds";

    // Keys that fill the fields a command's continue key is made of.
    const string Sample = """ {"data": "k", "chatRoom": {"pk": "1"}, "isLock": false, "sceneName": "GamePlayScene"}""";

    /// <summary>What a block does after each command: wait for a key, hold for a jump, or run on. The rest wait for the empty key.</summary>
    static readonly Dictionary<string, string> Outcomes = new()
    {
        [nameof(InitCommand)] = "InitFinish",
        [nameof(SayCommand)] = "Say",
        [nameof(SayFinishCommand)] = "Say",
        [nameof(ChatCommand)] = "ChatRoom.1",
        [nameof(TypingCommand)] = "ChatRoom.1.TypingFinish",
        [nameof(PhoneEndCallCommand)] = "CallTerminate",
        [nameof(PhoneLockCommand)] = RunsOn,
        [nameof(AnalyticsEventCommand)] = RunsOn,
        [nameof(AnalyticsClassCommand)] = RunsOn,
        [nameof(PhoneReceiveCallCommand)] = Holds,
        [nameof(ChatRoomAnswerCommand)] = Holds,
        [nameof(CameraAppOpenCommand)] = "TakeAPicture",
        [nameof(PopupOpenCommand)] = "PopupClose",
        [nameof(QuestPassCommand)] = "QuestPassClose",
        [nameof(UIQuestPassOpenCommand)] = "QuestPassClose",
        [nameof(QuestSummaryCommand)] = "QuestSummaryClose",
        [nameof(UIQuestSummaryOpenCommand)] = "QuestSummaryClose",
        [nameof(WaitForCommand)] = "k",
        [nameof(WaitCommand)] = "Finish",
        [nameof(AnalyticsGameEndCommand)] = RunsOn,
        [nameof(ChatGroupLogsCommand)] = RunsOn,
        [nameof(PlaySoundCommand)] = RunsOn,
        [nameof(PhonePasscodeShowCommand)] = RunsOn,
        [nameof(SetGalleryCommand)] = RunsOn,
        [nameof(SetVariableCommand)] = RunsOn,
        [nameof(SetTimeCommand)] = RunsOn,
        [nameof(QuestAddCommand)] = RunsOn,
        [nameof(QuestClearCommand)] = RunsOn,
        [nameof(QuestStepCommand)] = RunsOn,
        [nameof(ChatRoomDisplayLiveStatusCommand)] = RunsOn,
        [nameof(PhoneMovieCommand)] = RunsOn,
        [nameof(SearchTagClearCommand)] = RunsOn,
        [nameof(SearchTagSetCommand)] = RunsOn,
        [nameof(LockCanvasCommand)] = RunsOn,
        [nameof(MediaBackButtonCommand)] = RunsOn,
        [nameof(MediaMovieCommand)] = RunsOn,
        [nameof(AnalyticsChapterEndCommand)] = RunsOn,
        [nameof(SearchRandomTagSetCommand)] = RunsOn,
        [nameof(EndIfCommand)] = RunsOn,
        // These four take effect as they are handed over, and nothing would ever send the key a block waited on after them.
        [nameof(PlayBGMCommand)] = RunsOn,
        [nameof(StopBGMCommand)] = RunsOn,
        [nameof(SaveGameCommand)] = RunsOn,
        [nameof(UpdatePlaytimeCommand)] = RunsOn,
    };

    // Ifs and jumps change the course of a block and are tested on their own.
    public static TheoryData<string> Classes => [.. CommandTypes.ByName.Keys.Except([nameof(IfCommand), nameof(JumpToBlockCommand)]).Order()];

    /// <summary>
    /// Takes its rows from the known command types, so a newly added command is tested without
    /// being listed. If it does anything other than wait for the empty key, it needs an entry in
    /// the table.
    /// </summary>
    [Theory, MemberData(nameof(Classes))]
    public void After_each_command_the_block_waits_for_its_key_holds_or_runs_on(string name)
    {
        var expected = Outcomes.GetValueOrDefault(name, "");
        // The sample starts with a blank, which is where ChapterRun splits the class name from the
        // keys. The EndCommand behind the tested one serves as a marker: once it reaches the
        // store, the block has moved on.
        using var story = new ChapterRun(routed: false, ("a", [name + Sample, nameof(EndCommand)]));
        // When EndCommand itself is under test, its own arrival counts as one, so only a second
        // one proves that the block went on.
        var before = name == nameof(EndCommand) ? 1 : 0;
        bool Ended() => story.Store.Received.OfType<EndCommand>().Count() > before;
        story.Run("a");

        // The analytics commands are the block's own business; every other command reaches the store.
        Assert.Equal(!name.StartsWith("AnalyticsEvent") && !name.StartsWith("AnalyticsClass"), story.Store.Received.Any(command => command.GetType().Name == name));
        // No key has been sent yet, so reaching the end here means that the command did not wait.
        if (expected == RunsOn)
        {
            Assert.True(Ended());
            return;
        }

        Assert.False(Ended());
        // A key that merely starts with the right text, such as "Sayx" for "Say", must not match.
        story.Next(expected + "x");
        // A missing key must not pass for the empty key that many commands wait for. For a holding
        // command the empty key itself is tried, since holding would otherwise look the same as
        // waiting for it.
        story.Next(expected == Holds ? "" : null);
        Assert.False(Ended());
        if (expected == Holds) return;
        story.Next(expected);
        Assert.True(Ended());
    }

    [Fact]
    public void A_chat_movie_that_must_be_watched_waits_for_its_own_key()
    {
        using var story = new ChapterRun(routed: false, ("a", ["""ChatCommand {"chatType": "MovieRequire", "chatRoom": {"pk": "1"}}""", "EndCommand"]));
        story.Run("a");
        // This key would release an ordinary chat message, but for this chat type it must leave
        // the block waiting.
        story.Next("ChatRoom.1");
        Assert.DoesNotContain("End", story.Steps);
        story.Next("ChatRoom.1.ViewMovie");
        Assert.Contains("End", story.Steps);
    }

    [Fact]
    public void A_block_stops_at_each_wait_and_its_key_runs_it_on()
    {
        using var story = new ChapterRun(("a", ["InitCommand", "SayCommand", """PlaySoundCommand {"soundName": "ding"}""", """WaitCommand {"duration": 100}""", "EndCommand"]));
        story.Run("a");
        // The router answers InitCommand with InitFinish by itself, so the block gets as far as
        // SayCommand without a key from the test.
        Assert.Equal(["Init", "Next InitFinish", "Say"], story.Steps);

        story.Next("Say");
        Assert.Equal(["Init", "Next InitFinish", "Say", "Next Say", "PlaySound", "Wait"], story.Steps);
        // Lets the wait of 100 run out; its Finish key then comes from the game and not from the
        // test.
        story.Game.Wait(0.2);
        Assert.Equal(["Next Finish", "End"], story.Steps.TakeLast(2));
    }

    [Fact]
    public void Every_command_run_is_announced_to_the_store_first()
    {
        using var story = new ChapterRun(("a", ["""AnalyticsEventCommand {"eventName": "seen"}""", "IfCommand", "EndIfCommand", "SayCommand"]));
        story.Run("a");
        var received = story.Store.Received.Select(ChapterRun.Describe).ToList();
        // The three updates belong to the analytics event, the if and the say. The analytics event
        // is announced but does not reach the store itself. The if has no keys and does not hold,
        // so the block jumps past EndIfCommand, which is neither announced nor received. Say comes
        // before If because the if is handed over only after the commands that run on from it.
        Assert.Equal(["BlockUpdate", "CommandUpdate", "CommandUpdate", "CommandUpdate", "Say", "If"], received);
    }

    [Fact]
    public void A_key_is_used_up_when_it_matches_so_a_room_that_sends_it_again_skips_nothing()
    {
        using var story = new ChapterRun(("a", ["""ChatCommand {"chatRoom": {"pk": "1"}}""", "PlayBGMCommand", "SayCommand", "EndCommand"]));
        // The room redraws while the story hands over the music, and sends its key once more.
        story.Store.OnReceived = command =>
        {
            // Sends the key from inside the handover, while the block is still between
            // PlayBGMCommand and SayCommand.
            if (command is PlayBGMCommand) story.Next("ChatRoom.1");
        };
        story.Run("a");
        story.Next("ChatRoom.1");
        story.Next("ChatRoom.1");
        // The first key releases the chat. The second arrives during the music and the third while
        // SayCommand waits for its own key, so neither moves the block and no End appears. Were
        // the matched key still in force during the music, the nested one would run the block on a
        // second time.
        Assert.Equal(["Chat", "Next ChatRoom.1", "PlayBGM", "Next ChatRoom.1", "Say", "Next ChatRoom.1"], story.Steps);
    }

    /// <summary>
    /// Pairs an if's keys with the expected steps, where mood is "glad". Steps that start with Say
    /// mean the section ran, those that start with WaitFor mean it was skipped. In the GreaterThan
    /// row "glad" sorts after "a", so a comparison by alphabet would wrongly run the section; in
    /// the hunger row an unset variable must not equal the empty text.
    /// </summary>
    public static TheoryData<string, string[]> Ifs => new()
    {
        { """ {"variable": {"key": "mood"}, "targetValue": "glad", "compareOperator": "Equals"}""", ["Say", "If", "Next Say", "EndIf", "WaitFor"] },
        { """ {"variable": {"key": "mood"}, "targetValue": "sad", "compareOperator": "Equals"}""", ["WaitFor", "If", "Next Say"] },
        { """ {"variable": {"key": "mood"}, "targetValue": "sad", "compareOperator": "NotEquals"}""", ["Say", "If", "Next Say", "EndIf", "WaitFor"] },
        // Ordering never holds between texts, and a variable that was never set compares false.
        { """ {"variable": {"key": "mood"}, "targetValue": "a", "compareOperator": "GreaterThan"}""", ["WaitFor", "If", "Next Say"] },
        { """ {"variable": {"key": "hunger"}, "targetValue": "", "compareOperator": "Equals"}""", ["WaitFor", "If", "Next Say"] },
    };

    // The if reaches the store after the commands it let run, up to their first wait. A false one skips its end too.
    [Theory, MemberData(nameof(Ifs))]
    public void An_if_runs_its_section_only_when_it_holds(string test, string[] steps)
    {
        using var story = new ChapterRun(("a", ["IfCommand" + test, "SayCommand", "EndIfCommand", """WaitForCommand {"data": "end"}"""]));
        // Has to come before Run, which evaluates the if at once.
        story.SetVariables(("mood", "glad"));
        story.Run("a");
        // Sent in both cases. When the section was skipped the block is waiting for "end", so the
        // key is noted in the steps but moves nothing.
        story.Next("Say");
        Assert.Equal(steps, story.Steps);
    }

    [Fact]
    public void An_if_without_an_end_stops_the_block_where_it_is()
    {
        // The variable is never set, so the test is false and the block looks for an end to jump
        // to. Finding none, it logs the error and does not fall through to SayCommand.
        using var story = new ChapterRun(("a", ["""IfCommand {"variable": {"key": "mood"}, "targetValue": "x"}""", "SayCommand"]));
        story.Game.AllowsErrors = true;
        story.Run("a");
        Assert.Equal(["If"], story.Steps);
        Assert.Contains("Cannot find end if", story.Game.Host.Errors);
    }

    [Fact]
    public void An_unlock_reaches_the_store_after_what_follows_it_but_always_before_a_jump()
    {
        using var story = new ChapterRun(
            ("a", ["""PhoneLockCommand {"isLock": false}""", "SayCommand", """PhoneLockCommand {"isLock": false}""", """JumpToBlockCommand {"block": {"pk": "b"}}""", "EndCommand"]),
            ("b", ["SayCommand"]));
        story.Run("a");
        // The unlock came first in the block but arrives after Say, once the block has run up to
        // its wait.
        Assert.Equal(["Say", "PhoneLock"], story.Steps);
        story.Next("Say");
        // The second unlock is followed by a jump and keeps its place ahead of it. If it were held
        // back here too, it would arrive after block b had already started with its own Say.
        Assert.Equal(["Say", "PhoneLock", "Next Say", "PhoneLock", "JumpToBlock", "Say"], story.Steps);
    }

    [Fact]
    public void A_jump_stops_the_block_and_starts_its_target_even_when_that_is_the_same_block()
    {
        using var story = new ChapterRun(("a", ["SayCommand", """JumpToBlockCommand {"block": {"pk": "a"}}""", "EndCommand"]));
        story.Run("a");
        story.Next("Say");
        story.Next("Say");
        // Each key releases Say, and the jump then starts the block from its top, so the
        // EndCommand behind it is never reached.
        Assert.Equal(["Say", "Next Say", "JumpToBlock", "Say", "Next Say", "JumpToBlock", "Say"], story.Steps);
        // Steps leaves block updates out, so they are counted in Received: one for the first start
        // and one for each of the two jumps.
        Assert.Equal(3, story.Store.Received.OfType<BlockUpdateCommand>().Count());
    }

    [Fact]
    public void A_jump_to_no_block_is_logged_and_the_block_runs_on_past_it()
    {
        using var story = new ChapterRun(("a", ["""JumpToBlockCommand {"block": {"pk": "nowhere"}}""", "SayCommand"]));
        story.Game.AllowsErrors = true;
        story.Run("a");
        story.Run("missing");
        Assert.Equal(["JumpToBlock", "Say"], story.Steps);
        // One error is for the jump to "nowhere" and the other for the direct run of "missing".
        Assert.Equal(2, story.Game.Host.Errors.Count);
        story.Next("Say");
        Assert.Equal("Next Say", story.Steps.Last());
    }

    [Fact]
    public void Starting_the_chart_runs_its_first_block_without_making_it_current_or_saving()
    {
        using var story = new ChapterRun(("a", ["SayCommand"]), ("b", ["SayCommand"]));
        // Block a is marked to save on entry, so the absence of SaveGame below shows that this way
        // of starting skips the save.
        story.Chart.FromJson(ChapterRun.Saving(ChapterRun.Chapter(("a", ["SayCommand"]), ("b", ["SayCommand"])), "a"));
        story.Chart.StartExecution();
        Assert.Equal(["BlockUpdate", "CommandUpdate", "Say"], story.Store.Received.Select(ChapterRun.Describe));

        // The current block is still none, so its key reaches no block.
        story.Next("Say");
        Assert.Equal(["Say", "Next Say"], story.Steps);
        // The constructor had already loaded the same two blocks; loading them again replaces
        // them, so the count stays at two.
        Assert.Equal(2, story.Chart.TotalBlock());
        Assert.Equal("b", story.Chart.GetBlockAtIndex(1).Pk);
    }

    [Fact]
    public void A_block_that_saves_on_entry_hands_in_the_play_time_and_saves_before_its_first_command()
    {
        using var story = new ChapterRun(("a", ["SayCommand"]));
        story.Chart.FromJson(ChapterRun.Saving(ChapterRun.Chapter(("a", ["SayCommand"])), "a"));
        story.Run("a");
        // The play time has to arrive before the save, or the save would be written without it.
        Assert.Equal(["BlockUpdate", "UpdatePlaytime", "SaveGame", "CommandUpdate", "Say"], story.Store.Received.Select(ChapterRun.Describe));
    }

    [Fact]
    public void A_chapter_loads_without_commands_of_no_known_class_and_fails_on_a_block_it_cannot_read()
    {
        // FileInfo names a class that is not a story command, and Command is the type the commands
        // share. Both are dropped on loading, so the key for Say leads straight to WaitFor.
        using var story = new ChapterRun(("a", ["SayCommand", "FileInfo", "Command", """WaitForCommand {"data": "end"}"""]));
        story.Run("a");
        story.Next("Say");
        Assert.Equal(["Say", "Next Say", "WaitFor"], story.Steps);

        story.Game.AllowsErrors = true;
        // The duration is an object where a plain value is needed, so the middle one of three
        // blocks cannot be read.
        var broken = ChapterRun.Chapter(("first", ["SayCommand"]), ("bad", ["""WaitCommand {"duration": {"long": true}}"""]), ("after", ["SayCommand"]));
        // The error is both logged with the block's pk and thrown on to the caller.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => story.Chart.FromJson(broken));
        Assert.Contains("Error map block: bad", story.Game.Host.Errors);
        story.Run("first");
        story.Run("after");
        // Loading broke off at the bad block, so the one behind it is unknown and running it logs
        // an error that names it.
        Assert.Single(story.Game.Host.Errors, error => error.Contains("after"));
    }
}
