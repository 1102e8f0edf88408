/*
 * Builds the credits scene: the dusk, a column with one block for each section of the credits
 * text, and a curtain that starts hidden. The RollingCredits base receives the column as Panel and
 * the curtain as FadeImage.
 */
using Veritale.Scripts.Utils;
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.StartGame;

public sealed partial class Credit
{
    readonly Column panel = new()
    {
        Name = "panel",
        Place = Place.At(Anchor.Top, 0, 0, 640) with { Pivot = Anchor.Bottom },
        Gap = Gap * 3,
        Align = Align.Center,
    };

    readonly Backdrop fadeIamge = new() { Name = "fadeIamge", Color = Curtain, Active = false };

    /// <summary>
    /// The unused bool only sets this signature apart from the public parameterless constructor,
    /// which chains here so that the nodes exist before it sets the music name.
    /// </summary>
    Credit(bool _)
    {
        Add(Dusk());
        foreach (var block in CreditText.Blocks("edition2/credits")) panel.Add(Block(block));
        Add(panel, fadeIamge);
    }

    protected override float ShownAtStart => 360;

    static Column Block(CreditText.Section section) => new()
    {
        Gap = 6,
        Align = Align.Center,
        Children =
        [
            new Label(section.Heading, section.IsTitle ? OnDuskTitle : OnDusk with { Bold = true, Color = Paper }) { Align = Align.Center },
            .. section.Lines.Select(line => new Label(line, OnDusk) { Align = Align.Center }),
        ],
    };
}
