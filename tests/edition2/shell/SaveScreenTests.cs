/*
 * Plays through the save screen by tapping as a player would: choose a slot, then confirm or close
 * the question. The results are read from the SaveSlot preferences and from the screens that
 * remain open.
 */
using VeritaleV2.Scripts.Narrative.Commands;

namespace Veritale.Tests.Edition2.Shell;

public class SaveScreenTests
{
    [Fact]
    public void Saving_into_a_slot_asks_closes_both_screens_and_the_slot_then_shows_its_day_team_and_time()
    {
        using var town = new Town();
        var game = town.Game;
        town.Send(new UIPushViewControllerCommand("SaveViewController", "", 0.2f));
        game.Wait(0.5);
        Assert.True(game.Sees("หน้า 1/2"));
        town.SaveScreens("save");

        // Slot 5 is on the second of the two pages, so the page has to be turned before it can be
        // tapped.
        game.Tap("nextPageSaveSlotButton");
        game.Tap("ช่องที่ 5");
        game.Wait(0.5);
        Assert.True(game.Sees("บันทึกความคืบหน้าลงในช่องนี้ใช่ไหม"));
        town.SaveScreens("save-popup");
        game.Tap("confirmButton");
        game.Wait(0.5);

        // Confirming closes the popup and the save screen beneath it, which leaves the stack
        // empty.
        Assert.Empty(town.Views);
        Assert.Equal("5", Preferences.GetString("SaveSlot"));
        Assert.Contains("\"day\"", Preferences.GetString("SaveSlot5Info"));

        town.Send(new UIPushViewControllerCommand("SaveViewController", "", 0.2f));
        game.Wait(0.5);
        // The screen is opened afresh, so the page must be turned again to see the slot just
        // filled.
        game.Tap("nextPageSaveSlotButton");
        Assert.True(game.Sees("วันที่ 1"));
        Assert.True(game.Sees("ไม่มีทีม"));
        Assert.True(game.Sees(Clock.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        town.SaveScreens("save-used");
    }

    [Fact]
    public void Closing_the_popup_keeps_the_save_screen_and_saves_nothing()
    {
        using var town = new Town();
        var game = town.Game;
        town.Send(new UIPushViewControllerCommand("SaveViewController", "", 0.2f));
        game.Wait(0.5);
        game.Tap("ช่องที่ 2");
        game.Wait(0.5);
        game.Tap("closeButton");
        game.Wait(0.5);
        // Only the popup has gone; the one remaining child is the save screen.
        Assert.Single(game.Find("mainUIContentTransform").Children);
        Assert.False(Preferences.Has("SaveSlot2Info"));
    }
}
