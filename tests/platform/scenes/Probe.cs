namespace Veritale.Tests.Platform;

/// <summary>A node that writes each step of its life into a shared journal, as "name step".</summary>
sealed class Probe : Node, IUpdatable
{
    readonly List<string> journal;
    readonly bool startsLast;
    bool hasStepped;

    public Probe(List<string> journal, string name, bool startsLast = false) => (this.journal, Name, this.startsLast) = (journal, name, startsLast);

    public int Frames { get; private set; }

    /// <summary>Set by whoever takes the probe from the pool, as a screen's set-up would.</summary>
    public string? Shown { get; private set; }

    /// <summary>Runs in every frame, for code that a screen would run in its step.</summary>
    public Action? Step { get; set; }

    protected override bool StartsLast => startsLast;

    public void Setup(string shown)
    {
        Shown = shown;
        Note("setup");
    }

    public void Update()
    {
        Frames++;
        if (!hasStepped) Note("frame");
        hasStepped = true;
        Step?.Invoke();
    }

    protected override void OnCreate() => Note("created");

    protected override void OnEnable() => Note("enabled");

    protected override void OnStart() => Note("started");

    protected override void OnDisable() => Note("disabled");

    protected override void OnDestroy() => Note("destroyed");

    void Note(string step) => journal.Add($"{Name} {step}");
}
