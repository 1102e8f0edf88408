namespace Veritale.Platform;

public enum Align { Start, Center, End, Stretch }

/// <summary>
/// A box that places its active children. A child keeps a width or height that it was given,
/// and otherwise gets what its content prefers or what <see cref="Node.Grow"/> and the alignment hand it.
/// </summary>
public abstract class LayoutGroup : Box
{
    int widthsVersion, slotsVersion;

    public Insets Padding { get; set => Resize(ref field, value); }
    public float Gap { get; set => Resize(ref field, value); }

    private protected List<Node> Items => [.. Children.Where(child => child.Active && !child.Floats)];

    internal float SlotWidthOf(Node child)
    {
        if (widthsVersion != LayoutVersion)
        {
            var items = Items;
            var widths = ShareWidth(items, Width - Padding.Horizontal);
            for (var i = 0; i < items.Count; i++) items[i].Slot = new Rect(0, 0, widths[i], 0);
            widthsVersion = LayoutVersion;
        }

        return child.Slot.Width;
    }

    /// <summary>The child's rectangle, measured from this group's top left corner with y up.</summary>
    internal Rect SlotOf(Node child)
    {
        if (slotsVersion != LayoutVersion)
        {
            SlotWidthOf(child);
            Arrange(Items, Size - new Vector2(Padding.Horizontal, Padding.Vertical));
            slotsVersion = LayoutVersion;
        }

        return child.Slot;
    }

    private protected abstract float[] ShareWidth(List<Node> items, float room);

    /// <summary>Gives each item, whose slot already has its width, the rest of its slot.</summary>
    private protected abstract void Arrange(List<Node> items, Vector2 room);

    private protected void Put(Node item, float left, float top, float height) =>
        item.Slot = new Rect(Padding.Left + left, -Padding.Top - top - height, item.Slot.Width, height);

    private protected float GapsBetween(int count) => Gap * Math.Max(0, count - 1);

    private protected static float Offset(Align align, float spare) => align switch
    {
        Align.End => spare,
        Align.Center or Align.Stretch => spare / 2,
        _ => 0,
    };
}

/// <summary>Children side by side. When they do not fit, those without a width of their own shrink, so a label wraps.</summary>
public class Row : LayoutGroup
{
    /// <summary>Where a child sits between top and bottom.</summary>
    public Align Align { get; set => Resize(ref field, value); } = Align.Center;

    /// <summary>Where the children sit between left and right when there is room to spare.</summary>
    public Align Justify { get; set => Resize(ref field, value); }

    protected override float MeasureWidth()
    {
        var items = Items;
        return Padding.Horizontal + GapsBetween(items.Count) + items.Sum(item => item.WantedWidth);
    }

    protected override float MeasureHeight(float atWidth)
    {
        var items = Items;
        var widths = ShareWidth(items, atWidth - Padding.Horizontal);
        return Padding.Vertical + items.Select((item, i) => item.WantedHeight(widths[i])).DefaultIfEmpty().Max();
    }

    private protected override float[] ShareWidth(List<Node> items, float room)
    {
        var widths = items.Select(item => item.Grow > 0 ? 0 : item.WantedWidth).ToArray();
        var spare = room - GapsBetween(items.Count) - widths.Sum();
        var weights = items.Select((item, i) => spare >= 0 ? item.Grow : item.Place.HasFixedWidth ? 0 : widths[i]).ToArray();
        var total = weights.Sum();
        for (var i = 0; i < widths.Length; i++)
        {
            if (weights[i] > 0) widths[i] = items[i].ClampWidth(widths[i] + spare * weights[i] / total);
        }

        return widths;
    }

    private protected override void Arrange(List<Node> items, Vector2 room)
    {
        var left = Offset(Justify, room.X - GapsBetween(items.Count) - items.Sum(item => item.Slot.Width));
        foreach (var item in items)
        {
            var stretches = Align == Align.Stretch && !item.Place.HasFixedHeight;
            var height = stretches ? item.ClampHeight(room.Y) : item.WantedHeight(item.Slot.Width);
            Put(item, left, Offset(Align, room.Y - height), height);
            left += item.Slot.Width + Gap;
        }
    }
}

/// <summary>Children from top to bottom.</summary>
public class Column : LayoutGroup
{
    /// <summary>Where a child sits between left and right. One that cannot stretch is centred.</summary>
    public Align Align { get; set => Resize(ref field, value); } = Align.Stretch;

    /// <summary>Where the children sit between top and bottom when there is room to spare.</summary>
    public Align Justify { get; set => Resize(ref field, value); }

    protected override float MeasureWidth() => Padding.Horizontal + Items.Select(item => item.WantedWidth).DefaultIfEmpty().Max();

    protected override float MeasureHeight(float atWidth)
    {
        var items = Items;
        return Padding.Vertical + GapsBetween(items.Count) + items.Sum(item => item.WantedHeight(WidthOf(item, atWidth - Padding.Horizontal)));
    }

    private protected override float[] ShareWidth(List<Node> items, float room) => [.. items.Select(item => WidthOf(item, room))];

    private protected override void Arrange(List<Node> items, Vector2 room)
    {
        var heights = items.Select(item => item.Grow > 0 ? 0 : item.WantedHeight(item.Slot.Width)).ToArray();
        var spare = Math.Max(0, room.Y - GapsBetween(items.Count) - heights.Sum());
        var growth = items.Sum(item => item.Grow);
        for (var i = 0; i < heights.Length; i++)
        {
            if (items[i].Grow > 0) heights[i] = items[i].ClampHeight(spare * items[i].Grow / growth);
        }

        var top = Offset(Justify, room.Y - GapsBetween(items.Count) - heights.Sum());
        for (var i = 0; i < heights.Length; i++)
        {
            Put(items[i], Offset(Align, room.X - items[i].Slot.Width), top, heights[i]);
            top += heights[i] + Gap;
        }
    }

    float WidthOf(Node item, float room) =>
        item.Place.HasFixedWidth ? item.WantedWidth : Align == Align.Stretch ? item.ClampWidth(room) : Math.Min(item.PreferredWidth, room);
}

/// <summary>Children in equal cells that share the width, row by row.</summary>
public class Grid : LayoutGroup
{
    public int Columns { get; set => Resize(ref field, Math.Max(1, value)); } = 1;

    /// <summary>Null makes the cells square.</summary>
    public float? CellHeight { get; set => Resize(ref field, value); }

    protected override float MeasureWidth() =>
        Padding.Horizontal + GapsBetween(Columns) + Columns * Items.Select(item => item.WantedWidth).DefaultIfEmpty().Max();

    protected override float MeasureHeight(float atWidth)
    {
        var rows = (Items.Count + Columns - 1) / Columns;
        return Padding.Vertical + GapsBetween(rows) + rows * (CellHeight ?? CellWidth(atWidth - Padding.Horizontal));
    }

    private protected override float[] ShareWidth(List<Node> items, float room) =>
        [.. items.Select(item => item.Place.HasFixedWidth ? item.WantedWidth : CellWidth(room))];

    private protected override void Arrange(List<Node> items, Vector2 room)
    {
        var cell = new Vector2(CellWidth(room.X), CellHeight ?? CellWidth(room.X));
        foreach (var (i, item) in items.Index())
        {
            var size = new Vector2(item.Slot.Width, item.Place.HasFixedHeight ? item.SizeDelta.Y : cell.Y);
            var corner = new Vector2(i % Columns, i / Columns) * (cell + new Vector2(Gap)) + (cell - size) / 2;
            Put(item, corner.X, corner.Y, size.Y);
        }
    }

    float CellWidth(float room) => (room - GapsBetween(Columns)) / Columns;
}
