using Newtonsoft.Json.Linq;
using Veritale.Pack;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Apps;

/// <summary>
/// The game scene's services over the shipped story, with a story engine that reduces every command a screen sends and notes it,
/// and a stack in which a test opens the screen it plays with.
/// </summary>
sealed class AppPhone : IDisposable
{
    static readonly string Repository = Path.GetFullPath(Path.Combine(GameDriver.Artifacts, ".."));
    static readonly Lazy<string> Packed = new(() => ShippedContent.Edition1Host);

    public AppPhone(float width = 540, float height = 960)
    {
        Game = new GameDriver([new SceneDefinition(PhoneScene.Name, Build)]);
        Game.Host.ScreenSize = new(width, height);
        StoreShippedContent();
        Game.Load(PhoneScene.Name);
    }

    public GameDriver Game { get; }
    public StoryEngine Engine { get; private set; } = null!;
    public Node Stack { get; private set; } = null!;
    public List<Command> Sent => Engine.Sent;
    public Store Store => Engine.Store;

    /// <summary>Takes the screen from the pool onto the stack, as the root view does, and gives it a moment to draw.</summary>
    public T Open<T>(string data = "") where T : Node, new()
    {
        var screen = Pool.Take<T>(Stack);
        (screen as IViewController)?.Setup(data);
        Game.Step(3);
        return screen;
    }

    /// <summary>What the story does, straight to the store.</summary>
    public void Tell(params Command[] commands)
    {
        foreach (var command in commands) Store.ReceivedCommand(command);
        Game.Step(2);
    }

    /// <summary>Opens the quests of these pks, the last one newest, as the story's quest command does.</summary>
    public void OpenQuests(params string[] pks) => Tell([.. pks.Select(pk => new QuestAddCommand(new Quest(pk)))]);

    public void PassQuests(params string[] pks) => Tell([.. pks.Select(pk => new QuestPassCommand(new Quest(pk)))]);

    public List<T> SentOf<T>() where T : Command => [.. Sent.OfType<T>()];

    /// <summary>Saves the screen's picture at the phone's three window shapes, each after a moment to lay out again.</summary>
    public void Picture(string name)
    {
        foreach (var (shape, size) in new[] { ("", new Vector2(540, 960)), ("-9x20", new Vector2(432, 960)), ("-3x4", new Vector2(720, 960)) })
        {
            Game.Host.ScreenSize = size;
            Game.Step(3);
            Game.SavePicture($"edition1/{name}{shape}");
        }

        Game.Host.ScreenSize = new(540, 960);
        Game.Step(3);
    }

    public void Dispose() => Game.Dispose();

    Node[] Build() => [new LocalizeService(), new ImageService(), new SoundManager(), Engine = new StoryEngine(), Stack = new Node { Name = "stack" }];

    static void StoreShippedContent()
    {
        var host = Packed.Value;
        var manifest = File.ReadAllText(Path.Combine(host, "latest", "manifest.json"));
        foreach (var file in JObject.Parse(manifest)["files"]!)
        {
            var path = (string)file["filepath"]!;
            SaveLoad.Save(path, File.ReadAllBytes(Path.Combine(host, path)), SaveLoad.DefaultTag);
        }

        SaveLoad.Save(nameof(VeritaleManifest), System.Text.Encoding.UTF8.GetBytes(manifest), SaveLoad.DefaultTag);
    }
}

/// <summary>The engine's door for screens, over a store of the shipped tables; no story runs.</summary>
sealed class StoryEngine : RecordingManager
{
    static readonly (string Table, Func<DatabaseData, string?> File)[] Tables =
    [
        ("AlbumData", data => data.albums), ("CharacterData", data => data.characters), ("ChatRoomData", data => data.chatrooms),
        ("MinigameData", data => data.minigames), ("QuestData", data => data.quests), ("SNSData", data => data.snsfeeds),
        ("SearchTagData", data => data.searchtags), ("NewsData", data => data.news), ("MovieData", data => data.movies),
    ];

    readonly DatabaseAdapter db = new();
    Store? store;

    public override Store Store => store ?? throw new InvalidOperationException("The engine is made at its creation.");

    protected override void OnCreate()
    {
        var manifest = SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag);
        foreach (var (table, file) in Tables) db.InitDatabase(table, SaveLoad.LoadString(file(manifest.data!)!, SaveLoad.DefaultTag));
        var localize = Veritale.Platform.Scenes.Require<ILocalizeService>(TagHelper.LocalizeService).GetLocalizeService();
        store = new Store(db, localize, new SavedGames());
    }

    public override IDatabaseAdapter GetDB() => db;
}
