namespace Veritale.Platform;

/// <summary>Game time, in seconds and constant within a frame. What waits here ends with its scene, unresumed.</summary>
public static class Clock
{
    /// <summary>A frame that took longer counts as this long.</summary>
    public const double LongestFrame = 0.1;

    static Scheduler Scheduler => Game.Current.Scheduler;

    public static int Frame => Scheduler.Frame;
    public static float Time => (float)Scheduler.Time;
    public static float UnscaledTime => (float)Scheduler.UnscaledTime;
    public static float Delta => Scheduler.Delta;
    public static float UnscaledDelta => Scheduler.UnscaledDelta;
    public static float SinceSceneLoad => (float)(Scheduler.Time - Game.Current.Scene.OpenedAt);

    /// <summary>The local wall clock.</summary>
    public static DateTime Now => Game.Current.Host.Now;

    /// <summary>How fast scaled time runs. It survives scene loads.</summary>
    public static float Scale
    {
        get => Scheduler.Scale;
        set => Scheduler.Scale = Math.Max(0, value);
    }

    /// <summary>Calls <paramref name="action"/> on a later frame; with 0 seconds on the next one, also at time scale 0.</summary>
    public static Timer After(float seconds, Action action, bool unscaled = false) =>
        Scheduler.Add(seconds, new Timer(action) { IsUnscaled = unscaled });

    public static Timer Every(float interval, Action action, float? firstAfter = null) =>
        Scheduler.Add(firstAfter ?? interval, new Timer(action) { Interval = interval });

    /// <summary>Calls <paramref name="action"/> once this frame has been drawn.</summary>
    public static Timer AtEndOfFrame(Action action) => Scheduler.AddEndOfFrame(new Timer(action));

    public static Task Delay(float seconds, CancellationToken cancel = default) => Await(done => After(seconds, done), cancel);

    public static Task DelayUnscaled(float seconds, CancellationToken cancel = default) =>
        Await(done => After(seconds, done, unscaled: true), cancel);

    public static Task NextFrame(CancellationToken cancel = default) => Delay(0, cancel);

    public static Task EndOfFrame() => Await(AtEndOfFrame, default);

    /// <summary>Tests <paramref name="condition"/> now and then once a frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancel = default)
    {
        while (!condition()) await NextFrame(cancel);
    }

    static Task Await(Func<Action, Timer> schedule, CancellationToken cancel)
    {
        if (cancel.IsCancellationRequested) return Task.FromCanceled(cancel);
        var done = new TaskCompletionSource();
        CancellationTokenRegistration watch = default;
        var timer = schedule(() =>
        {
            watch.Dispose();
            done.TrySetResult();
        });

        // Posted, so that the waiting method never resumes in the middle of the code that cancels it.
        watch = cancel.Register(() =>
        {
            timer.Cancel();
            timer.Owner.Post(_ => done.TrySetCanceled(cancel), null);
        });
        return done.Task;
    }
}
