using System.Globalization;
using Newtonsoft.Json;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>Where the story stands, the play time of each chapter, saving, and the end of a chapter or of the game.</summary>
public sealed partial class Store
{
    static StateMap UpdateCommand(StateMap state, CommandUpdateCommand update) => Change<FlowChartState>(state, flow => flow.commandPk = update.Pk);

    static StateMap UpdateBlock(StateMap state, BlockUpdateCommand update) => Change<FlowChartState>(state, flow => flow.blockPk = update.BlockPk);

    static StateMap UpdateFlowChart(StateMap state, FlowChartUpdateCommand update) =>
        Change<FlowChartState>(state, flow => flow.flowChartName = update.FlowChartName);

    static StateMap Playtime(StateMap state, UIUpdatePlaytimeCommand played)
    {
        if (played.ChapterPk is not { } pk)
        {
            Log.Warning($"{played.DeltaPlaytime} s of play are handed in for no chapter.");
            return [];
        }
        return Change<StatisticState>(state, statistics =>
        {
            statistics.playtime[pk] = statistics.playtime.GetValueOrDefault(pk) + played.DeltaPlaytime;
            if (Settings.Current.IsDebugBuild) Log.Info($"chapter: {pk} => {statistics.playtime[pk].ToString(CultureInfo.InvariantCulture)}");
        });
    }

    /// <summary>Asks the play-time view for its time, which it hands in at once, before the next command.</summary>
    static StateMap CallUpdatePlayTime(StateMap state, UpdatePlaytimeCommand update)
    {
        var slice = Slice<PlayTimeState>(state);
        return new() { [slice.stateName ?? NameOf<PlayTimeState>.Slice] = slice };
    }

    /// <summary>Writes the resume point, and tells the effect view when it did.</summary>
    StateMap SaveGame(StateMap state, SaveGameCommand save)
    {
        if (Settings.Current.IsDebugBuild) Log.Info("save");
        return TrySave() ? Change<EffectState>(state, _ => { }) : [];
    }

    /// <summary>
    /// Saves the state as the next chapter's start, counts the chapter as passed, and hands the next chapter to the
    /// chapter's end scene. The last chapter, or one the manifest lacks, stops after the progress: its story ends the game.
    /// </summary>
    StateMap EndChapter(StateMap state, EndChapterCommand end)
    {
        if (end.Chapter is not { pk: { } pk } chapter)
        {
            Log.Warning("A chapter ends without naming its chapter.");
            return [];
        }
        SaveChapter(pk);
        var chapters = StoredManifest()?.chapters ?? [];
        var experience = Experience.Load();

        // Progress is kept by number but looked for by pk: where the two differ, every ending of the chapter counts again.
        if (!experience.passChapter.ContainsKey(pk))
        {
            if ((Lookup<ChapterData>("ChapterData", pk) ?? chapter).num is { } num) experience.PassChapter(num);
            else Log.Warning($"The chapter {pk} has no number, so it is not counted as passed.");
        }
        experience.Save();

        var at = chapters.FindLastIndex(listed => listed?.pk == pk);
        if (at < 0 || at == chapters.Count - 1) return [];
        Preferences.SetString("load_save_type", "chapter");
        Preferences.SetString("load_save_type_data", chapters[at + 1]?.pk);
        Preferences.SetString("end_chapter_pk", pk);
        Preferences.SetString("end_chapter_next_scene", end.SceneName);
        Scenes.Load(SceneHelper.EndChapterScene);
        return [];
    }

    /// <summary>Counts the ending and opens its scene.</summary>
    StateMap EndGame(StateMap state, EndGameCommand end)
    {
        var experience = Experience.Load();
        Log.Info($"end game: {end.EndGame?.Pk}");
        if ((Lookup<EndGame>("EndGameData", end.EndGame?.Pk) ?? end.EndGame)?.Pk is { } pk)
        {
            experience.EndGameType(pk);
            experience.Save();
            Preferences.SetString("end_game_pk", pk);
        }
        else Log.Warning("The game ends without naming its ending.");
        Scenes.Load(end.SceneName);
        return [];
    }

    static StateMap AnalyticsChapterEnd(StateMap state, AnalyticsChapterEndCommand end)
    {
        if (end.chapter?.Pk is not { } pk)
        {
            Log.Warning("The end of a chapter is reported without its chapter.");
            return [];
        }
        Report(VeritaleAnalyticsKey.EndChapter, pk, Slice<StatisticState>(state).playtime.GetValueOrDefault(pk));
        return [];
    }

    /// <summary>The time is the play time of the chapters the story lists; a chapter never played counts nothing.</summary>
    static StateMap AnalyticsGameEnd(StateMap state, AnalyticsGameEndCommand end)
    {
        var playtime = Slice<StatisticState>(state).playtime;
        var time = (end.playTimeAtChapters ?? []).Sum(chapter => chapter?.Pk is { } pk ? playtime.GetValueOrDefault(pk) : 0);
        Report(VeritaleAnalyticsKey.EndGame, end.endGame?.Pk, time);
        return [];
    }

    /// <summary>Logs the event, then saves an object of the same name with the same dimensions.</summary>
    static void Report(string name, string? pk, float seconds)
    {
        var dimensions = new Dictionary<string, object?> { ["pk"] = pk, ["time"] = seconds };
        VeritaleAnalytics.LogEvent(name, dimensions);
        VeritaleAnalytics.SaveObject(name, dimensions);
    }

    /// <summary>Null, logged, when the manifest is missing or cannot be read.</summary>
    static VeritaleManifest? StoredManifest()
    {
        try
        {
            return SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag);
        }
        catch (Exception error) when (error is ArgumentException or JsonException)
        {
            Log.Error("The content manifest cannot be read", error);
            return null;
        }
    }
}
