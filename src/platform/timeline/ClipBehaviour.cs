namespace Veritale.Platform;

/// <summary>
/// What a clip does while its timeline plays. The director tells it when the graph starts, when the playhead enters the clip
/// while playing (or playback resumes inside it), when it stops being played (left, paused or stopped), and every frame inside it.
/// </summary>
public abstract class ClipBehaviour
{
    Director? director;
    Clip? clip;

    protected Director Director => director ?? throw new InvalidOperationException("The behaviour is not part of a played timeline.");

    protected Clip Clip => clip ?? throw new InvalidOperationException("The behaviour is not part of a played timeline.");

    public virtual void OnGraphStart() { }

    public virtual void OnPlay(ClipFrame frame) { }

    /// <summary>When the director itself pauses, <see cref="Director.IsPlaying"/> is already false here.</summary>
    public virtual void OnPause(ClipFrame frame) { }

    public virtual void ProcessFrame(ClipFrame frame) { }

    /// <summary>Queues a notification for the track's bound object; it arrives after the behaviours of this evaluation were told.</summary>
    protected void Push(INotification notification) => Director.Push(Clip, notification);

    internal void Attach(Director director, Clip clip) => (this.director, this.clip) = (director, clip);
}

/// <summary>Where a clip stands in one evaluation.</summary>
/// <param name="SequenceTime">The playhead.</param>
/// <param name="LocalTime">Seconds since the clip's start.</param>
/// <param name="DeltaTime">The step of this evaluation, root speed included.</param>
/// <param name="Binding">The object the clip's track drives, if any.</param>
public readonly record struct ClipFrame(double SequenceTime, double LocalTime, double Duration, float Weight, double DeltaTime, object? Binding);
