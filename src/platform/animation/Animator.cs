namespace Veritale.Platform;

/// <summary>
/// A view's named animations, of which one plays at a time. Each is a function that sets its starting look and returns its tween:
/// <c>new Animator { ["Ringing"] = () => phone.Shake(1, new(8)).Looped() }</c>.
/// </summary>
public sealed class Animator
{
    readonly Dictionary<string, Func<Tween?>> animations = [];
    Tween? playing;

    /// <summary>The animation that was started last.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => playing is { IsRunning: true, IsPaused: false };

    /// <summary>The length of one round of the current animation.</summary>
    public float Length => playing?.Duration ?? 0;

    /// <summary>An animation that only sets a look returns null.</summary>
    public Func<Tween?> this[string name] { init => animations[name] = value; }

    public bool Has(string name) => animations.ContainsKey(name);

    /// <summary>Starts an animation from its beginning. An unknown name is logged.</summary>
    public void Play(string name)
    {
        Stop();
        Current = name;
        if (animations.TryGetValue(name, out var start)) playing = start();
        else Log.Error($"No animation is named \"{name}\"");
    }

    /// <summary>Holds an animation at a fraction of its length.</summary>
    public void Sample(string name, float fraction)
    {
        if (name != Current || playing is not { IsRunning: true }) Play(name);
        playing?.Pause().Seek(fraction * Length);
    }

    public void Stop()
    {
        playing?.Kill();
        (playing, Current) = (null, null);
    }
}
