using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

/// <summary>
/// Edition 2's engine over a small story of three characters, two missions, four events, a few facts and one picture,
/// started as a new game, that notes the slices announced for each command.
/// </summary>
sealed class Story : IDisposable
{
    public const string Player = "1", Mind = "2", Phum = "3";

    static readonly Dictionary<string, string> Tables = new()
    {
        ["GameEvent"] = """[{"pk": "1", "eventId": "10", "timeUse": 2}, {"pk": "2", "eventId": "900"}, {"pk": "3", "eventId": "11"}]""",
        ["Character"] = """[{"pk": "1", "name": "ฉัน"}, {"pk": "2", "name": "มายด์"}, {"pk": "3", "name": "ภูมิ"}]""",
        ["Quest"] = """
            [{"pk": "q1", "name": "ใครปล่อยข่าว", "targets": [{"id": "1", "taskName": "ถามครู"}, {"id": "2", "taskName": "ดูโพสต์"}, {"id": "3", "taskName": "หาหลักฐาน"}]},
             {"pk": "q2", "name": "ช่วยเพื่อน", "targets": [{"id": "1", "taskName": "คุยกับมายด์"}]}]
            """,
        ["Fact"] = """
            [{"pk": "1", "body": "day1"}, {"pk": "0", "body": "intro"}, {"pk": "2", "body": "day2"}, {"pk": "13", "body": "day7"}, {"pk": "14", "body": "end"}]
            """,
        ["Images"] = """[{"pk": "7", "name": "poster", "filepath": "pictures/poster.png"}]""",
    };

    /// <summary>Blocks that answers lead to; they hold nothing.</summary>
    static readonly string[] Answers = ["30", "31", "correct", "similar", "wrong"];

    readonly Engine engine;

    public Story(params string[] blocks)
    {
        engine = new Engine(string.Join(", ", [.. blocks, .. Answers.Select(pk => Engine.Block(pk, ""))]));
        foreach (var (table, key) in VeritaleManifest.Tables)
            if (Tables.TryGetValue(table, out var rows)) Engine.Write(key + ".json", rows);
        engine.Start();
        Facts.Clear();
        foreach (var name in StateTypes.ByName.Keys) engine.Store.RegisterStateListener([name], (_, _) => heard.Add(name));
    }

    readonly List<string> heard = [];

    public GameDriver Game => engine.Game;
    public IStoreAccessible Store => engine.Store;

    /// <summary>The rule texts handed to the rule check since the game was set up.</summary>
    public List<string> Facts => engine.Facts;

    /// <summary>The warnings and errors logged so far, and every other log line.</summary>
    public IEnumerable<string> Faults => Game.Host.Lines;

    /// <summary>Sends the commands in turn and gives the names of the slices announced for them, leaving out the command log.</summary>
    public List<string> Send(params Command[] commands)
    {
        heard.Clear();
        engine.Send(commands);
        return [.. heard.Where(name => name != nameof(LogState))];
    }

    public T Get<T>() where T : State, new() => engine.Get<T>();

    /// <inheritdoc cref="RecordedAnalytics.In"/>
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> RecordAnalytics() => RecordedAnalytics.In(Game.Game);

    public void Dispose() => engine.Dispose();

    public static ChatCommand Chat(string room, string text, string from = Mind, string type = ChatLog.Type.Text, string? picture = null) =>
        new(new Character(from), text, new ChatRoom(room), type, picture, null, null, null, "data-" + text, "extra-" + text);
}
