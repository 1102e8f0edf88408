namespace Veritale.Scripts;

/// <summary>Edition 1's looks: a present-day phone. Every colour, size and spacing of its screens comes from here.</summary>
public static class Theme
{
    public static readonly Color Ink = new(0x1C1E2B), InkSoft = new(0x5A6072), Paper = new(0xF4F5F9), Card = Color.White;
    public static readonly Color Brand = new(0x3A4CF0), BrandDeep = new(0x1F2A8C), Coral = new(0xFF6F59), Mint = new(0x2BB58A);

    /// <summary>What covers a scene while it fades in or out.</summary>
    public static readonly Color Curtain = new(0x0E1022);

    /// <summary>The title screens: the riverside town at dusk, with light text on it.</summary>
    public static readonly Color DuskTop = new(0x1E2458), DuskBottom = new(0xD9785F), OnDark = Color.White, OnDarkSoft = new(0xE4E6FA);

    /// <summary>Dims a screen under a panel or a card.</summary>
    public static readonly Color Scrim = new Color(0x0E1022).WithAlpha(0.66f);

    /// <summary>A control on a dark picture.</summary>
    public static readonly Color Glass = new Color(0x0E1022).WithAlpha(0.5f), GlassEdge = Color.White.WithAlpha(0.35f);

    public static readonly TextStyle Title = new(72, Ink, Bold: true);
    public static readonly TextStyle Heading = new(52, Ink, Bold: true);
    public static readonly TextStyle Body = new(42, Ink);
    public static readonly TextStyle Caption = new(36, InkSoft);
    public static readonly TextStyle ButtonText = new(46, Color.White, Bold: true);
    public static readonly TextStyle OnDarkTitle = new(64, OnDark, Bold: true);
    public static readonly TextStyle OnDarkBody = new(42, OnDarkSoft);

    /// <summary>On an accent or a dark fill.</summary>
    public static readonly TextStyle OnAccent = new(42, Color.White, Bold: true);

    public const float Gutter = 48, Gap = 24, Radius = 32, ControlHeight = 120;

    /// <summary>The phone's own apps, each with an accent of its own: its icon, its top bar and its buttons.</summary>
    public static class Apps
    {
        public static readonly Color Chat = new(0x12B76A), Phone = new(0x2E90FA), Search = new(0xF79009), Social = new(0xEE46BC);
        public static readonly Color News = new(0xD92D20), Gallery = new(0x7A5AF8), Settings = new(0x667085), Camera = new(0x344054);

        /// <summary>The accent and icon of the app whose first screen is <paramref name="target"/>; a neutral tile for one the phone does not know.</summary>
        public static (Color Accent, string Icon) Of(string? target) => target switch
        {
            "ChatAppViewController" => (Chat, "chat"),
            "PhoneAppViewController" => (Phone, "call"),
            "SearchAppViewController" => (Search, "search"),
            "SNSAppViewController" => (Social, "groups"),
            "NewsAppViewController" => (News, "newspaper"),
            "GalleryAppViewController" => (Gallery, "photo_library"),
            "SettingAppViewController" => (Settings, "settings"),
            "CameraAppViewController" => (Camera, "photo_camera"),
            _ => (Settings, "apps"),
        };
    }

    /// <summary>The bar along the top of an app's screen.</summary>
    public static class AppBar
    {
        public const float Height = 160;
        public static readonly TextStyle Title = new(56, Color.White, Bold: true);
    }

    /// <summary>The phone's own frame: status bar, home and lock screens.</summary>
    public static class Phone
    {
        public static readonly Color Wallpaper = new(0x27308F), WallpaperLow = new(0xF08A6C), StatusText = Color.White, Dim = Color.Black.WithAlpha(0.4f);
        public const float StatusBarHeight = 120, IconSize = 180, BadgeSize = 60;

        /// <summary>A dark, see-through fill for marks over any screen.</summary>
        public static readonly Color Veil = new Color(0x0E1022).WithAlpha(0.82f), Pressed = Color.White.WithAlpha(0.25f);

        public static readonly Color CountBadge = new(0xF04438), QuestBadge = new(0xF79009);
        public static readonly Color BatteryNormal = Color.White, BatteryCharging = new(0x32D583), BatteryLow = new(0xF04438);
        public static readonly TextStyle StatusTime = new(44, StatusText, Bold: true), BadgeText = new(34, Color.White, Bold: true);
        public static readonly TextStyle AppName = new(40, Color.White, Bold: true);
        public static readonly Shadow IconShadow = new(Color.Black.WithAlpha(0.3f), 24, 8);
        public const float StatusButton = 110, SmallBadge = 48, BatteryWidth = 84, BatteryHeight = 44, LoadingSize = 200;
        public const float HomeInset = 72, AppCellHeight = 290, IconRadius = 48;
        public const int HomeColumns = 4;
    }

    /// <summary>The popups over the dimmed phone.</summary>
    public static class Popup
    {
        public const float Margin = 90, Radius = 48, PictureHeight = 420;

        /// <summary>The widest answer that still fits in a button beside another one.</summary>
        public const float SideBySideText = 320;
        public static readonly Color SecondFill = new(0xE6E9F2);
        public static readonly TextStyle Second = new(42, Ink, Bold: true);
        public static readonly Shadow Shadow = new(Color.Black.WithAlpha(0.3f), 48, 16);
    }

    /// <summary>The narration box at the foot of the phone.</summary>
    public static class Say
    {
        public const float Inset = 72, Margin = 40, Radius = 44, NameHeight = 88, NameRise = 44, BodyMinHeight = 200;
        public static readonly Color Shade = Color.Black.WithAlpha(0.25f), NarratorFill = new(0x1C1E2B), ButtonFill = Brand;
        public static readonly TextStyle Narration = new(46, Color.White), Speech = new(46, Ink), Name = new(42, Color.White, Bold: true);
        public static readonly Shadow Shadow = new(Color.Black.WithAlpha(0.35f), 40, 12);
    }

    /// <summary>The lock screen and its keypad.</summary>
    public static class Lock
    {
        public static readonly Color Veil = new Color(0x0E1022).WithAlpha(0.6f), Glass = Color.White.WithAlpha(0.2f);
        public static readonly Color DotOn = Color.White, DotOff = Color.Clear;
        public static readonly TextStyle Time = new(200, Color.White, Bold: true), Digit = new(80, Color.White);
        public static readonly TextStyle Caption = new(44, Color.White, Bold: true), Hint = new(42, Ink);
        public const float Dot = 44, Key = 190, KeypadWidth = 3 * Key + 2 * Gutter, Face = 200;
        public const float TimeInset = 220, FaceInset = 200, KeypadInset = 160, HintInset = 260;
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
        public const float SenderGap = 40, ChoiceHeight = 160, AnswerHeight = 180, ResumeHeight = 150, Zoom = 3, Reaction = 96;
    }

    /// <summary>The scenes between chapters: the quizzes, the chapter card, the endings and the credits.</summary>
    public static class Interlude
    {
        public static readonly Color Real = Mint, Fake = Coral, Dim = Color.Black.WithAlpha(0.6f), Sheet = new(0xFFFDF7);
        public static readonly TextStyle Button = new(46, Color.White, Bold: true), Score = new(220, Brand, Bold: true);
        public static readonly TextStyle Hint = new(40, InkSoft, Bold: true), Stamp = new(64, Real, Bold: true), Number = new(300, Color.White, Bold: true) { LineHeight = 1.1f };
        public const float ButtonWidth = 440, ButtonHeight = 130;

        /// <summary>A rounded button that says what it does.</summary>
        public static Button Pill(string name, Color color, out Label text, float width = ButtonWidth)
        {
            text = new Label("", Button) { Align = Align.Center, Place = Place.Fill(24, 0, 24, 0), MaxLines = 1, ShrinksTo = 34 };
            return new Button
            {
                Name = name,
                Color = color,
                Shape = Shape.Circle,
                Shadow = new(color.WithAlpha(0.35f), 24, 8),
                Place = Place.Center(width, ButtonHeight),
                Children = [text],
            };
        }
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

        /// <summary>An article's picture in the picture results, and the searched picture in their bar.</summary>
        public const float PictureThumb = 260, SearchedPicture = 130;

        /// <summary>The gallery's columns: at least three of pictures and two of albums, more on a wide screen.</summary>
        public const float PictureColumn = 300, AlbumColumn = 400, AlbumCaption = 140, TileGap = 8;

        public const float SheetRowHeight = 150, RoomPicture = 110;
    }

    /// <summary>The social feed and the news app: full-width posts on a pale page, with fixed bands around their texts and pictures.</summary>
    public static class Feed
    {
        public static readonly Color Page = new(0xEEF0F5), Post = Color.White, Line = new(0xE3E6EE), Bubble = new(0xF0F2F5);
        public static readonly Color Liked = Apps.Social, Unliked = InkSoft, LinkFill = new(0xF2F4F7), PlayFill = Color.Black.WithAlpha(0.55f);
        public static readonly TextStyle Author = new(44, Ink, Bold: true), Time = new(36, InkSoft), Caption = new(42, Ink);
        public static readonly TextStyle Counts = new(36, InkSoft), Action = new(40, InkSoft, Bold: true);
        public static readonly TextStyle LinkTitle = new(42, Ink, Bold: true), LinkText = new(36, InkSoft);
        public static readonly TextStyle CommentName = new(36, Ink, Bold: true), Comment = new(40, Ink);
        public static readonly TextStyle NewsTitle = new(48, Ink, Bold: true);

        /// <summary>The bands of a post, from top to bottom; a row's height is their sum with its caption, picture and comments.</summary>
        public const float AuthorBand = 195, LinkBand = 270, CountsBand = 120, ActionBand = 180, CommentBand = 125, CommentGap = 25;

        /// <summary>The bands of an article row: publisher, title and shares; with its picture, they make its height.</summary>
        public const float PublisherBand = 160, TitleBand = 275, ShareBand = 160;

        public const float Margin = 40, Avatar = 120, CommentAvatar = 84, BubblePadding = 28, Play = 200, RowGap = 20;
        public const int CommentCells = 3;
    }

    /// <summary>The business registry's site inside the search app: a civic blue, and a red for a name it does not hold.</summary>
    public static class Registry
    {
        public static readonly Color Accent = new(0x1F4E79), Missing = new(0xB42318), MissingFill = new(0xFDECEA), Band = new(0xE8EEF5);
        public static readonly TextStyle Title = new(60, Color.White, Bold: true), BandText = new(44, Accent, Bold: true);
        public static readonly TextStyle MissingText = new(42, new(0x7A271A));
        public const float HeaderHeight = 360, SearchBarHeight = 140, LandingIcon = 130;
    }

    /// <summary>A call on the phone: its dark backdrop, its answer and hang-up discs, and the rows of recent calls.</summary>
    public static class Call
    {
        public static readonly Color Backdrop = new(0x101828), Answer = new(0x12B76A), HangUp = new(0xF04438), Text = Color.White;

        /// <summary>The words of an ended call: the hang-up red made light enough to read over the caller's picture.</summary>
        public static readonly Color Ended = new(0xFDA29B);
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
        public const float MaxWidth = 1100, Margin = 40, ChatHeight = 290, QuestHeight = 255, Rest = -(Phone.StatusBarHeight + 12), AppIcon = 100, BannerIcon = 52;
        public const float Stamp = 420, Mark = 64;
    }
}
