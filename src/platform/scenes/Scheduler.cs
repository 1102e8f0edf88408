/*
 * Keeps timed calls on two clocks, one scaled by Scale and one not, and fires them frame by frame.
 * Advance moves both clocks and fixes how many timers the frame may fire; RunDueTimers then fires
 * those that are due, soonest first, while RunEndOfFrame empties a list of its own. A timer runs
 * its action through the Lifetime that was running when it was constructed, and stops being
 * pending once cancelled or once that lifetime has ended.
 */
namespace Veritale.Platform;

/// <summary>A call that is waiting for its time.</summary>
public sealed class Timer
{
    internal Timer(Action action) => Action = action;

    public bool IsPending => !IsOver && !Owner.HasEnded;

    internal Action Action { get; }
    internal Lifetime Owner { get; } = Lifetime.Running;
    internal bool IsUnscaled { get; init; }
    internal double? Interval { get; init; }
    internal double Due { get; set; }
    internal bool IsOver { get; private set; }

    public void Cancel() => IsOver = true;
}

/// <summary>The two clocks and what waits on them.</summary>
sealed class Scheduler
{
    // Sixty steps of 1/60 must reach a timer of one second despite rounding.
    const double Tolerance = 1e-6;

    readonly List<Timer> timers = [];
    List<Timer> endOfFrame = [];
    int armed;

    public int Frame { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;

    public double SecondsToNextTimer
    {
        get
        {
            var soonest = endOfFrame.Count > 0 ? 0 : double.MaxValue;
            foreach (var timer in timers)
            {
                if (!timer.IsPending) continue;
                var left = Remaining(timer);
                if (left <= Tolerance) return 0;
                // In real seconds: at Scale 0.5, a scaled timer with 1 second left is 2 away. At
                // Scale 0 its clock stands still, so it is passed over.
                if (timer.IsUnscaled || Scale > 0) soonest = Math.Min(soonest, timer.IsUnscaled ? left : left / Scale);
            }

            return soonest;
        }
    }

    public void Advance(double elapsed)
    {
        Frame++;
        UnscaledTime += elapsed;
        Time += elapsed * Scale;
        UnscaledDelta = (float)elapsed;
        Delta = UnscaledDelta * Scale;

        // Whatever is added from here on waits for the next frame, however short its delay.
        timers.RemoveAll(timer => !timer.IsPending);
        armed = timers.Count;
    }

    public Timer Add(double seconds, Timer timer)
    {
        timer.Due = (timer.IsUnscaled ? UnscaledTime : Time) + seconds;
        timers.Add(timer);
        return timer;
    }

    public Timer AddEndOfFrame(Timer timer)
    {
        endOfFrame.Add(timer);
        return timer;
    }

    public void RunDueTimers()
    {
        if (armed == 0) return;
        foreach (var timer in timers.Take(armed).Where(timer => Remaining(timer) <= Tolerance).OrderBy(Remaining).ToList()) Fire(timer);
    }

    public void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        var due = endOfFrame;
        // Calls added by these actions go to the new list and wait for the next run.
        endOfFrame = [];
        due.ForEach(Fire);
    }

    double Remaining(Timer timer) => timer.Due - (timer.IsUnscaled ? UnscaledTime : Time);

    static void Fire(Timer timer)
    {
        // An earlier action of the same batch may have cancelled this timer.
        if (!timer.IsPending) return;
        // Counting from the old due time keeps lateness from adding up.
        if (timer.Interval is { } interval) timer.Due += interval;
        else timer.Cancel();
        timer.Owner.Run(timer.Action);
    }
}
