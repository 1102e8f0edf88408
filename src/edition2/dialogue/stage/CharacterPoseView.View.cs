/*
 * Builds the pose's node, a 520 by 820 box standing on its parent's bottom centre, with the one
 * image whose sprite the flip-book swaps.
 */
using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class CharacterPoseView : Node
{
    public readonly Image image = new() { Name = "Pose", AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), Size = Vector2.Zero };

    public CharacterPoseView()
    {
        AnchorMin = AnchorMax = new(0.5f, 0);
        Pivot = new(0.5f, 0);
        Size = new(520, 820);
        Add(image);
    }
}
