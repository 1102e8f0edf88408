namespace Veritale.Platform;

/// <summary>
/// Adds up the voices on the sound card's own thread. The game thread hands it a new array of voices whenever one
/// starts or stops, so that mixing takes no lock and allocates nothing.
/// </summary>
sealed class Mixer : IDisposable
{
    /// <summary>Used when there is no sound card, for a movie's sound and for the voices' clocks.</summary>
    const int SilentRate = 48_000;

    // Well below speech, so that music heard through the phone sounds as if from the next room.
    const double LowPassHertz = 900;

    readonly List<Voice> voices = [];
    readonly ILog log = Game.Current.Host.Log;
    volatile Voice[] sounding = [];
    volatile float volume = 1;
    volatile bool isClosed;
    bool hasFailed;

    public Mixer(IAudioDevice? device)
    {
        if (device is null)
        {
            Log.Warning("No sound card: the game plays silently");
            SampleRate = SilentRate;
        }
        else
        {
            SampleRate = device.SampleRate;
            HasDevice = true;
        }

        LowPass = new LowPassFilter(LowPassHertz, SampleRate);
        device?.Start(Fill);
    }

    public int SampleRate { get; }
    public bool HasDevice { get; }
    public SoundGroup Music { get; } = new();
    internal LowPassFilter LowPass { get; }

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    public IReadOnlyList<Voice> Voices
    {
        get
        {
            voices.RemoveAll(voice => !voice.IsAlive);
            return [.. voices];
        }
    }

    /// <summary>Takes in a voice that waits to begin, or that begins again after it ended.</summary>
    internal void Add(Voice voice)
    {
        if (!voices.Contains(voice)) voices.Add(voice);
        Refresh();
    }

    internal void Remove(Voice voice)
    {
        voices.Remove(voice);
        Refresh();
    }

    /// <summary>Hands the sound card the voices that have begun and not ended.</summary>
    internal void Refresh()
    {
        voices.RemoveAll(voice => !voice.IsAlive);
        sounding = [.. voices.Where(voice => voice.HasStarted)];
    }

    public void Dispose()
    {
        foreach (var voice in voices.ToList()) voice.Stop();
        isClosed = true;
    }

    // On the sound card's thread.
    void Fill(Span<float> stereo)
    {
        stereo.Clear();
        if (isClosed) return;
        try
        {
            var master = volume;
            foreach (var voice in sounding) voice.MixInto(stereo, master, SampleRate, LowPass);
            for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1, 1);
        }
        catch (Exception error)
        {
            // An exception would end the whole program from this thread; once is enough to know of it.
            stereo.Clear();
            if (hasFailed) return;
            hasFailed = true;
            log.Write(LogLevel.Error, "The mixer failed", error);
        }
    }
}

/// <summary>A second-order low-pass filter's coefficients.</summary>
sealed class LowPassFilter
{
    public LowPassFilter(double hertz, int sampleRate)
    {
        var omega = 2 * Math.PI * hertz / sampleRate;
        var alpha = Math.Sin(omega) / Math.Sqrt(2);
        var cos = Math.Cos(omega);
        var a0 = 1 + alpha;
        B0 = B2 = (float)((1 - cos) / 2 / a0);
        B1 = (float)((1 - cos) / a0);
        A1 = (float)(-2 * cos / a0);
        A2 = (float)((1 - alpha) / a0);
    }

    public float B0 { get; }
    public float B1 { get; }
    public float B2 { get; }
    public float A1 { get; }
    public float A2 { get; }
}
