/*
 * Builds the volume card: speaker, bars and texts, with a tap button and a curtain laid over them.
 * VolumeUp's other methods drive these nodes: OnCreate lifts the curtain, Update lights the bars
 * in turn, and Continue lowers the curtain again.
 */
namespace Veritale.Scripts.VolumeUp;

public sealed partial class VolumeUp
{
    /// <summary>
    /// The clear tint keeps a press from flashing over the card.
    /// </summary>
    readonly Button nextButton = new() { Name = "nextButton", PressedTint = Color.Clear };
    readonly Backdrop fadeImage = new() { Name = "fadeImage" };
    /// <summary>
    /// They start inactive; Update switches them by time.
    /// </summary>
    readonly Image volumeBarImage1 = Bar(1), volumeBarImage2 = Bar(2), volumeBarImage3 = Bar(3);

    public VolumeUp()
    {
        Add(new Box { Color = Theme.DuskTop, BottomColor = Theme.BrandDeep });
        Add(new Column
        {
            Place = Place.Center(width: 860),
            Align = Align.Center,
            Gap = 48,
            Children =
            [
                new Node
                {
                    Place = Place.Center(500, 400),
                    Children =
                    [
                        new Image { Sprite = Resources.Picture("edition1/volume/speaker"), Place = Place.At(Anchor.Left, 0, 0, 240, 400) },
                        volumeBarImage1, volumeBarImage2, volumeBarImage3,
                    ],
                },
                new Label("เปิดเสียงให้ดังขึ้นหน่อยนะ", Theme.OnDarkTitle) { Align = Align.Center },
                new Label("เรื่องนี้มีเสียงแจ้งเตือน เสียงประกอบ และดนตรี\nเล่นพร้อมเสียงจะสนุกกว่า", Theme.OnDarkBody) { Align = Align.Center },
            ],
        });
        Add(new Label("แตะตรงไหนก็ได้เพื่อไปต่อ", Theme.OnDarkBody with { Bold = true }) { Place = Place.Bottom(100, inset: 220), Align = Align.Center });
        // The order matters: the button lies over the texts to catch taps, and the curtain over
        // the button, letting taps through until Continue makes it take them.
        Add(nextButton, fadeImage);
    }

    // Each bar is a picture of its own arc, drawn over the same square beside the speaker.
    static Image Bar(int number) => new()
    {
        Name = $"volumeBarImage{number}",
        Sprite = Resources.Picture($"edition1/volume/bar{number}"),
        Place = Place.At(Anchor.Right, 0, 0, 300, 400),
        Active = false,
    };
}
