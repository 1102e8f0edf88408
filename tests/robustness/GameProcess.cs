/*
 * Starts the test assembly again as a child process with "game" as its first argument, and gathers
 * what it prints. Callbacks hand each line to Add, which puts it both in Lines, the full record,
 * and in a queue that WaitFor uses up. WaitFor therefore only moves forward, while Snapshot shows
 * everything so far.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Veritale.Tests.Robustness;

/// <summary>The test project run as the game, whose lines are collected as they come.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly BlockingCollection<string> incoming = [];

    public GameProcess(string folder, params string[] args) : this(folder, new Dictionary<string, string>(), args) { }

    public GameProcess(string folder, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { typeof(SeparateGame).Assembly.Location, "game" }.Concat(args)) start.ArgumentList.Add(arg);
        // Each life leaves its own scratch folder behind when it is killed.
        start.Environment["TMPDIR"] = Directory.CreateDirectory(Path.Combine(folder, "scratch")).FullName;
        // Applied after TMPDIR, so a caller's own value wins.
        foreach (var (name, value) in environment) start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => { if (line.Data is { } text) Add(text); };
        // The prefix makes anything on the error stream end WaitFor and fail AssertNoError.
        process.ErrorDataReceived += (_, line) => { if (line.Data is { } text) Add("error " + text); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public List<string> Lines { get; } = [];

    /// <summary>The lines so far, while more may come.</summary>
    public List<string> Snapshot()
    {
        // Copied under the lock, because the callbacks add lines from other threads.
        lock (Lines) return [.. Lines];
    }

    /// <summary>The first line from now on that starts with that text.</summary>
    public string WaitFor(string start)
    {
        // The limit holds for each line, not for the whole wait.
        while (incoming.TryTake(out var line, TimeSpan.FromSeconds(120)))
        {
            // Tested before the error check, so that a caller can also wait for an error line.
            if (line.StartsWith(start, StringComparison.Ordinal)) return line;
            if (line.StartsWith("error", StringComparison.Ordinal)) break;
        }
        throw new Xunit.Sdk.XunitException($"Waited for \"{start}\"; the game said: {string.Join(" / ", Lines.TakeLast(5))}");
    }

    public void KillAfter(int milliseconds)
    {
        Thread.Sleep(milliseconds);
        Stop();
    }

    public void Stop()
    {
        if (!process.HasExited) process.Kill();
        // Without a time limit this also waits until the redirected output is read to its end, so
        // a Snapshot taken afterwards is complete.
        process.WaitForExit();
    }

    public void AssertNoError() => Assert.DoesNotContain(Snapshot(), line => line.StartsWith("error", StringComparison.Ordinal));

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    void Add(string line)
    {
        lock (Lines) Lines.Add(line);
        incoming.Add(line);
    }
}
