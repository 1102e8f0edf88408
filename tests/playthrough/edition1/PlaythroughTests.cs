using Veritale.Scripts.Utils;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>
/// Edition 1 as a player plays it, with the content that ships with the game: from a new game through the three chapters to
/// either ending, and from the start menu's "continue" wherever the story last saved.
/// </summary>
[Collection("Shipped content")]
public class PlaythroughTests
{
    [Fact]
    public void A_new_game_plays_by_taps_to_the_careful_ending_and_its_last_save_before_the_choice_plays_on_to_the_hasty_one()
    {
        using var game = Start();
        var player = new Player(game, "playthrough/careful");
        player.Play([.. Route.Opening, .. Route.NewGame, .. Route.Chapter1(careful: true), .. Route.Chapter2(careful: false), .. Route.Chapter3]);
        Assert.Equal("c3_after_checknews", Player.SavedBlock());
        var beforeTheChoice = SaveLoad.QuickLoad();
        player.Play(Route.LastChoice(careful: true));
        Assert.Equal("StartScene", game.SceneName);

        // The same player comes back to the save that the game wrote before the last choice, and this time chooses in haste.
        game.Restart();
        SaveLoad.QuickSave(beforeTheChoice);
        new Player(game, "playthrough/hasty").Play([.. Route.Opening, .. Route.Continue, .. Route.LastChoice(careful: false)]);
        Assert.Equal("StartScene", game.SceneName);
    }

    [Fact]
    public void Quitting_at_every_saving_block_of_a_new_game_and_continuing_never_strands_the_story()
    {
        using var game = Start();
        var player = new Player(game, null) { QuitsAtSaves = true };
        player.Play([.. Route.Opening, .. Route.NewGame, .. Route.Chapter1(careful: false), .. Route.Chapter2(careful: true), .. Route.Chapter3, .. Route.LastChoice(careful: false)]);
        Assert.Equal(
            [
                "c1_start", "c1_wait_search", "c1_wait_hunt", "c1_after_hunt", "c1_wait_clock", "c1_after_clock",
                "c2_start", "c2_wait_call", "c2_wait_registry", "c2_wait_qr", "c2_after_qr", "c2_wait_classify", "c2_after_classify",
                "c3_start", "c3_wait_translate", "c3_after_translate", "c3_wait_capture", "c3_after_capture", "c3_wait_evidence",
                "c3_wait_checknews", "c3_after_checknews",
            ],
            player.QuitAt);
        Assert.Equal("StartScene", game.SceneName);
    }

    static GameDriver Start()
    {
        _ = ShippedContent.Edition1Host;
        return TestGame.Start();
    }
}
