/*
 * Builds the draggable scanner's look once, in the constructor: a ringed lens, a scan line, a
 * tilted handle and an icon, all children of one square node, so that they move and pulse together
 * with it.
 */
namespace Veritale.Scripts.Minigame.CheckQR;

public sealed partial class QRCursor
{
    public const float Side = 280;

    /// <summary>A magnifier whose lens frames the code, with a scan line across it.</summary>
    public QRCursor()
    {
        Name = "cursor";
        TakesTaps = true;
        Place = Place.Center(Side, Side);
        Add(
            new Box { Shape = Shape.Circle, Color = Theme.Brand.WithAlpha(0.18f), Border = new(Theme.Brand, 14), Shadow = new(Color.Black.WithAlpha(0.35f), 18, 6) },
            new Box { Place = Place.Middle(8, margin: 40), Color = Theme.Coral, Radius = 4 },
            new Box { Place = Place.At(Anchor.BottomRight, 40, -40, 56, 150), Rotation = 45, Color = Theme.BrandDeep, Radius = 24 },
            new Icon("qr_code_scanner", 96, Color.White) { Place = Place.Center(110, 110) });
    }
}
