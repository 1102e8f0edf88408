/*
 * Walks the title screen and what it leads to: new game, continue, load, the edition switch, the
 * credits and the background movie. AtTitle runs the real start-up on a fresh host and lets a test
 * plant saves on the way, before the title opens and decides which buttons to show. A slot is made
 * of two parts, a file written by SaveLoad and a summary in Preferences, and the tests vary them
 * separately.
 */
using VeritaleV2.Scripts.Utils;

namespace Veritale.Tests.Edition2.Shell;

// Timed scenes: they share the start-up scenes\' turn, so that none crowds out another.
[Collection(Veritale.Tests.Edition1.Scenes.Startup.Collection)]
public class TitleTests
{
    /// <summary>The title on a fresh install, after the start-up has fetched the content.</summary>
    static GameDriver AtTitle(ShellHost host, Action? arrange = null, bool allowsErrors = false)
    {
        var game = host.Start();
        game.AllowsErrors = allowsErrors;
        game.Load("v2_PreStartScene");
        // The start-up pauses here for the arrange step: the content has been fetched but the
        // title is not built yet, so saves planted now are seen when it opens.
        game.WaitForScene("v2_InitLibScene");
        arrange?.Invoke();
        game.WaitForScene("v2_StartScene", 20);
        // Reaching the scene is not enough. The loading sign and the first child of each
        // AutoFadeImage, its curtain, must also be out of sight before a test looks or taps.
        game.WaitUntil(() => !game.Sees("loading") && !game.All<AutoFadeImage>().Any(fade => game.Sees(fade.Children[0])), 5);
        return game;
    }

    /// <summary>
    /// Writes both halves of a slot, the game file and the summary. With either one missing the
    /// slot is not offered, as the cases in Saves show.
    /// </summary>
    static void SaveSlot(string slot, string infoKey, string summary)
    {
        SaveLoad.SaveGame(slot, "{}");
        Preferences.SetString(infoKey, summary);
    }

    [Fact]
    public void Without_saves_continue_and_load_are_hidden_and_new_game_goes_through_the_volume_card_to_the_map_on_slot_0()
    {
        using var host = new ShellHost();
        // A temporary slot left from an earlier game is planted so that the last check can show
        // that a new game removes it.
        using var game = AtTitle(host, () => Preferences.SetString(SaveLoad.TempSaveSlotKey, "3_temp"));
        Town.SaveScreens(game, "title");
        Assert.False(game.Sees("continueButton"));
        Assert.False(game.Sees("loadSaveButton"));

        game.Tap("เริ่มเกมใหม่");
        game.WaitForText("เปิดเสียงให้ดังขึ้นอีกนิด");
        game.SavePicture("edition2/volume-card");
        game.Tap("พร้อมแล้ว ไปกันเลย");
        game.WaitForScene(ShellHost.MapScene);
        Assert.Equal("0", Preferences.GetString(SaveLoad.SaveSlotKey));
        Assert.False(Preferences.Has(SaveLoad.TempSaveSlotKey));
    }

    /// <summary>
    /// Continue and the question before a new game depend on the automatic save alone, while load
    /// needs any usable slot. Slot 3 by itself therefore gives load without continue, and a new
    /// game starts without asking.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Saves => new()
    {
        // what is stored, continue shows, load shows, new game asks first
        { "an automatic save", true, true, true },
        { "only the automatic file, no summary", false, false, false },
        { "slot 3 only", false, true, false },
        { "a summary whose file has gone", false, false, false },
        { "an unreadable summary", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Continue_and_load_show_only_for_slots_with_a_file_and_a_readable_summary(string stored, bool continues, bool loads, bool asks)
    {
        const string summary = """{"slot": "1", "date": "03/03/2024 09:05:07", "team": "1", "day": "3", "score": "42"}""";
        using var host = new ShellHost();
        using var driver = AtTitle(host, () =>
        {
            // Each case leaves out or spoils a different half: the second writes a file without a
            // summary, the fourth a summary without a file, the fifth a file with a summary that
            // does not parse.
            switch (stored)
            {
                case "an automatic save": SaveSlot("save_auto", SaveLoad.SaveSlotAutoInfo, summary); break;
                case "only the automatic file, no summary": SaveLoad.SaveGame("save_auto", "{}"); break;
                case "slot 3 only": SaveSlot("3", "SaveSlot3Info", summary); break;
                case "a summary whose file has gone": Preferences.SetString(SaveLoad.SaveSlotAutoInfo, summary); break;
                case "an unreadable summary": SaveSlot("save_auto", SaveLoad.SaveSlotAutoInfo, "{not json"); break;
            }
        }, allowsErrors: stored == "an unreadable summary");
        Assert.Equal(continues, driver.Sees("continueButton"));
        Assert.Equal(loads, driver.Sees("loadSaveButton"));

        driver.Tap("เริ่มเกมใหม่");
        // Where there is no automatic save to lose, the tap leads straight to the volume card
        // instead of the question.
        if (asks)
        {
            driver.WaitForText("มีเกมที่บันทึกอัตโนมัติอยู่แล้ว\nเริ่มใหม่ตั้งแต่ต้นใช่ไหม");
            driver.SavePicture("edition2/new-game-popup");
            driver.Tap("เริ่มใหม่");
            driver.WaitForScene(ShellHost.MapScene);
        }
        else driver.WaitForText("เปิดเสียงให้ดังขึ้นอีกนิด");
    }

    [Fact]
    public void The_load_screen_pages_its_slots_keeps_the_automatic_row_and_opens_a_used_slot_on_the_map()
    {
        // The summary carries a type name, as a stored one may, and its slot is "x". The row
        // tapped below is still called number 7, so that number does not come from the summary.
        const string summary = """{"$type": "VeritaleV2.Scripts.Narrative.States.SaveState+SaveInfo, V2Assembly", "slot": "x", "date": "03/03/2024 09:05:07", "team": "2", "day": "5", "score": "42"}""";
        using var host = new ShellHost();
        using var game = AtTitle(host, () =>
        {
            SaveSlot("2", "SaveSlot2Info", summary);
            // Team 0 in slot 7 gives the second page a row that reads as having no team, where
            // slot 2 names its team.
            SaveSlot("7", "SaveSlot7Info", summary.Replace("\"team\": \"2\"", "\"team\": \"0\""));
            SaveSlot("save_auto", SaveLoad.SaveSlotAutoInfo, summary);
        });
        game.Tap("โหลดเกม");
        game.WaitForText("หน้า 1/2");
        Town.SaveScreens(game, "load-page-1");
        Assert.True(game.Sees("#ทีมออร์เลน คะแนนเสียง 42%"));
        Assert.True(game.Sees("บันทึกอัตโนมัติ"));
        Assert.False(game.Sees("ช่องที่ 7"));

        game.Tap("nextPageSaveSlotButton");
        game.WaitForText("หน้า 2/2");
        Town.SaveScreens(game, "load-page-2");
        Assert.True(game.Sees("ไม่มีทีม"));
        Assert.True(game.Sees("บันทึกอัตโนมัติ"));
        // Either way of being out of use will do on the last page: the button cannot be tapped, or
        // it is not interactable.
        Assert.False(game.CanTap("nextPageSaveSlotButton") && game.Find("nextPageSaveSlotButton") is Button { Interactable: true });

        // Slot 8 holds nothing, so a tap on it must leave the title open. The ten frames give a
        // wrong scene change time to show.
        game.Tap("slot 8");
        game.Step(10);
        Assert.Equal("v2_StartScene", game.SceneName);
        game.Tap("ช่องที่ 7");
        game.WaitForScene(ShellHost.MapScene);
        Assert.Equal("7", Preferences.GetString(SaveLoad.SaveSlotKey));
    }

    [Fact]
    public void The_edition_switch_asks_and_then_opens_edition_1s_logo()
    {
        using var host = new ShellHost();
        using var game = AtTitle(host);
        game.Tap("อื่น ๆ");
        game.Tap("สลับไปภาคแรก");
        game.Tap("ไปภาคแรก");
        // Choosing the other edition only opens this question. The scene changes after it is
        // confirmed.
        game.WaitForText("ยืนยันการสลับภาค");
        game.SavePicture("edition2/switch-confirm");
        game.Tap("ตกลง");
        game.WaitForScene(ShellHost.OtherEdition);
    }

    [Fact]
    public void The_credits_wait_a_second_then_scroll_five_times_as_fast_while_held()
    {
        // The credits' words are a resource of the shipped content.
        _ = ShippedContent.Edition1Host;
        using var host = new ShellHost();
        using var game = AtTitle(host);
        game.Load("v2_CreditScene");
        var panel = game.Root.Descendants().First(node => node.Name == "panel");
        var start = panel.Y;
        // The looks at 0.9 and 1.1 seconds lie on either side of the one-second pause. The second
        // is the starting point for measuring, so the pause is not part of the distance.
        game.Wait(0.9);
        Assert.Equal(start, panel.Y);

        game.Wait(0.2);
        var before = panel.Y;
        game.Wait(0.5);
        var free = panel.Y - before;
        game.Press(game.Root.Bounds.Center);
        // The start is read again after the press, so both distances cover half a second each.
        // Freely that is about 100 units, held about 500.
        before = panel.Y;
        game.Wait(0.5);
        var held = panel.Y - before;
        game.Release(game.Root.Bounds.Center);

        Assert.InRange(free, 90, 110);
        Assert.InRange(held / free, 4.8, 5.2);
        game.SavePicture("edition2/credits");
    }

    /// <summary>
    /// 540 by 960 is a ratio of 0.5625 and counts as tall, so the movie covers the screen. 720 by
    /// 960 is 0.75, and there the whole picture is fitted in.
    /// </summary>
    [Theory]
    [InlineData(540, 960, ImageMode.Cover)]
    [InlineData(720, 960, ImageMode.Contain)]
    public void The_title_movie_plays_from_its_stored_file_filling_a_tall_screen(int width, int height, ImageMode mode)
    {
        using var host = new ShellHost();
        host.Table("Movie", """[{"pk": "1", "name": "title", "filepath": "movies/title.mp4"}]""");
        host.List("movies/title.mp4", [0, 0, 0, 24]);
        using var game = AtTitle(host, () => { }, allowsErrors: true);
        game.Host.ScreenSize = new(width, height);
        // The title is loaded a second time because the first one opened before the screen got its
        // size.
        game.Load("v2_StartScene");
        game.WaitUntil(() => !game.Sees("loading"), 5);

        // Four bytes are no playable movie, so the checks read how the node was set up and not
        // what it draws.
        var video = game.Find<Video>();
        Assert.True(File.Exists(video.Source), video.Source);
        Assert.EndsWith(".mp4", video.Source);
        Assert.True(video.Loops);
        Assert.Equal(mode, video.Mode);
    }
}
