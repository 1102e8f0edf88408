using System.Diagnostics;

namespace Veritale.Tests.Platform.Media;

/// <summary>Small sound and movie files made by ffmpeg for one test class, in a folder of their own that goes with it.</summary>
public sealed class MediaFiles : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("veritale-media-").FullName;

    /// <summary>Runs ffmpeg with <paramref name="arguments"/> and an output file named <paramref name="fileName"/>.</summary>
    public string Make(string fileName, params string[] arguments)
    {
        var path = Path.Combine(Folder, fileName);
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true };
        foreach (var argument in (string[])["-nostdin", "-v", "error", "-y", .. arguments, path]) start.ArgumentList.Add(argument);
        using var ffmpeg = Process.Start(start)!;
        var errors = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        Assert.True(ffmpeg.ExitCode == 0, errors);
        return path;
    }

    /// <summary>A copy of a file with only its first <paramref name="bytes"/>.</summary>
    public string Truncated(string path, int bytes)
    {
        var copy = Path.Combine(Folder, "cut-" + Path.GetFileName(path));
        File.WriteAllBytes(copy, File.ReadAllBytes(path)[..bytes]);
        return copy;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>A mono sine tone.</summary>
    public static SoundClip Tone(float hertz, float seconds = 1, float amplitude = 0.25f, int sampleRate = 48_000, string name = "tone") =>
        new(name, sampleRate, 1, [.. Enumerable.Range(0, (int)(seconds * sampleRate)).Select(i => amplitude * MathF.Sin(2 * MathF.PI * hertz * i / sampleRate))]);

    /// <summary>The root mean square of the samples.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }
}
