/*
 * Sends commands to a story's store and checks the state slices they leave behind, for the lock
 * screen, calls, media, popups, settings, notifications and camera. Story.Send runs its commands
 * in order and returns the names of the slices whose listeners were told, while story.Get reads a
 * slice as it stands now. Several tests send a chain in which a later command builds on the state
 * left by an earlier one, so the order of sends matters. The theory at the end covers plain
 * commands from a table.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Engine;

public sealed class PhoneReducerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case and disposes it afterwards, so no case
    /// sees the state of another.
    /// </summary>
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// The failing codes are a neighbouring number, the right code with a digit added, empty text
    /// and null, so the match is on the whole text and not on its beginning.
    /// </summary>
    [Theory]
    [InlineData("918", true)]
    [InlineData("9190", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("919", false)]
    public void Only_the_exact_code_unlocks_the_phone(string? code, bool locked)
    {
        story.Send(new PhoneLockCommand(true), new UIPasscodeSubmitCommand(code));
        Assert.Equal(locked, story.Get<PasscodeState>("PasscodeState").isLock);

        // The phone is locked again whatever the code did, and then the story's own command with
        // false opens it without a code.
        story.Send(new PhoneLockCommand(true));
        Assert.True(story.Get<PasscodeState>("PasscodeState").isLock);
        story.Send(new PhonePasscodeShowCommand(false));
        Assert.False(story.Get<PasscodeState>("PasscodeState").isLock);
    }

    [Fact]
    public void An_answered_call_and_a_refused_one_each_add_one_row_to_the_recent_calls()
    {
        // The slice is fetched anew at each call, so every check sees the state after the latest
        // command.
        PhoneState Phone() => story.Get<PhoneState>("PhoneState");
        var mother = new Character(Story.Mother);
        story.Send(new PhoneReceiveCallCommand(mother, new Block("40"), new Block("41")));
        Assert.True(Phone() is { status: "Calling", callFrom.Pk: Story.Mother, answerBlock.Pk: "40", denyBlock.Pk: "41" });

        story.Send(new UICallAnswerCommand(), new PhoneMovieCommand(new Movie { pk = "call" }));
        Assert.True(Phone() is { status: "Called", movie.pk: "call" });
        // Ending the call sets the status and drops the movie but adds no row yet. The row comes
        // with UICallEndCommand, which brings the times and the duration and clears the status.
        story.Send(new PhoneEndCallCommand());
        Assert.True(Phone() is { status: "CallEnd", movie: null, logs.Count: 0 });
        story.Send(new UICallEndCommand(mother, "เริ่ม", "จบ", 42));
        Assert.True(Phone() is { status: "", logs: [{ status: "Complete", startTime: "เริ่ม", endTime: "จบ", duration: 42, from.Pk: Story.Mother }] });

        // The clock is fixed because a refused call takes its time from the host. Its command
        // carries no times, so start and end are the same moment and the duration is 0.
        story.Game.Host.Now = new DateTime(2027, 3, 1, 20, 15, 5);
        story.Send(new PhoneReceiveCallCommand(new Character(Story.Ton), new Block("50"), new Block("51")), new UICallDenyCommand());
        // New rows go to the end of the log, so the refused call is the last one.
        var refused = Phone().logs[^1];
        Assert.True(refused is { status: "Reject", duration: 0, from.Pk: Story.Ton, startTime: "Monday, 01 March 2027 20:15:05" });
        Assert.Equal(refused.startTime, refused.endTime);
        Assert.True(Phone() is { status: "", logs.Count: 2 });
    }

    [Fact]
    public void A_picture_after_a_looping_movie_keeps_the_loop_until_the_storys_movie_ends_it()
    {
        var movie = new Movie { pk = "m1" };
        // The picture removes the movie but leaves loop as it was. The story's MediaMovieCommand
        // then turns loop off and empties the picture.
        story.Send(new UIMediaMovieCommand(movie, true), new UIMediaPictureCommand("img/flood.jpg"));
        Assert.True(story.Get<MediaState>("MediaState") is { loop: true, movie: null, picture: "img/flood.jpg" });
        story.Send(new MediaMovieCommand(movie), new MediaBackButtonCommand(false));
        Assert.True(story.Get<MediaState>("MediaState") is { loop: false, movie.pk: "m1", picture: "", enableBackButton: false });
    }

    [Fact]
    public void Popups_stack_and_a_close_takes_the_newest_even_an_empty_one_that_a_save_keeps()
    {
        Popup First() => new("ข่าวด่วน", null, null, null, "ปิด", null, null, null, null, null, null);
        story.Send(new UIPopupOpenCommand(First()), new UIPopupOpenCommand(new("ยืนยัน", null, null, null, null, null, null, null, null, null, null)));
        story.Send(new UIPopupCloseCommand());
        Assert.Equal(["ข่าวด่วน"], story.Get<PopupState>("PopupState").popups.Select(popup => popup?.Title));

        // A null popup takes a place on the stack like any other. The save must keep that place,
        // or the number of closes needed would change after loading.
        story.Send(new PopupOpenCommand(null));
        story.Store.Save();
        var loaded = story.NewStore();
        loaded.LoadSave(story.Saves.Latest);
        Assert.Equal(["ข่าวด่วน", null], loaded.GetState<PopupState>("PopupState").popups.Select(popup => popup?.Title));

        // Two popups are open and three closes are sent. The last one finds an empty stack, does
        // not fail, and still tells the listeners.
        Assert.Equal(["PopupState", "PopupState", "PopupState"], story.Send(new UIPopupCloseCommand(), new UIPopupCloseCommand(), new UIPopupCloseCommand()));
        Assert.Empty(story.Get<PopupState>("PopupState").popups);
    }

    [Fact]
    public void Switching_vibration_off_silences_haptics_before_any_screen_hears_of_it_and_fast_forward_is_remembered()
    {
        bool? haptics = null;
        // The listener notes the haptics setting at the moment it is called, so the switch must
        // already have happened by then. The variable starts as null, which Assert.False rejects,
        // so a listener that is never called fails the test as well.
        story.Store.RegisterStateListener(["SettingState"], (_, _) => haptics = Outside.Haptics.Enabled);
        story.Send(new UIVibrationActiveCommand(false));
        Assert.False(haptics);
        Assert.False(story.Get<SettingState>("SettingState").vibrate);

        story.Send(new UIFastForwardActiveCommand(true));
        Assert.Equal(1, Preferences.GetInt("FastForward"));
        story.Send(new UIFastForwardActiveCommand(false));
        // Off is stored as 0 and the preference is not removed: the fallback of 5 would show up if
        // the key were missing.
        Assert.True(Preferences.Has("FastForward") && Preferences.GetInt("FastForward", 5) == 0);
        Assert.True(story.Get<SettingState>("SettingState") is { fastForward: false, vibrate: false });
    }

    [Fact]
    public void Enabling_an_app_again_keeps_its_badge_and_seeing_a_notification_marks_the_latest()
    {
        // With no notification to mark, nothing changes and no listener is told.
        Assert.Empty(story.Send(new UIViewNotificationCommand()));
        // Two chat messages raise the badge of app 1 to 2, and enabling the app a second time must
        // not set it back to 0.
        story.Send(new AppEnableCommand("1"), Story.Chat("2", "ก"), Story.Chat("2", "ข"), new AppEnableCommand("1"));
        Assert.Equal(new HomeState.HomeApp(true, 2), story.Home.apps["1"]);

        Assert.Equal(["NotificationState"], story.Send(new UIViewNotificationCommand()));
        // Viewing marks the newest notification alone; the older one stays unseen.
        Assert.Equal([false, true], story.Notifications.Select(notification => notification.View));
    }

    [Fact]
    public void The_camera_keeps_only_the_pk_of_its_block_and_opens_without_one()
    {
        story.Send(new CameraAppOpenCommand(new Block("60")));
        Assert.True(story.Get<CameraAppState>("CameraAppState") is { status: "Open", block.Pk: "60" });
        // Opening without a block after a close gives null, so block 60 from the first opening is
        // not carried over.
        story.Send(new UICameraAppCloseCommand(), new CameraAppOpenCommand(null));
        Assert.True(story.Get<CameraAppState>("CameraAppState") is { status: "Open", block: null });
    }

    /// <summary>
    /// A row holds the slice expected to be reported, the commands to send, and a check on the
    /// store afterwards. SayFinishCommand closes the text but keeps its log, and a tab index of -1
    /// is stored as given. The screen capture's check always holds, so that row tests the notice to
    /// EffectState alone.
    /// </summary>
    public static TheoryData<string, Command[], Func<IStoreAccessible, bool>> Simple => new()
    {
        { "SayState", [new SayCommand(new Character("2"), "เช้าวันจันทร์", null)], s => s.GetState<SayState>("SayState") is { open: true, sayLogs: [{ storyText: "เช้าวันจันทร์", sayLogAnimate.shake: false }] } },
        { "SayState", [new SayCommand(null, "ก", null), new SayFinishCommand()], s => s.GetState<SayState>("SayState") is { open: false, sayLogs.Count: 1 } },
        { "LockCanvasState", [new UILockCanvasCommand(true, true)], s => s.GetState<LockCanvasState>("LockCanvasState") is { locking: true, showLoading: true } },
        { "LockCanvasState", [new LockCanvasCommand(true, false)], s => s.GetState<LockCanvasState>("LockCanvasState") is { locking: true, showLoading: false } },
        { "PhoneState", [new UIPhoneAppTabChangeCommand(2)], s => s.GetState<PhoneState>("PhoneState").tabIndex == 2 },
        { "NotificationCenterState", [new UIPopupNotificationCenterCommand(-1)], s => s.GetState<NotificationCenterState>("NotificationCenterState").tabIndex == -1 },
        { "EffectState", [new UICaptureScreenCommand(new Picture("7"))], s => true },
    };

    [Theory]
    [MemberData(nameof(Simple))]
    public void Each_command_sets_its_slice_and_tells_its_listeners(string slice, Command[] commands, Func<IStoreAccessible, bool> holds)
    {
        // One notice per command is expected, so the row with two commands must give "SayState"
        // twice, even though both change the same slice.
        Assert.Equal(Enumerable.Repeat(slice, commands.Length), story.Send(commands));
        Assert.True(holds(story.Store));
    }
}
