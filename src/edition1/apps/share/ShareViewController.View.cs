/*
 * Builds the share sheet: a dimmed background that closes it, the panel with the room rows, and a
 * strip at the bottom edge. Panels start inactive; the state handling switches them on and slides
 * the sheet. Both ways to close only send a command, and the sheet moves once the share state
 * changes.
 */
namespace Veritale.Scripts.App.Share;

public sealed partial class ShareViewController
{
    readonly Node mainPanel = new() { Name = "mainPanel", Active = false };
    readonly Box safePanel = new()
    {
        Name = "safePanel",
        Active = false,
        Place = Place.Bottom(),
        Color = Theme.Card,
        Radius = new Corners(Theme.Radius * 1.5f, 0),
        Shadow = Theme.Screens.Soft,
    };

    readonly Box bottom = new() { Name = "bottom", Active = false, Place = Place.Bottom(Theme.Gutter), Color = Theme.Card };
    readonly Column shareContent = new() { Name = "shareContent", Gap = 4 };
    readonly Button bgCloseButton = new() { Name = "bgCloseButton", Color = Theme.Screens.Dim, PressedTint = Color.Clear, InertAlpha = 1 };
    readonly Button closeButton = AppParts.Round(new Button { Name = "closeButton" }, "close", Theme.InkSoft);

    public ShareViewController()
    {
        Name = "ShareViewController";
        // Stays last in the list, because Open puts each new row at the child count before adding,
        // minus one. With the footer alone the count is 1 and the first room gets index 0; the
        // second gets index 1.
        shareContent.Add(new Node { Name = "shareFooter", Place = Place.Top(Theme.Gutter) });
        safePanel.Add(new Column
        {
            Padding = new(Theme.Screens.Margin, 24, Theme.Screens.Margin, 0),
            Gap = 12,
            Children =
            [
                new Box { Size = new(140, 12), Shape = Shape.Circle, Color = Theme.Screens.Line },
                new Row
                {
                    Gap = Theme.Gap,
                    Children = [new Label("ส่งหลักฐานไปที่ห้องแชต", Theme.Heading).Grown(), closeButton],
                },
                new Label("เลือกห้องที่จะส่งต่อ", Theme.Caption),
                shareContent,
            ],
        });
        mainPanel.Add(bgCloseButton, safePanel, bottom);
        Add(mainPanel);
        bgCloseButton.Clicked += CloseAction;
        closeButton.Clicked += CloseAction;
    }
}
