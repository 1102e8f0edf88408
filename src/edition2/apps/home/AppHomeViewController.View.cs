/*
 * Builds the home screen's three-column grid and the icon tile that goes into it. The grid starts
 * empty; the controller fills it with pooled tiles made from the template.
 */
namespace VeritaleV2.Scripts.App.Home;

public sealed partial class AppHomeViewController
{
    readonly Grid content = new()
    {
        Name = "content", Place = Place.Top(), Columns = 3, CellHeight = 210, Gap = 24, Padding = new(Theme.Gutter, 48, Theme.Gutter, 0),
    };

    void Build() => Add(AppLooks.Screen(new Label("โทรศัพท์", AppLooks.Title), new HomeButton(), new Box
    {
        Color = AppLooks.Wallpaper, BottomColor = AppLooks.WallpaperFoot, Children = [content],
    }));
}

public sealed partial class AppIconViewCell
{
    public static readonly Template Template = Veritale.Platform.Template.Of<AppIconViewCell>();

    /// <summary>
    /// The name and picture are internal because the home controller writes them directly, while
    /// the badge stays private behind Setup.
    /// </summary>
    internal readonly Label appName = new("", AppLooks.Count) { Name = "appName", Align = Align.Center, MaxLines = 1 };
    internal readonly Image appImage = new() { Name = "appImage", Size = new(132), Radius = 36, Mode = ImageMode.Contain, Placeholder = AppLooks.Placeholder };
    readonly Box badge = AppLooks.Badge("badge");
    readonly Button button = new() { Name = "button", Place = Place.Fill(), Radius = 36, Color = Color.Clear, PressedTint = Theme.Pressed };

    void Build()
    {
        badge.Place = Place.At(Anchor.TopRight, -18, -6, AppLooks.BadgeSize, AppLooks.BadgeSize);
        // The picture and name lie inside the button, so the whole tile takes the tap. The badge
        // is added beside the button, to sit over its corner.
        button.Add(new Column { Place = Place.Fill(), Align = Align.Center, Gap = 10, Children = [appImage, appName] });
        Add(button, badge);
    }
}
