/*
 * Lays out the strip for mission banners and the body shared by both banner kinds. The controller
 * takes banners from the pool into the strip, and each banner's SetText then fills the name and
 * slides it.
 */
namespace VeritaleV2.Scripts.Root;

public sealed partial class QuestNotificationViewController
{
    /// <summary>A strip along the right edge; a banner at X 0 waits just outside it.</summary>
    readonly Node panel = new()
    {
        Name = "panel", PassesTaps = true,
        Place = Place.At(Anchor.TopRight, 0, -Theme.Overlay.BannerInset, Theme.Overlay.BannerWidth, Theme.Overlay.BannerHeight),
    };

    void Build()
    {
        PassesTaps = true;
        Add(panel);
    }
}

public abstract partial class QuestBaseNotificationItemView
{
    readonly Label questName = new("", Theme.Overlay.BannerText) { Name = "questName", MaxLines = 1, ShrinksTo = 27 };

    protected QuestBaseNotificationItemView(string kind, string icon, Color fill)
    {
        PassesTaps = true;
        // Hangs the banner's left edge on the strip's right edge, so X 0 is just outside and X
        // -Width, where SetText slides it, is fully in view.
        Place = new Place(Anchor.Right, Anchor.Right, Anchor.Left, Vector2.Zero, new(Theme.Overlay.BannerWidth, Theme.Overlay.BannerHeight));
        // Corners of half the banner's height round one end fully, while the other stays square.
        Add(new Row
        {
            Place = Place.Fill(), Padding = new(24, 0, Theme.Gutter, 0), Gap = 16, Color = fill,
            Radius = new Corners(Theme.Overlay.BannerHeight / 2, 0, 0, Theme.Overlay.BannerHeight / 2), Shadow = Theme.CardShadow,
            Children =
            [
                new Box { Size = new(64), Shape = Shape.Circle, Color = Theme.Accent, Children = [new Icon(icon, 40, Color.White) { Filled = true }] },
                new Column { Grow = 1, Gap = 0, Children = [new Label(kind, Theme.Overlay.BannerKind), questName] },
            ],
        });
    }
}
