using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Newtonsoft.Json.Linq;

namespace Veritale.Platform;

/// <summary>What a movie's own header tells of it.</summary>
sealed record MovieInfo(int Width, int Height, double FramesPerSecond, double Length, bool HasSound);

/// <summary>A movie could not be played; the message says why, for the log.</summary>
/// <param name="isToolMissing">Whether the machine lacks ffmpeg, rather than the movie being at fault.</param>
sealed class MovieException(string message, bool isToolMissing = false) : Exception(message)
{
    public bool IsToolMissing { get; } = isToolMissing;
}

/// <summary>
/// ffmpeg and ffprobe, run as child processes without a shell on a local file that is read as MP4 and nothing else,
/// so that a name from content can neither reach the network nor pick another reader. Each process dies when its token is cancelled.
/// </summary>
sealed class Ffmpeg(string folder)
{
    const int LongestSoundSeconds = 20 * 60;
    const int LongestSide = 4096;

    public MovieInfo Probe(string path, CancellationToken stop)
    {
        using var probe = Start("ffprobe", ["-v", "error", .. Input(path), "-show_entries",
            "stream=codec_type,width,height,avg_frame_rate,r_frame_rate:format=duration", "-of", "json"], stop);
        var output = probe.Output.ReadToEnd();
        probe.Finish(stop);
        try
        {
            var facts = JObject.Parse(output);
            var streams = facts["streams"]?.Children<JObject>().ToList() ?? [];
            var video = streams.FirstOrDefault(stream => (string?)stream["codec_type"] == "video");
            var (width, height) = ((int?)video?["width"] ?? 0, (int?)video?["height"] ?? 0);
            if (width <= 0 || height <= 0) throw new MovieException("it has no picture");
            if (!double.TryParse((string?)facts["format"]?["duration"], CultureInfo.InvariantCulture, out var length) || length <= 0)
            {
                throw new MovieException("it has no length");
            }

            if (Math.Max(width, height) > LongestSide) throw new MovieException($"its picture is too large ({width} × {height})");
            return new MovieInfo(
                width, height,
                Rate((string?)video!["avg_frame_rate"]) ?? Rate((string?)video["r_frame_rate"]) ?? 30,
                length,
                streams.Any(stream => (string?)stream["codec_type"] == "audio"));
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException)
        {
            throw new MovieException("ffprobe gave no facts");
        }
    }

    /// <summary>The movie's sound, whole, as stereo at <paramref name="sampleRate"/>.</summary>
    public SoundClip DecodeSound(string path, string name, int sampleRate, CancellationToken stop)
    {
        using var ffmpeg = Start("ffmpeg", ["-nostdin", "-v", "error", .. Input(path), "-vn", "-f", "f32le", "-ac", "2", "-ar",
            sampleRate.ToString(CultureInfo.InvariantCulture), "pipe:1"], stop);
        var bytes = new MemoryStream();
        var most = (long)LongestSoundSeconds * sampleRate * 2 * sizeof(float);
        var buffer = new byte[1 << 16];
        for (int read; (read = ffmpeg.Output.BaseStream.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > most) throw new MovieException("its sound is far too long");
            bytes.Write(buffer, 0, read);
        }

        ffmpeg.Finish(stop);
        var length = (int)bytes.Length / (2 * sizeof(float)) * 2 * sizeof(float);
        return new SoundClip(name, sampleRate, 2, MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, length)).ToArray());
    }

    /// <summary>Raw RGBA pictures at a constant rate from <paramref name="from"/> seconds on, on the process's output.</summary>
    public ChildProcess StartPictures(string path, MovieInfo movie, double from, CancellationToken stop) =>
        Start("ffmpeg", ["-nostdin", "-v", "error", "-ss", Seconds(from), .. Input(path), "-an", "-f", "rawvideo", "-pix_fmt", "rgba",
            "-fps_mode", "cfr", "-r", Seconds(movie.FramesPerSecond), "pipe:1"], stop);

    static string[] Input(string path) => ["-protocol_whitelist", "file", "-f", "mp4", "-i", "file:" + path];

    static string Seconds(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>A rate such as "30000/1001"; null for "0/0" and other nonsense.</summary>
    static double? Rate(string? text)
    {
        var parts = text?.Split('/') ?? [];
        if (parts.Length != 2 || !double.TryParse(parts[0], CultureInfo.InvariantCulture, out var top)) return null;
        if (!double.TryParse(parts[1], CultureInfo.InvariantCulture, out var bottom) || bottom <= 0) return null;
        return top / bottom is > 0 and <= 240 and var rate ? rate : null;
    }

    ChildProcess Start(string tool, string[] arguments, CancellationToken stop)
    {
        var start = new ProcessStartInfo(folder.Length > 0 ? Path.Combine(folder, tool) : tool)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            return new ChildProcess(Process.Start(start)!, stop);
        }
        catch (Win32Exception)
        {
            throw new MovieException($"{tool} is not installed", isToolMissing: true);
        }
    }
}

/// <summary>A running tool whose errors are kept for the log. Disposing it, or cancelling its token, kills it.</summary>
sealed class ChildProcess : IDisposable
{
    readonly Process process;
    readonly CancellationTokenRegistration killing;
    readonly Queue<string> errors = new();

    public ChildProcess(Process process, CancellationToken stop)
    {
        this.process = process;
        process.StandardInput.Close();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                if (line.Data is { Length: > 0 } text) errors.Enqueue(text);
                if (errors.Count > 3) errors.Dequeue();
            }
        };
        process.BeginErrorReadLine();
        killing = stop.Register(Kill);
    }

    public StreamReader Output => process.StandardOutput;

    /// <summary>Waits for the tool to end, and turns a failure that nobody asked for into an exception.</summary>
    public void Finish(CancellationToken stop)
    {
        process.WaitForExit();
        stop.ThrowIfCancellationRequested();
        if (process.ExitCode == 0) return;
        lock (errors) throw new MovieException(errors.Count > 0 ? string.Join(" ", errors) : $"the decoder failed ({process.ExitCode})");
    }

    public void Dispose()
    {
        killing.Dispose();
        Kill();
        process.Dispose();
    }

    void Kill()
    {
        try
        {
            if (process.HasExited) return;
            process.Kill();
            process.WaitForExit(1000);
        }
        catch (Exception error) when (error is InvalidOperationException or Win32Exception)
        {
            // It ended by itself meanwhile.
        }
    }
}
