using System.Globalization;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using CommandManager2 = VeritaleV2.Scripts.Manager.Scripts.CommandManager;
using Commands2 = VeritaleV2.Scripts.Narrative.Commands;
using Manager2 = VeritaleV2.Scripts.Manager.Scripts.v2VeritaleManager;
using Save2 = VeritaleV2.Scripts.Utils.SaveLoad;
using SavedGame2 = VeritaleV2.Scripts.Utils.SavedGame;
using StateRecord2 = VeritaleV2.Scripts.Narrative.Components.StateRecord;
using Statistic2 = VeritaleV2.Scripts.Narrative.States.StatisticState;

namespace Veritale.Tests.Robustness;

/// <summary>
/// Either edition in a process of its own: saving or downloading over and over until it is killed, or playing a short while.
/// It says what it does on its output, one line at a time, so that the one who kills it knows what was on its way to the disk:
/// "resumed SLOT T" (the play time of the save it found in that slot, "none" without one), "saving SLOT T" or "saving SLOT any"
/// (a save of a play time not known yet), "saved SLOT T", "ready" (saving or fetching has begun), "complete" (every file
/// fetched), and "error …", after which it stops.
/// </summary>
static class SeparateGame
{
    /// <summary>The slots that edition 2 saves to here: a player's slot, which it resumes, and the automatic one.</summary>
    public static readonly string[] Slots2 = ["3", "save_auto"];

    /// <param name="args">"saves DATA", "plays DATA" or "downloads DATA CONTENT-ROOT PROBE"; with a 2 after the first word, edition 2's.</param>
    public static int Run(string[] args)
    {
        var random = new Random(args.Length);
        try
        {
            switch (args)
            {
                case ["saves", var data]:
                    Saves(data, random);
                    break;
                case ["saves2", var data]:
                    Saves2(data, random);
                    break;
                case ["plays", var data]:
                    Plays(data);
                    break;
                case ["plays2", var data]:
                    Plays2(data);
                    break;
                case ["downloads", var data, var root, var probe]:
                    Downloads(data, root, probe);
                    break;
                case ["downloads2", var data, var root, var probe]:
                    Downloads2(data, root, probe);
                    break;
                default:
                    return 2;
            }
        }
        catch (Exception error)
        {
            // The game's own log, which the one who reads the output reports with the error.
            foreach (var line in running?.Host.Lines ?? []) Console.Error.WriteLine(line);
            Say("error " + error.ToString().ReplaceLineEndings(" | "));
            return 1;
        }
        return 0;
    }

    /// <summary>Resumes the quick save, or starts chapter 1, and then saves after every few frames, as the story and the screens do.</summary>
    static void Saves(string data, Random random)
    {
        using var game = Start(settings => settings with { DataFolder = data });
        game.Load("PreloadDataScene");
        game.WaitForScene(SceneHelper.StartScene, 120);
        var saved = SaveLoad.QuickLoad();
        Say("resumed quick " + (saved.Length == 0 ? "none" : Text(PlayTime(SavedState.Read(saved)))));

        // The chapter's first block may save as it starts.
        Say("saving quick any");
        Preferences.SetString("load_save_type", saved.Length == 0 ? "chapter" : "resume");
        Preferences.SetString("load_save_type_data", "1");
        game.Load(SceneHelper.GamePlayScene);
        Check(game);
        var manager = Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        if (manager.GetState<FlowChartState>(nameof(FlowChartState)).flowChartName is not { Length: > 0 })
            throw new InvalidOperationException("The story did not start.");
        Say("ready");

        for (var round = 0; ; round++)
        {
            game.Step(random.Next(1, 6));
            manager.PlayUICommand(new UpdatePlaytimeCommand());
            var playTime = Text(PlayTime(manager.GetState<StatisticState>(nameof(StatisticState))));
            Say("saving quick " + playTime);
            manager.PlayUICommand(new SaveGameCommand());
            Say("saved quick " + playTime);
            Preferences.SetInt("killed_round", round);
            Check(game);
        }
    }

    /// <summary>
    /// Starts a new game, plays and saves it, and resumes it after a restart, telling what it showed and wrote on the way:
    /// under any system locale the lines must be the same.
    /// </summary>
    static void Plays(string data)
    {
        using var game = Start(settings => settings with { DataFolder = data });
        game.Load("PreloadDataScene");
        game.WaitForScene(SceneHelper.StartScene, 120);
        game.Wait(1);
        Say("sees " + string.Join(" | ", game.VisibleTexts()));
        Preferences.SetString("load_save_type", "chapter");
        Preferences.SetString("load_save_type_data", "1");
        game.Load(SceneHelper.GamePlayScene);
        game.Wait(20);
        Say("sees " + string.Join(" | ", game.VisibleTexts()));
        var manager = Scenes.Require<IVeritaleManager>(TagHelper.VeritaleManager);
        manager.PlayUICommand(new UpdatePlaytimeCommand());
        manager.PlayUICommand(new SaveGameCommand());
        game.Step();
        Say("saved " + SaveLoad.QuickLoad());

        game.Restart();
        Preferences.SetString("load_save_type", "resume");
        game.Load(SceneHelper.GamePlayScene);
        game.Wait(5);
        Say("sees " + string.Join(" | ", game.VisibleTexts()));
        Say("preferences " + File.ReadAllText(Path.Combine(data, "preferences.json")).ReplaceLineEndings(" "));
        Check(game);
    }

    /// <summary>
    /// Edition 2: starts a new game, lets the map save it automatically, and opens the load screen after a restart, telling
    /// what it showed and wrote on the way.
    /// </summary>
    static void Plays2(string data)
    {
        using var game = Start(settings => settings with { DataFolder = data });
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 120);
        game.WaitUntil(() => !game.Sees("loading"), 60);
        game.Wait(1);
        Say("sees " + string.Join(" | ", game.VisibleTexts()));
        game.Tap("เริ่มเกมใหม่");
        game.Tap("พร้อมแล้ว ไปกันเลย");
        game.WaitForScene("v2_MapScene");
        game.Wait(8);
        Say("sees " + string.Join(" | ", game.VisibleTexts()));
        Say("saved " + Preferences.GetString(Save2.SaveSlotAutoInfo) + " " + Save2.LoadSaveGame("save_auto"));

        game.Restart();
        game.Load("v2_StartScene");
        game.WaitUntil(() => !game.Sees("loading"), 60);
        game.Tap("โหลดเกม");
        game.Wait(1);
        Say("sees " + string.Join(" | ", game.VisibleTexts()));
        Say("preferences " + File.ReadAllText(Path.Combine(data, "preferences.json")).ReplaceLineEndings(" "));
        Check(game);
    }

    /// <summary>Fetches the content that the host adds to the shipped one, empties the cache once it has all, and begins again.</summary>
    static void Downloads(string data, string root, string probe)
    {
        using var game = Start(settings => settings with { DataFolder = data, ContentRoot1 = root, ProbeUrl = probe });
        for (; ; )
        {
            game.Load("PreloadDataScene");
            game.WaitUntil(() => game.Sees("ดาวน์โหลด") || game.SceneName == SceneHelper.StartScene, 60);
            if (game.SceneName != SceneHelper.StartScene)
            {
                game.Tap("ดาวน์โหลด");
                Say("ready");
            }
            game.WaitForScene(SceneHelper.StartScene, 120);
            Check(game);
            Say("complete");
            SaveLoad.ClearAllCache();
        }
    }

    /// <summary>
    /// Edition 2's engine on its shipped story, resuming slot 3 as the title's load does, then playing a few frames at a time
    /// and saving into slot 3 and into the automatic slot by turns, as the save screen and the map do.
    /// </summary>
    static void Saves2(string data, Random random)
    {
        using var game = Start(settings => settings with { DataFolder = data }, [new SceneDefinition(Engine2, () => [new CommandManager2(), new Manager2()])]);
        foreach (var slot in Slots2)
        {
            var text = Save2.LoadSaveGame(slot);
            Say($"resumed {slot} " + (text.Length == 0 ? "none" : Text(PlayTime2(SavedGame2.Read<StateRecord2>(text)))));
        }

        // The story's first block may save as it starts.
        foreach (var slot in Slots2) Say($"saving {slot} any");
        Preferences.Delete(Save2.TempSaveSlotKey);
        Preferences.SetString(Save2.SaveSlotKey, Slots2[0]);
        game.Load(Engine2);
        Check(game);
        var manager = Scenes.Require<Manager2>(TagHelper.VeritaleManager);
        manager.PlayUICommand(new Commands2.SaveSlotSelectCommand(Slots2[0]));
        Say("ready");

        for (var round = 0; ; round++)
        {
            game.Step(random.Next(1, 6));
            manager.PlayUICommand(new Commands2.UIUpdatePlaytimeCommand(random.Next(1, 100) / 10f));
            var playTime = Text(PlayTime2(manager.GetState(Slices2)));
            var slot = Slots2[round % 2];
            Say($"saving {slot} {playTime}");
            manager.PlayUICommand(slot == "save_auto" ? new Commands2.SaveAutoCommand() : new Commands2.SaveCommand());
            Say($"saved {slot} {playTime}");
            Check(game);
        }
    }

    /// <summary>Edition 2 with nothing shipped: fetches its tables and the title's files, empties the cache once it has all, and begins again.</summary>
    static void Downloads2(string data, string root, string probe)
    {
        using var game = Start(settings => settings with
        {
            DataFolder = data,
            ContentRoot2 = root,
            ProbeUrl = probe,
            ReadOnlyFolder = Path.Combine(data, "nothing-shipped"),
        });
        for (; ; )
        {
            game.Load("v2_PreStartScene");
            Say("ready");
            game.WaitForScene("v2_StartScene", 120);
            game.WaitUntil(() => !game.Sees("loading"), 120);
            Check(game);
            Say("complete");
            Save2.ClearAllCache();
        }
    }

    const string Engine2 = "v2_Engine";
    static readonly string[] Slices2 = [nameof(Statistic2)];

    static float PlayTime2(StateRecord2? save) => save?.TryGetValue(nameof(Statistic2), out var state) == true && state is Statistic2 statistics ? statistics.playtime : 0;

    static GameDriver? running;

    static GameDriver Start(Func<Settings, Settings> configure, SceneDefinition[]? more = null)
    {
        // Movies stay still, as on a machine without ffmpeg.
        var game = new GameDriver(
            [.. Veritale.Desktop.VeritaleGame.Scenes, .. more ?? []],
            settings => configure(settings) with { FfmpegFolder = Path.Combine(Path.GetTempPath(), "no-ffmpeg-here") },
            Veritale.Desktop.VeritaleGame.Prepare);
        game.AllowsErrors = true;
        running = game;
        return game;
    }

    static void Check(GameDriver game)
    {
        if (game.Host.Errors.TryPeek(out var error)) throw new InvalidOperationException("The game logged an error: " + error);
    }

    /// <summary>All chapters' play time together, which only grows.</summary>
    public static float PlayTime(StateMap? save) =>
        save?.GetValueOrDefault(nameof(StatisticState)) is StatisticState statistics ? PlayTime(statistics) : 0;

    static float PlayTime(StatisticState statistics) => statistics.playtime.Values.Sum();

    public static string Text(float playTime) => playTime.ToString("R", CultureInfo.InvariantCulture);

    static void Say(string line) => Console.Out.WriteLine(line);
}
