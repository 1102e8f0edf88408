/*
 * Turns commands from the story and from the screens into changes of the phone's state slices.
 * Each handler takes the state map and one command, changes a slice in place and gives back a map;
 * where that map is built by hand here, it holds just the touched slice, and it is empty when
 * there was nothing to do. Handlers meet only through the slices: a call passes from one to the
 * next by its status, and popups are kept as a stack. Vibration and fast-forward also reach
 * outside the state, to the haptics switch and to the stored preferences.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The phone's own screens: narration, locks, calls, popups, media, camera, notifications, settings and the home screen.</summary>
public sealed partial class Store
{
    /// <summary>
    /// Lines pile up in sayLogs while the narration is open. SayFinish only lowers the open flag,
    /// so the next line reopens the narration with the earlier ones still listed.
    /// </summary>
    static StateMap Say(StateMap state, SayCommand say) => Change<SayState>(state, narration =>
    {
        narration.open = true;
        narration.sayLogs.Add(new SayLog { character = say.Character, storyText = say.StoryText, sayLogAnimate = say.SayLogAnimate });
    });

    static StateMap SayFinish(StateMap state, SayFinishCommand finish) => Change<SayState>(state, narration => narration.open = false);

    static StateMap PasscodeShow(StateMap state, PhonePasscodeShowCommand show) => Change<PasscodeState>(state, passcode => passcode.isLock = show.IsShow);

    /// <summary>
    /// Writes the same isLock flag as PasscodeShow and PasscodeSubmit, so whichever command comes
    /// last decides whether the phone is locked.
    /// </summary>
    static StateMap PhoneLock(StateMap state, PhoneLockCommand phone) => Change<PasscodeState>(state, passcode => passcode.isLock = phone.IsLock);

    /// <summary>Only the exact code opens the phone.</summary>
    static StateMap PasscodeSubmit(StateMap state, UIPasscodeSubmitCommand submit) =>
        Change<PasscodeState>(state, passcode => passcode.isLock = !string.Equals(submit.Password, passcode.password, StringComparison.Ordinal));

    /// <summary>
    /// Starts a call. The caller stored here is the one CallDeny later writes to the log, so this
    /// has to run before a refusal. From Calling the status goes to Called on an answer, to CallEnd
    /// when the story ends the call, and back to Idle once the call is logged.
    /// </summary>
    static StateMap CallReceive(StateMap state, PhoneReceiveCallCommand call) => Change<PhoneState>(state, phone =>
    {
        (phone.status, phone.callFrom) = (PhoneState.Status.Calling, call.Character);
        (phone.answerBlock, phone.denyBlock) = (call.AnswerBlock, call.DenyBlock);
    });

    static StateMap CallAnswer(StateMap state, UICallAnswerCommand answer) => Change<PhoneState>(state, phone => phone.status = PhoneState.Status.Called);

    static StateMap CallMovie(StateMap state, PhoneMovieCommand movie) => Change<PhoneState>(state, phone => phone.movie = movie.Movie);

    /// <summary>
    /// Drops the call's movie but writes no log entry and does not return to Idle; CallEnd does
    /// both.
    /// </summary>
    static StateMap CallTerminate(StateMap state, PhoneEndCallCommand end) => Change<PhoneState>(state, phone =>
        (phone.status, phone.movie) = (PhoneState.Status.CallEnd, null));

    /// <summary>A refused call is logged as starting and ending at the moment of refusal.</summary>
    static StateMap CallDeny(StateMap state, UICallDenyCommand deny) => Change<PhoneState>(state, phone =>
    {
        phone.logs.Add(new PhoneLog
        {
            from = phone.callFrom, startTime = PhoneLog.TimeText(Clock.Now), endTime = PhoneLog.TimeText(Clock.Now), duration = 0,
            status = PhoneState.Status.Reject,
        });
        phone.status = PhoneState.Status.Idle;
    });

    static StateMap CallEnd(StateMap state, UICallEndCommand end) => Change<PhoneState>(state, phone =>
    {
        // The caller, times and duration come from the command, not from the slice, so the entry
        // does not depend on what CallReceive stored.
        phone.logs.Add(new PhoneLog
        {
            from = end.Character, startTime = end.StartTime, endTime = end.EndTime, duration = end.Duration, status = PhoneState.Status.Complete,
        });
        phone.status = PhoneState.Status.Idle;
    });

    static StateMap PhoneAppTabChange(StateMap state, UIPhoneAppTabChangeCommand tab) => Change<PhoneState>(state, phone => phone.tabIndex = tab.Index);

    static StateMap UILockCanvas(StateMap state, UILockCanvasCommand request) => LockCanvas(state, request.IsLock, request.ShowLoading);

    static StateMap LockCanvas(StateMap state, LockCanvasCommand request) => LockCanvas(state, request.IsLock, request.ShowLoading);

    static StateMap LockCanvas(StateMap state, bool isLock, bool showLoading) => Change<LockCanvasState>(state, canvas =>
        (canvas.locking, canvas.showLoading) = (isLock, showLoading));

    static StateMap PopupOpen(StateMap state, UIPopupOpenCommand open) => Change<PopupState>(state, popups => popups.popups.Add(open.Popup));

    static StateMap PopupOpen(StateMap state, PopupOpenCommand open) => Change<PopupState>(state, popups => popups.popups.Add(open.Popup));

    /// <summary>
    /// Closes the popup opened last: with A and then B open, B goes and A remains. With none open
    /// the check keeps RemoveAt from being called with -1, which would throw.
    /// </summary>
    static StateMap PopupClose(StateMap state, UIPopupCloseCommand close) => Change<PopupState>(state, popups =>
    {
        if (popups.popups.Count > 0) popups.popups.RemoveAt(popups.popups.Count - 1);
    });

    /// <summary>
    /// Picture and movie exclude each other: showing one clears the other, here with null and in
    /// MediaMovie with an empty string. The loop flag keeps its last value, since MediaMovie sets
    /// it anew with each movie.
    /// </summary>
    static StateMap MediaPicture(StateMap state, UIMediaPictureCommand picture) => Change<MediaState>(state, media =>
        (media.picture, media.movie) = (picture.Picture, null));

    static StateMap MediaMovie(StateMap state, UIMediaMovieCommand movie) => MediaMovie(state, movie.Movie, movie.Loop);

    /// <summary>The story's movie never loops.</summary>
    static StateMap MediaMovie(StateMap state, MediaMovieCommand movie) => MediaMovie(state, movie.Movie, false);

    static StateMap MediaMovie(StateMap state, Movie? movie, bool loop) => Change<MediaState>(state, media =>
        (media.movie, media.loop, media.picture) = (movie, loop, ""));

    static StateMap MediaBackButton(StateMap state, MediaBackButtonCommand button) => Change<MediaState>(state, media =>
        media.enableBackButton = button.Active);

    /// <summary>Without a block, the camera app has nowhere to send a player who refuses it the camera.</summary>
    static StateMap OpenCameraApp(StateMap state, CameraAppOpenCommand open) => Change<CameraAppState>(state, camera =>
    {
        // The warning does not stop the opening. A missing block is stored as null, replacing one
        // left by an earlier opening, because CloseCameraApp changes only the status. A given
        // block is stored as a new one made from its pk alone.
        if (open.Block is null) Log.Warning("The camera opens without a block to go on at when it may not be used.");
        (camera.status, camera.block) = (CameraAppState.Status.Open, open.Block is { } block ? new Block(block.Pk) : null);
    });

    static StateMap CloseCameraApp(StateMap state, UICameraAppCloseCommand close) => Change<CameraAppState>(state, camera =>
        camera.status = CameraAppState.Status.Close);

    /// <summary>Tells the effect view to play the capture.</summary>
    static StateMap CaptureImage(StateMap state, UICaptureScreenCommand capture) => Change<EffectState>(state, _ => { });

    static StateMap PopupNotificationCenter(StateMap state, UIPopupNotificationCenterCommand tab) =>
        Change<NotificationCenterState>(state, center => center.tabIndex = tab.Index);

    static StateMap ClearLatestNotification(StateMap state, UIViewNotificationCommand view)
    {
        var notifications = Slice<NotificationState>(state);
        // Indexing from the end of an empty list would throw, so this returns first and reports no
        // change.
        if (notifications.notification.Count == 0) return [];
        // New notifications are appended, so the last entry is the latest. It is marked, not taken
        // out of the list, and a second call without a new arrival reaches the same entry.
        notifications.notification[^1].Viewed();
        return new() { [NameOf<NotificationState>.Slice] = notifications };
    }

    /// <summary>The switch is thrown before any listener hears of the change.</summary>
    static StateMap VibrationActive(StateMap state, UIVibrationActiveCommand vibration)
    {
        Outside.Haptics.Enabled = vibration.Active;
        return Change<SettingState>(state, settings => settings.vibrate = vibration.Active);
    }

    /// <summary>The preference is the one that the story's waits read.</summary>
    static StateMap FastForwardActive(StateMap state, UIFastForwardActiveCommand fastForward)
    {
        Preferences.SetInt("FastForward", fastForward.Active ? 1 : 0);
        return Change<SettingState>(state, settings => settings.fastForward = fastForward.Active);
    }

    /// <summary>An app already listed keeps whether it shows and its badge.</summary>
    static StateMap AppEnable(StateMap state, AppEnableCommand enable)
    {
        // Only null is refused, since a dictionary takes no null key.
        if (enable.Pk is null)
        {
            Log.Warning("An app is enabled without a pk.");
            return [];
        }
        var home = Slice<HomeState>(state);
        // A new app starts shown, with a badge of 0. For one already listed TryAdd does nothing: a
        // chat app with 3 unread keeps its 3. The chat badge needs this entry, as it is not
        // updated for an app that is not listed.
        home.apps.TryAdd(enable.Pk, new HomeState.HomeApp(true, 0));
        // The home slice is returned even when the app was already there, so enabling it again
        // still counts as a change.
        return new() { [home.stateName ?? NameOf<HomeState>.Slice] = home };
    }
}
