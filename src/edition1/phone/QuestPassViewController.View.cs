/*
 * Lays out the card for a passed quest step: a dimmed backdrop around a box with a coloured
 * header, kind marks, two texts and a close button. The constructor builds the tree once. Fill
 * then writes the texts, shows the kind and recolours the header for each pass, while Listen hides
 * panelRect at the start and wires closeButton.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class QuestPassViewController
{
    readonly Backdrop panelRect = new() { Name = "questPassCard", Color = Theme.Phone.Dim };
    readonly Box header = new() { Name = "header", Place = Place.Top(560), Radius = new Corners(Theme.Radius, 0) };
    /// <summary>
    /// White is just the starting colour of both titles: Fill turns them black for the general kind
    /// and back to white for the others, as the same labels serve each pass.
    /// </summary>
    readonly Label title1Text = new("ยินดีด้วย!", Theme.Title.In(Color.White)) { Align = Align.Center };
    readonly Label title2Text = new("ผ่านภารกิจแล้ว", Theme.Heading.In(Color.White)) { Align = Align.Center };
    readonly Label nameText = new("", Theme.Heading) { Name = "nameText", Align = Align.Center };
    readonly Label descriptionText = new("", Theme.Body.In(Theme.InkSoft)) { Name = "descriptionText", Align = Align.Center };
    /// <summary>
    /// The marks are made from the numbers 1 to 3, and Fill hands the whole array to ShowKind with
    /// the quest's type.
    /// </summary>
    readonly Box[] marks = [.. Enumerable.Range(1, 3).Select(PhoneParts.KindMark)];
    readonly Button closeButton = new()
    {
        Name = "closeButton",
        Place = Place.Bottom(Theme.ControlHeight, inset: Theme.Gutter, margin: Theme.Gutter),
        Color = Theme.Brand,
        Radius = Theme.ControlHeight / 2,
        Children = [new Label("ปิด", Theme.Heading.In(Color.White)) { Align = Align.Center, Place = Place.Fill() }],
    };

    public QuestPassViewController()
    {
        header.Add(new Column
        {
            Place = Place.Center(width: 800),
            Align = Align.Center,
            Gap = Theme.Gap,
            Children =
            [
                new Icon("workspace_premium", 180, Color.White) { Size = new(180) },
                title1Text,
                title2Text,
            ],
        });
        // The text column starts at 600, which leaves 40 under the 560-high header. It stops two
        // gutters and a button's height from the bottom, so the close button, itself one gutter
        // up, keeps a gutter of space above it too.
        var card = new Box
        {
            Place = Place.Middle(1240, margin: 70),
            Color = Theme.Card,
            Radius = Theme.Radius,
            Shadow = new(Color.Black.WithAlpha(0.3f), 40, 12),
            Children =
            [
                header,
                new Column
                {
                    Place = Place.Fill(Theme.Gutter, 600, Theme.Gutter, Theme.ControlHeight + 2 * Theme.Gutter),
                    Gap = Theme.Gap,
                    Align = Align.Center,
                    Justify = Align.Center,
                    Children = [new Row { Gap = 16, Children = [.. marks] }, nameText, descriptionText],
                },
                closeButton,
            ],
        };
        panelRect.Add(card);
        Add(panelRect);
    }
}
