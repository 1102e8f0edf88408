namespace Veritale.Platform;

/// <summary>One running game: its scene, its clocks and its frame. Every static facade reaches it through <see cref="Current"/>.</summary>
public sealed partial class Game : IDisposable
{
    static readonly AsyncLocal<Game?> Ambient = new();

    readonly Dictionary<string, SceneDefinition> definitions;
    readonly OrderedDictionary<Type, object> services = [];
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly Lifetime lifetime;
    SceneDefinition? requestedScene;
    bool needsDrawing = true;
    bool staysAwake;

    public Game(IHost host, Settings settings, IEnumerable<SceneDefinition> scenes)
    {
        Host = host;
        Settings = settings;
        definitions = scenes.ToDictionary(scene => scene.Name);
        Ambient.Value = this;
        lifetime = new Lifetime(this);
        Pointer = new PointerRouter(this);
        Open(new SceneDefinition("", () => []));
    }

    public static Game Current => Ambient.Value ?? throw new InvalidOperationException("No game is running here.");

    internal static Game? CurrentOrNull => Ambient.Value;

    public IHost Host { get; }
    public Settings Settings { get; }
    public Scene Scene { get; private set; } = null!;

    /// <summary>Where a text without blanks may be broken: the offsets at which its words start.</summary>
    public Func<string, IEnumerable<int>>? WordStarts { get; set; }

    public int FramesDrawn { get; private set; }

    internal Scheduler Scheduler { get; } = new();
    internal PointerRouter Pointer { get; }

    /// <summary>Rises with every change that can alter a size; a size cached under an older number is stale.</summary>
    internal int LayoutVersion { get; private set; } = 1;

    /// <summary>How long the host may sleep, in seconds, unless an event comes first.</summary>
    public double IdleSeconds =>
        staysAwake || needsDrawing || Scene.IsBusy || !inbox.IsEmpty ? 0 : Math.Min(Scheduler.SecondsToNextTimer, Scene.HasSteps ? 0.1 : 1);

    /// <summary>The game's one instance of <typeparamref name="T"/>, for state that outlives scenes. Disposed with the game.</summary>
    public T Service<T>() where T : class, new() => Service(() => new T());

    /// <inheritdoc cref="Service{T}()"/>
    public T Service<T>(Func<T> create) where T : class
    {
        if (!services.TryGetValue(typeof(T), out var service)) services[typeof(T)] = service = create();
        return (T)service;
    }

    /// <summary>Puts another implementation in the place of a service, before its first use.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Asks for another frame straight after this one. For motion that is driven by a per-frame step.</summary>
    public void KeepAwake() => staysAwake = true;

    public void Redraw() => needsDrawing = true;

    internal void Relayout() => LayoutVersion++;

    /// <param name="elapsed">Real seconds since the previous frame.</param>
    /// <param name="slept">The part of them that the host slept on purpose, which the long-frame cap does not cut.</param>
    public void RunFrame(double elapsed, double slept = 0)
    {
        Scene.Lifetime.Enter();
        staysAwake = false;
        Scheduler.Advance(Math.Min(elapsed, Math.Max(Clock.LongestFrame, slept)));
        Scene.FitTo(Host.ScreenSize);
        Scene.StartNodes();

        DispatchInput();
        Scheduler.RunDueTimers();
        RunContinuations();
        Scene.RunSteps();
        Scene.RunAnimations();
        Scene.RunLateSteps();
        Scene.StartNodes();

        if (needsDrawing)
        {
            needsDrawing = false;
            FramesDrawn++;
            Guard(() => Host.Present(Scene.Draw));
        }

        Scheduler.RunEndOfFrame();
        RunContinuations();
        if (requestedScene is { } next) Open(next);
        Preferences.SaveIfChanged();
    }

    internal bool HasScene(string name) => definitions.ContainsKey(name);

    internal void RequestScene(string name) => requestedScene = definitions[name];

    void Open(SceneDefinition definition)
    {
        Scene?.Close();
        requestedScene = null;
        Pointer.Forget();
        Scene = new Scene(this, definition);
        if (definition.Name.Length > 0) Log.Info($"Scene: {definition.Name}");
        Scene.Lifetime.Enter();
        Scene.FitTo(Host.ScreenSize);
        Guard(Scene.Build);
        Redraw();
    }

    /// <summary>Runs code at one of the frame's boundaries: an error is logged and the loop goes on.</summary>
    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    public void Dispose()
    {
        if (lifetime.HasEnded) return;
        Scene.Close();
        foreach (var service in services.Values.OfType<IDisposable>().Reverse().ToList()) Guard(service.Dispose);
        Preferences.SaveIfChanged();
        lifetime.End();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Ambient.Value = null;
    }
}
