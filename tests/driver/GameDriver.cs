using SkiaSharp;

namespace Veritale.Driver;

/// <summary>What a player could not do, or did not get to see.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>
/// Plays a headless game as a player would. Make it inside a synchronous test, with <c>using</c>.
/// An error in the game's log fails the test unless <see cref="AllowsErrors"/> is set.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    const double FrameSeconds = 1.0 / 60;

    readonly IReadOnlyList<SceneDefinition> scenes;
    readonly Action<Game>? prepare;
    readonly string ownFolder = Path.Combine(Path.GetTempPath(), "veritale-" + Guid.NewGuid().ToString("N"));

    /// <param name="configure">Changes the default settings, which have a new, empty data folder.</param>
    /// <param name="prepare">Runs on the new game before its first frame, also after a restart.</param>
    public GameDriver(
        IEnumerable<SceneDefinition>? scenes = null, Func<Settings, Settings>? configure = null, Action<Game>? prepare = null, int seed = 1)
    {
        (this.scenes, this.prepare) = ([.. scenes ?? []], prepare);
        Host = new HeadlessHost(seed);
        var defaults = new Settings { DataFolder = Directory.CreateDirectory(ownFolder).FullName };
        Start(configure?.Invoke(defaults) ?? defaults);
    }

    public HeadlessHost Host { get; }
    public Game Game { get; private set; } = null!;
    public string SceneName => Game.Scene.Name;
    public Node Root => Game.Scene.Root;
    public bool AllowsErrors { get; set; }

    /// <summary>While set, a request or a decoding takes exactly one frame of game time, however long it really takes.</summary>
    public bool WaitsForBackground { get; set; } = true;

    /// <summary>The folder that git ignores, found from the test's own place in it.</summary>
    public static string Artifacts { get; } = Path.GetFullPath(Assets.PathOf(".."));

    /// <summary>Quits and starts again on the same data folder, in an empty scene.</summary>
    public void Restart(Func<Settings, Settings>? configure = null)
    {
        var settings = Game.Settings;
        Game.Dispose();
        Start(configure?.Invoke(settings) ?? settings);
    }

    public void Load(string scene)
    {
        Scenes.Load(scene);
        Step(2);
    }

    /// <summary>Puts a node into the open scene and gives it its first frame.</summary>
    public T Show<T>(T node) where T : Node
    {
        Root.Add(node);
        Step();
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (!WaitsForBackground) Thread.Sleep(1);
            else if (!Game.BackgroundWork.Wait(TimeSpan.FromSeconds(60))) throw new PlayException("Background work never ended.");
            Host.Now += TimeSpan.FromSeconds(FrameSeconds);
            Game.RunFrame(FrameSeconds);
            CheckLog();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <param name="seconds">Of game time.</param>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds) throw Failure($"Waited {seconds} s for {what}");
            Step();
        }
    }

    public void WaitForScene(string name, double seconds = 30)
    {
        WaitUntil(() => SceneName == name, seconds, $"the scene \"{name}\"");
        Step();
    }

    /// <summary>Plays on until a task of the game ends, and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        WaitUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>What the window would show now. The caller disposes it.</summary>
    public SKBitmap Picture()
    {
        var bitmap = new SKBitmap((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Game.Scene.Draw(canvas);
        return bitmap;
    }

    /// <summary>Writes <c>artifacts/screens/NAME.png</c>.</summary>
    /// <param name="name">Such as "edition1/logo".</param>
    public string SavePicture(string name)
    {
        var path = Path.Combine(Artifacts, "screens", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var bitmap = Picture();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    /// <summary>The three shapes of window that every screen is looked at in.</summary>
    public static readonly (string Name, Vector2 Size)[] Shapes = [("9x16", new(540, 960)), ("9x20", new(540, 1200)), ("3x4", new(720, 960))];

    /// <summary>Writes what is on screen in each of <see cref="Shapes"/>, as <c>NAME-SHAPE</c>, and goes back to the size it had.</summary>
    public void SavePictures(string name)
    {
        var before = Host.ScreenSize;
        foreach (var (shape, size) in Shapes)
        {
            Host.ScreenSize = size;
            Step();
            SavePicture($"{name}-{shape}");
        }

        Host.ScreenSize = before;
        Step();
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(ownFolder, recursive: true);
        CheckLog();
    }

    void Start(Settings settings)
    {
        Game = new Game(Host, settings, scenes);
        prepare?.Invoke(Game);
    }

    void CheckLog()
    {
        if (AllowsErrors || Host.Errors.IsEmpty) return;
        AllowsErrors = true;
        throw new PlayException("The game logged an error: " + string.Join("\n", Host.Errors));
    }

    PlayException Failure(string message) => new(
        $"{message}, in scene \"{SceneName}\" ({SavePicture("failures/" + Path.GetFileName(ownFolder))}).\n"
        + $"On screen: {string.Join(" | ", VisibleTexts())}");
}
