/*
 * Lays out the photo game as one column: title, description, a photo window that takes the
 * leftover height, and a card with the time picker and the answer button. The result dialogs lie
 * over that column and stay hidden until Capture opens one. OnStart wires the game's own buttons,
 * and the texts and the photo are filled in after that.
 */
using Veritale.Scripts.UI;

namespace Veritale.Scripts.Minigame.CapturePhoto;

public sealed partial class GameCapturePhoto
{
    readonly Label titleText = new("", MinigameLooks.Title) { Name = "titleText" };
    readonly Label descriptionText = new("", MinigameLooks.Body) { Name = "descriptionText" };
    readonly Image image = new() { Name = "image", Mode = ImageMode.Contain };
    readonly Node photoContent;
    readonly ScrollView photoView;
    readonly Button zoomInButton = MinigameLooks.IconButton("zoomInButton", "zoom_in", MinigameLooks.Dim);
    readonly Button zoomOutButton = MinigameLooks.IconButton("zoomOutButton", "zoom_out", MinigameLooks.Dim);
    readonly TimePicker timePicker = new() { Name = "timePicker" };
    readonly Button captureButton = MinigameLooks.TextButton("captureButton", "ตอบช่วงเวลานี้", Theme.Coral, 560);
    readonly ResultDialog correctResult = new("correctResult", "ไปต่อ", MinigameLooks.Right, "check");
    readonly ResultDialog wrongResult = new("wrongResult", "ลองใหม่", MinigameLooks.Wrong, "close");

    public GameCapturePhoto()
    {
        // Zooming scales this wrapper, and the image follows as its child. It is made here because
        // a field initializer cannot refer to another instance field.
        photoContent = new Node { Name = "photoContent", Children = [image] };
        photoView = new ScrollView(photoContent) { Name = "photoView", Horizontal = true, Color = Color.Black, Radius = Theme.Radius, Grow = 1 };
        // The two can share one spot because only one of them is active at a time.
        zoomInButton.Place = zoomOutButton.Place = Place.At(Anchor.BottomRight, -32, 32, 130, 130);
        // They hang on the window, not on photoContent, so they keep their size while the photo
        // scales.
        photoView.Add(zoomInButton, zoomOutButton);
        var picker = new Column
        {
            Color = Theme.Card,
            Radius = Theme.Radius,
            Padding = 40,
            Gap = 40,
            Align = Align.Center,
            Children = [new Label("เลือกช่วงเวลาที่ถ่ายรูปนี้", Theme.Body) { Align = Align.Center }, timePicker, captureButton],
        };
        Add(new Box { Color = MinigameLooks.Page });
        Add(new Column
        {
            Padding = new(MinigameLooks.Gutter, 96),
            Gap = 32,
            Children = [titleText, descriptionText, photoView, picker],
        });
        Add(correctResult, wrongResult);
    }
}
