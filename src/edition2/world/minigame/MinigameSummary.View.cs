/*
 * Builds the result card that MinigameSummary.Show reveals step by step. Show uncovers the card by
 * fading overlayImage, fills the picture, fades in the lines and finally shows the button that
 * leads to the map.
 */
using VeritaleV2.Scripts.Utils;

namespace VeritaleV2.Scripts.Minigame;

public sealed partial class MinigameSummary
{
    readonly Box overlayImage = new() { Name = "overlayImage", Place = Place.Fill(), Color = WorldLooks.Ending.Night };
    readonly LoadImage resultImage = new() { Name = "resultImage", imagePath = "pictures/items/fake_poll.png", Size = new(300), Mode = ImageMode.Contain, FillMethod = FillMethod.FromBottom };
    readonly Button nextButton = Theme.Pill("nextButton", "กลับไปที่แผนที่", Theme.Accent, 340);

    /// <summary>The lines of the result, faded in one after another.</summary>
    public readonly Label[] summaryText =
    [
        new("จับได้ครบสามจุด!", Theme.Title) { Align = Align.Center },
        new("ก่อนกดลิงก์ อ่านที่อยู่เว็บ อย่ารีบ และอย่าให้รหัสผ่านใคร", Theme.Body) { Align = Align.Center },
    ];

    /// <summary>
    /// The cover is added after the card so that it hides the card until Show fades it out.
    /// </summary>
    void Build()
    {
        nextButton.Place = default;
        nextButton.Size = new(340, Theme.ControlHeight);
        var card = WorldCards.CentreCard(620);
        card.Add(resultImage);
        card.Add([.. summaryText]);
        // The wrapper keeps the button's height in the card while the button is still hidden, so
        // its arrival moves nothing.
        card.Add(new Veritale.Platform.Node { Height = Theme.ControlHeight, Children = [nextButton] });
        nextButton.Place = Place.Center(340, Theme.ControlHeight);
        Add(new Backdrop { Name = "summary", Color = Theme.Scrim, Children = [card] }, overlayImage);
    }
}
