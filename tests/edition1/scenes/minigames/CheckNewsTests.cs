/*
 * Walks through the news check in one pass: help, two spots to examine, a question answered
 * wrongly and then rightly, and the summary that returns to the story. The expected texts of the
 * help and the spots come from the run's own record, so they follow the shipped content.
 */
namespace Veritale.Tests.Edition1.Scenes.Minigames;

[Collection("Shipped content")]
public class CheckNewsTests
{
    [Fact]
    public void Help_opens_spots_light_a_wrong_choice_retries_and_the_summary_returns_to_the_story()
    {
        using var run = new MinigameRun("CheckNews");
        var game = run.Game;
        game.Wait(0.3);
        Assert.True(game.Sees((string)run.Data["help"]!));
        run.SaveInEachShape("check-news-help");
        game.Tap("helpDialogButton");
        game.Wait(0.3);

        foreach (var step in new[] { "step1", "step2" })
        {
            game.Tap("questPoint");
            // The dialog is still closed 0.9 s after the tap, which leaves time to picture the lit
            // spot; 0.3 s later it must be open.
            game.Wait(0.9);
            Assert.False(game.Sees("correctDialog"));
            run.Save("check-news-" + step);
            game.Wait(0.3);
            var question = run.Data["questions"]![0]![step]!;
            Assert.True(game.Sees((string)question["correctDescription"]!));

            // A second tap while the dialog closes must not skip a step.
            var close = game.Find("correctDialogButton");
            // The node is kept so that the check right after the tap concerns this very button,
            // already closing.
            game.Tap(close);
            Assert.False(game.CanTap(close));
            game.Wait(0.3);
        }

        game.Tap("เชื่อได้ ฝรั่งพูดเอง");
        game.Wait(0.3);
        run.Save("check-news-wrong");
        game.Tap("wrongDialogButton");
        game.Wait(0.3);
        game.Tap("เชื่อไม่ได้ ต้องดูต้นฉบับ");
        game.Wait(0.3);
        game.Tap("correctDialogButton");
        game.Wait(0.3);

        Assert.True(game.Sees("สามขั้นเช็กคลิป"));
        run.SaveInEachShape("check-news-summary");
        game.Tap("summaryNextButton");
        run.AssertPassed();
    }
}
