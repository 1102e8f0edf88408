/*
 * Plays the photo minigame, in which the player scrolls a strip of hour pairs and captures the one
 * that the clock in the photo shows. The tests go through MinigameRun, which stores the shipped
 * content and a saved story before the scene loads. They read the strip by the X of its content,
 * which rests at minus one item width for each pair passed. The last test breaks the configuration
 * and looks at the saved story to see that nothing was won.
 */
namespace Veritale.Tests.Edition1.Scenes.Minigames;

[Collection("Shipped content")]
public class CapturePhotoTests
{
    [Fact]
    public void The_player_zooms_pans_steps_to_a_wrong_span_then_drags_to_the_right_one()
    {
        using var run = new MinigameRun("CapturePhoto");
        var game = run.Game;
        game.Wait(0.5);
        Assert.True(game.Sees((string)run.Data["title"]!));
        run.SaveInEachShape("capture-photo");

        game.Tap("zoomInButton");
        game.Wait(0.3);
        game.Drag(game.Find("photoView"), new(300, -200));
        run.SaveInEachShape("capture-photo-zoomed");
        game.Tap("zoomOutButton");
        game.Wait(0.3);
        // Zooming out has to undo the pan as well as the scale, or the photo would stay off
        // centre.
        Assert.Equal(Vector2.One, game.Find("photoContent").Scale);
        Assert.Equal(Vector2.Zero, game.Find("photoContent").Position);

        // The first pair, 06:00 to 07:00, is named in the wrong panel, which closes for another try.
        game.Tap("captureButton");
        game.Wait(0.2);
        Assert.True(game.Sees("ช่วง 06:00 ถึง 07:00 ไม่ตรงกับเข็มนาฬิกา ลองซูมดูหอนาฬิกาอีกที"));
        run.Save("capture-photo-wrong");
        game.Tap("wrongResultButton");
        game.Wait(0.2);
        Assert.False(game.Sees("wrongResult"));

        // Five steps lead to 17:00 to 18:00; a drag of a step and a half back and forth lands on a whole pair again.
        for (var i = 0; i < 4; i++)
        {
            game.Tap("nextButton");
            game.Wait(0.3);
        }

        // Four taps leave the strip at -4 steps, and 1.4 more drag it to about -5.4, past the last
        // pair, so it has to settle back at -5.
        game.Drag(game.Find("timeScroll"), new(-TimePickerStep * 1.4f, 0));
        game.Wait(0.4);
        Assert.Equal(-TimePickerStep * 5, game.Find("scrollContent").X, 1);
        game.Tap("captureButton");
        game.Wait(0.2);
        Assert.True(game.Sees("เข็มนาฬิกาชี้ห้าโมงสิบ และเงาเสาทอดไปทางตะวันออก เพราะแดดเย็นส่องมาจากทิศตะวันตก รูปนี้ถ่ายช่วง 17:00 ถึง 18:00 ไม่ใช่เจ็ดโมงเช้า"));
        run.Save("capture-photo-correct");
        game.Tap("correctResultButton");
        run.AssertPassed();
    }

    /// <summary>
    /// A drag to the right pulls the strip before its first pair, at 0; one of -5000 runs far
    /// beyond the last, at -5 steps.
    /// </summary>
    [Theory]
    [InlineData(400f, 0)]
    [InlineData(-5000f, 5)]
    public void A_drag_past_either_end_snaps_to_the_first_or_the_last_pair(float distance, int pair)
    {
        using var run = new MinigameRun("CapturePhoto");
        run.Game.Wait(0.5);
        run.Game.Drag(run.Game.Find("timeScroll"), new(distance, 0));
        run.Game.Wait(0.4);
        Assert.Equal(-TimePickerStep * pair, run.Game.Find("scrollContent").X, 1);
    }

    [Fact]
    public void A_right_span_that_is_not_two_neighbours_sends_the_player_back_to_the_story_unpassed()
    {
        using var run = new MinigameRun("CapturePhoto", data => data["correctEndTime"] = "12:00", allowsErrors: true);
        run.Game.WaitForScene("GamePlayScene", 1);
        // The story scene opens after a pass too, so only the saved story tells the two outcomes
        // apart.
        Assert.DoesNotContain("c1_after_clock", Scripts.Utils.SaveLoad.QuickLoad());
    }

    const float TimePickerStep = Scripts.UI.TimePicker.ItemWidth;
}
