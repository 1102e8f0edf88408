using System.Diagnostics;
using SkiaSharp;
using Veritale.Scripts.App.ChatApp;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>
/// Edition 1's chat room screen over a real store in a headless game that draws every frame on a software canvas: how long
/// a new message takes to show in a long room, and how long each frame takes while the player drags the messages.
/// </summary>
public static class ChatBench
{
    const int Rounds = 15, ScrollMessages = 300;

    /// <returns>The milliseconds from sending each of some messages to the room's redraw being done, in a room of that many messages.</returns>
    public static List<double> NewMessage(int messages)
    {
        using var room = new Room(messages);
        var times = new List<double>();
        for (var round = -2; round < Rounds; round++)
        {
            var key = $"new-{round}";
            var start = Stopwatch.GetTimestamp();
            room.Store.ReceivedCommand(Message(round, key));
            // The screen may rebuild its cells within the command; the redraw is done once a frame has shown them.
            do room.Frame();
            while (room.Screen.MessageCells is not [.., var last] || last.EventKey() != key);
            if (round >= 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            // The next message finds the room settled, with the story's key for this one sent.
            room.Game.Wait(0.5);
        }

        return times;
    }

    /// <returns>The milliseconds of each frame drawn while a finger drags the messages up and down, and a picture of the last one.</returns>
    public static (List<double> Times, SKImage Last) Scrolling()
    {
        using var room = new Room(ScrollMessages);
        var game = room.Game;
        // Points of the canvas, whose y grows upwards: both lie over the messages, clear of the title and the answer bar.
        var (top, bottom) = (new Vector2(540, 1500), new Vector2(540, 500));
        // The room opens on its newest message, so the finger first pulls the older ones down into view, then pushes them back.
        var times = Dragging.Frames(game, room.Surface, top, bottom);
        return (times, room.Surface.Snapshot());
    }

    static ChatCommand Message(int i, string? key = null) => new(
        new Character(i % 3 == 0 ? "13" : "2"), $"ข้อความที่ {i}: ภาพตลาดน้ำท่วมนี่ของเมื่อเช้าจริงเหรอ ลองค้นหาด้วยรูปก่อนนะ",
        new ChatRoom("1"), null, null, null, ChatLog.Type.Text, key, null, null);

    /// <summary>A game showing one chat room that already holds some messages.</summary>
    sealed class Room : IDisposable
    {
        public Room(int messages)
        {
            Surface = SKSurface.Create(new SKImageInfo(540, 960));
            Game.Host.Canvas = Surface.Canvas;
            StoreManager.StoreNoContent();
            var manager = new StoreManager(Tables());
            Store = manager.Store;
            Game.Show(new Node { Children = [new LocalizeService(), new ImageService(), new SoundManager(), manager] });
            Store.LoadSave(SavedState.Write(new StateMap { ["WindowAppState"] = new WindowAppState() }));
            for (var i = 0; i < messages; i++) Store.ReceivedCommand(Message(i));

            var windows = Store.GetState<WindowAppState>("WindowAppState");
            windows.OpenApp("1", "ChatAppViewController", "");
            windows.PushView("ChatRoomViewController", "1");
            Screen = Pool.Take<ChatRoomViewController>(Game.Root);
            Screen.Setup("1");
            Game.Wait(1);
        }

        public GameDriver Game { get; } = new();
        public SKSurface Surface { get; }
        public Store Store { get; }
        public ChatRoomViewController Screen { get; }

        /// <summary>One frame, drawn to the end.</summary>
        public void Frame()
        {
            Game.Game.Redraw();
            Game.Step();
            Surface.Flush();
        }

        public void Dispose()
        {
            Game.Dispose();
            Surface.Dispose();
        }

        static DatabaseAdapter Tables()
        {
            var db = new DatabaseAdapter();
            db.InitDatabase("HomeData", """[{"pk": "1", "name": "แชท", "target": "ChatAppViewController"}]""");
            db.InitDatabase("ChatRoomData", """[{"pk": "1", "name": "บ้านเรา"}]""");
            db.InitDatabase("CharacterData", """[{"pk": "13", "name": "ฉัน"}, {"pk": "2", "name": "แม่"}]""");
            return db;
        }
    }
}
