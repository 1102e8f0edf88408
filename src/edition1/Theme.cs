namespace Veritale.Scripts;

/// <summary>Edition 1's looks: a present-day phone. Every colour, size and spacing of its screens comes from here.</summary>
public static class Theme
{
    public static readonly Color Ink = new(0x1C1E2B), InkSoft = new(0x5A6072), Paper = new(0xF4F5F9), Card = Color.White;
    public static readonly Color Brand = new(0x3A4CF0), BrandDeep = new(0x1F2A8C), Coral = new(0xFF6F59), Mint = new(0x2BB58A);

    /// <summary>What covers a scene while it fades in or out.</summary>
    public static readonly Color Curtain = new(0x0E1022);

    public static readonly TextStyle Title = new(72, Ink, Bold: true);
    public static readonly TextStyle Heading = new(52, Ink, Bold: true);
    public static readonly TextStyle Body = new(42, Ink);
    public static readonly TextStyle Caption = new(36, InkSoft);

    public const float Gutter = 48, Gap = 24, Radius = 32, ControlHeight = 120;

    /// <summary>The phone's own apps, each with an accent of its own: its icon, its top bar and its buttons.</summary>
    public static class Apps
    {
        public static readonly Color Chat = new(0x12B76A), Phone = new(0x2E90FA), Search = new(0xF79009), Social = new(0xEE46BC);
        public static readonly Color News = new(0xD92D20), Gallery = new(0x7A5AF8), Settings = new(0x667085), Camera = new(0x344054);
    }

    /// <summary>The phone's own frame: status bar, home and lock screens.</summary>
    public static class Phone
    {
        public static readonly Color Wallpaper = new(0x27308F), WallpaperLow = new(0xF08A6C), StatusText = Color.White, Dim = Color.Black.WithAlpha(0.4f);
        public const float StatusBarHeight = 96, IconSize = 180, BadgeSize = 60;
    }

    /// <summary>A call on the phone: its dark backdrop, its answer and hang-up discs, and the rows of recent calls.</summary>
    public static class Call
    {
        public static readonly Color Backdrop = new(0x101828), Answer = new(0x12B76A), HangUp = new(0xF04438), Text = Color.White;
        public static readonly Color Complete = new(0x2C427D), CompleteDate = new(0x5F94B2), Reject = new(0xF14FBB);
        public static readonly TextStyle Caller = new(64, Color.White, Bold: true), Timer = new(56, Color.White);
        public const float Avatar = 360, Disc = 180, Key = 200, RowHeight = 160, AvatarSmall = 110;
    }

    /// <summary>The banners, the notification centre and the quest cards.</summary>
    public static class Notices
    {
        public static readonly Color Banner = new(0xFFFFFF), Sheet = new(0x1D2467), SheetRow = new(0xFFFFFF), Tab = new(0x2E3A9E);
        public static readonly Color Latest = new(0xFF6F59), Passed = new(0x12B76A), General = new(0x7A5AF8), Header = new(0x3A4CF0);
        public static readonly Color Fake = new(0xD92D20), Real = new(0x12B76A), Viewer = Color.Black.WithAlpha(0.92f);
        public static readonly Color[] Kinds = [new(0xF79009), new(0x2E90FA), new(0xEE46BC), new(0x7A5AF8)];
        public static readonly string[] KindIcons = ["image_search", "domain", "movie", "flag"];
        public const float MaxWidth = 1100, Margin = 40, ChatHeight = 180, QuestHeight = 255, Rest = -(Phone.StatusBarHeight + 12), AppIcon = 100;
        public const float Stamp = 420, Mark = 64;
    }
}
