/*
 * Turns a character's clips into movement and notifications. Binding the track names the receiver
 * and hands it to the clips' assets, and each asset then creates a behaviour with its settings.
 * While a clip runs, the behaviour writes the receiver's position directly every frame. Pose,
 * animation and end of move go out as notifications instead, which CharacterReceiver.OnNotify
 * handles.
 */
using System.Numerics;
using Veritale.Platform;
using VeritaleV2.Scripts.Narrative.Components;

namespace DialogueTimeline;

/// <summary>One character on the stage: the receiver it is bound to learns the character's pk and name before any clip plays.</summary>
public sealed class CharacterTrack : ITrackRecord
{
    public string characterName = "";
    public string characterPk = "";

    public void OnBound(Track track, object? binding)
    {
        // With any other binding, the assets keep the binding they had and no name or pk is passed
        // on.
        if (binding is not CharacterReceiver receiver) return;
        receiver.SetPk(characterPk);
        receiver.SetName(characterName);
        foreach (var clip in track.Clips)
            if (clip.Record is CharacterAsset asset) asset.binding = receiver;
    }
}

/// <summary>A stretch of a character's time on stage: where it moves, its pose, and the animation and emoji it starts with.</summary>
public sealed class CharacterAsset : IClipRecord
{
    public CharacterPosition from;
    public CharacterPosition to;
    public CharacterPose pose = CharacterPose.Empty;
    public bool reletivePosition;
    public CharacterAnimation characterAnimation;
    public CharacterEmoji characterEmoji;
    public CharacterPositionConfig characterPosition = new();

    /// <summary>Set when the track is bound; the skip of the dialogue box reads it to place the character.</summary>
    public CharacterReceiver? binding;

    public ClipBehaviour CreateBehaviour()
    {
        // Looked up for each behaviour, replacing the field's value, so positions set on the asset
        // beforehand have no effect.
        characterPosition = StageResources.CharacterPosition();
        return new CharacterBehaviour
        {
            from = from, to = to, reletivePosition = reletivePosition, characterPosition = characterPosition,
            pose = pose, characterAnimation = characterAnimation, characterEmoji = characterEmoji, binding = binding,
        };
    }
}

public sealed class CharacterBehaviour : ClipBehaviour
{
    public CharacterPosition from;
    public CharacterPosition to;
    public CharacterPose pose;
    /// <summary>
    /// When true, the move starts from where the receiver stands and the "from" slot plays no part
    /// in it.
    /// </summary>
    public bool reletivePosition;
    public CharacterAnimation characterAnimation;
    public CharacterEmoji characterEmoji;
    public CharacterPositionConfig characterPosition = new();
    public CharacterReceiver? binding;

    Vector3 _lastPosition;

    // 0 means no frame has been seen since the graph started or the clip last stopped.
    double _previousTime;
    CharacterPose _previousPose = CharacterPose.Empty;

    public override void OnGraphStart() => _previousTime = 0;

    public override void OnPlay(ClipFrame frame)
    {
        // An Empty pose means keep the current one. A second play without a pause between them
        // does not push the same pose again.
        if (_previousPose != pose && pose != CharacterPose.Empty)
        {
            Push(new CharacterChangePoseNotification(_previousPose, pose, to));
            _previousPose = pose;
        }

        // Pushed on every play, after any pose change, even when the pose stays the same.
        Push(new CharacterAnimationNotification(characterAnimation, characterEmoji, to));
    }

    public override void ProcessFrame(ClipFrame frame)
    {
        var receiver = frame.Binding as CharacterReceiver;
        var fromPoint = characterPosition.GetPosition(from);
        var toPoint = characterPosition.GetPosition(to);
        // Captures the start of a relative move before this frame shifts the receiver. A first
        // frame at LocalTime 0 leaves _previousTime at 0, so the next frame captures again.
        if (_previousTime == 0 && receiver is not null) _lastPosition = new Vector3(receiver.AnchoredPosition, 0);
        _previousTime = frame.LocalTime;

        var start = reletivePosition ? _lastPosition : fromPoint;
        // A clip without length counts as finished, which avoids dividing by zero and puts the
        // character at its end point.
        var share = frame.Duration > 0 ? (float)Math.Clamp(frame.LocalTime / frame.Duration, 0, 1) : 1;
        // For example, from X -300 to 300, at 0.5 s of a 2 s clip, share is 0.25 and X is -150.
        var point = start + (toPoint - start) * share;
        if (receiver is null) return;
        receiver.AnchoredPosition = new Vector2(point.X, point.Y);
        // Set to the destination from the first frame, so a speaker still on the move gets the
        // arrow of the slot it is heading for.
        receiver.characterPosition = to;
    }

    public override void OnPause(ClipFrame frame)
    {
        // Lets the next play capture a fresh starting position.
        _previousTime = 0;
        Push(new CharacterMoveFinishNotification(from, to, characterPosition));
        // Makes a replay of this clip push its pose again, since another clip may have changed it
        // meanwhile.
        _previousPose = CharacterPose.Empty;
    }
}

public sealed record CharacterChangePoseNotification(CharacterPose fromPose, CharacterPose toPose, CharacterPosition toPosition) : INotification;

public sealed record CharacterAnimationNotification(CharacterAnimation animation, CharacterEmoji emoji, CharacterPosition toPosition) : INotification;

public sealed record CharacterMoveFinishNotification(CharacterPosition from, CharacterPosition to, CharacterPositionConfig characterPosition) : INotification;
