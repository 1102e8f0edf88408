namespace Veritale.Platform;

/// <summary>The tweens of one scene.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    /// <summary>
    /// Whether a tween needs the next frame soon. One that loops for ever on a node that is not shown changes nothing on screen
    /// and has no completion to wait for, so it lets the host sleep; it goes on with the time that has passed once it wakes.
    /// </summary>
    public bool IsBusy => Playing.Any(tween =>
        !tween.IsPaused && (tween.IsUnscaled || Clock.Scale > 0) && !(tween.IsEndless && tween.Target is Node { IsActiveInScene: false }));

    IEnumerable<Tween> Playing => tweens.Where(tween => tween is { IsRunning: true, IsNested: false });

    public void Add(Tween tween) => tweens.Add(tween);

    public bool IsRunningOn(object target) => Playing.Any(tween => tween.Target == target);

    public void Kill(object? target, bool complete)
    {
        foreach (var tween in Playing.Where(tween => target is not null && tween.Target == target).ToList()) tween.Kill(complete);
    }

    public void KillAll(bool complete)
    {
        foreach (var tween in Playing.ToList()) tween.Kill(complete);
    }

    public void Advance(Scheduler clock)
    {
        // Tweens made by a completion wait for the next frame, so a chain of instant ones cannot hang this one.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween is not { IsRunning: true, IsNested: false, IsPaused: false }) continue;
            try
            {
                tween.Advance(tween.BirthFrame == clock.Frame ? 0 : tween.IsUnscaled ? clock.UnscaledDelta : clock.Delta);
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Error(error);
            }
        }

        tweens.RemoveAll(tween => !tween.IsRunning || tween.IsNested);
    }
}
