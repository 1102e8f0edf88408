/*
 * Plays short made-up sequences in the dialogue scene and checks how the story moves on: which
 * jump holds, how text is revealed, what a tap or a skip leads to, how questions and evidence are
 * answered, and what an event leaves behind. Most tests build their sequence with Blocks, which
 * adds a closing block that loads the map, so reaching the map scene means that the event ran to
 * its end. DialogueGame starts the scene over that sequence, and the tests then tap and wait
 * through its game driver and read the box, the log and the saved states. The waits matter, since
 * a tap during the typing does something else than a tap at the end of a block.
 */
using DialogueTimeline;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Dialogue;

/// <summary>The rules of the story flow: jumps, the box's reveal and plates, the answers, and how an event ends.</summary>
public class DialogueFlowTests
{
    /// <summary>
    /// Both arguments are pasted in as raw JSON: blocks without a trailing comma, owned as quoted
    /// keys such as "7", "8". The added block is named จบ, so a jump may name it, and a last block
    /// without a jump runs on into it.
    /// </summary>
    static string Blocks(string blocks, string owned = "") =>
        $$"""{ "cast": { "1": "ฉัน", "2": "น้ำฝน" }, "owned": [{{owned}}], "blocks": [ {{blocks}}, { "block": "จบ", "loadScene": "v2_MapScene" } ] }""";

    /// <summary>
    /// The story sets trust to 2 and each case compares it with 2. A jump without conditions always
    /// holds, and a missing variable fails it even under "!=", where a plain comparison would have
    /// passed.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("trust", "==", true)]
    [InlineData("trust", ">=", true)]
    [InlineData("trust", "<", false)]
    [InlineData("missing", "!=", false)]
    public void A_jump_holds_when_every_variable_exists_and_compares_true(string key, string op, bool holds)
    {
        using var dialogue = new DialogueGame(Blocks("""{ "block": "ก", "set": { "trust": "2" }, "lines": [ { "say": "ทดสอบ" } ] }"""));
        var jump = new JumpIf { jumpTo = "ข" };
        if (key.Length > 0)
        {
            jump.variable.Add(new Variable { Key = key, Value = "2" });
            // The place in this list is cast straight to the enum, so ">=" becomes the value 5.
            // The list has to keep the order of CompareOperator.
            jump.compareOperator.Add((CompareOperator)Array.IndexOf(["==", "!=", "<", ">", "<=", ">="], op));
        }

        // Has a variable but no operator to compare it with, so it never holds. It stands first in
        // the list, which shows that the rule passes over it to the next jump.
        var broken = new JumpIf { jumpTo = "ค", variable = [new Variable { Key = "trust", Value = "2" }] };
        Assert.Equal(holds ? "ข" : null, JumpRule.FirstHolding([broken, jump], dialogue.Get<VariableState>())?.jumpTo);
    }

    /// <summary>
    /// Steps are counted in groups, not characters: กี้ is a consonant with two marks and comes in
    /// one step, while น้ำ takes two, first น with its tone mark and then ำ.
    /// </summary>
    [Theory]
    [InlineData("abc", 3)]
    [InlineData("กี้", 1)]
    [InlineData("น้ำ", 2)]
    [InlineData("", 0)]
    public void A_consonant_shows_with_its_marks_in_one_step_after_the_lead(string text, int steps)
    {
        using var dialogue = new DialogueGame(Blocks($$"""{ "block": "ก", "lines": [ { "who": "2", "say": "{{text}}", "for": 2 } ] }"""));
        var message = dialogue.Game.Find<DialogueReceiver>().Descendants().OfType<Label>().Single(label => label.Name == "message");
        var shown = new List<int>();
        dialogue.Game.WaitUntil(() =>
        {
            // The condition doubles as a recorder: each time it is asked it notes the number of
            // visible characters if that has changed. The default of -1 makes sure that the first
            // value is kept. The count below leaves out 0, the lead before the first letter, and
            // int.MaxValue, which stands for all shown at the end, so only the steps of the reveal
            // remain.
            if (shown.LastOrDefault(-1) != message.VisibleCharacters) shown.Add(message.VisibleCharacters);
            return !dialogue.Box.typing;
        });

        // Each wait of the reveal shows one more group of characters; word breaks go with the letters before them.
        Assert.Equal(steps, shown.Count(count => count > 0 && count < int.MaxValue));
        // The mark that invites a tap also appears after an empty line, which has no step to wait
        // for.
        Assert.True(dialogue.Game.Sees("nextImage"));
    }

    [Fact]
    public void A_tap_after_a_line_shows_the_blocks_last_line_and_the_block_then_waits_for_the_next_tap()
    {
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "หนึ่ง" }, { "who": "2", "say": "สอง" }, { "who": "2", "say": "สาม" } ] },
            { "block": "ข", "lines": [ { "who": "2", "say": "สี่" }, { "who": "2", "say": "ห้า" } ] }
            """));
        var game = dialogue.Game;
        // Waits out the typing first, because the rule tested here is for a tap after a line is
        // finished.
        game.WaitUntil(() => !dialogue.Box.typing && game.Sees("หนึ่ง"));

        game.Tap("nextButton");
        game.Wait(1.5);
        Assert.True(game.Sees("สาม"));
        Assert.True(dialogue.Box.IsWaitingAtBlockEnd);
        Assert.True(game.Sees("nextImage"));

        game.Tap("nextButton");
        game.WaitUntil(() => game.Sees("สี่"), 2);
        // The second line was jumped over but still has to be in the log, in its place, while the
        // fifth has not been reached. The zero-width spaces that mark word breaks are taken out
        // before comparing.
        Assert.Equal(["หนึ่ง", "สอง", "สาม", "สี่"], dialogue.Logs.Select(log => log.Text.Replace("\u200B", "")));
    }

    [Theory]
    [InlineData("ฉัน", "nameBG186")]
    [InlineData("น้ำฝนกับเพื่อน", "nameBG284")]
    [InlineData("ครูวิชัยและนักเรียนทั้งห้อง", "nameBG386")]
    public void The_name_plate_is_the_shortest_that_holds_the_name(string name, string plate)
    {
        // The line's own name replaces the one that the cast gives to speaker 2, so one speaker
        // can try names of three lengths.
        using var dialogue = new DialogueGame(Blocks($$"""{ "block": "ก", "lines": [ { "who": "2", "name": "{{name}}", "say": "สวัสดี" } ] }"""));
        dialogue.Game.Wait(0.2);
        var plates = new[] { "nameBG186", "nameBG284", "nameBG386" }.Where(dialogue.Game.Sees).ToList();
        // Compares the list of all plates in view, so a second plate left showing behind the right
        // one fails too.
        Assert.Equal([plate], plates);
    }

    [Fact]
    public void A_box_waiting_for_a_tap_draws_no_more_frames_than_its_speaker_blinks()
    {
        // The speaker has to stand on the stage in the looping pose, with two pictures and key
        // times of 2 and 2.2 s, so that blinking is the only thing left that moves.
        using var dialogue = new DialogueGame(
            """
            { "cast": { "2": "น้ำฝน" }, "blocks": [
              { "block": "ก", "stage": [ { "background": "1" }, { "character": "2", "to": "Left", "pose": "IdleLoop" } ],
                "lines": [ { "who": "2", "say": "รอก่อน" } ] },
              { "block": "จบ", "loadScene": "v2_MapScene" } ] }
            """,
            new Dictionary<string, string>
            {
                ["Character"] = """
                    [{"pk": "1", "name": "ฉัน"}, {"pk": "2", "name": "น้ำฝน",
                      "idleLoop": ["pictures/cast/namfon/idle_loop.png", "pictures/cast/namfon/idle_blink.png"], "idleLoopKeyFrame": "2,2.2"}]
                    """,
                ["Background"] = """[{"pk": "1", "name": "ตลาด", "filepath": "pictures/backgrounds/market.jpg"}]""",
            },
            shippedPictures: true);
        var game = dialogue.Game;
        game.WaitUntil(() => !dialogue.Director.IsPlaying);
        // Lets the last movements settle before the frames are counted.
        game.Wait(1);
        var drawn = game.Game.FramesDrawn;

        game.Wait(4.4);
        // The loop lasts 2.2 s and changes its picture twice, so 4.4 s hold two rounds and at most
        // 2 × 2 = 4 changes. More frames than that would mean that the scene redraws while nothing
        // changes.
        Assert.InRange(game.Game.FramesDrawn - drawn, 0, 4);
    }

    [Fact]
    public void A_hidden_line_is_not_logged_and_a_block_ending_on_one_still_takes_its_tap()
    {
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "ก่อนเงียบ" }, { "hide": true, "for": 1 } ] }
            """));
        var game = dialogue.Game;
        game.WaitUntil(() => !dialogue.Director.IsPlaying);

        Assert.Equal(["ก่อนเงียบ"], game.Find<DialogueLogsView>().Logs.Select(log => log.Text.Replace("\u200B", "")));
        Assert.False(game.Sees("ก่อนเงียบ"));
        // The hidden line has put the box away, yet the tap must still be taken, or the event
        // could not go on from here.
        game.Tap("nextButton");
        game.WaitForScene(SceneNames.Map);
    }

    [Fact]
    public void With_auto_next_a_tap_inside_a_block_that_asks_goes_to_its_question_not_to_its_jump()
    {
        // Block ค comes next in order and is also where the first choice leads, so its line in the
        // log would betray a wrong turn of either kind. The second choice has no jump of its own,
        // which leaves the way on to the block's jump to ข.
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "คำถามแรกของวันนี้ที่ต้องตอบให้ได้" } ],
              "question": { "ask": "เชื่อไหม", "choices": [ { "say": "เชื่อ", "jumpTo": "ค" }, { "say": "ไม่เชื่อ", "set": { "trust": "0" } } ] },
              "jumpTo": "ข" },
            { "block": "ค", "lines": [ { "who": "2", "say": "ไม่ควรมาถึงตรงนี้" } ], "jumpTo": "จบ" },
            { "block": "ข", "lines": [ { "who": "2", "say": "ข้ามมาที่นี่" } ], "jumpTo": "จบ" }
            """));
        var game = dialogue.Game;
        game.Tap("autoToggle");
        game.Wait(0.5);
        // Comes half a second in, with the block still under way and the auto mode on, when going
        // straight to the block's jump would skip the question.
        dialogue.TapBox();
        game.Wait(2);

        // The question must be open and the target of the jump unseen. Only after the answer does
        // the story go to ข, with the variable of the choice set.
        Assert.True(dialogue.Asks);
        Assert.False(game.Sees("ข้ามมาที่นี่"));
        game.Tap("ไม่เชื่อ");
        game.WaitForText("ข้ามมาที่นี่");
        Assert.Equal("0", dialogue.Variable("trust"));
        Assert.DoesNotContain(game.Find<DialogueLogsView>().Logs, log => log.Text.Contains("ไม่ควร", StringComparison.Ordinal));
    }

    [Fact]
    public void An_evidence_answer_without_a_fitting_choice_keeps_the_bag_open()
    {
        // The player owns 7 and 8, but once the "Wrong" choice is taken out only 7 has an answer,
        // so handing in 8 matches nothing.
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "หลักฐานอยู่ไหน" } ],
              "evidence": { "ask": "รูปไหน", "choices": [ { "item": "7", "say": "รูปเต็ม", "jumpTo": "จบ" }, { "item": "Wrong", "say": "ไม่ใช่" } ] } }
            """, "\"7\""), owned: ["7", "8"], alter: WithoutWrongChoice);
        var game = dialogue.Game;
        game.WaitUntil(() => dialogue.Asks);
        var evidence = game.Find<SendEvidenceUI>();

        // Content without its "Wrong" choice cannot answer another item: the bag stays open for another pick.
        game.Tap("ใบปลิว");
        game.Tap("ยื่นหลักฐานนี้");
        Assert.True(evidence.IsOpen);
        // A refused item must leave no trace in the log, as if it had not been handed in.
        Assert.DoesNotContain(game.Find<DialogueLogsView>().Logs, log => log.Type == DialogueLogType.SendEvidence);

        game.Tap("รูปเต็ม");
        game.Tap("ยื่นหลักฐานนี้");
        Assert.False(evidence.IsOpen);
        game.WaitForScene(SceneNames.Map);
    }

    [Fact]
    public void A_tap_in_the_dialogues_bag_shows_the_items_details_and_its_closer_look_shows_the_pages_it_marks()
    {
        // Item 7 has two large pictures but marks only the second to be shown, and item 8 has
        // none, so 8 offers no closer look. The long description is there to fill three lines.
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "หลักฐานอยู่ไหน" } ],
              "evidence": { "ask": "รูปไหน", "choices": [ { "item": "7", "say": "รูปเต็ม", "jumpTo": "ข" }, { "item": "Wrong", "say": "ไม่ใช่" } ] } },
            { "block": "ข", "lines": [ { "who": "2", "say": "อีกข้อนะ" } ],
              "evidence": { "ask": "แล้วรูปนี้ล่ะ", "choices": [ { "item": "8", "say": "ใบปลิว", "jumpTo": "จบ" }, { "item": "Wrong", "say": "ไม่ใช่" } ] } }
            """, "\"7\", \"8\""), new Dictionary<string, string>
        {
            ["Item"] = """
                [{"pk": "7", "name": "รูปเต็ม", "description": "ภาพต้นฉบับทั้งใบจากชมรมข่าว ถ่ายที่จุดแจกถุงยังชีพตอนน้ำท่วมปี 2566 เห็นทั้งป้ายและของที่แจก", "largeFilepath1": "pictures/items/flood_cropped.jpg",
                  "showDescription2": true, "largeFilepath2": "pictures/items/flood_whole.jpg", "largeDescription2": "เห็นป้ายชัดเจน"},
                 {"pk": "8", "name": "ใบปลิว", "description": "ใบปลิวที่แจกหน้าโรงเรียน"}]
                """,
        }, shippedPictures: true, owned: ["7", "8"]);
        var game = dialogue.Game;
        game.WaitUntil(() => dialogue.Asks);
        // Fetched once and kept, so that its Active flag can still be read after the view is
        // closed.
        var zoom = game.Find<EvidenceBag>().zoomView!;
        Assert.False(game.Sees("itemEvidenceViewPanel"));

        game.Tap("ใบปลิว");
        game.WaitForText("ใบปลิวที่แจกหน้าโรงเรียน");
        Assert.False(game.Sees("inspectButton"));

        // The closer look of the dialogue shows the pages that the item marks, not every large picture it has.
        game.Tap("รูปเต็ม");
        game.WaitForText("ภาพต้นฉบับทั้งใบจากชมรมข่าว ถ่ายที่จุดแจกถุงยังชีพตอนน้ำท่วมปี 2566 เห็นทั้งป้ายและของที่แจก");

        // Three lines of story still leave the name and the button inside the details.
        var panel = game.Find("itemEvidenceViewPanel").Bounds;
        foreach (var part in new[] { "title", "description", "inspectButton" })
        {
            var bounds = game.Find(part).Bounds;
            // Only the vertical fit is checked. Heights grow upwards here, so a part fits when its
            // bottom is not below the panel's and its top not above it.
            Assert.True(bounds.Bottom >= panel.Bottom && bounds.Top <= panel.Top, $"{part} at {bounds} leaves the details at {panel}");
        }

        game.Tap("inspectButton");
        game.WaitForText("เห็นป้ายชัดเจน");
        Assert.False(game.Sees("largeImage1"));
        game.Tap("backButton");
        Assert.False(zoom.Active);
        // Going back closes the closer look only: the bag and its question stay open with the item
        // still picked.
        Assert.True(dialogue.Asks);

        // The next question opens the bag with the details put away; the earlier pick is still the evidence.
        game.Tap("ยื่นหลักฐานนี้");
        game.WaitUntil(() => dialogue.Asks || !dialogue.Director.IsPlaying);
        // The second block must be tapped through before it asks. The button is tapped only when
        // it can be, and the loop ends once the question is open.
        while (!dialogue.Asks)
        {
            if (game.CanTap("nextButton")) game.Tap("nextButton");
            game.Wait(0.3);
        }

        Assert.False(game.Sees("itemEvidenceViewPanel"));
        // Opening the second question hides the details but does not clear the choice, so the
        // state still names item 7 although nothing has been picked this time.
        Assert.Equal("7", dialogue.Get<ItemState>().selectItemPk);
    }

    [Fact]
    public void A_bag_asked_again_after_lying_shut_a_while_shows_every_picture()
    {
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "หลักฐานอยู่ไหน" } ],
              "evidence": { "ask": "รูปไหน", "choices": [ { "item": "7", "say": "รูปเต็ม", "jumpTo": "ข" }, { "item": "Wrong", "say": "ไม่ใช่", "jumpTo": "ข" } ] } },
            { "block": "ข", "lines": [ { "who": "2", "say": "ขอคิดดูก่อนนะ แล้วจะถามอีกข้อ" } ],
              "evidence": { "ask": "แล้วรูปนี้ล่ะ", "choices": [ { "item": "8", "say": "ใบปลิว", "jumpTo": "จบ" }, { "item": "Wrong", "say": "ไม่ใช่", "jumpTo": "จบ" } ] } }
            """, "\"7\", \"8\""), new Dictionary<string, string>
        {
            ["Item"] = """
                [{"pk": "7", "name": "รูปเต็ม", "filepath": "pictures/items/flood_whole.jpg"},
                 {"pk": "8", "name": "ใบปลิว", "filepath": "pictures/items/poster.png"}]
                """,
        }, shippedPictures: true, owned: ["7", "8"]);
        var game = dialogue.Game;
        // Looked up again at each call, so the checks see the cards as the bag holds them at that
        // moment and not those of the first question.
        List<Image> Cards() => [.. game.Find<EvidenceBag>().Descendants().OfType<Image>().Where(image => image.Name == "picture")];
        game.WaitUntil(() => dialogue.Asks);
        game.Wait(0.5);
        Assert.All(Cards(), card => Assert.NotNull(card.Sprite));
        game.Tap("รูปเต็ม");
        game.Tap("ยื่นหลักฐานนี้");

        // Shut for longer than the image service waits before it lets go of pictures that nothing in sight holds.
        game.Wait(5);
        while (!dialogue.Asks)
        {
            if (game.CanTap("nextButton")) game.Tap("nextButton");
            game.Wait(0.3);
        }

        game.Wait(0.5);
        // Without the count, a bag that opened with no cards would pass the check after it.
        Assert.Equal(2, Cards().Count);
        Assert.All(Cards(), card => Assert.NotNull(card.Sprite));
    }

    [Fact]
    public void The_skip_stops_at_the_next_block_that_gives_or_asks()
    {
        // The four blocks are a start, one that only sets a variable, one that gives an item and
        // one that asks. The first skip passes over ข and stops at ค, and the second goes from ค
        // to ง.
        using var dialogue = new DialogueGame(Blocks("""
            { "block": "ก", "lines": [ { "who": "2", "say": "เริ่มกันเลย" } ] },
            { "block": "ข", "set": { "passed": "1" }, "lines": [ { "who": "2", "say": "ผ่านไปเฉย ๆ" } ] },
            { "block": "ค", "items": ["7"], "lines": [ { "who": "2", "say": "เอารูปนี้ไป" } ] },
            { "block": "ง", "lines": [ { "who": "2", "say": "เชื่อไหม" } ], "question": { "ask": "เชื่อไหม", "choices": [ { "say": "เชื่อ" }, { "say": "ไม่เชื่อ" } ] } }
            """));
        var (game, box) = (dialogue.Game, dialogue.Box);
        game.WaitForText("เริ่มกันเลย");

        // The block that gives items is shown as at its end, its items given and the variables passed over left alone.
        box.MoveToQuestionOrItem();
        game.WaitForText("เอารูปนี้ไป");
        Assert.False(dialogue.Director.IsPlaying);
        Assert.Contains("7", dialogue.Get<ItemState>().items);
        // Null means never set: a skip does not run the settings of the blocks that it passes
        // over.
        Assert.Null(dialogue.Variable("passed"));

        box.MoveToQuestionOrItem();
        Assert.True(dialogue.Asks);
        game.Tap("ไม่เชื่อ");
        // The choice has no jump and ง is the last block before the added one, so the story runs
        // on to the map.
        game.WaitForScene(SceneNames.Map);
    }

    [Fact]
    public void The_skip_with_nothing_ahead_runs_into_the_last_block()
    {
        // Neither this block nor the added one gives or asks anything, so the skip finds no place
        // to stop and must end the event instead of doing nothing.
        using var plain = new DialogueGame(Blocks("""{ "block": "ก", "lines": [ { "who": "2", "say": "ไม่มีคำถามเลย" } ] }"""));
        plain.Game.WaitForText("ไม่มีคำถามเลย");
        plain.Box.MoveToQuestionOrItem();
        plain.Game.WaitForScene(SceneNames.Map, 3);
    }

    static void WithoutWrongChoice(Newtonsoft.Json.Linq.JObject sequence)
    {
        // Works on the sequence in the engine's form, where the test's "evidence" and "item" have
        // become itemQuestion and pk. The matches are listed before any is removed, since removing
        // them while the query is still walking the tree would disturb it.
        foreach (var choice in sequence.SelectTokens("$..itemQuestion.choices[?(@.pk == 'Wrong')]").ToList()) choice.Remove();
    }

    /// <summary>
    /// Without a next event nothing is left playing, and with one the state already names it. The
    /// third case has 900 only as the next event, which must not yet move the clock.
    /// </summary>
    [Theory]
    [InlineData("T1", "", "")]
    [InlineData("900", "", "")]
    [InlineData("T1", "900", "900")]
    public void The_last_block_ends_the_event_with_its_own_variables_and_items_saved(string playing, string next, string nowPlaying)
    {
        // Written out in full because Blocks always adds a bare closing block, and here that block
        // needs its own next event, variable and item.
        using var dialogue = new DialogueGame($$"""
            { "blocks": [ { "block": "ก", "lines": [ { "say": "เรื่องจบแล้ว" } ] },
              { "block": "จบ", "loadScene": "v2_MapScene", "nextEvent": "{{next}}", "set": { "ending": "1" }, "items": ["8"] } ] }
            """, eventId: playing);
        var game = dialogue.Game;
        // The first tap completes the line that is still being typed, and the second, once the box
        // waits at the block's end, leaves the block.
        game.Tap("nextButton");
        game.Wait(0.4);
        Assert.True(dialogue.Box.IsWaitingAtBlockEnd);
        game.Tap("nextButton");
        game.WaitForScene(SceneNames.Map);

        Assert.Equal("1", dialogue.Variable("ending"));
        Assert.Contains("8", dialogue.Get<ItemState>().items);
        Assert.Equal(nowPlaying, dialogue.Get<GameEventState>().currentPlayEventPk);
        // Finishing 900 itself sets the time to 6; after the other event it stays at 0.
        Assert.Equal(playing == "900" ? 6 : 0, dialogue.Get<DateTimeState>().time);
        Assert.Single(dialogue.Analytics, sent => sent.Name == "v2_event");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_preload_fetches_a_stale_file_from_the_content_host_and_refuses_an_address_content_may_not_name(bool onHost)
    {
        var picture = File.ReadAllBytes(Path.Combine(ShippedContent.Edition2Host, "pictures", "backgrounds", "market.jpg"));
        var requests = 0;
        using var host = new Veritale.Tests.Platform.LoopbackServer(async (context, _, _) =>
        {
            // The server answers on other threads than the test's, so the count is raised
            // atomically.
            Interlocked.Increment(ref requests);
            await context.Response.OutputStream.WriteAsync(picture);
            context.Response.Close();
        });
        // The checksum and size are taken from the very bytes that the server sends, so the
        // download agrees with its entry. No such file is in the store yet, which is what makes
        // the preload want it.
        var files = Newtonsoft.Json.Linq.JArray.FromObject(new[]
        {
            new { filepath = "stage.jpg", url = host.Address + "stage.jpg", checksum = (long)VeritaleV2.Scripts.Utils.ManifestConfig.crc32(picture), filesize = picture.LongLength },
        });

        // An address on this machine is one that content may name only while the content host is on this machine too.
        using var dialogue = new DialogueGame(
            Blocks("""{ "block": "ก", "stage": [ { "background": "1" } ], "lines": [ { "who": "2", "say": "ตลาดเช้านี้" } ] }"""),
            new Dictionary<string, string> { ["Background"] = """[{"pk": "1", "name": "ตลาด", "filepath": "stage.jpg"}]""" },
            files: files, contentRoot: onHost ? host.Address : null, allowsErrors: !onHost);

        // No request at all may go out when the address is refused, so the refusal has to come
        // before the connection. The checks follow without a wait, which relies on the preload
        // being over once DialogueGame is built.
        Assert.Equal(onHost ? 1 : 0, requests);
        Assert.Equal(onHost ? picture : null, VeritaleV2.Scripts.Utils.SaveLoad.Load("stage.jpg", VeritaleV2.Scripts.Utils.SaveLoad.DefaultTag));
        Assert.Equal(!onHost, dialogue.Game.Sees("ดาวน์โหลดข้อมูลไม่สำเร็จ"));
    }

    [Fact]
    public void An_event_without_a_shipped_sequence_shows_the_download_error()
    {
        // The sequence is stored under a name that does not belong to event T1, so the lookup
        // comes back empty. The scene must then show the error and leave the director still, not
        // play the block it was given.
        using var dialogue = new DialogueGame(Blocks("""{ "block": "ก", "lines": [ { "say": "ไม่มีใครเห็น" } ] }"""), eventId: "T1", sequenceName: "gameEvent_other");
        dialogue.Game.WaitForText("ดาวน์โหลดข้อมูลไม่สำเร็จ");
        Assert.False(dialogue.Director.IsPlaying);
    }
}
