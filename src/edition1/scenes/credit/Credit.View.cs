/*
 * Builds the credits picture: a gradient, one column with a block for each section of the credits
 * text, and a fade layer on top. The column and the layer reach the base class through the Panel
 * and FadeImage overrides in the other half.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Credit;

public sealed partial class Credit
{
    // Its bottom edge is measured from the top of the screen: it has scrolled past once that is above 0.
    readonly Column panel = new()
    {
        Name = "panel",
        Place = Place.At(Anchor.Top, 0, 0, 900) with { Pivot = Anchor.Bottom },
        Gap = Theme.Gap * 2,
        Align = Align.Center,
    };

    readonly Backdrop fadeIamge = new() { Name = "fadeIamge", Color = Theme.Curtain, Active = false };

    public Credit()
    {
        Add(new Box { Color = Theme.BrandDeep, BottomColor = Theme.Curtain });
        // Blocks are added in the order the text yields them, which is the order they scroll by.
        foreach (var block in CreditText.Blocks("edition1/credits")) panel.Add(Block(block));
        Add(panel, fadeIamge);
    }

    protected override float ShownAtStart => 520;

    /// <summary>
    /// The with expressions make changed copies, so the shared theme styles keep their own colours.
    /// </summary>
    static Column Block(CreditText.Section section) => new()
    {
        Gap = 8,
        Align = Align.Center,
        Children =
        [
            new Label(section.Heading, section.IsTitle ? Theme.Title with { Color = Color.White } : Theme.Caption with { Color = Theme.Coral, Bold = true }) { Align = Align.Center },
            .. section.Lines.Select(line => new Label(line, Theme.Body with { Color = Color.White }) { Align = Align.Center }),
        ],
    };
}
