using System.Diagnostics;
using SkiaSharp;
using Veritale.Desktop;

namespace Veritale.Tests.Desktop;

/// <summary>Runs only where a display without a screen can be made.</summary>
sealed class RealWindowTheoryAttribute : TheoryAttribute
{
    public RealWindowTheoryAttribute()
    {
        if (!Xvfb.IsInstalled) Skip = "Xvfb and xdotool are not installed (apt-get install xvfb xdotool), so no real window can be opened.";
    }
}

/// <summary>The real window's clicks are timed, so it runs when no other test competes for the machine.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "real window";
}

[Collection(RealWindowCollection.Name)]
public sealed class RealWindowTests : IDisposable
{
    readonly string data = Path.Combine(Directory.CreateTempSubdirectory("veritale-window-").FullName, "data");

    [RealWindowTheory]
    [InlineData("OpenGL", "closing the window")]
    [InlineData("software", "ending the process")]
    public void The_window_opens_portrait_a_real_click_skips_the_logo_and_closing_ends_it_at_once(string drawing, string closing)
    {
        using var screen = new Xvfb();
        string[] flags = drawing == "software" ? ["--trace-input", "--software"] : ["--trace-input"];
        using var game = new DesktopProgram(screen.Display, data, flags);
        game.WaitForLog("First frame:");
        Assert.Contains($"drawn by {drawing}", game.Log);
        game.WaitForLog("Scene: LogoScene");

        var window = screen.Run("xdotool", "search", "--pid", $"{game.Id}").Split('\n')[0];
        var place = Geometry(screen.Run("xdotool", "getwindowgeometry", "--shell", window));
        Assert.Equal(Xvfb.Height * 0.9, place.Height, tolerance: 1);
        Assert.Equal(9 / 16.0, (double)place.Width / place.Height, tolerance: 0.005);

        // Past the curtain, which takes no clicks while it lifts.
        Thread.Sleep(500);

        // The screen around the window is bare; inside it is the game's picture, not one flat colour.
        using (var picture = Screenshot(screen, $"desktop/window-{drawing}"))
        {
            Assert.Equal(SKColors.White, picture.GetPixel(place.X - 2, place.Y + 10));
            Assert.Equal(SKColors.White, picture.GetPixel(place.X + place.Width + 1, place.Y + place.Height - 10));
            var colours = Enumerable.Range(0, place.Width * place.Height)
                .Select(i => picture.GetPixel(place.X + i % place.Width, place.Y + i / place.Width)).Distinct().Count();
            Assert.True(colours > 100, $"The window shows only {colours} colours.");
        }

        var clicked = Stopwatch.StartNew();
        screen.Run("xdotool", "mousemove", "--window", window, "120", "300", "click", "1");
        game.WaitForLog("Input: PointerDown { Pixel = <120, 300> }");
        game.WaitForLog("Input: PointerUp { Pixel = <120, 300> }");

        // Each click skips a logo: unskipped, the last would still show for 2.65 s after the first click.
        Thread.Sleep(300);
        screen.Run("xdotool", "mousemove", "--window", window, "200", "400", "click", "1");
        game.WaitForLog("InitLibScene", 2.4 - clicked.Elapsed.TotalSeconds);

        using (var second = new DesktopProgram(screen.Display, data))
        {
            var (exitCode, errors) = second.WaitForExit(30);
            Assert.Equal(DataFolder.Unusable, exitCode);
            Assert.Contains("already running", errors);
        }

        var watch = Stopwatch.StartNew();
        if (closing == "closing the window") screen.CloseWindow(ulong.Parse(window));
        else screen.Run("kill", "-TERM", $"{game.Id}");
        var ended = game.WaitForExit(5);

        Assert.True(watch.Elapsed.TotalSeconds < 5, $"It took {watch.Elapsed.TotalSeconds:0.0} s to end.");
        Assert.Equal(0, ended.ExitCode);
        Assert.EndsWith("Closed", game.Log.TrimEnd());
        using var freed = DataFolder.Claim(data, TextWriter.Null);
        Assert.NotNull(freed);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_fails()
    {
        using var game = new DesktopProgram(null, data);

        var (exitCode, errors) = game.WaitForExit(30);

        Assert.Equal(Window.NoWindow, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("No display to open a window on", line);
        Assert.Contains("xvfb-run", line);
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(data)!, recursive: true);

    static (int X, int Y, int Width, int Height) Geometry(string shell)
    {
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The whole display, saved under <c>artifacts/screens/</c> to be looked at.</summary>
    static SKBitmap Screenshot(Xvfb screen, string name)
    {
        var path = Path.Combine(GameDriver.Artifacts, "screens", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        screen.Run("ffmpeg", "-loglevel", "error", "-y", "-f", "x11grab", "-video_size", $"{Xvfb.Width}x{Xvfb.Height}",
            "-i", screen.Display, "-frames:v", "1", path);
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException($"No picture was taken: {path}");
    }
}
