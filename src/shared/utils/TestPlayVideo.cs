namespace Veritale.Scripts.Utils;

/// <summary>
/// A developer's bench for the movie player. A plays the player's own movie after preparing it; B plays the file typed in the
/// field after preparing it; C plays that file at once. After A the keys do nothing more.
/// </summary>
public sealed partial class TestPlayVideo : Node, IUpdatable
{
    bool isPlay;

    protected override void OnCreate() => videoPlayer.Failed += message =>
    {
        Log.Error("Video error");
        Log.Error(message);
    };

    void IUpdatable.Update()
    {
        if (isPlay) return;
        if (Input.WasPressed(Key.A))
        {
            isPlay = true;
            PlayVideo().Forget();
            return;
        }

        if (Input.WasPressed(Key.B))
        {
            videoPlayer.Source = inputField.Text;
            PlayVideo().Forget();
        }

        if (Input.WasPressed(Key.C))
        {
            videoPlayer.Source = inputField.Text;
            PlayVideoNow();
        }
    }

    async Task PlayVideo()
    {
        videoPlayer.Stop();
        text.Text = "Prepare";
        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared)
        {
            await Clock.Delay(0.05f);
            text.Text = "Preparing";
        }

        text.Text = "Play";
        videoPlayer.Play();
    }

    void PlayVideoNow()
    {
        videoPlayer.Stop();
        text.Text = "Play";
        videoPlayer.Play();
    }
}
