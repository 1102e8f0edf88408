/*
 * Checks where UIEvent, the router, sends each command: to the store, to the flowcharts, to the
 * sound manager or nowhere. Routing wires a real router and dispatcher to recorders that write to
 * one shared journal, so a test can compare both the receivers and their order. Commands enter
 * through PlayCommand, or through ReceivedCommand as if handed over by the dispatcher. The later
 * tests move the game's clock and input to check when a wait sends its key, what cuts it short and
 * what cancels it.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

/// <remarks>
/// Each test makes its own game, so that the waits it leaves unfinished belong to the game and not to the test: a test
/// waits for every unfinished task that began under its own context.
/// </remarks>
public sealed class RouterTests
{
    /// <summary>
    /// A fresh router with its surroundings for one test. Store, chart and sounds share the
    /// journal, so its lines show the order across all three.
    /// </summary>
    sealed class Routing : IDisposable
    {
        /// <summary>
        /// Two scenes without content: the first is where the router works, the second is there to
        /// be loaded when a test has to end the first.
        /// </summary>
        public readonly GameDriver game = new([new("GamePlayScene", () => []), new(SceneHelper.EndChapterScene, () => [])]);
        public readonly List<string> journal = [];
        readonly ChapterRun.Recorder store = new();
        public readonly UIEvent router = new();

        public Routing()
        {
            game.Load("GamePlayScene");
            game.Show(new Sounds(journal));
            // Dispatcher and router know each other: the dispatcher passes commands to the store
            // and the router, and the router sends its own through the dispatcher. Both links must
            // be set before a command is played.
            var dispatcher = new CommandDispatcher();
            dispatcher.SetStore(store);
            dispatcher.SetUIEvent(router);
            router.SetDispatcher(dispatcher);
            router.AddFlowChartEventListener(new Chart(journal, "chart"));
            // Written at the moment of receipt, so a store line stands before a chart line only if
            // the store really came first.
            store.OnReceived = command => journal.Add("store " + ChapterRun.Describe(command));
        }

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// Each row pairs a command with the full journal expected after it. An empty array means that
    /// nobody may hear the command, and a continue key such as Say must reach the store before the
    /// chart.
    /// </summary>
    public static TheoryData<Command, string[]> Routes => new()
    {
        { new InitCommand(), ["store Next InitFinish", "chart Next InitFinish"] },
        { new UINextCommand("Say"), ["store Next Say", "chart Next Say"] },
        { new JumpToBlockCommand(new Block("b")), ["chart JumpToBlock"] },
        { new PlaySoundCommand("ding"), ["sound ding"] },
        { new PlayBGMCommand("theme"), ["sound theme looped"] },
        { new StopBGMCommand("theme"), ["stop theme"] },
        // A close is reduced before the key resumes the story, so that what the next step raises is not closed with it.
        { new UICallEndCommand(null, "", "", 3), ["store UICallEnd", "store Next CallTerminate", "chart Next CallTerminate"] },
        { new UIQuestPassCloseCommand(), ["store UIQuestPassClose", "store Next QuestPassClose", "chart Next QuestPassClose"] },
        { new UIQuestSummaryCloseCommand(), ["store UIQuestSummaryClose", "store Next QuestSummaryClose", "chart Next QuestSummaryClose"] },
        { new MediaBackButtonCommand(true), [] },
        { new UICaptureScreenCommand(null), [] },
        { new SayCommand(null, "", null), [] },
        { new SaveGameCommand(), [] },
    };

    [Theory, MemberData(nameof(Routes))]
    public void Each_command_goes_where_the_router_sends_it(Command command, string[] route)
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        router.PlayCommand(command);
        // The whole journal is compared, so an extra receiver or another order fails as well as a
        // missing one.
        Assert.Equal(route, journal);
    }

    // All of the screens' commands but the continue key, the three closes, and two that the router leaves alone.
    public static TheoryData<string> ScreenCommands =>
    [
        .. CommandTypes.ByName.Values.Where(type => type.IsSubclassOf(typeof(UICommand))).Select(type => type.Name)
            .Except([nameof(UINextCommand), nameof(UICallEndCommand), nameof(UIQuestPassCloseCommand), nameof(UIQuestSummaryCloseCommand),
                nameof(MediaBackButtonCommand), nameof(UICaptureScreenCommand)])
            .Order(),
    ];

    [Theory, MemberData(nameof(ScreenCommands))]
    public void A_screens_command_goes_to_the_store_alone_and_never_comes_back_round(string name)
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        // The names are collected from the command types, so a new screen command changes this
        // count and fails here until someone has settled where it should go.
        Assert.Equal(42, ScreenCommands.Count);
        // Built from its type name alone with no other fields, since the route must not depend on
        // what the command holds.
        var command = CommandTypes.Read(new() { ["__typename"] = name })!;
        router.PlayCommand(command);
        // A UIHomeCommand, for example, is journalled as store UIHome. One line only: no chart
        // hears it, and it does not reach the store twice.
        Assert.Equal(["store " + name[..^"Command".Length]], journal);
    }

    [Fact]
    public void From_the_dispatcher_a_screens_command_is_dropped_and_a_story_command_acted_on()
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        // This is the way in from the dispatcher. Acting on a screen's command here would send out
        // once more what PlayCommand had already sent.
        router.ReceivedCommand(new UINextCommand("Say"));
        router.ReceivedCommand(new UIQuestPassCloseCommand());
        Assert.Empty(journal);
        router.ReceivedCommand(new InitCommand());
        Assert.Equal(["store Next InitFinish", "chart Next InitFinish"], journal);
    }

    [Fact]
    public void The_flowchart_registered_last_hears_a_key_first()
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        // Routing has already registered the one named chart, so this is the later of two.
        router.AddFlowChartEventListener(new Chart(journal, "second"));
        router.PlayCommand(new JumpToBlockCommand(null));
        Assert.Equal(["second JumpToBlock", "chart JumpToBlock"], journal);
    }

    /// <summary>
    /// The columns are the command, the fast-forward setting, the key expected and the seconds
    /// until it comes. With the setting on, a wait takes 0.6 of its time, so 2000 ms end after 1.2
    /// s; a WaitCommand whose flag is true keeps its full 2 s. Typing is shortened in the same way,
    /// and its key carries the room's pk.
    /// </summary>
    public static TheoryData<Command, int, string, double> Waits => new()
    {
        { new WaitCommand(2000, false), 0, "Finish", 2 },
        { new WaitCommand(2000, false), 1, "Finish", 1.2 },
        { new WaitCommand(2000, true), 1, "Finish", 2 },
        { new TypingCommand(null, new ChatRoom("7"), 1000), 1, "ChatRoom.7.TypingFinish", 0.6 },
        { new TypingCommand(null, new ChatRoom("7"), 1000), 0, "ChatRoom.7.TypingFinish", 1 },
    };

    [Theory, MemberData(nameof(Waits))]
    public void A_wait_sends_its_key_after_its_time_shortened_by_the_fast_forward_setting(Command wait, int fastForward, string key, double seconds)
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        // Set before the command is played, so that it holds for the whole wait.
        Preferences.SetInt("FastForward", fastForward);
        var started = Clock.Time;
        router.PlayCommand(wait);
        Assert.Empty(journal);
        game.WaitUntil(() => journal.Count > 0);
        // The key may come up to one frame late at 30 frames a second: a wait of 1.2 s has to end
        // between 1.199 s and about 1.233 s.
        Assert.InRange(Clock.Time - started, seconds - 0.001, seconds + 1 / 30.0);
        Assert.Equal(["store Next " + key, "chart Next " + key], journal);
    }

    [Fact]
    public void Holding_space_or_three_fingers_cuts_a_wait_at_the_next_frame_while_the_switch_is_on()
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        // The flag protects this wait from the fast-forward setting but not from a held key, which
        // ends its 5 s within a few frames.
        router.PlayCommand(new WaitCommand(5000, true));
        game.Step();
        game.Hold(Key.Space);
        Assert.Equal(["store Next Finish", "chart Next Finish"], journal);

        // A wait that starts while space is held ends after one frame.
        router.PlayCommand(new WaitCommand(5000, false));
        // Each finished wait adds two lines, one from the store and one from the chart, so the
        // counts below go up in twos.
        Assert.Equal(2, journal.Count);
        game.Step();
        Assert.Equal(4, journal.Count);
        game.LetGo(Key.Space);

        router.PlayCommand(new WaitCommand(5000, false));
        // Two fingers are not enough; the same wait goes on until the third touches.
        game.Send(new InputEvent.Touches(2));
        Assert.Equal(4, journal.Count);
        game.Send(new InputEvent.Touches(3));
        Assert.Equal(6, journal.Count);
        // Lifts the fingers, or the next wait would be cut short as well.
        game.Send(new InputEvent.Touches(0));

        // With the switch off, holding space has no effect: the 1 s wait is still open after 0.9 s
        // and has ended by 1.1 s.
        VeritaleDebugger.SetDebug(false);
        router.PlayCommand(new WaitCommand(1000, false));
        game.Hold(Key.Space);
        Assert.False(VeritaleDebugger.FastForward);
        game.Wait(0.9);
        Assert.Equal(6, journal.Count);
        game.Wait(0.2);
        Assert.Equal(8, journal.Count);
    }

    [Fact]
    public void A_wait_whose_scene_has_ended_sends_nothing()
    {
        using var routing = new Routing();
        var (game, journal, router) = (routing.game, routing.journal, routing.router);
        router.PlayCommand(new WaitCommand(500, false));
        router.PlayCommand(new TypingCommand(null, null, 500));
        // Both waits are still running when their scene goes, and the 2 s that follow are well
        // beyond their 500 ms.
        game.Load(SceneHelper.EndChapterScene);
        game.Wait(2);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Writes its own name before each command, so that two charts on one journal can be told
    /// apart.
    /// </summary>
    sealed class Chart(List<string> journal, string name) : IFlowChart
    {
        public void PlayUICommand(Command command) => journal.Add($"{name} {ChapterRun.Describe(command)}");
    }

    sealed class Sounds : Node, ISoundManager
    {
        readonly List<string> journal;

        /// <summary>
        /// Routing never hands this node to the router; the tag is what marks it as the sound
        /// manager.
        /// </summary>
        public Sounds(List<string> journal) => (this.journal, Tag) = (journal, TagHelper.SoundManager);

        public void PlaySound(string soundName) => journal.Add("sound " + soundName);

        /// <summary>
        /// Looped music gets a mark of its own. Without loop the line is the same as that of the
        /// shorter overload, so the journal does not show which of the two was called.
        /// </summary>
        public void PlaySound(string soundName, bool loop) => journal.Add($"sound {soundName}{(loop ? " looped" : "")}");

        public void StopAllSoundName(string soundName) => journal.Add("stop " + soundName);
    }
}
