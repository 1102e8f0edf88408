/*
 * Tests the home screen and the stack of app screens on it. PhoneGame starts from prepared state
 * slices or a small story, and the tests then tap icons or send UI commands. Opening, pushing and
 * going back are animated, and input is locked meanwhile. So the tests look twice: after three
 * frames for the movement, and after 0.3 seconds for the settled result. The stack lives in
 * WindowAppState, apart from the views that draw it.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Phone;

public class HomeAndStackTests
{
    /// <summary>
    /// Chat has 3 notifications, News 2 and Settings none. The open quest names
    /// NewsAppViewController, so its badge belongs on the News icon and hides the count of 2 there.
    /// </summary>
    static StateMap AtHome() => new()
    {
        [nameof(HomeState)] = new HomeState
        {
            apps = new()
            {
                [PhoneGame.Chat] = new(true, 3), [PhoneGame.News] = new(true, 2), [PhoneGame.Settings] = new(true, 0),
            },
        },
        [nameof(QuestState)] = new QuestState { questDataList = [new QuestState.QuestStateData { quest = new Quest("1", "ข่าวนี้จริงไหม", null, null, null, "1", new() { ["NewsAppViewController"] = null }) }] },
    };

    [Fact]
    public void Icons_show_their_count_or_instead_a_quest_badge_and_the_bar_counts_open_quests()
    {
        // The wait of 1000 milliseconds keeps the quest open for the first checks. The pass
        // command then runs during the one-second wait at the end.
        using var phone = new PhoneGame(AtHome(), ("start", ["WaitCommand {\"duration\": 1000}", "QuestPassCommand {\"quest\": {\"pk\": \"1\"}}"]));
        var game = phone.Game;

        Assert.True(game.Sees("แชท"));
        Assert.True(game.Sees(game.Find("AppView1").Descendants().First(node => node.Name == "notificationGroup")));
        Assert.Equal("3", Badge(game, "AppView1", "notificationGroup"));
        // A null means that the badge is not seen: News shows the quest badge in place of its
        // count, and Settings, with a count of zero, shows neither.
        Assert.Null(Badge(game, "AppView4", "notificationGroup"));
        Assert.NotNull(Badge(game, "AppView4", "questBadgeGroup"));
        Assert.Null(Badge(game, "AppView7", "notificationGroup"));
        Assert.Null(Badge(game, "AppView7", "questBadgeGroup"));
        Assert.Equal("1", ((Label)game.Find("questText")).Text);
        Assert.False(game.Sees("homeButton"));
        phone.Picture("phone-home");

        // Passing the quest rebuilds the icons: the news count comes back and the bar's badge goes.
        game.Wait(1);
        Assert.Equal("2", Badge(game, "AppView4", "notificationGroup"));
        Assert.False(game.Sees("questBadgeObject"));
    }

    [Fact]
    public void An_app_rises_from_its_icon_goes_home_and_comes_back_with_its_screens()
    {
        using var phone = new PhoneGame(AtHome());
        var game = phone.Game;
        game.Tap("ตั้งค่า");
        // Three frames are enough to start the animation but not to end it.
        game.Step(3);
        var screen = game.Find<Scripts.Phone.SettingAppViewController>();
        Assert.True(screen.Y < 0, "the screen starts below its place");
        Assert.True(phone.IsLocked);
        game.Wait(0.3);
        Assert.Equal(0, screen.Y);
        Assert.False(phone.IsLocked);
        Assert.Equal(0, phone.Home.Alpha);
        Assert.True(game.Sees("homeButton"));

        game.Tap("homeButton");
        game.Wait(0.3);
        // Going home removes the screen's view, while its entry stays in the state for the next
        // visit.
        Assert.Empty(game.All<Scripts.Phone.SettingAppViewController>());
        Assert.Equal(1, phone.Home.Alpha);
        Assert.False(game.Sees("homeButton"));

        // The app kept its stack: coming back shows the same entry again, not a second one.
        game.Tap("ตั้งค่า");
        game.Wait(0.3);
        Assert.Single(phone.Slice<WindowAppState>().root[PhoneGame.Settings]);
        Assert.True(game.Sees("ออกจากเกม"));
    }

    [Fact]
    public void Pushes_slide_in_from_the_right_only_the_top_shows_and_back_slides_it_out()
    {
        using var phone = new PhoneGame(PhoneGame.InApp(PhoneGame.Settings, PhoneGame.SettingScreen));
        var game = phone.Game;
        // The key "second" tells this entry from the first, which uses the same screen type.
        phone.Send(new UIPushViewControllerCommand(PhoneGame.SettingScreen, "second"));
        game.Step(3);
        var views = game.All<Scripts.Phone.SettingAppViewController>();
        Assert.Equal(2, views.Count);
        Assert.True(views[1].X > 0, "the new screen comes from the right");
        game.Wait(0.3);
        // The covered screen stays in the tree with alpha 0, so that back can show it again
        // without building it.
        Assert.Equal([0f, 1f], views.Select(view => view.Alpha));

        phone.Send(new UIBackViewControllerCommand());
        game.Step(3);
        // The list was taken before the command, so it still holds the leaving screen as it slides
        // to the right.
        Assert.True(views[1].X > 0);
        game.Wait(0.3);
        Assert.Single(game.All<Scripts.Phone.SettingAppViewController>());
        Assert.Equal(1, views[0].Alpha);
        Assert.Equal(0, phone.Home.Alpha);
        Assert.False(phone.IsLocked);
    }

    [Fact]
    public void A_screen_name_that_no_template_has_is_logged_and_leaves_the_input_free()
    {
        // The state names a screen for which no template exists. The phone must log the name,
        // release the lock and keep the home screen visible, or the player would be stuck.
        using var phone = new PhoneGame(PhoneGame.InApp(PhoneGame.Settings, "../../Program"), allowsErrors: true);
        Assert.Contains(phone.Game.Host.Errors, error => error.Contains("../../Program", StringComparison.Ordinal));
        Assert.False(phone.IsLocked);
        Assert.Equal(1, phone.Home.Alpha);
    }

    /// <summary>
    /// The same level of 0.25 comes with and without charging, which shows that green wins over the
    /// red of a low level. A device without battery data gives a half-full white gauge.
    /// </summary>
    public static TheoryData<Battery?, float, int> Batteries => new()
    {
        { new Battery(0.25f, false, false), 0.25f, 0xF04438 },
        { new Battery(0.25f, true, false), 0.25f, 0x32D583 },
        { new Battery(0.8f, false, false), 0.8f, 0xFFFFFF },
        { null, 0.5f, 0xFFFFFF },
    };

    [Theory]
    [MemberData(nameof(Batteries))]
    public void The_battery_gauge_shows_the_level_green_while_charging_and_red_when_low(Battery? battery, float fill, int color)
    {
        using var phone = new PhoneGame(AtHome());
        // The battery changes after the phone is built, so the home command follows to bring the
        // gauge up to date.
        phone.Game.Host.Battery = battery;
        phone.Send(new UIHomeCommand());
        var gauge = (Box)phone.Game.Find("batteryPowerImage");
        Assert.Equal(fill, gauge.FillAmount);
        Assert.Equal(new Color(color), gauge.Color);
    }

    /// <summary>
    /// Returns null when the badge is absent or not seen, its first label's text when it has one,
    /// and an empty string when it is seen without a label. Callers can thus tell a badge without
    /// text from no badge.
    /// </summary>
    static string? Badge(GameDriver game, string icon, string badge) =>
        game.Find(icon).Descendants().FirstOrDefault(node => node.Name == badge) is { } found && game.Sees(found)
            ? found.Descendants().OfType<Label>().FirstOrDefault()?.Text ?? ""
            : null;
}
