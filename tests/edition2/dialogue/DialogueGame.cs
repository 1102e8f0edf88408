using DialogueTimeline;
using Newtonsoft.Json.Linq;
using Veritale.Pack;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;
using Story = Veritale.Tests.Edition2.Engine.Engine;

namespace Veritale.Tests.Edition2.Dialogue;

/// <summary>
/// The dialogue scene over a small story: a bare map scene starts the event and saves, as the map's hand-over does, and the
/// dialogue scene plays the event's sequence, written in the authoring format and compiled as the packer compiles it.
/// </summary>
public sealed class DialogueGame : IDisposable
{
    public const string EventId = "T1";

    static readonly Dictionary<string, string> Tables = new()
    {
        ["Character"] = """[{"pk": "1", "name": "ฉัน"}, {"pk": "2", "name": "น้ำฝน"}]""",
        ["Item"] = """[{"pk": "7", "name": "รูปเต็ม"}, {"pk": "8", "name": "ใบปลิว"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": ""}]""",
        ["GameEvent"] = $$"""[{"pk": "1", "eventId": "{{EventId}}"}, {"pk": "2", "eventId": "900"}]""",
    };

    /// <param name="tables">Rows in place of the small story's, by table.</param>
    /// <param name="shippedPictures">Lets the manifest list the shipped files, so that the stage shows the real drawings.</param>
    /// <param name="eventId">The event being played.</param>
    /// <param name="sequenceName">Ships the sequence under another name, so that the event has none.</param>
    /// <param name="alter">Changes the compiled sequence, to give it a fault that the packer would refuse.</param>
    /// <param name="settings">Changes the game's settings.</param>
    /// <param name="files">The manifest's files, in place of none or the shipped ones.</param>
    /// <param name="contentRoot">The content host's root, in place of the content that ships.</param>
    /// <param name="allowsErrors">Lets the game log errors, which the test then looks at itself.</param>
    public DialogueGame(
        string sequence, IReadOnlyDictionary<string, string>? tables = null, bool shippedPictures = false, string[]? owned = null,
        string eventId = EventId, string? sequenceName = null, Action<JObject>? alter = null, Func<Settings, Settings>? settings = null,
        JToken? files = null, string? contentRoot = null, bool allowsErrors = false)
    {
        static Node[] Services() => [new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager()];
        Game = new GameDriver(
            [new SceneDefinition(SceneNames.Map, Services), DialogueScene.Definition],
            given => (settings ?? (same => same))(contentRoot is null ? given : given with { ContentRoot2 = contentRoot }));
        var compiled = SequenceCompiler.Compile(sequence, eventId + ".json", eventId).Json;
        alter?.Invoke(compiled);
        Game.Game.Provide(new DialogueSequences(new Dictionary<string, string> { [sequenceName ?? DialogueSequences.EventPrefix + eventId] = compiled.ToString() }));
        Analytics = RecordedAnalytics.In(Game.Game);
        files ??= shippedPictures ? JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent.Edition2Host, "latest", "manifest.json")))["files"] : null;
        Story.WriteStory(tables is null ? Tables : new Dictionary<string, string>(Tables.Concat(tables).GroupBy(row => row.Key).Select(rows => rows.Last())), files: files);

        Game.Load(SceneNames.Map);
        foreach (var pk in owned ?? []) Send(new ItemAddCommand(pk));
        Send(new EventPlayCommand(eventId));
        Send(new SaveTempCommand());
        Game.AllowsErrors = sequenceName is not null || allowsErrors;
        Game.Load(SceneNames.Dialogue);
        if (sequenceName is null) Game.WaitUntil(() => Director.IsPlaying);
    }

    public GameDriver Game { get; }
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Analytics { get; }

    public Director Director => Game.Find<DTManager>().playableDirector;
    public DialogueReceiver Box => Game.Find<DialogueReceiver>();
    public IReadOnlyList<DialogueLog> Logs => Game.Find<DialogueLogsView>().Logs;
    public bool Asks => Game.Find<DialogueReceiver>().IsAsking;
    public v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;

    public T Get<T>() where T : State, new() => Manager.GetState<T>(typeof(T).Name);

    public string? Variable(string key) => Get<VariableState>().GetVariable(key)?.Value;

    public void Send(Command command) => Manager.PlayUICommand(command);

    /// <summary>A tap on the box, where an impatient player taps: it reaches whatever lies there.</summary>
    public void TapBox() => Game.TapAt(new Vector2(360, 150));

    public void Dispose() => Game.Dispose();
}
