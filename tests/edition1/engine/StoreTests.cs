/*
 * Checks how the Store runs reducers, calls listeners and hands out slices. The constructor
 * registers two reducers for one chat command, so a single message makes two changes, first to the
 * chat list and then to its room. Listeners made by Listener record each call in calls, and the
 * tests compare who was called, in what order and with which slices. Slices are live objects that
 * reducers may return unchanged, so old and new can be the same object.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Engine;

public class StoreTests
{
    const string Room = "ChatRoom.1";

    /// <summary>One listener call, as the listener saw it.</summary>
    sealed record Call(string Who, Dictionary<string, State?> Old, Dictionary<string, State?> New);

    readonly Saves saves = new();
    readonly List<Call> calls = [];
    readonly Store store;

    // A chat message changes the chat list, then its room, as the chat reducers do.
    public StoreTests()
    {
        store = new Store(new DatabaseAdapter(), null, saves);
        store.On<ChatCommand>(
            (state, _) => new() { ["ChatApp"] = Slice<ChatAppState>(state, "ChatApp") },
            (state, chat) => new() { [Room] = Slice<ChatLogsState>(state, Room) });
    }

    /// <summary>
    /// Returns the stored slice itself, or a new one if there is none under that name or it has
    /// another type.
    /// </summary>
    static T Slice<T>(StateMap state, string name) where T : State, new() => state.GetValueOrDefault(name) as T ?? new T();

    /// <summary>
    /// Copies both dictionaries so that the record keeps the entries of that moment. The states
    /// inside are not copied.
    /// </summary>
    StateListener Listener(string who) => (old, current) => calls.Add(new(who, new(old), new(current)));

    static ChatCommand Chat() => new(null, "สวัสดี", new ChatRoom("1"));

    [Fact]
    public void A_listener_is_called_once_per_changed_name_of_its_key_in_the_order_of_the_changes()
    {
        store.RegisterStateListener(["QuestState"], Listener("quests"));
        store.RegisterStateListener(["ChatApp", Room], Listener("room"));
        // Two reducers run, so the room listener, whose key holds both names, is called twice, and
        // the quests listener not at all.
        store.ReceivedCommand(Chat());

        Assert.Equal(["room", "room"], calls.Select(call => call.Who));
        var (list, room) = (store.GetState<ChatAppState>("ChatApp"), store.GetState<ChatLogsState>(Room));
        Assert.Equal([null, null], calls[0].Old.Values);
        Assert.Equal([list, null], calls[0].New.Values);
        // The first change is already part of the old state here: the calls go from nothing to the
        // list, then from the list to the list and the room.
        Assert.Equal([list, null], calls[1].Old.Values);
        Assert.Equal([list, room], calls[1].New.Values);

        // The second message finds the slices stored: old and new hold the same live objects.
        calls.Clear();
        store.ReceivedCommand(Chat());
        // A listener therefore cannot find out what changed by comparing old with new.
        Assert.All(calls, call => Assert.Equal(call.Old, call.New));
    }

    [Fact]
    public void Keys_are_arrays_in_their_order_and_a_removal_takes_one_entry_under_its_own_key()
    {
        var listener = Listener("both");
        store.RegisterStateListener(["ChatApp", Room], listener);
        // The same names in another order make a separate key, so the one listener is registered
        // twice and two changes give four calls.
        store.RegisterStateListener([Room, "ChatApp"], listener);
        store.ReceivedCommand(Chat());
        Assert.Equal(4, calls.Count);
        Assert.Equal(["ChatApp", Room], calls[0].Old.Keys);
        Assert.Equal([Room, "ChatApp"], calls[1].Old.Keys);

        calls.Clear();
        store.RemoveStateListener(["ChatApp", Room], listener);
        // Nothing is registered under this key, so the removal does nothing.
        store.RemoveStateListener(["HomeState"], listener);
        store.ReceivedCommand(Chat());
        Assert.Equal([Room, "ChatApp"], calls[0].Old.Keys);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_command_sent_from_inside_a_listener_is_handled_at_once_and_the_outer_calls_follow()
    {
        store.On<UIHomeCommand>((state, _) => new() { ["WindowAppState"] = Slice<WindowAppState>(state, "WindowAppState") });
        var sent = false;
        store.RegisterStateListener(["ChatApp"], (old, current) =>
        {
            calls.Add(new("list", [], []));
            if (sent) return;
            sent = true;
            // Registered while the outer message is still being handled. It does not hear that
            // message's room change, although that comes later.
            store.RegisterStateListener([Room], Listener("late"));
            store.ReceivedCommand(new UIHomeCommand());
        });
        store.RegisterStateListener(["WindowAppState"], Listener("windows"));
        store.RegisterStateListener([Room], Listener("room"));

        store.ReceivedCommand(Chat());
        // The inner command is finished, its listener included, before the outer message goes on
        // to the room.
        Assert.Equal(["list", "windows", "room"], calls.Select(call => call.Who));
    }

    [Theory]
    [MemberData(nameof(Unreduced))]
    public void A_command_without_reducers_changes_nothing_and_calls_no_one(Command command)
    {
        store.RegisterStateListener(["ChatApp"], Listener("list"));
        store.ReceivedCommand(command);
        Assert.Empty(calls);
        // Nor do the names asked for come into being: GetStates finds none of them.
        Assert.Empty(store.GetStates(["ChatApp", "VariableState", "SettingState"]));
    }

    public static TheoryData<Command> Unreduced =>
        [new WaitCommand(100, false), new IfCommand(null, null, CompareOperator.Equals), new PlaySoundCommand("ui_tap")];

    [Fact]
    public void Reading_slices_hands_out_the_live_ones_and_makes_none()
    {
        store.ReceivedCommand(Chat());
        // QuestState is not stored, so it is left out and not returned as null, and the rest come
        // with the last one first.
        var found = store.GetStates(["ChatApp", "QuestState", Room]);
        Assert.Equal([Room, "ChatApp"], found.Keys);
        Assert.Same(store.GetState<ChatAppState>("ChatApp"), found["ChatApp"]);

        Assert.True(store.GetState<SettingState>("SettingState") is { vibrate: true, fastForward: false });
        // GetState above answered with a default slice but did not store it, so there is still
        // nothing to find.
        Assert.Empty(store.GetStates(["SettingState"]));
        Assert.Empty(store.GetVariableState().localVariables);
    }
}
