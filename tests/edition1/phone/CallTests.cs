/*
 * Follows phone calls from ringing to the call log, and the phone app that lists them.
 * PhoneStage.Story feeds commands to the state, the views draw from that state, and taps on the
 * views send commands back. The tests check both ends: what the screen shows, and what PhoneState,
 * PopupState or the list of sent commands holds.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;

namespace Veritale.Tests.Edition1.Phone;

public class CallTests
{
    /// <summary>
    /// Gives a stage with the call view open and a call from the mother coming in. The two blocks
    /// differ in pk, so a test can tell which one a button jumped to. The caller disposes the
    /// stage.
    /// </summary>
    static PhoneStage Ringing()
    {
        var stage = new PhoneStage(() => new CallViewController());
        stage.Story(new PhoneReceiveCallCommand(new Character(PhoneStage.Mother), new Block("answer"), new Block("deny")));
        return stage;
    }

    [Fact]
    public void An_answered_call_runs_its_timer_and_hangs_up_only_after_the_story_ends_it()
    {
        using var stage = Ringing();
        var game = stage.Game;
        game.WaitForText("แม่ กำลังโทรหาคุณ");
        stage.SaveScreens("call-ringing");

        game.Tap("answerButton");
        Assert.Equal("answer", stage.Manager.Sent.OfType<JumpToBlockCommand>().Single().Block?.Pk);
        game.Wait(2.1);
        Assert.Equal("02", ((Label)game.Find("secondDurationText")).Text);
        // Answering alone does not allow hanging up; the button takes taps only after the story's
        // PhoneEndCallCommand.
        Assert.False(game.CanTap("endCallButton"));

        // A movie set during the call redraws it, and the clock keeps running; a movie that is missing is left out.
        game.AllowsErrors = true;
        stage.Story(new PhoneMovieCommand(new Movie { pk = "m1" }));
        Assert.Equal("02", ((Label)game.Find("secondDurationText")).Text);
        Assert.False(game.Sees("videoPanel"));
        stage.SaveScreens("call-answered");

        stage.Story(new PhoneEndCallCommand());
        game.Wait(1);
        game.Tap("endCallButton");
        var log = Assert.Single(stage.Get<PhoneState>("PhoneState").logs);
        // 2.1 seconds and then 1 more make a little over 3, which the log holds as 3.
        Assert.Equal((PhoneState.Status.Complete, 3), (log.status, log.duration));
        // The log entry is there at once, but the panel may take some frames to go.
        game.WaitUntil(() => !game.Sees("callPanel"));
    }

    [Fact]
    public void Denying_runs_the_deny_block_and_leaves_a_refused_call()
    {
        using var stage = Ringing();
        stage.Game.Tap("denyButton");
        Assert.Equal("deny", stage.Manager.Sent.OfType<JumpToBlockCommand>().Single().Block?.Pk);
        var log = Assert.Single(stage.Get<PhoneState>("PhoneState").logs);
        // A refused call has no length, so its end time equals its start time.
        Assert.Equal((PhoneState.Status.Reject, 0, log.startTime), (log.status, log.duration, log.endTime));
        stage.Game.WaitUntil(() => !stage.Game.Sees("callPanel"));
    }

    [Fact]
    public void A_game_resumed_during_a_call_shows_it_and_lets_the_player_hang_up()
    {
        // A plain node stands in the scene while the commands run, so the call is answered and
        // ended in the state alone. The view created afterwards has only that state to draw from.
        using var stage = new PhoneStage(() => new Node());
        stage.Story(new PhoneReceiveCallCommand(new Character(PhoneStage.Mother), null, null), new UICallAnswerCommand(), new PhoneEndCallCommand());
        stage.Game.Show(new CallViewController());
        stage.Game.Tap("endCallButton");
        Assert.Equal(PhoneState.Status.Complete, Assert.Single(stage.Get<PhoneState>("PhoneState").logs).status);
    }

    [Fact]
    public void The_phone_app_lists_calls_newest_first_and_its_keypad_never_calls()
    {
        using var stage = new PhoneStage(() => new Node());
        // The mother's call comes first and is denied, Ton's second and is answered, so newest
        // first puts Ton on top and the refused call in row 1.
        stage.Story(new PhoneReceiveCallCommand(new Character(PhoneStage.Mother), null, null), new UICallDenyCommand());
        stage.Story(new PhoneReceiveCallCommand(new Character(PhoneStage.Ton), null, null), new UICallAnswerCommand());
        stage.Story(new UICallEndCommand(new Character(PhoneStage.Ton), PhoneLog.TimeText(stage.Game.Host.Now), PhoneLog.TimeText(stage.Game.Host.Now), 12));
        var app = stage.Game.Show(new PhoneAppViewController());
        app.Setup("");
        stage.Game.Step();

        var rows = stage.Game.All<PhoneRecentViewCell>();
        Assert.Equal(["ต้น", "แม่"], rows.Select(row => row.Descendants().OfType<Label>().First().Text));
        Assert.Equal(Veritale.Scripts.Theme.Call.Reject, rows[1].Descendants().OfType<Label>().First().Color);
        stage.SaveScreens("phone-recent");

        stage.Game.Tap("tab1");
        stage.Game.WaitForText("081-234-5678");
        Assert.Equal(2, stage.Game.All<PhoneContactViewCell>().Count);
        stage.SaveScreens("phone-contacts");

        stage.Game.Tap("tab2");
        // With no number entered the call button does nothing, not even a popup.
        stage.Game.Tap("callButton");
        Assert.Empty(stage.Get<PopupState>("PopupState").popups);
        // Nineteen keys are tapped but the field keeps the first 15 characters, so the last four
        // are dropped.
        foreach (var key in "0812345678*#0812345") stage.Game.Tap("key" + key);
        Assert.Equal("0812345678*#081", ((Label)stage.Game.Find("phoneInputField")).Text);
        stage.SaveScreens("phone-keypad");
        // With a number entered the button opens a popup that refuses the call.
        stage.Game.Tap("callButton");
        var popup = Assert.Single(stage.Get<PopupState>("PopupState").popups);
        Assert.Equal(("โทรไม่ได้", "ตกลง"), (popup?.Title, popup?.Action1Title));
    }
}
