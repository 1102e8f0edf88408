/*
 * Builds the phone's top strip: time and home button at the left, quest button, notification
 * button and battery at the right. Round makes the buttons and Badge the count marks that sit on
 * two of them. The other half of the class then changes texts, visibility and the gauge as states
 * arrive, without rebuilding anything.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class StatusBarViewController
{
    readonly Label timeText = new("", Theme.Phone.StatusTime) { Name = "timeText" };
    readonly Button homeButton, questButton, notificationButton;
    readonly Box questBadgeObject, notificationBadgeObject;
    readonly Label questText = new("0", Theme.Phone.BadgeText) { Name = "questText", Align = Align.Center };
    readonly Label notificationText = new("0", Theme.Phone.BadgeText) { Name = "notificationText", Align = Align.Center };
    // The gauge is the fill's share of the battery's body.
    readonly Box batteryPowerImage = new() { Name = "batteryPowerImage", Radius = 6 };

    public StatusBarViewController()
    {
        // RootViewController insets its app views by the same height, so the two must keep sharing
        // this constant or the views and the strip would overlap or part.
        Place = Place.Top(Theme.Phone.StatusBarHeight);
        homeButton = Round("homeButton", "home");
        // The badges come before the buttons, since Round takes them as children and would
        // otherwise be handed null.
        questBadgeObject = Badge("questBadgeObject", questText);
        notificationBadgeObject = Badge("notificationBadgeObject", notificationText);
        questButton = Round("questButton", "flag", questBadgeObject);
        notificationButton = Round("notificationButton", "notifications", notificationBadgeObject);
        // Home and both badges stay hidden until a state calls for them: an open window for home,
        // a count above 0 for a badge.
        homeButton.Active = false;
        questBadgeObject.Active = false;
        notificationBadgeObject.Active = false;
        // SetBattery writes the level as FillAmount, so 0.25 fills the left quarter; an unknown
        // level is drawn as 0.5.
        batteryPowerImage.FillMethod = FillMethod.FromLeft;

        // The gauge's node is inset by 8 on each side, twice the border's 4, which keeps the fill
        // off the outline.
        var battery = new Box
        {
            Name = "battery", Size = new(Theme.Phone.BatteryWidth, Theme.Phone.BatteryHeight), Radius = 10, Border = new(Theme.Phone.StatusText, 4),
            Children = [new Node { Place = Place.Fill(8, 8, 8, 8), Children = [batteryPowerImage] }],
        };
        // The empty node with Grow takes the slack between the two groups, so hiding the home
        // button does not move the right one.
        Add(new Row
        {
            Place = Place.Fill(), Padding = new(Theme.Gutter, 0), Gap = Theme.Gap / 2,
            Children = [timeText, homeButton, new Node { Grow = 1 }, questButton, notificationButton, new Node { Width = Theme.Gap / 2 }, battery],
        });
    }

    /// <summary>
    /// The extra nodes follow the icon, so a badge is drawn over it.
    /// </summary>
    static Button Round(string name, string icon, params Node[] extra) => new()
    {
        Name = name, Size = new(Theme.Phone.StatusButton), Shape = Shape.Circle, PressedTint = Theme.Phone.Pressed,
        Children = [new Icon(icon, 60, Theme.Phone.StatusText) { Filled = true }, .. extra],
    };

    static Box Badge(string name, Label count) => new()
    {
        Name = name, Place = Place.At(Anchor.TopRight, -4, -8, Theme.Phone.SmallBadge, Theme.Phone.SmallBadge), Shape = Shape.Circle,
        Color = Theme.Phone.CountBadge, Children = [count],
    };
}
