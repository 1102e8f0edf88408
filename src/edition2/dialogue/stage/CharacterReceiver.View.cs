/*
 * Builds a character's nodes and its named animations. The root stretches over its parent and
 * holds the pose view; rectTransform and mainImage are other names for that view and its image.
 * Stage moves shift the view while animations shift, scale and fade the image inside it, so
 * neither overwrites the other.
 */
using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class CharacterReceiver : Node
{
    public readonly CharacterPoseView characterPoseView = new();
    public readonly Animator animator;
    public readonly EmojiContent emojiContent;
    public Color dropColor = new(0x8C8C9A);

    readonly Node rectTransform;
    readonly Image mainImage;

    public CharacterReceiver()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        rectTransform = characterPoseView;
        mainImage = characterPoseView.image;
        // Parks the pose far below the stage until a move places it. X stays 0, and IsInScene
        // tests only X, so a parked pose counts as on stage.
        rectTransform.Position = new(0, -2000);
        emojiContent = new EmojiContent(characterPoseView);
        Add(characterPoseView);

        var body = characterPoseView.image;
        animator = new Animator
        {
            ["Idle"] = () => Reset(body),
            ["Happy"] = () => Reset(body) ?? body.PunchPosition(new(0, 40), 0.5f, vibrato: 2),
            ["HitLeft"] = () => Reset(body) ?? body.PunchPosition(new(-60, 0), 0.4f, vibrato: 3),
            ["HitRight"] = () => Reset(body) ?? body.PunchPosition(new(60, 0), 0.4f, vibrato: 3),
            ["Shake"] = () => Reset(body) ?? body.Shake(0.5f, new(24, 0), vibrato: 14),
            ["Shock"] = () => Reset(body) ?? body.PunchScale(new(0.08f, 0.12f), 0.35f, vibrato: 2),
            ["Hey"] = () => Reset(body) ?? body.PunchPosition(new(0, 28), 0.35f, vibrato: 1),
            ["FadeIn"] = () => Reset(body, alpha: 0) ?? body.FadeTo(1, 0.4f),
            ["FadeOut"] = () => Reset(body) ?? body.FadeTo(0, 0.4f),
        };
    }

    // Each animation starts from the pose's resting look, so that one cut short leaves nothing behind.
    static Tween? Reset(Node body, float alpha = 1)
    {
        // Must come first, since a tween still running would write over the values set next.
        Tween.Kill(body);
        (body.Position, body.Scale, body.Alpha) = (Vector2.Zero, Vector2.One, alpha);
        // Null on purpose: in "Reset(body) ?? tween" the right side then runs after the reset, and
        // Idle ends up with no tween.
        return null;
    }
}
