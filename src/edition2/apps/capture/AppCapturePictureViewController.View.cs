/*
 * Builds the white flash and the notice that OnSetup then animates one after the other.
 */
namespace VeritaleV2.Scripts.App.CapturePicture;

public sealed partial class AppCapturePictureViewController
{
    readonly Box flash = new() { Name = "flash", Place = Place.Fill(), Color = Color.White };
    /// <summary>
    /// The notice fades through this parent's Alpha, so its box, icon and text go as one, while the
    /// flash fades through its own colour.
    /// </summary>
    readonly Node canvasGroup = new() { Name = "canvasGroup", Place = Place.Fill() };

    void Build()
    {
        // The radius of 56 is half the height of 112, which makes the ends half circles.
        var notice = new Row
        {
            Place = Place.At(Anchor.Top, 0, -200, 560, 112), Color = AppLooks.Dark.WithAlpha(0.85f), Radius = 56, Padding = new(36, 0),
            Gap = 20, Justify = Align.Center, Shadow = Theme.CardShadow,
            Children =
            [
                new Icon("photo_camera", Theme.IconSize, Color.White) { Filled = true },
                new Label("เก็บเป็นหลักฐานแล้ว ดูได้ในอัลบั้ม", Theme.OnDark) { MaxLines = 1, ShrinksTo = 27 },
            ],
        };
        canvasGroup.Add(notice);
        Add(flash, canvasGroup);
    }
}
