namespace Veritale.Platform;

public interface IListSource
{
    int RowCount { get; }

    float RowHeight(int row);

    /// <summary>Gets a cell from <see cref="RecyclingList.Cell{T}"/> and fills it in.</summary>
    Node CellFor(RecyclingList list, int row);
}

/// <summary>A vertical list that holds cells only for the rows in view. Each cell is a band with its pivot in the middle.</summary>
public class RecyclingList() : ScrollView(new Node { Place = Place.Top(0) })
{
    readonly SortedDictionary<int, Node> cells = [];

    // Where each row starts, measured from the top; one more entry marks the end of the last.
    float[] tops = [0];

    public IListSource? Source { get; set; }
    public Insets Padding { get; init; }
    public float Gap { get; init; }

    /// <summary>The cells in view, by row.</summary>
    public IReadOnlyDictionary<int, Node> Cells => cells;

    /// <summary>The distance scrolled from the top.</summary>
    public float ScrollPosition
    {
        get => Content.Y;
        set
        {
            StopGliding();
            Content.Y = Math.Clamp(value, 0, Range.Y);
            ShowRowsInView();
        }
    }

    int RowCount => tops.Length - 1;

    public T Cell<T>() where T : Node, new() => Pool.Take<T>(Content);

    /// <summary>A cell made by <paramref name="template"/>, whose name serves as the cell's identifier: only cells of one template stand in for each other.</summary>
    public Node Cell(Template template) => Pool.Take(template, Content);

    /// <summary>Asks the source for everything again, at once.</summary>
    /// <param name="scrollFactor">0 for the top, 1 for the end, null to stay.</param>
    public void Reload(float? scrollFactor = 0)
    {
        foreach (var row in cells.Keys.Reverse().ToList()) Recycle(row);
        tops = new float[(Source?.RowCount ?? 0) + 1];
        tops[0] = Padding.Top;
        for (var row = 0; row < RowCount; row++) tops[row + 1] = tops[row] + Source!.RowHeight(row) + Gap;
        Content.Height = tops[^1] - (RowCount > 0 ? Gap : 0) + Padding.Bottom;
        ScrollPosition = scrollFactor * Range.Y ?? ScrollPosition;
    }

    /// <summary>Glides until a point of the row meets a point of the view, each given as a fraction from its top.</summary>
    public Tween ScrollToRow(int row, float viewFraction, float rowFraction, float seconds)
    {
        row = Math.Max(0, Math.Min(row, RowCount - 1));
        var target = RowCount == 0 ? 0 : tops[row] + HeightOf(row) * rowFraction - Height * viewFraction;
        return Tween.To(this, () => ScrollPosition, value => ScrollPosition = value, Math.Clamp(target, 0, Range.Y), seconds);
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        ShowRowsInView();
    }

    float HeightOf(int row) => tops[row + 1] - tops[row] - Gap;

    void ShowRowsInView()
    {
        // A source whose rows have changed is not asked again until it reloads.
        if (Source is null || Source.RowCount != RowCount) return;
        var first = Math.Max(0, RowsStartingBefore(ScrollPosition) - 1);
        var end = RowsStartingBefore(ScrollPosition + Height);
        foreach (var row in cells.Keys.Where(row => row < first || row >= end).ToList()) Recycle(row);
        for (var row = first; row < end; row++)
        {
            if (cells.ContainsKey(row)) continue;
            var cell = cells[row] = Source.CellFor(this, row);
            cell.Place = new Place(Anchor.TopLeft, Anchor.TopRight, Anchor.Center, default, default)
                .WithOffsets(new(Padding.Left, -tops[row] - HeightOf(row)), new(-Padding.Right, -tops[row]));
        }
    }

    int RowsStartingBefore(float distance)
    {
        var (low, high) = (0, RowCount);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (tops[middle] < distance) low = middle + 1;
            else high = middle;
        }

        return low;
    }

    void Recycle(int row)
    {
        if (cells.Remove(row, out var cell)) Pool.Return(cell);
    }
}
