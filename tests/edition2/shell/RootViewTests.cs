/*
 * Checks the stack of screens over the map: how views move, which of them show and when input is
 * locked. Commands change the stack at once, while the views follow over the given duration, so
 * the tests look both right after a command and after a wait slightly longer than the animation.
 * town.Views lists the stack from bottom to top as name and argument, and the children of
 * mainUIContentTransform are the matching nodes. The last test covers play time.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.PlayTime;

namespace Veritale.Tests.Edition2.Shell;

public class RootViewTests
{
    [Fact]
    public void The_map_opens_under_an_empty_stack_and_a_screen_rises_over_it_and_sinks_away()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(1);
        Assert.True(game.Sees("MapViewController"));
        Assert.False(town.IsLocked);

        town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f));
        // Input is locked as soon as the push is sent, and is free again once the 0.2 second slide
        // is over.
        Assert.True(town.IsLocked);
        var calendar = game.Find("mainUIContentTransform").Children[0];
        // Y grows upwards here, so a negative value lies below the final place at 0.
        Assert.True(calendar.Y < 0, "the screen starts below its place");
        game.Wait(0.25);
        Assert.Equal(0, calendar.Y);
        Assert.False(town.IsLocked);
        Assert.Equal(["CalendarViewController:"], town.Views);

        town.Send(new UIPopViewControllerCommand());
        game.Wait(0.25);
        Assert.Empty(town.Views);
        Assert.False(town.IsLocked);
    }

    [Fact]
    public void Closing_a_screen_that_the_game_has_no_template_for_gives_the_input_back()
    {
        using var town = new Town();
        var game = town.Game;
        game.AllowsErrors = true;
        town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f));
        game.Wait(0.3);
        town.Send(new UIPushViewControllerCommand("NoSuchViewController", "", 0.2f));
        game.Wait(0.3);
        Assert.Contains(game.Host.Errors, line => line.Contains("NoSuchViewController", StringComparison.Ordinal));
        // No view can be built, so no animation would end the lock; it must be released all the
        // same.
        Assert.False(town.IsLocked);

        town.Send(new UIPopViewControllerCommand());
        game.Wait(0.3);
        Assert.False(town.IsLocked);
        // The unknown screen did take a place on the stack, so the pop removes that entry and
        // leaves the calendar.
        Assert.Equal(["CalendarViewController:"], town.Views);
    }

    [Fact]
    public void The_end_of_a_day_puts_the_room_under_the_open_screen_and_spawns_each_entry_once()
    {
        using var town = new Town();
        var game = town.Game;
        town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f));
        game.Wait(0.3);
        town.Send(new EndDayCommand());
        game.Wait(0.3);
        // The room goes in at the bottom, beneath the calendar that was already open.
        Assert.Equal(["RoomViewController:", "CalendarViewController:"], town.Views);
        Assert.False(town.IsLocked);
        var (room, calendar) = (game.Find("mainUIContentTransform").Children[0], game.Find("mainUIContentTransform").Children[1]);
        // The covered room is transparent and the calendar on top is opaque. With two views open,
        // the map is hidden as well.
        Assert.Equal((0f, 1f), (room.Alpha, calendar.Alpha));
        Assert.Equal(0, town.Home.Alpha);
    }

    [Fact]
    public void Later_screens_slide_in_from_the_right_the_top_view_alone_shows_but_a_capture_keeps_the_one_below_and_one_view_keeps_the_map()
    {
        using var town = new Town();
        var game = town.Game;
        town.Send(new UIPushViewControllerCommand("SettingViewController", "a", 0.2f));
        game.Wait(0.3);
        // A single open view leaves the map visible behind it.
        Assert.Equal(1, town.Home.Alpha);

        town.Send(new UIPushViewControllerCommand("ItemViewController", "b", 0.2f), new UIPushViewControllerCommand("AppCapturePictureViewController", "c", 0.2f));
        // Two frames are enough to catch both new views on their way in. The first view is already
        // at rest, so it is skipped below.
        game.Step(2);
        var views = game.Find("mainUIContentTransform").Children;
        Assert.All(views.Skip(1), view => Assert.True(view.X > 0 && view.Y == 0, "each slides in from the right"));
        game.Wait(0.3);
        // The settings are hidden, but the item view stays visible because the screen above it is
        // a capture.
        Assert.Equal([0f, 1f, 1f], views.Select(view => view.Alpha));
        Assert.Equal(0, town.Home.Alpha);
        Assert.Equal(["SettingViewController:a", "ItemViewController:b", "AppCapturePictureViewController:c"], town.Views);

        town.Send(new UIPopViewControllerCommand());
        game.Wait(0.3);
        // The same list now holds two views: with the capture gone, the item view is the top one
        // and still shows.
        Assert.Equal([0f, 1f], views.Select(view => view.Alpha));
    }

    [Fact]
    public void While_a_story_event_is_current_pushes_change_nothing_on_screen()
    {
        using var town = new Town();
        var game = town.Game;
        game.Wait(4);
        town.Send(new EventActiveCommand("11"), new EventPlayCommand("11"));
        town.Send(new UIPushViewControllerCommand("CalendarViewController", "", 0.2f));
        Assert.Empty(town.Views);
    }

    [Fact]
    public void Play_time_counts_scaled_seconds_and_reports_them_once()
    {
        using var town = new Town();
        var game = town.Game;
        // Brings the stored total up to date first, so the difference below covers only the waits
        // in this test.
        town.Send(new UpdatePlaytimeCommand());
        var before = town.Get<StatisticState>().playtime;
        game.Wait(2);
        Clock.Scale = 0.01f;
        game.Wait(1);
        Clock.Scale = 1;
        town.Send(new UpdatePlaytimeCommand(), new UpdatePlaytimeCommand());
        // 2 seconds at full speed and 1 second at 0.01 make about 2.01, with a little room for
        // extra frames. Had the second update reported the same time again, the result would be
        // near 4.02.
        Assert.InRange(town.Get<StatisticState>().playtime - before, 2.0, 2.06);
        Assert.NotNull(game.Find<PlayTimeViewController>());
    }
}
