/*
 * Applies to one character the notifications its track's clips push. A finished move sets the
 * position at once, an animation restarts the animator and the emoji, and a pose change looks the
 * character up by pk and awaits its pictures through StageServices.Handle. The pk must therefore
 * be set before a pose notification arrives. All three handlers also record the slot in
 * characterPosition, which decides the arrow a speaker gets.
 */
using System.Numerics;
using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;

namespace DialogueTimeline;

/// <summary>One character's place on the stage: it moves, changes pose, plays its animations and pops its emoji as its track says.</summary>
public sealed partial class CharacterReceiver : INotificationReceiver
{
    /// <summary>
    /// Indexed by the number of a CharacterAnimation, so the order must follow that enum's values
    /// from Idle to FadeOut, and each name must be a key of the animator.
    /// </summary>
    static readonly string[] AnimationStates = ["Idle", "Happy", "HitLeft", "HitRight", "Shake", "Shock", "Hey", "FadeIn", "FadeOut"];

    string _characterPk = "";
    string _characterName = "";
    IVeritaleManager? _manager;

    public CharacterPosition characterPosition;
    public List<string>? path;
    public string? config;
    public bool loop;
    /// <summary>
    /// The pose last loaded, used to skip a repeated request; Empty when none counts as loaded.
    /// </summary>
    public CharacterPose currentPose = CharacterPose.Empty;

    public string CharacterPk => _characterPk;

    public string CharacterName => _characterName;

    public void SetPk(string pk) => _characterPk = pk;

    public void SetName(string name) => _characterName = name;

    /// <summary>Where the character stands: the anchored position of its rectangle.</summary>
    public Vector2 AnchoredPosition { get => rectTransform.Position; set => rectTransform.Position = value; }

    public void Normal() => mainImage.Color = Color.White;

    public void Drop() => mainImage.Color = dropColor;

    public void ResetAllTriggers() => animator.Stop();

    public void OnNotify(Clip origin, INotification notification)
    {
        switch (notification)
        {
            case CharacterMoveFinishNotification finish:
                // Sets the end point outright, because the last processed frame may fall short of
                // the clip's end. Only "to" matters here; "from" is not read.
                var point = finish.characterPosition.GetPosition(finish.to);
                AnchoredPosition = new Vector2(point.X, point.Y);
                characterPosition = finish.to;
                break;
            case CharacterAnimationNotification animation:
                PlayAnimation(animation);
                break;
            case CharacterChangePoseNotification pose:
                StageServices.Handle(() => ChangePose(pose));
                break;
        }
    }

    void PlayAnimation(CharacterAnimationNotification notification)
    {
        ResetAllTriggers();
        emojiContent.PlayEmoji(notification.emoji);
        // Keeps the array index below in range. By now the old animation is stopped and the emoji
        // has changed; a bad number leaves characterPosition as it was.
        if (notification.animation is < CharacterAnimation.Idle or > CharacterAnimation.FadeOut)
        {
            Log.Error($"A character has no animation {(int)notification.animation}");
            return;
        }

        animator.Play(AnimationStates[(int)notification.animation]);
        characterPosition = notification.toPosition;
    }

    async Task ChangePose(CharacterChangePoseNotification notification)
    {
        _manager ??= StageServices.Manager;
        // Without a manager or a record for the pk, the pose, its settings and the slot all stay
        // unchanged.
        if (_manager?.GetDB().Get<Character>("Character", _characterPk) is not { } record) return;

        var pose = PoseTable.Of(record, notification.toPose);
        (path, config, loop) = (pose.Pictures?.ToList(), pose.KeyFrame, pose.Loop);
        characterPosition = notification.toPosition;
        var inScene = notification.toPosition is not (CharacterPosition.OuterLeft or CharacterPosition.OuterRight);
        // Forgetting the pose here gets an outer slot past the next check even when the same pose
        // is asked for again, so SetPath runs with inScene false.
        if (!inScene) currentPose = CharacterPose.Empty;
        if (currentPose == notification.toPose) return;

        await characterPoseView.SetPath(path, config, loop, inScene);
        // Recorded only after the load, so a SetPath that throws leaves the old value and the same
        // pose can be requested again.
        currentPose = notification.toPose;
    }
}
