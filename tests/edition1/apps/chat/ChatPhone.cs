/*
 * Sets up everything a chat screen needs and gives tests three ways to act on it. The constructor
 * saves texts and portraits, builds the tables, shows the services and loads a first state, in
 * that order. Open then puts a screen over that state, Send passes commands through the store and
 * advances a frame, and Chat builds a text message to send. Ids and picture paths tie the tables,
 * the portraits and Chat's defaults together, so they have to be changed together.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine;
using Veritale.Tests.Edition1.Engine.Manager;

namespace Veritale.Tests.Edition1.Apps.Chat;

/// <summary>
/// The chat app over a small story's store, with the scene's real picture, sound and text services. Every command a screen
/// sends is noted and reduced; the engine's router and blocks are left out.
/// </summary>
sealed class ChatPhone : IDisposable
{
    public ChatPhone()
    {
        ServiceContent.Store(localizes: """
            [{"pk": "1", "name": "send_image", "value": "ส่งรูปภาพ"}, {"pk": "2", "name": "write_text", "value": "พิมพ์ข้อความ…"},
             {"pk": "3", "name": "chat_join_chat", "value": " เข้าร่วมแชท"}, {"pk": "4", "name": "send_sticker", "value": "ส่งสติกเกอร์"}]
            """);
        // Portraits are saved under the same paths that the tables name as avatars, covers and
        // sticker pictures, and before the ImageService is shown, so that it can find them.
        foreach (var (name, skin, backdrop) in People) SaveLoad.Save($"people/{name}.png", Portrait(skin, backdrop), SaveLoad.DefaultTag);
        Manager = new Recording(Tables());
        Game.Show(new Node { Children = [new LocalizeService(), new ImageService(), new SoundManager(), Manager] });
        // A save holding an empty WindowAppState is loaded because Open fetches that state by name
        // and writes to it.
        Manager.Store.LoadSave(SavedState.Write(new StateMap { ["WindowAppState"] = new WindowAppState() }));
    }

    static readonly (string Name, int Skin, int Backdrop)[] People = [("mother", 0xE8B48A, 0xFFE3B3), ("friend", 0xC98B62, 0xC9E7D2), ("me", 0xF1C6A0, 0xD8D2F4)];

    public GameDriver Game { get; } = new();
    public Recording Manager { get; }

    public void Send(params Command[] commands)
    {
        // The commands are reduced one after another with a single frame at the end, so screens
        // are stepped on the final state and not between commands.
        foreach (var command in commands) Manager.Store.ReceivedCommand(command);
        Game.Step();
    }

    /// <summary>Opens the chat app on its list, and the room over it when one is named, as the root view would.</summary>
    public T Open<T>(string? room = null) where T : Node, Scripts.Phone.IViewController, new()
    {
        // The windows are changed directly on the state, with no command sent, so opening a screen
        // adds nothing to the noted commands through this step. This has to precede Setup, which
        // may read the open app and room.
        var windows = Manager.Store.GetState<WindowAppState>("WindowAppState");
        windows.OpenApp("1", "ChatAppViewController", "");
        if (room is not null) windows.PushView("ChatRoomViewController", room);
        var screen = Pool.Take<T>(Game.Root);
        // Without a room the screen is set up with an empty string, never null.
        screen.Setup(room ?? "");
        Game.Step(2);
        return screen;
    }

    /// <summary>
    /// The default sender 2 is the mother in CharacterData. Character and room ids are separate:
    /// room 2 is the friend's chat, while the friend as a character is 1.
    /// </summary>
    public static ChatCommand Chat(string room, string text, string from = "2", string? eventKey = null) =>
        new(new Character(from), text, new ChatRoom(room), null, null, null, ChatLog.Type.Text, eventKey, null, null);

    public void Dispose() => Game.Dispose();

    static DatabaseAdapter Tables()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("HomeData", """[{"pk": "1", "name": "แชท", "target": "ChatAppViewController"}]""");
        db.InitDatabase("ChatRoomData", """
            [{"pk": "1", "name": "บ้านเรา", "coverPicture": "people/mother.png"}, {"pk": "2", "name": "ใบเตย", "coverPicture": "people/friend.png"}]
            """);
        db.InitDatabase("CharacterData", """
            [{"pk": "13", "name": "ฉัน", "avatar": "people/me.png"}, {"pk": "2", "name": "แม่", "avatar": "people/mother.png"},
             {"pk": "1", "name": "ใบเตย", "avatar": "people/friend.png"}]
            """);
        db.InitDatabase("MovieData", """[{"pk": "1", "name": "talk", "filepath": "movies/talk.mp4"}]""");
        db.InitDatabase("StickerData", """[{"pk": "1", "name": "cat", "url": ["people/friend.png", "people/me.png"]}]""");
        // The quest aims at chat messages and at the room list, both under id 1. Its block is only
        // a name here, as no block table is loaded.
        db.InitDatabase("QuestData", """
            [{"pk": "1", "name": "ภาพนี้มาจากไหน", "type": "1",
              "targets": {"ChatLog.1": {"type": "jump", "only": "flood", "blockPk": "found"}, "ChatRoom.1": {}}}]
            """);
        return db;
    }

    /// <summary>A face: a round head with eyes, cheeks and a smile, on a round backdrop.</summary>
    static byte[] Portrait(int skin, int backdrop)
    {
        // Shapes are painted back to front: the dark circle sits higher and is larger than the
        // face, so its upper part is left as hair. The PNG is made before using disposes of the
        // picture.
        using var picture = Sprite.Render(new(256, 256), canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { IsAntialias = true };
            canvas.Clear(new Color(backdrop).ToSkia());
            paint.Color = new Color(0x3B2A20).ToSkia();
            canvas.DrawCircle(128, 118, 86, paint);
            paint.Color = new Color(skin).ToSkia();
            canvas.DrawCircle(128, 136, 72, paint);
            canvas.DrawRect(60, 210, 136, 60, paint);
            paint.Color = new Color(0x3B2A20).ToSkia();
            canvas.DrawCircle(102, 130, 8, paint);
            canvas.DrawCircle(154, 130, 8, paint);
            // The paint is shared, so switching it to outlines comes last; earlier, it would
            // hollow out the filled shapes. The arc runs from 20 to 160 degrees, and with y
            // pointing down that is the lower part of the oval, a smile.
            paint.Style = SkiaSharp.SKPaintStyle.Stroke;
            paint.StrokeWidth = 6;
            canvas.DrawArc(new SkiaSharp.SKRect(104, 140, 152, 180), 20, 140, false, paint);
        });
        return picture.ToPng();
    }

    /// <summary>A manager that reduces each command at once and notes it.</summary>
    public sealed class Recording(DatabaseAdapter db) : RecordingManager
    {
        /// <summary>
        /// The store and GetDB share one adapter, so screens that ask the manager for tables see
        /// the same data as the reducers.
        /// </summary>
        public override Store Store { get; } = new(db, new Localize("[]"), new Saves());

        public override IDatabaseAdapter GetDB() => db;
    }
}
