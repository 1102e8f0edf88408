using Veritale.Platform;

namespace DialogueTimeline;

public sealed class TransitionTrack;

public sealed class TransitionAsset : IClipRecord
{
    public string transitionName = "";
    public bool useWeight;

    public ClipBehaviour CreateBehaviour() => new TransitionBehaviour { transitionName = transitionName, useWeight = useWeight };
}

/// <summary>Scrubs a full-screen transition along the clip, by the clip's weight or by its share of the clip.</summary>
public sealed class TransitionBehaviour : ClipBehaviour
{
    public string transitionName = "";
    public bool useWeight;
    ClipAnimation? _previousAnimation;

    public override void ProcessFrame(ClipFrame frame)
    {
        if (frame.Binding is not TransitionReceiver receiver) return;
        var animation = receiver.transitionAnimations.LastOrDefault(candidate => candidate.Name == transitionName);
        if (animation is null)
        {
            StageLog.NoAnimation(transitionName);
            return;
        }

        animation.Show();
        animation.Sample(useWeight ? frame.Weight : frame.Duration > 0 ? (float)(frame.LocalTime / frame.Duration) : 1);
        _previousAnimation = animation;
    }

    public override void OnPause(ClipFrame frame)
    {
        if (_previousAnimation is null) return;
        _previousAnimation.Sample(1);
        _previousAnimation.Hide();
    }
}

public sealed class TransitionOverlayTrack;

public sealed class TransitionOverlayAsset : IClipRecord
{
    public string transitionName = "";

    public ClipBehaviour CreateBehaviour() => new TransitionOverlayBehaviour { transitionName = transitionName };
}

/// <summary>Starts a named overlay that runs by itself over everything until a clip with no name takes the panel away.</summary>
public sealed class TransitionOverlayBehaviour : ClipBehaviour
{
    public string transitionName = "";
    ClipAnimation? _playAnimation;

    public override void ProcessFrame(ClipFrame frame)
    {
        if (frame.Binding is not TransitionOverlayReceiver receiver) return;
        if (transitionName.Length == 0)
        {
            receiver.panel.Active = false;
            return;
        }

        foreach (var overlay in receiver.transitionOverlayData)
        {
            if (overlay.transitionName == transitionName)
            {
                if (_playAnimation is not null && _playAnimation != overlay.animation) _playAnimation.Node.Active = false;
                _playAnimation = overlay.animation;
            }
            else overlay.animation.Node.Active = false;
        }

        receiver.panel.Active = true;
        if (_playAnimation is null) return;
        _playAnimation.Node.Active = true;
        if (!_playAnimation.IsPlaying) _playAnimation.Play();
    }

    public override void OnPause(ClipFrame frame) => _playAnimation?.Play();
}

/// <summary>One overlay of the stage, by the name its clips ask for.</summary>
public sealed record TransitionOverlayData(string transitionName, ClipAnimation animation);

static class StageLog
{
    /// <summary>A name the stage has no animation for shows nothing; the author hears of it once per name.</summary>
    public static void NoAnimation(string name)
    {
        if (Missing.Add(name)) Log.Warning($"Can't Find Animation Name \"{name}\"");
    }

    static readonly HashSet<string> Missing = [];
}
