/*
 * Builds the chapter-end card: a gradient with two tinted circles, a centred column of texts, a
 * button near the bottom and a fade layer over it all. The texts start empty and OnStart fills
 * them from the chapter and the localized strings. The fade layer starts opaque over the card
 * until OnStart lifts it.
 */
using Looks = Veritale.Scripts.Theme.Interlude;

namespace Veritale.Scripts.App.End;

public sealed partial class EndChapter
{
    readonly Backdrop fadeBgImage = new() { Name = "fadeBgImage", Color = Theme.Curtain };
    readonly Label titleText = new("", Theme.Heading with { Color = Color.White.WithAlpha(0.8f) }) { Align = Align.Center };
    readonly Label chapterNumberText = new("", Looks.Number) { Align = Align.Center, Place = Place.Fill() };
    /// <summary>
    /// Carries the same number as chapterNumberText, shifted by 16 to show as its shadow. OnStart
    /// sets both texts together; setting one alone would show two different numbers.
    /// </summary>
    readonly Label chapterNumberShadowText = new("", Looks.Number with { Color = Theme.Brand }) { Align = Align.Center, Place = Place.Fill(0, 16, -16, 0) };
    readonly Label bodyTitleText = new("", Theme.Title with { Color = Color.White }) { Align = Align.Center };
    readonly Label bodyDescriptionText = new("", Theme.Body with { Color = Color.White.WithAlpha(0.88f) }) { Align = Align.Center };
    readonly Button nextButton;
    readonly Label nextButtonText;

    public EndChapter()
    {
        // Pill hands back the button's label, which is kept because its text is known only once
        // the localize service is found.
        nextButton = Looks.Pill("nextButton", Theme.Coral, out nextButtonText, 560);
        Add(new Box { Color = Theme.BrandDeep, BottomColor = Theme.Curtain });
        Add(new Box { Shape = Shape.Circle, Color = Theme.Brand.WithAlpha(0.25f), Place = Place.At(Anchor.TopRight, 220, 260, 760, 760) });
        Add(new Box { Shape = Shape.Circle, Color = Theme.Coral.WithAlpha(0.18f), Place = Place.At(Anchor.BottomLeft, -260, -180, 620, 620) });
        // Both number labels fill one node of 1.3 times the font size, the shadow listed first so
        // that the number lies over it.
        Add(new Column
        {
            Place = Place.Middle(null, 80, Theme.Gutter * 2),
            Gap = Theme.Gap,
            Align = Align.Center,
            Children =
            [
                titleText,
                new Node { Place = Place.Top(Looks.Number.Size * 1.3f), Children = [chapterNumberShadowText, chapterNumberText] },
                new Box { Color = Theme.Coral, Shape = Shape.Circle, Place = Place.Center(120, 10) },
                bodyTitleText,
                bodyDescriptionText,
            ],
        });
        Add(new Row { Place = Place.Bottom(Looks.ButtonHeight, 160), Justify = Align.Center, Children = [nextButton] });
        // Added last, so that it covers the button too and takes the taps while it is up.
        Add(fadeBgImage);
    }
}
