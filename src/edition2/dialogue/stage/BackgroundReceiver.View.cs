/*
 * Stretches this node and its one picture over the whole parent, so the sprite that Change sets
 * fills the stage.
 */
using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class BackgroundReceiver : Node
{
    public readonly Image backgroundImage = new() { Name = "Background picture", Mode = ImageMode.Cover };

    public BackgroundReceiver()
    {
        AnchorMin = backgroundImage.AnchorMin = Vector2.Zero;
        AnchorMax = backgroundImage.AnchorMax = Vector2.One;
        Add(backgroundImage);
    }
}
