using Veritale.Scripts.App.Start;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes;

// Each opens the title movie or the shipped host; together they would crowd out the timed tests.
[Collection(Startup.Collection)]
public class VolumeUpAndIntroTests
{
    [Fact]
    public void The_bars_light_up_one_after_another_in_a_two_second_loop()
    {
        using var game = Startup.Start();
        game.Load("VolumeUpScene");
        var seen = new List<int>();
        // Samples fall at 0.25, 0.75 and so on to 4.25 s, in the middle of each half-second step,
        // so a slightly late frame still reads the right count.
        for (var second = 0.25; second < 4.5; second += 0.5)
        {
            // Waiting on the scene's clock keeps the samples from drifting, as chained half-second
            // waits would add up their overshoot.
            game.WaitUntil(() => Clock.SinceSceneLoad >= second, 1);
            seen.Add(Enumerable.Range(1, 3).Count(bar => game.Sees($"volumeBarImage{bar}")));
        }

        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3, 0], seen);
    }

    [Theory]
    [InlineData("EvaluationScene", "EvaluationScene")]
    [InlineData("", "StartScene")]
    [InlineData("NoSuchScene", "StartScene")]
    public void A_tap_even_during_the_fade_in_opens_the_chosen_scene_or_else_the_start_menu(string chosen, string opened)
    {
        using var game = Startup.Start();
        // Only the two rows that fall back to the start menu may log an error.
        game.AllowsErrors = opened != chosen;
        Preferences.SetString(StartGame.LoadFromStart, chosen);
        game.Load("VolumeUpScene");
        Assert.True(game.Sees("fadeImage"));
        game.Tap("nextButton");
        game.WaitForScene(opened, 0.3);
        if (opened != chosen) Assert.Contains(game.Host.Errors, error => error.Contains(StartGame.LoadFromStart, StringComparison.Ordinal));
    }

    [Fact]
    public void An_intro_whose_movie_is_missing_goes_straight_into_chapter_one()
    {
        using var game = Startup.Start();
        game.AllowsErrors = true;
        // The table must be replaced before the scene loads; its row keeps the name Intro, which
        // the logged error has to mention.
        SaveLoad.Save("tables/movies.json", """[{"pk": "1", "name": "Intro", "filepath": "movies/gone.mp4"}]"""u8.ToArray(), SaveLoad.DefaultTag);
        game.Load("IntroScene");
        game.WaitForScene(Startup.GamePlay, 0.2);
        Assert.Contains(game.Host.Errors, error => error.Contains("Intro", StringComparison.Ordinal));
    }

    [Fact]
    public void Skip_works_while_the_movie_is_still_being_prepared()
    {
        using var game = Startup.Start(movies: true);
        game.WaitsForBackground = false;
        game.Load("IntroScene");
        game.Tap("ข้าม");
        game.WaitForScene(Startup.GamePlay, 0.2);
    }
}
