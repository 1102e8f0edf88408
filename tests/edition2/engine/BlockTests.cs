/*
 * Runs small chapters, written as JSON by the helpers of Engine, and checks how blocks step
 * through their commands, rest on wait tokens and jump or start one another. Most of the behaviour
 * sits in the Cases table, which one theory plays: it starts an engine on the chapter, lets the
 * case act, then compares the marks sent and the cursor of block "b". The later tests cover when
 * state is announced, an If without its end, commands naming blocks that are not there, and how a
 * chapter file is read.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using static Veritale.Tests.Edition2.Engine.Engine;

namespace Veritale.Tests.Edition2.Engine;

public class BlockTests
{
    /// <summary>A story, what the player and time do to it, the marks its blocks send, and where block "b" then stands.</summary>
    public sealed record Case(string Name, string Chapter, Action<Engine> Play, string[] Marks, PlayState State, int Index, string Waits = "")
    {
        /// <summary>
        /// The name replaces the record's own long text, so a failing case can be told by its
        /// sentence.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Shared by the cases that only need "b" started, and called first by those that go on to send
    /// a continue or let time pass.
    /// </summary>
    static void StartB(Engine engine) => engine.Send(new BlockStartCommand("b"));

    // The variable "team" starts at 0, so an If on 1 is false.
    static readonly string False = If("team", "1"), True = If("team", "0");

    /// <summary>
    /// The last values of a case are the cursor of "b" after the play. Stop with index -1 is a
    /// block that has run to its end, while Play with -1 is one that was entered but has not taken
    /// its first command. In the timed case the wait is command 1 and lasts 2 s, so after 1.9 s
    /// only mark 1 is out and the token is "WaitFinish_b"; after 2.05 s mark 2 follows. A jump
    /// steps its target at once only when room and event both match.
    /// </summary>
    public static TheoryData<Case> Cases =>
    [
        new("commands that do not wait run at once and the block stops", Block("b", "", Mark("1"), Mark("2"), Mark("3")),
            StartB, ["1", "2", "3"], PlayState.Stop, -1),
        new("a message waits for its room's continue", Block("b", "R", Chat("R"), Mark("x")),
            StartB, [], PlayState.Play, 0, "R"),
        new("the room's continue takes the next command", Block("b", "R", Chat("R"), Mark("x")),
            engine => { StartB(engine); engine.Send(new ContinueChatCommand("R", "R", "")); }, ["x"], PlayState.Stop, -1),
        new("a continue of another room does not", Block("b", "R", Chat("R"), Mark("x")),
            engine => { StartB(engine); engine.Send(new ContinueChatCommand("S", "R", "")); }, [], PlayState.Play, 0, "R"),
        new("a question waits for the answer", Block("b", "R", Question, Mark("x")),
            StartB, [], PlayState.Play, 0, Store.AnswerToken),
        new("a false If goes on after its EndIf", Block("b", "", False, Mark("A"), EndIf, Mark("B")),
            StartB, ["B"], PlayState.Stop, -1),
        new("a true If runs what it holds", Block("b", "", True, Mark("A"), EndIf, Mark("B")),
            StartB, ["A", "B"], PlayState.Stop, -1),
        new("a second false If skips forward from itself", Block("b", "", False, Mark("A"), EndIf, Mark("C"), False, Mark("D"), EndIf, Mark("E")),
            StartB, ["C", "E"], PlayState.Stop, -1),
        new("the command after an If sets no token", Block("b", "R", True, Chat("R"), Mark("x")),
            StartB, ["x"], PlayState.Stop, -1),
        new("a timed wait on its own block resumes when its time is up", Block("b", "", Mark("1"), Wait("b", 2), Mark("2")),
            engine => { StartB(engine); engine.Game.Wait(1.9); }, ["1"], PlayState.Play, 1, "WaitFinish_b"),
        new("and not before", Block("b", "", Mark("1"), Wait("b", 2), Mark("2")),
            engine => { StartB(engine); engine.Game.Wait(2.05); }, ["1", "2"], PlayState.Stop, -1),
        new("a wait that names another block rests until its own token comes", Block("b", "", Wait("c", 0.5f), Mark("2")),
            engine => { StartB(engine); engine.Game.Wait(1); }, [], PlayState.Play, 0, "WaitFinish_b"),
        new("starting a running block starts it again", Block("b", "R", Mark("1"), Chat("R"), Mark("2")),
            engine => { StartB(engine); StartB(engine); }, ["1", "1"], PlayState.Play, 1, "R"),
        new("a jump within the room takes the target's first step", Block("a", "R", Mark("a"), Jump("b")) + ", " + Block("b", "R", Mark("b"), Chat("R")),
            engine => engine.Send(new BlockStartCommand("a")), ["a", "b"], PlayState.Play, 1, "R"),
        new("a jump to another room leaves the target before its first command", Block("a", "R", Jump("b")) + ", " + Block("b", "S", Mark("b")),
            engine => engine.Send(new BlockStartCommand("a")), [], PlayState.Play, -1),
        new("until a continue reaches that room", Block("a", "R", Jump("b")) + ", " + Block("b", "S", Mark("b")),
            engine => { engine.Send(new BlockStartCommand("a")); engine.Send(new ContinueChatCommand("S", "", "")); }, ["b"], PlayState.Stop, -1),
        new("a block that starts another of its room runs each command of both once",
            Block("a", "R", Mark("a1"), StartOf("b"), Mark("a2")) + ", " + Block("b", "R", Mark("b1"), Question, Mark("b2")),
            engine => engine.Send(new BlockStartCommand("a")), ["a1", "b1", "a2"], PlayState.Play, 1, Store.AnswerToken),
        new("a jump to another event of the room leaves the target before its first command",
            EventBlock("a", "R", "1", Jump("b")) + ", " + EventBlock("b", "R", "9", Mark("b")),
            engine => engine.Send(new BlockStartCommand("a")), [], PlayState.Play, -1),
    ];

    /// <summary>
    /// Marks are compared as a whole list, so a command that runs twice or out of order fails the
    /// case as surely as a missing one.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void A_block_runs_command_by_command_and_rests_on_its_tokens(Case story)
    {
        using var engine = new Engine(story.Chapter).Start();
        story.Play(engine);
        Assert.Equal(story.Marks, engine.Marks);
        // The cursor is always that of "b", so a case that starts "a" shows what the jump or start
        // did to its target.
        var cursor = engine.Cursor("b");
        Assert.Equal((story.State, story.Index, story.Waits), (cursor.playState, cursor.currentIndex, cursor.waitForData));
    }

    [Fact]
    public void The_block_state_is_announced_once_the_whole_run_is_done()
    {
        using var engine = new Engine(Block("b", "", Mark("1"), Mark("2"))).Start();
        var seen = new List<(PlayState, int, int)>();
        // The listener notes how many marks were out at the moment of the announcement. An
        // announcement between the two commands would record a count below 2, or a cursor still in
        // play.
        engine.Store.RegisterStateListener(["BlockState"], (_, current) =>
        {
            var cursor = ((BlockState)current["BlockState"]!).blockDatas["b"];
            seen.Add((cursor.playState, cursor.currentIndex, engine.Marks.Count));
        });
        engine.Send(new BlockStartCommand("b"));
        Assert.All(seen, each => Assert.Equal((PlayState.Stop, -1, 2), each));
    }

    [Fact]
    public void An_If_without_its_EndIf_is_logged_and_sent_as_it_is_and_the_next_signal_goes_on()
    {
        // The If is false and has no EndIf to skip to. It must then be sent like a plain command,
        // and the mark it was meant to hide runs after it.
        using var engine = new Engine(Block("b", "", False, Mark("A"))).Start();
        engine.Game.AllowsErrors = true;
        engine.Send(new BlockStartCommand("b"));
        Assert.Contains("Cannot find [EndIf]", engine.Game.Host.Errors);
        // The log is narrowed to the If and to the marks, whose lines start with this word, so
        // other commands in the log do not matter.
        Assert.Equal(["if", "สำรวจไอเทม A"], engine.Log.Where(line => line is "if" || line.StartsWith("สำรวจ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The start and jump rows name block "x", which is not in the chapter. The stop row names "b",
    /// which is in the chapter but was not started by this test, and it must be refused in the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("start", "BlockStartCommand")]
    [InlineData("stop", "BlockStopCommand")]
    [InlineData("jump", "JumpToBlockCommand")]
    public void A_story_that_names_a_block_the_chapter_lacks_changes_nothing(string what, string typename)
    {
        using var engine = new Engine(Block("b", "", Mark("1"))).Start();
        engine.Game.AllowsErrors = true;
        // The saved form is taken before and after the command, so a half-made change in any part
        // that is saved shows up as a difference.
        var before = engine.Saved();
        engine.Send(what switch
        {
            "start" => new BlockStartCommand("x"),
            "stop" => new BlockStopCommand("b"),
            _ => new JumpToBlockCommand(new Block("x")),
        });
        Assert.Equal(before, engine.Saved());
        Assert.Contains(engine.Game.Host.Errors, error => error.Contains("lacks", StringComparison.Ordinal));
        Assert.Contains(engine.Log, line => line.Contains("block", StringComparison.Ordinal) || typename == "");
    }

    [Fact]
    public void A_chapter_skips_commands_it_does_not_know_and_a_command_that_does_not_fit_stops_the_reading()
    {
        using var game = new GameDriver();
        var chapter = new FlowChart();
        // Of the four commands in block "a" only the last survives: the first name is unknown, the
        // second differs in case from the real one, and the third has no typename. The room's
        // numeric pk 12 is read as the text "12".
        chapter.FromJson("""
            {"pk": "1", "initialBlockPk": "a", "blocks": [
              {"pk": "a", "commands": [{"typename": "SomeFutureCommand"}, {"typename": "chatCommand"}, {"storyText": "ไม่มีชื่อ"},
                                       {"typename": "ChatRoomForcePlayCommand", "chatRoom": {"pk": 12}}]},
              {"pk": "b", "chatroomPk": "3", "eventPk": "7", "saveOnEnter": true, "commands": []}]}
            """);
        var a = chapter.GetBlock("a")!;
        // Keys absent from a block give empty texts and false, not null.
        Assert.Equal(("", "", false), (a.EventPk, a.ChatroomPk, a.SaveOnEnter));
        Assert.Equal("12", Assert.IsType<ChatRoomForcePlayCommand>(Assert.Single(a.CommandList)).ChatRoom?.Pk);
        Assert.Equal(("3", "7", true), (chapter.GetBlock("b")!.ChatroomPk, chapter.GetBlock("b")!.EventPk, chapter.GetBlock("b")!.SaveOnEnter));
        Assert.Equal("a", chapter.InitialBlockPk);
        Assert.Null(chapter.GetBlock("c"));

        game.AllowsErrors = true;
        // The duration "long" cannot become a number, so reading fails at block "b" and the
        // exception reaches the caller.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => chapter.FromJson("""
            {"blocks": [{"pk": "a"}, {"pk": "b", "commands": [{"typename": "WaitBlockCommand", "duration": "long"}]}, {"pk": "c"}]}
            """));
        Assert.Contains("Error map block: b", game.Host.Errors);
        // Block "a" was read before the failure and stays, "c" is never reached, and the "b" of
        // the first reading is gone too, so a failed reading leaves a partly filled chapter.
        Assert.Equal(["a"], chapter.Blocks.Select(block => block.Pk));
    }
}
