namespace Veritale.Driver;

/// <summary>A sound card that plays only when a test pulls sound from it, so that the test can hear what was mixed.</summary>
public sealed class ManualAudioDevice(int sampleRate = 48_000) : IAudioDevice
{
    /// <summary>A real card asks for about this much at a time.</summary>
    const int BufferFrames = 512;

    AudioFill? fill;

    public int SampleRate => sampleRate;

    public void Start(AudioFill fill) => this.fill = fill;

    /// <summary>The next <paramref name="seconds"/> of interleaved stereo, pulled a buffer at a time; silence before the mixer starts.</summary>
    public float[] Pull(double seconds)
    {
        var stereo = new float[2 * (int)Math.Round(seconds * sampleRate)];
        for (var start = 0; start < stereo.Length; start += 2 * BufferFrames)
        {
            fill?.Invoke(stereo.AsSpan(start, Math.Min(2 * BufferFrames, stereo.Length - start)));
        }

        return stereo;
    }
}
