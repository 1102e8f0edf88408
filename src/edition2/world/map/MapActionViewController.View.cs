/*
 * Builds the nodes of a place's sheet and of the event rows inside it. Each constructor calls its
 * Build once, before any data arrives. OnSetup then adds rows to the list's content and calls
 * FitRows with the number of events, while each row's SetGameEvent calls EnsureSlots before it
 * fills the faces.
 */
using Looks = VeritaleV2.Scripts.WorldLooks.Sheet;

namespace VeritaleV2.Scripts.Map;

public sealed partial class MapActionViewController
{
    readonly Label titleText = new("", Theme.Title) { Name = "titleText", MaxLines = 1, ShrinksTo = 32 };
    readonly Button closeButton = WorldCards.Round("closeButton", "close");
    readonly ScrollView list = new(new Column { Name = "rows", Gap = 12, Place = Place.Top(0) with { FitsHeight = true } })
    {
        Name = "scrollRect", Color = Color.Clear,
    };

    void Build()
    {
        var sheet = WorldCards.BottomSheet(null);
        sheet.Add(WorldCards.Header(titleText, closeButton), list);
        Add(WorldCards.Scrim(), sheet);
    }

    /// <summary>The sheet grows with its rows up to a few, and scrolls beyond.</summary>
    void FitRows(int count) => list.Height = Math.Max(1, Math.Min(count, RowsInView)) * (Looks.RowHeight + 12);
}

public sealed partial class MapChoiceItemView
{
    readonly Label choiceText = new("", Looks.RowName) { Name = "choiceText", MaxLines = 2 };
    readonly Label debugText = new("", Looks.Debug) { Name = "debugText", MaxLines = 1 };
    readonly Button button = new()
    {
        Name = "button", Place = Place.Fill(), Color = Looks.Row, Radius = Theme.Radius, PressedTint = Theme.Pressed,
    };

    /// <summary>
    /// Three faces with two overlaps of 12 take 3 * AvatarSize - 24. The width is fixed, so the
    /// names line up from row to row even when fewer faces are active.
    /// </summary>
    readonly Row faces = new() { Name = "avatars", Gap = -12, Width = 3 * Looks.AvatarSize - 24 };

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
            Children = [faces, words, new Icon("chevron_right", Theme.IconSize, Theme.Accent)],
        });
        Add(button);
    }

    /// <summary>
    /// Slots are added but not removed: a row refilled with fewer characters keeps its spare ones,
    /// and SetGameEvent switches them off. Starting from 3, an event with 5 characters adds two.
    /// </summary>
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
