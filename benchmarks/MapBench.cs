using System.Diagnostics;
using SkiaSharp;
using Veritale.Driver;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;

namespace Veritale.Benchmarks;

/// <summary>The town map of the shipped story, dragged sideways across its places while the rumours run.</summary>
public static class MapBench
{
    const int DragFrames = 40, Drags = 9;

    /// <returns>The median and 99th percentile milliseconds of the frames drawn while a finger drags the town, and a picture of the last one.</returns>
    public static (double Median, double Percentile99, SKImage Last) Scrolling()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var game = new GameDriver([MapScene.Definition, new SceneDefinition(SceneNames.Dialogue, () => [])]);
        game.Host.ScreenSize = new(540, 960);
        game.Host.Canvas = surface.Canvas;
        game.Load(SceneNames.Map);
        game.Wait(1);
        var manager = Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;
        foreach (var eventId in new[] { "1", "2", "3", "4", "5", "6", "7", "900" }) manager.PlayUICommand(new EventActiveCommand(eventId));
        manager.PlayUICommand(new WhisperAddListCommand("1_2_3_4_5_6"));
        game.Wait(4);

        // Points of the canvas, whose y grows upwards: both lie over the town, clear of the bars.
        var (left, right) = (new Vector2(120, 640), new Vector2(600, 640));
        var times = new List<double>();
        game.Press(right);
        for (var drag = 0; drag < Drags; drag++)
        {
            var (from, to) = drag % 2 == 0 ? (right, left) : (left, right);
            for (var frame = 1; frame <= DragFrames; frame++)
            {
                var drawn = game.Game.FramesDrawn;
                var start = Stopwatch.GetTimestamp();
                game.MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
                surface.Flush();
                if (game.Game.FramesDrawn > drawn) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        var last = surface.Snapshot();
        game.Release(left);
        if (times.Count < Drags * DragFrames / 2) throw new InvalidOperationException($"Only {times.Count} frames were drawn while dragging the map.");
        times.Sort();
        return (times[times.Count / 2], times[(int)Math.Ceiling(times.Count * 0.99) - 1], last);
    }
}
