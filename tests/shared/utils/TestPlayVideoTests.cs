/*
 * Drives the TestPlayVideo screen by keys, with one set of video files shared by the tests. B
 * prepares the typed file and plays it once it is ready, C plays it from the start, and A runs the
 * player with no source and ends in an error.
 */
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform.Media;

namespace Veritale.Tests.Shared.Utils;

public sealed class TestPlayVideoTests(VideoFiles files) : IClassFixture<VideoFiles>
{
    [Fact]
    public void B_prepares_and_plays_the_typed_file_and_C_plays_it_at_once()
    {
        using var game = new GameDriver();
        game.Show(new TestPlayVideo());
        game.Tap("inputField");
        game.Type(files.Movie);

        game.Hit(Key.B);
        Assert.True(game.Sees("Prepare"));
        game.WaitForText("Play");
        Assert.True(game.Find<Video>() is { IsPlaying: true } video && video.Source == files.Movie);
        game.SavePicture("shared/test-play-video");

        game.Hit(Key.C);
        Assert.True(game.Sees("Play"));
        // A time near zero shows that C began the movie again instead of letting it run on.
        Assert.True(game.Find<Video>().Time < 0.1);
    }

    [Fact]
    public void A_plays_the_players_own_movie_logs_its_errors_and_leaves_the_keys_dead()
    {
        using var game = new GameDriver { AllowsErrors = true };
        game.Show(new TestPlayVideo());

        game.Hit(Key.A);
        game.Wait(0.2);
        Assert.True(game.Sees("Preparing"));
        Assert.Contains("Video error", game.Host.Errors);

        game.Tap("inputField");
        game.Type(files.Movie);
        game.Hit(Key.C);
        // The source is still null although a file was typed, so C did nothing after the error.
        Assert.Null(game.Find<Video>().Source);
    }
}
