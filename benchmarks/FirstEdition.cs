using SkiaSharp;
using Veritale.Desktop;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>The whole game with its shipped content in a headless game that draws every frame on a software canvas.</summary>
static class FirstEdition
{
    public const double Patience = 40;

    public static GameDriver Start(SKSurface surface)
    {
        var game = new GameDriver(VeritaleGame.Scenes, prepare: VeritaleGame.Prepare);
        game.Host.Canvas = surface.Canvas;
        return game;
    }

    /// <summary>Leaves a quick save that continues chapter 1 at the block, and goes from the logo to the start menu.</summary>
    /// <param name="saved">What else the saved game holds.</param>
    public static void ToStartMenu(GameDriver game, string block, StateMap? saved = null)
    {
        saved ??= [];
        saved[nameof(FlowChartState)] = new FlowChartState { flowChartName = "chapters/chapter1.json", blockPk = block };
        SaveLoad.QuickSave(SavedState.Write(saved));
        game.Load("LogoScene");
        game.Tap("nextButton", Patience);
        game.Wait(0.3);
        game.Tap("nextButton", Patience);
        game.WaitForScene("StartScene", Patience);
    }
}
