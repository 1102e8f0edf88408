/*
 * Builds the insides of the chat banner and the quest banner. Neither sets its own place, since
 * the shared base lays it out and slides it each time it plays. Setup fills the labels before
 * that, so a pooled banner carries its new text when it comes down.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class NotificationView
{
    readonly Image appImage = new() { Name = "appImage", Size = new(Theme.Notices.BannerIcon), Radius = 12, Mode = ImageMode.Cover, Placeholder = Theme.Apps.Chat };
    readonly Label appTitle = new("", Theme.Caption) { Name = "appTitle", MaxLines = 1, Grow = 1 };
    readonly Label alertBodyText = new("", Theme.Body with { Bold = true }) { Name = "alertBodyText", MaxLines = 1 };
    readonly Label alertActionText = new("", Theme.Body) { Name = "alertActionText", MaxLines = 2 };

    // As a phone lays out a message banner: the app small on top, then who it is from, then the message itself.
    public NotificationView()
    {
        var actionButton = new Button
        {
            Name = "actionButton",
            Color = Theme.Notices.Banner,
            Radius = Theme.Radius,
            Shadow = new(Color.Black.WithAlpha(0.25f), 30, 8),
            Children =
            [
                new Column
                {
                    Padding = new(36, 24),
                    Gap = 6,
                    Children =
                    [
                        new Row { Gap = 16, Children = [appImage, appTitle] },
                        alertBodyText,
                        alertActionText,
                    ],
                },
            ],
        };
        // The handler stays through pooling and acts on the room and app stored by the latest
        // Setup; with no chat data a tap does nothing.
        actionButton.Clicked += OpenApp;
        Add(actionButton);
    }
}

public sealed partial class NotificationQuestView
{
    /// <summary>
    /// Two lines at most, with a smaller size allowed down to 40, because the banner's height is
    /// fixed and cannot grow with a long quest name.
    /// </summary>
    readonly Label alertBodyText = new("", Theme.Heading.In(Color.White)) { Name = "alertBodyText", MaxLines = 2, ShrinksTo = 40 };

    public NotificationQuestView() => Add(new Box
    {
        Color = Theme.Notices.Header,
        BottomColor = Theme.BrandDeep,
        Radius = Theme.Radius,
        Shadow = new(Color.Black.WithAlpha(0.3f), 30, 8),
        Children =
        [
            new Row
            {
                Padding = new(40, 24),
                Gap = 32,
                Children =
                [
                    new Box
                    {
                        // The 90 icon leaves 30 free on each side of the 150 disc, so the bob of
                        // 10 keeps it inside. The icon fills the moving node and travels with it
                        // while the disc stays still.
                        Size = new(150),
                        Shape = Shape.Circle,
                        Color = Color.White.WithAlpha(0.16f),
                        Children = [new NotificationViewAnimation { Place = Place.Center(90, 90), Children = [new Icon("assignment", 90, Color.White) { Place = Place.Fill() }] }],
                    },
                    new Column
                    {
                        Grow = 1,
                        Children = [new Label("ภารกิจใหม่", Theme.Caption.In(Color.White.WithAlpha(0.8f))), alertBodyText],
                    },
                ],
            },
        ],
    });
}
