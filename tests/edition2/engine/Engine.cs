using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.Reducers;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

/// <summary>
/// Edition 2's store over a small story, inside a running game, set up as a new game. Commands sent with a delay are only
/// noted; the facts handed to the rule check are noted too.
/// </summary>
sealed class Engine : IDisposable, ICommandManager, IFactCheck, IFlowChart
{
    public const string Player = "1", Mind = "2", Phum = "3";

    readonly Dictionary<string, Block> blocks = [];

    public Engine()
    {
        Store = new Store(Content(), this, this, this);
        foreach (var (_, state) in InitialState.StateInit(new StateRecord(), Content(), _ => { })) Store.RegisterState(state);
    }

    public GameDriver Game { get; } = new();
    public Store Store { get; }
    public List<string> Facts { get; } = [];
    public List<(Command Command, float Delay)> Queued { get; } = [];

    /// <summary>Sends the commands in turn and gives the names of the slices announced for them.</summary>
    public List<string> Send(params Command[] commands)
    {
        Store.Announced.Clear();
        foreach (var command in commands) Store.ReceivedCommand(command);
        return Store.Announced;
    }

    public T Get<T>() where T : State, new() => Store.GetState<T>();

    /// <summary>A block of the flowchart in a room and an event.</summary>
    public void AddBlock(string pk, string? room = null, string? gameEvent = null)
    {
        var block = new Block(pk);
        block.SetChatroomPk(room);
        block.SetEventPk(gameEvent);
        blocks[pk] = block;
    }

    /// <summary>From now on, the events that reach the analytics service.</summary>
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> RecordAnalytics() => RecordedAnalytics.In(Game.Game);

    /// <summary>The warnings and errors logged so far.</summary>
    public IEnumerable<string> Faults => Game.Host.Lines;

    public void Dispatch(Command command, float time)
    {
        if (time == 0) Store.ReceivedCommand(command);
        else Queued.Add((command, time));
    }

    public void LoadFact(string text) => Facts.Add(text);

    public Block? GetBlock(string pk) => blocks.GetValueOrDefault(pk);

    public void Dispose() => Game.Dispose();

    public static ChatCommand Chat(string room, string text, string from = Mind, string type = ChatLog.Type.Text, string? picture = null) =>
        new(new Character(from), text, new ChatRoom(room), type, picture, null, null, null, "data-" + text, "extra-" + text);

    static DatabaseAdapter Content()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("GameEvent", """[{"pk": "1", "eventId": "10", "timeUse": 2}, {"pk": "2", "eventId": "900"}, {"pk": "3", "eventId": "11"}]""");
        db.InitDatabase("MobileApp", """[{"pk": "1", "target": "AppChatGroupViewController"}]""");
        db.InitDatabase("Character", """[{"pk": "1", "name": "ฉัน"}, {"pk": "2", "name": "มายด์"}, {"pk": "3", "name": "ภูมิ"}]""");
        db.InitDatabase("Quest", """
            [{"pk": "q1", "name": "ใครปล่อยข่าว", "targets": [{"id": "1", "taskName": "ถามครู"}, {"id": "2", "taskName": "ดูโพสต์"}, {"id": "3", "taskName": "หาหลักฐาน"}]},
             {"pk": "q2", "name": "ช่วยเพื่อน", "targets": [{"id": "1", "taskName": "คุยกับมายด์"}]}]
            """);
        db.InitDatabase("Fact", """
            [{"pk": "1", "body": "day1"}, {"pk": "0", "body": "intro"}, {"pk": "2", "body": "day2"}, {"pk": "13", "body": "day7"}, {"pk": "14", "body": "end"}]
            """);
        db.InitDatabase("Images", """[{"pk": "7", "name": "poster", "filepath": "pictures/poster.png"}]""");
        return db;
    }
}
