using NVorbis;

namespace Veritale.Platform;

/// <summary>A sound decoded whole into memory, ready to be played by any number of voices at once.</summary>
public sealed class SoundClip
{
    // Guards against a damaged or hostile file that claims far more sound than any of ours holds.
    const int LongestSeconds = 20 * 60;

    /// <param name="samples">Interleaved, from -1 to 1; one or two channels.</param>
    public SoundClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        (Name, SampleRate, Channels, Samples) = (name, sampleRate, channels, samples);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int SampleRate { get; }
    internal int Channels { get; }
    internal float[] Samples { get; }
    internal int Frames => Samples.Length / Channels;

    /// <summary>Reads and decodes an Ogg Vorbis file off the game thread; the clip arrives on a later frame.</summary>
    /// <param name="name">What the clip is called; by default the file's name without its extension.</param>
    /// <returns>Null, logged, when the file is missing or damaged.</returns>
    public static Task<SoundClip?> Load(string path, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(path);
        return Game.Current.InBackground(() =>
        {
            if (File.Exists(path)) return Decode(File.ReadAllBytes(path), name);
            Log.Warning($"Sound \"{name}\" is missing");
            return null;
        });
    }

    /// <summary>Decodes an Ogg Vorbis file whole. Slow for music: call it off the game thread, as <see cref="Load"/> does.</summary>
    /// <returns>Null when the file is damaged, which is logged under <paramref name="name"/>.</returns>
    public static SoundClip? Decode(byte[] ogg, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
            if (reader.Channels is >= 1 and <= 2 && reader.SampleRate is > 0 and <= 192_000)
            {
                var samples = ReadAll(reader, (long)reader.SampleRate * reader.Channels * LongestSeconds);
                if (samples is { Length: > 0 }) return new SoundClip(name, reader.SampleRate, reader.Channels, samples);
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"Sound \"{name}\" is damaged", error);
            return null;
        }

        Log.Error($"Sound \"{name}\" is damaged");
        return null;
    }

    // The length in the header may be wrong in a damaged file, so the buffer grows with what is really decoded.
    static float[]? ReadAll(VorbisReader reader, long most)
    {
        var samples = new float[Math.Clamp(reader.TotalSamples * reader.Channels, 4096, 1 << 20)];
        var count = 0;
        while (true)
        {
            if (count == samples.Length)
            {
                if (count >= most) return null;
                Array.Resize(ref samples, (int)Math.Min(most, 2L * count));
            }

            var read = reader.ReadSamples(samples, count, samples.Length - count);
            if (read <= 0) break;
            count += read;
        }

        count -= count % reader.Channels;
        return count == samples.Length ? samples : samples[..count];
    }
}
