using System.Diagnostics;
using SkiaSharp;
using Veritale.Desktop;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Root;

namespace Veritale.Benchmarks;

/// <summary>
/// Both editions with their shipped content in one headless game that draws every frame on a software canvas. In edition 1 a
/// player continues a saved game from the start menu, turns the sound up, reaches the phone and goes back to the menu, again
/// and again; then, in edition 2, starts a new game from the title, reaches the town and goes back to the title, again and again.
/// </summary>
public static class MemoryBench
{
    public const double BudgetMegabytes = 300, KeptGrowthMegabytes = 0.5;

    const double Patience = 40;

    /// <returns>
    /// What the process holds after that many scene changes in each edition, and for each edition how much more the game keeps
    /// (its objects, after a full collection) and the process holds on the last visit to the phone or the town than on the
    /// first, all in megabytes.
    /// </returns>
    public static (double Held, (double Kept, double Held) First, (double Kept, double Held) Second) SceneChanges(int changes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var game = FirstEdition.Start(surface);
        FirstEdition.ToStartMenu(game, "c1_start");

        (double Kept, double Held)? first = null, last = null;
        for (var change = 0; change < changes; change++)
        {
            switch (game.SceneName)
            {
                case "StartScene":
                    game.Tap("เล่นต่อ", Patience);
                    game.WaitForScene("VolumeUpScene");
                    break;
                case "VolumeUpScene":
                    game.Tap("nextButton", Patience);
                    game.WaitForScene("GamePlayScene");
                    break;
                default:
                    Scenes.Load("StartScene");
                    game.WaitForScene("StartScene");
                    break;
            }

            game.Wait(2);
            if (game.SceneName != "GamePlayScene") continue;
            last = Measure(game);
            first ??= last;
        }

        var (start, end) = (first ?? throw new InvalidOperationException("The phone never opened."), last!.Value);
        var second = SecondEdition(game, changes);
        return (Measure(game).Held, (end.Kept - start.Kept, end.Held - start.Held), second);
    }

    static (double Kept, double Held) SecondEdition(GameDriver game, int changes)
    {
        Scenes.Load(SceneNames.Logo);
        game.WaitForScene(SceneNames.Start, Patience);
        (double Kept, double Held)? first = null, last = null;
        for (var change = 0; change < changes; change++)
        {
            if (game.SceneName == SceneNames.Start)
            {
                game.Tap("startButton", Patience);
                game.Wait(0.6);
                game.Tap("newGameFromShowVolumeButton", Patience);
                game.WaitForScene(SceneNames.Map, Patience);
            }
            else
            {
                Scenes.Load(SceneNames.Start);
                game.WaitForScene(SceneNames.Start, Patience);
            }

            game.Wait(2);
            if (game.SceneName != SceneNames.Map) continue;
            last = Measure(game);
            first ??= last;
        }

        var (start, end) = (first ?? throw new InvalidOperationException("The town never opened."), last!.Value);
        return (end.Kept - start.Kept, end.Held - start.Held);
    }

    static (double Kept, double Held) Measure(GameDriver game)
    {
        // The driver keeps every line of the log for the tests to read; the game itself keeps none.
        game.Host.Lines.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var kept = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (kept / 1e6, process.WorkingSet64 / 1e6);
    }
}
