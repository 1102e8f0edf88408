using DialogueTimeline;
using VeritaleV2.Scripts.Manager.Interface;
using Node = Veritale.Platform.Node;
using TestEngine = Veritale.Tests.Edition2.Engine.Engine;

namespace Veritale.Tests.Edition2.Dialogue.Stage;

/// <summary>
/// A game scene of edition 2 holding the dialogue stage, with a few content records and the shipped drawings behind them.
/// A test gives a sequence as its tracks and plays it through a director bound to the stage.
/// </summary>
sealed class StageGame : IDisposable
{
    public const string Kan = "pictures/cast/kan/", Orn = "pictures/cast/orn/";

    readonly TestEngine engine;

    public StageGame()
    {
        engine = new TestEngine("""{"pk": "1", "saveOnEnter": true, "commands": []}""", nodes => nodes.Add(Pictures = new ShippedPictures()));
        TestEngine.Write("characters.json", $$"""
            [{"pk": "1", "name": "ฉัน"},
             {"pk": "3", "name": "กันต์", "idle": ["{{Kan}}idle_hop.png", "{{Kan}}idle.png"], "idleKeyFrame": "0.1,0.2",
              "idleLoop": ["{{Kan}}idle_loop.png", "{{Kan}}idle_blink.png"], "idleLoopKeyFrame": "2.6,2.75",
              "happy": ["{{Kan}}happy_hop.png", "{{Kan}}happy.png"], "happyKeyFrame": "0.1,0.2,0.3,0.4",
              "angry": ["{{Kan}}angry_hop.png", "{{Kan}}angry.png"], "angryKeyFrame": "0.1,เร็ว"},
             {"pk": "4", "name": "อร", "sadLoop": ["{{Orn}}sad_loop.png", "{{Orn}}sad_blink.png"], "sadLoopKeyFrame": "2.6,2.75"}]
            """);
        TestEngine.Write("backgrounds.json", """[{"pk": "1", "filepath": "pictures/backgrounds/hall.jpg"}, {"pk": "2", "filepath": "pictures/backgrounds/cafe.jpg"}]""");
        TestEngine.Write("items.json", """[{"pk": "3", "name": "รูปเต็ม", "filepath": "pictures/items/flood_whole.jpg"}]""");
        TestEngine.Write("movies.json", """[{"pk": "2", "name": "ข่าว", "filepath": "movies/none.mp4"}]""");
        TestEngine.Write("images.json", """[{"pk": "1", "name": "team_logo_kantavo", "filepath": "pictures/teams/kantavo.png"}, {"pk": "2", "name": "team_logo_orlaine", "filepath": "pictures/teams/orlaine.png"}]""");
        engine.Start();
        StageNode = Game.Show(new DialogueTimeline.Stage());
    }

    public GameDriver Game => engine.Game;

    public DialogueTimeline.Stage StageNode { get; }

    public ShippedPictures Pictures { get; private set; } = null!;

    public IVeritaleManager Manager => engine.Manager;

    public Director Director { get; private set; } = null!;

    /// <summary>Plays tracks written as a shipped sequence holds them, from time 0.</summary>
    public Director Play(string tracks)
    {
        var timeline = TimelineReader.Read("{\"name\": \"gameEvent_test\", \"tracks\": [" + tracks + "]}", DialogueTimeline.Stage.AddKinds(new TimelineKinds()));
        Director = Game.Show(new Director { Timeline = timeline });
        StageNode.Bind(Director);
        Director.Play();
        return Director;
    }

    /// <summary>Steps until the playhead reaches <paramref name="time"/>.</summary>
    public void PlayTo(double time) => Game.WaitUntil(() => Director.Time >= time - 1e-9);

    public static string Track(string kind, string binding, string clips, string fields = "{}") =>
        $$"""{"kind": "{{kind}}", "binding": "{{binding}}", "fields": {{fields}}, "clips": [{{clips}}]}""";

    public static string Clip(double start, double duration, string record, double easeIn = 0, double easeOut = 0) =>
        $$"""{"name": "clip", "start": {{start}}, "duration": {{duration}}, "easeIn": {{easeIn}}, "easeOut": {{easeOut}}, "record": {{record}}}""";

    public void Dispose() => engine.Dispose();
}

/// <summary>The stage's picture source in tests: the drawings as the packer built them, with a count of what was asked for and given back.</summary>
sealed class ShippedPictures : Node, IStagePictures
{
    readonly Dictionary<string, Sprite> cache = [];

    public ShippedPictures() => Tag = "ImageService";

    public List<string> Asked { get; } = [];

    public List<string> Released { get; } = [];

    public Task<Sprite?> Get(string path, object holder)
    {
        Asked.Add(path);
        if (!cache.TryGetValue(path, out var sprite))
        {
            var file = Path.Combine(ShippedContent.Edition2Host, path);
            if (!File.Exists(file)) return Task.FromResult<Sprite?>(null);
            cache[path] = sprite = Sprite.Decode(File.ReadAllBytes(file), path)!;
        }

        return Task.FromResult<Sprite?>(sprite);
    }

    public void Release(string path) => Released.Add(path);
}
