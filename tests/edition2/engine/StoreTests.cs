/*
 * Follows commands through the store: a command changes slices, their listeners are called, its
 * log line is added, the rules are checked and, for a save, the game is written last. Tests send
 * inspect commands as marks and read them back from the log, while listeners note their calls in a
 * shared list. Commands go either straight to the store, where a failure reaches the sender, or
 * through the command manager's queue, which runs them as game time passes.
 */
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the engine and the list of
    /// calls start fresh.
    /// </summary>
    readonly Engine engine = new Engine("").Start();

    /// <summary>Each listener call: who heard it, and the names and slices of both sides.</summary>
    readonly List<(string Who, IReadOnlyDictionary<string, State?> Old, IReadOnlyDictionary<string, State?> New)> heard = [];

    public void Dispose() => engine.Dispose();

    CommandManager Queue => Scenes.Find<CommandManager>()!;

    /// <summary>
    /// Each call makes a new delegate, so two listeners with the same name are not equal to each
    /// other.
    /// </summary>
    StateListener Listener(string who) => (old, current) => heard.Add((who, old, current));

    /// <summary>
    /// A command to send, unlike Engine.Mark, which makes a step for the text of a block.
    /// </summary>
    static ItemInspectCommand Mark(string mark) => new(mark);

    [Fact]
    public void Delayed_commands_wait_for_their_game_time_and_those_due_together_run_newest_first()
    {
        engine.Game.Step();
        var sent = Clock.Time;
        Queue.Dispatch(Mark("A"), 1);
        Queue.Dispatch(Mark("B"), 1);
        Queue.Dispatch(Mark("C"), 2);
        // A negative delay is not the same as none: zero runs during the dispatch itself, while
        // this one waits for the next frame.
        Queue.Dispatch(Mark("late"), -1);
        Queue.Dispatch(Mark("now"), 0);
        Assert.Equal(["now"], engine.Marks);

        engine.Game.Step();
        Assert.Equal(["now", "late"], engine.Marks);
        engine.Game.WaitUntil(() => engine.Marks.Count == 4);
        Assert.Equal(["now", "late", "B", "A"], engine.Marks);
        // The upper limit allows one and a half frames at 60 a second, so a command may be late by
        // the frame it falls in but not by two.
        Assert.True(Clock.Time >= sent + 1 && Clock.Time < sent + 1 + 1.5f / 60);

        // Game time stands still at time scale 0, and the queue with it.
        Clock.Scale = 0;
        engine.Game.Wait(3);
        Assert.Equal(4, engine.Marks.Count);
        Clock.Scale = 1;
        engine.Game.WaitUntil(() => engine.Marks.Count == 5);
        // C was due two seconds after it was sent, and the three seconds of standstill do not
        // count towards that.
        Assert.True(Clock.Time >= sent + 2);
    }

    [Fact]
    public void A_queued_command_that_fails_is_tried_again_each_frame_without_holding_back_the_others()
    {
        engine.Game.AllowsErrors = true;
        var failing = true;
        // The log line is already there when this listener throws, so every failed attempt leaves
        // a mark.
        engine.Store.RegisterStateListener(["LogState"], (_, current) =>
        {
            if (failing && ((LogState)current["LogState"]!).datas.Last().EndsWith("broken", StringComparison.Ordinal)) throw new InvalidOperationException("broken");
        });
        Queue.Dispatch(Mark("older"), 0.01f);
        Queue.Dispatch(Mark("broken"), 0.01f);
        engine.Game.Step(2);
        // Both are due in the first frame. The newer one fails, "older" still runs, and the second
        // frame tries the failed one again.
        Assert.Equal(["broken", "older", "broken"], engine.Marks);

        failing = false;
        engine.Game.Step(2);
        // One more mark in two frames: the attempt that succeeds takes the command out of the
        // queue.
        Assert.Equal(["broken", "older", "broken", "broken"], engine.Marks);
        // Sent directly, the same failure is thrown to the caller and nothing tries it again.
        Assert.Throws<InvalidOperationException>(() =>
        {
            failing = true;
            engine.Send(Mark("broken"));
        });
    }

    [Fact]
    public void Every_command_ends_with_one_log_line_and_the_log_keeps_the_newest_thousand()
    {
        var lines = engine.Log.Count;
        engine.Store.RegisterStateListener(["LogState"], Listener("log"));
        // Even a command that changes no slice gets its log line, and the log's listener is called
        // once for it.
        engine.Send(new IfCommand(null, "1", CompareOperator.Equals));
        Assert.Equal((lines + 1, "if"), (engine.Log.Count, engine.Log[^1]));
        Assert.Single(heard);
        Assert.Matches(@"^\[\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\] if$", engine.Get<LogState>().datas.Last());

        for (var i = 0; i < Store.LogLines; i++) engine.Send(Mark(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(Store.LogLines, engine.Log.Count);
        // The thousand marks have pushed out the earlier lines, including the one for the if
        // command.
        Assert.Equal(("0", "999"), (engine.Marks[0], engine.Marks[^1]));
    }

    [Fact]
    public void A_listener_hears_every_name_of_its_key_once_for_each_change_of_one_of_them()
    {
        engine.Store.RegisterStateListener(["TabBarState", "RuleState"], Listener("tabs"));
        engine.Store.RegisterStateListener(["TabBarState", "NoteBookState"], Listener("both"));
        engine.Store.RegisterStateListener(["NoteBookState", "TabBarState"], Listener("turned"));
        // Removes nothing: this order of names is the key of "turned", not of "both", and the new
        // delegate equals neither listener. All three are heard below.
        engine.Store.RemoveStateListener(["NoteBookState", "TabBarState"], Listener("both"));

        // Opening the bag changes the tab bar alone; a name without a slice is null on both sides.
        engine.Send(new UIPushViewControllerCommand("ItemViewController", "", 0.2f));
        // Listeners are called in the order of their registration.
        Assert.Equal(["tabs", "both", "turned"], heard.Select(call => call.Who));
        Assert.Equal(["TabBarState", "RuleState"], heard[0].Old.Keys);
        Assert.Equal(["TabBarState", "RuleState"], heard[0].New.Keys);
        Assert.Equal([null, null], [heard[0].Old["RuleState"], heard[0].New["RuleState"]]);
        Assert.Equal(["NoteBookState", "TabBarState"], heard[2].New.Keys);

        // Opening an unread page changes both, so each listener of the pair hears twice, with the same live slices.
        heard.Clear();
        engine.Send(new UIPushViewControllerCommand("NotebookDetailViewController", "5", 0.2f));
        // The first round is for the tab bar and the second for the notebook, which "tabs" does
        // not listen to.
        Assert.Equal(["tabs", "both", "turned", "both", "turned"], heard.Select(call => call.Who));
        // Old and new hold the same objects, so a listener cannot find out what changed by
        // comparing them.
        Assert.All(heard, call => Assert.Equal(call.Old.Values, call.New.Values));
    }

    [Fact]
    public void Reads_give_live_slices_and_fresh_ones_for_names_the_game_lacks()
    {
        // The game has no rule slice yet, so each read makes a new one, and a change made to it
        // would not reach the store.
        Assert.NotSame(engine.Get<RuleState>(), engine.Get<RuleState>());
        Assert.Same(engine.Get<TeamState>(), engine.Store.GetState<TeamState>("TeamState"));
        // Unlike a single read, a read of several names leaves out the missing ones. The result
        // keeps the store's order, not the order asked for, and a repeated name is an error.
        Assert.Equal(["TeamState"], engine.Store.GetStates(["RuleState", "TeamState"]).Keys());
        Assert.Equal(["TeamState", "DateTimeState"], engine.Store.GetStates(["DateTimeState", "TeamState"]).Keys());
        Assert.Throws<ArgumentException>(() => engine.Store.GetStates(["TeamState", "TeamState"]));
        Assert.Throws<InvalidCastException>(() => engine.Store.GetState<TeamState>("DateTimeState"));
    }

    [Fact]
    public void Rules_run_after_each_command_they_may_see_each_fired_rule_used_first_and_not_after_exempt_commands()
    {
        var checks = 0;
        engine.Rules.Add(new("count", _ => { checks++; return false; }));
        engine.Rules.Add(new("echo", store => store.GetState<LogState>().datas.Last().EndsWith("ping", StringComparison.Ordinal),
            () => Mark("pong"), () => Mark("pang")));

        engine.Send(Mark("ping"));
        // The line that marks the rule as used comes before its commands, so a rule can already
        // see that it has fired.
        Assert.Equal(["ใช้กฏ echo", "สำรวจไอเทม pong", "สำรวจไอเทม pang"], engine.Log[^3..]);
        // One check each for ping, pong and pang; marking the rule as used causes none.
        Assert.Equal(3, checks);

        // Screens' continue signals and window commands, among others, run no rules.
        engine.Send(new ContinueChatCommand("1", "", ""), new UIPopViewControllerCommand());
        Assert.Equal(3, checks);
    }

    [Fact]
    public void A_save_is_written_after_the_rules_that_it_fired_and_also_when_they_fail()
    {
        // The rule fires on the log line of the save. Its screen appears in the saved text only
        // because writing waits until the rules are done.
        engine.Rules.Add(new("after save", store => store.GetState<LogState>().datas.Last().EndsWith("เซฟ auto", StringComparison.Ordinal),
            () => new UIPushViewControllerCommand("SavedViewController", "", 0)));
        engine.Send(new SaveAutoCommand());
        Assert.Contains("SavedViewController", VeritaleV2.Scripts.Utils.SaveLoad.LoadSaveGame(Store.AutoSlot));

        engine.Send(new SaveSlotSelectCommand("4"));
        engine.RulesFail = true;
        // The failure still reaches the sender, but the slot has been written and made the one to
        // load.
        Assert.Throws<InvalidOperationException>(() => engine.Send(new SaveCommand()));
        Assert.True(VeritaleV2.Scripts.Utils.SaveLoad.HaveSave("4"));
        Assert.Equal("4", Preferences.GetString("SaveSlot"));
    }

    [Fact]
    public void A_command_sent_from_a_reducer_or_a_listener_is_handled_whole_before_its_sender_goes_on()
    {
        engine.Store.RegisterStateListener(["WindowAppState"], Listener("windows"));
        engine.Store.RegisterStateListener(["LogState"], (_, current) =>
        {
            // The time stamp in brackets takes 21 characters and the space after it one, so the
            // text starts at 22.
            heard.Add(("log " + ((LogState)current["LogState"]!).datas.Last()[22..], current, current));
            if (((LogState)current["LogState"]!).datas.Last().EndsWith("ping", StringComparison.Ordinal)) engine.Send(Mark("pong"));
        });
        engine.Send(new UIPushViewControllerCommand("A", "", 0));
        engine.Send(Mark("ping"));
        // The window listener comes before the command's log line, and pong is complete before the
        // send of ping returns.
        Assert.Equal(["windows", "log เปิดหน้า A", "log สำรวจไอเทม ping", "log สำรวจไอเทม pong"], heard.Select(call => call.Who));
    }

    /// <summary>
    /// One case has two blocks that jump to each other, the other a rule whose own command makes it
    /// true again. Both nest commands without end unless the store stops them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_story_that_loops_without_a_wait_is_ended_with_an_error_and_the_game_goes_on(bool byRules)
    {
        using var looping = new Engine(Engine.Block("A", "", Engine.Mark("a"), Engine.Jump("B")) + ", " + Engine.Block("B", "", Engine.Jump("A")));
        looping.Start();
        looping.Game.AllowsErrors = true;
        if (byRules) looping.Rules.Add(new("again", store => store.GetState<LogState>().datas.Last().EndsWith("again", StringComparison.Ordinal), () => Mark("again")));

        if (byRules) looping.Send(Mark("again"));
        else looping.Send(new BlockStartCommand("A"));
        Assert.Contains(looping.Game.Host.Errors, error => error.Contains("nested", StringComparison.Ordinal));
        // At least a hundred lines show that long chains are allowed before the limit ends them.
        // The error is logged, not thrown, so the send above returns normally.
        Assert.InRange(looping.Log.Count, 100, Store.LogLines);

        looping.Send(Mark("after"));
        Assert.Equal("after", looping.Marks[^1]);
    }
}
