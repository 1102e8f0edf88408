namespace Veritale.Scripts.Narrative.Commands;

/// <summary>The continue signal: a block waiting for exactly this key runs on.</summary>
public sealed class UINextCommand(string? data) : UICommand
{
    public string? Data { get; } = data;
}

/// <summary>Brings the app of that pk to the front, opening its main screen the first time.</summary>
public sealed class UIOpenAppCommand(string? pk, string? viewController, string? data) : UICommand(pk)
{
    public string? ViewController { get; } = viewController;
    public string? Data { get; } = data;
}

public sealed class UIPushViewControllerCommand(string? viewController, string? data) : UICommand
{
    public string? ViewController { get; } = viewController;
    public string? Data { get; } = data;
}

/// <summary>Pops the screen in front.</summary>
public sealed class UIBackViewControllerCommand : UICommand;

/// <summary>Cuts the stack of the app of that pk back to its main screen, unless its top screen holds the same data.</summary>
public sealed class UISetViewControllerCommand(string? pk, string? data) : UICommand(pk)
{
    public string? Data { get; } = data;
}

public sealed class UIHomeCommand : UICommand;

/// <summary>The notification centre's tab.</summary>
public sealed class UIPopupNotificationCenterCommand(int index) : UICommand
{
    public int Index { get; } = index;
}

/// <summary>The latest notification has been seen.</summary>
public sealed class UIViewNotificationCommand : UICommand;
