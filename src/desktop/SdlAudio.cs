using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Veritale.Desktop;

/// <summary>The default sound card, as stereo floats at 48,000 samples a second. SDL converts for the card.</summary>
public sealed unsafe class SdlAudio : IAudioDevice, IDisposable
{
    const int Channels = 2;

    readonly ILog log;
    GCHandle self;
    readonly SDL_AudioStream* stream;
    volatile AudioFill? fill;
    float[] buffer = [];
    bool hasFailed;

    SdlAudio(ILog log)
    {
        this.log = log;
        self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(self));
    }

    public int SampleRate => 48000;

    /// <summary>Null, with a warning, when no sound card can be opened; the game then plays in silence.</summary>
    public static SdlAudio? Open(ILog log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Write(LogLevel.Warning, $"No sound: {SDL_GetError()}", null);
            return null;
        }

        var audio = new SdlAudio(log);
        if (audio.stream is not null) return audio;
        log.Write(LogLevel.Warning, $"No sound: {SDL_GetError()}", null);
        audio.Dispose();
        return null;
    }

    public void Start(AudioFill fill)
    {
        this.fill = fill;
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Stops the pulling: after this, <see cref="AudioFill"/> is not called again.</summary>
    public void Dispose()
    {
        if (!self.IsAllocated) return;
        if (stream is not null) SDL_DestroyAudioStream(stream);
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // On SDL's audio thread. An error must not cross into SDL, so it is logged once and the card gets silence.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr handle, SDL_AudioStream* stream, int wanted, int total)
    {
        var audio = (SdlAudio)GCHandle.FromIntPtr(handle).Target!;
        var frames = (wanted + Channels * sizeof(float) - 1) / (Channels * sizeof(float));
        if (frames <= 0) return;
        if (audio.buffer.Length < frames * Channels) audio.buffer = new float[frames * Channels];
        var samples = audio.buffer.AsSpan(0, frames * Channels);
        samples.Clear();
        try
        {
            if (!audio.hasFailed) audio.fill?.Invoke(samples);
        }
        catch (Exception error)
        {
            audio.hasFailed = true;
            audio.log.Write(LogLevel.Error, "The sound stopped", error);
            samples.Clear();
        }

        fixed (float* start = samples) SDL_PutAudioStreamData(stream, (IntPtr)start, samples.Length * sizeof(float));
    }
}
