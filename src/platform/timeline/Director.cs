namespace Veritale.Platform;

public enum DirectorState { Paused, Playing }

/// <summary>
/// Plays one timeline on the game clock, after the tweens of each frame. Pause, resume and a new time may be asked for from
/// inside a notification: a new time is taken as it stands at the next evaluation, which tells only the clip left and the clip
/// entered, never the clips jumped over.
/// </summary>
public sealed class Director : Node
{
    readonly Dictionary<Track, object?> bindings = [];
    readonly Queue<(Clip Origin, INotification Notification)> outbox = [];
    readonly List<Played> playing = [];
    readonly Dictionary<Clip, Track> trackOf = [];
    Dictionary<Clip, ClipBehaviour>? graph;
    bool fresh;
    bool delivering;

    public Timeline? Timeline
    {
        get;
        set
        {
            if (field == value) return;
            Stop();
            field = value;
        }
    }

    /// <summary>The timeline's name, empty when there is none.</summary>
    public string SequenceName => Timeline?.Name ?? "";

    public DirectorState State { get; private set; }

    public bool IsPlaying => State == DirectorState.Playing;

    /// <summary>Whether the behaviours have been made: from the first <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public bool IsGraphValid => graph is not null;

    /// <summary>How fast the playhead runs against game time.</summary>
    public double RootSpeed { get; set; } = 1;

    /// <summary>The playhead, in seconds. Setting it moves the playhead at once; the clips hear of it at the next evaluation.</summary>
    public double Time
    {
        get;
        set
        {
            field = Math.Max(0, value);
            fresh = true;
        }
    }

    public void Bind(Track track, object? target) => bindings[track] = target;

    public object? BindingOf(Track track) => bindings.GetValueOrDefault(track);

    /// <summary>Makes the behaviours on first use, then plays from the current time.</summary>
    public void Play()
    {
        if (Timeline is null) return;
        if (graph is null) Build(Timeline);
        Resume();
    }

    /// <summary>Tells each clip being played that it stops, with the director already paused.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        State = DirectorState.Paused;
        LeaveAll();
        Deliver();
    }

    public void Resume()
    {
        if (IsPlaying || graph is null) return;
        State = DirectorState.Playing;
        fresh = true;
        Game.Current.KeepAwake();
    }

    /// <summary>Pauses, drops the behaviours and goes back to the start.</summary>
    public void Stop()
    {
        Pause();
        graph = null;
        Time = 0;
    }

    /// <summary>Steps the playhead by <paramref name="delta"/> seconds of game time and tells the clips. The frame loop calls it.</summary>
    public void Evaluate(double delta)
    {
        if (!IsPlaying || graph is null || Timeline is null) return;
        Game.Current.KeepAwake();
        var step = fresh ? 0 : delta * RootSpeed;
        fresh = false;
        var time = Math.Min(Time + step, Timeline.Duration);
        SetTimeQuietly(time);

        foreach (var track in Timeline.Tracks)
        {
            if (!IsPlaying) break;
            var binding = BindingOf(track);

            // The clips left are told before the clips entered, so that a jump closes the old block before it opens the new one.
            foreach (var left in playing.Where(entry => entry.Track == track && !entry.Clip.Contains(time)).ToList())
            {
                playing.Remove(left);
                left.Behaviour.OnPause(FrameOf(left.Clip, time, step, binding));
            }

            foreach (var clip in track.Clips.Where(clip => clip.Contains(time)))
            {
                if (!IsPlaying) break;
                var behaviour = graph[clip];
                var frame = FrameOf(clip, time, step, binding);
                if (!playing.Any(entry => entry.Clip == clip))
                {
                    playing.Add(new Played(track, clip, behaviour));
                    behaviour.OnPlay(frame);
                }

                behaviour.ProcessFrame(frame);
            }
        }

        Deliver();
    }

    internal void Push(Clip origin, INotification notification) => outbox.Enqueue((origin, notification));

    protected override void OnEnable() => Scenes.Active.Animating += Advance;

    protected override void OnDisable() => Scenes.Active.Animating -= Advance;

    void Advance() => Evaluate(Clock.Delta);

    void Build(Timeline timeline)
    {
        graph = [];
        trackOf.Clear();
        foreach (var track in timeline.Tracks)
        {
            if (track.Record is ITrackRecord record) record.OnBound(track, BindingOf(track));
            foreach (var clip in track.Clips)
            {
                var behaviour = clip.Record.CreateBehaviour();
                behaviour.Attach(this, clip);
                graph[clip] = behaviour;
                trackOf[clip] = track;
            }
        }

        foreach (var behaviour in graph.Values) behaviour.OnGraphStart();
    }

    void LeaveAll()
    {
        var left = playing.ToList();
        playing.Clear();
        foreach (var entry in left) entry.Behaviour.OnPause(FrameOf(entry.Clip, Time, 0, BindingOf(entry.Track)));
    }

    // A notification may pause, resume or move the playhead and so make more notifications: they queue behind the rest.
    void Deliver()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            while (outbox.TryDequeue(out var item))
            {
                if (trackOf.TryGetValue(item.Origin, out var track) && BindingOf(track) is INotificationReceiver receiver) Game.Guard(() => receiver.OnNotify(item.Origin, item.Notification));
            }
        }
        finally
        {
            delivering = false;
        }
    }

    void SetTimeQuietly(double time)
    {
        var wasFresh = fresh;
        Time = time;
        fresh = wasFresh;
    }

    static ClipFrame FrameOf(Clip clip, double time, double step, object? binding)
    {
        var local = Math.Clamp(time - clip.Start, 0, clip.Duration);
        return new ClipFrame(time, local, clip.Duration, clip.WeightAt(local), step, binding);
    }

    sealed record Played(Track Track, Clip Clip, ClipBehaviour Behaviour);
}
