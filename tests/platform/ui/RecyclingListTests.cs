/*
 * Checks that a list builds cells only for the rows in view, reuses them while scrolling, keeps
 * templates apart, copes with rows of no height and finishes its animated scrolls. The tests give
 * the list a Rows source, call Reload to fill it, then move it and inspect Cells, which is keyed
 * by row number. Rows answers the list's questions about count, height and cell, and counts the
 * cells it had to build.
 */
namespace Veritale.Tests.Platform.Ui;

public sealed class RecyclingListTests
{
    [Fact]
    public void Scrolling_a_long_list_reuses_a_screenful_of_cells()
    {
        using var game = new GameDriver();
        var source = new Rows(10_000, 100);
        var list = game.Show(new RecyclingList { Place = Place.Center(800, 1000), Source = source });
        list.Reload();

        // Ten rows of 100 fill the 1000-high view exactly, so keys 0 to 9 are expected, in that
        // order.
        Assert.Equal(Enumerable.Range(0, 10), list.Cells.Keys);
        for (var i = 0; i < 30; i++) game.Drag(list, new Vector2(0, 900), seconds: 0.1);
        list.ScrollPosition = 500_000;
        game.Step();

        Assert.InRange(list.Cells.Count, 10, 12);
        // Made counts cells built, not rows shown. The upper bound leaves room for spares but lies
        // far below the number of rows scrolled past.
        Assert.InRange(source.Made, 11, 24);
        Assert.All(list.Cells, cell => Assert.Equal($"row {cell.Key}", ((Label)cell.Value.Children[0]).Text));
        Assert.Equal(500_000, list.ScrollPosition);
        list.ScrollPosition = 2_000_000;
        // A position past the end is held at Range.Y, here 10,000 × 100 − 1000 = 999,000, and the
        // last row has its cell without a Step in between.
        Assert.Equal(list.Range.Y, list.ScrollPosition);
        Assert.Equal(9_999, list.Cells.Keys.Last());
    }

    [Fact]
    public void Cells_of_different_templates_never_stand_in_for_each_other()
    {
        using var game = new GameDriver();
        var source = new Rows(500, 100);
        source.TemplateOf = row => row % 3 == 0 ? source.Own : source.Other;
        var list = game.Show(new RecyclingList { Place = Place.Center(800, 1000), Source = source });
        list.Reload();

        // A step of 350 is three and a half rows, so rows of both templates keep entering and
        // leaving, and the view's edge often cuts through a row.
        for (var position = 0; position < 20_000; position += 350)
        {
            list.ScrollPosition = position;
            Assert.All(list.Cells, cell => Assert.Equal(source.TemplateOf(cell.Key).Name, cell.Value.Name));
        }
    }

    [Theory]
    [InlineData(1000f)]
    [InlineData(float.MaxValue)]
    public void Rows_without_height_each_get_a_cell_at_once(float viewHeight)
    {
        using var game = new GameDriver();
        // With height 0 the rows share one offset, so all 50 count as in view. The content has no
        // length to divide by, hence the NaN check below.
        var list = game.Show(new RecyclingList { Place = Place.Center(800, 1000), Source = new Rows(50, 0) });
        list.Height = viewHeight;

        list.Reload();
        Assert.Equal(50, list.Cells.Count);
        list.Reload(scrollFactor: 1);
        Assert.Equal(50, list.Cells.Count);
        game.Step();
        Assert.All(list.Cells.Values, cell => Assert.False(float.IsNaN(cell.Bounds.Top)));
    }

    [Fact]
    public void Scrolling_to_a_row_always_ends_with_its_completion()
    {
        using var game = new GameDriver();
        var list = game.Show(new RecyclingList { Place = Place.Center(800, 1000), Source = new Rows(100, 100), Padding = new(0, 20) });
        list.Reload();
        var done = new List<string>();

        list.ScrollToRow(50, 0.5f, 0.5f, 0.35f).OnComplete(() => done.Add("middle"));
        game.Wait(0.4);
        // Top padding 20, fifty rows of 100, half a row (50), less half the view (500): 4570 puts
        // the middle of row 50 at the middle of the view.
        Assert.Equal(20 + 50 * 100 + 50 - 500, list.ScrollPosition, 1);
        list.ScrollToRow(50, 0.5f, 0.5f, 0.35f).OnComplete(() => done.Add("there already"));
        // No wait separates this call from the one before, yet both completions must arrive, in
        // order. Row -3 ends at position 0.
        list.ScrollToRow(-3, 0.5f, 0.5f, 0.35f).OnComplete(() => done.Add("before the first"));
        game.Wait(0.4);
        Assert.Equal(0, list.ScrollPosition);
        // The top of row 99 is at 20 + 9900 = 9920, but Range.Y is 10,040 − 1000 = 9040, so the
        // scroll stops there.
        list.ScrollToRow(99, 0, 0, 0.35f).OnComplete(() => done.Add("past the last"));
        game.Wait(0.4);
        Assert.Equal(list.Range.Y, list.ScrollPosition);

        Assert.Equal(["middle", "there already", "before the first", "past the last"], done);
    }

    /// <summary>Rows of one height, each showing its number.</summary>
    sealed class Rows : IListSource
    {
        readonly int count;
        readonly float height;

        public Rows(int count, float height)
        {
            (this.count, this.height) = (count, height);
            (Own, Other) = (new("Own", () => Make("Own")), new("Other", () => Make("Other")));
            TemplateOf = _ => Own;
        }

        public Template Own { get; }
        public Template Other { get; }
        public Func<int, Template> TemplateOf { get; set; }
        public int Made { get; private set; }
        public int RowCount => count;

        public float RowHeight(int row) => height;

        public Node CellFor(RecyclingList list, int row)
        {
            // The list may hand back a cell that showed another row, so the text is set on each
            // call.
            var cell = list.Cell(TemplateOf(row));
            ((Label)cell.Children[0]).Text = $"row {row}";
            return cell;
        }

        Box Make(string name)
        {
            Made++;
            return new Box { Name = name, Children = [new Label()] };
        }
    }
}
