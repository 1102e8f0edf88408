/*
 * Checks the rumour bubbles on the bare map: how fast they appear, how many there may be, where
 * they sit and what they look like. Commands hand the map a list of record keys joined by
 * underscores, and the tests then let time pass and read the map's whisperItemViews. The first
 * test uses the map's own limit, and the second raises it so that the number of spots becomes the
 * limit.
 */
using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Narrative.Commands;

namespace Veritale.Tests.Edition2.World;

public class WhisperTests
{
    [Fact]
    public void Rumours_pop_up_one_by_one_at_most_six_and_opening_a_screen_clears_them_at_once()
    {
        using var world = new World();
        var game = world.Game;
        var map = game.Find<MapViewController>();
        world.Send(new EventActiveCommand("1"));
        world.Send(new EventActiveCommand("3"));
        world.Send(new WhisperAddListCommand("1_2_3_4_5_6_7"));
        // The first bubble is there after about one second, the second by two and the sixth before
        // four. The list holds seven, so the count of six shows the limit and not the end of the
        // list.
        game.Wait(1.05);
        Assert.Single(map.whisperItemViews);
        game.Wait(1);
        Assert.Equal(2, map.whisperItemViews.Count);
        game.Wait(1.8);
        Assert.Equal(6, map.whisperItemViews.Count);
        // Every bubble hangs under a parent of its own, so no two share a spot.
        Assert.Equal(6, map.whisperItemViews.Select(bubble => bubble.Parent).Distinct().Count());
        world.SaveScreens("map-rumours");

        // No bubble hides the faces of who is at a place.
        game.Wait(0.5);
        var faces = game.All<AvatarView>().Where(game.Sees).ToList();
        Assert.NotEmpty(faces);
        foreach (var bubble in map.whisperItemViews)
        {
            var body = bubble.Descendants().First(node => node.Name == "body").Bounds;
            foreach (var face in faces) Assert.False(face.Bounds.Overlaps(body), $"A bubble at {body} hides a face at {face.Bounds}");
        }

        // Event 2 takes place at the drinks shop, so a tap there has a screen to open.
        world.Send(new EventActiveCommand("2"));
        world.ScrollTo("ร้านน้ำป้านวล");
        game.Tap("ร้านน้ำป้านวล");
        // Checked without a wait: the bubbles must be gone within the tap itself, from the list
        // and from view.
        Assert.Empty(map.whisperItemViews);
        Assert.DoesNotContain(game.All<WhisperItemView>(), bubble => bubble.IsActiveInScene);
    }

    [Fact]
    public void More_rumours_than_spots_show_one_per_spot_and_an_unknown_look_is_the_plain_bubble()
    {
        // Builds ten records. Only the first has the type Whisper, for which the plain bubble is
        // expected, and the others are Angry. The doubled dollar sign lets single braces stand for
        // JSON while double braces insert values.
        var many = string.Join(", ", Enumerable.Range(1, 10).Select(i => $$"""{"pk": "{{i}}", "data": "ข่าวลือที่ {{i}}", "type": "{{(i == 1 ? "Whisper" : "Angry")}}"}"""));
        using var world = new World(new(World.Tables) { ["Whisper"] = $"[{many}]" });
        var game = world.Game;
        var map = game.Find<MapViewController>();
        // Twenty is more than the ten records, so this limit can't be what stops the bubbles.
        map.whisperItemAnimateRate.maxShowWhisper = 20;

        // The pk 11 has no record: it is logged and left out, and the cycle goes on with the others.
        game.AllowsErrors = true;
        world.Send(new WhisperAddListCommand("1_2_3_4_5_6_7_8_9_10_11"));
        game.Wait(5);
        Assert.Equal(map.whisperPlaces.Length, map.whisperItemViews.Count);
        Assert.Contains(game.Host.Errors, line => line.Contains("No rumour record for 11", StringComparison.Ordinal));

        // A whole cycle later every bubble was used again; the odd one out wears the plain look, whatever it wore before.
        game.Wait(12);
        foreach (var bubble in map.whisperItemViews)
        {
            // The plain background may be hidden, so it is looked up among all nodes, and Sees
            // then decides whether it shows. The comparison works both ways: rumour 1 must have it
            // and no other rumour may.
            var plain = game.Sees(bubble.Descendants(includeHidden: true).First(node => node.Name == "bgNormal"));
            Assert.Equal(bubble.Descendants().OfType<Label>().Single().Text == "ข่าวลือที่ 1", plain);
        }
    }
}
