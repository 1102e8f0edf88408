/*
 * Covers what lies over the map: day and clock, the tab bar with its badge, and the automatic
 * save. The save tests depend on game time since arrival and on whether the stack of screens is
 * empty, so their waits are chosen to fall just before or after each limit.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.TabBar;

namespace Veritale.Tests.Edition2.Shell;

public class OverlayTests
{
    [Fact]
    public void The_map_shows_day_and_clock_only_the_calendar_works_at_first_and_an_item_lights_the_bag_until_it_is_opened()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(1);
        Assert.True(game.Sees("วันที่ 1"));
        Assert.True(game.Sees("08:05"));
        Assert.True(game.CanTap("Calendar"));
        Assert.False(game.CanTap("Bag"));
        Assert.False(game.CanTap("NoteBook"));
        Assert.False(game.CanTap("Mission"));
        town.SaveScreens("map-overlays");

        town.Send(new ItemAddCommand("1"));
        game.Wait(0.5);
        town.Send(new UIPopViewControllerCommand());
        game.Wait(0.5);
        var bag = game.All<TabBarItem>().Single(item => item.TabBarName == TabBarState.Bag);
        Assert.True(game.Sees(bag.Descendants().First(node => node.Name == "badge")));
        game.Tap("Bag");
        game.Wait(0.5);
        Assert.Equal(["ItemViewController:"], town.Views);
        // The badge is expected to be inactive by now, so the search has to include hidden nodes.
        Assert.False(bag.Descendants(includeHidden: true).First(node => node.Name == "badge").Active);
    }

    [Fact]
    public void The_automatic_save_comes_six_and_a_half_seconds_after_arrival_shows_for_two_and_happens_once()
    {
        using var town = new Town();
        var game = town.Game;
        // 6.3 seconds is just short of the save at 6.5, and 0.4 more gives 6.7, just past it.
        // Another 2.1 makes 8.8, after the message ends at about 8.5.
        game.Wait(6.3);
        Assert.False(game.Sees("Auto Save!"));
        game.Wait(0.4);
        Assert.True(game.Sees("Auto Save!"));
        Assert.NotEmpty(Preferences.GetString("SaveSlotAutoInfo", ""));
        town.SaveScreens("map-auto-save");
        game.Wait(2.1);
        Assert.False(game.Sees("Auto Save!"));

        // With the key deleted, a second save would show up as a new value. Eight seconds is
        // longer than the first save's whole delay.
        Preferences.Delete("SaveSlotAutoInfo");
        town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f));
        town.Send(new UIPopViewControllerCommand());
        game.Wait(8);
        Assert.Empty(Preferences.GetString("SaveSlotAutoInfo", ""));
    }

    [Fact]
    public void A_stack_that_empties_long_after_arrival_saves_at_once()
    {
        using var town = new Town();
        var game = town.Game;
        // The open screen is put into the temporary save, so it is on the stack again after the
        // map reloads.
        town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f), new SaveTempCommand());
        game.Load(SceneNames.Map);
        Assert.Equal(["CalendarViewController:"], town.Views);
        // Well past 6.5 seconds, yet nothing is saved while a screen is open. Once the pop empties
        // the stack, the save follows within 0.1 seconds.
        game.Wait(10);
        Assert.Empty(Preferences.GetString("SaveSlotAutoInfo", ""));
        town.Send(new UIPopViewControllerCommand());
        game.Wait(0.1);
        Assert.True(game.Sees("Auto Save!"));
    }
}
