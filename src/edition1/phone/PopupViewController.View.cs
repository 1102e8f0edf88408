/*
 * Adds the backdrop before the popups' container, and starts it inactive and clear for Dim to fade
 * in.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class PopupViewController
{
    readonly Backdrop panelImage = new() { Name = "panelImage", Color = Theme.Phone.Dim, Alpha = 0, Active = false };
    readonly Node popupViewContentTransform = new() { Name = "popupViewContentTransform" };

    public PopupViewController() => Add(panelImage, popupViewContentTransform);
}
