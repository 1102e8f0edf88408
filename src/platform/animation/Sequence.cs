namespace Veritale.Platform;

/// <summary>Tweens, pauses and calls on one time line. A tween put into it can then be killed only by itself or with the sequence.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0, Ease.Linear)
{
    readonly List<(float Start, Tween Step)> steps = [];
    float lastStart;
    float shownTime;

    public Sequence Append(Tween step) => Insert(lastStart = Duration, step);

    /// <summary>Starts together with what was appended last.</summary>
    public Sequence Join(Tween step) => Insert(lastStart, step);

    public Sequence Insert(float at, Tween step)
    {
        step.IsNested = true;
        steps.Insert(steps.FindLastIndex(other => other.Start <= at) + 1, (at, step));
        Duration = Math.Max(Duration, at + (float.IsFinite(step.Total) ? step.Total : step.Duration));
        return this;
    }

    public Sequence Interval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Progress(null, 0, _ => { }).OnComplete(action));

    private protected override void Render(float progress)
    {
        var (before, time) = (shownTime, progress >= 1 ? float.PositiveInfinity : progress * Duration);
        shownTime = time;
        if (time < before) ShowBackwards(before, time);
        else
        {
            // A call may kill this sequence, or complete it and so move it on.
            for (var i = 0; i < steps.Count && IsRunning && shownTime == time; i++)
            {
                var (start, step) = steps[i];
                if (start <= time && start + step.Total >= before) step.ShowNested(time - start);
            }
        }
    }

    private protected override void Rewind()
    {
        ShowBackwards(shownTime, -1);
        shownTime = 0;
    }

    void ShowBackwards(float before, float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var (start, step) = steps[i];
            if (start <= before && start + step.Total >= time) step.ShowNested(time - start);
        }
    }
}
