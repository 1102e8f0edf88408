using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Engine;

/// <summary>
/// A store over a small story's content, inside a running game, that notes the name of every slice a listener hears of
/// and every continue key that the store gives up on.
/// </summary>
sealed class Story : IDisposable
{
    public const string Mother = "2", Ton = "3";

    static readonly string[] Names =
    [
        "ChatApp", "ChatRoom.1", "ChatRoom.2", "ChatRoom.3", "NotificationState", "HomeState", "QuestState", "QuestPassState",
        "QuestSummaryState", "PhoneState", "PasscodeState", "SayState", "PopupState", "MediaState", "CameraAppState", "EffectState",
        "SettingState", "LockCanvasState", "NotificationCenterState", "SearchAppState", "GalleryAppState", "SNSAppState", "ShareState",
        "VariableState", "TimeState", "FlowChartState", "StatisticState", "PlayTimeState",
    ];

    public Story(params string[] scenes)
    {
        Game = new GameDriver([.. scenes.Select(name => new SceneDefinition(name, () => []))]);
        Store = NewStore();
        Store.NothingToWaitFor += RunOn.Add;
        // The phone starts at its home screen; the window reducers are not needed to move it.
        Store.LoadSave(SavedState.Write(new StateMap { ["WindowAppState"] = new WindowAppState() }));
        foreach (var name in Names) Store.RegisterStateListener([name], (_, _) => Heard.Add(name));
    }

    public GameDriver Game { get; }
    public Store Store { get; }
    public Saves Saves { get; } = new();

    /// <summary>One name for each listener call, in order.</summary>
    public List<string> Heard { get; } = [];

    public List<string> RunOn { get; } = [];

    public Store NewStore() => new(Tables(), new Localize(Words), Saves);

    /// <summary>Sends the commands in turn and gives what the listeners heard of them.</summary>
    public List<string> Send(params Command[] commands)
    {
        Heard.Clear();
        foreach (var command in commands) Store.ReceivedCommand(command);
        return Heard;
    }

    public T Get<T>(string name) where T : State, new() => Store.GetState<T>(name);

    public ChatLogsState Room(string pk) => Get<ChatLogsState>(ChatLogsState.NameOf(pk));

    public ChatAppState List => Get<ChatAppState>("ChatApp");

    public HomeState Home => Get<HomeState>("HomeState");

    public List<MainNotification> Notifications => Get<NotificationState>("NotificationState").notification;

    /// <summary>Brings the chat app to the front, showing the room's screen over the list, or the list alone.</summary>
    public void Open(string? room)
    {
        var windows = Get<WindowAppState>("WindowAppState");
        WindowAppState.WindowData list = new("ChatAppViewController", "", "list");
        windows.currentApp = "1";
        windows.root["1"] = room is null ? [list] : [list, new("ChatRoomViewController", room, "room" + room)];
    }

    /// <summary>From now on, the events that reach the analytics service.</summary>
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> RecordAnalytics() => RecordedAnalytics.In(Game.Game);

    public static ChatCommand Chat(string room, string text, string from = Mother, string type = ChatLog.Type.Text) =>
        new(new Character(from), text, new ChatRoom(room), null, null, null, type, null, "data-" + text, "extra-" + text);

    public void Dispose() => Game.Dispose();

    public static DatabaseAdapter Tables()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("HomeData", """[{"pk": "1", "name": "แชท", "target": "ChatAppViewController"}, {"pk": "2", "name": "ข่าว"}]""");
        db.InitDatabase("ChatRoomData", """[{"pk": 1, "name": "บ้านเรา"}, {"pk": 2, "name": "ม.4/2"}, {"pk": 3, "name": "ต้น"}]""");
        db.InitDatabase("CharacterData", """[{"pk": "13", "name": "ฉัน"}, {"pk": "2", "name": "แม่"}, {"pk": "3", "name": "ต้น"}]""");
        db.InitDatabase("QuestData", """
            [{"pk": "1", "name": "ภาพนี้มาจากไหน", "passDescription": "ภาพเก่าจากปี 2554", "type": "search", "targets": {"SNS": {"eventKey": "flood"}}},
             {"pk": "2", "name": "ตรวจชื่อบริษัท", "passDescription": "ไม่มีในทะเบียน", "type": "registry", "targets": {"SNS": {"eventKey": "loan"}}},
             {"pk": "3", "name": "หาคลิปต้นฉบับ", "passDescription": "คลิปถูกตัดต่อ", "type": "video"}]
            """);
        db.InitDatabase("AlbumData", """[{"pk": "a", "name": "กล้อง", "weight": 2}, {"pk": "b", "name": "ดาวน์โหลด", "weight": 1}]""");
        db.InitDatabase("ChapterData", """
            [{"pk": "1", "num": "1"}, {"pk": "2", "num": "2"}, {"pk": "3", "num": "3"}, {"pk": "9", "num": "4"}]
            """);
        db.InitDatabase("EndGameData", """[{"pk": "1", "num": "ตาสว่าง"}]""");
        return db;
    }

    public const string Words = """
        [{"pk": "1", "name": "send_join", "value": "เข้าร่วม"}, {"pk": "2", "name": "send_image", "value": "ส่งรูปภาพ"},
         {"pk": "3", "name": "send_video", "value": "ส่งวิดีโอ"}, {"pk": "4", "name": "send_live", "value": "กำลังไลฟ์"},
         {"pk": "5", "name": "send_sticker", "value": "ส่งสติกเกอร์"}]
        """;
}
