/*
 * Checks the list base class that serves many rows with a few reused cells, through a small
 * subclass. Rows supplies heights and keys and logs which cells get filled; Show puts it in a
 * GameDriver and makes the first update; the tests then scroll, reset or change the rows and read
 * which cell sits where. The expected numbers follow from a top margin of 30, a bottom margin of
 * 50, gaps of 20 and a window 1920 high.
 */
using Veritale.Scripts.Controller;

namespace Veritale.Tests.Edition1.Apps;

public sealed class PooledListTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Rows of given heights in a window of 1080 × 1920, named by their index.</summary>
    sealed class Rows : BaseListViewController<float, Row>
    {
        public Rows(float minimum) => (this.minimum, top, bottom) = (minimum, 30, 50);

        readonly float minimum;

        public List<float> Heights { get; set; } = [];
        public List<string> Filled { get; } = [];

        protected override IReadOnlyList<float> Items => Heights;

        public ScrollView Window => scrollRect;

        public override float GetItemHeightAtIndex(int index) => Heights[index];

        // Like the game's lists, the key is read from the row itself, so a row that is not there has none.
        public override string GetKeyAtIndex(int index) => Heights[index] >= 0 ? "row" + index : "";

        public override float MinRowHeight() => minimum;

        /// <summary>
        /// Logging the key means the list has to set it on the cell before filling the cell.
        /// </summary>
        protected override void SetupCell(Row cell, float item) => Filled.Add(cell.Key);

        protected override void OnCreate() => Add(scrollRect);

        /// <summary>What the owner does after its rows change.</summary>
        public void Change(List<float> heights)
        {
            Heights = heights;
            // The reset comes before the forced update, so that cells of the old rows are not left
            // in place when the new rows are laid out.
            ResetCells();
            UpdateListItems(scrollPosition, true);
        }

        /// <summary>
        /// Leaves out deactivated cells and turns Y, which is negative downwards, into the distance
        /// from the top. ToDictionary throws on a repeated key, so a row held by two cells fails
        /// the test.
        /// </summary>
        public Dictionary<string, float> Showing => Cells.Where(cell => cell.Key != Row.Deactivated).ToDictionary(cell => cell.Key, cell => -cell.Y);
    }

    sealed class Row : BaseItemViewCell
    {
        public readonly Image picture = new();

        public Row() => Add(picture);

        public override void ClearCell() => ClearImage(picture);
    }

    Rows Show(float minimum, params float[] heights)
    {
        var list = game.Show(new Rows(minimum) { Heights = [.. heights] });
        list.UpdateListItems(new(0, 1), false);
        return list;
    }

    [Fact]
    public void The_pool_holds_a_window_of_the_lowest_rows_and_ten_more_and_never_shrinks()
    {
        var list = Show(870, [.. Enumerable.Repeat(900f, 40)]);
        // 1920 / 870 is 2.2, rounded up to 3 rows, and ten more make 13, far fewer than the 40
        // rows.
        Assert.Equal(13, list.Cells.Count);
        list.ResetCells();
        Assert.Equal(13, list.Cells.Count);
        Assert.All(list.Cells, cell => Assert.True(cell.X == BaseListViewController<float, Row>.ParkedX || cell.Key != Row.Deactivated));
    }

    [Fact]
    public void The_content_holds_the_rows_their_gaps_and_the_margins()
    {
        Assert.Equal(30 + 100 + 200 + 20 + 50, Show(100, 100, 200).Window.Content.Height);
        var empty = game.Show(new Rows(100));
        empty.UpdateListItems(new(0, 1), true);
        // Gaps number one less than the rows, so an empty list counts -1 of them: 30 + 50 - 20 =
        // 60.
        Assert.Equal(30 + 50 - 20, empty.Window.Content.Height);
        Assert.Empty(empty.Showing);
        Assert.Contains(game.Host.Lines, line => line.Contains("Cannot find start and end index"));
    }

    [Theory]
    [InlineData(1f, new[] { "row0", "row1", "row2" })]
    [InlineData(5f, new[] { "row0", "row1", "row2" })]
    [InlineData(0f, new[] { "row7", "row8", "row9" })]
    [InlineData(-3f, new[] { "row7", "row8", "row9" })]
    public void Rows_in_the_window_get_cells_at_their_place(float position, string[] shown)
    {
        // Rows of 800 with gaps of 20 after a top of 30: row 2 starts at 1670, inside the first window of 1920.
        var list = Show(800, [.. Enumerable.Repeat(800f, 10)]);
        // Position 1 is the top and 0 the bottom, and values beyond, such as 5 and -3, act as the
        // nearer end. The content is 8260 high, so at the bottom the window covers 6340 to 8260;
        // row 7, from 5770 to 6570, is the first to reach into it.
        list.UpdateListItems(new(0, position), false);
        Assert.Equal(shown, list.Showing.Keys.Order());
        Assert.All(list.Showing, row => Assert.Equal(30 + 820 * int.Parse(row.Key[3..]), row.Value));
    }

    [Fact]
    public void Scrolling_moves_cells_and_a_forced_update_fills_them_again()
    {
        var list = Show(800, [.. Enumerable.Repeat(800f, 10)]);
        // Show has already filled cells, so the log is emptied to leave only what the next updates
        // do.
        list.Filled.Clear();
        list.UpdateListItems(new(0, 1), false);
        Assert.Empty(list.Filled);
        list.UpdateListItems(new(0, 1), true);
        Assert.Equal(["row0", "row1", "row2"], list.Filled);
    }

    [Fact]
    public void After_the_rows_change_no_cell_stays_on_a_row_that_went()
    {
        var list = Show(800, [.. Enumerable.Repeat(800f, 10)]);
        list.Change([800]);
        Assert.Equal(["row0"], list.Showing.Keys);
        list.Change([]);
        Assert.Empty(list.Showing);
        Assert.All(list.Cells, cell => Assert.Equal(BaseListViewController<float, Row>.ParkedX, cell.X));
    }

    [Fact]
    public void Rows_lower_than_promised_still_all_get_a_cell()
    {
        // A promised minimum of 1000 accounts for 2 rows in the window and, with ten more, 12
        // cells, so the pool has to grow to serve these rows of 50.
        var list = Show(1000, [.. Enumerable.Repeat(50f, 100)]);
        // Rows start every 70 from 30, so 28 of them reach into the window, the last only touching its edge.
        Assert.Equal(28, list.Showing.Count);
    }
}
