using System.Diagnostics;
using SkiaSharp;

namespace Veritale.Benchmarks;

/// <summary>A finger that drags a scrolling screen back and forth, and the frames that it makes the game draw.</summary>
static class Dragging
{
    const int FramesPerDrag = 40, Drags = 9;

    /// <returns>The milliseconds of each frame drawn, from the finger's move to the canvas being done.</returns>
    /// <param name="start">Where the finger goes down and the first drag begins; the drags then turn at <paramref name="turn"/> and back.</param>
    public static List<double> Frames(GameDriver game, SKSurface surface, Vector2 start, Vector2 turn)
    {
        var times = new List<double>();
        game.Press(start);
        for (var drag = 0; drag < Drags; drag++)
        {
            var (from, to) = drag % 2 == 0 ? (start, turn) : (turn, start);
            for (var frame = 1; frame <= FramesPerDrag; frame++)
            {
                var drawn = game.Game.FramesDrawn;
                var begun = Stopwatch.GetTimestamp();
                game.MoveTo(Vector2.Lerp(from, to, (float)frame / FramesPerDrag));
                surface.Flush();
                if (game.Game.FramesDrawn > drawn) times.Add(Stopwatch.GetElapsedTime(begun).TotalMilliseconds);
            }
        }

        game.Release(Drags % 2 == 0 ? start : turn);
        if (times.Count < Drags * FramesPerDrag / 2) throw new InvalidOperationException($"Only {times.Count} frames were drawn while dragging.");
        return times;
    }
}
