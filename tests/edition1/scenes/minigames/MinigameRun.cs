using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Desktop;
using Veritale.Pack;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

/// <summary>
/// A minigame scene over the shipped content, entered as a phone app enters it: the story saved, the minigame's record handed
/// over. The story scene is a bare stand-in, so a test sees the return without starting the phone.
/// </summary>
sealed class MinigameRun : IDisposable
{
    static readonly Lazy<string> Host = new(() => ShippedContent.Edition1Host);

    public MinigameRun(string name, Action<JObject>? change = null, bool allowsErrors = false)
    {
        Game = new GameDriver(
            [.. VeritaleGame.Scenes.Where(scene => scene.Name != "GamePlayScene"), new SceneDefinition("GamePlayScene", () => [])],
            prepare: VeritaleGame.Prepare)
        { AllowsErrors = allowsErrors };
        StoreShippedContent();
        Record = (JObject)JArray.Parse(File.ReadAllText(Path.Combine(Host.Value, Tables["minigames"]))).Single(row => (string?)row["name"] == name);
        change?.Invoke((JObject)Record["data"]!);
        Preferences.SetString("minigame", Record.ToString());
        SaveLoad.QuickSave("""{"FlowChartState": {"$type": "FlowChartState", "flowChartName": "chapter3.json", "blockPk": "before"}}""");
        Game.Load((string)Record["sceneName"]!);
    }

    public GameDriver Game { get; }
    public JObject Record { get; }
    public JObject Data => (JObject)Record["data"]!;

    static Dictionary<string, string> Tables =>
        ((JObject)JObject.Parse(File.ReadAllText(Path.Combine(Host.Value, "latest/manifest.json")))["data"]!).Properties()
        .ToDictionary(each => each.Name, each => (string)each.Value!);

    /// <summary>Whether the story came back at the minigame's block, with the play time noted.</summary>
    public void AssertPassed()
    {
        Game.WaitForScene("GamePlayScene", 2);
        Assert.Contains($"\"blockPk\":\"{Record["blockPk"]}\"", SaveLoad.QuickLoad().Replace(" ", ""));
        Assert.True(Preferences.GetFloat("minigame_play_time") > 0);
    }

    /// <summary>Whether the player was sent back to the story as it was saved, without passing.</summary>
    public void AssertNotPassed()
    {
        Game.WaitForScene("GamePlayScene", 2);
        Assert.Contains("\"blockPk\":\"before\"", SaveLoad.QuickLoad().Replace(" ", ""));
        Assert.False(Preferences.Has("minigame_play_time"));
    }

    public void Save(string screen) => Game.SavePicture("edition1/" + screen);

    /// <summary>Saves the screen as it looks in each shape of window that the game must fit: 9:16, 9:20 and 3:4.</summary>
    public void SaveInEachShape(string screen)
    {
        foreach (var (shape, width, height) in new[] { ("", 540f, 960f), ("-9x20", 540f, 1200f), ("-3x4", 720f, 960f) })
        {
            Game.Host.ScreenSize = new(width, height);
            Game.Step(2);
            Save(screen + shape);
        }

        Game.Host.ScreenSize = new(540, 960);
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();

    // As the download scene leaves it: every built file stored under its logical name.
    static void StoreShippedContent()
    {
        var manifest = JObject.Parse(File.ReadAllText(Path.Combine(Host.Value, "latest/manifest.json")));
        foreach (var file in manifest["files"]!)
        {
            var path = (string)file["filepath"]!;
            SaveLoad.Save(path, File.ReadAllBytes(Path.Combine(Host.Value, path)), SaveLoad.DefaultTag);
        }

        SaveLoad.Save(nameof(VeritaleManifest), Encoding.UTF8.GetBytes(manifest.ToString()), SaveLoad.DefaultTag);
    }
}
