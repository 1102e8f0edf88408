/*
 * Lays out six captions in the left, centre and right of the stage's top, each a main line over a
 * smaller one. They sit in one group whose alpha fades them together. LocationBehaviour passes its
 * texts and the clip's weight to Show, which fills the labels by index.
 */
using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class LocationReceiver : Node
{
    static readonly TextStyle Caption = new(34, new Color(0xFFFFFF), Bold: true) { Outline = new Stroke(new Color(0x3B2A20), 5) };
    static readonly TextStyle SubCaption = new(27, new Color(0xFFF3C4)) { Outline = new Stroke(new Color(0x3B2A20), 4) };

    public readonly Node canvasGroup = new() { Name = "Captions", Alpha = 0 };
    public readonly Label topLeftText = new("", Caption), topLeftSubText = new("", SubCaption);
    public readonly Label topCenterText = new("", Caption) { Align = Align.Center }, topCenterSubText = new("", SubCaption) { Align = Align.Center };
    public readonly Label topRightText = new("", Caption) { Align = Align.End }, topRightSubText = new("", SubCaption) { Align = Align.End };

    /// <summary>
    /// The order must match the texts array built in LocationAsset.CreateBehaviour, because Show
    /// pairs label and text by index.
    /// </summary>
    Label[] Labels => [topLeftText, topLeftSubText, topCenterText, topCenterSubText, topRightText, topRightSubText];

    public LocationReceiver()
    {
        AnchorMin = canvasGroup.AnchorMin = Vector2.Zero;
        AnchorMax = canvasGroup.AnchorMax = Vector2.One;
        Add(canvasGroup);
        PlaceCaption(topLeftText, 0, 0, 0);
        PlaceCaption(topLeftSubText, 0, 0, 1);
        PlaceCaption(topCenterText, 0.5f, 0.5f, 0);
        PlaceCaption(topCenterSubText, 0.5f, 0.5f, 1);
        PlaceCaption(topRightText, 1, 1, 0);
        PlaceCaption(topRightSubText, 1, 1, 1);
    }

    // Two rows under the top bar, each third of the width holding a caption over its sub-caption.
    void PlaceCaption(Label label, float anchor, float pivot, int row)
    {
        label.AnchorMin = label.AnchorMax = new(anchor, 1);
        label.Pivot = new(pivot, 1);
        // Insets the side captions by 28 units: anchor 0 gives 28, 0.5 gives 0 and 1 gives -28.
        // Row 0 hangs 140 below the top edge and row 1 hangs 188, which clears the first row's
        // height of 48.
        label.Position = new((0.5f - anchor) * 2 * 28, -140 - row * 48);
        label.Size = new(300, row == 0 ? 48 : 40);
        canvasGroup.Add(label);
    }
}
