/*
 * Builds the node tree of one home screen icon: a tile with badges and a title, wrapped in a
 * single button so that picture and name are one tap target. The constructor makes the nodes once;
 * Setup then only fills them and switches the badges, which is what lets an icon be reused for
 * another app.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class AppView
{
    readonly Label title = new("", Theme.Phone.AppName) { Name = "title", Align = Align.Center, MaxLines = 1 };
    readonly Label notificationText = new("", Theme.Phone.BadgeText) { Align = Align.Center };
    /// <summary>
    /// Both badges take the same corner of the tile, so only one may show: Setup hides the count
    /// whenever the quest badge is on.
    /// </summary>
    readonly Box notificationGroup, questBadgeGroup;
    readonly Box tile = new() { Size = new(Theme.Phone.IconSize), Radius = Theme.Phone.IconRadius, Shadow = Theme.Phone.IconShadow };
    readonly Icon glyph = new("apps", Theme.Phone.IconSize * 0.5f, Color.White) { Filled = true };
    readonly Image appImage = new() { Name = "appImage", Mode = ImageMode.Cover, Radius = Theme.Phone.IconRadius };
    readonly Button button;

    public AppView()
    {
        var size = Theme.Phone.BadgeSize;
        notificationGroup = Badge("notificationGroup", Theme.Phone.CountBadge, notificationText);
        questBadgeGroup = Badge("questBadgeGroup", Theme.Phone.QuestBadge, new Icon("priority_high", size * 0.7f, Color.White));
        // Later children lie on top: appImage covers the glyph once it has a picture, and the
        // glyph shows until then.
        tile.Add(glyph, appImage, notificationGroup, questBadgeGroup);
        button = new Button
        {
            Name = "button", Radius = Theme.Radius, PressedTint = Theme.Phone.Pressed,
            Children = [new Column { Place = Place.Top(), Align = Align.Center, Gap = Theme.Gap / 2, Padding = new(0, Theme.Gap / 2, 0, 0), Children = [tile, title] }],
        };
        Add(button);

        Box Badge(string name, Color color, Node content) => new()
        {
            Name = name, Place = Place.At(Anchor.TopRight, size / 3, size / 3, MathF.Max(size, 0), size), MinSize = new(size),
            Shape = Shape.Circle, Color = color, Border = new(Color.White, 4), Children = [content],
        };
    }
}
