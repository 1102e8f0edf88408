/*
 * Builds the camera app's screen: a framed live picture under a title, with buttons to shoot,
 * switch camera and go back. The constructor only creates and places nodes; it starts no camera
 * and attaches no handler. The nodes kept in fields stay reachable afterwards, while the frame and
 * title are local because their looks are fixed here.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class CameraAppViewController
{
    readonly Backdrop panel = new() { Name = "cameraPanel", Color = Color.Black };
    readonly CameraView cameraDisplay = new() { Name = "cameraDisplay", Mode = ImageMode.Cover };
    readonly Button takePhotoButton = new()
    {
        Name = "takePhotoButton",
        Place = Place.At(Anchor.Bottom, 0, 150, Theme.Call.Disc, Theme.Call.Disc),
        Shape = Shape.Circle,
        Color = Color.White,
        Border = new(Theme.Apps.Camera, 14),
    };
    readonly Button switchCameraButton = PhoneParts.Disc("switchCameraButton", "cameraswitch", Color.White.WithAlpha(0.18f), 130);
    readonly Button backButton = PhoneParts.Disc("backButton", "arrow_back", Color.White.WithAlpha(0.18f), 130);

    public CameraAppViewController()
    {
        // The icon comes before cameraDisplay and so lies beneath it, showing while the display
        // draws nothing. The mask clips the picture to the frame.
        var frame = new Box
        {
            Name = "cameraDisplayParent",
            Place = Place.Middle(1080, y: 80),
            Color = Theme.Apps.Camera,
            Mask = Mask.Outline,
            Children =
            [
                new Icon("photo_camera", 200, Color.White.WithAlpha(0.3f)) { Name = "defaultImage", Place = Place.Center(200, 200) },
                cameraDisplay,
            ],
        };
        switchCameraButton.Place = Place.At(Anchor.Bottom, 320, 175, 130, 130);
        // Measured from the top left corner, with the status bar's height added so that the button
        // stays below it.
        backButton.Place = Place.At(Anchor.TopLeft, Theme.Gutter + 65, -(Theme.Phone.StatusBarHeight + 90), 130, 130);
        panel.Add(frame, new Label("ถ่ายรูปตัวเอง", Theme.Heading.In(Color.White))
        {
            Align = Align.Center,
            Place = Place.Top(inset: Theme.Phone.StatusBarHeight + 50, margin: 200),
        }, takePhotoButton, switchCameraButton, backButton);
        Add(panel);
    }
}
