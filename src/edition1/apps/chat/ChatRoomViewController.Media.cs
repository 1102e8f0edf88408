/*
 * Runs the room's three full-screen overlays: picture, movie and live video. Buttons send
 * commands, the state changes, and each redraw calls DrawPicture, DrawMovie and DrawLive, which
 * compare the state with what is on screen and open or close the panel. The end of a video leads
 * on to the story's next key, and a video that cannot play takes the same path. Reactions of a
 * live run on the video's own time, stepped from Update, and each floats up as a pooled
 * LikeImageLiveMove.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.ChatApp;

/// <summary>The streamer and the timed reactions of a live message, as its data holds them.</summary>
public sealed class ChatRoomLive
{
    public List<PlaybackComment> playbackComments = [];
    public string? characterPk;

    /// <summary>Null, logged, for data that is not a live record.</summary>
    public static ChatRoomLive? Read(string? data)
    {
        // A message without data is ordinary and gives null without a log entry; only unreadable
        // data is logged.
        if (string.IsNullOrEmpty(data)) return null;
        try
        {
            return JsonRules.Read<ChatRoomLive>(data);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("A live message's data cannot be read", error);
            return null;
        }
    }
}

public sealed partial class ChatRoomViewController
{
    const float Fade = 0.2f;
    /// <summary>
    /// Each word serves as button name, picture key and the data stored in a reaction, and the
    /// order is that of the buttons.
    /// </summary>
    static readonly string[] Kinds = ["like", "love", "sad", "wow", "angry"];

    /// <summary>
    /// What the open live still has to show, against what the player has sent during it; both start
    /// empty for each live.
    /// </summary>
    readonly List<PlaybackComment> _playbackComments = [];
    readonly List<PlaybackComment> _sendPlaybackComments = [];
    /// <summary>
    /// Reactions taken from the pool for the open live, so that HideLive can take them off the
    /// screen.
    /// </summary>
    readonly List<Node> _decoy = [];
    /// <summary>
    /// The messages last drawn, compared by reference; Setup clears them so that a reopened room
    /// starts its video anew.
    /// </summary>
    ChatLog? shownMovie, shownLive;

    /// <summary>
    /// Called from OnCreate and not from Setup, which runs for each room: adding the Ended handlers
    /// there would stack them up.
    /// </summary>
    void BindMedia()
    {
        fullImagePanel.Active = fullVideoPanel.Active = livePanel.Active = false;
        // The picture fades before the command goes out; the redraw that follows finds showPicture
        // null and empties the sprite.
        fullImageButton.OnClick = () => fullImage.FadeTo(0, Fade).OnComplete(() =>
        {
            fullImagePanel.Active = false;
            HidePicture();
        });
        zoomInButton.OnClick = () => fullImageContent.ScaleTo(Theme.Chat.Zoom, Fade);
        zoomOutButton.OnClick = () => fullImageContent.ScaleTo(1, Fade);
        fullMovieButton.OnClick = HideMovie;
        // Closing a required movie early counts as having seen it, since the button and the
        // movie's end share one handler.
        fullMovieRequireCloseButton.OnClick = StopVideoRequire;
        fullLiveButton.OnClick = HideLive;
        showChoiceButton.OnClick = promptButton.OnClick = () => Send(new UIChatRoomPopupChoiceCommand(true, _chatRoom));
        closeChoiceButton.OnClick = () => Send(new UIChatRoomPopupChoiceCommand(false, _chatRoom));
        sendAnswerButton.OnClick = AnswerChat;
        videoPlayer.Ended += StopVideoRequire;
        liveVideoPlayer.Ended += LiveEnded;
        foreach (var (button, kind) in Kinds.Select(kind => (new Button { Name = kind + "Button", Shape = Shape.Circle, Size = new(Theme.ControlHeight), Color = Color.White.WithAlpha(0.2f) }, kind)))
        {
            button.Add(new Image { Sprite = LikeImageLiveMove.Picture(kind), Place = Place.Center(Theme.Chat.Reaction, Theme.Chat.Reaction) });
            button.OnClick = () => React(kind);
            reactions.Add(button);
        }
    }

    void DrawPicture()
    {
        // The sprite doubles as the mark that a picture is up: only an empty one lets a new
        // picture open, so closing must clear it.
        if (_state.showPicture is { } shown && fullImage.Sprite is null)
        {
            // Undoes the zoom left over from the picture before.
            fullImageContent.Scale = Vector2.One;
            fullImagePanel.Active = true;
            fullImage.Alpha = 0;
            ShowPicture(shown).Forget();
        }
        else if (_state.showPicture is null && fullImage.Sprite is not null)
        {
            fullImage.FadeTo(0, Fade).OnComplete(() =>
            {
                fullImage.Sprite = null;
                fullImagePanel.Active = false;
            });
        }
    }

    async Task ShowPicture(ChatLog shown)
    {
        // The image waits at alpha 0 while it loads, over a panel already open, and fades in once
        // it is there.
        fullImage.Sprite = await Images.Get(shown.picture, ChatTextViewCell.Pictures);
        _ = fullImage.FadeTo(1, Fade);
    }

    void HidePicture() => Send(new UIChatRoomDisplayPictureCommand(false, _chatRoom, null));

    // The steps run again only when another message is shown: a rerun would restart the movie and its end.
    void DrawMovie()
    {
        var movie = _state.showMovie;
        if (ReferenceEquals(movie, shownMovie)) return;
        shownMovie = movie;
        if (movie is null)
        {
            videoPlayer.Stop();
            fullVideoPanel.Active = false;
            return;
        }

        // Exactly one of the two close buttons shows: the plain one just closes, the other also
        // moves the story on.
        var required = IsRequired(movie);
        fullMovieButton.Active = !required;
        fullMovieRequireCloseButton.Active = required;
        fullVideoPanel.Active = true;
        var file = movie.movie?.pk is { } pk ? Manager.GetDB().Get<Movie>("MovieData", pk) : null;
        PlayOrEnd(videoPlayer, file, StopVideoRequire);
    }

    /// <summary>
    /// A required movie with empty data is still unseen; once StopVideoRequire has written "view"
    /// it opens like any other movie.
    /// </summary>
    static bool IsRequired(ChatLog movie) => movie.chatType == ChatLog.Type.MovieRequire && string.IsNullOrEmpty(movie.data);

    /// <summary>A movie that is missing or cannot be read counts as seen to its end, so that the story never waits for it.</summary>
    void PlayOrEnd(Video player, Movie? movie, Action ended)
    {
        // Null when there is no record, no file name or no path found for it; all three count as
        // ended.
        var path = movie?.filepath is { } file ? SaveLoad.LoadMoviePath(file, SaveLoad.DefaultTag) : null;
        if (path is null)
        {
            Log.Warning($"The movie \"{movie?.filepath}\" is missing; it counts as ended");
            // Left to the clock because this runs in the middle of a redraw, and the callback can
            // send commands that cause another.
            Clock.After(0, ended);
            return;
        }

        player.Failed -= OnFailed;
        player.Failed += OnFailed;
        player.Source = path;
        player.Play();

        // Unhooks itself before ending, so a second failure report for this play does not end it
        // twice.
        void OnFailed(string why)
        {
            player.Failed -= OnFailed;
            Log.Warning($"The movie \"{movie?.filepath}\" cannot be played ({why}); it counts as ended");
            ended();
        }
    }

    void HideMovie() => Send(new UIChatRoomDisplayMovieCommand(false, _chatRoom, null));

    void StopVideoRequire()
    {
        // An ordinary movie reaching its end stops here and stays open until the player closes it.
        if (_state.showMovie is not { } movie || !IsRequired(movie)) return;
        // Marked before the commands go out: a second call for this message then fails the check
        // above, and the story's key is not sent again.
        movie.data = "view";
        HideMovie();
        Send(new UINextCommand(_chatStateName + ".ViewMovie"));
    }

    /// <summary>
    /// Only the latest live message can be on air. The empty string stands in for a missing key, so
    /// that two messages without a movie do not match as null with null.
    /// </summary>
    bool IsOnAir(ChatLog live) =>
        _state.live && live.movie?.pk == (_state.chatLogs.LastOrDefault(log => log.chatType == ChatLog.Type.Live)?.movie?.pk ?? "");

    void DrawLive()
    {
        var live = _state.showLive;
        if (ReferenceEquals(live, shownLive)) return;
        shownLive = live;
        if (live is null)
        {
            liveVideoPlayer.Stop();
            livePanel.Active = false;
            return;
        }

        // Both lists belong to one live; leftovers would be replayed, or sent, under the wrong
        // message.
        _sendPlaybackComments.Clear();
        _playbackComments.Clear();
        livePanel.Active = true;
        liveEnd.Active = false;
        if (ChatRoomLive.Read(live.data) is { } record)
        {
            _playbackComments.AddRange(record.playbackComments);
            var streamer = record.characterPk is { } pk ? Manager.GetDB().Get<Character>("CharacterData", pk) : null;
            liveOnNameText.Text = streamer?.Name;
            liveOffNameText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Text("chat_live_off_name"), streamer?.Name);
        }

        if (!string.IsNullOrEmpty(live.extra))
        {
            try
            {
                // Adds to the reactions from the message's data. If this list cannot be read, the
                // live still plays with the others.
                _playbackComments.AddRange(JsonRules.Read<List<PlaybackComment>>(live.extra) ?? []);
            }
            catch (Newtonsoft.Json.JsonException error)
            {
                Log.Error("A live message's recorded reactions cannot be read", error);
            }
        }

        _playbackComments.ForEach(comment => comment.Reset());
        var onAir = IsOnAir(live);
        reactions.Active = liveStatusOn.Active = liveOnNameText.Active = onAir;
        // On air there is no way to close until EndLive turns this area on; a replay can be closed
        // at once.
        liveCloseArea.Active = liveStatusOff.Active = liveOffNameText.Active = !onAir;
        liveVideoPlayer.Loops = !onAir;
        var file = live.movie?.pk is { } moviePk ? Manager.GetDB().Get<Movie>("MovieData", moviePk) : null;
        // With no playable file LiveEnded still runs, and that opens the close button of a live on
        // air.
        PlayOrEnd(liveVideoPlayer, file, LiveEnded);
    }

    void StepLiveComments()
    {
        if (!liveVideoPlayer.IsPlaying) return;
        // A looping replay jumps back to the start without an end to rely on, so the first 0.05 s
        // makes the reactions ready again.
        if (liveVideoPlayer.Time < 0.05) _playbackComments.ForEach(comment => comment.Reset());
        // Catches up rather than matching exact times: a reaction at 3.20 s shows on the first
        // frame at or past 3.20 s.
        foreach (var comment in _playbackComments.Where(comment => !comment.Play && comment.Time <= liveVideoPlayer.Time))
        {
            // Other types are marked as played too, but nothing is drawn for them.
            if (comment.Type == "icon") Float(comment.Data);
            comment.Played();
        }
    }

    // Only the live on air ends with its video; a replay loops and shows its comments again from the start.
    void LiveEnded()
    {
        if (_state.showLive is { } live && IsOnAir(live)) EndLive();
        else _playbackComments.ForEach(comment => comment.Reset());
    }

    void EndLive()
    {
        if (!_state.live)
        {
            _playbackComments.ForEach(comment => comment.Reset());
            return;
        }

        // The panel stays open over the stopped video, with the notice and the close button, until
        // the player leaves.
        liveVideoPlayer.Stop();
        liveCloseArea.Active = liveStatusOff.Active = liveEnd.Active = true;
        reactions.Active = liveStatusOn.Active = false;
    }

    void React(string kind)
    {
        // Stamped with the video's position, the same measure StepLiveComments plays by.
        _sendPlaybackComments.Add(new PlaybackComment("icon", kind, liveVideoPlayer.Time));
        Float(kind);
    }

    void Float(string? kind)
    {
        var heart = Pool.Take<LikeImageLiveMove>(likeContent);
        heart.Setup(kind);
        _decoy.Add(heart);
    }

    void HideLive()
    {
        _decoy.ForEach(Pool.Return);
        _decoy.Clear();
        // The floating reactions are cleared even when no live is shown; the commands below need
        // one.
        if (_state.showLive is not { } live) return;
        // Read before the commands, which can clear showLive; the story's key is built from it at
        // the end.
        var moviePk = live.movie?.pk;
        if (IsOnAir(live)) Send(new UIChatRoomLiveActionCommand(_chatRoom, live, JsonRules.Write(_sendPlaybackComments)));
        Send(new UIChatRoomDisplayLiveCommand(false, _chatRoom, null));
        if (_state.live) Send(new UINextCommand("liveEnd_" + moviePk));
    }
}

/// <summary>A reaction that floats up a live video along a wavering path and fades away.</summary>
public sealed class LikeImageLiveMove : Node
{
    readonly Image face = new() { Name = "face" };
    string? _type;

    public LikeImageLiveMove()
    {
        Place = Place.At(Anchor.Bottom, 0, 0, 100, 100);
        Add(face);
    }

    /// <summary>The picture of a kind of reaction; any other kind is a like.</summary>
    public static Sprite? Picture(string? kind) => Resources.Picture("edition1/reactions/" + kind switch
    {
        "love" or "sad" or "wow" or "angry" => kind,
        _ => "like",
    });

    /// <summary>
    /// Cells are reused, and the last flight ended at scale and alpha 0, so old tweens are killed
    /// and both values restored before a new flight.
    /// </summary>
    public void Setup(string? type)
    {
        _type = type;
        face.Sprite = Picture(_type);
        Tween.Kill(this);
        (Scale, Alpha) = (Vector2.One, 1);
        var angle = Chance.Between(0, MathF.Tau);
        Position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Chance.Between(0, 20);
        var seconds = Chance.Between(8, 15);
        // Four points at heights 300, 600, 900 and 1200, the even ones up to 50 to the left and
        // the odd ones up to 50 to the right, which makes the path waver.
        var path = Enumerable.Range(0, 4).Select(i => new Vector2(i % 2 == 0 ? -Chance.Between(0, 50) : Chance.Between(0, 50), 300 * (i + 1))).ToList();
        this.MoveAlong(path, seconds).OnComplete(() => Pool.Return(this));
        // Fading and shrinking fill the last 3 seconds: a flight of 10 s waits 7 s first. With at
        // least 8 s per flight the delay stays positive.
        this.FadeTo(0, 3).Delayed(seconds - 3);
        this.ScaleTo(0, 3).Delayed(seconds - 3);
    }
}
