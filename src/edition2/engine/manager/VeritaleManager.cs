using Newtonsoft.Json;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Manager.Scripts;

/// <summary>
/// Owns edition 2's story engine in a game scene: the content tables, the chapter's flowchart, the rule check, the
/// dispatcher and the store. It builds them when the scene creates it and then only forwards; screens find it by its tag.
/// Put it after the scene's services and before its screens, so that the game stands before any screen subscribes.
/// </summary>
public sealed class v2VeritaleManager : Veritale.Platform.Node, IVeritaleManager
{
    /// <summary>Where a scene goes when its saved game cannot be read.</summary>
    public const string StartScene = "v2_StartScene";

    const string NoTempSlot = "none";

    IStoreAccessible? store;
    ICommandManager? commandManager;
    readonly IFactCheck<Command> factCheck;
    VeritaleManifest? manifest;
    FlowChart? flowChart;

    /// <summary>Load the saved game and set up the state at start-up. A scene that only shows content clears it.</summary>
    public bool needInit = true;

    IDatabaseAdapter db = new DatabaseAdapter();

    /// <param name="factCheck">The rule check, empty; the manager gives it the store. By default the check of rule texts.</param>
    public v2VeritaleManager(IFactCheck<Command>? factCheck = null)
    {
        this.factCheck = factCheck ?? new FactCheck<Command>();
        Tag = Veritale.Scripts.Utils.TagHelper.VeritaleManager;
    }

    public IStoreAccessible? Store => store;
    public FlowChart? FlowChart => flowChart;

    public void SubscribeState(string[] stateName, StateListener listener) => Started.RegisterStateListener(stateName, listener);

    public void UnsubscribeState(string[] stateName, StateListener listener) => Started.RemoveStateListener(stateName, listener);

    public void PlayUICommand(Command command) => Commands.Dispatch(command, 0);

    public StateRecord GetState(string[] stateName) => Started.GetStates(stateName);

    public T GetState<T>(string stateName) where T : State, new() => Started.GetState<T>(stateName);

    public IDatabaseAdapter GetDB() => db;

    public MediaData GetMediaData(string media) =>
        manifest?.mediaData.GetValueOrDefault(media) ?? throw new KeyNotFoundException($"The manifest has no media \"{media}\".");

    /// <summary>
    /// A fault of the stored content stops the start-up there: it is logged once, the story stays unstarted, and the scene
    /// offers its download error panel, whose confirmation runs the start-up and its content check again.
    /// </summary>
    protected override void OnCreate()
    {
        db = new DatabaseAdapter();
        commandManager = Scenes.Find<CommandManager>()
            ?? throw new InvalidOperationException($"Scene \"{Scenes.Active.Name}\" has no command manager.");

        try
        {
            flowChart = ReadContent();
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidDataException or ArgumentException)
        {
            Log.Error("The story cannot start: " + error.Message, error);
            // The panel is made after this manager; it can be opened once every node of the scene is.
            Clock.After(0, SaveLoad.ShowDownloadError);
            return;
        }

        var dispatcher = new CommandDispatcher();
        commandManager.SetDispatcher(dispatcher);
        var story = new Store(db, commandManager, factCheck, flowChart);
        store = story;
        if (!needInit) return;

        try
        {
            story.LoadSave(SavedText());
        }
        catch (JsonException error)
        {
            // The file stays as it is; the player can still start another game or load another slot.
            Log.Error("The saved game cannot be read", error);
            Scenes.Load(StartScene);
            return;
        }

        dispatcher.SetStore(story);
        factCheck.SetStore(new RuleHost(story, commandManager));
        commandManager.Dispatch(new InitStateCommand(), 0);
        story.ResumeBlocks();
    }

    FlowChart ReadContent()
    {
        manifest = Read("The manifest", () => SaveLoad.Load<VeritaleManifest>(nameof(VeritaleManifest), SaveLoad.DefaultTag));
        var files = manifest.data ?? throw new InvalidDataException("The manifest names no table files.");
        foreach (var (table, key) in VeritaleManifest.Tables)
        {
            var file = files[key] ?? throw new InvalidDataException($"The manifest names no file for {key}.");
            Read($"The table {table} in {file}", () => db.InitDatabase(table, SaveLoad.LoadString(file, SaveLoad.DefaultTag)));
        }

        var chart = new FlowChart();
        var chapter = db.Get<ChapterData>("ChapterData", "1") ?? throw new InvalidDataException("The content has no chapter 1.");
        Read($"The chapter in {chapter.filepath}", () => chart.FromJson(SaveLoad.LoadString(chapter.filepath ?? "", SaveLoad.DefaultTag)));
        return chart;
    }

    /// <summary>Says which file could not be read.</summary>
    static T Read<T>(string what, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{what} cannot be read: {error.Message}", error);
        }
    }

    static void Read(string what, Action read) => Read(what, () =>
    {
        read();
        return true;
    });

    /// <summary>A pending temporary slot, once; else the slot chosen last. Empty for a slot without a file.</summary>
    static string SavedText()
    {
        var temp = Preferences.GetString(SaveLoad.TempSaveSlotKey, NoTempSlot);
        if (temp == NoTempSlot)
        {
            var slot = Preferences.GetString(SaveLoad.SaveSlotKey, "1");
            if (Settings.Current.IsDebugBuild) Log.Info("Load save " + slot);
            return SaveLoad.LoadSaveGame(slot);
        }

        var text = SaveLoad.LoadSaveGame(temp);
        Preferences.Delete(SaveLoad.TempSaveSlotKey);
        Preferences.Save();
        return text;
    }

    IStoreAccessible Started => store ?? throw new InvalidOperationException("The story engine has not started.");

    ICommandManager Commands => commandManager ?? throw new InvalidOperationException("The story engine has not started.");
}
