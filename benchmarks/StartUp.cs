using System.Diagnostics;

namespace Veritale.Benchmarks;

/// <summary>The time from starting the real program to its first scene, on a virtual display and a new data folder.</summary>
static class StartUp
{
    /// <summary>Seconds that a bare window takes to start on the build machine.</summary>
    public const double BareWindow = 0.5;

    public const double Budget = 1.5 * BareWindow;

    const string Signal = "Scene: LogoScene";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static (double? Seconds, string Why) Measure()
    {
        // The budget is for the published program; scripts/bench publishes it first.
        var program = Path.Combine(Path.GetFullPath(Assets.PathOf("..")), "publish", "linux-x64", "veritale");
        if (!File.Exists(program)) return (null, "the program is not published (scripts/publish)");
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return (null, "no display; run under xvfb-run");

        using var folder = new DataFolder();
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, ArgumentList = { "--data", folder.Path } };
        var seen = new TaskCompletionSource<TimeSpan>();
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        void Watch(string? line)
        {
            if (line?.Contains(Signal, StringComparison.Ordinal) == true) seen.TrySetResult(clock.Elapsed);
        }

        game.OutputDataReceived += (_, line) => Watch(line.Data);
        game.ErrorDataReceived += (_, line) => Watch(line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The log file may be the only place that names the scene.
            while (clock.Elapsed < Patience && !seen.Task.IsCompleted && !game.HasExited)
            {
                Thread.Sleep(5);
                if (LogNames(folder.Path)) seen.TrySetResult(clock.Elapsed);
            }

            if (seen.Task.IsCompleted) return (seen.Task.Result.TotalSeconds, "");
            return (null, game.HasExited ? $"the program ended (exit code {game.ExitCode}) without showing \"LogoScene\"" : "no first scene in 20 s");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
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
