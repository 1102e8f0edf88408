using Veritale.Platform;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Utils;

namespace DialogueTimeline;

public sealed class MovieTrack;

/// <summary>A video by its pk in the movie table; an empty pk stops the one that plays. The clip's end does not stop it.</summary>
public sealed class MovieAsset : IClipRecord
{
    public string pk = "";

    public ClipBehaviour CreateBehaviour() => new MovieBehaviour { pk = pk };
}

public sealed class MovieBehaviour : ClipBehaviour
{
    public string pk = "";

    public override void OnPlay(ClipFrame frame) => Push(new MovieChangeNotification(pk));
}

public sealed record MovieChangeNotification(string pk) : INotification;

/// <summary>
/// Plays a video over the stage and holds the sequence while it prepares. A video that cannot be had, for want of its file or
/// by a player error, is logged and the sequence plays on without it.
/// </summary>
public sealed partial class MovieReceiver : INotificationReceiver
{
    public Director? playableDirector;
    public string currntVideoPk = "";
    public DatabaseAdapter? db;
    bool failed;

    public void OnNotify(Clip origin, INotification notification)
    {
        if (notification is MovieChangeNotification change) StageServices.Handle(() => Change(change.pk));
    }

    public void StopVideo()
    {
        bg.Active = false;
        videoPlayer.Stop();
    }

    async Task Change(string pk)
    {
        db ??= MusicReceiver.OwnTable("Movie", manifest => manifest.data?.movies);
        if (pk == currntVideoPk) return;
        if (pk.Length == 0)
        {
            StopVideo();

            // Forgotten, so that a later clip of the same movie plays it again.
            currntVideoPk = "";
            return;
        }

        currntVideoPk = pk;
        failed = false;
        var movie = db.Get<Movie>("Movie", pk);
        var file = movie?.Filepath is { Length: > 0 } filepath ? SaveLoad.LoadMoviePath(filepath, "v2_default") : null;
        if (file is null)
        {
            Log.Error($"Video error: movie \"{pk}\" has no file on this device");
            return;
        }

        videoPlayer.Source = file;
        videoPlayer.Time = 0;
        await Clock.NextFrame();
        if (currntVideoPk != pk) return;

        videoPlayer.Prepare();
        if (!videoPlayer.IsPrepared && !failed)
        {
            playableDirector?.Pause();
            await Clock.Until(() => videoPlayer.IsPrepared || failed);
            playableDirector?.Resume();
        }

        if (failed || currntVideoPk != pk) return;
        videoPlayer.Play();
        bg.Active = true;
    }

    void VideoPlayerOnErrorReceived(string message)
    {
        Log.Error("Video error");
        Log.Error(message);
        failed = true;
    }
}
