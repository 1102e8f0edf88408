/*
 * Covers what happens on the map of edition 2 around the hand-over to the dialogue, the deadline
 * picture and the sparkle of a tap. Each test builds its own Town, drives it with narrative
 * commands or taps, and reads the resulting nodes, scene name and preferences.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Shell;

public class HandOverTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void A_started_event_leaves_for_the_dialogue_once_fading_out_unless_the_map_has_only_just_opened(double after, bool fades)
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(after);
        // Taken while the map is still loaded, so that its alpha can be read during the fade.
        var curtain = game.Find<AutoFadeImage>().Children[0];
        town.Send(new EventActiveCommand("10"), new EventPlayCommand("10"));
        // Checked without advancing any frames: after 1 second on the map the dialogue is already
        // there, after 5 seconds the map is still fading.
        Assert.Equal(fades ? SceneNames.Map : SceneNames.Dialogue, game.SceneName);
        if (fades)
        {
            Assert.InRange(curtain.Alpha, 0.01, 0.99);
            // A command sent in the middle of the fade must not stop the scene change.
            town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0));
            game.WaitForScene(SceneNames.Dialogue, 1);
        }

        Assert.NotEmpty(Preferences.GetString("TempSlot", ""));
    }

    [Fact]
    public void The_deadline_countdown_shows_the_picture_for_the_days_left_and_hides_without_a_deadline()
    {
        using var town = new Town(new() { ["Images"] = """[{"pk": "1", "name": "notification_0day_countdown_image", "filepath": "countdown0.png"}]""" });
        var game = town.Game;
        // Stored under the very path that the Images row names, so the countdown can load it
        // without a host.
        using (var picture = Sprite.Render(new(100, 100), canvas => canvas.Clear(new Color(0xD63B30).ToSkia()))) SaveLoad.Save("countdown0.png", picture.ToPng(), SaveLoad.DefaultTag);
        Assert.False(game.Sees("deathLineImage"));
        town.Send(new DeathDateCommand(1, 0));
        game.Step();
        var countdown = (Image)game.Find("deathLineImage");
        Assert.NotNull(countdown.Sprite);
    }

    [Fact]
    public void Taps_sparkle_except_on_buttons_with_a_burst_of_their_own_and_while_time_nearly_stands_still()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(1);
        var sparks = game.Find<TouchEffect>();
        game.TapAt(new(300, 600));
        Assert.Single(sparks.Children);
        game.Wait(1);
        Assert.Empty(sparks.Children);

        game.Show(new Button { Name = "Like Button", Place = Place.Center(120, 120) });
        game.Tap("Like Button");
        // Proves that the tap reached the button, so the missing spark is not just a tap that went
        // astray.
        Assert.Equal("Like Button", Input.Selected?.Name);
        Assert.Empty(sparks.Children);

        Clock.Scale = 0.01f;
        game.TapAt(new(300, 600));
        Assert.Empty(sparks.Children);
        Clock.Scale = 1;
    }
}
