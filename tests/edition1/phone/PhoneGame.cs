/*
 * Runs the game's own scenes in a headless driver over a made-up chapter and small data tables,
 * for tests that use the phone as a player would. The constructor makes the driver, stores the
 * content and, when it is given slices, writes them as a quick save marked for resuming. It loads
 * the game scene last, so that all of this is in place when the scene starts. After that a test
 * acts through Game or Send and reads the outcome with Slice.
 */
using System.Text;
using Veritale.Desktop;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine;

namespace Veritale.Tests.Edition1.Phone;

/// <summary>
/// The game scene in a headless game over a small story: its tables and a chapter given as blocks, started afresh, or resumed
/// from slices as a quick save would hold them.
/// </summary>
sealed class PhoneGame : IDisposable
{
    public const string Chat = "1", Settings = "7", News = "4", SettingScreen = "SettingAppViewController";
    const string ChapterFile = "chapters/test.json";

    public PhoneGame(params (string Pk, string[] Commands)[] blocks) : this(null, blocks) { }

    public PhoneGame(StateMap? resume, params (string Pk, string[] Commands)[] blocks) : this(resume, false, blocks) { }

    /// <param name="allowsErrors">Whether the content is meant to be faulty, so that the game logs errors.</param>
    public PhoneGame(StateMap? resume, bool allowsErrors, params (string Pk, string[] Commands)[] blocks)
    {
        Game = new GameDriver(VeritaleGame.Scenes, prepare: VeritaleGame.Prepare) { AllowsErrors = allowsErrors };
        // With no blocks given, the chapter still gets one empty block named "start", so there is
        // a block to begin in.
        StoreContent(blocks.Length > 0 ? blocks : [("start", [])]);
        if (resume is not null)
        {
            // Resuming needs a place in the story, so this sets the flow chart slice in the
            // caller's own map and replaces any that was there. It points at the first block
            // given. With none, FirstOrDefault yields a tuple whose Pk is null, and "start"
            // matches the block stored above.
            resume[nameof(FlowChartState)] = new FlowChartState { flowChartName = ChapterFile, blockPk = blocks.FirstOrDefault().Pk ?? "start" };
            SaveLoad.QuickSave(SavedState.Write(resume));
            // The save alone does not choose between a fresh start and a resume; this preference
            // does, so it must be set before the scene loads.
            Preferences.SetString(VeritaleManager.LoadSaveType, VeritaleManager.Resume);
        }

        Game.Load("GamePlayScene");
        Game.Wait(0.5);
    }

    public GameDriver Game { get; }

    public IVeritaleManager Manager => Game.Find<VeritaleManager>();

    /// <summary>
    /// The store is asked by the type's simple name, so this works only for slices kept under the
    /// name of their class.
    /// </summary>
    public T Slice<T>() where T : State, new() => Manager.GetState<T>(typeof(T).Name);

    public void Send(Command command) => Manager.PlayUICommand(command);

    public bool IsLocked => Slice<LockCanvasState>().locking;

    public Node Home => Game.Find<HomeViewController>();

    /// <summary>The slices of a phone with an app open on the given screens, bottom first.</summary>
    public static StateMap InApp(string app, params string[] screens) => new()
    {
        [nameof(WindowAppState)] = new WindowAppState
        {
            currentApp = app,
            root = new() { [app] = [.. screens.Select((screen, i) => new WindowAppState.WindowData(screen, "", $"entry{i}"))] },
        },
    };

    /// <summary>Saves what is on screen in each shape of window, as <c>edition1/NAME-SHAPE</c>.</summary>
    public void Picture(string name) => Game.SavePictures($"edition1/{name}");

    public void Dispose() => Game.Dispose();

    static void StoreContent((string Pk, string[] Commands)[] blocks)
    {
        // Only tables that the tests need rows from are listed here. The rest are stored as empty
        // arrays below.
        var tables = new Dictionary<string, string>
        {
            ["apps"] = $$"""
                [{"pk": "{{Chat}}", "name": "แชท", "target": "ChatAppViewController"}, {"pk": "{{News}}", "name": "ข่าว", "target": "NewsAppViewController"},
                 {"pk": "{{Settings}}", "name": "ตั้งค่า", "target": "{{SettingScreen}}"}]
                """,
            ["characters"] = """[{"pk": "13", "name": "ฉัน"}, {"pk": "2", "name": "แม่"}]""",
            ["chapters"] = $$"""[{"pk": "1", "num": "1", "filepath": "{{ChapterFile}}"}]""",
            ["quests"] = """[{"pk": "1", "name": "ข่าวนี้จริงไหม", "type": "1", "targets": {"NewsAppViewController": {}}}]""",
            ["localizes"] = """
                [{"pk": "1", "name": "ok", "value": "ตกลง"}, {"pk": "2", "name": "no", "value": "ไม่ใช่"},
                 {"pk": "3", "name": "setting_exit_title", "value": "ออกจากเกม?"}, {"pk": "4", "name": "setting_exit_message", "value": "กลับไปหน้าแรกของเกม เรื่องที่เล่นไว้บันทึกอยู่แล้ว"},
                 {"pk": "5", "name": "setting_exit_button", "value": "ออก"},
                 {"pk": "11", "name": "passcode_hint_1", "value": "รหัสมีสามหลัก"}, {"pk": "12", "name": "passcode_hint_2", "value": "เลขหน้าและเลขท้ายเหมือนกัน"},
                 {"pk": "13", "name": "passcode_hint_3", "value": "เลขหน้าคือเลขที่มากที่สุด"}, {"pk": "14", "name": "passcode_hint_4", "value": "เลขกลางคือหนึ่ง"},
                 {"pk": "15", "name": "passcode_hint_5", "value": "ลองกด 9 1 9"}]
                """,
        };
        // Each name here gets both a manifest entry and a file, so the manifest points at no table
        // that is not stored. A table added above must be named here too, or it is never saved.
        string[] all = ["albums", "apps", "audios", "characters", "chatrooms", "endgames", "images", "localizes", "minigames", "news", "movies", "stickers", "snsfeeds", "searchtags", "quests", "chapters", "contacts"];
        Save("VeritaleManifest", $$"""{"data": { {{string.Join(", ", all.Select(name => $"\"{name}\": \"data/{name}.json\""))}} } }""");
        foreach (var name in all) Save($"data/{name}.json", tables.GetValueOrDefault(name, "[]"));
        Save(ChapterFile, SavingBlocks(ChapterRun.Chapter(blocks)));
    }

    /// <summary>Blocks whose pk begins with "saved" save the game when they are entered.</summary>
    static string SavingBlocks(string chapter)
    {
        var json = Newtonsoft.Json.Linq.JObject.Parse(chapter);
        foreach (var block in json["blocks"]!)
        {
            // A block without a pk casts to null, compares unequal to true and is left alone. A pk
            // of "saved2" gets the flag and "start" does not.
            if (((string?)block["pk"])?.StartsWith("saved", StringComparison.Ordinal) == true) block["saveOnEnter"] = true;
        }

        return json.ToString();
    }

    static void Save(string name, string text) => SaveLoad.Save(name, Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);
}
