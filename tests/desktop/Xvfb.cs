using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veritale.Tests.Desktop;

/// <summary>A display without a screen, of its own, on a number that was free.</summary>
sealed class Xvfb : IDisposable
{
    public const int Width = 1280, Height = 1024;

    readonly Process server;

    public Xvfb()
    {
        // "-wr" makes the empty screen white, so that the window stands out in a picture of it.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] args = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-wr"];
        foreach (var arg in args) start.ArgumentList.Add(arg);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public static bool IsInstalled { get; } = Which("Xvfb") && Which("xdotool");

    public string Display { get; }

    /// <summary>Asks the window to close, as a window manager does when the player clicks its close button.</summary>
    public void CloseWindow(ulong window)
    {
        var display = XOpenDisplay(Display);
        Assert.NotEqual(0, display);
        try
        {
            var message = new ClientMessage
            {
                Type = 33,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, ref message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Runs a tool against this display and gives what it printed.</summary>
    public string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), $"{tool} did not end");
        return output.Result + error.Result;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    static bool Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));

    // Xlib's XClientMessageEvent, padded to the size of an XEvent.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, bool propagate, long eventMask, ref ClientMessage message);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
