/*
 * Lays out the quest list and the simple row that shows one quest. The list is a column with
 * gutters at its sides, beside a label for having no quests. The row is a white card with a
 * picture on the left, and the marks, name, passed mark and description on the right. The
 * constructors only build these trees; names and descriptions start empty.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

public sealed partial class QuestViewController
{
    readonly Column contentPanel = new() { Name = "questList", Place = Place.Top(), Gap = Theme.Gap };
    /// <summary>
    /// Added next to the padded column rather than inside contentPanel, so it is not one of the
    /// list's rows; it sits 80 from the top.
    /// </summary>
    readonly Label empty = new("ยังไม่มีภารกิจ", Theme.Body.In(ColorExtensions.NotificationCenterTabBarNormal)) { Align = Align.Center, Place = Place.Top(inset: 80) };

    public QuestViewController()
    {
        Place = Place.Top();
        Add(new Column { Place = Place.Top(), Padding = new(Theme.Gutter, 0), Children = [contentPanel] }, empty);
    }
}

public sealed partial class QuestSimpleViewCell
{
    readonly Label nameText = new("", Theme.Heading) { Name = "nameText" };
    readonly Label descriptionText = new("", Theme.Body.In(Theme.InkSoft)) { Name = "descriptionText" };
    readonly Column descriptionBackgroundImage = new() { Name = "descriptionBackground", Radius = 20, Padding = new(24, 16) };
    readonly Image pictureImage = new() { Name = "pictureImage", Size = new(180), Radius = 20, Mode = ImageMode.Cover };
    /// <summary>
    /// The radius of 32 is half the minimum height of 64, which gives the mark fully rounded ends
    /// at that height.
    /// </summary>
    readonly Row passPanelRect = new()
    {
        Name = "passPanel",
        MinSize = new(0, 64),
        Color = Theme.Notices.Passed,
        Radius = 32,
        Padding = new(20, 0),
        Gap = 8,
        Children = [new Icon("check_circle", 44, Color.White), new Label("ผ่านแล้ว", Theme.Caption.In(Color.White) with { Bold = true })],
    };
    /// <summary>
    /// Four marks here, numbered 1 to 4, where the step row and the passed card make three.
    /// </summary>
    readonly Box[] marks = [.. Enumerable.Range(1, 4).Select(PhoneParts.KindMark)];

    public QuestSimpleViewCell()
    {
        Place = Place.Top();
        // The name takes the width that the marks and the passed mark leave, which keeps the
        // passed mark at the end of the row.
        nameText.Grow = 1;
        // The description lies inside its own rounded holder, whose padding of 24 and 16 keeps the
        // text off the edges.
        descriptionBackgroundImage.Add(descriptionText);
        Add(new Box
        {
            Place = Place.Top(),
            Color = Color.White,
            Radius = Theme.Radius,
            Children =
            [
                new Row
                {
                    // Aligning to the start keeps the 180-square picture at the top when a long
                    // name or description makes the right column taller.
                    Place = Place.Top(),
                    Padding = 32,
                    Gap = 28,
                    Align = Align.Start,
                    Children =
                    [
                        pictureImage,
                        new Column
                        {
                            Grow = 1,
                            Gap = 16,
                            // The pass mark sits in the title's row, so that a long name wraps before it rather than under it.
                            Children = [new Row { Gap = 20, Children = [.. marks, nameText, passPanelRect] }, descriptionBackgroundImage],
                        },
                    ],
                },
            ],
        });
    }
}
