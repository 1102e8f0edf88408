namespace Veritale.Platform;

/// <summary>
/// The owner of timers, requests and awaits: a scene, or the game itself. Through its turns it brings every await back
/// to the frame loop, and once it has ended it resumes none, so abandoned work simply stops.
/// </summary>
sealed class Lifetime(Game game)
{
    readonly CancellationTokenSource ending = new();

    public static Lifetime Running => SynchronizationContext.Current is Turn turn ? turn.Owner : Game.Current.Scene.Lifetime;

    public bool HasEnded { get; private set; }

    public CancellationToken Ending => ending.Token;

    /// <summary>Starts a new turn of this lifetime on the game thread.</summary>
    public void Enter() => SynchronizationContext.SetSynchronizationContext(new Turn(this));

    /// <summary>Runs <paramref name="action"/> as a turn of its own; an error in it is logged.</summary>
    public void Run(Action action)
    {
        if (HasEnded) return;
        var outer = SynchronizationContext.Current;
        Enter();
        Game.Guard(action);
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    public void End()
    {
        HasEnded = true;

        // An await whose turn is still the current one would be resumed inline by the cancellation.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        Game.Guard(ending.Cancel);
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    public void Post(SendOrPostCallback callback, object? state)
    {
        if (!HasEnded) game.Post(this, () => callback(state));
    }

    /// <summary>
    /// One callback of the frame loop: a step, a tap, a timer or a resumed await. A task that such a callback completes
    /// resumes inline only if it began waiting in the same turn; any other waits for the loop, and never runs in the middle
    /// of someone else's code.
    /// </summary>
    sealed class Turn(Lifetime owner) : SynchronizationContext
    {
        public Lifetime Owner => owner;

        public override void Post(SendOrPostCallback callback, object? state) => owner.Post(callback, state);

        public override SynchronizationContext CreateCopy() => this;
    }
}
