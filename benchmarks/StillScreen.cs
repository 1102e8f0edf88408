using System.Diagnostics;

namespace Veritale.Benchmarks;

/// <summary>
/// An unchanged screen with a step that polls the keys, as a game scene's manager does, run by a loop that sleeps as long
/// as the game lets it, as the window's loop does.
/// </summary>
static class StillScreen
{
    public static (int Frames, double CpuPercent) Measure(TimeSpan length)
    {
        using var folder = new DataFolder();
        var host = new HeadlessHost();
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
        host.Canvas = surface.Canvas;
        using var picture = BareFrame.Picture();
        using var game = new Game(host, new Settings { DataFolder = folder.Path }, [new("Still", () => [.. BareFrame.Build(picture), new Poller()])]);
        Scenes.Load("Still");

        // Let the scene open and settle before counting.
        var clock = Stopwatch.StartNew();
        Run(game, clock, TimeSpan.FromSeconds(1));
        var (frames, cpu, wall) = (game.FramesDrawn, Process.GetCurrentProcess().TotalProcessorTime, clock.Elapsed);
        Run(game, clock, clock.Elapsed + length);
        var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        return (game.FramesDrawn - frames, 100 * used / (clock.Elapsed - wall));
    }

    static void Run(Game game, Stopwatch clock, TimeSpan until)
    {
        var (last, slept) = (clock.Elapsed, 0.0);
        while (clock.Elapsed < until)
        {
            var now = clock.Elapsed;
            game.RunFrame((now - last).TotalSeconds, slept);
            last = now;
            slept = Math.Min(game.IdleSeconds, (until - clock.Elapsed).TotalSeconds);
            if (slept > 0) Thread.Sleep(TimeSpan.FromSeconds(slept));
        }
    }

    sealed class Poller : Node, IUpdatable
    {
        public int Presses { get; private set; }

        public void Update()
        {
            if (Input.WasPressed(Key.Space)) Presses++;
        }
    }
}
