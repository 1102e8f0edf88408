using System.Text;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Rules;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Engine;

/// <summary>
/// Edition 2's engine in a headless game scene, over a small story written into the data folder: the manifest, the
/// tables, and a chapter of blocks given by the test. The rules are scripted by the test too.
/// </summary>
public sealed class Engine : IDisposable
{
    public const string Scene = "v2_Game", OtherScene = "v2_Town";

    /// <summary>Tables that start-up needs; a test may give others in their place.</summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["ChapterData"] = """[{"pk": "1", "filepath": "chapter1.json"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": "day one"}]""",
        ["GameEvent"] = """[{"pk": "1", "eventId": "10"}]""",
        ["MobileApp"] = """[{"pk": "1", "target": "AppChatGroupViewController"}]""",
        ["Character"] = """[{"pk": "1", "name": "ฉัน"}]""",
    };

    public Engine(string chapter, Action<List<Node>>? arrange = null)
    {
        Node[] Build()
        {
            var nodes = new List<Node> { new CommandManager(), new v2VeritaleManager(new ScriptedRules(this)) };
            arrange?.Invoke(nodes);
            return [.. nodes];
        }

        Game = new GameDriver([new SceneDefinition(Scene, Build), new SceneDefinition(OtherScene, Build)]);
        WriteStory(Tables, chapter);
    }

    /// <summary>Writes a manifest, the tables that start-up needs (with <paramref name="tables"/> in their place) and chapter 1.</summary>
    /// <param name="files">The manifest's files, none by default.</param>
    public static void WriteStory(IReadOnlyDictionary<string, string> tables, string chapter = "", Newtonsoft.Json.Linq.JToken? files = null)
    {
        var data = new OrderedDictionary<string, string>();
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            data[key] = key + ".json";
            Write(key + ".json", tables.GetValueOrDefault(table) ?? Tables.GetValueOrDefault(table, "[]"));
        }
        Write("VeritaleManifest", Newtonsoft.Json.JsonConvert.SerializeObject(new
        {
            files = files ?? new Newtonsoft.Json.Linq.JArray(),
            data,
            mediaData = new Dictionary<string, object> { ["pic.png"] = new { width = 640, height = 480, type = "image" } },
        }));
        Write("chapter1.json", "{\"pk\": \"1\", \"blocks\": [" + chapter + "]}");
    }

    public GameDriver Game { get; }

    /// <summary>Checked after every command that runs the rules, first to last.</summary>
    public List<ScriptedRule> Rules { get; } = [];

    /// <summary>While set, every rule check fails.</summary>
    public bool RulesFail { get; set; }

    /// <summary>The fact texts that the rule checks were given.</summary>
    public List<string> Facts { get; } = [];

    public v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(TagHelper.VeritaleManager)!;

    public IStoreAccessible Store => Manager.Store!;

    /// <summary>Opens the game scene, or another one, which starts from what the preferences point at.</summary>
    public Engine Start(string scene = Scene)
    {
        Game.Load(scene);
        return this;
    }

    public void Send(Command command) => Manager.PlayUICommand(command);

    public void Send(params Command[] commands)
    {
        foreach (var command in commands) Send(command);
    }

    public T Get<T>() where T : State, new() => Store.GetState<T>();

    public BlockData Cursor(string pk) => Get<BlockState>().blockDatas[pk];

    /// <summary>The command log without its time stamps.</summary>
    public List<string> Log => [.. Get<LogState>().datas.Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..])];

    /// <summary>The items inspected since the scene set up its game: the marks that the blocks of a test send.</summary>
    public List<string> Marks => [.. Log.Skip(Log.LastIndexOf("เริ่มตั้งค่า") + 1).Where(line => line.StartsWith(InspectLog, StringComparison.Ordinal)).Select(line => line[InspectLog.Length..])];

    public List<string?> Windows => [.. Get<WindowAppState>().CurrentWindowStack().Select(window => window.controller + ":" + window.data)];

    /// <summary>The whole game as a save holds it, without the log, which every command adds to.</summary>
    public string Saved()
    {
        var names = Store.GetStateAllName().Where(name => name != nameof(LogState)).Reverse();
        return VeritaleV2.Scripts.Utils.SavedGame.Write(Store.GetStates([.. names]));
    }

    public static void Write(string name, string text) => StoredFiles.Save(name, Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);

    public void Dispose() => Game.Dispose();

    const string InspectLog = "สำรวจไอเทม ";

    /// <summary>A command that changes nothing and shows in the log as its mark.</summary>
    public static string Mark(string mark) => $$"""{"typename": "ItemInspectCommand", "itemPk": "{{mark}}"}""";

    public static string Block(string pk, string room, params string[] commands) => EventBlock(pk, room, "", commands);

    public static string EventBlock(string pk, string room, string eventPk, params string[] commands) =>
        $$"""{"pk": "{{pk}}", "chatroomPk": "{{room}}", "eventPk": "{{eventPk}}", "commands": [{{string.Join(", ", commands)}}]}""";

    public static string Chat(string room) => $$"""{"typename": "ChatCommand", "chatRoom": {"pk": "{{room}}" }, "storyText": "สวัสดี"}""";

    public static string Question => """{"typename": "ChatRoomAnswerCommand", "id": 1}""";

    public static string If(string key, string value, int op = 0) =>
        $$"""{"typename": "IfCommand", "variable": {"key": "{{key}}"}, "targetValue": "{{value}}", "compareOperator": {{op}} }""";

    public static string EndIf => """{"typename": "EndIfCommand"}""";

    public static string Jump(string pk) => $$"""{"typename": "JumpToBlockCommand", "block": {"pk": "{{pk}}"} }""";

    public static string Wait(string pk, float seconds) =>
        $$"""{"typename": "WaitBlockCommand", "blockPk": "{{pk}}", "duration": {{Number(seconds)}} }""";

    static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string StartOf(string pk) => $$"""{"typename": "BlockStartCommand", "BlockPk": "{{pk}}"}""";

    public static string Plain(string typename) => $$"""{"typename": "{{typename}}"}""";
}

/// <summary>A rule: while <see cref="When"/> holds after a command that runs the rules, it asks for its commands.</summary>
public sealed record ScriptedRule(string Name, Func<IStoreAccessible, bool> When, params Func<Command>[] Then);

/// <summary>A rule check that runs the engine's scripted rules in place of a rule text, through the story's own rule host.</summary>
sealed class ScriptedRules(Engine engine) : IFactCheck<Command>
{
    IRuleHost<Command>? host;

    public void SetStore(IRuleHost<Command> store) => host = store;

    public void LoadFact(string text) => engine.Facts.Add(text);

    public FactCheck<Command>.RuleMatch MatchCommands()
    {
        if (engine.RulesFail) throw new InvalidOperationException("The rules cannot be read.");
        var fired = engine.Rules.Where(rule => rule.When(engine.Store)).ToList();
        return new([.. fired.Select(rule => rule.Name)], [.. fired.SelectMany(rule => rule.Then).Select(make => make())]);
    }

    public void Check()
    {
        var match = MatchCommands();
        foreach (var name in match.RuleName) host!.UseRule(name);
        foreach (var command in match.ThenCommands) host!.Dispatch(command);
    }
}
