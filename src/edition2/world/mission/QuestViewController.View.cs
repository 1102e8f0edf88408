/*
 * Builds the missions sheet, the cells of its list and the page that explains missions. Redraw in
 * QuestViewController fills the rows and reloads the list twice: each cell's SetData writes its
 * height into the row, and RowHeight hands that height back to the list. The heights are partly
 * worked out from constants kept here, so they must change together with the layouts they
 * describe.
 */
using VeritaleV2.Scripts.Root;
using Looks = VeritaleV2.Scripts.WorldLooks.Mission;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Mission;

public sealed partial class QuestViewController
{
    readonly Label title = new("", Theme.Heading) { Name = "title", MaxLines = 1 };
    readonly Button informationButton = WorldCards.Round("informationButton", "info");
    readonly RecyclingList scroller = new() { Name = "scroller", Color = Color.Clear, Grow = 1, Gap = Theme.Gap };
    /// <summary>
    /// Shown when the list has no rows. It lies over the scroller, so it passes taps.
    /// </summary>
    readonly Column empty = new()
    {
        Name = "empty", Place = Place.Center(480, null), Gap = 8, Align = Align.Center, PassesTaps = true,
        Children = [new Icon("flag", 96, Theme.Line) { Filled = true }, new Label("ยังไม่มีภารกิจ ลองไปคุยกับเพื่อน ๆ ในเมืองดูสิ", Theme.Caption) { Align = Align.Center }],
    };

    void Build()
    {
        var header = new Row { Name = "header", Gap = Theme.Gap, Height = Theme.ControlHeight, Children = [new BackButton(), title, new Node { Grow = 1 }, informationButton] };
        var panel = WorldCards.Page("panel");
        // The list and the empty notice share one node that takes the height left under the
        // header, and so overlap instead of stacking.
        panel.Add(header, new Node { Grow = 1, Children = [scroller, empty] });
        scroller.Place = Place.Fill();
        Add(WorldCards.Scrim(), panel);
    }
}

public sealed partial class QuestItemActiveCellView
{
    /// <summary>
    /// SetData computes LineHeight for each task shown plus TitleHeight for the rest of the card:
    /// three tasks give 100 * 3 + 170 = 470. LineHeight must equal the Height set in
    /// QuestItemActiveListView.
    /// </summary>
    const float LineHeight = 100, TitleHeight = 170;

    readonly Label titleText = new("", Looks.QuestName) { Name = "titleText", MaxLines = 1, ShrinksTo = 27 };
    /// <summary>
    /// The gap stays zero because the height sum has no term for space between tasks.
    /// </summary>
    readonly Column content = new() { Name = "content", Gap = 0 };

    /// <summary>
    /// The card fills its cell, so the height written by SetData is what decides whether the tasks
    /// fit.
    /// </summary>
    void Build() => Add(new Column
    {
        Place = Place.Fill(), Color = Looks.Card, Radius = Theme.Radius, Border = new(Theme.Line, 2), Padding = new(28, 30, 28, 20), Gap = 16,
        Children = [new Row { Gap = 12, Children = [new Icon("flag", 40, Theme.Accent) { Filled = true }, titleText] }, content],
    });
}

public sealed partial class QuestItemTitlePassCellView
{
    const float TitleHeight = 100;

    void Build() => Add(new Row
    {
        Place = Place.Fill(), Gap = 12, Padding = new(8, 0),
        Children = [new Icon("workspace_premium", 44, Looks.Done), new Label("ภารกิจที่ทำสำเร็จแล้ว", Theme.Heading)],
    });
}

public sealed partial class QuestItemPassCellView
{
    /// <summary>
    /// Kept to one line, shrinking if need be, because the fixed padding added to the body's height
    /// leaves no room for a second.
    /// </summary>
    readonly Label title = new("", Looks.QuestName.In(Looks.Done)) { Name = "title", MaxLines = 1, ShrinksTo = 27 };
    readonly Label body = new("", Theme.Body) { Name = "body" };

    /// <summary>
    /// Measures the text at the width it has inside the card: the sheet less a gutter on each side,
    /// less 56 for the card's own side padding of 28 twice. SetData must set the text first, and a
    /// change to that padding must be repeated here.
    /// </summary>
    float BodyHeight() => body.PreferredHeight(WorldLooks.Sheet.Width - 2 * Theme.Gutter - 56);

    void Build() => Add(new Column
    {
        Place = Place.Fill(), Color = Looks.Card, Radius = Theme.Radius, Border = new(Looks.Done, 2), Padding = new(28, 24, 28, 20), Gap = 8,
        Children = [new Row { Gap = 12, Children = [new Icon("check_circle", 40, Looks.Done), title] }, body],
    });
}

public sealed partial class QuestItemActiveListView
{
    readonly Label title = new("", Looks.Task) { Name = "title", MaxLines = 2, Grow = 1 };
    /// <summary>
    /// The three icons share one place and SetData activates the one matching the task's type, "1",
    /// "2" or "3"; another type shows none.
    /// </summary>
    readonly Icon imageType1 = new("forum", Looks.TaskIcon, Theme.River) { Name = "imageType1", Filled = true };
    readonly Icon imageType2 = new("search", Looks.TaskIcon, Theme.AccentDeep) { Name = "imageType2" };
    readonly Icon imageType3 = new("photo_camera", Looks.TaskIcon, Theme.Leaf) { Name = "imageType3", Filled = true };
    readonly Icon pass = new("check_circle", Looks.TaskIcon, Looks.Done) { Name = "pass", Filled = true };
    readonly Box passOverlay = new() { Name = "passOverlay", Place = Place.Fill(), Color = Looks.Done.WithAlpha(0.08f), Radius = 16, PassesTaps = true };

    void Build()
    {
        // Must match LineHeight in QuestItemActiveCellView, which reserves this much for each
        // task.
        Height = 100;
        var kind = new Node { Size = new(Looks.TaskIcon), Children = [imageType1, imageType2, imageType3] };
        // The tick sits in a box of fixed size, so the name keeps the same width whether or not
        // the task is done.
        Add(passOverlay, new Row { Place = Place.Fill(12, 0, 12, 0), Gap = 16, Children = [kind, title, new Node { Size = new(Looks.TaskIcon), Children = [pass] }] });
    }
}

public sealed partial class QuestInformationViewController
{
    /// <summary>
    /// The text is fixed and ChangeStateEvent does nothing, so the page is complete once built.
    /// </summary>
    void Build()
    {
        var panel = WorldCards.Page("panel");
        panel.Add(
            new Row { Gap = Theme.Gap, Height = Theme.ControlHeight, Children = [new BackButton(), new Label("ภารกิจคืออะไร", Theme.Heading)] },
            new Column
            {
                Gap = 24, Padding = new(8, 8),
                Children =
                [
                    Point("flag", "ภารกิจคือเรื่องที่ต้องสืบให้รู้ความจริง แต่ละภารกิจมีงานย่อยให้ทำทีละอย่าง"),
                    Point("forum", "งานแบบคุยกัน: ไปถามคนที่เกี่ยวข้องตามสถานที่ต่าง ๆ บนแผนที่"),
                    Point("search", "งานแบบสืบค้น: ตรวจโพสต์ แชต และภาพ ว่ามาจากไหน ใครเป็นคนเขียน"),
                    Point("photo_camera", "งานแบบเก็บหลักฐาน: บันทึกภาพหน้าจอไว้ใช้ตอบคำถามในแชต"),
                    Point("task_alt", "ทำงานย่อยครบเมื่อไร ภารกิจก็สำเร็จ และจะย้ายไปอยู่ในรายการภารกิจที่ทำสำเร็จแล้ว"),
                ],
            });
        Add(WorldCards.Scrim(), panel);
    }

    /// <summary>
    /// Aligning to the start keeps the icon beside the first line when the text wraps.
    /// </summary>
    static Row Point(string icon, string text) => new()
    {
        Gap = 20, Align = Align.Start,
        Children = [new Icon(icon, 44, Theme.AccentDeep), new Label(text, Theme.Body) { Grow = 1 }],
    };
}
