/*
 * Plays the sorting minigame, in which two cards have to be dropped in a zone and both must be the
 * correct ones. The tests find the cards by their Correct flag and bring them over with
 * DropInZone, whose closing wait counts towards the delay before the verdict. Besides winning,
 * losing and restarting, they cover a card dropped elsewhere, a missing article and card lists
 * that cannot be played.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Minigame.ClassifyNews;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

public class ClassifyNewsTests
{
    /// <summary>
    /// Asks the game anew at each call, so after a restart it gives the cards then on the board.
    /// </summary>
    static List<DragHandler> Cards(GameDriver game) => game.All<DragHandler>();

    /// <summary>
    /// Moves the card by hand instead of with Drag, because the highlight has to be checked while
    /// the pointer is still down.
    /// </summary>
    static void DropInZone(GameDriver game, DragHandler card)
    {
        var zone = game.Find("dropZoneRectTransform").Bounds.Center;
        game.Press(card.Bounds.Center);
        // Each move covers 30% of the way still left from the card to the zone. As the card
        // follows, 0.7 to the tenth, about 3% of the distance, remains at the end.
        for (var step = 1; step <= 10; step++) game.MoveTo(Vector2.Lerp(card.Bounds.Center, zone, 0.3f));
        game.Step(3);
        Assert.True(game.Sees("dropHighlight"), "the zone lights under the card");
        game.Release(card.Bounds.Center);
        // Callers that time the verdict have to count these 0.35 s.
        game.Wait(0.35);
    }

    [Fact]
    public void Two_drops_end_the_sorting_a_wrong_one_loses_and_a_restart_deals_again_until_it_wins()
    {
        using var run = new MinigameRun("ClassifyNews");
        var game = run.Game;
        Assert.True(game.Sees("0/2"));
        run.SaveInEachShape("classifynews");

        game.Tap("readNewsButton");
        game.Wait(0.2);
        Assert.True(game.Sees("ชาวริมธารแห่ลงทุน \"ทองงอกเงย\" กำไร 30% ทุกเดือน!"));
        // Its age in words, as the news app gives it, not the stored timestamp.
        Assert.False(game.Sees("2021-02-17 08:00:00"));
        Assert.True(game.Sees(Veritale.Scripts.App.FeedWindow.Ago("2021-02-17 08:00:00")));
        run.SaveInEachShape("classifynews-article");
        game.Tap("closeNewsButton");
        game.Wait(0.2);

        var right = Cards(game).First(card => card.Correct);
        var wrong = Cards(game).First(card => !card.Correct);
        DropInZone(game, right);
        Assert.True(game.Sees("1/2"));
        // The counter counts drops, right or wrong, so this second one ends the sorting although
        // it is a mistake.
        DropInZone(game, wrong);
        Assert.True(game.Sees("2/2"));
        Assert.All(Cards(game).Except([right, wrong]), card => Assert.True(card.image.Color.A < 0.6f, "a card left out is greyed"));
        Assert.Equal(1, right.image.Color.A);
        run.Save("classifynews-sorted");
        // The last drop was 0.35 s ago; the verdict comes a second after it.
        game.Wait(0.5);
        // At 0.35 + 0.5 = 0.85 s the verdict is not due yet; the next wait brings it to 1.15 s.
        Assert.False(game.Sees("losePanelRectTransform"));
        game.Wait(0.3);
        Assert.True(game.Sees("ยังไม่ใช่นะ"));
        run.Save("classifynews-lose");

        game.Tap("restartButton");
        game.Wait(0.3);
        Assert.True(game.Sees("0/2"));
        Assert.Equal(4, Cards(game).Count);
        // The restart has to free the cards again, or the second round could not be played.
        Assert.All(Cards(game), card => Assert.True(card.interactable));
        // Dropping just the correct cards fills the count of two and wins.
        foreach (var card in Cards(game).Where(card => card.Correct).ToList()) DropInZone(game, card);
        game.Wait(1.2);
        Assert.True(game.Sees("จับได้ครบ!"));
        run.Save("classifynews-win");

        game.Tap("nextButton");
        run.AssertPassed();
    }

    [Fact]
    public void A_card_let_go_outside_the_zone_stays_there_and_counts_nothing()
    {
        using var run = new MinigameRun("ClassifyNews");
        var game = run.Game;
        var card = Cards(game)[0];
        var before = card.Position;
        // Forty units down is too short a way to reach the zone, and the card must neither count
        // nor spring back.
        game.Drag(card, new Vector2(0, -40));
        Assert.True(game.Sees("0/2"));
        Assert.True(card.interactable);
        Assert.NotEqual(before, card.Position);
    }

    [Fact]
    public void Without_its_article_the_page_is_blank_but_the_cards_still_sort()
    {
        using var run = new MinigameRun("ClassifyNews", data => data["newsPk"] = "99", allowsErrors: true);
        var game = run.Game;
        // The error is there before the article is opened, so the lack is noticed when the scene
        // loads.
        Assert.Contains(game.Host.Errors, line => line.Contains("no article"));
        game.Tap("readNewsButton");
        game.Wait(0.2);
        game.Tap("closeNewsButton");
        game.Wait(0.2);
        foreach (var card in Cards(game).Where(card => card.Correct).ToList()) DropInZone(game, card);
        game.Wait(1.2);
        Assert.True(game.Sees("จับได้ครบ!"));
    }

    /// <summary>
    /// The first list has no correct card. The second has two, but five cards altogether, one more
    /// than the four that the shipped game deals, and it names one image twice.
    /// </summary>
    public static TheoryData<string> Unwinnable => new()
    {
        """[{"imageName": "sign_hurry", "correct": false}, {"imageName": "sign_profit", "correct": false}]""",
        """[{"imageName": "sign_hurry", "correct": true}, {"imageName": "sign_profit", "correct": true}, {"imageName": "sign_hurry", "correct": false}, {"imageName": "sign_nobody", "correct": false}, {"imageName": "sign_contact", "correct": false}]""",
    };

    [Theory]
    [MemberData(nameof(Unwinnable))]
    public void Cards_that_cannot_be_sorted_send_the_player_back_to_the_story_unpassed(string elements)
    {
        // The list replaces the shipped cards before the scene reads them, and the error it causes
        // is allowed.
        using var run = new MinigameRun("ClassifyNews", data => data["elements"] = JArray.Parse(elements), allowsErrors: true);
        var game = run.Game;
        run.AssertNotPassed();
    }
}
