namespace Veritale.Platform;

/// <summary>
/// The owner of timers, requests and awaits: a scene, or the game itself. As the synchronisation context it brings
/// every await back to the frame loop, and once it has ended it resumes none, so abandoned work simply stops.
/// </summary>
sealed class Lifetime(Game game) : SynchronizationContext
{
    readonly CancellationTokenSource ending = new();

    public static Lifetime Running => Current as Lifetime ?? Game.Current.Scene.Lifetime;

    public bool HasEnded { get; private set; }

    public CancellationToken Ending => ending.Token;

    public void Enter() => SetSynchronizationContext(this);

    public void Run(Action action)
    {
        if (HasEnded) return;
        var outer = Current;
        Enter();
        Game.Guard(action);
        SetSynchronizationContext(outer);
    }

    public void End()
    {
        HasEnded = true;

        // An await whose context is still the current one would be resumed inline by the cancellation.
        var outer = Current;
        SetSynchronizationContext(null);
        Game.Guard(ending.Cancel);
        SetSynchronizationContext(outer);
    }

    public override void Post(SendOrPostCallback callback, object? state)
    {
        if (!HasEnded) game.Post(this, () => callback(state));
    }
}
