/*
 * Builds the evidence thumbnail from a picture, a clear button over it that takes the tap, and a
 * selection frame.
 */
namespace VeritaleV2.Scripts.App.Gallery;

public sealed partial class EvidenceViewCell
{
    public static readonly Template Template = Veritale.Platform.Template.Of<EvidenceViewCell>();

    readonly Image targetImage = new() { Name = "targetImage", Place = Place.Fill(), Radius = 16, Mode = ImageMode.Contain, Placeholder = AppLooks.Placeholder };
    /// <summary>
    /// The negative insets carry the frame 4 units beyond the picture on each side, and its radius
    /// grows by the same 4, from 16 to 20.
    /// </summary>
    readonly Box selectedImage = new()
    {
        Name = "selectedImage", Place = Place.Fill(-4, -4, -4, -4), Radius = 20, Border = new(AppLooks.Selected, 6),
        Children = [new Icon("check_circle", 44, AppLooks.Selected) { Filled = true, Place = Place.At(Anchor.TopRight, -26, -26, 44, 44) }],
    };
    readonly Button button = new() { Name = "button", Place = Place.Fill(), Radius = 16, Color = Color.Clear, PressedTint = Theme.Pressed };

    void Build() => Add(targetImage, button, selectedImage);
}
