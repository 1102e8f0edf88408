namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>Edition 1 from the logo to its endings, as a player plays it, with the content that ships with the game.</summary>
[Collection("Shipped content")]
public class PlaythroughTests
{
    [Fact]
    public void A_careful_player_plays_from_the_logo_to_the_first_ending()
    {
        _ = ShippedContent.Edition1Host;
        using var game = TestGame.Start();
        var player = new Player(game);
        player.Play([.. Route.Opening, .. Route.NewGame, .. Route.Chapter1(careful: true)]);
    }
}
