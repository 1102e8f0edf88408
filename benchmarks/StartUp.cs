using System.Diagnostics;

namespace Veritale.Benchmarks;

/// <summary>
/// The time from starting the published program on a new data folder to its first frame in a window, beside the time that a
/// bare window takes, both on the display that the benchmarks run on.
/// </summary>
static class StartUp
{
    const int Rounds = 5;
    const string Signal = "First frame";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <returns>The median seconds of each, or why they were not measured.</returns>
    public static (double Game, double BareWindow)? Measure(out string why)
    {
        var published = Path.Combine(Path.GetFullPath(Assets.PathOf("..")), "publish", "linux-x64", "veritale");
        var bare = Path.Combine(Path.GetFullPath(Assets.PathOf("..")), "bench", "bare-window", "bare-window");
        why = !File.Exists(published) ? "the program is not published (scripts/publish)"
            : !File.Exists(bare) ? "the bare window is not published (scripts/bench)"
            : Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } ? "no display; run under xvfb-run"
            : "";
        if (why.Length > 0) return null;

        // Taking turns, so that a busy spell of the machine slows both alike.
        var (game, window) = (new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            using var folder = new DataFolder();
            if (Time(bare, [], null, out why) is not { } bareSeconds || Time(published, ["--data", folder.Path], folder.Path, out why) is not { } seconds)
                return null;
            window.Add(bareSeconds);
            game.Add(seconds);
        }

        return (Times.Median(game), Times.Median(window));
    }

    /// <param name="logs">A folder whose files may be the only place that the program says it has drawn.</param>
    static double? Time(string program, string[] arguments, string? logs, out string why)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var seen = new TaskCompletionSource<TimeSpan>();
        var clock = Stopwatch.StartNew();
        using var running = Process.Start(start)!;
        void Watch(string? line)
        {
            if (line?.Contains(Signal, StringComparison.Ordinal) == true) seen.TrySetResult(clock.Elapsed);
        }

        running.OutputDataReceived += (_, line) => Watch(line.Data);
        running.ErrorDataReceived += (_, line) => Watch(line.Data);
        running.BeginOutputReadLine();
        running.BeginErrorReadLine();
        try
        {
            while (clock.Elapsed < Patience && !seen.Task.IsCompleted && !running.HasExited)
            {
                Thread.Sleep(2);
                if (logs is not null && LogNames(logs)) seen.TrySetResult(clock.Elapsed);
            }

            // The last lines of a program that has just ended may still be on their way.
            if (running.HasExited) seen.Task.Wait(TimeSpan.FromSeconds(1));
            why = seen.Task.IsCompleted ? ""
                : running.HasExited ? $"{Path.GetFileName(program)} ended (exit code {running.ExitCode}) without a first frame"
                : $"{Path.GetFileName(program)} drew no first frame in {Patience.TotalSeconds} s";
            return seen.Task.IsCompleted ? seen.Task.Result.TotalSeconds : null;
        }
        finally
        {
            if (!running.HasExited) running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
    }

    static bool LogNames(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            try
            {
                using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                if (reader.ReadToEnd().Contains(Signal, StringComparison.Ordinal)) return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
            }
        }

        return false;
    }
}
