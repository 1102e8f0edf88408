using System.Diagnostics;

namespace Veritale.Benchmarks;

/// <summary>
/// An unchanged screen run by a loop that sleeps as long as the game lets it, as the window's loop does: the bare frame with a
/// step that polls the keys, as a game scene's manager does, and edition 1's start menu with the shipped content.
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
        return Counted(game, length);
    }

    /// <summary>Edition 1's phone with the shipped story, continued at a block that waits for the player to search.</summary>
    public static (int Frames, double CpuPercent) Phone(TimeSpan length)
    {
        const double Patience = FirstEdition.Patience;
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
        using var game = FirstEdition.Start(surface);
        FirstEdition.ToStartMenu(game, "c1_wait_search");
        game.Tap("เล่นต่อ", Patience);
        game.WaitForScene("VolumeUpScene", Patience);
        game.Tap("nextButton", Patience);
        game.WaitForScene("GamePlayScene", Patience);
        game.Wait(5);
        return Counted(game.Game, length);
    }

    static (int Frames, double CpuPercent) Counted(Game game, TimeSpan length)
    {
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
