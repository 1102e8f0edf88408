using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>
/// One picture, with zoom, or one movie over everything else, as "MediaState" names it. Any change while it is open closes it;
/// a movie's end sends "Movie_" and its pk, so a block waiting for the movie goes on.
/// </summary>
public sealed partial class MediaViewController : FixedView
{
    static readonly string[] StateNames = ["MediaState"];

    MediaState? _state;
    string? shownMovie;
    bool closing;

    protected override void Listen()
    {
        mainPanel.Active = false;
        closeButton.OnClick = () => Send(new UIMediaPictureCommand(""));
        zoomInButton.OnClick = () => content.ScaleTo(2, 0.2f);
        zoomOutButton.OnClick = () =>
        {
            content.ScaleTo(1, 0.2f);
            content.MoveTo(default, 0.2f);
        };
        video.Ended += () => MovieEnded(_state?.movie?.pk);
        video.Failed += _ => Clock.After(0, () => MovieEnded(shownMovie));
        Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("MediaState") as MediaState), drawNow: false);
    }

    void Draw(MediaState? state)
    {
        if (state is null) return;
        _state = state;
        closeButton.Active = state.enableBackButton;
        if (closing) return;
        if (mainPanel.Active) Close();
        else if (!string.IsNullOrEmpty(state.picture)) OpenPicture(state.picture).Forget();
        else if (state.movie?.pk is { Length: > 0 }) OpenMovie(state.movie, state.loop);
    }

    void Open(bool picture)
    {
        (content.Scale, content.Position) = (Vector2.One, default);
        mainPanel.Active = true;
        mainPanel.Scale = Vector2.Zero;
        mainPanel.Alpha = 0;
        mainPanel.ScaleTo(1, 0.2f);
        mainPanel.FadeTo(1, 0.1f);
        videoArea.Active = !picture;
        image.Active = zoomInButton.Active = zoomOutButton.Active = picture;
    }

    async Task OpenPicture(string path)
    {
        Open(picture: true);
        Send(new UILockCanvasCommand(true, false));
        image.Color = Color.White.WithAlpha(0);
        var use = image.NextUse();
        // A picture that cannot be had leaves the viewer empty, but never the input locked.
        await image.ShowPicture(Images, path, use);
        _ = image.ColorTo(Color.White, 0.2f).OnComplete(() => Send(new UILockCanvasCommand(false, false)));
    }

    void OpenMovie(Movie movie, bool loop)
    {
        Open(picture: false);
        shownMovie = movie.pk;
        var file = Manager.GetDB().Get<Movie>("MovieData", movie.pk!)?.filepath;
        var path = file is null ? null : SaveLoad.LoadMoviePath(file, SaveLoad.DefaultTag);
        if (path is null)
        {
            Log.Error($"The movie \"{movie.pk}\" has no stored file; it counts as seen");
            Clock.After(0, () => MovieEnded(movie.pk));
            return;
        }
        video.Color = Color.White.WithAlpha(0);
        video.Source = path;
        video.Loops = loop;
        video.Play();
        FadeInWhenPrepared(video.NextUse()).Forget();
    }

    async Task FadeInWhenPrepared(Node.Use use)
    {
        await Clock.Until(() => video.IsPrepared || !use.IsCurrent);
        if (use.IsCurrent) _ = video.ColorTo(Color.White, 0.2f);
    }

    void MovieEnded(string? pk)
    {
        if (mainPanel.Active && !closing && pk is not null && pk == shownMovie) Send(new UINextCommand("Movie_" + pk));
    }

    void Close()
    {
        closing = true;
        // Stopping also gives up a movie still being prepared.
        video.NextUse();
        video.Stop();
        Send(new UILockCanvasCommand(true, false));
        mainPanel.FadeTo(0, 0.1f);
        mainPanel.ScaleTo(0, 0.2f).OnComplete(() =>
        {
            (mainPanel.Active, closing) = (false, false);
            Send(new UILockCanvasCommand(false, false));
            image.Sprite = null;
            // The movie stays in the slice otherwise, and the story's next change would show it again.
            var movie = shownMovie;
            shownMovie = null;
            if (movie is not null && _state?.movie?.pk == movie && string.IsNullOrEmpty(_state.picture)) Send(new UIMediaPictureCommand(""));
        });
    }
}
