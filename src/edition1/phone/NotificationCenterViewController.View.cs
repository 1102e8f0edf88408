/*
 * Builds the pulled-down sheet with its tab bar, its two scrolling tables and its foot, then the
 * notification list and its rows. The controller slides the sheet and shows one table at a time;
 * the list fills itself with pooled rows whenever it is enabled or its state changes. Handlers for
 * the tabs and the foot are set later in Listen, while each row wires its own tap here.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

public sealed partial class NotificationCenterViewController
{
    const float TabBar = 150, Foot = 170;

    readonly Backdrop mainPanel = new() { Name = "notificationCenter", Color = Theme.Phone.Dim };
    readonly Box safePanel = new() { Name = "safePanel", Color = Theme.Notices.Sheet, Radius = new Corners(0, 0, Theme.Radius * 2, Theme.Radius * 2) };
    readonly Button questButton = new() { Name = "questButton", Grow = 1 };
    readonly Label questTitleText = new("ภารกิจ", Theme.Heading.In(ColorExtensions.NotificationCenterTabBarHighlight)) { Align = Align.Center, Place = Place.Fill() };
    readonly Button notificationButton = new() { Name = "notificationButton", Grow = 1 };
    readonly Label notificationTitleText = new("การแจ้งเตือน", Theme.Heading.In(ColorExtensions.NotificationCenterTabBarNormal)) { Align = Align.Center, Place = Place.Fill() };
    /// <summary>
    /// Anchors from 0 to 0.5 cover the left half, the quest tab, which matches the highlighted
    /// quest title. ChangeTab slides them to 0.5 and 1 for notifications.
    /// </summary>
    readonly Box selectedButtonRect = new() { Name = "selectedButtonRect", Color = Theme.Notices.Tab, Radius = Theme.Radius, Place = Place.Between(Vector2.Zero, new(0.5f, 1)) };
    readonly Button closeButton = new() { Name = "closeButton", Place = Place.Bottom(Foot) };
    readonly Node questTableView = new() { Name = "questTableView", Active = false };
    readonly Node notificationTableView = new() { Name = "notificationTableView", Active = false };

    public NotificationCenterViewController()
    {
        Tag = FoundBy;
        questButton.Add(questTitleText);
        notificationButton.Add(notificationTitleText);
        // The marker comes before the row so that the titles lie over it. Both buttons grow by 1
        // with no gap, which keeps each tab exactly as wide as the marker's half; a gap or an
        // unequal share would put them out of line.
        var tabBar = new Box
        {
            Place = Place.Top(TabBar, inset: Theme.Phone.StatusBarHeight + 24, margin: Theme.Gutter),
            Color = Color.White.WithAlpha(0.08f),
            Radius = Theme.Radius,
            Children = [selectedButtonRect, new Row { Align = Align.Stretch, Children = [questButton, notificationButton] }],
        };
        // Only the mark is 180 by 14. The button round it is the whole foot, 170 high, so a tap
        // beside the mark closes the sheet too.
        closeButton.Add(new Box
        {
            Place = Place.Center(180, 14),
            Shape = Shape.Circle,
            Color = Color.White.WithAlpha(0.6f),
        });
        // The top inset repeats the tab bar's own inset of status bar plus 24, then adds its
        // height and a gap. Change both together, or the tables slip under the bar or away from
        // it.
        var body = Place.Fill(0, Theme.Phone.StatusBarHeight + 24 + TabBar + Theme.Gap, 0, Foot);
        questTableView.Place = notificationTableView.Place = body;
        questTableView.Add(new ScrollView(new QuestViewController()) { Mask = Mask.Outline });
        notificationTableView.Add(new ScrollView(new NotificationListViewController()) { Mask = Mask.Outline });
        safePanel.Add(tabBar, questTableView, notificationTableView, closeButton);
        mainPanel.Add(safePanel);
        mainPanel.Active = false;
        Add(mainPanel);
    }
}

public sealed partial class NotificationListViewController
{
    /// <summary>
    /// Holds pooled rows and nothing else: Draw returns all its children and then counts them to
    /// decide whether the empty label shows, which is why that label sits outside.
    /// </summary>
    readonly Column contentPanel = new() { Name = "notificationList", Place = Place.Top(), Gap = Theme.Gap };
    readonly Label empty = new("ยังไม่มีการแจ้งเตือน", Theme.Body.In(ColorExtensions.NotificationCenterTabBarNormal)) { Align = Align.Center, Place = Place.Top(inset: 80) };

    public NotificationListViewController()
    {
        Place = Place.Top();
        Add(new Column { Place = Place.Top(), Padding = new(Theme.Gutter, 0), Children = [contentPanel] }, empty);
    }
}

public sealed partial class NotificationListViewCell
{
    readonly Image iconApp = new() { Name = "iconApp", Size = new(Theme.Notices.AppIcon), Radius = 24, Mode = ImageMode.Cover, Placeholder = Theme.Apps.Chat };
    readonly Label appTitleText = new("", Theme.Caption) { Name = "appTitleText", MaxLines = 1 };
    /// <summary>
    /// Setup shows this only on the newest notification. If that one is a quest, the list skips it
    /// and no row carries the label.
    /// </summary>
    readonly Label latestText = new("ล่าสุด", Theme.Caption.In(Theme.Notices.Latest) with { Bold = true }) { Name = "latestText" };
    readonly Label bodyText = new("", Theme.Body) { Name = "bodyText", MaxLines = 2 };
    readonly Label actionText = new("", Theme.Caption) { Name = "actionText", MaxLines = 1 };

    public NotificationListViewCell()
    {
        var actionButton = new Button
        {
            Name = "actionButton",
            Color = Theme.Notices.SheetRow,
            Radius = Theme.Radius,
            Place = Place.Top(),
            Children =
            [
                new Row
                {
                    Place = Place.Top(),
                    Padding = new(32, 24),
                    Gap = 28,
                    Align = Align.Start,
                    Children =
                    [
                        iconApp,
                        new Column
                        {
                            Grow = 1,
                            Children = [new Row { Gap = 16, Children = [appTitleText, latestText] }, bodyText, actionText],
                        },
                    ],
                },
            ],
        };
        // Wired once for the life of the pooled row. OpenApp reads the app that the last Setup
        // stored, so reuse adds no second handler.
        actionButton.Clicked += OpenApp;
        Place = Place.Top();
        Add(actionButton);
    }
}
