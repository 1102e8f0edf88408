using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Veritale.Desktop;

/// <summary>Where the window's frames are drawn, at its size in pixels.</summary>
unsafe interface IScreen : IDisposable
{
    /// <summary>For the log: what does the drawing.</summary>
    string Name { get; }

    void Show(int width, int height, Action<SKCanvas> paint);
}

/// <summary>Drawing by OpenGL, into the window's own framebuffer.</summary>
sealed unsafe class GlScreen : IScreen
{
    const uint Rgba8 = 0x8058;
    const uint Renderer = 0x1F01;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    readonly int stencilBits;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        int bits;
        stencilBits = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &bits) ? bits : 0;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL ({(getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(Renderer)))})";
    }

    public string Name { get; }

    /// <summary>Asks for the window's OpenGL context; null, with the reason, when the machine has none that Skia can use.</summary>
    public static GlScreen? TryCreate(SDL_Window* window, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            reason = SDL_GetError() ?? "";
            return null;
        }

        // Waiting for the display's refresh is what paces the frames while something moves.
        SDL_GL_SetSwapInterval(1);
        using var functions = GRGlInterface.Create(Find);
        var gpu = functions is null ? null : GRContext.CreateGl(functions);
        if (gpu is not null)
        {
            reason = "";
            return new GlScreen(window, context, gpu);
        }

        SDL_GL_DestroyContext(context);
        reason = "Skia cannot draw with it";
        return null;
    }

    public void Show(int width, int height, Action<SKCanvas> paint)
    {
        if (surface is null || target!.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, stencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia could not draw onto the window's framebuffer.");
        }

        paint(surface.Canvas);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // Skia takes an answer for an EGL function to mean that the context is EGL's, which under GLX it is not.
    static IntPtr Find(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

/// <summary>Drawing by the processor, into the window's pixels in memory.</summary>
sealed unsafe class SoftwareScreen(SDL_Window* window) : IScreen
{
    SDL_Surface* staging;

    public string Name => "software";

    public void Show(int width, int height, Action<SKCanvas> paint)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) throw new InvalidOperationException($"The window has no surface: {SDL_GetError()}");

        if (ColorTypeOf(target->format) is { } colorType) Paint(target, colorType, paint);
        else
        {
            // A format that Skia cannot draw into, such as that of a display of few colours: SDL converts it.
            if (staging is null || staging->w != target->w || staging->h != target->h)
            {
                SDL_DestroySurface(staging);
                staging = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            }

            Paint(staging, SKColorType.Bgra8888, paint);
            SDL_BlitSurface(staging, null, target, null);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroySurface(staging);

    static void Paint(SDL_Surface* pixels, SKColorType colorType, Action<SKCanvas> paint)
    {
        SDL_LockSurface(pixels);
        try
        {
            var info = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch)
                ?? throw new InvalidOperationException("Skia could not draw onto the window's pixels.");
            paint(surface.Canvas);
        }
        finally
        {
            SDL_UnlockSurface(pixels);
        }
    }

    // In memory from the lowest byte up: B G R A, or R G B A.
    static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => null,
    };
}
