using System.Diagnostics;
using SkiaSharp;
using Veritale.Desktop;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>
/// Edition 1's quick save of a game whose chat rooms hold a thousand messages: written and read back as the game does, and
/// continued from the start menu into the phone's scene with the shipped story.
/// </summary>
public static class SavingBench
{
    const int Messages = 1000, Rounds = 15, SceneRounds = 7;
    const double Patience = 40;

    /// <returns>Median milliseconds to write the save, to read it back into a store, and to load the phone's scene with it.</returns>
    public static (double SaveMilliseconds, double LoadMilliseconds, double SceneMilliseconds) Run()
    {
        string save;
        double saving, loading;
        using (var game = new GameDriver())
        {
            var store = Filled();
            saving = Median(store.Save);
            loading = Median(() => new Store(Tables(), null, new SavedGames()).LoadSave(SaveLoad.QuickLoad()));
            save = SaveLoad.QuickLoad();
        }

        return (saving, loading, SceneLoad(save));
    }

    /// <summary>
    /// The median milliseconds from asking for the phone's scene to its first frame, with its store holding the saved messages,
    /// continued again and again from the start menu.
    /// </summary>
    static double SceneLoad(string save)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var game = FirstEdition.Start(surface);
        // The saved game also says where the story stands, as a continued game's save does.
        FirstEdition.ToStartMenu(game, "c1_start", SavedState.Read(save) ?? throw new InvalidOperationException("The save holds no game."));

        var times = new List<double>();
        for (var round = -1; round < SceneRounds; round++)
        {
            game.Tap("เล่นต่อ", Patience);
            game.WaitForScene("VolumeUpScene", Patience);
            game.Wait(1);
            // The card's own fade is left out: the time runs from the frame that asks for the scene, which draws nothing of the card,
            // and the frames go on while a sound decodes or a file arrives, as in the window.
            var canvas = game.Host.Canvas;
            game.Host.Canvas = null;
            game.WaitsForBackground = false;
            var start = Stopwatch.GetTimestamp();
            Scenes.Load("GamePlayScene");
            game.Step();
            game.Host.Canvas = canvas;
            game.WaitUntil(() => game.SceneName == "GamePlayScene" && HeldMessages() == Messages, Patience, "the phone with the saved messages");
            var drawn = game.Game.FramesDrawn;
            game.WaitUntil(() => game.Game.FramesDrawn > drawn, Patience, "the phone's first frame");
            if (round >= 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            game.WaitsForBackground = true;
            game.Wait(1);
            Scenes.Load("StartScene");
            game.WaitForScene("StartScene", Patience);
            game.Wait(1);
        }

        return Times.Median(times);
    }

    static int HeldMessages() => Scenes.FindByTag<IVeritaleManager>(TagHelper.VeritaleManager) is { } manager
        ? Enumerable.Range(1, 4).Sum(room => manager.GetState<ChatLogsState>(ChatLogsState.Prefix + room).chatLogs.Count)
        : 0;

    static Store Filled()
    {
        var store = new Store(Tables(), null, new SavedGames());
        for (var i = 0; i < Messages; i++)
        {
            var text = $"ข้อความที่ {i}: ภาพตลาดน้ำท่วมนี่ของเมื่อเช้าจริงเหรอ ลองค้นหาด้วยรูปก่อนนะ";
            store.ReceivedCommand(new Veritale.Scripts.Narrative.Commands.ChatCommand(
                new Character((1 + i % 3).ToString()), text, new ChatRoom((1 + i % 4).ToString()), null, null, null, "Text", null, null, null));
        }

        var held = Enumerable.Range(1, 4).Sum(room => store.GetState<ChatLogsState>(ChatLogsState.Prefix + room).chatLogs.Count);
        if (held != Messages) throw new InvalidOperationException($"The rooms hold {held} messages, not {Messages}.");
        return store;
    }

    static double Median(Action work)
    {
        work();
        var times = new List<double>();
        for (var i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            work();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return times.Order().ElementAt(Rounds / 2);
    }

    static DatabaseAdapter Tables()
    {
        var db = new DatabaseAdapter();
        db.InitDatabase("HomeData", """[{"pk": "1", "name": "ทักทาย", "target": "ChatAppViewController"}]""");
        db.InitDatabase("ChatRoomData", """[{"pk": "1", "name": "บ้านเรา"}, {"pk": "2", "name": "ม.5/1"}, {"pk": "3", "name": "ใบเตย"}, {"pk": "4", "name": "ชมรม"}]""");
        db.InitDatabase("CharacterData", """[{"pk": "1", "name": "ใบเตย"}, {"pk": "2", "name": "แม่"}, {"pk": "3", "name": "พี่ภูผา"}]""");
        return db;
    }
}
