using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.App;

/// <summary>
/// The looks that the phone's apps share on the 720 × 1280 canvas: the phone's paper, the header with its title and close
/// control, bubbles, rows and badges. The rest of edition 2's palette is in <see cref="Theme"/>.
/// </summary>
public static class AppLooks
{
    public const float HeaderHeight = 120, Avatar = 72, BubbleRadius = 28, BadgeSize = 30, ChoiceHeight = 84;
    public const float ChatListRow = 114, GalleryRow = 200, CommentRow = 140, FeedPicture = 550;

    public static readonly Color Phone = new(0xFFF6E6), Bubble = new(0xFFFDF8), SelfBubble = new(0xFFD9B8), Header = new(0xFFFDF8);
    public static readonly Color Placeholder = new(0xF3E2C4), Wallpaper = new(0xFFE7C7), WallpaperFoot = new(0xBFE0E6), Selected = new(0xE9743A), Dark = new(0x1E1610);

    public static readonly TextStyle Title = new(36, Theme.Ink, Bold: true);
    public static readonly TextStyle Name = new(27, Theme.AccentDeep, Bold: true);
    public static readonly TextStyle Message = new(30, Theme.Ink);
    public static readonly TextStyle Small = new(27, Theme.InkSoft);
    public static readonly TextStyle Count = new(27, Theme.Ink, Bold: true);

    /// <summary>A phone screen: the paper, a header with the title and its close control, and the body under the header.</summary>
    public static Node Screen(Label title, Node close, Node body)
    {
        close.Place = Place.At(Anchor.Left, Theme.Gap + Theme.ControlHeight / 2, 0, Theme.ControlHeight, Theme.ControlHeight);
        title.Place = Place.Fill(Theme.ControlHeight + 2 * Theme.Gap, 0, Theme.ControlHeight + 2 * Theme.Gap, 0);
        title.Align = Align.Center;
        title.MaxLines = 1;
        body.Place = Place.Fill(0, HeaderHeight, 0, 0);
        return new Box
        {
            Place = Place.Fill(), Color = Phone, TakesTaps = true,
            Children =
            [
                body,
                new Box { Name = "header", Place = Place.Top(HeaderHeight), Color = Header, Shadow = Theme.CardShadow, Children = [title, close] },
            ],
        };
    }

    /// <summary>The red dot of something new.</summary>
    public static Box Badge(string name) => new() { Name = name, Size = new(BadgeSize), Shape = Shape.Circle, Color = Theme.Badge, Border = new(Color.White, 3) };

    /// <summary>A round picture of a character.</summary>
    public static Image Face(string name, float size = Avatar) =>
        new() { Name = name, Size = new(size), Shape = Shape.Circle, Mode = ImageMode.Cover, Placeholder = Placeholder };

    /// <summary>A round icon button of the header or a bar.</summary>
    public static Button IconButton(string name, string icon, Color? color = null) => new()
    {
        Name = name, Shape = Shape.Circle, Color = color ?? Theme.Card, PressedTint = Theme.Pressed, Size = new(Theme.ControlHeight),
        Children = [new Icon(icon, Theme.IconSize, color is null ? Theme.Ink : Color.White)],
    };
}
