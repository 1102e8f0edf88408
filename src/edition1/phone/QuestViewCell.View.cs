/*
 * Lays out two kinds of row: a quest's, with its name, three check marks and the two folding
 * buttons, and a step's, with kind marks, name, passed mark, tip, picture and text. Each
 * constructor builds its tree once and leaves the texts empty. Setup writes a quest or step into
 * those same nodes, so a row can be filled again, and OnCreate connects the buttons.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class QuestViewCell
{
    readonly Label nameText = new("", Theme.Heading) { Name = "nameText", Grow = 1 };
    /// <summary>
    /// Both folding buttons stand in the same row and send the same command for the quest, this one
    /// with true and collapseButton with false.
    /// </summary>
    readonly Button expandButton = PhoneParts.Disc("expandButton", "expand_more", Theme.Card, Theme.Notices.Mark + 30, Theme.Ink);
    readonly Button collapseButton = PhoneParts.Disc("collapseButton", "expand_less", Theme.Card, Theme.Notices.Mark + 30, Theme.Ink);
    readonly Column questItemGroup = new() { Name = "questItemGroup", Gap = Theme.Gap };
    /// <summary>
    /// The numbers 1 to 3 serve only to name the marks, "passInvestigate1" to "passInvestigate3";
    /// otherwise they are alike.
    /// </summary>
    readonly Box[] passInvestigate = [.. Enumerable.Range(1, 3).Select(Investigation)];

    public QuestViewCell()
    {
        Place = Place.Top();
        // nameText grows to take the free width, which pushes the marks and buttons to the row's
        // end.
        var mainQuestPanel = new Row { Name = "mainQuestPanel", Gap = 20, Children = [nameText, .. passInvestigate, expandButton, collapseButton] };
        var detailQuestPanel = new Column { Name = "detailQuestPanel", Gap = Theme.Gap, Children = [questItemGroup] };
        Add(new Box
        {
            Place = Place.Top(),
            Color = Color.White,
            Radius = Theme.Radius,
            Children = [new Column { Place = Place.Top(), Padding = 32, Gap = 24, Children = [mainQuestPanel, detailQuestPanel] }],
        });
    }

    // One mark for each of the three things a case asks the player to find.
    static Box Investigation(int number) => new()
    {
        Name = "passInvestigate" + number,
        Size = new(Theme.Notices.Mark),
        Shape = Shape.Circle,
        Color = Theme.Notices.Passed,
        Children = [new Icon("check", 40, Color.White) { Place = Place.Center(40, 40) }],
    };
}

public sealed partial class QuestItemViewCell
{
    readonly Label nameText = new("", Theme.Heading) { Name = "nameText", Grow = 1 };
    readonly Label tipText = new("", Theme.Caption.In(Theme.InkSoft)) { Name = "tipText" };
    readonly Image bodyImage = new() { Name = "bodyImage", Radius = 20, Mode = ImageMode.Contain };
    /// <summary>
    /// Setup switches this holder together with bodyImage, so its padding goes away with the
    /// picture when a step has none.
    /// </summary>
    readonly Column bodyPadding = new() { Name = "bodyPadding", Padding = new(0, 8) };
    readonly Label bodyText = new("", Theme.Body) { Name = "bodyText" };
    readonly Node bottomPanel = new Row { Name = "bottomPanel", Gap = 20 };
    /// <summary>
    /// Active only when Setup is told that the step is passed.
    /// </summary>
    readonly Row passPanel = new()
    {
        Name = "passPanel",
        Color = Theme.Notices.Passed,
        Radius = 32,
        Padding = new(20, 0),
        Gap = 8,
        Children = [new Icon("check_circle", 44, Color.White), new Label("ผ่านแล้ว", Theme.Caption.In(Color.White) with { Bold = true })],
    };
    /// <summary>
    /// A tap sends the picture of the step that Setup stored last, or null before the first one.
    /// </summary>
    readonly Button pictureButton = new() { Name = "pictureButton" };
    readonly Button navigationButton = PhoneParts.Disc("navigationButton", "chevron_right", Theme.Card, Theme.Notices.Mark + 30, Theme.Ink);
    /// <summary>
    /// Setup gives all three to ShowKind along with the step's type.
    /// </summary>
    readonly Box[] questTypeImage = [.. Enumerable.Range(1, 3).Select(PhoneParts.KindMark)];

    public QuestItemViewCell()
    {
        Place = Place.Top();
        // The image lies inside the button and the button inside the padded column, so the picture
        // itself is what the player taps, and hiding bodyPadding takes the button with it.
        pictureButton.Add(bodyImage);
        bodyPadding.Add(pictureButton);
        Add(new Box
        {
            Place = Place.Top(),
            Color = Theme.Paper,
            Radius = 20,
            Children =
            [
                new Column
                {
                    // The marks, name, passed mark and arrow share the top row, where the growing
                    // name fills what the others leave; tip, picture and text follow below in that
                    // order.
                    Place = Place.Top(),
                    Padding = 28,
                    Gap = 12,
                    Children = [new Row { Gap = 20, Children = [.. questTypeImage, nameText, passPanel, navigationButton] }, tipText, bodyPadding, bodyText, bottomPanel],
                },
            ],
        });
    }
}
