/*
 * Saves a game from one store, loads it into another, and checks what survives, what is left out
 * on purpose and which texts are refused. Playing builds a store in the middle of a chapter, Save
 * hands its text to the shared Saves, and LoadSave reads that text into a store from NewStore. The
 * JSON names its types in tags, and a tag is accepted only for the types that SavedState lists. A
 * refused text must leave the running game as it was.
 */
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public class SavedStateTests
{
    /// <summary>
    /// Shared by all the stores of one test: each Save overwrites Latest, so a text needed later
    /// must be read out first.
    /// </summary>
    readonly Saves saves = new();

    /// <summary>
    /// Begins without state but writes to the same Saves as the others.
    /// </summary>
    Store NewStore() => new(new DatabaseAdapter(), null, saves);

    /// <summary>A store that holds a game in the middle of a chapter.</summary>
    Store Playing(out StateMap game)
    {
        // The same object goes into the room's list, its latest log and the chat list, which lets
        // a test see whether loading keeps them shared.
        var message = new ChatLog { character = new Character("13"), chatType = ChatLog.Type.Text, storyText = "เจอกันที่ร้านนะ" };
        // The targets may hold arbitrary JSON. One looks like a date and one carries a type tag of
        // its own, and both must come back as plain data.
        var quest = JsonRules.Read<Quest>("""
            {"pk": "2", "name": "หาต้นตอ", "targets": {"SNS": {"eventKey": "p1", "at": "2021-02-15 12:00:00"}, "Tagged": {"$type": "System.IO.FileInfo, System.IO.FileSystem"}}}
            """)!;
        var variables = new VariableState();
        variables.SetVariable(new Variable { Key = "met" }, "yes");
        var home = new HomeState();
        home.apps["1"] = new(true, 2);
        var windows = new WindowAppState { currentApp = "1" };
        windows.root["1"] = [new("ChatAppViewController", "", "aaaaaaaaaaaaaaaaaaaaaa"), new("ChatRoomViewController", "1", "bbbbbbbbbbbbbbbbbbbbbb")];
        // The order of the keys matters, as the tests compare it after loading.
        game = new()
        {
            ["FlowChartState"] = new FlowChartState { flowChartName = "chapter1.json", blockPk = "12" },
            ["ChatRoom.1"] = new ChatLogsState { chatRoom = new ChatRoom("1"), chatLogs = [message], latestLog = message, typing = new Character("3") },
            ["ChatApp"] = new ChatAppState { chatRooms = { ["1"] = new(new ChatRoom("1"), message, 1, false) } },
            ["QuestState"] = new QuestState { questDataList = [new() { quest = quest }] },
            ["VariableState"] = variables,
            ["HomeState"] = home,
            ["WindowAppState"] = windows,
            ["CameraAppState"] = new CameraAppState { block = new Block("40") },
            ["StatisticState"] = new StatisticState { playtime = { ["1"] = 42.5f } },
            ["LockCanvasState"] = new LockCanvasState { locking = true, showLoading = true },
            ["PopupState"] = new PopupState
            {
                popups = [new("จากเรื่อง", null, null, null, "ตกลง", null, null, new Block("8"), null, null, null),
                          new("จากหน้าจอ", null, null, () => { }, "ตกลง", null, null, null, null, null, null)],
            },
        };
        var store = NewStore();
        // A lambda cannot capture an out parameter, so the reducer below needs this local.
        var prepared = game;
        // The way to put a whole state into a store: a reducer that ignores the current state and
        // returns the prepared map, run by sending its command once.
        store.On<SetTimeCommand>((state, _) => prepared);
        store.ReceivedCommand(new SetTimeCommand(null, null));
        return store;
    }

    [Fact]
    public void A_saved_game_loads_into_a_new_store_with_every_slice_and_value()
    {
        var playing = Playing(out var game);
        playing.Save();
        var text = saves.Latest;
        // Tags name the assembly as MainAssembly. A save that names another one for the same type
        // is refused in a test below.
        Assert.StartsWith("""{"$type":"Veritale.Scripts.Narrative.Components.StateMap, MainAssembly","FlowChartState":{"$type":""", text);
        Assert.Contains("""{"$type":"System.Collections.Generic.List`1[[Veritale.Scripts.Narrative.Components.ChatLog, MainAssembly]], System.Private.CoreLib","$values":[""", text);

        var loaded = NewStore();
        loaded.LoadSave(text);
        // GetStates returns the slices with the last asked for first, hence the Reverse in the
        // checks.
        var slices = loaded.GetStates([.. game.Keys]);
        Assert.Equal(game.Keys.Reverse(), slices.Keys);
        Assert.Equal(game.Values.Select(slice => slice.GetType()).Reverse(), slices.Values.Select(slice => slice.GetType()));

        var room = loaded.GetState<ChatLogsState>("ChatRoom.1");
        Assert.Equal("เจอกันที่ร้านนะ", room.latestLog?.storyText);
        // Before the save these were one object. Afterwards they are two, so a change to one no
        // longer shows in the other.
        Assert.NotSame(room.latestLog, room.chatLogs[^1]);
        Assert.Equal("yes", loaded.GetVariableState().GetVariable("met")?.GetValue());
        Assert.Equal(new HomeState.HomeApp(true, 2), loaded.GetState<HomeState>("HomeState").apps["1"]);
        Assert.Equal("bbbbbbbbbbbbbbbbbbbbbb", loaded.GetState<WindowAppState>("WindowAppState").root["1"][1].identify);
        Assert.Equal("40", loaded.GetState<CameraAppState>("CameraAppState").block?.Pk);
        Assert.Equal(42.5f, loaded.GetState<StatisticState>("StatisticState").playtime["1"]);

        // What content put in a value of type any comes back as the same plain JSON, a tag inside it included.
        var targets = loaded.GetState<QuestState>("QuestState").questDataList[0].quest!.Targets!;
        Assert.Equal("2021-02-15 12:00:00", (string?)Assert.IsType<JObject>(targets["SNS"])["at"]);
        // The inner tag is still an ordinary property of the JObject, and no FileInfo was built
        // from it.
        Assert.Equal("System.IO.FileInfo, System.IO.FileSystem", (string?)Assert.IsType<JObject>(targets["Tagged"])["$type"]);

        // Only the typing mark, the input's hold and the screen's popup were left behind.
        playing.GetState<ChatLogsState>("ChatRoom.1").typing = null;
        var hold = playing.GetState<LockCanvasState>("LockCanvasState");
        (hold.locking, hold.showLoading) = (false, false);
        // Index 1 is the popup that has a callback instead of a block.
        playing.GetState<PopupState>("PopupState").popups.RemoveAt(1);
        // With those three things taken out of the live game, its save must match the loaded
        // game's save to the letter, which shows that nothing else was lost.
        playing.Save();
        // Read before the loaded store saves, since both write to the same Latest.
        var expected = saves.Latest;
        loaded.Save();
        Assert.Equal(expected, saves.Latest);
    }

    [Fact]
    public void A_loaded_game_shows_no_one_typing_takes_input_and_a_popup_that_a_screen_raised_is_not_saved()
    {
        Playing(out _).Save();
        var loaded = NewStore();
        loaded.LoadSave(saves.Latest);
        Assert.Null(loaded.GetState<ChatLogsState>("ChatRoom.1").typing);
        var canvas = loaded.GetState<LockCanvasState>("LockCanvasState");
        Assert.False(canvas.locking || canvas.showLoading, "a motion's hold on the input at the save does not outlive it");
        // The popup kept names a block as its action, which can be written as a pk; the one
        // dropped has only a callback.
        Assert.Equal(["จากเรื่อง"], loaded.GetState<PopupState>("PopupState").popups.Select(popup => popup?.Title));
        Assert.Equal("8", loaded.GetState<PopupState>("PopupState").popups[0]?.Action1Block?.Pk);
    }

    /// <summary>
    /// The tags name a framework type, a command, a real slice under the wrong assembly, and a
    /// component put where a variable's type belongs.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("Veritale.Scripts.Narrative.Commands.WaitCommand, MainAssembly")]
    [InlineData("Veritale.Scripts.Narrative.States.FlowChartState, Veritale.Edition1")]
    [InlineData("Veritale.Scripts.Narrative.Components.Variable, MainAssembly")]
    public void A_save_whose_tag_names_a_type_that_no_save_holds_is_refused_and_changes_nothing(string tag)
    {
        using var game = new GameDriver { AllowsErrors = true };
        var store = Playing(out _);
        store.Save();
        var text = saves.Latest;
        // Kept for comparison: loading builds new objects, so finding this same one afterwards
        // proves that the state was not replaced.
        var room = store.GetState<ChatLogsState>("ChatRoom.1");

        // The Variable tag goes in place of a variable's own tag, deep in the save; the others
        // replace the tag of the first slice.
        var hostile = tag.Contains("Variable,")
            ? text.Replace("Veritale.Scripts.Narrative.VariablesType.StringVariable, MainAssembly", tag)
            : text.Replace("Veritale.Scripts.Narrative.States.FlowChartState, MainAssembly", tag);
        // Replace returns the text unchanged when it finds nothing, and the test would then load a
        // good save.
        Assert.NotEqual(text, hostile);
        store.LoadSave(hostile);
        Assert.Same(room, store.GetState<ChatLogsState>("ChatRoom.1"));
        Assert.Contains(game.Host.Errors, line => line.Contains("cannot be read"));
    }

    /// <summary>
    /// Blank text, an array, an object without a tag and a slice in place of the whole map are
    /// passed over quietly. Only text that is broken or cut off as JSON is logged as an error.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("  ", false)]
    [InlineData("[]", false)]
    [InlineData("""{"FlowChartState": {"blockPk": "1"}}""", false)]
    [InlineData("""{"$type": "Veritale.Scripts.Narrative.States.SettingState, MainAssembly", "vibrate": false}""", false)]
    [InlineData("not a save", true)]
    [InlineData("""{"$type": "Veritale.Scripts.Narrative.Components.StateMap, MainAssembly", """, true)]
    public void A_text_that_is_no_saved_state_leaves_the_game_as_it_is(string text, bool logged)
    {
        using var game = new GameDriver { AllowsErrors = true };
        var store = Playing(out var state);
        store.LoadSave(text);
        // The same slices in the same order, reversed as GetStates returns them.
        Assert.Equal(state.Keys.Reverse(), store.GetStates([.. state.Keys]).Keys);
        Assert.Equal(logged, !game.Host.Errors.IsEmpty);
    }

    [Fact]
    public void The_type_list_holds_the_slices_their_records_and_their_lists_and_no_command()
    {
        var types = SavedState.Types.Types.ToHashSet();
        // The first argument is the set that must be contained: each slice has to be in the list,
        // which may hold more.
        Assert.Superset(SavedState.Slices.ToHashSet(), types);
        Assert.Contains(typeof(List<ChatLog>), types);
        Assert.Contains(typeof(OrderedDictionary<string, List<WindowAppState.WindowData>>), types);
        Assert.Contains(typeof(SayLog.SayLogAnimate), types);
        // Neither a command nor a delegate may be listed, or a save could name one and have it
        // built.
        Assert.DoesNotContain(types, type => type.IsSubclassOf(typeof(Command)) || typeof(Delegate).IsAssignableFrom(type));
        // A block is still saved and restored, as in the camera slice above, without being in this
        // list.
        Assert.DoesNotContain(typeof(Block), types);
    }
}
