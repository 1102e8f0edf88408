using SDL;
using SkiaSharp;
using static SDL.SDL3;

// The least that the game does before its first picture: a portrait window drawn in by OpenGL through Skia, as the game's is,
// cleared once and shown. It says so on its standard output and ends, so that its start can be timed beside the game's.
unsafe
{
    if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "") SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return Fail("no display");

    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_OPENGL;
    var window = SDL_CreateWindow("Bare window", 540, 960, flags);
    if (window is null) return Fail("no window");
    var context = SDL_GL_CreateContext(window);
    if (context is null) return Fail("no OpenGL context");

    // As the game's window does: Skia is given no EGL functions, only OpenGL ones.
    using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
    using var gpu = functions is null ? null : GRContext.CreateGl(functions);
    if (gpu is null) return Fail("Skia cannot draw with OpenGL");

    int width, height;
    SDL_GetWindowSizeInPixels(window, &width, &height);
    using (var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, 0x8058)))
    using (var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888))
    {
        if (surface is null) return Fail("Skia cannot draw onto the window");
        surface.Canvas.Clear(new SKColor(0xFF, 0xF4, 0xE0));
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    Console.WriteLine("First frame");
    gpu.AbandonContext();
    SDL_GL_DestroyContext(context);
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}

static int Fail(string why)
{
    Console.Error.WriteLine($"The bare window did not open: {why} ({SDL_GetError()})");
    return 1;
}
