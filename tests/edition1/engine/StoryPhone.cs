using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

/// <summary>
/// The game scene with its services and the manager, over content stored as the download scene stores it. A screen that
/// subscribes at its first frame, as the save indicator does, notes every slice it hears of.
/// </summary>
sealed class StoryPhone : IDisposable
{
    public const string Room = "ChatRoom.1";

    public StoryPhone(bool debugBuild = false) => Game = new(
        [
            new(SceneHelper.GamePlayScene, () => [new LocalizeService(), new SoundManager(), new VeritaleManager(), new Screen(Heard)]),
            new(SceneHelper.EndChapterScene, () => []),
        ],
        settings => settings with { IsDebugBuild = debugBuild });

    public GameDriver Game { get; }
    public List<string> Heard { get; } = [];

    public VeritaleManager Manager => Veritale.Platform.Scenes.Require<VeritaleManager>(TagHelper.VeritaleManager);

    /// <summary>Stores the manifest, the tables and a file for each chapter, pk "1" first.</summary>
    public void Content(params (string Pk, string File, string Chapter)[] chapters)
    {
        string[] tables = ["albums", "apps", "audios", "characters", "chatrooms", "endgames", "localizes", "minigames", "stickers", "quests",
            "snsfeeds", "searchtags", "news", "movies", "contacts"];
        var data = new JObject();
        foreach (var table in tables) Store(data[table] = table + ".json", "[]");
        Store("apps.json", """[{"pk": "1", "name": "แชท", "target": "ChatAppViewController"}, {"pk": "2", "name": "ข่าว"}]""");
        Store("chatrooms.json", """[{"pk": "1", "name": "บ้านเรา"}]""");
        Store("characters.json", """[{"pk": "2", "name": "แม่"}, {"pk": "13", "name": "ฉัน"}]""");

        var list = new JArray(chapters.Select(chapter => new JObject { ["pk"] = chapter.Pk, ["num"] = chapter.Pk, ["filepath"] = chapter.File }));
        Store(data["chapters"] = "chapters.json", list.ToString());
        foreach (var chapter in chapters) Store(chapter.File, chapter.Chapter);
        Store(nameof(VeritaleManifest), new JObject { ["data"] = data, ["chapters"] = list }.ToString());
    }

    public static void Store(JToken name, string text) => SaveLoad.Save((string)name!, Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);

    /// <summary>Opens the game scene and gives it its first frame, in which the first block runs.</summary>
    public void Start()
    {
        Heard.Clear();
        Game.Load(SceneHelper.GamePlayScene);
    }

    /// <summary>What a screen sends when the player has seen what the story waits on.</summary>
    public void Next(string key) => Manager.PlayUICommand(new UINextCommand(key));

    public T Get<T>(string name) where T : State, new() => Manager.GetState<T>(name);

    public IEnumerable<string?> Messages => Get<Scripts.Narrative.States.ChatLogsState>(Room).chatLogs.Select(chat => chat.storyText);

    public void Dispose() => Game.Dispose();

    sealed class Screen(List<string> heard) : Node
    {
        static readonly string[] Names = [Room, "SayState", "EffectState"];

        protected override void OnStart() =>
            Veritale.Platform.Scenes.Require<VeritaleManager>(TagHelper.VeritaleManager)
                .SubscribeState(Names, (_, current) => heard.Add(string.Join(",", current.Where(pair => pair.Value is not null).Select(pair => pair.Key))));
    }
}
