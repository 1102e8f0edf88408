using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.SaveManage;

public sealed partial class SaveSlotView
{
    public const float RowHeight = 156;

    // A line each: the slot and its day, the team's score, the time it was saved; a long name shrinks a little rather than wrap.
    readonly Label slotText = new("", Heading) { MaxLines = 1, ShrinksTo = 26 };
    readonly Label dayText = new("", Body) { MaxLines = 1 };
    readonly Label scoreText = new("", Caption) { MaxLines = 1 }, timeText = new("", Caption) { MaxLines = 1, ShrinksTo = 20 };
    readonly Icon teamNoneImage = new("flag", 44, InkSoft), teamKantavoImage = new(Team1Icon, 44, Team1), teamOrlaineImage = new(Team2Icon, 44, Team2);
    readonly Label emptyText = new("", Body.In(InkSoft));
    readonly Node usedView, nonSaveView;

    /// <summary>The whole row, when the slot is used.</summary>
    public readonly Button loadSaveButton;

    /// <summary>The whole row, when the slot is empty.</summary>
    public readonly Button noneSaveButton;

    /// <param name="emptyIcon">What an empty slot shows: a slot to fill when saving, an empty one when it can only be read.</param>
    public SaveSlotView(string pk, string infoKey, string emptyIcon = "add_circle")
    {
        (slotPk, slotId, Name) = (pk, infoKey, "slot " + pk);
        Place = Place.Top(RowHeight);
        usedView = new Row
        {
            Place = Place.Fill(),
            Padding = new Insets(Gutter, 8, Gutter, 8),
            Gap = Gap,
            Align = Align.Center,
            Children =
            [
                new Box { Place = Place.Center(72, 72), Shape = Shape.Circle, Color = Paper, Children = [teamNoneImage, teamKantavoImage, teamOrlaineImage] },
                new Column
                {
                    Grow = 1, Gap = 2,
                    Children = [new Row { Gap = Gap, Align = Align.Center, Children = [slotText, new Node { Grow = 1 }, dayText] }, scoreText, timeText],
                },
            ],
        };
        nonSaveView = new Row
        {
            Place = Place.Fill(),
            Padding = new Insets(Gutter, 12, Gutter, 12),
            Gap = Gap,
            Align = Align.Center,
            Children = [new Icon(emptyIcon, 56, InkSoft), emptyText],
        };
        loadSaveButton = Row(usedView);
        noneSaveButton = Row(nonSaveView);
        Add(loadSaveButton, noneSaveButton);
    }

    static Button Row(Node inside) => new()
    {
        Place = Place.Fill(),
        Color = Card,
        Radius = Radius,
        Border = new Stroke(InkSoft.WithAlpha(0.25f), 2),
        PressedTint = Pressed,
        Children = [inside],
    };
}
