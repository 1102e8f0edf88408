using SkiaSharp;
using Veritale.Driver;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;

namespace Veritale.Benchmarks;

/// <summary>The town map of the shipped story, dragged sideways across its places while the rumours run.</summary>
public static class MapBench
{
    /// <returns>The milliseconds of each frame drawn while a finger drags the town, and a picture of the last one.</returns>
    public static (List<double> Times, SKImage Last) Scrolling()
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
        var times = Dragging.Frames(game, surface, new Vector2(600, 640), new Vector2(120, 640));
        return (times, surface.Snapshot());
    }
}
