/*
 * Translates a pose into the record fields that hold its artwork, so that code showing a character
 * need not know the record's layout. The lookup is one pure switch: it keeps no state, loads
 * nothing and passes on the record's own values, null included. A pose and its looping form are
 * separate arms with separate pictures and keyframes, so neither falls back on the other.
 */
using VeritaleV2.Scripts.Narrative.Components;

namespace DialogueTimeline;

/// <summary>Which pictures and keyframes of a character record a pose plays, and whether it loops.</summary>
public static class PoseTable
{
    /// <summary>
    /// Either of the first two may be null, because the record's fields are passed on unchecked and
    /// an unlisted pose gives null for both. Equality compares Pictures by array reference, so two
    /// arrays with equal paths still make two different values.
    /// </summary>
    public readonly record struct PoseData(string[]? Pictures, string? KeyFrame, bool Loop);

    /// <summary>
    /// Each arm must keep three things in step: the pictures, the keyframe of the same name, and a
    /// flag that is true just for the poses ending in Loop. For example, AngryLoop gives
    /// record.AngryLoop, record.AngryLoopKeyFrame and true. The Surprise poses read fields spelled
    /// Surprised. A pose without an arm does not throw but yields (null, null, false), so a new
    /// enum member needs its arm here to show anything.
    /// </summary>
    public static PoseData Of(Character record, CharacterPose pose) => pose switch
    {
        CharacterPose.Idle => new(record.Idle, record.IdleKeyFrame, false),
        CharacterPose.IdleLoop => new(record.IdleLoop, record.IdleLoopKeyFrame, true),
        CharacterPose.Idle2 => new(record.Idle2, record.Idle2KeyFrame, false),
        CharacterPose.Idle2Loop => new(record.Idle2Loop, record.Idle2LoopKeyFrame, true),
        CharacterPose.Angry => new(record.Angry, record.AngryKeyFrame, false),
        CharacterPose.AngryLoop => new(record.AngryLoop, record.AngryLoopKeyFrame, true),
        CharacterPose.Angry2 => new(record.Angry2, record.Angry2KeyFrame, false),
        CharacterPose.Angry2Loop => new(record.Angry2Loop, record.Angry2LoopKeyFrame, true),
        CharacterPose.Happy => new(record.Happy, record.HappyKeyFrame, false),
        CharacterPose.HappyLoop => new(record.HappyLoop, record.HappyLoopKeyFrame, true),
        CharacterPose.Happy2 => new(record.Happy2, record.Happy2KeyFrame, false),
        CharacterPose.Happy2Loop => new(record.Happy2Loop, record.Happy2LoopKeyFrame, true),
        CharacterPose.Hit => new(record.Hit, record.HitKeyFrame, false),
        CharacterPose.HitLoop => new(record.HitLoop, record.HitLoopKeyFrame, true),
        CharacterPose.Hit2 => new(record.Hit2, record.Hit2KeyFrame, false),
        CharacterPose.Hit2Loop => new(record.Hit2Loop, record.Hit2LoopKeyFrame, true),
        CharacterPose.Thinking => new(record.Thinking, record.ThinkingKeyFrame, false),
        CharacterPose.ThinkingLoop => new(record.ThinkingLoop, record.ThinkingLoopKeyFrame, true),
        CharacterPose.Thinking2 => new(record.Thinking2, record.Thinking2KeyFrame, false),
        CharacterPose.Thinking2Loop => new(record.Thinking2Loop, record.Thinking2LoopKeyFrame, true),
        CharacterPose.Sad => new(record.Sad, record.SadKeyFrame, false),
        CharacterPose.Sad2 => new(record.Sad2, record.Sad2KeyFrame, false),
        CharacterPose.SadLoop => new(record.SadLoop, record.SadLoopKeyFrame, true),
        CharacterPose.Sad2Loop => new(record.Sad2Loop, record.Sad2LoopKeyFrame, true),
        CharacterPose.Serious => new(record.Serious, record.SeriousKeyFrame, false),
        CharacterPose.SeriousLoop => new(record.SeriousLoop, record.SeriousLoopKeyFrame, true),
        CharacterPose.Serious2 => new(record.Serious2, record.Serious2KeyFrame, false),
        CharacterPose.Serious2Loop => new(record.Serious2Loop, record.Serious2LoopKeyFrame, true),
        CharacterPose.Surprise => new(record.Surprised, record.SurprisedKeyFrame, false),
        CharacterPose.SurpriseLoop => new(record.SurprisedLoop, record.SurprisedLoopKeyFrame, true),
        CharacterPose.Surprise2 => new(record.Surprised2, record.Surprised2KeyFrame, false),
        CharacterPose.Surprise2Loop => new(record.Surprised2Loop, record.Surprised2LoopKeyFrame, true),
        CharacterPose.Sp => new(record.Sp, record.SpKeyFrame, false),
        CharacterPose.SpLoop => new(record.SpLoop, record.SpLoopKeyFrame, true),
        CharacterPose.Sp2 => new(record.Sp2, record.Sp2KeyFrame, false),
        CharacterPose.Sp2Loop => new(record.Sp2Loop, record.Sp2LoopKeyFrame, true),
        _ => new(null, null, false),
    };
}
