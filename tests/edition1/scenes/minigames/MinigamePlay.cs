using Newtonsoft.Json.Linq;
using Veritale.Desktop;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Apps;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

/// <summary>A minigame scene over the shipped content, handed over from a story saved just before it, as the phone leaves it.</summary>
static class MinigamePlay
{
    public const string Before = "before_minigame";

    /// <param name="change">Alters the shipped record's configuration before it is handed over.</param>
    public static GameDriver Start(string name, Action<JObject>? change = null, bool allowsErrors = false)
    {
        var game = new GameDriver(
            [.. VeritaleGame.Scenes.Where(scene => scene.Name != "GamePlayScene"), new SceneDefinition("GamePlayScene", () => [])],
            prepare: VeritaleGame.Prepare);
        game.AllowsErrors = allowsErrors;
        AppPhone.StoreShippedContent();
        SaveLoad.QuickSave(SavedState.Write(new StateMap
        {
            ["FlowChartState"] = new FlowChartState { flowChartName = "chapters/chapter2.json", blockPk = Before },
        }));
        var record = Record(name);
        change?.Invoke((JObject)record["data"]!);
        Preferences.SetString("minigame", record.ToString());
        game.Load((string)record["sceneName"]!);
        return game;
    }

    public static JObject Record(string name)
    {
        var table = SaveLoad.LoadString("tables/minigames.json", SaveLoad.DefaultTag);
        return (JObject)JArray.Parse(table).Single(record => (string?)record["name"] == name);
    }

    /// <summary>The block at which the saved story resumes.</summary>
    public static string? ResumesAt() => ((FlowChartState)SavedState.Read(SaveLoad.QuickLoad())!["FlowChartState"]).blockPk;

    /// <summary>The picture of each shape of window that the game must fit.</summary>
    public static void SaveInEachShape(GameDriver game, string name)
    {
        foreach (var (shape, width, height) in new[] { ("", 540f, 960f), ("-9x20", 540f, 1200f), ("-3x4", 720f, 960f) })
        {
            game.Host.ScreenSize = new(width, height);
            game.Step(2);
            game.SavePicture($"edition1/{name}{shape}");
        }

        game.Host.ScreenSize = new(540, 960);
        game.Step(2);
    }
}
