using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.Commands;

// Saves, the window stack, the input lock and play time.

/// <summary>Saves to the automatic slot, after the command's rules have run.</summary>
public sealed class SaveAutoCommand : BlockCommand
{
    public override string Log() => "เซฟ auto";
}

/// <summary>Saves to the current slot, after the command's rules have run.</summary>
public sealed class SaveCommand : BlockCommand
{
    public override string Log() => "เซฟ";
}

public sealed class SaveSlotSelectCommand(string? slot) : UICommand
{
    public string? Slot { get; } = slot;

    public override string Log() => "เลือก save slot " + Slot;
}

/// <summary>Saves to the temporary slot that the next scene resumes from.</summary>
public sealed class SaveTempCommand : BlockCommand
{
    public override string Log() => "เซฟ ชั่วคราว";
}

public sealed class UILockCanvasCommand(bool isLock, bool showLoading) : UICommand
{
    public bool IsLock { get; } = isLock;
    public bool ShowLoading { get; } = showLoading;

    public override string Log() => (IsLock ? "" : "คลาย") + "ล็อคจอ" + (ShowLoading ? "และจะแสดงโหลด" : "");
}

public sealed class UIPopViewControllerCommand : UICommand
{
    public override string Log() => "ปิดหน้าต่างล่าสุด";
}

/// <summary>Opens the screen of that class on the current app's stack, handing it <see cref="Data"/>.</summary>
public sealed class UIPushViewControllerCommand(string? viewController, string? data, float duration) : UICommand
{
    public string? ViewController { get; } = viewController;
    public string? Data { get; } = data;

    /// <summary>Seconds of the transition.</summary>
    public float Duration { get; } = duration;

    public override string Log() => "เปิดหน้า " + ViewController;
}

/// <summary>Adds the seconds that a screen counted to the time played.</summary>
public sealed class UIUpdatePlaytimeCommand(float deltaPlaytime) : UICommand
{
    public float DeltaPlaytime { get; } = deltaPlaytime;
}

/// <summary>Asks the play-time counter to hand in its time.</summary>
public sealed class UpdatePlaytimeCommand : UICommand;
