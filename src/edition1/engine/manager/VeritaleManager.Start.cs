using System.Globalization;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Manager;

/// <summary>How the game scene finds the story it is to play: hand-over preferences written by the scenes before it.</summary>
public sealed partial class VeritaleManager
{
    /// <summary>"resume": the quick save; "chapter": the chapter in <see cref="LoadSaveTypeData"/>, on the save of the one before; else that chapter afresh.</summary>
    public const string LoadSaveType = "load_save_type";

    /// <summary>A chapter pk; emptied at every start.</summary>
    public const string LoadSaveTypeData = "load_save_type_data";

    public const string CurrentChapterPk = "current_chapter_pk";

    /// <summary>Seconds spent in a minigame scene, handed in to the chapter on return.</summary>
    public const string MinigamePlayTime = "minigame_play_time";

    public const string Resume = "resume", Chapter = "chapter";

    /// <summary>Whose pk is the third chapter: reaching it is the moment to ask for a review.</summary>
    const string ReviewChapter = "3";

    /// <summary>Each content table, and how the manifest names its file.</summary>
    static readonly (string Table, Func<DatabaseData, string?> File)[] Tables =
    [
        ("AlbumData", data => data.albums), ("HomeData", data => data.apps), ("ChapterData", data => data.chapters),
        ("CharacterData", data => data.characters), ("ChatRoomData", data => data.chatrooms), ("EndGameData", data => data.endgames),
        ("MinigameData", data => data.minigames), ("StickerData", data => data.stickers), ("QuestData", data => data.quests),
        ("SNSData", data => data.snsfeeds), ("SearchTagData", data => data.searchtags), ("NewsData", data => data.news),
        ("MovieData", data => data.movies), ("ContactData", data => data.contacts),
    ];

    /// <exception cref="ArgumentException">A file that the start needs is not stored.</exception>
    /// <exception cref="InvalidDataException">The manifest names no file for a table.</exception>
    void Init()
    {
        var localize = Scenes.Require<ILocalizeService>(TagHelper.LocalizeService).GetLocalizeService();
        var manifest = StoredContent.ReadManifest();
        db = new DatabaseAdapter();
        store = new Store(db, localize, new SavedGames());

        var requested = Preferences.GetString(LoadSaveTypeData, "1");
        var chapterPk = requested;
        var resume = Preferences.GetString(LoadSaveType) == Resume;
        if (resume && !LoadResumeSave())
        {
            // Nothing to resume: the chapter being played starts again, as the start menu would have started it.
            Log.Warning("There is no game to resume; the chapter starts again.");
            (resume, chapterPk) = (false, Preferences.GetString(CurrentChapterPk, "1"));
            store = new Store(db, localize, new SavedGames());
            LoadChapterBefore(chapterPk, manifest);
        }
        else if (Preferences.GetString(LoadSaveType) == Chapter) LoadChapterBefore(chapterPk, manifest);

        var dispatcher = new CommandDispatcher();
        var router = new UIEvent();
        foreach (var (table, file) in Tables) LoadTable(db, table, StoredContent.ReadTable(manifest, table, file));
        dispatcher.SetStore(store);
        dispatcher.SetUIEvent(router);
        router.SetDispatcher(dispatcher);
        uiEvent = router;

        var chart = new FlowChart(store, dispatcher);
        var position = store.GetState<FlowChartState>(nameof(FlowChartState));
        var chapters = JsonRules.Read<List<ChapterData>>(StoredContent.ReadTable(manifest, "ChapterData", data => data.chapters)) ?? [];
        if (!resume)
        {
            var file = chapters.LastOrDefault(chapter => chapter.pk == chapterPk)?.filepath ?? "";
            chart.FromJson(SaveLoad.LoadString(file, SaveLoad.DefaultTag));
            _startBlockPk = chart.InitialBlockPk;
            store.ReceivedCommand(new FlowChartUpdateCommand(file));
        }
        else
        {
            chart.FromJson(SaveLoad.LoadString(position.flowChartName ?? "", SaveLoad.DefaultTag));
            _startBlockPk = position.blockPk;
            chapterPk = chapters.FirstOrDefault(chapter => chapter.filepath == position.flowChartName)?.pk ?? "";
        }

        if (requested == ReviewChapter) Outside.Review.RequestReview();

        // From here on, a restart of the scene continues from the quick save.
        Preferences.SetString(CurrentChapterPk, chapterPk);
        Preferences.SetString(LoadSaveType, Resume);
        Preferences.SetString(LoadSaveTypeData, "");

        chart.RegisterEventToFlowChart(router);

        // A step that a fault of the story left with nothing to show goes on by itself, on a later turn.
        store.NothingToWaitFor += key => Clock.After(0, () => router.PlayCommand(new UINextCommand(key)));
        foreach (var app in db.GetAll<Narrative.Components.App>("HomeData")) store.ReceivedCommand(new AppEnableCommand(app.pk));
        if (Preferences.Has(MinigamePlayTime))
        {
            router.PlayCommand(new UIUpdatePlaytimeCommand(Preferences.GetFloat(MinigamePlayTime), Preferences.GetString(CurrentChapterPk, "1")));
            Preferences.Delete(MinigamePlayTime);
        }

        ApplySettings(store);
        flowChart = chart;
    }

    /// <summary>A table that cannot be read is left out, logged: the story may still be playable, as with two chapters of one pk.</summary>
    static void LoadTable(IDatabaseAdapter db, string table, string json)
    {
        try
        {
            db.InitDatabase(table, json);
        }
        catch (Exception error) when (error is FormatException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"The table {table} cannot be read", error);
        }
    }

    /// <summary>False when there is no quick save, or one that does not say where the story stands.</summary>
    bool LoadResumeSave()
    {
        LoadSaved(SaveLoad.Latest, SaveLoad.QuickLoad());
        return !string.IsNullOrEmpty(Store.GetState<FlowChartState>(nameof(FlowChartState)).flowChartName);
    }

    /// <summary>A chapter after the first starts on the state saved at the end of chapter pk − 1.</summary>
    void LoadChapterBefore(string chapterPk, VeritaleManifest manifest)
    {
        if (Settings.Current.IsDebugBuild)
            Log.Info("play flowchart: " + manifest.chapters?.FirstOrDefault(chapter => chapter.pk == chapterPk)?.flowchartPk);
        var number = int.TryParse(chapterPk, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        if (number - 1 < 1) return;
        var before = (number - 1).ToString(CultureInfo.InvariantCulture);
        LoadSaved(SaveLoad.ChatperPrefix + before, SaveLoad.LoadSaveGame(before));
    }

    /// <summary>A save that cannot be read is kept aside, so that the next save does not destroy it unseen.</summary>
    void LoadSaved(string name, string text)
    {
        if (!Store.TryLoadSave(text)) SafeFile.KeepDamaged(SaveLoad.CombinePath(name, SaveLoad.SaveTag), new InvalidDataException("It holds no saved game."));
    }

    /// <summary>What a loaded game's settings and story date govern outside the store.</summary>
    static void ApplySettings(Store store)
    {
        var settings = store.GetState<SettingState>(nameof(SettingState));
        Preferences.SetInt(UIEvent.FastForwardPreference, settings.fastForward ? 1 : 0);
        Outside.Haptics.Enabled = settings.vibrate;
        if (store.GetState<TimeState>(nameof(TimeState)).TryGetEndDate(out var now)) TimeAgo.SetCurrentTime(now);
    }
}
