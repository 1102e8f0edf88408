/*
 * Gives Skia an OpenGL context on a machine with no window system. TryCreate walks through the EGL
 * steps in their required order (display, initialization, API, configuration, context, make
 * current) and stops at the first that fails, returning null and a reason. The context is current
 * on the thread that called TryCreate, so drawing, Finish and Dispose belong on that same thread.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veritale.Benchmarks;

/// <summary>An OpenGL context without a window or a display, through EGL's surfaceless platform.</summary>
sealed class HeadlessGl : IDisposable
{
    /// <summary>
    /// Values from the EGL headers; None closes an attribute list, so it must stay last in each
    /// one.
    /// </summary>
    const int SurfacelessPlatform = 0x31DD, OpenGlApi = 0x30A2, None = 0x3038;
    const int RenderableType = 0x3040, OpenGlBit = 0x0008, SurfaceType = 0x3033;
    const int RedSize = 0x3024, GreenSize = 0x3023, BlueSize = 0x3022, AlphaSize = 0x3021;

    readonly IntPtr display, context;

    HeadlessGl(IntPtr display, IntPtr context, GRContext skia) => (this.display, this.context, Skia) = (display, context, skia);

    public GRContext Skia { get; }

    /// <summary>Null, with the reason, where no such context can be made.</summary>
    public static HeadlessGl? TryCreate(out string why)
    {
        why = "";
        try
        {
            var display = eglGetPlatformDisplay(SurfacelessPlatform, IntPtr.Zero, IntPtr.Zero);
            if (display == IntPtr.Zero || !eglInitialize(display, out _, out _)) return Fail("EGL has no surfaceless display", out why);
            if (!eglBindAPI(OpenGlApi)) return Fail("EGL cannot bind OpenGL", out why);
            // A surface type of 0 asks for no particular kind of surface. Left out, EGL would
            // default to configurations that support windows.
            int[] wanted = [RenderableType, OpenGlBit, SurfaceType, 0, RedSize, 8, GreenSize, 8, BlueSize, 8, AlphaSize, 8, None];
            var configs = new IntPtr[1];
            // The call can succeed and still match nothing, hence the separate check of count.
            if (!eglChooseConfig(display, wanted, configs, 1, out var count) || count == 0) return Fail("EGL offers no OpenGL configuration", out why);
            var context = eglCreateContext(display, configs[0], IntPtr.Zero, [None]);
            // No draw or read surface is bound, so there is no default framebuffer to draw to;
            // callers create an offscreen Skia surface from the Skia property.
            if (context == IntPtr.Zero || !eglMakeCurrent(display, IntPtr.Zero, IntPtr.Zero, context)) return Fail("EGL made no context", out why);

            // As the desktop host does: Skia is given no EGL functions, only OpenGL ones.
            using var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : eglGetProcAddress(name));
            var skia = gl is null ? null : GRContext.CreateGl(gl);
            if (skia is null) return Fail("Skia could not use the context", out why);
            return new HeadlessGl(display, context, skia);
        }
        catch (DllNotFoundException)
        {
            // The library is looked up at the first native call, so a machine without it ends here
            // rather than at startup.
            return Fail("no EGL library", out why);
        }
    }

    /// <summary>
    /// Blocks until the GPU has finished; without the synchronous flush, a timing would cover only
    /// the handing over of commands.
    /// </summary>
    public void Finish() => Skia.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        // Skia goes first, while the context is still current, because it releases its OpenGL
        // objects through it. The context is then unbound before being destroyed, and the display
        // is closed last.
        Skia.Dispose();
        eglMakeCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        eglDestroyContext(display, context);
        eglTerminate(display);
    }

    static HeadlessGl? Fail(string reason, out string why)
    {
        why = reason;
        return null;
    }

    [DllImport("libEGL.so.1")]
    static extern IntPtr eglGetPlatformDisplay(int platform, IntPtr nativeDisplay, IntPtr attributes);

    [DllImport("libEGL.so.1")]
    static extern bool eglInitialize(IntPtr display, out int major, out int minor);

    [DllImport("libEGL.so.1")]
    static extern bool eglBindAPI(int api);

    [DllImport("libEGL.so.1")]
    static extern bool eglChooseConfig(IntPtr display, int[] attributes, IntPtr[] configs, int size, out int count);

    [DllImport("libEGL.so.1")]
    static extern IntPtr eglCreateContext(IntPtr display, IntPtr config, IntPtr share, int[] attributes);

    [DllImport("libEGL.so.1")]
    static extern bool eglMakeCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    [DllImport("libEGL.so.1")]
    static extern bool eglDestroyContext(IntPtr display, IntPtr context);

    [DllImport("libEGL.so.1")]
    static extern bool eglTerminate(IntPtr display);

    [DllImport("libEGL.so.1")]
    static extern IntPtr eglGetProcAddress(string name);
}
