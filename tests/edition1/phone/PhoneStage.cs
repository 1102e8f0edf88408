/*
 * Sets up one phone screen with working services and a real store, for tests that look at that
 * screen alone. Commands travel two ways: Story hands them straight to the store, as the narrative
 * would, while those a screen plays go through StageManager.PlayUICommand, which notes them in
 * Sent and then routes them. Screens hear of changes through the state listeners that the manager
 * registers with the store. A test therefore drives with Story, then checks slices with Get and
 * the screen's own commands with Sent.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine;
using Veritale.Tests.Edition1.Engine.Manager;

namespace Veritale.Tests.Edition1.Phone;

/// <summary>
/// The game scene with the real scene services and store, a small cast and one screen of the phone. The story is played by
/// handing its commands to the store; what the screen sends is noted.
/// </summary>
sealed class PhoneStage : IDisposable
{
    /// <summary>
    /// These are the keys of the mother's and Ton's rows in the CharacterData table below.
    /// </summary>
    public const string Mother = "2", Ton = "3";

    const string Words = """
        [{"pk": "1", "name": "call_you", "value": " กำลังโทรหาคุณ"}, {"pk": "2", "name": "ok", "value": "ตกลง"},
         {"pk": "3", "name": "error", "value": "โทรไม่ได้"}, {"pk": "4", "name": "phone_please_refill_money", "value": "ยอดเงินในซิมไม่พอ กรุณาเติมเงิน"},
         {"pk": "5", "name": "yes", "value": "ใช่"}, {"pk": "6", "name": "no", "value": "ไม่"},
         {"pk": "7", "name": "take_photo_success", "value": "ถ่ายรูปแล้ว"}, {"pk": "8", "name": "want_to_use_this_image", "value": "ใช้รูปนี้ไหม"},
         {"pk": "9", "name": "photo_cancel_title", "value": "ไม่ถ่ายรูปแล้ว?"}, {"pk": "10", "name": "photo_cancel_message", "value": "เรื่องจะดำเนินต่อโดยไม่มีรูปใหม่"}]
        """;

    readonly ShippedPictures pictures = new();

    public PhoneStage(Func<Node> screen, Action<HeadlessHost>? host = null)
    {
        // Manager and Screen are assigned inside the scene's factory, so both are null until it
        // runs. List elements are evaluated in order, so the manager exists before the screen is
        // made.
        Game = new GameDriver([new SceneDefinition("GamePlayScene", () => [
            new LocalizeService(), new ImageService(), new SoundManager(), Manager = new StageManager(Tables()), Screen = screen()])]);
        // The hook runs before the scene loads, so a test can replace a part of the host, such as
        // the camera, before the screen asks for it.
        host?.Invoke(Game.Host);
        Game.Host.ScreenSize = new(540, 960);
        ServiceContent.Store(localizes: Words);
        Game.Load("GamePlayScene");
    }

    public GameDriver Game { get; }
    public StageManager Manager { get; private set; } = null!;
    public Node Screen { get; private set; } = null!;

    public T Get<T>(string name) where T : State, new() => Manager.GetState<T>(name);

    /// <summary>Hands story commands to the store, as a block would.</summary>
    public void Story(params Command[] commands)
    {
        // The whole batch reaches the store before the single step, so no step runs between two
        // commands of one call. Split the calls when a screen must react in between.
        foreach (var command in commands) Manager.Story(command);
        Game.Step();
    }

    /// <summary>Saves what is on screen at the three window shapes, as <c>edition1/NAME-SHAPE</c>.</summary>
    public void SaveScreens(string name) => Game.SavePictures($"edition1/{name}");

    DatabaseAdapter Tables()
    {
        // Each Add returns the reference that the JSON below splices in as an avatar, icon or
        // quest picture.
        var face = pictures.Add("face", new Color(0xF4A261));
        var wide = pictures.Add("wide", new Color(0x2A9D8F));
        var chat = pictures.Add("chat", Veritale.Scripts.Theme.Apps.Chat);
        var db = new DatabaseAdapter();
        db.InitDatabase("HomeData", $$"""[{"pk": "1", "name": "แชท", "target": "ChatAppViewController", "image": "{{chat}}"}]""");
        db.InitDatabase("CharacterData", $$"""
            [{"pk": "13", "name": "มิน", "phone": "081-234-5678", "avatar": "{{face}}"},
             {"pk": "2", "name": "แม่", "avatar": "{{face}}", "avatarLarge": "{{wide}}"}, {"pk": "3", "name": "ต้น", "avatar": "{{face}}"}]
            """);
        db.InitDatabase("ContactData", """[{"pk": "1", "character": {"pk": "2"}}, {"pk": "2", "character": {"pk": "3"}}]""");
        // This stage stores no file at the movie's path, which gives tests a movie that cannot be
        // played.
        db.InitDatabase("MovieData", """[{"pk": "m1", "name": "gone", "filepath": "movies/gone.mp4"}]""");
        db.InitDatabase("QuestData", $$"""
            [{"pk": "1", "name": "ภาพนี้มาจากไหน", "description": "หาต้นฉบับของภาพน้ำท่วม", "passDescription": "ภาพเก่าจากปี 2554", "type": "1", "picture": "{{wide}}"},
             {"pk": "2", "name": "ตรวจชื่อบริษัท", "description": "ค้นชื่อในทะเบียนบริษัท", "passDescription": "ไม่มีในทะเบียน", "type": "2"},
             {"pk": "3", "name": "ถามคนในบ้าน", "description": "", "passDescription": "แม่เล่าให้ฟัง", "type": "4"}]
            """);
        return db;
    }

    public App ChatApp => Manager.GetDB().Get<App>("HomeData", "1")!;

    public void Dispose()
    {
        // The game goes first, so that nothing is still showing the pictures when they are
        // disposed.
        Game.Dispose();
        pictures.Dispose();
    }
}

/// <summary>The engine's door for screens, over a real store and router, noting every command a screen hands it.</summary>
sealed class StageManager : Node, IVeritaleManager
{
    readonly DatabaseAdapter db;
    readonly Store store;
    readonly UIEvent router = new();

    public StageManager(DatabaseAdapter db)
    {
        Tag = TagHelper.VeritaleManager;
        this.db = db;
        // The store gets an empty word table of its own; the words that the tests look for are
        // stored as service content by PhoneStage.
        store = new Store(db, new Localize("[]"), new Saves());
        // The dispatcher and the router each need the other, so neither can take its partner when
        // constructed. The setters close the loop once both exist.
        var dispatcher = new CommandDispatcher();
        dispatcher.SetStore(store);
        dispatcher.SetUIEvent(router);
        router.SetDispatcher(dispatcher);
    }

    /// <summary>
    /// Holds only what came through PlayUICommand, in order, and is never cleared, so a check at
    /// the end of a test sees all commands that the screen sent since the start.
    /// </summary>
    public List<Command> Sent { get; } = [];

    /// <summary>The continue keys the screens sent, in order.</summary>
    public IEnumerable<string?> Keys => Sent.OfType<UINextCommand>().Select(next => next.Data);

    /// <summary>
    /// Goes past the router and Sent, so a test's own commands are not mistaken for the screen's.
    /// </summary>
    public void Story(Command command) => store.ReceivedCommand(command);

    public void SubscribeState(string[] stateName, StateListener listener) => store.RegisterStateListener(stateName, listener);

    public void UnsubscribeState(string[] stateName, StateListener listener) => store.RemoveStateListener(stateName, listener);

    public void PlayUICommand(Command command)
    {
        // Noted before routing, so a command stands ahead of any others that its handling sends
        // through here.
        Sent.Add(command);
        router.PlayCommand(command);
    }

    public StateMap GetState(string[] stateName) => store.GetStates(stateName);

    public T GetState<T>(string stateName) where T : State, new() => store.GetState<T>(stateName);

    public IDatabaseAdapter GetDB() => db;
}
