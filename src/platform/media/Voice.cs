namespace Veritale.Platform;

/// <summary>
/// One playing of a clip, made by <see cref="Audio.Play"/>. It begins on a later frame and ends by itself, when stopped,
/// or with the scene that played it. Its settings take effect within one buffer of the sound card.
/// </summary>
public sealed class Voice
{
    readonly Mixer mixer;
    readonly Lifetime owner = Lifetime.Running;
    Timer? beginning;
    Timer? fade;
    CancellationTokenRegistration ending;

    // The voice's place by the game's clock, which is all there is without a sound card.
    double heldSeconds;
    double resumedAt;

    // Written here, read by the sound card's thread.
    volatile float volume;
    volatile bool loops;
    volatile bool lowPass;
    volatile bool isPaused;
    volatile bool isStopped;
    int seekFrame = -1;

    // Written by the sound card's thread.
    volatile bool isFinished;
    volatile int frameReached;

    // The sound card's thread alone.
    double position;
    float gain = float.NaN;
    bool isFiltering;
    float leftState1, leftState2, rightState1, rightState2;

    internal Voice(Mixer mixer, SoundClip clip, SoundGroup? group, float volume, bool loops)
    {
        (this.mixer, Clip, Group, Volume, Loops) = (mixer, clip, group, volume, loops);
        Schedule();
    }

    public SoundClip Clip { get; }
    public SoundGroup? Group { get; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>May be changed while the voice plays; a voice that stops looping ends at the end of the clip.</summary>
    public bool Loops
    {
        get => loops;
        set => loops = value;
    }

    /// <summary>Muffles this voice; its group can muffle it too.</summary>
    public bool LowPass
    {
        get => lowPass;
        set => lowPass = value;
    }

    /// <summary>Whether the voice has left its waiting frame. A stop by a caller may choose to spare voices that have not.</summary>
    public bool HasStarted { get; private set; }

    public bool IsPaused => isPaused;

    /// <summary>True from the play until the voice ends or is stopped, except while it is paused.</summary>
    public bool IsPlaying => IsAlive && !isPaused;

    /// <summary>Seconds into the clip. Setting it moves the voice there.</summary>
    public double Time
    {
        get
        {
            if (!mixer.HasDevice) return Loops ? ClockSeconds % Math.Max(Clip.Length, 1e-6) : Math.Min(ClockSeconds, Clip.Length);
            var seek = Volatile.Read(ref seekFrame);
            return (double)(seek >= 0 ? seek : frameReached) / Clip.SampleRate;
        }
        set
        {
            var seconds = Math.Clamp(value, 0, Clip.Length);
            (heldSeconds, resumedAt) = (seconds, Clock.UnscaledTime);
            Volatile.Write(ref seekFrame, Math.Min((int)(seconds * Clip.SampleRate), Math.Max(0, Clip.Frames - 1)));
        }
    }

    internal bool IsAlive => !isStopped && !HasFinished;

    bool HasFinished =>
        mixer.HasDevice ? isFinished && Volatile.Read(ref seekFrame) < 0 : !Loops && HasStarted && ClockSeconds >= Clip.Length;

    double ClockSeconds => heldSeconds + (isPaused || !HasStarted ? 0 : Clock.UnscaledTime - resumedAt);

    /// <summary>Ends the voice, also one that is still waiting for its first frame.</summary>
    public void Stop()
    {
        if (isStopped) return;
        isStopped = true;
        beginning?.Cancel();
        fade?.Cancel();
        ending.Unregister();
        mixer.Remove(this);
    }

    public void Pause()
    {
        if (isPaused) return;
        heldSeconds = ClockSeconds;
        isPaused = true;
    }

    public void Resume()
    {
        if (!isPaused) return;
        resumedAt = Clock.UnscaledTime;
        isPaused = false;
    }

    /// <summary>Plays the clip again from its start, also after the voice ended; a stopped voice begins on a later frame.</summary>
    public void Restart()
    {
        if (owner.HasEnded) return;
        Time = 0;
        Resume();
        if (isStopped) Schedule();
        else mixer.Add(this);
    }

    /// <summary>
    /// Changes the volume evenly over <paramref name="seconds"/> of real time, which the game's time scale does not slow.
    /// <paramref name="done"/> runs on the game thread once the volume is reached, unless another fade or a stop comes first.
    /// </summary>
    public void FadeTo(float target, float seconds, Action? done = null)
    {
        fade?.Cancel();
        var (from, elapsed) = (Volume, 0f);
        owner.Run(() => fade = Clock.Every(0, () =>
        {
            elapsed += Clock.UnscaledDelta;
            var progress = seconds > 0 ? Math.Min(1, elapsed / seconds) : 1;
            Volume = from + (target - from) * progress;
            if (progress < 1) return;
            fade?.Cancel();
            done?.Invoke();
        }));
    }

    public override string ToString() => Clip.Name;

    void Schedule()
    {
        (isStopped, HasStarted) = (false, false);
        ending = owner.Ending.Register(Stop);
        owner.Run(() => beginning = Clock.After(0, Begin));
        mixer.Add(this);
    }

    void Begin()
    {
        (HasStarted, resumedAt) = (true, Clock.UnscaledTime);
        mixer.Refresh();
    }

    // On the sound card's thread: adds this voice to the buffer, resampled to the card's rate.
    internal void MixInto(Span<float> stereo, float master, int sampleRate, LowPassFilter filter)
    {
        var seek = Interlocked.Exchange(ref seekFrame, -1);
        if (seek >= 0) (position, isFinished) = (seek, false);
        if (isFinished || isPaused || isStopped) return;

        var (samples, frames, right) = (Clip.Samples, Clip.Frames, Clip.Channels - 1);
        if (frames == 0)
        {
            isFinished = true;
            return;
        }

        var target = volume * master * (Group?.Gain ?? 1);
        if (float.IsNaN(gain)) gain = target;
        var muffled = lowPass || Group is { LowPass: true };
        if (muffled && !isFiltering) leftState1 = leftState2 = rightState1 = rightState2 = 0;
        isFiltering = muffled;

        var step = (double)Clip.SampleRate / sampleRate;
        var count = stereo.Length / 2;
        var change = (target - gain) / count;
        var looping = loops;
        for (var n = 0; n < count; n++)
        {
            gain += change;
            var at = (int)position;
            var fraction = (float)(position - at);
            var next = at + 1 < frames ? at + 1 : looping ? 0 : at;
            var (a, b) = (at * Clip.Channels, next * Clip.Channels);
            var left = samples[a] + (samples[b] - samples[a]) * fraction;
            var rightSample = samples[a + right] + (samples[b + right] - samples[a + right]) * fraction;
            if (isFiltering)
            {
                left = Filter(filter, left, ref leftState1, ref leftState2);
                rightSample = Filter(filter, rightSample, ref rightState1, ref rightState2);
            }

            stereo[2 * n] += left * gain;
            stereo[2 * n + 1] += rightSample * gain;
            position += step;
            if (position < frames) continue;
            if (!looping)
            {
                isFinished = true;
                break;
            }

            position %= frames;
        }

        gain = target;
        frameReached = Math.Min((int)position, frames);
    }

    static float Filter(LowPassFilter filter, float input, ref float state1, ref float state2)
    {
        var output = filter.B0 * input + state1;
        state1 = filter.B1 * input - filter.A1 * output + state2;
        state2 = filter.B2 * input - filter.A2 * output;
        return output;
    }
}
