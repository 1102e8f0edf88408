using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.Commands;

// The phone itself: calls, locks, narration, popups, the camera, the full-screen media and the settings.

public sealed class PhoneReceiveCallCommand(Character? character, Block? answerBlock, Block? denyBlock) : Command
{
    public Character? Character { get; } = character;
    public Block? AnswerBlock { get; } = answerBlock;
    public Block? DenyBlock { get; } = denyBlock;
}

public sealed class PhoneEndCallCommand : Command;

/// <summary>The video of a video call.</summary>
public sealed class PhoneMovieCommand(Movie? movie) : Command
{
    public Movie? Movie { get; } = movie;
}

public sealed class PhoneLockCommand(bool isLock) : Command
{
    public bool IsLock { get; } = isLock;
}

public sealed class PhonePasscodeShowCommand(bool isShow) : Command
{
    public bool IsShow { get; } = isShow;
}

/// <summary>A narrator line; the story waits until it has been read.</summary>
public sealed class SayCommand(Character? character, string? storyText, SayLog.SayLogAnimate? sayLogAnimate) : Command
{
    public Character? Character { get; } = character;
    public string? StoryText { get; } = storyText;
    public SayLog.SayLogAnimate SayLogAnimate { get; } = sayLogAnimate ?? new();
}

/// <summary>Closes the narration box.</summary>
public sealed class SayFinishCommand : Command;

public sealed class PopupOpenCommand(Popup? popup) : Command
{
    public Popup? Popup { get; } = popup;
}

/// <summary>Opens the camera; without leave to use it, the story goes on at the block.</summary>
public sealed class CameraAppOpenCommand(Block? block) : Command
{
    public Block? Block { get; } = block;
}

public sealed class LockCanvasCommand(bool isLock, bool showLoading) : Command
{
    public bool IsLock { get; } = isLock;
    public bool ShowLoading { get; } = showLoading;
}

public sealed class MediaMovieCommand(Movie? movie) : Command
{
    public Movie? Movie { get; } = movie;
}

/// <summary>Enables a home-screen app by its pk.</summary>
public sealed class AppEnableCommand(string? pk) : Command(pk);

public sealed class UICallAnswerCommand : UICommand;

public sealed class UICallDenyCommand : UICommand;

/// <summary>A call that has ended, for the recent calls.</summary>
public sealed class UICallEndCommand(Character? character, string? startTime, string? endTime, int duration) : UICommand
{
    public Character? Character { get; } = character;
    public string? StartTime { get; } = startTime;
    public string? EndTime { get; } = endTime;

    /// <summary>Whole seconds.</summary>
    public int Duration { get; } = duration;
}

public sealed class UIPhoneAppTabChangeCommand(int index) : UICommand
{
    public int Index { get; } = index;
}

public sealed class UIPasscodeSubmitCommand(string? password) : UICommand
{
    public string? Password { get; } = password;
}

public sealed class UIPopupOpenCommand(Popup? popup) : UICommand
{
    public Popup? Popup { get; } = popup;
}

/// <summary>Closes the top popup.</summary>
public sealed class UIPopupCloseCommand : UICommand;

public sealed class UICameraAppCloseCommand : UICommand;

/// <summary>Flashes the capture effect.</summary>
public sealed class UICaptureScreenCommand(Picture? picture) : UICommand
{
    public Picture? Picture { get; } = picture;
}

/// <summary>Blocks the screen's input while something moves, with a loading mark or without.</summary>
public sealed class UILockCanvasCommand(bool isLock, bool showLoading) : UICommand
{
    public bool IsLock { get; } = isLock;
    public bool ShowLoading { get; } = showLoading;
}

public sealed class UIMediaMovieCommand(Movie? movie, bool loop) : UICommand
{
    public Movie? Movie { get; } = movie;
    public bool Loop { get; } = loop;
}

public sealed class UIMediaPictureCommand(string? picture) : UICommand
{
    public string? Picture { get; } = picture;
}

/// <summary>Shows or hides the media viewer's back button. Chapter files send it.</summary>
public sealed class MediaBackButtonCommand(bool active) : UICommand
{
    public bool Active { get; } = active;
}

public sealed class UIVibrationActiveCommand(bool active) : UICommand
{
    public bool Active { get; } = active;
}

public sealed class UIFastForwardActiveCommand(bool active) : UICommand
{
    public bool Active { get; } = active;
}

/// <summary>Hands in play time, in seconds, for a chapter.</summary>
public sealed class UIUpdatePlaytimeCommand(float deltaPlaytime, string? chapterPk) : UICommand
{
    public float DeltaPlaytime { get; } = deltaPlaytime;
    public string? ChapterPk { get; } = chapterPk;
}
