using Veritale.Platform;

namespace DialogueTimeline;

/// <summary>
/// A named animation of the stage that a track scrubs or starts: it shows a pose for a fraction of its length, or runs by itself.
/// Its node sits under a parent that is shown with it.
/// </summary>
public sealed class ClipAnimation(string name, float length, Node node, Action<float> pose)
{
    Tween? running;

    /// <summary>The name of its one clip, which the tracks' clips ask for.</summary>
    public string Name { get; } = name;

    public float Length { get; } = length;

    public Node Node { get; } = node;

    public bool IsPlaying => running is { IsRunning: true };

    public void Show()
    {
        Node.Parent?.Active = true;
        Node.Active = true;
    }

    public void Hide()
    {
        Node.Active = false;
        Node.Parent?.Active = false;
    }

    /// <summary>Applies the look at <paramref name="normalizedTime"/> (0 the start, 1 the end) and holds it.</summary>
    public void Sample(float normalizedTime)
    {
        Stop();
        pose(Math.Clamp(normalizedTime, 0, 1));
    }

    /// <summary>Runs round and round by itself until stopped.</summary>
    public void Play()
    {
        Stop();
        running = Tween.Progress(Node, Length, pose).Eased(Ease.Linear).Looped();
    }

    public void Stop()
    {
        running?.Kill();
        running = null;
    }
}
