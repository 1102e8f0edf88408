/*
 * Lays out the viewer's layers, a dark backdrop, the scrolling picture, the video and the
 * controls, and works out the picture's size. The other half of the class switches between the
 * picture's set of nodes and the video's.
 */
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Gallery;

public sealed partial class AppShowPictureViewController
{
    static readonly Vector2 contentPadding = new(0, 0);

    readonly BackButton backButton = new() { Name = "backButton" };
    readonly BackButton fullBackButton = new() { Name = "fullBackButton" };
    readonly Video videoPlayer = new() { Name = "videoPlayer", Place = Place.Fill(), Mode = ImageMode.Contain };
    readonly Image targetImage = new() { Name = "targetImage", Place = Place.Center(0, 0), Mode = ImageMode.Contain };
    readonly Node contentRect = new() { Name = "contentRect", Place = Place.Center(0, 0) };
    ScrollView scrollRect = null!;
    readonly Button zoomButton = AppLooks.IconButton("zoomButton", "zoom_in");

    /// <summary>The picture at scale 1: as large as it fits in the screen, never larger than it is.</summary>
    Vector2 Fitted(Vector2 size)
    {
        // A node not yet laid out has no size, so the canvas stands in for it.
        var room = new Vector2(Width > 0 ? Width : Theme.Canvas.X, Height > 0 ? Height : Theme.Canvas.Y);
        // No picture arrives here as a zero size, which must not reach the divisions below.
        if (size.X <= 0 || size.Y <= 0) return Vector2.Zero;
        // In a room of 1000 by 2000, a 2000 by 1000 picture gets min(1, 0.5, 2) = 0.5 and becomes
        // 1000 by 500; a 500 by 500 one stays as it is.
        var scale = Math.Min(1, Math.Min(room.X / size.X, room.Y / size.Y));
        return size * scale;
    }

    void Build()
    {
        scrollRect = new ScrollView(contentRect) { Name = "scrollRect", Place = Place.Fill(), Horizontal = true };
        contentRect.Add(targetImage);
        // The picture fills the content, so sizing or scaling contentRect is enough to size or
        // zoom it.
        targetImage.Place = Place.Fill();
        var corner = Place.At(Anchor.TopLeft, Theme.Gutter + Theme.ControlHeight / 2, -Theme.Gutter - Theme.ControlHeight / 2, Theme.ControlHeight, Theme.ControlHeight);
        // Both back buttons can share a corner because Show activates one and hides the other.
        backButton.Place = fullBackButton.Place = corner;
        zoomButton.Place = Place.At(Anchor.TopRight, -Theme.Gutter - Theme.ControlHeight / 2, -Theme.Gutter - Theme.ControlHeight / 2, Theme.ControlHeight, Theme.ControlHeight);
        Add(new Box { Name = "backdrop", Place = Place.Fill(), Color = AppLooks.Dark, TakesTaps = true }, scrollRect, videoPlayer, backButton, fullBackButton, zoomButton);
    }
}
