/*
 * Plays the settings app from a resumed save in which it is already open, through PhoneGame. The
 * test follows each change from the tapped switch to the settings slice and the device, then tries
 * both answers of the exit question.
 */
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Phone;

public class SettingsTests
{
    [Fact]
    public void The_switches_slide_with_the_settings_and_exit_asks_before_leaving_for_the_logo()
    {
        using var phone = new PhoneGame(PhoneGame.InApp(PhoneGame.Settings, PhoneGame.SettingScreen));
        var game = phone.Game;
        game.Wait(0.3);
        var switches = game.All<ToggleSwitch>();
        // The first switch is vibration and the second fast forward, as the slice check further
        // down shows.
        Assert.Equal([true, false], switches.Select(each => each.Status));
        Assert.True(game.Sees("1.0"));

        game.Tap(switches[0].Descendants().First(node => node.Name == "toggleSwitch"));
        game.Tap(switches[1].Descendants().First(node => node.Name == "toggleSwitch"));
        game.Wait(0.3);
        Assert.Equal([false, true], switches.Select(each => each.Status));
        Assert.Equal((false, true), (phone.Slice<SettingState>().vibrate, phone.Slice<SettingState>().fastForward));
        // The vibration setting must reach the device's haptics and not stop at the slice.
        Assert.False(Outside.Haptics.Enabled);
        phone.Picture("phone-settings");

        game.Tap("ออกจากเกม");
        game.Wait(0.3);
        phone.Picture("phone-settings-exit");
        game.Tap("ไม่ใช่");
        game.Wait(0.3);
        Assert.Empty(phone.Slice<PopupState>().popups);
        Assert.Equal("GamePlayScene", game.SceneName);

        game.Tap("ออกจากเกม");
        game.Tap("ออก");
        game.WaitForScene("LogoScene", 1);
    }
}
