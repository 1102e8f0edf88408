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

    /// <summary>The chat app: a list of rooms and the rooms' speech bubbles.</summary>
    public static class Chat
    {
        public static readonly Color Bar = Apps.Chat, BarText = Color.White, Backdrop = new(0xE6F4EC), Row = Color.White, RowLine = new(0xE4E7EC);
        public static readonly Color Theirs = Color.White, Mine = new(0xD3F8DF), Badge = Coral, Count = Apps.Chat, Divider = new(0x0E7A48);
        public static readonly Color Answer = Color.White, Choice = new(0xF2F4F7), Highlight = new(0xFEC84B), Resume = Ink.WithAlpha(0.85f);
        public static readonly Color Overlay = Color.Black.WithAlpha(0.92f), OnAir = new(0xE02D3C);
        public static readonly TextStyle Title = new(50, BarText, Bold: true), RoomName = new(44, Ink, Bold: true), Preview = new(40, InkSoft);
        public static readonly TextStyle Name = new(36, InkSoft, Bold: true), Message = new(42, Ink), Note = new(36, InkSoft), Small = new(36, Color.White, Bold: true);
        public const float BarHeight = 180, RowHeight = 190, Cover = 130, Avatar = 150, BubbleRadius = 36, PictureMax = 530, Sticker = 400;
        public const float SenderGap = 40, ChoiceHeight = 160, AnswerHeight = 180, ResumeHeight = 150, Zoom = 3;
    }

    /// <summary>The browser-like apps (search, feeds, gallery) and the share sheet.</summary>
    public static class Screens
    {
        public static readonly Color Bar = Color.White, Line = new(0xE3E6EE), Field = new(0xEEF0F5), Link = new(0x1A56DB), Dim = Color.Black.WithAlpha(0.45f);

        /// <summary>What a quest points at: an evidence spot or a hint.</summary>
        public static readonly Color Evidence = new(0xE8590C), EvidenceFill = new Color(0xE8590C).WithAlpha(0.12f);

        public static readonly TextStyle BarTitle = new(48, Ink, Bold: true), Small = new(36, InkSoft), LinkLine = new(36, new(0x1E7B3A));
        public static readonly TextStyle OnAccent = new(44, Color.White, Bold: true), Headline = new(46, new(0x1A56DB), Bold: true);
        public static readonly Shadow Soft = new(Ink.WithAlpha(0.12f), 36, 10);

        public const float BarHeight = 180, Margin = 40, CardRadius = 28, Avatar = 96, SmallAvatar = 72, SpotBorder = 8, SpotReach = 14;

        /// <summary>The article page's content never grows wider than this.</summary>
        public const float PageMaxWidth = 1200;

        /// <summary>Search result rows, without and with the publisher's header.</summary>
        public const float ResultRow = 363, ResultRowWithHeader = 500;

        /// <summary>The gallery's columns: at least three of pictures and two of albums, more on a wide screen.</summary>
        public const float PictureColumn = 300, AlbumColumn = 400, AlbumCaption = 100, TileGap = 8;

        public const float SheetRowHeight = 150, RoomPicture = 110;
    }
}
