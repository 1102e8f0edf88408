/*
 * Runs small stories in PhoneGame and checks the layers that cover the phone. A story is a list of
 * named blocks, each with command lines of a command name and its JSON; it starts in "start" and
 * moves on when a layer is answered or closed. The tests tap buttons by name or text, wait out the
 * animations, then read the labels and state slices. phone.IsLocked tells whether input is held
 * back during an animation.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;

namespace Veritale.Tests.Edition1.Phone;

/// <summary>What covers the phone: narration, popups, the lock screen and the save mark.</summary>
public class OverlayTests
{
    /// <summary>
    /// Makes one story line that shows narration, with optional fast typing and a named speaker.
    /// </summary>
    static string Say(string text, bool fast = false, bool speaker = false) =>
        "SayCommand " + JsonRules(text, fast, speaker);

    /// <summary>
    /// The text goes into the JSON unchanged, so it must not contain quotes or backslashes. The
    /// character part is left out altogether without a speaker, and the name panel then stays
    /// hidden.
    /// </summary>
    static string JsonRules(string text, bool fast, bool speaker) =>
        $$"""{"storyText": "{{text}}", "sayLogAnimate": {"fastRun": {{(fast ? "true" : "false")}}, "shake": false}{{(speaker ? ", \"character\": {\"pk\": \"2\", \"name\": \"แม่\"}" : "")}}}""";

    [Fact]
    public void A_pass_card_that_opens_while_its_quest_banner_still_shows_lies_above_it()
    {
        using var phone = new PhoneGame(("start", ["QuestAddCommand {\"quest\": {\"pk\": \"1\"}}", "QuestPassCommand {\"quest\": {\"pk\": \"1\"}}"]));
        var game = phone.Game;
        Assert.True(game.Sees(game.Find<NotificationQuestView>()));
        Assert.True(game.Sees("questPassCard"));

        // The banner takes no taps, so only the drawing order tells which lies on top: later parts are drawn over earlier ones.
        var parts = game.Root.Children.ToList();
        Assert.True(parts.IndexOf(game.Find<QuestPassViewController>()) > parts.IndexOf(game.Find<NotificationViewController>()));
        phone.Picture("quest-pass-over-banner");
        game.Tap("closeButton");
    }

    [Fact]
    public void Narration_types_out_skips_goes_on_and_a_line_after_the_close_stays_shown()
    {
        // The four lines cover a slow line with a speaker, a fast one without, the close of the
        // box, and a line that opens it again.
        using var phone = new PhoneGame(("start", [Say("เช้านี้ในกลุ่มครอบครัวมีรูปตลาดจมน้ำ", speaker: true), Say("แม่ถามว่าจริงไหม", fast: true), "SayFinishCommand", Say("ลองค้นดูก่อน")]));
        var game = phone.Game;
        var body = (Label)game.Find("bodyText");
        // At least one character shows and at least one is missing, so the line is caught while it
        // types.
        Assert.InRange(body.VisibleCharacters, 1, body.CharacterCount - 1);
        Assert.True(game.Sees("แม่"));
        Assert.True(game.Sees("skipButton"));
        phone.Picture("phone-narration");

        // Skip only completes the current line; it takes a tap on next to go on.
        game.Tap("skipButton");
        Assert.True(body.VisibleCharacters >= body.CharacterCount);
        game.Tap("nextButton");
        Assert.Equal("แม่ถามว่าจริงไหม", body.PlainText);
        Assert.False(game.Sees("namePanel"));
        // The fast line gets half a second to type out before next is tapped.
        game.Wait(0.5);
        game.Tap("nextButton");

        // The close fades for a second under the lock, then the story's next line opens the box again and it stays.
        game.Wait(0.5);
        Assert.True(phone.IsLocked);
        // Together with the half second before, 1.2 seconds have passed, more than the one-second
        // fade.
        game.Wait(0.7);
        Assert.False(phone.IsLocked);
        Assert.True(game.Sees("mainPanel"));
        Assert.Equal("ลองค้นดูก่อน", body.PlainText);
    }

    [Fact]
    public void A_close_of_a_narration_box_that_is_not_shown_still_lets_the_story_go_on()
    {
        using var phone = new PhoneGame(("start", ["SayFinishCommand", Say("ต่อไป")]));
        var game = phone.Game;
        // The close takes its time even with no box to fade, and only then may the next line
        // appear.
        game.Wait(1.2);
        Assert.False(phone.IsLocked);
        Assert.Equal("ต่อไป", ((Label)game.Find("bodyText")).PlainText);
    }

    /// <summary>
    /// Each row pairs a button with the line that only its block says, so a swapped link shows up
    /// as the wrong text.
    /// </summary>
    public static TheoryData<string, string> Answers => new() { { "ยังไม่แน่ใจ", "ไปค้นข่าว" }, { "เชื่อเลย", "แชร์ต่อ" } };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_popup_with_two_blocks_leads_each_button_to_its_block(string button, string said)
    {
        using var phone = new PhoneGame(
            ("start", ["""PopupOpenCommand {"popup": {"title": "รูปนี้จริงไหม", "message": "คิดว่ารูปตลาดจมน้ำเป็นรูปของวันนี้หรือเปล่า", "action1Text": "ยังไม่แน่ใจ", "action1Block": {"pk": "check"}, "action2Text": "เชื่อเลย", "action2Block": {"pk": "share"}}}"""]),
            ("check", [Say("ไปค้นข่าว")]), ("share", [Say("แชร์ต่อ")]));
        var game = phone.Game;
        Assert.True(game.Sees("panelImage"));
        if (button == "ยังไม่แน่ใจ") phone.Picture("phone-popup");
        game.Tap(button);
        game.Wait(0.3);
        Assert.Equal(said, ((Label)game.Find("bodyText")).PlainText);
        // The answer has to remove the popup from the state as well as from the screen.
        Assert.Empty(phone.Slice<PopupState>().popups);
        Assert.False(game.Sees("panelImage"));
    }

    [Fact]
    public void Two_long_answers_of_a_popup_stand_one_above_the_other_each_on_one_line()
    {
        using var phone = new PhoneGame(
            ("start", ["""PopupOpenCommand {"popup": {"title": "ยายส่งข้อความมา", "action1Text": "คุยกับยายดี ๆ", "action1Block": {"pk": "check"}, "action2Text": "ส่งเรื่องนี้ลงห้อง ม.5/2 ก่อน", "action2Block": {"pk": "share"}}}"""]),
            ("check", [Say("ไปค้นข่าว")]), ("share", [Say("แชร์ต่อ")]));
        var game = phone.Game;
        // Searches only inside the popup, and Single fails if a name is missing or occurs twice
        // there.
        Node Find(string name) => game.Find<PopupView>().Descendants().Single(node => node.Name == name);
        var (first, second) = (Find("button1").Bounds, Find("button2").Bounds);
        // The vertical axis points up, so the bottom of the higher button is at or above the top
        // of the lower one.
        Assert.True(second.Bottom >= first.Top, "the second answer stands above the first");
        Assert.All(game.Find<PopupView>().Descendants().OfType<Label>().Where(label => label.PlainText.StartsWith("ส่งเรื่อง") || label.PlainText.StartsWith("คุยกับ")),
            label => Assert.Equal(1, label.LineCount));
    }

    [Fact]
    public void Ok_continues_the_story_and_a_click_closes_only_its_own_popup_once()
    {
        // This popup brings no button text or block. It gets the standard button, which lets the
        // story go on to its next line.
        using var phone = new PhoneGame(("start", ["""PopupOpenCommand {"popup": {"title": "แจ้งเตือน", "message": "มีข้อความใหม่"}}""", Say("ต่อไป")]));
        var game = phone.Game;
        var calls = 0;
        // The second popup comes from the interface rather than the story and carries a callback.
        // Counting the calls shows that one tap runs it exactly once.
        phone.Send(new UIPopupOpenCommand(new Popup("ลบรูป?", null, null, () => calls++, "ลบ", null, null, null, null, null, null)));
        game.Step();
        Assert.Equal(2, phone.Slice<PopupState>().popups.Count);

        // The popup underneath answers nothing while another lies on it.
        Assert.False(game.CanTap("ตกลง"));
        game.Tap("ลบ");
        Assert.Equal(1, calls);
        Assert.False(game.Sees("ลบ"));
        Assert.Single(phone.Slice<PopupState>().popups);
        // One popup is still open, so the dimming behind it has to stay.
        Assert.True(game.Sees("panelImage"));

        game.Tap("ตกลง");
        game.Wait(0.3);
        Assert.Equal("ต่อไป", ((Label)game.Find("bodyText")).PlainText);
    }

    [Fact]
    public void A_popup_opened_while_the_dimming_fades_keeps_it()
    {
        using var phone = new PhoneGame();
        var game = phone.Game;
        var popup = new Popup("ก", null, null, () => { }, "ปิด", null, null, null, null, null, null);
        phone.Send(new UIPopupOpenCommand(popup));
        game.Wait(0.3);
        phone.Send(new UIPopupCloseCommand());
        // Three frames into the fade-out the popup opens again. A fade that was not cancelled
        // would end within the following half second and leave the panel invisible.
        game.Step(3);
        phone.Send(new UIPopupOpenCommand(popup));
        game.Wait(0.5);
        Assert.True(game.Sees("panelImage"));
        Assert.Equal(1, game.Find("panelImage").Alpha);
    }

    [Fact]
    public void The_lock_screen_shakes_off_a_wrong_code_gives_hints_and_opens_on_the_right_one()
    {
        using var phone = new PhoneGame(("start", ["PhoneLockCommand {\"isLock\": true}", Say("ปลดล็อกแล้ว")]));
        var game = phone.Game;
        phone.Picture("phone-lock");
        game.Tap("pressToUnlockButton");
        game.Wait(1);
        Assert.True(game.Sees("backButton"));
        string[] hints = [];
        // Six rounds for five hints: the sixth has to repeat the last one rather than run out or
        // start over.
        for (var i = 0; i < 6; i++)
        {
            game.Tap("hintButton");
            game.Wait(0.2);
            hints = [.. hints, ((Label)game.Find("hintText")).PlainText];
            if (i == 0) phone.Picture("phone-lock-hint");
            game.Tap("hintButton");
            game.Wait(3.1);
        }

        Assert.Equal(["รหัสมีสามหลัก", "เลขหน้าและเลขท้ายเหมือนกัน", "เลขหน้าคือเลขที่มากที่สุด", "เลขกลางคือหนึ่ง", "ลองกด 9 1 9", "ลองกด 9 1 9"], hints);

        foreach (var digit in "123") game.Tap(digit.ToString());
        // The wrong code locks the input while the screen shakes. After 1.3 seconds input is free,
        // and the visible back button shows that the keypad is still open.
        Assert.True(phone.IsLocked);
        phone.Picture("phone-lock-keypad");
        game.Wait(1.3);
        Assert.False(phone.IsLocked);
        Assert.True(game.Sees("backButton"));

        // The 9 is deleted again, so the code that follows starts from an empty entry. If it
        // stayed, the first three digits would be 9 9 1.
        game.Tap("9");
        game.Tap("deleteButton");
        Assert.True(game.Sees("backButton"));
        foreach (var digit in "919") game.Tap(digit.ToString());
        game.Wait(0.9);
        // The story's next line already shows after 0.9 seconds; the lock's own controls are
        // checked 0.4 seconds later.
        Assert.True(game.Sees("mainPanel"));
        game.Wait(0.4);
        Assert.False(phone.Slice<PasscodeState>().isLock);
        Assert.False(game.Sees("pressToUnlockButton"));
        Assert.Equal("ปลดล็อกแล้ว", ((Label)game.Find("bodyText")).PlainText);
    }

    [Fact]
    public void Entering_a_saving_block_flashes_the_mark_and_hands_in_the_time_played()
    {
        using var phone = new PhoneGame(("start", ["WaitCommand {\"duration\": 2000}", "JumpToBlockCommand {\"block\": {\"pk\": \"saved\"}}"]), ("saved", [Say("บันทึก")]));
        var game = phone.Game;
        game.Find<Scripts.Manager.VeritaleManager>();
        // The mark has alpha 0 until a save, so the search has to include hidden nodes.
        var mark = game.Root.Descendants(includeHidden: true).First(node => node.Name == "save");
        Assert.Equal(0, mark.Alpha);
        game.Wait(1.8);
        // Only 1.8 seconds are waited here, yet the story's 2-second wait is over, because
        // building the phone has already used some game time. The mark is caught while it flashes.
        Assert.InRange(mark.Alpha, 0.5f, 1);
        phone.Picture("phone-save-mark");
        // The play time is handed in when the block is entered, a little over 2 seconds into the
        // game, and the range leaves room for the frames around it.
        Assert.InRange(phone.Slice<StatisticState>().playtime["1"], 1.95f, 2.6f);
        game.Wait(1);
        Assert.Equal(0, mark.Alpha);
    }
}
