/*
 * Takes the player home and checks the room: its evening and morning looks, the night that saves
 * the game, and the way back to the town. GoHome opens the room through the map's own sheet, while
 * the slot test pushes the controller directly to look at one time of day. The day change is a
 * screen of its own over the room, so the tests follow it by reading World.Stack at moments before
 * and after it should close.
 */
using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.World;

public class RoomTests
{
    /// <summary>Home through the sheet, as a player goes.</summary>
    static void GoHome(World world)
    {
        // Event 900 is the record that World.Tables puts at บ้าน. Activating it gives the place
        // something to offer, and its name, กลับบ้าน, is the text tapped last.
        world.Send(new EventActiveCommand("900"));
        world.ScrollTo("บ้าน");
        world.Game.Tap("บ้าน");
        world.Game.Wait(0.4);
        world.Game.Tap("กลับบ้าน");
        world.Game.Wait(0.4);
    }

    [Fact]
    public void A_tap_on_the_room_opens_no_place_of_the_town_that_lies_under_it()
    {
        using var world = new World();
        var game = world.Game;
        GoHome(world);
        // Once the evening's time card has gone, the room alone lies over the town.
        game.Wait(4);
        // The home's map view keeps its bounds while the room covers it. TapAt aims at that point
        // of the screen rather than at a node, so whatever lies on top receives the tap.
        var home = game.Find<MapViewController>().mapItems.Single(view => view.Location?.Name == "บ้าน");
        game.TapAt(home.Bounds.Center);
        game.Wait(0.5);
        Assert.Equal(["RoomViewController"], world.Stack);
    }

    [Fact]
    public void Sleeping_turns_the_day_over_saves_automatically_and_the_morning_leads_to_school()
    {
        using var world = new World();
        var game = world.Game;
        GoHome(world);
        Assert.True(game.Sees("night") && game.Sees("bgNight"));
        Assert.False(game.Sees("morning"));
        world.SaveScreens("room-evening");

        // At every window shape the room's buttons stand in the middle of its card, within its padding.
        foreach (var (_, size) in GameDriver.Shapes)
        {
            game.Host.ScreenSize = size;
            // One frame has to pass before the bounds belong to the new window size.
            game.Step();
            var card = game.Find("panel").Bounds;
            foreach (var (left, right) in new[] { ("sleepButton", "sleepButton"), ("saveButton", "loadButton") })
            {
                // Measures the gap on each side of a row: with a card from 20 to 520 and buttons
                // from 60 to 480, both gaps are 40. The sleep button is a row by itself, so it is
                // both the left and the right end. A difference below 1 is allowed for rounding.
                var (start, end) = (game.Find(left).Bounds.Left - card.Left, card.Right - game.Find(right).Bounds.Right);
                Assert.True(Math.Abs(start - end) < 1 && start >= VeritaleV2.Scripts.Theme.Gutter, $"{left} to {right} stand {start} and {end} from the card's sides in {size}");
            }
        }

        game.Tap("เข้านอน");
        // No wait stands between the tap and these checks: the day change, the new time and the
        // automatic save must all be there as soon as the tap is done.
        Assert.Equal(["RoomViewController", "DayAnimateChangeViewController"], world.Stack);
        Assert.Equal(0, world.Get<DateTimeState>().time);
        Assert.Equal("1", ((Label)game.Find("startDay")).Text);
        Assert.Equal("Auto Save!", PercentText(game));
        Assert.True(Preferences.Has("SaveSlotAutoInfo"));
        // The card shows the old day first. By 1.5 seconds the new number has replaced it, and by
        // 3.2 seconds the card has closed and the room shows the morning.
        game.Wait(1.5);
        Assert.Equal("2", ((Label)game.Find("toDay")).Text);
        Assert.False(game.Sees("startDay"));
        world.SaveScreens("room-day-change");
        game.Wait(1.7);
        Assert.Equal("", PercentText(game));
        Assert.Equal(["RoomViewController"], world.Stack);
        Assert.True(game.Sees("morning"));
        world.SaveScreens("room-morning");

        game.Tap("ไปโรงเรียน");
        game.Wait(0.6);
        // Leaving takes time: at 0.6 seconds the room is still in the stack, and at 1.8 seconds it
        // must be gone.
        Assert.Equal(["RoomViewController"], world.Stack);
        game.Wait(1.2);
        Assert.Empty(world.Stack);
        // The places in World.Tables count from 1, so 0 means that the player is at none of them.
        Assert.Equal(0, world.Get<PlayerLocationState>().location);

        // The bare map runs its rumours again.
        world.Send(new WhisperAddListCommand("1_2_3"));
        game.Wait(2.2);
        Assert.NotEmpty(game.Find<MapViewController>().whisperItemViews);
    }

    [Fact]
    public void The_day_change_closes_only_itself_even_when_the_story_opened_a_screen_over_it()
    {
        using var world = new World();
        var game = world.Game;
        GoHome(world);
        game.Tap("เข้านอน");
        world.Send(new UIPushViewControllerCommand("SaveViewController", "SaveViewController", 0));
        // This is longer than the 3.2 seconds in which the day change closes when nothing lies
        // over it. It is still in the stack here, under the save screen, and goes only after that
        // screen is popped.
        game.Wait(3.5);
        Assert.Equal(["RoomViewController", "DayAnimateChangeViewController", "SaveViewController"], world.Stack);
        world.SaveScreens("room-save");
        world.Send(new UIPopViewControllerCommand());
        game.Wait(0.5);
        Assert.Equal(["RoomViewController"], world.Stack);
    }

    /// <summary>
    /// Slots count from 0, so the sixth is slot 5. Slot 4 checks the last one before the change.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void The_room_looks_like_evening_from_the_sixth_slot(int slot, bool evening)
    {
        using var world = new World();
        world.Send(new TimeChangeCommand(slot, false), new UIPushViewControllerCommand("RoomViewController", "", 0));
        world.Game.Wait(0.3);
        Assert.Equal(evening, world.Game.Sees("night"));
        Assert.Equal(!evening, world.Game.Sees("morning"));
    }

    /// <summary>
    /// Hidden nodes are searched too, so the text can still be read, as an empty string, once the
    /// view has been cleared.
    /// </summary>
    static string PercentText(GameDriver game) => game.Find<PercentDownloadView>().Descendants(includeHidden: true).OfType<Label>().First().Text;
}
