namespace Veritale.Tests.Edition1.Scenes;

// Each opens the title movie or the shipped host; together they would crowd out the timed tests.
[Collection(Startup.Collection)]
public class LogoSceneTests
{
    const string Studio = "ภูมิใจนำเสนอ", Title = "เช็กก่อนเชื่อ คิดก่อนแชร์";

    static GameDriver Start()
    {
        var game = Startup.Start();
        game.Load("LogoScene");
        return game;
    }

    [Fact]
    public void Each_logo_holds_and_the_curtain_falls_into_the_start_up()
    {
        using var game = Start();
        game.Wait(0.5);
        Assert.True(game.Sees(Studio));
        game.SavePicture("edition1/logo");

        // The curtain's 0.2 s at each end, and two logos of 2.85 s and 2.65 s: 5.9 s in all.
        game.Wait(2.6);
        Assert.False(game.Sees(Studio));
        game.Wait(0.3);
        Assert.True(game.Sees(Title));
        game.Wait(5.8 - 3.5);
        Assert.Equal("LogoScene", game.SceneName);
        game.WaitForScene("InitLibScene", 0.2);
    }

    [Fact]
    public void A_tap_ends_the_logo_on_show_and_a_tap_on_the_last_leaves()
    {
        using var game = Start();
        game.Wait(0.5);
        game.Tap("nextButton");
        game.Wait(0.25);
        Assert.False(game.Sees(Studio));
        Assert.True(game.Sees(Title));
        game.SaveScreens("logo-title");

        game.Tap("nextButton");
        game.WaitForScene("InitLibScene", 0.3);
    }

    [Fact]
    public void A_second_tap_right_after_a_skip_is_not_taken_for_another()
    {
        using var game = Start();
        game.Wait(0.5);
        var middle = game.Root.Bounds.Center;
        game.TapAt(middle);
        game.TapAt(middle);
        game.Wait(0.5);
        Assert.True(game.Sees(Title));
        Assert.Equal("LogoScene", game.SceneName);
    }
}
