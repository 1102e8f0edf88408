/*
 * Lays out one row of the video list: a card that is itself a button, holding the cover, the
 * description and a play button. The nodes start empty, and Setup fills them and gives both
 * buttons the same action.
 */
namespace Veritale.Scripts.Minigame.CaptureVideo;

public sealed partial class VideoItemViewCell
{
    /// <summary>
    /// The cover is 16:9, so 360 * 9 / 16 gives a height of 202.5.
    /// </summary>
    const float CoverWidth = 360, CoverHeight = CoverWidth * 9 / 16;

    readonly Image coverImage = new() { Name = "coverImage", Mode = ImageMode.Cover, Radius = 20, Placeholder = Theme.InkSoft };
    readonly Label descriptionText = new("", Theme.Body) { Name = "descriptionText" };
    readonly Button button = new() { Name = "button", Color = Theme.Card, Radius = Theme.Radius, Shadow = new(Color.Black.WithAlpha(0.12f), 20, 6) };
    readonly Button playButton = MinigameLooks.IconButton("playButton", "play_arrow", Theme.Coral, Theme.ControlHeight);

    public VideoItemViewCell()
    {
        // The 48 is the row's padding of 24 above and below the cover: 202.5 + 48 = 250.5.
        Place = Place.Center(height: CoverHeight + 48);
        button.Add(new Row
        {
            Padding = 24,
            Gap = Theme.Gap,
            Children =
            [
                new Node
                {
                    Place = Place.Center(CoverWidth, CoverHeight),
                    Children = [coverImage, new Icon("smart_display", 72, Color.White) { Place = Place.At(Anchor.BottomLeft, 16, 16, 72, 72) }],
                },
                App.AppParts.Grown(descriptionText),
                playButton,
            ],
        });
        Add(button);
    }
}
