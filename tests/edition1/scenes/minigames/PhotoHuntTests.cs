/*
 * Plays the photo hunt with its shipped data and checks the rules of finding, the placing of the
 * targets and the photos themselves. MinigameRun starts the game and gives access to its driver,
 * its data and the check for a pass. The first test walks from a miss to the result panel, the
 * others cover geometry, an empty hunt and a pixel comparison of the two pictures.
 */
using SkiaSharp;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

public class PhotoHuntTests
{
    /// <summary>
    /// A place has one button on either picture, both with the same name, so the list holds two
    /// entries, and index 0 or 1 picks the picture to tap.
    /// </summary>
    static List<Button> Targets(GameDriver game, int k) => game.All<Button>().Where(button => button.Name == $"ANSWER_{k}").ToList();

    [Fact]
    public void Each_place_found_on_either_picture_is_marked_on_both_and_the_last_opens_the_result()
    {
        using var run = new MinigameRun("PhotoHunt");
        var game = run.Game;
        Assert.True(game.Sees("0/3"));
        run.SaveInEachShape("photohunt");

        // The sky above the left house is the same in both pictures.
        var top = game.Find("topImageButton");
        var rest = top.Position;
        game.TapAt(top.Bounds.At(new(0.5f, 0.9f)));
        Assert.Contains(game.Host.Lines, line => line.Contains("WRONG"));
        Assert.True(game.Sees("0/3"));
        // A miss shows too, for a player without sound: the picture shakes and comes to rest where it was.
        game.Wait(0.1);
        Assert.NotEqual(rest, top.Position);
        // Half a second after the miss, 0.1 + 0.4, the shake must be over.
        game.Wait(0.4);
        Assert.Equal(rest, top.Position);

        game.TapAt(Targets(game, 0)[1].Bounds.Center);
        Assert.All(Targets(game, 0), marker => Assert.Equal(1, marker.Alpha));
        Assert.True(game.Sees("1/3"));
        // The same place on the other picture: it is already found, so the count stays at 1.
        game.TapAt(Targets(game, 0)[0].Bounds.Center);
        Assert.True(game.Sees("1/3"));
        run.Save("photohunt-found");

        game.TapAt(Targets(game, 1)[0].Bounds.Center);
        game.TapAt(Targets(game, 2)[1].Bounds.Center);
        Assert.True(game.Sees("3/3"));
        // The result comes with a delay after the last find: not yet at 0.4 s, but there by 0.65
        // s.
        game.Wait(0.4);
        Assert.False(game.Sees("correctPanelRectTransform"));
        game.Wait(0.25);
        Assert.True(game.Sees("เจอครบแล้ว!"));
        run.SaveInEachShape("photohunt-result");

        game.Tap("nextButton");
        run.AssertPassed();
    }

    [Fact]
    public void A_place_sits_at_its_pixel_scaled_to_the_shown_picture()
    {
        // The 1080-pixel picture is shown 900 units wide: (230, 158) is at (191.7, -131.7) from its top left corner.
        using var run = new MinigameRun("PhotoHunt");
        var game = run.Game;
        var marker = Targets(game, 0)[0];
        Assert.Equal(900, marker.Parent!.Width, 1);
        Assert.Equal(230 * 900 / 1080f, marker.X, 2);
        // Negative because the picture's data counts y downwards from the top while the scene
        // counts it upwards.
        Assert.Equal(-158 * 900 / 1080f, marker.Y, 2);
    }

    [Fact]
    public void A_hunt_with_nothing_to_find_goes_back_to_the_story_unpassed()
    {
        // An empty list rather than a missing one: with 0 places no tap could ever complete the
        // hunt, so it must end by itself, with an error logged.
        using var run = new MinigameRun("PhotoHunt", data => data["points"] = new Newtonsoft.Json.Linq.JArray(), allowsErrors: true);
        var game = run.Game;
        run.AssertNotPassed();
    }

    [Fact]
    public void The_two_shipped_photos_differ_at_the_marked_places_and_nowhere_else()
    {
        using var run = new MinigameRun("PhotoHunt");
        var game = run.Game;
        var data = run.Data;
        using var upper = SKBitmap.Decode(SaveLoad.Load("pictures/news/flood_2011.jpg", SaveLoad.DefaultTag));
        using var lower = SKBitmap.Decode(SaveLoad.Load("pictures/news/flood_fake.jpg", SaveLoad.DefaultTag));
        // A position is the centre of its place, so half the size is taken off to get the corner.
        // A place at x 230 that is 100 wide would span 180 to 280.
        var places = data["points"]!.Select(point => SKRect.Create(
            (float)point["position"]!["x"]! - (float)point["size"]!["x"]! / 2, (float)point["position"]!["y"]! - (float)point["size"]!["y"]! / 2,
            (float)point["size"]!["x"]!, (float)point["size"]!["y"]!)).ToList();

        var found = new int[places.Count];
        // Steps of 2 both ways look at one pixel in four, which keeps the scan short; a difference
        // a single pixel wide could slip through.
        for (var y = 0; y < upper.Height; y += 2)
        {
            for (var x = 0; x < upper.Width; x += 2)
            {
                var (a, b) = (upper.GetPixel(x, y), lower.GetPixel(x, y));
                // The three channel differences are summed, and a total below 90 counts as noise
                // from image compression: 30 + 30 + 29 = 89 is passed over, 90 is a difference.
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 90) continue;
                // Gives the first place that holds the pixel, or -1 when none does, which the next
                // check turns into a failure naming the pixel.
                var place = places.FindIndex(rect => rect.Contains(x, y));
                Assert.True(place >= 0, $"the photos differ at ({x}, {y}), which no place marks");
                found[place]++;
            }
        }

        // Guards the other direction: a place must cover more than 100 differing samples, roughly
        // 400 pixels, so none marks a spot where the photos look alike.
        Assert.All(found, count => Assert.True(count > 100));
    }
}
