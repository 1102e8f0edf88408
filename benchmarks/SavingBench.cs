using System.Diagnostics;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>Edition 1's quick save of a game whose chat rooms hold a thousand messages, written and read back as the game does.</summary>
public static class SavingBench
{
    const int Messages = 1000, Rounds = 15;

    /// <returns>Median milliseconds to write the save, and to read it back into a store.</returns>
    public static (double SaveMilliseconds, double LoadMilliseconds) Run()
    {
        using var game = new GameDriver();
        var store = new Store(Tables(), null, new SavedGames());
        for (var i = 0; i < Messages; i++)
        {
            var text = $"ข้อความที่ {i}: ภาพตลาดน้ำท่วมนี่ของเมื่อเช้าจริงเหรอ ลองค้นหาด้วยรูปก่อนนะ";
            store.ReceivedCommand(new Veritale.Scripts.Narrative.Commands.ChatCommand(
                new Character((1 + i % 3).ToString()), text, new ChatRoom((1 + i % 4).ToString()), null, null, null, "Text", null, null, null));
        }

        var held = Enumerable.Range(1, 4).Sum(room => store.GetState<ChatLogsState>(ChatLogsState.Prefix + room).chatLogs.Count);
        if (held != Messages) throw new InvalidOperationException($"The rooms hold {held} messages, not {Messages}.");

        var saving = Median(store.Save);
        var loading = Median(() => new Store(Tables(), null, new SavedGames()).LoadSave(SaveLoad.QuickLoad()));
        return (saving, loading);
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
