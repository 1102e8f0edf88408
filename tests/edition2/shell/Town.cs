using Newtonsoft.Json;
using Veritale.Tests.Edition2.Engine;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.ViewControllerInterface;
using Node = Veritale.Platform.Node;

namespace Veritale.Tests.Edition2.Shell;

/// <summary>
/// The map scene as it ships, with stand-in screens in place of the map and the apps, over a small story written into the data
/// folder and started as a new game. The scenes it leaves for are empty.
/// </summary>
sealed class Town : IDisposable
{
    /// <summary>The screens that stand in for the real ones; each shows its name and data on a plain card.</summary>
    public static readonly string[] Screens =
    [
        ViewTemplates.Map, "CalendarViewController", "ItemViewController", "NotebookListViewController", "QuestViewController",
        "SettingViewController", "RoomViewController", "AppCapturePictureViewController", "ItemGetViewController",
    ];

    static readonly Dictionary<string, string> Tables = new()
    {
        ["ChapterData"] = """[{"pk": "1", "filepath": "chapter1.json"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": ""}]""",
        ["GameEvent"] = """[{"pk": "1", "eventId": "10", "timeUse": 2}, {"pk": "2", "eventId": "11"}]""",
        ["Character"] = """[{"pk": "1", "name": "ฉัน"}]""",
        ["Item"] = """[{"pk": "1", "name": "ใบปลิว"}]""",
        ["Quest"] = """
            [{"pk": "q1", "name": "ใครปล่อยข่าว", "targets": [{"id": "1", "taskName": "ถามป้าร้านน้ำชา"}, {"id": "2", "taskName": "ดูโพสต์ต้นทาง"}, {"id": "3", "taskName": "หาหลักฐาน"}]}]
            """,
    };

    /// <param name="real">Screens of <see cref="Screens"/> that are shown as they ship rather than stood in for.</param>
    /// <param name="settings">Changes the game's settings.</param>
    public Town(Dictionary<string, string>? tables = null, string[]? real = null, Func<Settings, Settings>? settings = null)
    {
        var standIns = Screens.Except(real ?? []).Select(name => new Template(name, () => new StandIn(name)));
        var templates = ViewTemplates.All.With([.. standIns]);
        Game = new GameDriver([MapScene.With(templates), Empty(SceneNames.Dialogue), Empty(SceneNames.Logo), Empty(SceneNames.PreStart)], settings);
        Game.Host.ScreenSize = new(540, 960);
        var data = new OrderedDictionary<string, string>();
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            data[key] = key + ".json";
            Engine.Engine.Write(data[key], tables?.GetValueOrDefault(table) ?? Tables.GetValueOrDefault(table, "[]"));
        }

        Engine.Engine.Write(nameof(VeritaleManifest), JsonConvert.SerializeObject(new { data }));
        Engine.Engine.Write("chapter1.json", """{"pk": "1", "blocks": []}""");
        Game.Load(SceneNames.Map);
    }

    public GameDriver Game { get; }

    public v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;

    public T Get<T>() where T : State, new() => Manager.GetState<T>(typeof(T).Name);

    /// <summary>Hands commands to the story as a screen or a block would, and lets a frame pass.</summary>
    public void Send(params Command[] commands)
    {
        foreach (var command in commands) Manager.PlayUICommand(command);
        Game.Step();
    }

    public bool IsLocked => Get<LockCanvasState>().locking;

    /// <summary>The map and its bars under the stack, also while they are faded out.</summary>
    public Node Home => Game.Root.Descendants().First(node => node.Name == "homeCanvasGroup");

    /// <summary>The stand-ins on the stack, bottom first, as "controller:data".</summary>
    public List<string> Views => [.. Game.Find("mainUIContentTransform").Children.OfType<StandIn>().Select(view => view.Controller + ":" + view.Data)];

    /// <inheritdoc cref="SaveScreens(GameDriver, string)"/>
    public void SaveScreens(string name) => SaveScreens(Game, name);

    /// <summary>Saves what is on screen at the three window shapes, as <c>edition2/NAME-SHAPE</c>.</summary>
    public static void SaveScreens(GameDriver game, string name) => game.SavePictures($"edition2/{name}");

    public void Dispose() => Game.Dispose();

    static SceneDefinition Empty(string name) => new(name, () => []);
}

/// <summary>A plain, opaque card in place of a screen.</summary>
sealed class StandIn : Box, IViewController
{
    public StandIn(string controller)
    {
        Controller = controller;
        Color = controller == ViewTemplates.Map ? new Color(0x9CCB86) : new Color(0xFFF6E6);
        Add(new Label(controller, VeritaleV2.Scripts.Theme.Body) { Place = Place.Top(120, 200), Align = Align.Center });
    }

    public string Controller { get; }
    public string Data { get; private set; } = "";
    public int Setups { get; private set; }

    public void Setup(string data) => (Data, Setups) = (data, Setups + 1);
}
