/*
 * Builds the viewer as one panel with separate picture and movie areas, of which Open shows one at
 * a time. The panel fades and scales as a whole, while zoom acts on the picture area alone.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class MediaViewController
{
    readonly Backdrop mainPanel = new() { Name = "mediaPanel", Color = Theme.Notices.Viewer };
    readonly Node content = new() { Name = "content" };
    readonly Image image = new() { Name = "mediaImage", Mode = ImageMode.Contain };
    readonly Node videoArea = new() { Name = "videoArea" };
    readonly Video video = new() { Name = "mediaVideo", Mode = ImageMode.Contain };
    readonly Button closeButton = PhoneParts.Disc("closeButton", "close", Color.White.WithAlpha(0.2f), 130);
    readonly Button zoomInButton = PhoneParts.Disc("zoomInButton", "zoom_in", Color.White.WithAlpha(0.2f), 130);
    readonly Button zoomOutButton = PhoneParts.Disc("zoomOutButton", "zoom_out", Color.White.WithAlpha(0.2f), 130);

    public MediaViewController()
    {
        content.Place = Place.Fill(0, Theme.Phone.StatusBarHeight + 200, 0, 260);
        content.Add(image);
        // The movie gets the same frame as the picture but its own node, so a zoom left on content
        // never reaches it.
        videoArea.Place = content.Place;
        videoArea.Add(video);
        closeButton.Place = Place.At(Anchor.TopRight, -(Theme.Gutter + 65), -(Theme.Phone.StatusBarHeight + 90), 130, 130);
        zoomOutButton.Place = Place.At(Anchor.Bottom, -100, 130, 130, 130);
        zoomInButton.Place = Place.At(Anchor.Bottom, 100, 130, 130, 130);
        // The buttons are siblings of content, so they keep their size when it is scaled to 2.
        mainPanel.Add(content, videoArea, closeButton, zoomInButton, zoomOutButton);
        Add(mainPanel);
    }
}
