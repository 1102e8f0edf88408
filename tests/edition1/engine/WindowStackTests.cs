using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Engine;

public class WindowStackTests
{
    const string Chat = "1", List = "ChatAppViewController", Room = "ChatRoomViewController";

    readonly Store store = new(new DatabaseAdapter(), null, new Saves());
    int redraws;

    public WindowStackTests() => store.RegisterStateListener([nameof(WindowAppState)], (_, _) => redraws++);

    WindowAppState Windows => store.GetState<WindowAppState>(nameof(WindowAppState));

    /// <summary>The data of each screen of the chat app, bottom first.</summary>
    IEnumerable<string?> ChatStack => Windows.root.GetValueOrDefault(Chat, []).Select(window => window.data);

    void Send(params Command[] commands)
    {
        foreach (var command in commands) store.ReceivedCommand(command);
    }

    /// <summary>The chat app open with these screens: its list first, then a room for each further data.</summary>
    void Open(params string[] data)
    {
        Send(new UIOpenAppCommand(Chat, List, data[0]));
        foreach (var each in data[1..]) Send(new UIPushViewControllerCommand(Room, each));
    }

    public static TheoryData<string[], Command, string?[]> Moves => new()
    {
        // A push above the main screen is dropped on equal data alone, whatever screen it names.
        { [""], new UIPushViewControllerCommand(Room, ""), ["", ""] },
        { ["", "7"], new UIPushViewControllerCommand("SearchViewController", "7"), ["", "7"] },
        { ["", "7"], new UIPushViewControllerCommand(Room, "8"), ["", "7", "8"] },
        { ["", "7"], new UIPushViewControllerCommand(Room, null), ["", "7", null] },
        { ["", "7", "8"], new UIBackViewControllerCommand(), ["", "7"] },
        { [""], new UIBackViewControllerCommand(), [] },
        // Opening an app that has screens only brings it to the front.
        { ["", "7"], new UIOpenAppCommand(Chat, List, "other"), ["", "7"] },
        // Setting the view cuts back to the main screen, unless the top already shows that data.
        { ["", "7", "8"], new UISetViewControllerCommand(Chat, "8"), ["", "7", "8"] },
        { ["", "7", "8"], new UISetViewControllerCommand(Chat, "7"), [""] },
        { ["x"], new UISetViewControllerCommand(Chat, "7"), ["x"] },
        { ["", "7"], new UISetViewControllerCommand("2", "7"), ["", "7"] },
    };

    [Theory, MemberData(nameof(Moves))]
    public void Each_move_changes_the_stack_by_its_rule_and_redraws_its_screens(string[] before, Command move, string?[] after)
    {
        Open(before);
        redraws = 0;
        Send(move);
        Assert.Equal(after, ChatStack);
        Assert.Equal(Chat, Windows.currentApp);
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void Going_home_keeps_every_stack_and_reopening_shows_the_same_screen_on_top()
    {
        Open("", "7");
        var top = Windows.CurrentWindow();
        Send(new UIHomeCommand());
        Assert.Equal("", Windows.currentApp);
        Assert.Empty(Windows.CurrentWindowStack());
        Assert.Equal(default, Windows.CurrentWindow());

        // Back on the home screen pops nothing, since home has no stack of its own.
        Send(new UIBackViewControllerCommand(), new UIOpenAppCommand("3", "GalleryViewController", ""), new UIOpenAppCommand(Chat, List, ""));
        Assert.Equal(top, Windows.CurrentWindow());
        Assert.Equal<string?>(["", "7"], ChatStack);
        Assert.Equal([Chat, "3"], Windows.root.Keys);
    }

    [Fact]
    public void An_app_whose_every_screen_was_popped_opens_its_main_screen_again_and_setting_its_view_does_nothing()
    {
        Open("");
        Send(new UIBackViewControllerCommand(), new UISetViewControllerCommand(Chat, "7"));
        Assert.Empty(ChatStack);
        Send(new UIOpenAppCommand(Chat, List, ""));
        Assert.Equal<string?>([""], ChatStack);
    }

    // A chat banner's tap: cut the chat app back to its list unless that room is on top, open the app, push the room.
    [Theory, MemberData(nameof(BannerStarts))]
    public void A_chat_banner_always_lands_in_its_room_with_the_list_beneath(string[] before)
    {
        if (before.Length > 0)
        {
            Open(before);
            Send(new UIHomeCommand());
        }
        Send(new UISetViewControllerCommand(Chat, "7"), new UIOpenAppCommand(Chat, List, ""), new UIPushViewControllerCommand(Room, "7"));
        Assert.Equal<string?>(["", "7"], ChatStack);
        Assert.Equal(Chat, Windows.currentApp);
        Assert.Equal((Room, "7"), (Windows.CurrentWindow().controller, Windows.CurrentWindow().data));
    }

    public static TheoryData<string[]> BannerStarts => [[], [""], ["", "8"], ["", "7"], ["", "8", "9"]];

    [Fact]
    public void Every_push_gets_an_identifier_of_its_own_of_22_url_safe_characters()
    {
        Open("");
        for (var i = 0; i < 200; i++) Send(new UIPushViewControllerCommand(Room, i.ToString()));
        var identifiers = Windows.CurrentWindowStack().Select(window => window.identify!).ToList();
        Assert.Equal(201, identifiers.Distinct().Count());
        Assert.All(identifiers, id => Assert.Matches("^[A-Za-z0-9_-]{22}$", id));
    }
}
