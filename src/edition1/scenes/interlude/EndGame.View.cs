/*
 * Builds the end-of-game screen: a picture in the upper part, and below it the title, the
 * description and three buttons. The title, description and picture are left blank here, while the
 * button labels are fixed. A fade layer covers everything until it is lifted.
 */
using Looks = Veritale.Scripts.Theme.Interlude;

namespace Veritale.Scripts.App.End;

public sealed partial class EndGame
{
    /// <summary>
    /// Splits the height for both parts: at 0.5 the picture spans 0.5 to 1 and the words 0 to 0.5;
    /// at 0.6 they would meet at 0.4.
    /// </summary>
    const float PictureShare = 0.5f;

    readonly Backdrop fadeBgImage = new() { Name = "fadeBgImage", Color = Theme.Curtain };
    readonly Label titleText = new("", Theme.Title) { Align = Align.Center };
    readonly Label descriptionText = new("", Theme.Body) { Align = Align.Center };
    readonly Image bgImage = new() { Name = "bgImage", Mode = ImageMode.Cover, Placeholder = Theme.BrandDeep };
    readonly Button resumeButton, nextButton, creditButton;

    public EndGame()
    {
        resumeButton = Looks.Pill("resumeButton", Theme.Brand, out var resume, 640);
        creditButton = Looks.Pill("creditButton", Theme.Mint, out var credit, 640);
        nextButton = Looks.Pill("nextButton", Theme.InkSoft, out var next, 640);
        (resume.Text, credit.Text, next.Text) = ("กลับไปเล่นต่อ", "ทีมผู้สร้าง", "กลับหน้าแรก");

        Add(new Box { Color = Theme.Paper });
        // The strip over the picture's foot runs from clear to paper, which hides the edge where
        // the words begin.
        Add(new Node
        {
            Place = Place.Between(new(0, 1 - PictureShare), Vector2.One),
            Children = [bgImage, new Box { Place = Place.Bottom(240), Color = Theme.Paper.WithAlpha(0), BottomColor = Theme.Paper }],
        });
        // The growing empty node pushes the buttons to the bottom, however long the description
        // is.
        Add(new Column
        {
            Place = Place.Between(Vector2.Zero, new(1, 1 - PictureShare)),
            Padding = new(Theme.Gutter * 1.5f, 0, Theme.Gutter * 1.5f, 120),
            Gap = Theme.Gap,
            Align = Align.Center,
            Children = [titleText, descriptionText, new Node { Grow = 1 }, resumeButton, creditButton, nextButton],
        });
        Add(fadeBgImage);
    }
}
