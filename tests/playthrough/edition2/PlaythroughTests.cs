namespace Veritale.Tests.Playthrough.Edition2;

/// <summary>
/// Edition 2 as a player plays it, with the content that ships with the game: from the logo through the three days to an
/// ending, the questionnaire, the credits and the title, by taps alone.
/// </summary>
[Collection("Shipped content")]
public class PlaythroughTests
{
    [Fact]
    public void Team_1_plays_by_patient_taps_to_the_truth_ending()
    {
        using var game = Start();
        var player = new Player(game, "playthrough/team1");
        player.Play([.. Route.Team1, .. Route.Ending("v2_GameOverTruthScene", "ความจริงไม่เลือกข้าง")]);
    }

    static GameDriver Start()
    {
        _ = ShippedContent.Edition2Host;
        var game = new GameDriver(Unbuilt.Scenes(), null, Veritale.Desktop.VeritaleGame.Prepare);
        game.Host.ScreenSize = new(540, 960);
        return game;
    }
}
