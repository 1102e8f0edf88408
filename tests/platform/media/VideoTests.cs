/*
 * Checks Video with real movies: preparing, playing with sound, pausing, looping, seeking,
 * failures and the end of its decoder processes. VideoFiles makes the movies once for the class;
 * Start then builds a game, a shown Video and a list that notes Ended and Failed, and the calling
 * test has to dispose the game. game.Wait moves the movie's time, and since Movie is red before
 * 0.5 s and blue after, Colour tells which half is on screen. Decoders looks through /proc, so the
 * tests need Linux as well as ffmpeg.
 */
using SkiaSharp;

namespace Veritale.Tests.Platform.Media;

public sealed class VideoFiles : IDisposable
{
    readonly MediaFiles files = new();

    public VideoFiles()
    {
        // Half a second of red, then half a second of blue, with a tone under both.
        Movie = files.Make("intro.mp4",
            "-f", "lavfi", "-i", "color=red:s=64x48:r=10:d=0.5[a];color=blue:s=64x48:r=10:d=0.5[b];[a][b]concat=n=2:v=1:a=0[out0]",
            "-f", "lavfi", "-i", "sine=frequency=440:duration=1", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest");
        // ffmpeg by default writes the moov index of an mp4 last, so the first 2000 bytes lack it
        // and the file cannot be opened.
        Damaged = files.Truncated(Movie, 2000);
        Long = files.Make("long.mp4", "-f", "lavfi", "-i", "testsrc=s=320x240:r=25:d=20", "-c:v", "libx264", "-pix_fmt", "yuv420p");
    }

    public string Folder => files.Folder;
    public string Movie { get; }
    public string Damaged { get; }

    /// <summary>Long enough that its decoder is still at work while the test looks.</summary>
    public string Long { get; }

    public void Dispose() => files.Dispose();
}

public sealed class VideoTests(VideoFiles files) : IClassFixture<VideoFiles>
{
    readonly ManualAudioDevice device = new();

    (GameDriver Game, Video Video, List<string> Events) Start(string? movie = null, Func<Settings, Settings>? configure = null)
    {
        var game = new GameDriver(configure: configure);
        game.Host.Audio = device;
        var video = game.Show(new Video { Source = movie ?? files.Movie });
        var events = new List<string>();
        // Both handlers are in place before a test calls Prepare or Play, so no event is missed.
        video.Ended += () => events.Add("ended");
        video.Failed += message => events.Add("failed: " + message);
        return (game, video, events);
    }

    [Fact]
    public void A_prepared_movie_plays_its_pictures_and_sound_by_the_clock_to_its_end()
    {
        var (game, video, events) = Start();
        using var _ = game;
        video.Prepare();
        // Prepare only starts the work; its result shows after the next step.
        Assert.False(video.IsPrepared);
        game.Step();
        Assert.True(video.IsPrepared);
        Assert.Equal(new Vector2(64, 48), video.PixelSize);
        Assert.Equal(1, video.Length, 0.05);
        Assert.Equal(SKColors.Red, Colour(video));
        Assert.True(video.Sprite!.IsFleeting);

        video.Play();
        game.Wait(0.4);
        Assert.Equal(SKColors.Red, Colour(video));
        // Only a low bound, as AAC changes the tone a little from its 0.125 / √2 = 0.088.
        Assert.True(MediaFiles.Loudness(device.Pull(0.2)) > 0.05f);
        game.Wait(0.2);
        Assert.Equal(0.6, video.Time, 0.01);
        // 0.4 + 0.2 = 0.6 s lies in the blue half. The 0.5 s waited below pass the end at 1 s,
        // where the last picture stays up.
        Assert.Equal(SKColors.Blue, Colour(video));
        Assert.Empty(events);

        game.Wait(0.5);
        Assert.Equal(["ended"], events);
        Assert.False(video.IsPlaying);
        Assert.Equal(SKColors.Blue, Colour(video));
    }

    [Fact]
    public void Pause_freezes_time_and_stop_goes_back_to_the_start_keeping_the_picture_without_an_end()
    {
        var (game, video, events) = Start();
        using var _ = game;
        video.IsMuted = true;
        // Play without a Prepare before it prepares the movie by itself.
        video.Play();
        game.Wait(0.7);
        Assert.True(video is { IsPrepared: true, IsPlaying: true });
        Assert.Equal(0, MediaFiles.Loudness(device.Pull(0.1)));

        video.Pause();
        var pausedAt = video.Time;
        game.Wait(0.5);
        Assert.Equal(pausedAt, video.Time);
        video.Play();
        game.Wait(0.1);
        Assert.Equal(pausedAt + 0.1, video.Time, 0.01);

        // Stop gives up the prepared movie and sets the time to 0, but leaves the last picture,
        // blue from about 0.8 s, in the sprite. It raises no Ended, and the next Play has to
        // prepare again.
        video.Stop();
        game.Wait(1);
        Assert.Equal(0, video.Time);
        Assert.False(video.IsPrepared || video.IsPlaying);
        Assert.Equal(SKColors.Blue, Colour(video));
        Assert.Empty(events);

        video.Play();
        game.Wait(0.2);
        Assert.Equal(SKColors.Red, Colour(video));
    }

    [Fact]
    public void A_looped_movie_tells_of_each_end_and_plays_on_and_a_finished_one_plays_again_from_the_start()
    {
        var (game, video, events) = Start();
        using var _ = game;
        video.Loops = true;
        video.Play();
        game.Wait(2.3);
        // 2.3 s cover the ends at 1 s and 2 s and stop 0.3 s into the third round, which is red.
        // With Loops off, another second brings the third and last end.
        Assert.Equal(["ended", "ended"], events);
        Assert.True(video.IsPlaying);
        Assert.Equal(SKColors.Red, Colour(video));

        video.Loops = false;
        game.Wait(1);
        Assert.Equal(3, events.Count);
        video.Time = 0;
        video.Play();
        game.Wait(0.2);
        Assert.True(video.IsPlaying);
        Assert.Equal(SKColors.Red, Colour(video));
    }

    [Fact]
    public void Setting_the_time_moves_the_picture_there_also_while_the_movie_is_being_prepared()
    {
        var (game, video, _) = Start();
        using var __ = game;
        video.Prepare();
        // Set before the movie is ready, the time has to be kept and applied once it is: 0.7 s is
        // blue, while a forgotten value would show red.
        video.Time = 0.7;
        game.Step(2);
        Assert.Equal(SKColors.Blue, Colour(video));

        video.Time = 0.2;
        game.Step();
        Assert.Equal(SKColors.Red, Colour(video));
        Assert.Equal(0.2, video.Time);
    }

    [Fact]
    public void A_new_source_must_be_prepared_again()
    {
        var (game, video, _) = Start();
        using var __ = game;
        video.Prepare();
        game.Step();
        // The new file is not made, as only the setting of Source matters here: it undoes the
        // preparation but leaves the old picture up.
        video.Source = Path.Combine(files.Folder, "other.mp4");
        Assert.False(video.IsPrepared);
        Assert.Equal(SKColors.Red, Colour(video));
    }

    [Fact]
    public void A_damaged_or_missing_movie_reports_an_error_and_the_game_goes_on()
    {
        // Each movie gets a game of its own, disposed at the end of its turn, so Assert.Single
        // finds one failure as an event and one in the host's errors.
        foreach (var (movie, error) in new[] { (files.Damaged, "moov atom not found"), (files.Folder + "/gone.mp4", "the file is missing") })
        {
            var (game, video, events) = Start(movie);
            using var _ = game;
            game.AllowsErrors = true;
            video.Play();
            game.Step(2);
            Assert.Contains(error, Assert.Single(events));
            Assert.Contains(error, Assert.Single(game.Host.Errors));
            Assert.False(video.IsPlaying);
        }
    }

    [Fact]
    public void Without_ffmpeg_the_movie_reports_an_error_and_the_lack_is_logged()
    {
        // The fixture's folder holds only movies, so no ffprobe is found there. That is the tool
        // named in the message, although the setting speaks of ffmpeg.
        var (game, video, events) = Start(configure: settings => settings with { FfmpegFolder = files.Folder });
        using var _ = game;
        video.Play();
        game.Step(2);
        Assert.Equal(["failed: ffprobe is not installed"], events);
        Assert.Contains(game.Host.Lines, line => line.EndsWith("ffprobe is not installed", StringComparison.Ordinal));
    }

    [Fact]
    public void No_decoder_outlives_its_player_its_scene_or_the_game()
    {
        var (game, video, _) = Start(files.Long);
        video.Play();
        game.Wait(0.2);
        Assert.NotEmpty(Decoders());
        video.Stop();
        // No step lies between Stop and this check, so the process must be gone by the time Stop
        // returns; the same holds for Dispose below.
        Assert.Empty(Decoders());

        video.Play();
        game.Wait(0.2);
        game.Dispose();
        Assert.Empty(Decoders());
    }

    [Fact]
    public void A_movie_shows_in_its_scene()
    {
        var (game, video, _) = Start(files.Long);
        using var _ = game;
        video.Place = Place.Center(960, 720);
        video.Play();
        game.Wait(1.5);
        game.SavePicture("platform/video");
        using var screen = game.Picture();
        // The first pixel lies inside the centred movie, the second above it, where the background
        // is black.
        Assert.NotEqual(SKColors.Black, screen.GetPixel(100, 400));
        Assert.Equal(SKColors.Black, screen.GetPixel(270, 100));
    }

    /// <summary>The colour in the middle of the picture, to the nearest of red, blue and black, which the movie's compression blurs.</summary>
    static SKColor Colour(Video video)
    {
        using var bitmap = SKBitmap.FromImage(video.Sprite!.Pixels);
        return Near(bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2));
    }

    /// <summary>
    /// Compares by the sum of the channel differences. For (250, 5, 10) red gives 20, black 265 and
    /// blue 500, so red wins. Black is among the choices so that a black picture does not pass for
    /// red or blue.
    /// </summary>
    static SKColor Near(SKColor colour) =>
        new[] { SKColors.Red, SKColors.Blue, SKColors.Black }.MinBy(known =>
            Math.Abs(known.Red - colour.Red) + Math.Abs(known.Green - colour.Green) + Math.Abs(known.Blue - colour.Blue));

    /// <summary>The running processes that read the long movie.</summary>
    List<int> Decoders() => [.. Directory.GetDirectories("/proc").Select(Path.GetFileName).OfType<string>().Where(name => name.All(char.IsAsciiDigit))
        .Where(process => ReadCommandLine(process).Contains(files.Long, StringComparison.Ordinal)).Select(int.Parse)];

    /// <summary>
    /// A process may end between the listing of /proc and this read, or its command line may be
    /// closed to this user; either way it counts as not reading the movie.
    /// </summary>
    static string ReadCommandLine(string process)
    {
        try
        {
            return File.ReadAllText($"/proc/{process}/cmdline");
        }
        catch (IOException)
        {
            return "";
        }
        catch (UnauthorizedAccessException)
        {
            return "";
        }
    }
}
