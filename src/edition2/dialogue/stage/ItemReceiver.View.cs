/*
 * Builds a full-size layer with one centred, shadowed picture of 440 units, inactive and
 * transparent until an item clip's first processed frame activates it.
 */
using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class ItemReceiver : Node
{
    public readonly Image itemImage = new() { Name = "Item picture", Mode = ImageMode.Contain, Size = new(440), Active = false, Alpha = 0 };

    public ItemReceiver()
    {
        (AnchorMin, AnchorMax) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        itemImage.AnchorMin = itemImage.AnchorMax = new(0.5f, 0.5f);
        itemImage.Shadow = new Shadow(new Color(0x000000).WithAlpha(0.35f), 24, 8);
        Add(itemImage);
    }
}
