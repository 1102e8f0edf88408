/*
 * Covers the start menu: the ways into play, chapter locks, the settings that delete saves or
 * downloads, the switch of edition, and a menu whose movie or manifest is not as expected. Tests
 * store progress, saves or tables after the game starts and before StartScene loads, then tap as a
 * player would. The menu passes its choice on through three StartGame preferences, which Read
 * fetches for the assertions. Alerts are answered by the host, through AlertAnswer.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.App.Start;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes;

// Each opens the title movie or the shipped host; together they would crowd out the timed tests.
[Collection(Startup.Collection)]
public class StartMenuTests
{
    /// <summary>
    /// The actions run once the menu is up. The second row sets the pre-test flag just before its
    /// tap, so the menu has to read the flag when the choice is made and not when it loads.
    /// </summary>
    public static TheoryData<string, Action<GameDriver>, string, string, string> Roads => new()
    {
        { "a new game before the pre-test", game => game.Tap("เริ่มเกมใหม่"), "chapter", "1", "EvaluationScene" },
        { "a new game after it", game => { Preferences.SetInt(StartGame.PlayPretest, 1); game.Tap("เริ่มเกมใหม่"); }, "chapter", "1", "IntroScene" },
        { "chapter one", game => { game.Tap("เลือกบท"); game.Tap("chapter1"); }, "chapter", "1", "EvaluationScene" },
        { "an opened chapter", game => { game.Tap("เลือกบท"); game.Tap("chapter2"); }, "chapter", "2", "GamePlayScene" },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_way_into_play_leaves_what_the_story_reads_and_passes_the_volume_card(
        string _, Action<GameDriver> choose, string type, string chapter, string next)
    {
        using var game = Startup.Start();
        // Opens chapter two, which the last row needs; the other rows are unaffected.
        Passed("1");
        game.Load("StartScene");
        choose(game);
        game.WaitForScene("VolumeUpScene");
        Assert.Equal((type, chapter, next), (Read(StartGame.LoadSaveType), Read(StartGame.LoadSaveTypeData), Read(StartGame.LoadFromStart)));
    }

    [Fact]
    public void A_quick_save_offers_resume_in_place_of_a_new_game_and_deleting_the_saves_asks_and_brings_it_back()
    {
        using var game = Startup.Start();
        SaveLoad.QuickSave("{}");
        Preferences.SetInt(StartGame.PlayPretest, 1);
        // A chapter left over from earlier play. The new game at the end must replace it with "1".
        Preferences.SetString(StartGame.LoadSaveTypeData, "2");
        game.Load("StartScene");
        game.WaitForText("เล่นต่อ");
        Assert.False(game.Sees("เริ่มเกมใหม่"));

        game.Tap("ตั้งค่า");
        // The answer is set before the tap that raises the alert. Answer 1 leaves the save in
        // place, and answer 0 further down deletes it.
        game.Host.AlertAnswer = 1;
        game.Tap("deleteSaveButton");
        Assert.Equal(["ลบข้อมูลการเล่น?"], game.Host.AlertTitles);
        Assert.Equal("StartScene", game.SceneName);
        Assert.NotEmpty(SaveLoad.QuickLoad());

        game.Host.AlertAnswer = 0;
        game.Tap("deleteSaveButton");
        game.Step(2);
        game.WaitForText("เริ่มเกมใหม่");
        Assert.Empty(SaveLoad.QuickLoad());
        // Deleting the saves does not make the player sit the pre-test again.
        Assert.Equal(1, Preferences.GetInt(StartGame.PlayPretest));

        game.Tap("เริ่มเกมใหม่");
        game.WaitForScene("VolumeUpScene");
        Assert.Equal(("chapter", "1"), (Read(StartGame.LoadSaveType), Read(StartGame.LoadSaveTypeData)));
    }

    [Fact]
    public void Resume_continues_the_quick_save()
    {
        using var game = Startup.Start();
        SaveLoad.QuickSave("{}");
        game.Load("StartScene");
        game.Tap("เล่นต่อ");
        game.WaitForScene("VolumeUpScene");
        Assert.Equal(("resume", "GamePlayScene"), (Read(StartGame.LoadSaveType), Read(StartGame.LoadFromStart)));
    }

    [Fact]
    public void A_chapter_opens_once_the_one_before_it_is_passed_and_a_locked_one_cannot_be_pressed()
    {
        using var game = Startup.Start();
        Passed("1");
        game.Load("StartScene");
        game.Tap("เลือกบท");
        Assert.True(game.Sees("เงินงอกของคุณยาย"));
        Assert.False(game.Sees("คลิปสิบวินาที"));
        // Chapter three is next in line: its card is there but cannot be pressed and its name is
        // hidden, while chapter four is not shown at all.
        Assert.False(game.CanTap("chapter3"));
        Assert.True(game.Find("chapter3").Active);
        Assert.False(game.Sees("chapter4"));
    }

    [Fact]
    public void Clearing_the_downloads_asks_first_and_then_checks_the_content_again()
    {
        using var game = Startup.AtStartMenu();
        // Three bytes under a content name are enough to show that clearing removes stored files.
        SaveLoad.Save("self_photo", [1, 2, 3], SaveLoad.DefaultTag);
        game.Tap("ตั้งค่า");
        game.Tap("clearCacheButton");
        game.WaitForScene("PreloadDataScene");
        Assert.Equal(["ล้างข้อมูลที่ดาวน์โหลด?"], game.Host.AlertTitles);
        Assert.Null(SaveLoad.Load("self_photo", SaveLoad.DefaultTag));
        game.WaitForScene("StartScene");
    }

    [Fact]
    public void The_switch_opens_the_other_edition_and_only_the_first_of_two_quick_taps_is_taken()
    {
        using var game = Startup.AtStartMenu();
        game.Tap("changeGameButton");
        game.WaitForScene(Startup.OtherEdition);

        game.Load("StartScene");
        // Waits for the opening fade to clear, so that the first tap reaches the button.
        game.WaitUntil(() => !game.Sees("fadeFrontBgImage"), 5);
        // The button itself is kept, so that the second press can call Click at once, with no
        // search for it in a scene that may be leaving.
        var newGame = (Button)game.Find("newGameButton");
        game.Tap(newGame);
        newGame.Click();
        game.WaitForScene("VolumeUpScene");
        // A single logged new_game proves that the second press was ignored; the scene change
        // alone would not.
        Assert.Single(game.Host.Lines, line => line.StartsWith("analytics: new_game", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_its_movie_the_menu_still_comes_up_over_its_still_backdrop()
    {
        using var game = Startup.Start();
        game.AllowsErrors = true;
        // An empty table leaves the movie without an entry. StartScene is loaded directly, since
        // the download scene deletes stale stored copies of shipped files and could remove this
        // one.
        SaveLoad.Save("tables/movies.json", "[]"u8.ToArray(), SaveLoad.DefaultTag);
        game.Load("StartScene");
        game.WaitUntil(() => !game.Sees("fadeFrontBgImage"), 2);
        Assert.Contains(game.Host.Errors, error => error.Contains("start_game", StringComparison.Ordinal));
        game.Tap("เริ่มเกมใหม่");
        game.WaitForScene("VolumeUpScene");
    }

    [Fact]
    public void In_a_debug_build_choosing_chapters_with_space_held_opens_them_all()
    {
        using var game = Startup.Start(settings => settings with { IsDebugBuild = true });
        game.Load("StartScene");
        // Space must be down when the chapter button is tapped. It is let go before the second
        // tap, which then opens the chapter list in the ordinary way.
        game.Hold(Key.Space);
        game.Tap("เลือกบท");
        game.LetGo(Key.Space);
        game.Step(3);
        game.Tap("เลือกบท");
        game.WaitForText("คลิปสิบวินาที");
        // The unlocking is saved as progress, so a freshly loaded Experience has to know of it.
        Assert.True(Experience.Load().IsPassChapter("5"));
    }

    [Fact]
    public void A_manifest_with_more_chapters_than_the_menu_holds_is_logged_and_the_first_ones_still_play()
    {
        using var game = Startup.Start();
        game.AllowsErrors = true;
        var manifest = JObject.Parse(SaveLoad.LoadString("VeritaleManifest", SaveLoad.DefaultTag));
        // Replaces the chapters and keeps the rest of the stored manifest. Six are listed, one
        // more than the last card checked below, chapter5.
        manifest["chapters"] = new JArray(Enumerable.Range(1, 6).Select(pk => new JObject { ["pk"] = $"{pk}", ["num"] = $"{pk}", ["name"] = $"บท {pk}" }));
        SaveLoad.Save("VeritaleManifest", Encoding.UTF8.GetBytes(manifest.ToString()), SaveLoad.DefaultTag);

        game.Load("StartScene");
        game.Tap("เลือกบท");
        Assert.Contains(game.Host.Errors, error => error.Contains("6 chapters", StringComparison.Ordinal));
        Assert.True(game.Sees("chapter5"));
        game.Tap("chapter1");
        game.WaitForScene("VolumeUpScene");
    }

    static string Read(string key) => Preferences.GetString(key);

    /// <summary>
    /// Builds on a new Experience and not on the stored one, so the progress it saves holds just
    /// the given chapter. Call it before loading the menu.
    /// </summary>
    static void Passed(string chapter)
    {
        var experience = new Experience();
        experience.PassChapter(chapter);
        experience.Save();
    }
}
