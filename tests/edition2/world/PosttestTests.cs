/*
 * Plays the posttest scene from its first question to the thanks, and checks when each next button
 * wakes and what reaches analytics. The recorder is attached before the scene loads, so it hears
 * the whole run. The long waits after a next button let the following question take its place
 * before it is tapped.
 */
using VeritaleV2.Scripts.Posttest;

namespace Veritale.Tests.Edition2.World;

public class PosttestTests
{
    [Fact]
    public void Each_question_waits_for_its_answer_and_the_answers_are_sent_once_with_the_typed_line()
    {
        // World adds empty scenes for the dialogue and the start only, so the credits that follow
        // the posttest have to be given here.
        using var world = new World(null, Posttest.Scene, new SceneDefinition("v2_CreditScene", () => []));
        var game = world.Game;
        var events = RecordedAnalytics.In(game.Game);
        game.Load(Posttest.SceneName);
        game.Wait(0.6);
        Assert.False(game.CanTap("nextButton1") && ((Button)game.Find("nextButton1")).IsInteractableInScene);
        game.Tap("choice1Toggle2");
        game.Tap("choice1Toggle4");
        Assert.True(((Button)game.Find("nextButton1")).IsInteractableInScene);
        Assert.Equal(4, game.Find<PosttestStatusBar>().Descendants().Count(node => node.Name == "lit"));
        world.SaveScreens("posttest-1");
        game.Tap("nextButton1");
        game.Wait(2.3);
        game.Tap("choice2Toggle5");
        game.Tap("nextButton2");
        game.Wait(2.3);

        // Toggle 9 is the answer with a typed line: ticking it alone leaves the button asleep
        // until some text stands in it.
        Assert.False(((Button)game.Find("nextButton3")).IsInteractableInScene);
        game.Tap("choice3Toggle9");
        Assert.False(((Button)game.Find("nextButton3")).IsInteractableInScene);
        game.Type("ถามครู");
        Assert.True(((Button)game.Find("nextButton3")).IsInteractableInScene);
        game.Tap("choice3Toggle1");
        game.Tap("choice3Toggle3");
        world.SaveScreens("posttest-3");
        game.Tap("nextButton3");

        // The answers are read a second later; the outgoing question takes no tap meanwhile.
        Assert.False(game.CanTap("choice3Toggle1") && ((Button)game.Find("choice3Toggle1")).IsInteractableInScene);
        game.Wait(1.1);
        var sent = Assert.Single(events, e => e.Name == "v2_posttest").Parameters;
        Assert.Equal(4, Convert.ToInt32(sent["choice_1"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(5, Convert.ToInt32(sent["choice_2"], System.Globalization.CultureInfo.InvariantCulture));
        // The ticks are joined in number order and the typed line takes the place of the 9:
        // toggles 9, 1 and 3 give 1, 3 and the text. Each toggle also has its own parameter, True
        // or False, except that number 9 carries the text.
        Assert.Equal("1 3 ถามครู", sent["choice_3"]);
        Assert.Equal("True", sent["choice_3_3"].ToString());
        Assert.Equal("False", sent["choice_3_2"].ToString());
        Assert.Equal("ถามครู", sent["choice_3_9"]);
        Assert.Equal(1, Preferences.GetInt("v2_PlayPosttest"));
        game.Wait(1.5);
        world.SaveScreens("posttest-thanks");
        game.Tap("ไปต่อ");
        game.WaitForScene("v2_CreditScene");
    }
}
