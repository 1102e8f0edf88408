/*
 * Plays the video minigame: an intro that closes by itself, a list of videos, and a capture judged
 * by the moment at which the video stands. Each test enters through MinigameRun, altering the
 * shipped configuration where it needs a missing file or no right answer. One Video node is found
 * and kept, and its Time and IsPlaying show what a capture, a closed panel or a closed page did to
 * playback. Movies play in real time here, so the waits carry generous limits.
 */
using Veritale.Scripts.Minigame.CaptureVideo;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

[Collection("Shipped content")]
public class CaptureVideoTests
{
    [Fact]
    public void After_the_intro_the_player_captures_a_wrong_clip_then_the_whole_talk_at_its_proof()
    {
        using var run = new MinigameRun("CaptureVideo");
        var game = run.Game;
        game.Wait(1);
        Assert.True(game.Sees("videoPlayer"));
        Assert.False(game.Sees("captureButton"));
        run.SaveInEachShape("capture-video-intro");

        // The intro slides away by itself onto the list, in the order of the configuration.
        game.WaitUntil(() => !game.Sees("videoPagePanel"), 12);
        // A cell's name ends in its video's file path, so the names show the order of the list.
        Assert.Equal(["VideoItemViewCell_movies/clip.mp4", "VideoItemViewCell_movies/talk.mp4"],
            game.All<VideoItemViewCell>().Select(cell => cell.Name));
        run.SaveInEachShape("capture-video-list");

        // The page's clip is never the proof; closing the wrong panel plays it on from the captured moment.
        game.Tap("คลิปสิบวินาทีของเพจ");
        game.Wait(2);
        game.Tap("captureButton");
        // The flash is read 0.25 s after the tap, near its peak; the verdict panel needs the
        // further 0.4 s.
        game.Wait(0.25);
        Assert.True(game.Find("flashEffectImage").Alpha > 0.9f);
        game.Wait(0.4);
        Assert.True(game.Sees("ยังไม่ใช่ช่วงนั้น"));
        run.Save("capture-video-wrong");
        var video = game.Find<Video>();
        // Read while the wrong panel is open, this is the moment from which playback must go on.
        var captured = video.Time;
        game.Tap("wrongResultPanelButton");
        game.Wait(0.5);
        Assert.True(video.IsPlaying);
        // The lower bound shows that the video did not jump back; the upper one is the half-second
        // wait plus 0.1 s for late frames.
        Assert.InRange(video.Time, captured, captured + 0.6);

        // Closing the page stops its video.
        game.Tap("closeButton");
        game.Wait(0.3);
        Assert.False(video.IsPlaying);

        game.Tap("การบรรยายเต็มจากห้องประชุมโรงเรียน");
        // The proof runs from 12 to 17 s, so capturing from 13 s keeps clear of its start.
        // IsPlaying is asked too because the same node played the other clip before.
        game.WaitUntil(() => video.IsPlaying && video.Time >= 13, 20);
        run.SaveInEachShape("capture-video-talk");
        game.Tap("captureButton");
        game.Wait(0.7);
        Assert.True(game.Sees("จับภาพได้แล้ว!"));
        run.SaveInEachShape("capture-video-correct");
        game.Tap("correctResultPanelButton");
        run.AssertPassed();
    }

    /// <summary>
    /// Both ends of the span count: 12.0 and 17.0 are right, while a tenth of a second outside
    /// either is wrong.
    /// </summary>
    [Theory]
    [InlineData(12.0, true)]
    [InlineData(17.0, true)]
    [InlineData(11.9, false)]
    [InlineData(17.1, false)]
    public void A_capture_while_paused_judges_the_paused_moment_and_stays_paused(double second, bool right)
    {
        using var run = new MinigameRun("CaptureVideo");
        var game = run.Game;
        game.Wait(0.5);
        game.WaitUntil(() => !game.Sees("videoPagePanel"), 12);
        game.Tap("การบรรยายเต็มจากห้องประชุมโรงเรียน");
        var video = game.Find<Video>();
        game.WaitUntil(() => video.IsPlaying, 2);
        // Pausing comes before setting the time; a running video would move on from the chosen
        // second before the capture.
        game.Tap("pauseButton");
        video.Time = second;
        game.Tap("captureButton");
        game.Wait(0.7);
        Assert.Equal(right, game.Sees("correctResultPanel"));
        Assert.Equal(!right, game.Sees("wrongResultPanel"));
        // Only the wrong panel leads back to the video, so the paused state is checked for those
        // rows alone.
        if (right) return;
        game.Tap("wrongResultPanelButton");
        game.Wait(0.3);
        Assert.False(video.IsPlaying);
        Assert.True(game.Sees("playButton"));
    }

    [Fact]
    public void A_missing_intro_and_a_missing_video_count_as_played_to_their_end()
    {
        using var run = new MinigameRun("CaptureVideo", data =>
        {
            // The intro and the first listed video, the page's clip, both point to a file that
            // does not exist. Each page must then close within half a second.
            data["videoFilePath"] = "movies/gone.mp4";
            data["videos"]![0]!["videoFilepath"] = "movies/gone.mp4";
        }, allowsErrors: true);
        var game = run.Game;
        game.Wait(0.5);
        Assert.False(game.Sees("videoPagePanel"));
        game.Tap("คลิปสิบวินาทีของเพจ");
        game.Wait(0.5);
        Assert.False(game.Sees("videoPagePanel"));
        Assert.Contains(game.Host.Errors, error => error.Contains("movies/gone.mp4", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_video_to_capture_the_player_goes_back_to_the_story_unpassed()
    {
        // The second video, the talk, holds the only proof; without it no capture could win.
        using var run = new MinigameRun("CaptureVideo", data => data["videos"]![1]!["correct"] = false, allowsErrors: true);
        run.AssertNotPassed();
    }
}
