/*
 * Checks the ending scenes: the analytics event they send, the text they type out and the scene
 * they lead to. Ending builds a World that knows the ending scenes and the questionnaire, and each
 * test then loads the one it wants.
 */
using VeritaleV2.Scripts.GameOver;

namespace Veritale.Tests.Edition2.World;

public class EndingTests
{
    static World Ending(string scene, params SceneDefinition[] more)
    {
        var world = new World(null, [.. EndingScenes.All, VeritaleV2.Scripts.Posttest.Posttest.Scene, .. more]);
        return world;
    }

    [Fact]
    public void The_ending_types_its_text_then_leads_to_the_questionnaire_the_first_time_and_to_the_title_after()
    {
        using var world = Ending(EndingScenes.Truth);
        var game = world.Game;
        var events = RecordedAnalytics.In(game.Game);
        game.Load(EndingScenes.Truth);
        game.Wait(0.2);
        var ended = Assert.Single(events, e => e.Name == "v2_end_game");
        Assert.Equal("ending_truth", ended.Parameters["name"]);
        Assert.Equal("1", ended.Parameters["pk"]);
        Assert.Empty(((Label)game.Find<GameOver>().Descendants().First(node => node.Name == "bodyText")).Text);

        game.Wait(2);
        var body = (Label)game.Find<GameOver>().Descendants().First(node => node.Name == "bodyText");
        // The range leaves out none and all of the characters, so typing must have begun and not
        // yet finished.
        Assert.InRange(body.VisibleCharacters, 1, body.CharacterCount - 1);
        Assert.True(game.Find<DialogueTimeline.TypingSound>().Active);
        Assert.False(game.CanTap("ไปต่อ"));
        game.Wait(3);
        // The sound is inactive by now, so the search has to include hidden nodes.
        Assert.False(game.Root.Descendants(includeHidden: true).OfType<DialogueTimeline.TypingSound>().Single().Active);
        world.SaveScreens("ending-truth");
        game.Tap("ไปต่อ");
        game.WaitForScene("v2_PosttestScene");

        // This preference decides where the button leads: before it was set the ending went to the
        // questionnaire, and now it goes to the title.
        Preferences.SetInt("v2_PlayPosttest", 1);
        game.Load(EndingScenes.Silent);
        game.Wait(2.5);
        world.SaveScreens("ending-silent");
        game.Tap("ไปต่อ");
        game.WaitForScene("v2_StartScene");
    }

    [Fact]
    public void The_reveal_never_parts_a_mark_from_its_consonant()
    {
        using var world = Ending(EndingScenes.Truth);
        var game = world.Game;
        game.Load(EndingScenes.Truth);
        game.Wait(1.7);
        var body = (Label)game.Find<GameOver>().Descendants().First(node => node.Name == "bodyText");
        var text = body.PlainText;
        var seen = new HashSet<int>();
        // The limit of 600 frames ends the loop even if the reveal stalls.
        for (var frame = 0; frame < 600 && body.VisibleCharacters < text.Length; frame++)
        {
            game.Step();
            seen.Add(body.VisibleCharacters);
        }

        // Without enough different counts, the check below could pass on an almost empty set.
        Assert.True(seen.Count > 20);
        // With count characters visible, text[count] is the first hidden one. At a count of 5,
        // indexes 0 to 4 show, and text[5] must not be a mark that belongs on the consonant before
        // it. A full count is left out because its index would lie past the end.
        Assert.All(seen.Where(count => count > 0 && count < text.Length), count => Assert.False(ThaiVowel.IsOnCharVowel(text[count]), $"split at {count}"));
    }
}
