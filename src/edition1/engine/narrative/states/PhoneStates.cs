using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.States;

public class CameraAppState() : State(nameof(CameraAppState))
{
    /// <summary>One of the <see cref="Status"/> texts; null reads as idle.</summary>
    public string? status;

    /// <summary>Where the camera app jumps when it may not use the camera.</summary>
    public Block? block;

    public static class Status
    {
        public const string Idle = "", Open = "Open", Close = "Close", TakePhoto = "TakePhoto", SwitchCamera = "SwitchCamera";
    }
}

/// <summary>Returned unchanged to tell the effect view of a capture or a save.</summary>
public class EffectState() : State(nameof(EffectState));

/// <summary>The apps of the home screen by pk, and its background picture.</summary>
public class HomeState() : State(nameof(HomeState))
{
    public OrderedDictionary<string, HomeApp> apps = [];
    public string? bg = "img/home/homescreen-bg";

    /// <summary>An app of the home screen: whether it shows, and its badge count.</summary>
    public record struct HomeApp(bool enable, int notification);
}

public class LockCanvasState() : State(nameof(LockCanvasState))
{
    /// <summary>The screen takes no input.</summary>
    public bool locking;

    public bool showLoading;
}

/// <summary>The full-screen picture or movie.</summary>
public class MediaState() : State(nameof(MediaState))
{
    public bool loop;
    public string? picture;
    public Movie? movie;
    public bool enableBackButton = true;
}

public class NotificationCenterState() : State(nameof(NotificationCenterState))
{
    public int tabIndex;
}

public class NotificationState() : State(nameof(NotificationState))
{
    /// <summary>Oldest first.</summary>
    public List<MainNotification> notification = [];

    public int notificationCount;
}

/// <summary>The passcode lock, and the code that opens it.</summary>
public class PasscodeState() : State(nameof(PasscodeState))
{
    public bool isLock;

    // The answer to a puzzle of the story, not a secret of anyone's.
    public string? password = "919";
}

/// <summary>The call in progress, the recent calls and the phone app's tab.</summary>
public class PhoneState() : State(nameof(PhoneState))
{
    /// <summary>Oldest first.</summary>
    public List<PhoneLog> logs = [];

    /// <summary>One of the <see cref="Status"/> texts; null reads as idle.</summary>
    public string? status;

    /// <summary>The video of a video call.</summary>
    public Movie? movie;

    public Character? callFrom;
    public Block? answerBlock, denyBlock;
    public int tabIndex = -1;

    public static class Status
    {
        public const string Idle = "", Calling = "Calling", Called = "Called", CallEnd = "CallEnd", Reject = "Reject", Complete = "Complete";
    }
}

/// <summary>Returned unchanged to ask the play-time view for its time.</summary>
public class PlayTimeState() : State(nameof(PlayTimeState));

/// <summary>The open popups, the top one last.</summary>
public class PopupState() : State(nameof(PopupState))
{
    /// <summary>A story's popup without content is kept too, as null, since closing it is what lets the story go on.</summary>
    public List<Popup?> popups = [];

    /// <summary>
    /// A popup that a screen built carries callbacks, which no save can hold; the screen raises it again when it is needed.
    /// </summary>
    public override State ForSave() =>
        popups.Exists(popup => popup?.HasCallbacks == true)
            ? new PopupState { stateName = stateName, popups = popups.FindAll(popup => popup?.HasCallbacks != true) }
            : this;
}

/// <summary>The narration box and its lines, oldest first.</summary>
public class SayState() : State(nameof(SayState))
{
    public List<SayLog> sayLogs = [];
    public bool open;
}

public class SettingState() : State(nameof(SettingState))
{
    public bool vibrate = true;
    public bool fastForward;
}
