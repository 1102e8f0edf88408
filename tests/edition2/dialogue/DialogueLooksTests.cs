/*
 * Plays one fixed event through the dialogue scene, once for each window shape, and saves a
 * picture at each look, from the first line being typed to the opened backlog. The looks come in
 * story order, so each wait or tap relies on the one before it having brought the scene that far.
 * The pictures are saved, not compared; the assertions cover only two widths, the typing state
 * with its sound, and the logged evidence.
 */
using DialogueTimeline;
using VeritaleV2.Scripts;

namespace Veritale.Tests.Edition2.Dialogue;

/// <summary>The dialogue scene with the real drawings, saved at each of its looks in the three window shapes.</summary>
public class DialogueLooksTests
{
    /// <summary>
    /// No choice of the question carries a jump, so the story goes on to the evidence block after
    /// the answer. The choice texts are also what the test taps, so a changed wording must be
    /// changed there too.
    /// </summary>
    const string Sequence = """
        { "cast": { "1": "ฉัน", "2": "น้ำฝน", "3": "กันต์" },
          "blocks": [
            { "block": "ตลาด",
              "stage": [ { "background": "1" },
                { "character": "2", "from": "OuterLeft", "to": "Left", "pose": "IdleLoop" },
                { "character": "3", "from": "OuterRight", "to": "Right", "pose": "IdleLoop" } ],
              "lines": [
                { "who": "2", "say": "มีรูปในกลุ่มแชตว่ากันต์แจกซองเงินให้เพื่อน ๆ ก่อนวันเลือกตั้ง", "avatar": true, "pose": "HappyLoop" },
                { "who": "1", "say": "จริงเหรอ ขอดูรูปหน่อยสิ ฉันอยากรู้ว่าใครถ่าย", "box": "Thinking" },
                { "who": "3", "say": "ไม่จริง! นั่นรูปตอนช่วยน้ำท่วมต่างหาก", "box": "Shock", "pose": "AngryLoop" } ],
              "items": ["7", "8"],
              "question": { "ask": "จะทำอย่างไรกับรูปนี้ดี",
                "choices": [ { "say": "ขอดูรูปเต็มก่อน" }, { "say": "แชร์ต่อเลย" }, { "say": "ถามคนที่โพสต์ว่าได้รูปมาจากไหน" } ] } },
            { "block": "หลักฐาน",
              "lines": [ { "who": "2", "say": "ลองหาหลักฐานในกระเป๋าดูสิ" } ],
              "evidence": { "ask": "รูปไหนบอกความจริงทั้งหมด",
                "choices": [ { "item": "7", "say": "รูปเต็ม" }, { "item": "Wrong", "say": "ไม่ใช่" } ] } },
            { "block": "จบ", "loadScene": "v2_MapScene" } ] }
        """;

    /// <summary>
    /// Each entry replaces the small story's table of that name as a whole, without merging rows;
    /// Fact and GameEvent, absent here, keep the small story's rows. The pks must cover those in
    /// the sequence: characters 1 to 3, background 1, items 7 and 8.
    /// </summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["Character"] = """
            [{"pk": "1", "name": "ฉัน", "avatarNotebook": "pictures/cast/notebook/player.png"},
             {"pk": "2", "name": "น้ำฝน", "avatarNotebook": "pictures/cast/notebook/namfon.png",
              "idleLoop": ["pictures/cast/namfon/idle_loop.png", "pictures/cast/namfon/idle_blink.png"], "idleLoopKeyFrame": "2,2.2",
              "happyLoop": ["pictures/cast/namfon/happy_loop.png"], "happyLoopKeyFrame": "1"},
             {"pk": "3", "name": "กันต์", "avatarNotebook": "pictures/cast/notebook/kan.png",
              "idleLoop": ["pictures/cast/kan/idle_loop.png"], "idleLoopKeyFrame": "1",
              "angryLoop": ["pictures/cast/kan/angry_loop.png"], "angryLoopKeyFrame": "1"}]
            """,
        ["Background"] = """[{"pk": "1", "name": "ตลาด", "filepath": "pictures/backgrounds/market.jpg"}]""",
        ["Item"] = """
            [{"pk": "7", "name": "รูปเต็ม", "filepath": "pictures/items/flood_whole.jpg", "description": "ภาพต้นฉบับจากชมรมข่าว ถ่ายที่จุดแจกถุงยังชีพตอนน้ำท่วม",
              "showDescription1": true, "largeFilepath1": "pictures/items/flood_whole.jpg", "largeDescription1": "ภาพเต็ม: มีป้ายจุดแจกถุงยังชีพ"},
             {"pk": "8", "name": "รูปที่ถูกตัด", "filepath": "pictures/items/flood_cropped.jpg"}]
            """,
    };

    [Theory]
    [InlineData("9x16", 540, 960)]
    [InlineData("9x20", 432, 960)]
    [InlineData("3x4", 720, 960)]
    public void Every_look_of_the_dialogue_fits_the_window(string shape, int width, int height)
    {
        using var dialogue = new DialogueGame(Sequence, Tables, shippedPictures: true);
        var game = dialogue.Game;
        game.Host.ScreenSize = new(width, height);
        // The shape is part of the name, so the three cases don't overwrite each other: "typing"
        // at 9x16 becomes edition2/dialogue_typing_9x16.
        void Save(string look) => game.SavePicture($"edition2/dialogue_{look}_{shape}");

        // The first line must still be typing after these 1.2 s, so a much shorter text would
        // break the asserts that follow.
        game.Wait(1.2);
        // The width is not counted in window units: the 432 wide window must also reach 600.
        Assert.InRange(game.Find("canvasGroup").Width, 600, DialogueLooks.MostWidth);
        Assert.True(dialogue.Box.typing);
        var typing = game.Find<TypingSound>();
        Assert.True(typing.IsSounding);
        Save("typing");
        game.WaitUntil(() => !dialogue.Box.typing);
        game.Wait(0.3);
        Assert.False(typing.IsSounding);
        Save("line");

        // Within a block the lines follow by themselves; a tap now would show the whole block at once.
        game.WaitUntil(() => dialogue.Box.Shown?.Type == global::DialogueTimeline.Dialogue.Thinking && !dialogue.Box.typing);
        Save("thinking");
        // Unqualified, Dialogue would bind to the enclosing test namespace instead of the type in
        // DialogueTimeline.
        game.WaitUntil(() => dialogue.Box.Shown?.Type == global::DialogueTimeline.Dialogue.Shock && !dialogue.Box.typing);
        game.Wait(0.5);
        Save("shock");

        game.WaitUntil(() => dialogue.Asks);
        game.Wait(0.5);
        Save("choice");
        game.Tap("ถามคนที่โพสต์ว่าได้รูปมาจากไหน");

        // The story now either reaches the evidence question or stops before it. If it stops, the
        // loop taps the next button whenever it can be tapped, until the question is up.
        game.WaitUntil(() => dialogue.Asks || !dialogue.Director.IsPlaying);
        while (!dialogue.Asks)
        {
            if (game.CanTap("nextButton")) game.Tap("nextButton");
            game.Wait(0.3);
        }

        // This pick also serves the sending below, once the zoom view is closed again.
        game.Tap("รูปเต็ม");
        game.Wait(0.5);
        Assert.InRange(game.Find("bag").Width, 600, DialogueLooks.MostWidth);
        Save("evidence");
        game.Tap("inspectButton");
        game.Wait(0.5);
        Save("zoom");
        game.Tap("backButton");
        game.Tap("ยื่นหลักฐานนี้");

        // Opened after the evidence is sent, so that the picture and the last assert include its
        // entry.
        game.Tap("openButton");
        game.Wait(0.5);
        Save("backlog");
        Assert.Contains(dialogue.Game.Find<DialogueLogsView>().Logs, log => log.CharacterName == DialogueLogsView.SendEvidenceName);
    }
}
