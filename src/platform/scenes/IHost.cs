using SkiaSharp;

namespace Veritale.Platform;

/// <summary>What the game runs in: the desktop window, or the headless host of the tests.</summary>
public interface IHost
{
    /// <summary>The drawing surface, in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The local wall clock.</summary>
    DateTime Now { get; }

    Random Random { get; }
    ILog Log { get; }
    IDevice Device { get; }

    /// <summary>Null when the machine has no sound card that could be opened.</summary>
    IAudioDevice? Audio { get; }

    /// <summary>Shows a new frame, which <paramref name="paint"/> draws.</summary>
    void Present(Action<SKCanvas> paint);

    /// <summary>Ends the loop's sleep. Called from any thread.</summary>
    void Wake();
}

/// <summary>The machine's facilities that screens use directly.</summary>
public interface IDevice
{
    /// <summary>Null on a machine without a battery.</summary>
    Battery? Battery { get; }

    bool KeepsScreenOn { get; set; }

    /// <summary>Whether typed text is wanted; on a touch screen this raises the keyboard.</summary>
    bool TakesText { get; set; }

    /// <summary>Asks a question in a native box. Gives 0 for the first button, 1 for the second or for closing the box.</summary>
    Task<int> Alert(string title, string message, string firstButton, string secondButton);

    void OpenUrl(Uri url);

    /// <summary>Asks for the camera. Null when there is none or the player refused it.</summary>
    Task<ICamera?> OpenCamera();
}

/// <param name="Level">From 0 to 1.</param>
public readonly record struct Battery(float Level, bool IsCharging, bool IsFull);

public static class Device
{
    public static IDevice Current => Game.Current.Host.Device;

    /// <summary>Opens a web page. Any other kind of address could start a program, so it is only logged.</summary>
    public static void OpenWebPage(string? address)
    {
        if (Http.TryParse(address, out var url)) Current.OpenUrl(url);
        else Log.Error($"Not a web address: {address}");
    }
}
