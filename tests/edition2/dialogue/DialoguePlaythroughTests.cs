/*
 * Plays a branching event from its first line back to the map under different tapping habits, then
 * checks what the run left behind: backlog, variables, items and analytics. The main loop polls
 * the scene in small steps, tapping as the habit demands, and hands over to Answer whenever a
 * question is open. Before answering, it tries to get past the question by taps and waiting, which
 * must neither close it nor restart the story.
 */
using DialogueTimeline;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Dialogue;

/// <summary>A small event played by taps, as a player would: patiently, with auto-next, and by tapping all the time.</summary>
public class DialoguePlaythroughTests
{
    /// <summary>
    /// The first and third choices jump straight to the block that shows the full picture. The
    /// second only sets shared to 1, so the block's jumpIf applies and the warning block plays
    /// first, then runs on into the same picture block. Wrong evidence loops back to that block;
    /// the right item leads to the block that adds 1 to trust.
    /// </summary>
    public const string Sequence = """
        { "cast": { "1": "ฉัน", "2": "น้ำฝน" },
          "blocks": [
            { "block": "เปิด", "set": { "trust": "0" },
              "lines": [
                { "who": "2", "say": "มีรูปในกลุ่มแชตว่ากันต์แจกซองเงินให้เพื่อน ๆ" },
                { "who": "1", "say": "จริงเหรอ ขอดูหน่อยสิ", "box": "Thinking" } ],
              "question": { "id": "q_look", "ask": "จะทำอย่างไรกับรูปนี้ดี",
                "choices": [ { "say": "ขอดูรูปเต็มก่อน", "jumpTo": "ดูรูป" }, { "say": "แชร์ต่อเลย", "set": { "shared": "1" } }, { "say": "ถามคนโพสต์", "jumpTo": "ดูรูป" } ] },
              "jumpIf": [ { "when": ["shared == 1"], "jumpTo": "แชร์" } ],
              "jumpTo": "ดูรูป" },
            { "block": "แชร์", "lines": [ { "who": "2", "say": "เดี๋ยวก่อน! ยังไม่รู้เลยว่าจริงไหม", "box": "Shock" } ] },
            { "block": "ดูรูป", "items": ["7"],
              "lines": [ { "who": "2", "say": "นี่รูปเต็ม ลองดูสิว่ามีอะไรผิดไป", "avatar": true } ],
              "evidence": { "ask": "หลักฐานไหนบอกความจริง",
                "choices": [ { "item": "7", "say": "รูปเต็ม", "jumpTo": "ถูก" }, { "item": "Wrong", "say": "ไม่ใช่", "jumpTo": "ผิด" } ] } },
            { "block": "ผิด", "lines": [ { "who": "2", "say": "ไม่ใช่อันนี้ ลองใหม่นะ" } ], "jumpTo": "ดูรูป" },
            { "block": "ถูก", "add": { "trust": "1" },
              "lines": [ { "who": "2", "say": "ใช่เลย รูปเต็มคืองานช่วยน้ำท่วมเมื่อปีก่อน" }, { "hide": true, "for": 1 } ] },
            { "block": "จบ", "loadScene": "v2_MapScene" } ] }
        """;

    /// <summary>
    /// Patient taps the next button only once the text has finished typing, Auto switches auto-next
    /// on at the start and then only answers, and Impatient taps the box on each turn.
    /// </summary>
    public enum Tapping { Patient, Auto, Impatient }

    [Theory]
    [InlineData(Tapping.Patient, "ขอดูรูปเต็มก่อน")]
    [InlineData(Tapping.Auto, "แชร์ต่อเลย")]
    [InlineData(Tapping.Impatient, "แชร์ต่อเลย")]
    [InlineData(Tapping.Impatient, "ถามคนโพสต์")]
    public void An_event_plays_to_the_map_and_no_question_passes_unanswered(Tapping tapping, string answer)
    {
        using var dialogue = new DialogueGame(Sequence);
        var game = dialogue.Game;
        if (tapping == Tapping.Auto) game.Tap("autoToggle");
        var asked = new List<string>();
        // Fetched now because the backlog is read after the loop, when the dialogue scene is no
        // longer the current one.
        var backLog = game.Find<DialogueLogsView>();

        // The counter grows by 0.1 a turn whatever the turn really waited, so the limit of 120
        // means about 1200 turns; for Impatient, at 0.05 s a turn, that is some 60 s of play.
        for (var waited = 0.0; game.SceneName == SceneNames.Dialogue; waited += 0.1)
        {
            Assert.True(waited < 120, $"The event stalled at {dialogue.Director.Time:0.00} s, {(dialogue.Director.IsPlaying ? "playing" : "paused")}");
            if (dialogue.Asks)
            {
                // Whatever the player does short of answering, the question stays and the story waits.
                for (var i = 0; i < 20; i++) dialogue.TapBox();
                // Auto gets a full 10 s, so that an auto-next that ignored the open question would
                // have time to move on and be caught.
                game.Wait(tapping == Tapping.Auto ? 10 : 0.5);
                Assert.True(dialogue.Asks);
                Assert.False(dialogue.Director.IsPlaying);
                asked.Add(Answer(dialogue, answer));
                continue;
            }

            if (tapping == Tapping.Impatient) dialogue.TapBox();
            else if (tapping == Tapping.Patient && !dialogue.Box.typing && game.CanTap("nextButton")) game.Tap("nextButton");
            game.Wait(tapping == Tapping.Impatient ? 0.05 : 0.1);
        }

        // Each line shown once, newest last, however the player tapped; the evidence under its own heading.
        var lines = new List<string> { "มีรูปในกลุ่มแชตว่ากันต์แจกซองเงินให้เพื่อน ๆ", "จริงเหรอ ขอดูหน่อยสิ" };
        // Only the sharing answer passes through the warning block, so only then is its line
        // logged.
        if (answer == "แชร์ต่อเลย") lines.Add("เดี๋ยวก่อน! ยังไม่รู้เลยว่าจริงไหม");
        lines.AddRange(["นี่รูปเต็ม ลองดูสิว่ามีอะไรผิดไป", "รูปเต็ม", "ใช่เลย รูปเต็มคืองานช่วยน้ำท่วมเมื่อปีก่อน"]);
        // Zero-width spaces are stripped from the logged text, so that it compares equal to the
        // authored wording.
        Assert.Equal(lines, backLog.Logs.Select(log => log.Text.Replace("\u200B", "")));
        Assert.Equal(DialogueLogsView.SendEvidenceName, backLog.Logs.Single(log => log.Type == DialogueLogType.SendEvidence).CharacterName);
        // The right item is sent at once, so the loop back never runs and each question must turn
        // up exactly once, in this order.
        Assert.Equal(["choice", "evidence"], asked);

        game.WaitForScene(SceneNames.Map);
        Assert.Equal("", dialogue.Get<GameEventState>().currentPlayEventPk);
        Assert.Equal("1", dialogue.Variable("trust"));
        // Variable gives null for a key that was never set, which tells an untaken branch from one
        // that set a value.
        Assert.Equal(answer == "แชร์ต่อเลย" ? "1" : null, dialogue.Variable("shared"));
        Assert.Contains("7", dialogue.Get<ItemState>().items);
        Assert.Contains(dialogue.Analytics, sent => sent.Name == "v2_event");
    }

    /// <summary>
    /// Answers whichever question is open and returns its kind, which the caller collects to check
    /// the order.
    /// </summary>
    static string Answer(DialogueGame dialogue, string choice)
    {
        var game = dialogue.Game;
        if (game.Sees("choicePanel"))
        {
            game.Tap(choice);
            return "choice";
        }

        // Sending with nothing picked leaves the bag open; the item picked then answers.
        game.Tap("ยื่นหลักฐานนี้");
        Assert.True(dialogue.Asks);
        game.Tap("รูปเต็ม");
        game.Tap("ยื่นหลักฐานนี้");
        return "evidence";
    }
}
