using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

/// <summary>The layers the effects shake, and the effect animations by name: the three shakes and a white flash.</summary>
public sealed class EffectReceiver : Node
{
    public Node bgGroup;
    public float bgStrength = 18;
    public int bgVibrato = 14;
    public float bgRandomness = 90;
    public Node characterGroup;
    public float characterStrength = 26;
    public int characterVibrato = 18;
    public float characterRandomness = 90;
    public readonly IReadOnlyList<ClipAnimation> effectAnimations;

    public EffectReceiver(Node background, Node characters)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        TakesTaps = false;
        (bgGroup, characterGroup) = (background, characters);
        var flash = new Box { Name = "Flash", Color = new Color(0xFFFFFF), AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Alpha = 0 };
        effectAnimations =
        [
            Marker(EffectBehaviour.SP_EFFECT_SHAKE_ALL),
            Marker(EffectBehaviour.SP_EFFECT_SHAKE_BG),
            Marker(EffectBehaviour.SP_EFFECT_SHAKE_CHARACTER),
            Holding(new ClipAnimation("Flash", 1, flash, t => flash.Alpha = t < 0.15f ? t / 0.15f : 1 - t)),
        ];
    }

    // The shakes draw nothing of their own; their animation only has to exist for the layers to move.
    ClipAnimation Marker(string name) => Holding(new ClipAnimation(name, 1, new Node { Name = name }, _ => { }));

    ClipAnimation Holding(ClipAnimation animation)
    {
        var holder = new Node { Name = animation.Name + " holder", AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Active = false };
        animation.Node.Active = false;
        holder.Add(animation.Node);
        Add(holder);
        return animation;
    }
}
