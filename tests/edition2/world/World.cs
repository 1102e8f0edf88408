/*
 * Builds the world that the edition 2 tests play in, and gives them short ways to act on it. The
 * constructor writes the tables, the manifest that names them and an empty chapter, and only then
 * loads the map scene, so the files are in place when the scene starts. After that a test drives
 * the story with Send, moves the town with ScrollTo, and reads the outcome through Get and Stack.
 * Everything goes through the one GameDriver that the World owns and disposes.
 */
using Newtonsoft.Json;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace Veritale.Tests.Edition2.World;

/// <summary>
/// The map scene as it ships, over a small story of a few places, people and events written into the data folder and started
/// as a new game; the pictures are the shipped ones. The scenes it leaves for are empty unless the test gives them.
/// </summary>
sealed class World : IDisposable
{
    /// <summary>
    /// The keys are table names as VeritaleManifest.Tables gives them. The dictionary is shared by
    /// all tests, so one that needs other records copies it and replaces an entry in the copy, as
    /// the rumour test does. The records refer to each other by pk: events name characters and
    /// places, and the chapter names the file that the constructor writes.
    /// </summary>
    public static readonly Dictionary<string, string> Tables = new()
    {
        ["ChapterData"] = """[{"pk": "1", "filepath": "chapter1.json"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": ""}]""",
        ["MobileApp"] = """[{"pk": "1", "target": "AppChatGroupViewController"}, {"pk": "2", "target": "AppSNSViewController"}]""",
        ["ChatRoom"] = """[{"pk": "1", "Name": "ห้องเรียน 5/2"}]""",
        ["Character"] = """
            [{"pk": "1", "name": "ฉัน", "avatar": "pictures/cast/avatar/player.png"},
             {"pk": "2", "name": "น้ำฝน", "avatar": "pictures/cast/avatar/namfon.png", "avatarSocial": "pictures/cast/avatar/namfon.png", "avatarLarge": "pictures/cast/large/namfon.png"},
             {"pk": "3", "name": "กันต์", "avatar": "pictures/cast/avatar/kan.png", "avatarLarge": "pictures/cast/large/kan.png"},
             {"pk": "4", "name": "อร", "avatar": "pictures/cast/avatar/orn.png"}]
            """,
        ["Location"] = """
            [{"pk": "1", "name": "โรงเรียนริมธาร", "filepath": "pictures/places/school.png"}, {"pk": "2", "name": "ห้องสมุด", "filepath": "pictures/places/library.png"},
             {"pk": "3", "name": "ร้านน้ำป้านวล", "filepath": "pictures/places/cafe.png"}, {"pk": "4", "name": "ตลาดริมน้ำ", "filepath": "pictures/places/market.png"},
             {"pk": "5", "name": "สวนสาธารณะ", "filepath": "pictures/places/park.png"}, {"pk": "6", "name": "ร้านถ่ายเอกสาร", "filepath": "pictures/places/copyshop.png"},
             {"pk": "7", "name": "หอประชุม", "filepath": "pictures/places/hall.png"}, {"pk": "8", "name": "บ้าน", "filepath": "pictures/places/home.png"},
             {"pk": "9", "name": "ท่าเรือ", "filepath": "pictures/places/market.png"}]
            """,
        ["GameEvent"] = $"""
            [{Event("1", "1", "ประชุมหน้าเสาธง", "1", "2", "3", "4")}, {Event("2", "2", "น้ำแข็งใสของกันต์", "3", "3")},
             {Event("3", "3", "ภาพเต็มอยู่ที่ไหน", "2", "2", "4")}, {Event("4", "4", "ใครถ่ายภาพนี้", "2", "4")}, {Event("5", "5", "ถามป้านวล", "2", "2")},
             {Event("6", "6", "ดูกระดานข่าว", "2")}, {Event("7", "7", "คุยกับอร", "2", "4")}, {Event("go", "900", "กลับบ้าน", "8", "1")},
             {Event("9", "9", "เรือข้ามฟาก", "9", "2")}, {Event("10", "10", "ทางลับ", "1", "2", "5")}]
            """,
        ["Item"] = """
            [{"pk": "1", "name": "ใบกำหนดการหน้าเสาธง", "description": "กำหนดการประชุมเช้าวันจันทร์ อรขึ้นเวทีตอน 10:30", "filepath": "pictures/items/stage_schedule.png", "showDescription1": true, "largeFilepath1": "pictures/items/stage_schedule.png", "largeDescription1": "อรขึ้นเวที 10:30 ถึง 11:00"},
             {"pk": "2", "name": "ภาพเต็มจากคลังภาพ", "description": "ภาพต้นฉบับจากชมรมข่าว", "filepath": "pictures/items/flood_whole.jpg", "showDescription3": true, "largeFilepath2": "pictures/items/flood_cropped.jpg", "largeDescription2": "ภาพในเพจ: ตัดป้ายออก"},
             {"pk": "3", "name": "กล้องของน้ำฝน", "description": "น้ำฝนให้ยืมไว้ถ่ายหลักฐาน", "filepath": "pictures/items/camera.png"},
             {"pk": "4", "name": "โปสเตอร์หาเสียง", "description": "โปสเตอร์ของทีมคันตาโว", "filepath": "pictures/items/poster.png"},
             {"pk": "5", "name": "ภาพหน้าจอแชต", "description": "แชตที่ส่งต่อกันมา", "filepath": "pictures/items/chat_screenshot.png"},
             {"pk": "6", "name": "โพสต์ของเพจ", "description": "โพสต์ต้นทาง", "filepath": "pictures/items/page_post.png"},
             {"pk": "7", "name": "ลิงก์โพลชิงรางวัล", "description": "โพลปลอมที่ขอรหัสผ่าน", "filepath": "pictures/items/fake_poll.png"}]
            """,
        ["Quest"] = """
            [{"pk": "q1", "name": "ใครปล่อยข่าว", "description": "สืบว่าข่าวลือเรื่องสวนลอยฟ้ามาจากไหน", "passDescription": "ข่าวลือมาจากเพจที่ไม่บอกชื่อคนเขียน",
              "targets": [{"id": "1", "type": "1", "taskName": "ถามป้าร้านน้ำชา"}, {"id": "2", "type": "2", "taskName": "ดูโพสต์ต้นทาง"}, {"id": "3", "type": "4", "taskName": "หาหลักฐาน"}]},
             {"pk": "q2", "name": "ภาพน้ำท่วม", "description": "ภาพนี้ถ่ายเมื่อไร", "passDescription": "ภาพถ่ายเมื่อปี 2566 ไม่ใช่ปีนี้", "targets": [{"id": "1", "type": "3", "taskName": "หาภาพเต็ม"}]},
             {"pk": "q3", "name": "โพลชิงรางวัล", "description": "โพลนี้ปลอมไหม", "passDescription": "โพลนี้หลอกเอาข้อมูลส่วนตัว", "targets": [{"id": "1", "type": "2", "taskName": "ดูที่อยู่เว็บ"}]},
             {"pk": "q4", "name": "ใบปลิวด่วน", "description": "ใครสั่งพิมพ์", "passDescription": "ร้านถ่ายเอกสารยืนยันว่าไม่มีใครสั่ง", "targets": [{"id": "1", "type": "1", "taskName": "ถามร้านถ่ายเอกสาร"}]}]
            """,
        ["EndGame"] = """
            [{"pk": "1", "name": "ending_truth", "title": "ความจริงไม่เลือกข้าง", "description": "แพรวและเต๋ายอมรับต่อหน้าทุกคนว่าทำภาพปลอม วันเลือกตั้งทุกคนลงคะแนนจากนโยบาย ไม่ใช่จากข่าวลือ"},
             {"pk": "2", "name": "ending_silent", "title": "ชัยชนะที่เงียบงัน", "description": ""}]
            """,
        ["Whisper"] = """
            [{"pk": "1", "data": "ได้ยินว่าห้องสมุดจะมีสวนลอยฟ้า", "type": "Thinking"}, {"pk": "2", "data": "ทีมนั้นโกงแน่ ๆ", "type": "Angry"},
             {"pk": "3", "data": "ตลาดนัดคืนนี้เลื่อนแล้วนะ", "type": "Normal"}, {"pk": "4", "data": "ใครถ่ายภาพน้ำท่วมกันแน่", "type": "Thinking"},
             {"pk": "5", "data": "ครูบอกว่าพรุ่งนี้หยุด", "type": "Normal"}, {"pk": "6", "data": "โพสต์นั้นตัดต่อมาชัวร์", "type": "Angry"},
             {"pk": "7", "data": "เพจนี้ไม่บอกชื่อคนเขียน", "type": "Whisper"}]
            """,
    };

    /// <summary>
    /// Most tests need neither argument. Scenes may follow the tables directly, because a scene
    /// can't be taken for the flag of the other constructor.
    /// </summary>
    public World(Dictionary<string, string>? tables = null, params SceneDefinition[] scenes) : this(tables, false, scenes) { }

    /// <param name="allowsErrors">Whether the story is meant to lack records that the map looks up from its start.</param>
    public World(Dictionary<string, string>? tables, bool allowsErrors, params SceneDefinition[] scenes)
    {
        ShippedContent.EnsurePacked();
        // A scene given by the test wins over the empty one of the same name, so no name is
        // registered twice. With only v2_CreditScene given, for example, the dialogue and the
        // start are both still added empty.
        var names = scenes.Select(scene => scene.Name).ToHashSet();
        Game = new GameDriver([MapScene.Definition, .. scenes, .. new[] { SceneNames.Dialogue, SceneNames.Start }.Where(name => !names.Contains(name)).Select(Empty)]);
        Game.Host.ScreenSize = new(540, 960);
        Game.AllowsErrors = allowsErrors;
        var data = new OrderedDictionary<string, string>();
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            // The manifest maps each key to its file name, and the table's text is written under
            // that same name, so the two can't drift apart.
            data[key] = key + ".json";
            // Looks in the test's tables first, then in the shared ones, and falls back to an
            // empty list. A table that the test leaves out therefore gets the shared records; to
            // have it empty, the test must give it as an empty list.
            Engine.Engine.Write(data[key], tables?.GetValueOrDefault(table) ?? Tables.GetValueOrDefault(table, "[]"));
        }

        // The anonymous object becomes a JSON object whose only property is data. The name under
        // which it is written has no extension, unlike the tables.
        Engine.Engine.Write(nameof(VeritaleManifest), JsonConvert.SerializeObject(new { data }));
        // The name has to match the filepath in ChapterData. With no blocks the chapter does
        // nothing of its own, so what happens comes from the commands that a test sends.
        Engine.Engine.Write("chapter1.json", """{"pk": "1", "blocks": []}""");
        Game.Load(SceneNames.Map);
        Game.Wait(0.6);
    }

    public GameDriver Game { get; }

    /// <summary>
    /// Looked up by tag at each use and not kept, so it is the manager of the scene at that moment.
    /// It needs a scene that has one.
    /// </summary>
    public v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;

    /// <summary>
    /// States are filed under the name of their type, so the type argument alone picks the right
    /// one.
    /// </summary>
    public T Get<T>() where T : State, new() => Manager.GetState<T>(typeof(T).Name);

    /// <summary>Hands commands to the story as a block would, and lets a frame pass.</summary>
    public void Send(params Command[] commands)
    {
        // All commands are handed over before the frame passes. Two friend requests in one call
        // thus arrive together, while two calls have a frame between them. Anything that takes
        // longer needs a Wait in the test.
        foreach (var command in commands) Manager.PlayUICommand(command);
        Game.Step();
    }

    /// <summary>Drags the town sideways until the place of that name is wholly in sight.</summary>
    public void ScrollTo(string place)
    {
        var map = Game.Find<VeritaleV2.Scripts.Map.MapViewController>();
        // Single fails at once if no item, or more than one, shows a place of that name. An item
        // may have no location, hence the question mark.
        var view = map.mapItems.Single(item => item.Location?.Name == place);
        // Stops as soon as the place can be tapped, so a place already in sight is not dragged at
        // all. The limit of 12 keeps a place that can't be reached from looping forever.
        for (var tries = 0; tries < 12 && !Game.CanTap(view); tries++)
        {
            var middle = map.Bounds.Center;
            // A place right of the middle gives a positive distance, and the drag then goes left
            // to bring it in. One drag covers at most 300: a place 450 to the right asks for 300
            // first, and the rest is measured anew in the next round.
            var away = Math.Clamp(view.Bounds.Center.X - middle.X, -300, 300);
            Game.Drag(middle, middle - new Vector2(away, 0));
            Game.Wait(0.8);
        }
    }

    /// <summary>The controllers of the map's stack, bottom first.</summary>
    public List<string> Stack => [.. Get<WindowAppState>().CurrentWindowStack().Select(entry => entry.controller ?? "")];

    /// <summary>Saves what is on screen at the three window shapes, as <c>edition2/NAME-SHAPE</c>.</summary>
    public void SaveScreens(string name) => Game.SavePictures($"edition2/{name}");

    /// <summary>
    /// Ends the game with the World, so each test holds its World in a using declaration.
    /// </summary>
    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Writes one GameEvent record. Event("go", "900", "กลับบ้าน", "8", "1") gives pk go, eventId
    /// 900, the place บ้าน and one character; with no characters the list is empty.
    /// EventActiveCommand is sent the eventId, which is why that record is called by 900. The inner
    /// pk is the character's and hides the event's own. Texts go in unescaped, so they must hold no
    /// quotes or backslashes.
    /// </summary>
    public static string Event(string pk, string eventId, string name, string location, params string[] characters) =>
        $$"""{"pk": "{{pk}}", "eventId": "{{eventId}}", "name": "{{name}}", "location": {"pk": "{{location}}", "name": "{{LocationName(location)}}"}, "characters": [{{string.Join(", ", characters.Select(pk => $$"""{"pk": "{{pk}}"}"""))}}], "timeUse": 1}""";

    /// <summary>
    /// Repeats the names of the Location table, because an event record carries its place's name as
    /// well as its pk. A place renamed there must be renamed here too. Any pk outside 1 to 8 gives
    /// the pier, which is number 9.
    /// </summary>
    static string LocationName(string pk) => pk switch
    {
        "1" => "โรงเรียนริมธาร",
        "2" => "ห้องสมุด",
        "3" => "ร้านน้ำป้านวล",
        "4" => "ตลาดริมน้ำ",
        "5" => "สวนสาธารณะ",
        "6" => "ร้านถ่ายเอกสาร",
        "7" => "หอประชุม",
        "8" => "บ้าน",
        _ => "ท่าเรือ",
    };

    /// <summary>
    /// A scene without any nodes: enough for the game to leave the map for it.
    /// </summary>
    static SceneDefinition Empty(string name) => new(name, () => []);
}
