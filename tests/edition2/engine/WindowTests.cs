/*
 * Covers the stack of open screens: pushing, popping, putting the room underneath, and the badges
 * and flags that change along with it. Tests write a screen as its controller and data joined by a
 * colon, the form in which the engine lists its windows from bottom to top. Screens are pushed by
 * command through the store; only the room is placed by calling the store directly.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

public sealed class WindowTests : IDisposable
{
    readonly Engine engine = new Engine("").Start();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The duration is not zero, so that a later change of it to 0 can be seen.
    /// </summary>
    void Push(string screen, string data = "") => engine.Send(new UIPushViewControllerCommand(screen, data, 0.2f));

    /// <summary>The map's stack to begin with, what is pushed on it, and what it then holds.</summary>
    public static TheoryData<string[], string, string[]> Pushes => new()
    {
        { [], "A:x", ["A:x"] },
        { ["A:x"], "A:x", ["A:x", "A:x"] },
        { ["A:x", "A:x"], "A:x", ["A:x", "A:x"] },
        { ["M:", "P:"], "A:x", ["M:", "P:", "A:x"] },
        { ["M:", "A:x"], "A:y", ["M:", "A:x", "A:y"] },
    };

    /// <summary>
    /// A lone screen can be pushed again, which is also how the third row builds its stack of two;
    /// from then on the same push adds nothing. Controller and data both count, so A:y goes on top
    /// of A:x.
    /// </summary>
    [Theory, MemberData(nameof(Pushes))]
    public void A_push_adds_the_screen_unless_a_stack_of_two_or_more_shows_it_already(string[] stack, string pushed, string[] after)
    {
        foreach (var screen in stack) Push(screen.Split(':')[0], screen.Split(':')[1]);
        Push(pushed.Split(':')[0], pushed.Split(':')[1]);
        Assert.Equal(after, engine.Windows);
        // Two entries for the same screen still have different ids.
        Assert.Equal(after.Length, engine.Get<WindowAppState>().CurrentWindowStack().Select(window => window.identify).Distinct().Count());
    }

    /// <summary>The stack before the end of the day puts the player's room under it, and after.</summary>
    public static TheoryData<string[], string[]> Prepends => new()
    {
        { ["M:", "P:"], ["RoomViewController:", "M:", "P:"] },
        { ["RoomViewController:", "M:"], ["RoomViewController:", "M:"] },
        { ["M:", "RoomViewController:"], ["M:", "RoomViewController:"] },
        { ["RoomViewController:5", "M:"], ["RoomViewController:", "RoomViewController:5", "M:"] },
    };

    /// <summary>
    /// The room counts as present wherever it stands in the stack, but only with the same data:
    /// RoomViewController:5 does not stop the one with empty data from going underneath.
    /// </summary>
    [Theory, MemberData(nameof(Prepends))]
    public void The_room_goes_under_the_open_screens_once(string[] stack, string[] after)
    {
        foreach (var screen in stack) Push(screen.Split(':')[0], screen.Split(':')[1]);
        var store = (Store)engine.Store;
        // The record holds the live slice, which is changed in place, so the engine's own windows
        // show the result.
        var changed = store.PrependViewController(new StateRecord { _record = { ["WindowAppState"] = engine.Get<WindowAppState>() } },
            new UIPushViewControllerCommand("RoomViewController", "", 0));
        // The slice is reported as changed, and its duration set, even in the rows where the room
        // was already there.
        Assert.Equal(["WindowAppState"], changed.Keys());
        Assert.Equal(after, engine.Windows);
        Assert.Equal(0, engine.Get<WindowAppState>().duration);
    }

    [Fact]
    public void Opening_the_bag_the_missions_or_an_unread_page_clears_its_badge()
    {
        var tabs = engine.Get<TabBarState>();
        tabs.badges["Bag"] = 2;
        tabs.badges["Mission"] = 1;
        // Page 5 is listed twice on purpose. Opening it removes just the first entry, leaving 7
        // and 5, and the notebook badge becomes the number left, 2.
        engine.Get<NoteBookState>().notifications.AddRange(["5", "7", "5"]);
        // The badge is announced after the push that follows it in the same command.
        var shown = new List<string?>();
        // Notes the top screen at the moment the badge is announced, which shows that the new
        // screen is already in place by then.
        engine.Store.RegisterStateListener(["TabBarState"], (_, _) => shown.Add(engine.Windows[^1]));

        Push("ItemViewController");
        Push("QuestViewController");
        Push("NotebookDetailViewController", "5");
        Assert.Equal([0, 0, 2], [tabs.badges["Bag"], tabs.badges["Mission"], tabs.badges["NoteBook"]]);
        Assert.Equal(["7", "5"], engine.Get<NoteBookState>().notifications);
        Assert.Equal(["ItemViewController:", "QuestViewController:", "NotebookDetailViewController:5"], shown);
    }

    [Fact]
    public void Popping_takes_the_top_screen_and_an_empty_stack_stays_empty_but_is_announced()
    {
        var announced = 0;
        engine.Store.RegisterStateListener(["WindowAppState"], (_, _) => announced++);
        Push("AppHomeViewController");
        Assert.True(engine.Get<WindowAppState>().isMobile);
        engine.Send(new UIPopViewControllerCommand());
        Assert.Equal((0, false), (engine.Windows.Count, engine.Get<WindowAppState>().isMobile));
        engine.Send(new UIPopViewControllerCommand());
        Assert.Empty(engine.Windows);
        // One for the push and one for each pop, including the pop that found nothing to remove.
        Assert.Equal(3, announced);
    }

    [Fact]
    public void The_story_opens_a_chat_room_by_itself_and_gives_its_way_back_when_it_chooses()
    {
        Push("M");
        // Opens the whole way to the room, not just the room: the home screen, the list of groups
        // and then room 12, all above the screen already open. The home button stays off until the
        // story sends the command that allows going back.
        engine.Send(new ChatRoomForcePlayCommand(new ChatRoom("12")));
        Assert.Equal(["M:", "AppHomeViewController:", "AppChatGroupViewController:", "AppChatRoomViewController:12"], engine.Windows);
        Assert.True(engine.Get<WindowAppState>().isMobile);
        Assert.False(engine.Get<ChatRoomState>().homeButton);

        engine.Send(new ChatRoomActiveBackCommand());
        Assert.True(engine.Get<ChatRoomState>().homeButton);
    }

    [Fact]
    public void Each_entry_has_an_id_of_22_characters_that_fit_an_address()
    {
        // The data differs each time because a repeat of the top screen would not be added once
        // the stack holds two.
        for (var i = 0; i < 50; i++) Push("A", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var ids = engine.Get<WindowAppState>().CurrentWindowStack().Select(window => window.identify!).ToList();
        // Sixteen bytes in base64 without padding come to 22 characters; the pattern takes the
        // variant with - and _ in place of + and /.
        Assert.All(ids, id => Assert.Matches("^[A-Za-z0-9_-]{22}$", id));
        Assert.Equal(50, ids.Distinct().Count());
    }
}
