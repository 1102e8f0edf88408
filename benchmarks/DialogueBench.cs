/*
 * Times how long the dialogue scene takes to draw while a scripted event plays. Playing first
 * stores a small set of tables with WriteStory and provides the compiled sequence, then loads the
 * map scene, whose manager receives the commands that start the event. Only then does it load the
 * dialogue scene, wait for playback and time the frames one by one. The event id B1 ties together
 * the table row, the sequence key and the play command, so they change together.
 */
using System.Diagnostics;
using System.Text;
using DialogueTimeline;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Veritale.Pack;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace Veritale.Benchmarks;

/// <summary>
/// Edition 2's dialogue scene playing an event in a headless game that draws every frame on a software canvas: the stage with
/// its background and two characters, and the box revealing its lines, as the player sees it.
/// </summary>
public static class DialogueBench
{
    /// <summary>
    /// An upper limit on the timed stretch: at 60 steps a second, 12 gives at most 720 frames, and
    /// fewer if the event leaves the dialogue scene sooner.
    /// </summary>
    const double Seconds = 12;

    /// <summary>
    /// The last block loads the map scene, which is what ends the timing loop early if the lines
    /// run out before the limit. The cast and background numbers refer to pk values in the tables
    /// below.
    /// </summary>
    const string Sequence = """
        { "cast": { "2": "น้ำฝน", "3": "กันต์" },
          "blocks": [
            { "block": "ตลาด",
              "stage": [ { "background": "1" }, { "character": "2", "from": "OuterLeft", "to": "Left", "pose": "IdleLoop" },
                { "character": "3", "from": "OuterRight", "to": "Right", "pose": "IdleLoop" } ],
              "lines": [
                { "who": "2", "say": "มีรูปในกลุ่มแชตว่ากันต์แจกซองเงินให้เพื่อน ๆ ก่อนวันเลือกตั้ง ใครเห็นบ้าง", "avatar": true },
                { "who": "3", "say": "ไม่จริง! นั่นรูปตอนช่วยน้ำท่วมเมื่อปีก่อนต่างหาก ดูรูปเต็มสิ", "box": "Shock" },
                { "who": "2", "say": "งั้นเราต้องหาต้นฉบับของรูปนี้ให้เจอก่อน แล้วค่อยเชื่อ", "box": "Thinking" } ] },
            { "block": "จบ", "loadScene": "v2_MapScene" } ] }
        """;

    /// <summary>
    /// Keyed by table name as in VeritaleManifest.Tables. A table that is absent here is stored as
    /// an empty array, and a name the manifest doesn't list would never be written.
    /// </summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["ChapterData"] = """[{"pk": "1", "filepath": "chapter1.json"}]""",
        ["Fact"] = """[{"pk": "1", "name": "วันแรก", "body": ""}]""",
        ["GameEvent"] = """[{"pk": "1", "eventId": "B1"}]""",
        ["Character"] = """
            [{"pk": "1", "name": "ฉัน"},
             {"pk": "2", "name": "น้ำฝน", "avatarNotebook": "pictures/cast/notebook/namfon.png",
              "idleLoop": ["pictures/cast/namfon/idle_loop.png", "pictures/cast/namfon/idle_blink.png"], "idleLoopKeyFrame": "2,2.2"},
             {"pk": "3", "name": "กันต์", "idleLoop": ["pictures/cast/kan/idle_loop.png"], "idleLoopKeyFrame": "1"}]
            """,
        ["Background"] = """[{"pk": "1", "name": "ตลาด", "filepath": "pictures/backgrounds/market.jpg"}]""",
    };

    /// <returns>The milliseconds of each frame drawn while the event plays, and a picture of the last one.</returns>
    public static (List<double> Times, SKImage Last) Playing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        static Node[] Services() => [new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager()];
        using var game = new GameDriver([new SceneDefinition(SceneNames.Map, Services), DialogueScene.Definition]);
        game.Host.Canvas = surface.Canvas;
        WriteStory();
        game.Game.Provide(new DialogueSequences(new Dictionary<string, string>
        {
            ["gameEvent_B1"] = SequenceCompiler.Compile(Sequence, "B1.json", "B1").Json.ToString(),
        }));

        game.Load(SceneNames.Map);
        var manager = Scenes.FindByTag<v2VeritaleManager>(Tags.VeritaleManager)!;
        manager.PlayUICommand(new EventPlayCommand("B1"));
        manager.PlayUICommand(new SaveTempCommand());
        game.Load(SceneNames.Dialogue);
        // Loading and the first second of playback stay outside the figures, so the timed frames
        // show the scene already running.
        game.WaitUntil(() => game.Find<DTManager>().IsPlaying);
        game.Wait(1);

        var times = new List<double>();
        for (var frame = 0; frame < Seconds * 60 && game.SceneName == SceneNames.Dialogue; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            // Asks for a redraw before each step, within the timed span, so that the sample covers
            // the request, the step and the flush of the canvas.
            game.Game.Redraw();
            game.Step();
            surface.Flush();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // The snapshot outlives the surface, which is disposed on return; the caller must dispose
        // the image.
        return (times, surface.Snapshot());
    }

    // The shipped files' manifest entries let the stage show the real drawings from the program's read-only copy.
    static void WriteStory()
    {
        static void Write(string name, string text) => StoredFiles.Save(name, Encoding.UTF8.GetBytes(text), "v2_default");
        var shipped = JObject.Parse(File.ReadAllText(Assets.PathOf("host/edition2/latest/manifest.json")));
        var data = new JObject();
        // Each table gets its own file, named after its key, and data records that name so the
        // manifest written afterwards points to it.
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            data[key] = key + ".json";
            Write(key + ".json", Tables.GetValueOrDefault(table, "[]"));
        }

        Write("VeritaleManifest", new JObject { ["files"] = shipped["files"], ["data"] = data, ["mediaData"] = new JObject() }.ToString());
        // Must keep the name given as filepath in the ChapterData row.
        Write("chapter1.json", """{"pk": "1", "blocks": []}""");
    }
}
