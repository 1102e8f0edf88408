using static Veritale.Scripts.StartupLooks;

namespace Veritale.Scripts.App.Intro;

public sealed partial class Intro
{
    // Whole, so that no caption is cut off on a screen of another shape.
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Contain };
    readonly Button skipButton = Pill("skipButton", "ข้าม", Kind.Glass, "skip_next");

    public Intro()
    {
        skipButton.Place = Place.At(Anchor.TopRight, -60, -90, 260, Theme.ControlHeight);
        Add(videoPlayer, skipButton);
    }
}
