using System.Runtime.CompilerServices;

namespace Veritale.Platform;

public enum LoopKind
{
    Restart,
    Yoyo,

    /// <summary>Each round goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the moment it is made, goes on while its target is hidden or pooled, and ends with the scene.
/// Awaiting it waits for its completion, which a tween killed without completing never reaches.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    Action? onComplete;
    Action? onUpdate;
    float delay;
    int loops = 1;
    int round;
    LoopKind loopKind;
    bool hasBegun;
    bool hasFinished;

    private protected Tween(object? target, float duration, Ease ease)
    {
        (Target, Duration, Ease) = (target, Math.Max(0, duration), ease);
        Scenes.Active.Tweens.Add(this);
    }

    /// <summary>What <see cref="Kill(object, bool)"/> knows this tween by.</summary>
    public object? Target { get; private set; }

    /// <summary>The length of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween is killed or completes; already false inside its completion.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; private set; }

    internal bool IsUnscaled { get; private set; }
    internal bool IsNested { get; set; }
    internal int BirthFrame { get; } = Clock.Frame;
    internal float Elapsed { get; private set; }
    internal bool IsEndless => loops == Forever;

    internal float Total => delay + (loops == Forever ? float.PositiveInfinity : Duration * loops);

    private protected Ease Ease { get; private set; }

    public static void Kill(object? target, bool complete = false) => Scenes.Active.Tweens.Kill(target, complete);

    public static void KillAll(bool complete = false) => Scenes.Active.Tweens.KillAll(complete);

    public static bool IsRunningOn(object target) => Scenes.Active.Tweens.IsRunningOn(target);

    public Tween Eased(Ease ease) => With(() => Ease = ease);

    public Tween Delayed(float seconds) => With(() => delay = Math.Max(0, seconds));

    public Tween Looped(int times = Forever, LoopKind kind = LoopKind.Restart) => With(() => (loops, loopKind) = (times, kind));

    public Tween Unscaled() => With(() => IsUnscaled = true);

    public Tween OnUpdate(Action action) => With(() => onUpdate += action);

    /// <summary>Runs exactly once, synchronously, when the tween reaches its end or is killed with completion.</summary>
    public Tween OnComplete(Action action) => With(() => onComplete += action);

    public Tween Pause() => With(() => IsPaused = true);

    public Tween Play() => With(() => IsPaused = false);

    /// <summary>Stops for good. Killing a tween that has ended does nothing.</summary>
    /// <param name="complete">Whether to jump to the end first. An endless tween has none.</param>
    public void Kill(bool complete = false)
    {
        if (IsRunning && complete && loops != Forever) Advance(float.PositiveInfinity);
        IsRunning = false;
    }

    /// <summary>Shows the tween as it is at a time, without ending it: for a paused tween that something else drives.</summary>
    public void Seek(float seconds)
    {
        if (IsRunning) Show(Elapsed = seconds);
    }

    public TaskAwaiter GetAwaiter()
    {
        var done = new TaskCompletionSource();
        if (hasFinished && !IsRunning) done.SetResult();
        else onComplete += () => done.TrySetResult();
        return done.Task.GetAwaiter();
    }

    internal void Advance(float seconds)
    {
        Elapsed += seconds;
        if (!Show(Elapsed) || !IsRunning) return;
        IsRunning = false;
        Finish();
    }

    /// <summary>As a step of a sequence, which may pass over it many times and in both directions.</summary>
    internal void ShowNested(float time)
    {
        if (!IsRunning) return;
        if (!Show(time)) hasFinished = false;
        else if (!hasFinished) Finish();
    }

    /// <summary>Takes the start values; called once, when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <param name="progress">Eased: 0 at the start, 1 at the end, beyond that in later incremental rounds.</param>
    private protected abstract void Render(float progress);

    /// <summary>Called between two rounds that both run forwards from the start.</summary>
    private protected virtual void Rewind() { }

    void Finish()
    {
        hasFinished = true;
        if (onComplete is not null) Game.Guard(onComplete);
    }

    /// <summary>Returns whether <paramref name="time"/> is at or past the end.</summary>
    bool Show(float time)
    {
        if (time < delay)
        {
            if (hasBegun) Render(0);
            return false;
        }

        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        // Frames that add up to the duration must reach it despite rounding.
        var isOver = loops != Forever && time >= Total - 1e-5f;
        var rounds = isOver ? loops : Duration > 0 && float.IsFinite(time) ? (time - delay) / Duration : 0;
        var newRound = isOver ? loops - 1 : (int)rounds;
        if (newRound > round && loopKind == LoopKind.Restart)
        {
            Render(1);
            Rewind();
        }

        round = newRound;
        var part = rounds - round;
        var isBackwards = loopKind == LoopKind.Yoyo && round % 2 == 1;
        Render(Ease.At(isBackwards ? 1 - part : part) + (loopKind == LoopKind.Incremental ? round : 0));
        onUpdate?.Invoke();
        return isOver;
    }

    Tween With(Action change)
    {
        change();
        return this;
    }
}
