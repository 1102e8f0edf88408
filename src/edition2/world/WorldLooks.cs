namespace VeritaleV2.Scripts;

/// <summary>The town, the room, the bag, the missions and the endings: their sizes and colours beside the edition's theme.</summary>
public static class WorldLooks
{
    /// <summary>The town map: its scrolled width, the places standing on it and the phone at its corner.</summary>
    public static class Map
    {
        public const float TownWidth = 2160, PlaceSize = 230, AvatarSize = 64, PlateHeight = 52, PhoneSize = 104, PreviewWidth = 420;
        public const float ArrowSize = 72, BubbleWidth = 340;
        public static readonly Color Plate = new(0xFFFDF8), Frame = new(0xFFF6E6), FrameEdge = new(0xE6CFA8);
        public static readonly TextStyle PlaceName = new(27, Theme.Ink, Bold: true), Preview = new(27, Theme.Ink), Whisper = new(27, Theme.Ink);
        public static readonly Color Angry = new(0xFFD9CF), AngryEdge = new(0xD9553B), Thinking = new(0xDCEBF7), ThinkingEdge = new(0x5D8FBF);
        public static readonly Color Normal = new(0xFFFDF8), NormalEdge = new(0xC9A97A);
    }

    /// <summary>Sheets and cards that rise over the map.</summary>
    public static class Sheet
    {
        public const float Width = 656, RowHeight = 120, AvatarSize = 60, Radius = 32;
        public static readonly Color Row = new(0xFFF6E6);
        public static readonly TextStyle RowName = new(30, Theme.Ink, Bold: true), Debug = new(27, Theme.InkSoft);
    }

    public static class Room
    {
        public const float ButtonWidth = 300;
        public static readonly Color Sleep = new(0x5B5FA8), School = Theme.Leaf;
        public static readonly TextStyle Day = new(120, Color.White, Bold: true) { Outline = new(new Color(0x1E1610).WithAlpha(0.5f), 6) };
    }

    public static class Bag
    {
        public const float Cell = 132, Picture = 300, Page = 560;
        public static readonly Color Selected = Theme.Accent, CellFill = new(0xFFF6E6);
    }

    public static class Mission
    {
        public const float TaskIcon = 40;
        public static readonly Color Done = Theme.Leaf, Open = new(0xC9A97A), Card = new(0xFFFDF8);
        public static readonly TextStyle QuestName = new(32, Theme.Ink, Bold: true), Task = new(28, Theme.Ink), Big = new(44, Theme.Ink, Bold: true);
    }

    /// <summary>The catch minigame: the dimmed page and the marks of the signs.</summary>
    public static class Catch
    {
        public static readonly Color Around = new(0x3B2F26), Dim = new Color(0x1E1610).WithAlpha(0.72f), Sign = new(0xD9553B), Found = new Color(0xFFD166).WithAlpha(0.35f);
    }

    public static class Ending
    {
        public static readonly Color Night = new(0x1E1610);
        public static readonly TextStyle Story = new(32, new Color(0xFFF6E6)) { LineHeight = 1.7f };
        public static readonly TextStyle Question = new(32, Theme.Ink, Bold: true), Option = new(27, Theme.Ink);
    }
}
