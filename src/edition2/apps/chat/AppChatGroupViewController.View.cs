/*
 * Builds the room list's screen, which is a single recycling list under the header, and the layout
 * of one row. CellFor gets its cells from the list by Template, and SetData fills the nodes that
 * the cell's Build has placed.
 */
using VeritaleV2.Scripts.App.Home;

namespace VeritaleV2.Scripts.App.Chat;

public sealed partial class AppChatGroupViewController
{
    readonly RecyclingList scroller = new() { Name = "scroller", Padding = new(0, 8, 0, 8) };

    void Build() => Add(AppLooks.Screen(new Label("แชต", AppLooks.Title), new HomeButton("arrow_back"), scroller));
}

public sealed partial class AppChatGroupCellView
{
    public static readonly Template Template = Veritale.Platform.Template.Of<AppChatGroupCellView>();

    readonly Image groupPicture = AppLooks.Face("groupPicture", 84);
    readonly Label groupName = new("", AppLooks.Count) { Name = "groupName", MaxLines = 1 };
    readonly Label groupLastText = new("", AppLooks.Small) { Name = "groupLastText", MaxLines = 1 };
    readonly Box notification = AppLooks.Badge("notification");
    /// <summary>
    /// Clear and as large as the cell, so a tap anywhere on the row counts and tints all of it.
    /// </summary>
    readonly Button button = new() { Name = "button", Place = Place.Fill(), Color = Color.Clear, PressedTint = Theme.Pressed };

    void Build()
    {
        var texts = new Column { Grow = 1, Gap = 4, Justify = Align.Center, Children = [groupName, groupLastText] };
        button.Add(new Row
        {
            Place = Place.Fill(), Padding = new(Theme.Gutter, 0), Gap = 20,
            Children = [groupPicture, texts, notification],
        });

        // The line runs under the texts, from beside the picture to the row's own margin.
        const float lineStart = Theme.Gutter + 104;
        // 104 is the picture's 84 plus the gap of 20. The width is the row's less both insets, and
        // the shift of (lineStart - Gutter) / 2 = 52 makes up for the left inset being 104 larger.
        var line = new Place(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom, new((lineStart - Theme.Gutter) / 2, 0), new(-lineStart - Theme.Gutter, 2));
        Add(button, new Box { Place = line, Color = Theme.Line });
    }
}
