namespace Veritale.Platform;

/// <summary>What a routine yields to pause itself.</summary>
public sealed class Wait
{
    Wait(Func<Action, Timer> schedule, Func<bool>? isOver = null) => (Schedule, IsOver) = (schedule, isOver);

    public static Wait NextFrame { get; } = Seconds(0);
    public static Wait EndOfFrame { get; } = new(Clock.AtEndOfFrame);

    internal Func<Action, Timer> Schedule { get; }
    internal Func<bool>? IsOver { get; }

    public static Wait Seconds(float seconds) => new(resume => Clock.After(seconds, resume));

    public static Wait Until(Func<bool> condition) => new(NextFrame.Schedule, condition);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Until another routine has ended or stopped.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

/// <summary>Frame-stepped work of one node. Unlike a task, it stops when the node is hidden, pooled or destroyed.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Timer? pending;

    internal Routine(IEnumerable<Wait> steps) => this.steps = steps.GetEnumerator();

    public bool IsRunning { get; private set; } = true;

    /// <summary>Completes once the routine has ended or been stopped, which is tested once a frame.</summary>
    public Task Finished() => Clock.Until(() => !IsRunning);

    public void Stop()
    {
        IsRunning = false;
        pending?.Cancel();
    }

    internal void Step()
    {
        var goesOn = false;
        Game.Guard(() => goesOn = IsRunning && steps.MoveNext());
        if (goesOn && IsRunning) Await(steps.Current);
        else IsRunning = false;
    }

    void Await(Wait wait) => pending = wait.Schedule(() =>
    {
        if (wait.IsOver?.Invoke() ?? true) Step();
        else Await(wait);
    });
}
