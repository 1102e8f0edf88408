using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.SaveManage;

public abstract partial class SlotPages
{
    protected readonly List<SaveSlotView> slotViews;
    protected readonly Label pageText = new("", Body) { Align = Align.Center, Grow = 1 };
    protected readonly Button nextPageSaveSlotButton = Arrow("nextPageSaveSlotButton", "chevron_right");
    protected readonly Button previousPageSaveSlotButton = Arrow("previousPageSaveSlotButton", "chevron_left");

    /// <summary>Closes the screen; on the title, the title binds it.</summary>
    public readonly Button loadSaveBackButton = BackButton("loadSaveBackButton");

    /// <summary>The screen: the back button and a title, the rows, <paramref name="apart"/> under them, and the page line.</summary>
    /// <summary>The mark of an empty slot that cannot be chosen.</summary>
    protected const string ReadOnlyEmpty = "inbox";

    /// <param name="withAutoRow">The load screen's rows: the automatic slot among them, and empty slots marked as nothing to load.</param>
    protected SlotPages(string title, bool withAutoRow, Node? apart = null) : base(nameof(Narrative.States.SaveState))
    {
        var empty = withAutoRow ? ReadOnlyEmpty : "add_circle";
        slotViews = [.. SlotSummary.Slots.Where(slot => withAutoRow || slot.Pk != "save_auto").Select(slot => new SaveSlotView(slot.Pk, slot.InfoKey, empty))];
        var rows = new Column { Gap = Gap, Children = [.. slotViews] };
        Add(new Backdrop { Color = Paper });
        Add(new Column
        {
            Place = Place.Fill(Gutter, Gutter, Gutter, Gutter),
            Gap = Gap,
            Children =
            [
                new Row { Gap = Gap, Align = Align.Center, Children = [loadSaveBackButton, new Label(title, Title)] },
                rows,
                .. apart is null ? [] : (Node[])[apart],
                new Row { Gap = Gap, Align = Align.Center, Children = [previousPageSaveSlotButton, pageText, nextPageSaveSlotButton] },
            ],
        });
    }

    static Button Arrow(string name, string icon) => new()
    {
        Name = name,
        Shape = Shape.Circle,
        Color = Accent,
        PressedTint = Pressed,
        Place = Place.Center(ControlHeight, ControlHeight),
        Children = [new Row { Place = Place.Fill(), Align = Align.Center, Children = [new Icon(icon, 48, Color.White)] }],
    };
}
