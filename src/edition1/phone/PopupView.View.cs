/*
 * Builds the popup's card once, as a column of title, message, picture and two alternative holders
 * for the buttons. Setup later writes the texts and the picture and binds the buttons, and Arrange
 * then moves both buttons into the holder that suits their widths.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class PopupView
{
    readonly Label titleText = new("", Theme.Heading) { Name = "titleText", Align = Align.Center };
    readonly Label messageText = new("", Theme.Body) { Name = "messageText", Align = Align.Center };
    readonly Image pictureImage = new() { Name = "pictureImage", Height = Theme.Popup.PictureHeight, Mode = ImageMode.Contain, Radius = Theme.Gap };
    readonly Label button1Text = new("", Theme.OnAccent) { Align = Align.Center };
    readonly Label button2Text = new("", Theme.Popup.Second) { Align = Align.Center };
    /// <summary>
    /// Made in the constructor, because each takes its label as a child and a field initializer
    /// cannot read another instance field.
    /// </summary>
    readonly Button button1, button2;
    readonly Row sideBySide = new() { Name = "sideBySide", Gap = Theme.Gap, Padding = new(0, Theme.Gap, 0, 0) };
    readonly Column stacked = new() { Name = "stacked", Gap = Theme.Gap, Padding = new(0, Theme.Gap, 0, 0) };

    public PopupView()
    {
        button1 = new Button { Name = "button1", Grow = 1, Height = Theme.ControlHeight, Shape = Shape.Circle, Color = Theme.Brand, Children = [button1Text] };
        button2 = new Button { Name = "button2", Grow = 1, Height = Theme.ControlHeight, Shape = Shape.Circle, Color = Theme.Popup.SecondFill, Children = [button2Text] };
        // The second button goes in first, the same order that Arrange uses, so the main one ends
        // the row.
        sideBySide.Add(button2, button1);
        // Just one holder is active at a time; the popup starts with the row.
        stacked.Active = false;
        Add(new Column
        {
            Place = Place.Middle(margin: Theme.Popup.Margin), Color = Theme.Card, Radius = Theme.Popup.Radius, Shadow = Theme.Popup.Shadow,
            Padding = new(Theme.Gutter, Theme.Gutter * 1.5f, Theme.Gutter, Theme.Gutter), Gap = Theme.Gap * 1.5f,
            Children = [titleText, messageText, pictureImage, sideBySide, stacked],
        });
    }
}
