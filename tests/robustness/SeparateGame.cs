using System.Globalization;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Robustness;

/// <summary>
/// Edition 1 in a process of its own: saving or downloading over and over until it is killed, or playing a short while.
/// It says what it does on its output, one line at a time, so that the one who kills it knows what was on its way to the disk:
/// "resumed T" (the play time of the save it found, "none" without one), "saving T" or "saving any" (a save of a play time
/// not known yet), "saved T", "ready" (saving or fetching has begun), "complete" (every file fetched), and "error …", after which it stops.
/// </summary>
static class SeparateGame
{
    /// <param name="args">"saves DATA", "plays DATA" or "downloads DATA CONTENT-ROOT PROBE".</param>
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
                case ["plays", var data]:
                    Plays(data);
                    break;
                case ["downloads", var data, var root, var probe]:
                    Downloads(data, root, probe);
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
        Say("resumed " + (saved.Length == 0 ? "none" : Text(PlayTime(SavedState.Read(saved)))));

        // The chapter's first block may save as it starts.
        Say("saving any");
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
            Say("saving " + playTime);
            manager.PlayUICommand(new SaveGameCommand());
            Say("saved " + playTime);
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

    static GameDriver? running;

    static GameDriver Start(Func<Settings, Settings> configure)
    {
        // Movies stay still, as on a machine without ffmpeg.
        var game = TestGame.Start(settings => configure(settings) with { FfmpegFolder = Path.Combine(Path.GetTempPath(), "no-ffmpeg-here") });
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
