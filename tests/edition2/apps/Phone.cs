using Newtonsoft.Json;
using SkiaSharp;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition2.Shell;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Apps;

/// <summary>
/// The map scene with the real phone screens over a small story: three apps, two chat rooms, a few people and their pictures,
/// which are plain painted cards written into the data folder. The map under the stack is a stand-in.
/// </summary>
sealed class Phone : IDisposable
{
    public const string Player = "1", Mind = "2", Ploy = "3";

    /// <summary>The scene that a share link of the story leads to.</summary>
    public const string CatchScene = "v2_CatchScene";

    static readonly Dictionary<string, string> Tables = new()
    {
        ["ChapterData"] = """[{"pk": "1", "filepath": "chapter1.json"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": ""}]""",
        ["GameEvent"] = """[{"pk": "1", "eventId": "10"}]""",
        ["Character"] = """
            [{"pk": "1", "name": "ฉัน", "avatarSocial": "pictures/me.png"},
             {"pk": "2", "name": "มายด์", "avatarSocial": "pictures/mind.png"},
             {"pk": "3", "name": "พลอย", "avatarSocial": "pictures/ploy.png"}]
            """,
        ["ChatRoom"] = """
            [{"pk": "5", "name": "แก๊งริมธาร", "coverPicture": "pictures/gang.png"},
             {"pk": "6", "name": "พลอย", "coverPicture": "pictures/ploy.png"}]
            """,
        ["MobileApp"] = """
            [{"pk": "1", "name": "แชต", "target": "AppChatGroupViewController", "image": "pictures/chat.png"},
             {"pk": "2", "name": "ฟีด", "target": "AppSNSViewController", "image": "pictures/feed.png"},
             {"pk": "3", "name": "อัลบั้ม", "target": "AppGalleryViewController", "image": "pictures/gallery.png"}]
            """,
        ["Movie"] = """[{"pk": "1", "name": "คลิปน้ำท่วม", "filepath": "movies/น้ำ ท่วม;ตลาด.mp4"}]""",
        ["CalendarEvent"] = """
            [{"pk": "1", "day": 12, "month": 1, "name": "สอบกลางภาค", "type": "1"},
             {"pk": "2", "day": 3, "month": 2, "name": "กีฬาสี", "type": "2"},
             {"pk": "3", "day": 14, "month": 1, "name": "ตลาดนัดริมน้ำ", "type": "1"}]
            """,
        ["SNSFeed"] = """
            [{"pk": "1", "author": {"pk": "2", "name": "มายด์", "avatarSocial": "pictures/mind.png"}, "caption": "น้ำท่วมตลาดแล้ว! แชร์ด่วน", "coverImageFilepath": "pictures/cover.png",
              "likeCount": "12", "commentCount": "2", "eventKey": "flood",
              "comments": [{"author": {"pk": "3"}, "comment": "จริงเหรอ"}, {"author": {"pk": "1"}, "comment": "ขอดูแหล่งข่าวก่อนนะ"}]},
             {"pk": "2", "author": {"pk": "3", "name": "พลอย", "avatarSocial": "pictures/ploy.png"}, "caption": "วันนี้ฟ้าสวยมาก", "likeCount": "5", "commentCount": "0", "eventKey": "sky"},
             {"pk": "3", "author": {"pk": "2", "name": "มายด์", "avatarSocial": "pictures/mind.png"}, "caption": "คลิปจากตลาดเมื่อเช้า", "coverImageFilepath": "pictures/poster.png",
              "movie": {"pk": "1", "filepath": "movies/น้ำ ท่วม;ตลาด.mp4"}, "likeCount": "ไม่ทราบ", "commentCount": "0", "eventKey": "clip"},
             {"pk": "4", "author": {"pk": "3", "name": "พลอย", "avatarSocial": "pictures/ploy.png"}, "caption": "ข่าวด่วน! เปิดอ่านเลย", "coverImageFilepath": "pictures/cover.png",
              "likeCount": "40", "commentCount": "0", "eventKey": "LoadScene:v2_CatchScene"}]
            """,
    };

    /// <summary>Each picture of the story and the colour it is painted.</summary>
    static readonly Dictionary<string, (uint Colour, int Width, int Height)> Pictures = new()
    {
        ["pictures/me.png"] = (0xE9743A, 96, 96), ["pictures/mind.png"] = (0x5E9E4F, 96, 96), ["pictures/ploy.png"] = (0x3F8FA6, 96, 96),
        ["pictures/gang.png"] = (0xD63B30, 96, 96), ["pictures/chat.png"] = (0x5E9E4F, 132, 132), ["pictures/feed.png"] = (0x2F76C9, 132, 132),
        ["pictures/gallery.png"] = (0xE0562F, 132, 132), ["pictures/poster.png"] = (0xF3B13A, 1200, 800), ["pictures/cover.png"] = (0x3F8FA6, 640, 360),
    };

    /// <summary>The map under the stack, and the screens that the apps open but that are not the phone's own.</summary>
    static readonly string[] StandIns = [ViewTemplates.Map];

    public Phone(Dictionary<string, string>? tables = null)
    {
        var templates = ViewTemplates.All.With([.. StandIns.Select(name => new Template(name, () => new StandIn(name)))]);
        Game = new GameDriver([MapScene.With(templates), new SceneDefinition(SceneNames.Dialogue, () => []), new SceneDefinition(CatchScene, () => [])]);
        Game.Host.ScreenSize = new(540, 960);
        var data = new OrderedDictionary<string, string>();
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            data[key] = key + ".json";
            Write(data[key], tables?.GetValueOrDefault(table) ?? Tables.GetValueOrDefault(table, "[]"));
        }

        var mediaData = new Dictionary<string, object> { ["pictures/poster.png"] = new { width = 320, height = 240, type = "image" } };
        Write(nameof(VeritaleManifest), JsonConvert.SerializeObject(new { data, mediaData }));
        Write("chapter1.json", """{"pk": "1", "blocks": []}""");
        foreach (var (path, (colour, width, height)) in Pictures) StoredFiles.Save(path, Paint(colour, width, height), SaveLoad.DefaultTag);
        Game.Load(SceneNames.Map);
        Game.Wait(0.5);
    }

    public GameDriver Game { get; }

    public v2VeritaleManager Manager => Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;

    public T Get<T>() where T : State, new() => Manager.GetState<T>(typeof(T).Name);

    /// <summary>Hands commands to the story as a screen or a block would, and lets the screens settle.</summary>
    public void Send(params Command[] commands)
    {
        foreach (var command in commands) Manager.PlayUICommand(command);
        Game.Wait(0.4);
    }

    /// <summary>A message of the story into a room.</summary>
    public static ChatCommand Chat(string room, string text, string from = Mind, string type = ChatLog.Type.Text, string? picture = null, Movie? movie = null) =>
        new(new Character(from), text, new ChatRoom(room), type, picture, movie, null, null, null, null);

    /// <summary>The screens on the stack, bottom first, by their class names.</summary>
    public List<string> Stack => [.. Get<WindowAppState>().CurrentWindowStack().Select(entry => entry.controller + ":" + entry.data)];

    /// <summary>Saves what is on screen at the three window shapes, as <c>edition2/NAME-SHAPE</c>.</summary>
    public void SaveScreens(string name)
    {
        foreach (var (shape, size) in new[] { ("9x16", new Vector2(540, 960)), ("9x20", new Vector2(540, 1200)), ("3x4", new Vector2(720, 960)) })
        {
            Game.Host.ScreenSize = size;
            Game.Wait(0.1);
            Game.SavePicture($"edition2/{name}-{shape}");
        }

        Game.Host.ScreenSize = new(540, 960);
        Game.Wait(0.1);
    }

    public void Dispose() => Game.Dispose();

    static void Write(string name, string text) => StoredFiles.Save(name, System.Text.Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);

    /// <summary>A picture card: a colour with a lighter disc, so that its place and size show on screen.</summary>
    static byte[] Paint(uint colour, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xFF000000 | colour));
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(90), IsAntialias = true };
            canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 3f, paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
