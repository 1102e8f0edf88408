/*
 * Builds the picker's nodes: a window exactly two entries wide over a row of entries, a dash over
 * the seam between them and an arrow at either side. The window shows the pair whose first entry
 * stands at its left edge. Stepping and snapping move the row by whole multiples of ItemWidth, so
 * the entries made by ChoiceItem must keep that width.
 */
namespace Veritale.Scripts.UI;

public sealed partial class TimePicker
{
    /// <summary>The width of one entry: the snapping step.</summary>
    public const float ItemWidth = 300;

    static readonly TextStyle Entry = new(72, Theme.Ink, Bold: true);

    readonly Row scrollContent = new() { Name = "scrollContent", Place = Place.At(Anchor.Left, height: 160) with { Pivot = Anchor.Left } };
    readonly ScrollView scrollRect;
    readonly Label dashText = new("–", Entry) { Name = "dashText", Align = Align.Center, Place = Place.Center(80, 160) };
    readonly Button nextButton = Scripts.Minigame.MinigameLooks.IconButton("nextButton", "chevron_right", Theme.Brand, 120);
    readonly Button prevButton = Scripts.Minigame.MinigameLooks.IconButton("prevButton", "chevron_left", Theme.Brand, 120);

    public TimePicker()
    {
        scrollRect = new ScrollView(scrollContent)
        {
            Name = "timeScroll",
            Horizontal = true,
            Vertical = false,
            HasInertia = false,
            Color = new(0xEEF1FB),
            Radius = 40,
            Place = Place.Center(ItemWidth * 2, 160),
        };
        // The dash belongs to the window and not to scrollContent, whose children are destroyed
        // whenever the items are set.
        scrollRect.Add(dashText);
        prevButton.Place = Place.At(Anchor.Left, width: 120, height: 120);
        nextButton.Place = Place.At(Anchor.Right, width: 120, height: 120);
        // The 300 beyond the window leaves 150 at each side: a 120 arrow and a gap of 30.
        Size = new(ItemWidth * 2 + 300, 160);
        Add(scrollRect, prevButton, nextButton);
    }

    static Node ChoiceItem(string text) => new Box
    {
        Name = "choiceItem",
        Size = new(ItemWidth, 160),
        Children = [new Label(text, Entry) { Align = Align.Center }],
    };
}
