/*
 * Plays a small chapter, saves it through commands, then starts the same engine again so that the
 * load runs in a new scene. What carries over between two starts is what the preferences and the
 * save slots hold, so each test saves first, plays or changes something, starts again and then
 * looks at state, windows and marks. Marks begin empty after a load, which lets a test tell
 * resumed steps from repeated ones. The last tests cover starts that cannot give a playable game.
 */
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;
using static Veritale.Tests.Edition2.Engine.Engine;
using Store = VeritaleV2.Scripts.Narrative.Components.Store;

namespace Veritale.Tests.Edition2.Engine;

public class SaveTests
{
    // A chat that waits in room R, a timed wait, and a block that saves itself and then goes on.
    static readonly string Chapter = string.Join(", ",
        Block("chat", "R", Mark("hello"), Chat("R"), Mark("answered")),
        Block("timer", "", Wait("timer", 3), Mark("rang")),
        Block("saving", "", Mark("before"), Plain("SaveAutoCommand"), Mark("after")));

    /// <summary>
    /// Leaves the chat block waiting at room R with "hello" marked, and two screens open,
    /// ItemViewController with data 2 on top. The home screen beneath is what makes isMobile true,
    /// which later shows that a save was loaded and not a new game.
    /// </summary>
    static Engine Playing()
    {
        var engine = new Engine(Chapter).Start();
        engine.Send(new BlockStartCommand("chat"), new UIPushViewControllerCommand("AppHomeViewController", "", 0.2f),
            new UIPushViewControllerCommand("ItemViewController", "2", 0.2f));
        return engine;
    }

    /// <summary>
    /// "temp" is not a slot to select; the test below maps it to SaveTempCommand.
    /// </summary>
    public static TheoryData<string> Slots => ["1", "3", "8", Store.AutoSlot, "temp"];

    [Theory, MemberData(nameof(Slots))]
    public void Every_slot_loads_back_the_game_it_saved_also_across_a_scene_change(string slot)
    {
        using var engine = Playing();
        if (slot == "temp") engine.Send(new SaveTempCommand());
        else if (slot == Store.AutoSlot)
        {
            engine.Send(new SaveAutoCommand());
            // An automatic save leaves the slot key alone, so the test itself must point the key
            // at that slot for the load to use it.
            Preferences.SetString(SaveLoad.SaveSlotKey, Store.AutoSlot);
        }
        else engine.Send(new SaveSlotSelectCommand(slot), new SaveCommand(), new SaveSlotSelectCommand(slot));
        // Taken before play goes on. The pop and the answer below move the live game away from it,
        // so equality after the restart can only come from the stored save.
        var saved = engine.Saved();
        // What the game does after the save is not in it.
        engine.Send(new UIPopViewControllerCommand(), new ContinueChatCommand("R", "R", ""));

        engine.Start(OtherScene);
        Assert.Equal(saved, engine.Saved());
        Assert.True(engine.Get<WindowAppState>().isMobile);
        engine.Send(new ContinueChatCommand("R", "R", ""));
        // "hello" is missing because the block resumes at its wait and does not run again from its
        // start.
        Assert.Equal(["answered"], engine.Marks);
    }

    [Fact]
    public void A_game_saved_while_a_motion_holds_the_input_loads_with_the_input_free()
    {
        using var engine = Playing();
        // The lock is in force when the save is made; the load must clear both flags while the
        // rest, such as isMobile, comes back as saved.
        engine.Send(new UILockCanvasCommand(true, true), new SaveTempCommand());

        engine.Start(OtherScene);
        Assert.Equal((false, false), (engine.Get<LockCanvasState>().locking, engine.Get<LockCanvasState>().showLoading));
        Assert.True(engine.Get<WindowAppState>().isMobile);
    }

    [Fact]
    public void A_save_into_a_numbered_slot_leaves_its_summary_and_makes_it_the_slot_to_load()
    {
        using var engine = Playing();
        engine.Game.Host.Now = new DateTime(2026, 3, 4, 17, 5, 9);
        engine.Get<TeamState>().team = 2;
        engine.Get<TeamState>().teamScore = 45;
        engine.Get<DateTimeState>().date = 3;
        engine.Send(new SaveSlotSelectCommand("3"), new SaveCommand());

        Assert.True(SaveLoad.HaveSave("3"));
        var info = SavedGame.Read<SaveState.SaveInfo>(Preferences.GetString("SaveSlot3Info"))!;
        Assert.Equal(("3", "2", "3", "45"), (info.slot, info.team, info.day, info.score));
        // The date is written month first. The comparison stops before the seconds.
        Assert.StartsWith("03/04/2026 17:05:", info.date);
        Assert.Equal("3", Preferences.GetString(SaveLoad.SaveSlotKey));

        engine.Send(new SaveAutoCommand());
        Assert.True(SaveLoad.HaveSave(Store.AutoSlot));
        // The automatic save has a summary of its own, but the slot named in it is still the
        // selected one, 3, and the slot key does not move either.
        Assert.Equal("3", SavedGame.Read<SaveState.SaveInfo>(Preferences.GetString("SaveSlotAutoInfo"))!.slot);
        Assert.Equal("3", Preferences.GetString(SaveLoad.SaveSlotKey));
    }

    [Fact]
    public void A_temporary_save_is_loaded_by_the_next_scene_alone_and_then_the_chosen_slot_again()
    {
        using var engine = Playing();
        engine.Send(new SaveSlotSelectCommand("2"), new SaveCommand());
        engine.Send(new SaveSlotSelectCommand("1"), new UIPushViewControllerCommand("RoomViewController", "", 0), new SaveTempCommand());
        // The temporary slot is named after the selected slot, here 1, with "_temp" added.
        Assert.Equal("1_temp", Preferences.GetString(SaveLoad.TempSaveSlotKey));

        engine.Start(OtherScene);
        Assert.Equal("RoomViewController:", engine.Windows[^1]);
        // Loading uses up the key, not the data: the save in 1_temp stays, but without the key the
        // next start passes it by.
        Assert.False(Preferences.Has(SaveLoad.TempSaveSlotKey));
        Assert.True(SaveLoad.HaveSave("1_temp"));

        // Slot 1 was selected but never saved to, so the slot key still leads to slot 2, whose
        // save has ItemViewController on top.
        engine.Start();
        Assert.Equal("ItemViewController:2", engine.Windows[^1]);
    }

    [Fact]
    public void Loaded_blocks_take_up_their_timed_wait_again_and_go_on_after_their_own_save()
    {
        using var engine = new Engine(Chapter).Start();
        engine.Send(new BlockStartCommand("timer"), new BlockStartCommand("saving"));
        Assert.Equal(["before", "after"], engine.Marks);
        Preferences.SetString(SaveLoad.SaveSlotKey, Store.AutoSlot);
        engine.Send(new SaveTempCommand());

        // The temporary save holds the timer; the automatic one the block as it saved itself.
        engine.Start(OtherScene);
        Assert.Empty(engine.Marks);
        // Just over the three seconds of the timer block's wait. The saving block had already
        // ended when the temporary save was made, so it adds no mark.
        engine.Game.Wait(3.05);
        Assert.Equal(["rang"], engine.Marks);

        engine.Start();
        // The automatic save caught the block at its own save command. It goes on with the step
        // behind it, so "before" does not come back and the block then stops.
        Assert.Equal(["after"], engine.Marks);
        Assert.Equal(PlayState.Stop, engine.Cursor("saving").playState);
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_kept_and_the_player_is_sent_to_the_start()
    {
        using var engine = new Engine(Chapter);
        // Stored before the first start, because the load happens there. The text names a type
        // that is no state, and with no slot key set the load reads slot 1.
        SaveLoad.SaveGame("1", """{"$type": "System.IO.FileInfo, System.IO.FileSystem", "fileName": "x"}""");
        engine.Game.AllowsErrors = true;
        engine.Start();

        Assert.Contains(engine.Game.Host.Errors, error => error.StartsWith("The saved game cannot be read", StringComparison.Ordinal));
        Assert.Contains(engine.Game.Host.Errors, error => error.Contains(v2VeritaleManager.StartScene, StringComparison.Ordinal));
        Assert.Contains("FileInfo", SaveLoad.LoadSaveGame("1"));
        // Commands are refused after the failed load, so nothing is written to the automatic slot
        // either.
        Assert.Throws<InvalidOperationException>(() => engine.Send(new SaveAutoCommand()));
        Assert.False(SaveLoad.HaveSave(Store.AutoSlot));
    }

    [Fact]
    public void A_scene_that_needs_no_game_has_the_content_but_no_state()
    {
        // Node 1 is the manager and must be changed before the start. Without initialization the
        // flow chart and media are still read, but the store holds no slices and refuses to create
        // them by command.
        using var engine = new Engine(Chapter, nodes => ((v2VeritaleManager)nodes[1]).needInit = false).Start();
        Assert.Empty(engine.Store.GetStateAllName());
        Assert.NotNull(engine.Manager.FlowChart!.GetBlock("timer"));
        Assert.Equal(640, engine.Manager.GetMediaData("pic.png").width);
        Assert.Throws<KeyNotFoundException>(() => engine.Manager.GetMediaData("other.png"));
        Assert.Throws<InvalidOperationException>(() => engine.Send(new InitStateCommand()));
    }

    [Fact]
    public void A_scene_without_a_command_manager_does_not_start_its_engine()
    {
        // Node 0 is the command manager. Without it the start logs an error and the manager's
        // store stays null.
        using var engine = new Engine(Chapter, nodes => nodes.RemoveAt(0));
        engine.Game.AllowsErrors = true;
        engine.Start();
        Assert.Contains(engine.Game.Host.Errors, error => error.Contains("no command manager", StringComparison.Ordinal));
        Assert.Null(engine.Manager.Store);
    }
}
