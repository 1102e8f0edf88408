using System.Diagnostics;

namespace Veritale.Tests.Desktop;

/// <summary>The built program <c>veritale</c>, run as a player runs it, on a data folder of its own.</summary>
sealed class DesktopProgram : IDisposable
{
    readonly Process process;
    readonly Task<string> errors;

    public DesktopProgram(string? display, string dataFolder, params string[] flags)
    {
        DataFolder = dataFolder;
        var start = new ProcessStartInfo(PathOf) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var flag in flags.Prepend(dataFolder).Prepend("--data")) start.ArgumentList.Add(flag);
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" }) start.Environment.Remove(name);
        if (display is not null) start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEndAsync();
    }

    public static string PathOf { get; } = Path.Combine(GameDriver.Artifacts, "bin", "Veritale.Desktop",
#if DEBUG
        "debug",
#else
        "release",
#endif
        "veritale");

    public string DataFolder { get; }
    public int Id => process.Id;
    public bool HasEnded => process.HasExited;

    public string Log
    {
        get
        {
            var path = Path.Combine(DataFolder, "logs", "veritale.log");
            if (!File.Exists(path)) return "";
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd();
        }
    }

    /// <summary>Waits for the program to end by itself; gives its exit code and what it wrote to stderr.</summary>
    public (int ExitCode, string Errors) WaitForExit(double seconds)
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(seconds)), $"The program still runs after {seconds} s.\nLog:\n{Log}");
        process.WaitForExit();
        return (process.ExitCode, errors.Result);
    }

    public void WaitForLog(string text, double seconds = 30)
    {
        var watch = Stopwatch.StartNew();
        while (!Log.Contains(text))
        {
            if (process.HasExited) Assert.Fail($"The program ended before it logged \"{text}\".\nLog:\n{Log}\nErrors:\n{errors.Result}");
            Assert.True(watch.Elapsed.TotalSeconds < seconds, $"The program did not log \"{text}\" within {seconds} s.\nLog:\n{Log}");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
