using VeritaleV2.Scripts.Narrative.Commands;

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
        Assert.True(town.IsLocked);
        var calendar = game.Find("mainUIContentTransform").Children[0];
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
}
