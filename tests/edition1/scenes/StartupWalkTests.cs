using Veritale.Scripts.App.Start;

namespace Veritale.Tests.Edition1.Scenes;

/// <summary>What a player sees from the logo into play, with the content that ships with the game and no settings.</summary>
// Each opens the title movie or the shipped host; together they would crowd out the timed tests.
[Collection(Startup.Collection)]
public class StartupWalkTests
{
    [Fact]
    public void From_the_logo_through_the_menu_and_the_volume_card_into_the_pre_test()
    {
        using var game = Startup.Start(movies: true);
        game.Load("LogoScene");
        game.Tap("nextButton");
        game.Wait(0.3);
        game.Tap("nextButton");

        // The services start and the shipped content is found current: no prompt, no panel.
        game.WaitForScene("StartScene", 10);
        game.WaitUntil(() => !game.Sees("fadeFrontBgImage"), 5);
        Assert.True(game.Sees("เริ่มเกมใหม่"));
        Assert.False(game.Sees("เล่นต่อ"));
        Assert.True(game.Sees("เวอร์ชัน 1.0"));
        Assert.True(game.Find<Video>().IsPlaying);
        game.SaveScreens("start-menu");

        game.Tap("เลือกบท");
        Assert.True(game.Sees("น้ำท่วมที่ไม่ได้ท่วม"));
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "???"));
        Assert.False(game.CanTap("chapter2"));
        game.SaveScreens("start-chapters");
        game.Tap("chapterBackToMainMenButton");

        game.Tap("ตั้งค่า");
        Assert.True(game.Sees("ลบข้อมูลการเล่น"));
        game.SaveScreens("start-settings");
        game.Tap("settingBackToMainMenButton");

        game.Tap("เริ่มเกมใหม่");
        game.WaitForScene("VolumeUpScene");
        game.Wait(1.8);
        game.SaveScreens("volume-card");
        game.Tap("nextButton");
        game.WaitForScene(Startup.Evaluation);
        Assert.Equal(("chapter", "1", Startup.Evaluation), Roads());
    }

    [Fact]
    public void After_the_pre_test_a_new_game_plays_the_intro_whose_end_or_skip_leads_into_chapter_one()
    {
        using var game = Startup.AtStartMenu(movies: true);
        Preferences.SetInt(StartGame.PlayPretest, 1);
        game.Tap("เริ่มเกมใหม่");
        game.WaitForScene("VolumeUpScene");
        game.Tap("nextButton");
        game.WaitForScene("IntroScene");
        var movie = game.Find<Video>();
        game.WaitUntil(() => movie.IsPlaying, 5);

        // On to its moments, rather than decoding every picture between.
        movie.Time = 8;
        game.Wait(0.2);
        game.SaveScreens("intro");
        movie.Time = movie.Length - 0.5;
        game.WaitForScene(Startup.GamePlay, 1);

        game.Load("IntroScene");
        game.Tap("ข้าม");
        game.WaitForScene(Startup.GamePlay, 0.5);
    }

    static (string, string, string) Roads() => (
        Preferences.GetString(StartGame.LoadSaveType), Preferences.GetString(StartGame.LoadSaveTypeData), Preferences.GetString(StartGame.LoadFromStart));
}
