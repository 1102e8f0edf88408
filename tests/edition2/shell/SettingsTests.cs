/*
 * Checks the settings screen: its switches write preferences that outlive the screen, and its exit
 * button leads back to the start-up scene after a question. Both tests ask Town for the real
 * screen and open it with a push command.
 */
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.Shell;

public class SettingsTests
{
    const string Settings = "SettingViewController";

    [Fact]
    public void The_three_switches_start_off_are_remembered_and_the_version_shows()
    {
        using var town = new Town(real: [Settings]);
        var game = town.Game;
        town.Send(new UIPushViewControllerCommand(Settings, "", 0.2f));
        game.Wait(0.5);
        Assert.All(new[] { "speedToggle", "vibrateToggle", "autoToggle" }, name => Assert.False(((Toggle)game.Find(name)).IsOn));
        Assert.True(game.Sees(AppInfo.Version));
        town.SaveScreens("settings");

        game.Tap("autoToggle");
        game.Tap("speedToggle");
        // Auto and speed were tapped and read 1; vibrate was never touched and reads 0.
        Assert.Equal((1, 1, 0), (Preferences.GetInt("auto-next"), Preferences.GetInt("fast"), Preferences.GetInt("vibrate")));

        game.Tap("speedToggle");
        // Reloading the map builds the screen anew, so the switches can only get their state from
        // the preferences.
        game.Load(SceneNames.Map);
        town.Send(new UIPushViewControllerCommand(Settings, "", 0.2f));
        game.Wait(0.5);
        Assert.True(((Toggle)game.Find("autoToggle")).IsOn);
        Assert.False(((Toggle)game.Find("speedToggle")).IsOn);
        Assert.Equal(0, Preferences.GetInt("fast"));
    }

    [Fact]
    public void Exit_asks_first_then_fades_and_runs_the_start_up_again()
    {
        using var town = new Town(real: [Settings]);
        var game = town.Game;
        town.Send(new UIPushViewControllerCommand(Settings, "", 0.2f));
        game.Wait(0.5);

        game.Tap("exitGameButton");
        Assert.True(game.Sees("exitGamePopup"));
        town.SaveScreens("settings-exit");
        game.Tap("popupCancelExitGameButton");
        Assert.False(game.Sees("exitGamePopup"));

        game.Tap("exitGameButton");
        game.Tap("popupExitGameButton");
        game.Wait(1);
        // One second after confirming, the map is still there while it fades; the start-up scene
        // must follow within one more second.
        Assert.Equal(SceneNames.Map, game.SceneName);
        game.WaitForScene(SceneNames.PreStart, 1);
    }
}
