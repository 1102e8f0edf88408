namespace Veritale.Platform;

/// <summary>
/// Plays a local MP4 file and shows its pictures, with its sound through the mixer. It keeps to the game's unscaled clock,
/// so a headless game steps through a movie exactly. Its decoders end when it is stopped, hidden or destroyed,
/// and with the scene that prepared it. Each picture is released when the next one comes: copy one to keep it.
/// </summary>
public sealed class Video : Image, IUpdatable
{
    Ffmpeg? ffmpeg;
    string? path;
    CancellationTokenSource? run;
    MovieInfo? movie;
    FrameReader? frames;
    SoundClip? soundtrack;
    Voice? sound;
    Sprite? picture;
    bool wantsToPlay;
    double heldTime;
    double resumedAt;
    int awaited;

    /// <summary>Raised each time the movie reaches its end, also when it loops on; not when it is stopped.</summary>
    public event Action? Ended;

    /// <summary>Raised, and logged, when the movie is missing or damaged or the machine has no ffmpeg.</summary>
    public event Action<string>? Failed;

    /// <summary>A local file. Another one stops the movie and must be prepared anew; the last picture stays until its first.</summary>
    public string? Source
    {
        get;
        set
        {
            if (value == field) return;
            Stop();
            (field, movie, soundtrack) = (value, null, null);
        }
    }

    public bool Loops { get; set; }

    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            sound?.Volume = value ? 0 : 1;
        }
    }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>In seconds; known once prepared.</summary>
    public double Length => movie?.Length ?? 0;

    /// <summary>The size of the movie's pictures; known once prepared.</summary>
    public Vector2 PixelSize => movie is null ? Vector2.Zero : new(movie.Width, movie.Height);

    /// <summary>Seconds into the movie; it stands still while paused. Setting it moves the movie there.</summary>
    public double Time
    {
        get => IsPlaying ? Math.Min(heldTime + Clock.UnscaledTime - resumedAt, Length) : heldTime;
        set => Seek(value);
    }

    /// <summary>Opens the file and decodes its first picture and its sound; <see cref="IsPrepared"/> tells when that is done.</summary>
    public void Prepare()
    {
        if (IsPrepared || run is not null) return;
        if (!File.Exists(Source))
        {
            Fail(Source is null ? "no movie was given" : "the file is missing");
            return;
        }

        (ffmpeg, path) = (new Ffmpeg(Settings.Current.FfmpegFolder), Path.GetFullPath(Source));
        run = CancellationTokenSource.CreateLinkedTokenSource(Lifetime.Running.Ending);
        Open(ffmpeg, path, run).Forget();
    }

    /// <summary>Plays from where the movie stands, preparing it first if need be; after its end, from the start.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        wantsToPlay = true;
        if (!IsPrepared) Prepare();
        else Begin();
    }

    public void Pause()
    {
        wantsToPlay = false;
        if (!IsPlaying) return;
        heldTime = Time;
        IsPlaying = false;
        StopSound();
    }

    /// <summary>Goes back to the start and ends the decoders, raising no event; the last picture stays.</summary>
    public void Stop()
    {
        (wantsToPlay, IsPlaying, IsPrepared, heldTime) = (false, false, false, 0);
        EndRun();
        frames = null;
        StopSound();
    }

    void IUpdatable.Update()
    {
        if (frames?.Failure is { } failure)
        {
            Fail(failure);
            return;
        }

        if (frames is null) return;
        if (IsPlaying)
        {
            Game.Current.KeepAwake();
            if (Time >= Length && !ReachEnd()) return;
            AwaitNextPicture();
        }

        // Also while paused, for a picture that was sought.
        Show(IndexAt(Time));
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => picture?.Dispose();

    async Task Open(Ffmpeg tools, string file, CancellationTokenSource opening)
    {
        var (stop, from, rate) = (opening.Token, heldTime, Audio.SampleRate);
        try
        {
            var (info, reader, clip) = await Game.Current.InBackground(async () =>
            {
                var info = tools.Probe(file, stop);
                var reader = new FrameReader(tools, file, info, from, stop);
                var clip = info.HasSound ? tools.DecodeSound(file, Path.GetFileName(file), rate, stop) : null;
                await reader.WhenDecoded(reader.First);
                return (info, reader, clip);
            });
            if (run != opening) return;
            (movie, frames, soundtrack, IsPrepared, awaited) = (info, reader, clip, true, reader.First);
            Show(reader.First);

            // The time may have been set while the movie was being opened.
            if (heldTime != from) Seek(heldTime);
            if (wantsToPlay) Begin();
        }
        catch (Exception error)
        {
            // Errors of an opening that was stopped or replaced meanwhile are nobody's concern.
            if (run == opening) Fail(error is MovieException ? error.Message : error.ToString(), error is MovieException { IsToolMissing: true });
        }
    }

    void Begin()
    {
        wantsToPlay = false;
        if (heldTime >= Length) Seek(0);
        (IsPlaying, resumedAt) = (true, Clock.UnscaledTime);
        StartSound();
        AwaitNextPicture();
    }

    void Seek(double seconds)
    {
        (heldTime, resumedAt) = (Math.Max(0, Length > 0 ? Math.Min(seconds, Length) : seconds), Clock.UnscaledTime);
        StartSound();
        if (!IsPrepared || movie is null || ffmpeg is null || path is null) return;

        EndRun();
        run = CancellationTokenSource.CreateLinkedTokenSource(Lifetime.Running.Ending);
        frames = new FrameReader(ffmpeg, path, movie, heldTime, run.Token);
        awaited = frames.First - 1;
        AwaitNextPicture();
    }

    /// <returns>Whether the movie plays on.</returns>
    bool ReachEnd()
    {
        if (Loops) Seek((Time - Length) % Length);
        else
        {
            (heldTime, IsPlaying) = (Length, false);
            EndRun();
            StopSound();
        }

        Ended?.Invoke();
        return IsPlaying;
    }

    void Show(int index)
    {
        if (movie is null || frames?.Take(index) is not { } pixels) return;
        var previous = picture;
        picture = Sprite.FromFrame(movie.Width, movie.Height, pixels);
        frames.Recycle(pixels);
        Sprite = picture;
        previous?.Dispose();
    }

    // The picture of the next frame is awaited as background work, which a headless game finishes before it steps.
    void AwaitNextPicture()
    {
        var index = IndexAt(IsPlaying ? Time + Clock.UnscaledDelta : Time);
        if (frames is not { } reader || index <= awaited || reader.HasDecoded(index)) return;
        awaited = index;
        _ = Game.Current.InBackground(async () =>
        {
            await reader.WhenDecoded(index);
            return index;
        });
    }

    int IndexAt(double seconds) => (int)Math.Floor(seconds * (movie?.FramesPerSecond ?? 0) + 1e-6);

    // A voice that ended with the movie is gone from the mixer, so each start, seek or loop takes a new one.
    void StartSound()
    {
        StopSound();
        if (soundtrack is null || !IsPlaying) return;
        sound = Audio.Play(soundtrack, IsMuted ? 0 : 1);
        sound.Time = heldTime;
    }

    void EndRun()
    {
        run?.Cancel();
        run?.Dispose();
        run = null;
    }

    void StopSound()
    {
        sound?.Stop();
        sound = null;
    }

    void Fail(string message, bool isToolMissing = false)
    {
        var line = $"Movie \"{Source}\" cannot be played: {message}";
        if (isToolMissing) Log.Warning(line);
        else Log.Error(line);
        Stop();
        Failed?.Invoke(message);
    }
}
