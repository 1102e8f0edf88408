using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Veritale.Desktop;

/// <summary>
/// The game in a window of its own: portrait, fitted to the display, drawn at its size in pixels by OpenGL where the machine
/// has it, else by the processor. The window, its events and the game all live on one thread with a large stack.
/// </summary>
public sealed unsafe partial class Window : IHost, IDisposable
{
    /// <summary>No display, or no window could be opened on it.</summary>
    public const int NoWindow = 1;

    const int StackSize = 64 * 1024 * 1024;
    const float ShareOfDisplay = 0.9f;
    const int FramesUnpaced = 3;

    // The window's thread starts SDL as soon as the program starts, and waits here for what the flags say.
    readonly TaskCompletionSource<(Launch Launch, ILog Log)?> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Thread thread;
    Launch launch = null!;
    ILog log = null!;
    string? missingDisplay;
    int exitCode = NoWindow;
    volatile bool isQuitting;
    volatile bool isClosing;
    bool hasShownScene;
    int isWakePending;
    uint wakeEvent;
    SDL_Window* window;
    IScreen? screen;
    SdlDevice? device;
    SdlAudio? audio;
    bool hasOpenedAudio;
    Game? game;
    double framePeriod = 1.0 / 60;

    Window()
    {
        thread = new Thread(() => exitCode = Play(), StackSize) { Name = "Game" };
        thread.Start();
    }

    public Vector2 ScreenSize { get; private set; }
    public DateTime Now => DateTime.Now;
    public Random Random { get; } = new();
    /// <summary>The sound card, opened at the first sound, so that the first picture does not wait for it.</summary>
    public IAudioDevice? Audio
    {
        get
        {
            if (hasOpenedAudio || isClosing) return audio;
            hasOpenedAudio = true;
            return audio = SdlAudio.Open(log);
        }
    }

    ILog IHost.Log => log;
    IDevice IHost.Device => device!;

    /// <summary>Starts SDL on the window's own thread, beside the reading of the flags; <see cref="Run"/> then plays.</summary>
    public static Window Begin() => new();

    /// <summary>Plays until the window is closed or the process is told to end; gives the exit code.</summary>
    public int Run(Launch launch, ILog log)
    {
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            Quit();
        }

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        started.TrySetResult((launch, log));
        thread.Join();
        return exitCode;
    }

    /// <summary>Ends SDL without a window when the program stops before <see cref="Run"/>, after its help or a bad flag.</summary>
    public void Dispose()
    {
        started.TrySetResult(null);
        thread.Join();
    }

    public void Present(Action<SKCanvas> paint)
    {
        // Before the first scene opens there is nothing of the game to show, and the window's first frame would only delay it.
        if (game!.Scene.Name.Length == 0) return;
        screen!.Show((int)ScreenSize.X, (int)ScreenSize.Y, paint);
        if (hasShownScene) return;
        hasShownScene = true;
        log.Write(LogLevel.Info, $"First frame: {ScreenSize.X} x {ScreenSize.Y} pixels, drawn by {screen.Name}", null);
    }

    public void Wake()
    {
        if (isClosing || Interlocked.Exchange(ref isWakePending, 1) == 1) return;
        var wake = new SDL_Event { type = wakeEvent };
        SDL_PushEvent(&wake);
    }

    /// <summary>Ends the loop at its next turn, as closing the window does. Called from any thread.</summary>
    public void Quit()
    {
        isQuitting = true;
        if (isClosing) return;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    int Play()
    {
        // The game says when the screen must stay on; SDL would otherwise keep it on for as long as the window is open.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Veritale");

        // Without a Wayland compositor SDL would still try one first, and its library would complain on stderr.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        missingDisplay = MissingDisplay() ?? (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? null : SDL_GetError());
        if (started.Task.GetAwaiter().GetResult() is not var (launch, log))
        {
            if (missingDisplay is null) SDL_Quit();
            return NoWindow;
        }

        (this.launch, this.log) = (launch, log);
        if (missingDisplay is not null)
        {
            log.Write(LogLevel.Error, $"No display to open a window on ({missingDisplay}). Without a screen, run it under xvfb-run -a.", null);
            return NoWindow;
        }

        wakeEvent = SDL_RegisterEvents(1);
        try
        {
            if (!OpenWindow()) return NoWindow;
            device = new SdlDevice(window);
            game = new Game(this, launch.Settings, VeritaleGame.Scenes);
            VeritaleGame.Prepare(game);
            Scenes.Load(VeritaleGame.FirstScene);
            Loop();
            return 0;
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Error, "The window failed", error);
            return NoWindow;
        }
        finally
        {
            Close();
        }
    }

    // Asked before SDL is, whose attempts would print lines of their own.
    static string? MissingDisplay()
    {
        string[] names = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"];
        var isMissing = OperatingSystem.IsLinux() && names.All(name => Environment.GetEnvironmentVariable(name) is null or "");
        return isMissing ? "DISPLAY and WAYLAND_DISPLAY are not set" : null;
    }

    bool OpenWindow()
    {
        var (width, height) = PortraitSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (!launch.DrawsInSoftware)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            window = SDL_CreateWindow("Veritale", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var reason = SDL_GetError() ?? "";
            if (window is not null && (screen = GlScreen.TryCreate(window, out reason)) is null) SDL_DestroyWindow(window);
            if (screen is null) log.Write(LogLevel.Warning, $"No OpenGL ({reason}); drawing in software", null);
        }

        if (screen is null)
        {
            window = SDL_CreateWindow("Veritale", width, height, flags);
            if (window is null)
            {
                log.Write(LogLevel.Error, $"No window could be opened: {SDL_GetError()}", null);
                return false;
            }

            screen = new SoftwareScreen(window);
        }

        SDL_SetWindowMinimumSize(window, 180, 320);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        if (mode is not null && mode->refresh_rate > 0) framePeriod = 1 / mode->refresh_rate;
        ReadSize();
        return true;
    }

    /// <summary>Nine by sixteen, as tall as most of the display's usable height allows.</summary>
    static (int Width, int Height) PortraitSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) return (540, 960);
        var height = usable.h * ShareOfDisplay;
        var width = MathF.Min(height * 9 / 16, usable.w * ShareOfDisplay);
        return ((int)width, (int)(width * 16 / 9));
    }

    void Loop()
    {
        var clock = Stopwatch.StartNew();
        var (frameStart, slept, framesBeforePicture) = (0.0, 0.0, 0);
        while (!isQuitting)
        {
            var now = clock.Elapsed.TotalSeconds;
            game!.RunFrame(now - frameStart, slept);
            frameStart = now;
            device!.AskWaitingQuestions();

            // While something moves, a frame comes at each refresh of the display; otherwise none until an event or a timer.
            var idle = game.IdleSeconds;
            // The first few frames, which open the first scene and draw it, wait for nothing.
            var wait = !hasShownScene && ++framesBeforePicture <= FramesUnpaced ? 0
                : idle > 0 ? idle : frameStart + framePeriod - clock.Elapsed.TotalSeconds;
            var sleepStart = clock.Elapsed.TotalSeconds;
            HandleEvents(wait);
            slept = clock.Elapsed.TotalSeconds - sleepStart;
        }
    }

    void HandleEvents(double wait)
    {
        SDL_Event next;
        var milliseconds = (int)Math.Ceiling(wait * 1000);
        var hasEvent = milliseconds > 0 ? SDL_WaitEventTimeout(&next, milliseconds) : SDL_PollEvent(&next);
        for (; hasEvent; hasEvent = SDL_PollEvent(&next)) Handle(next);
    }

    void ReadSize()
    {
        int width, height, points;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        SDL_GetWindowSize(window, &points, null);
        ScreenSize = new Vector2(width, height);
        pixelsPerPoint = points > 0 ? (float)width / points : 1;
    }

    // The sound stops first, so that nothing plays from a game that is being taken apart; the game then writes what it keeps.
    void Close()
    {
        // Work that ends in the background from now on must not reach an SDL that is shutting down.
        isClosing = true;
        audio?.Dispose();
        if (game is not null)
        {
            game.Dispose();
            log.Write(LogLevel.Info, "Closed", null);
        }

        device?.Dispose();
        screen?.Dispose();
        if (window is not null) SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
