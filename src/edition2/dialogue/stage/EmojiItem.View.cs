using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class EmojiItem : Node
{
    const float PopSeconds = 0.25f, HoldSeconds = 1.2f, FadeSeconds = 0.3f;

    readonly Image picture = new() { Name = "Emoji picture" };

    public EmojiItem()
    {
        // Over the right side of the head, which stands about 640 units above the pose's foot.
        AnchorMin = AnchorMax = new(0.5f, 0);
        Position = new(150, 700);
        Size = new(130);
        picture.AnchorMin = System.Numerics.Vector2.Zero;
        picture.AnchorMax = System.Numerics.Vector2.One;
        Add(picture);
    }
}
