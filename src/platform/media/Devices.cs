namespace Veritale.Platform;

/// <summary>Fills a buffer of interleaved stereo samples from -1 to 1. Called on the device's own thread.</summary>
public delegate void AudioFill(Span<float> stereo);

/// <summary>The sound card, opened once by the host.</summary>
public interface IAudioDevice
{
    /// <summary>Samples per second of each channel.</summary>
    int SampleRate { get; }

    /// <summary>Starts pulling sound from <paramref name="fill"/> until the host closes the device.</summary>
    void Start(AudioFill fill);
}

/// <summary>A camera that has been opened. Disposing it lets the camera go.</summary>
public interface ICamera : IDisposable
{
    /// <summary>Hands over the newest frame as RGBA pixels, if one came since the last call. Called on the game thread.</summary>
    bool TryTakeFrame(out int width, out int height, out byte[] rgba);
}
