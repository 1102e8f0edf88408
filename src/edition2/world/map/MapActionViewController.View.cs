using Looks = VeritaleV2.Scripts.WorldLooks.Sheet;

namespace VeritaleV2.Scripts.Map;

public sealed partial class MapActionViewController
{
    readonly Label titleText = new("", Theme.Title) { Name = "titleText", MaxLines = 1, ShrinksTo = 32 };
    readonly Button closeButton = WorldCards.Round("closeButton", "close");
    readonly ScrollView list = new(new Column { Name = "rows", Gap = 12, Place = Place.Top(0) with { FitsHeight = true } })
    {
        Name = "scrollRect", Color = Color.Clear, Grow = 1,
    };

    void Build()
    {
        var sheet = WorldCards.BottomSheet(Theme.ControlHeight + 4 * (Looks.RowHeight + 12) + 90);
        sheet.Add(WorldCards.Header(titleText, closeButton), list);
        Add(WorldCards.Scrim(), sheet);
    }
}

public sealed partial class MapChoiceItemView
{
    readonly Label choiceText = new("", Looks.RowName) { Name = "choiceText", MaxLines = 2 };
    readonly Label debugText = new("", Looks.Debug) { Name = "debugText", MaxLines = 1 };
    readonly Button button = new()
    {
        Name = "button", Place = Place.Fill(), Color = Looks.Row, Radius = Theme.Radius, PressedTint = Theme.Pressed,
    };

    readonly Row faces = new() { Name = "avatars", Gap = -12 };

    /// <summary>One slot per character of the event.</summary>
    public readonly List<AvatarView> avatarImage = [];

    void Build()
    {
        Height = Looks.RowHeight;
        EnsureSlots(3);
        var words = new Column { Gap = 0, Grow = 1, Justify = Align.Center, Children = [choiceText, debugText] };
        button.Add(new Row
        {
            Place = Place.Fill(), Padding = new(20, 0), Gap = 20,
            Children = [faces, words, new Icon("play_circle", Theme.IconSize, Theme.Accent) { Filled = true }],
        });
        Add(button);
    }

    void EnsureSlots(int count)
    {
        while (avatarImage.Count < count)
        {
            var slot = new AvatarView(Looks.AvatarSize);
            avatarImage.Add(slot);
            faces.Add(slot);
        }
    }
}
