/*
 * Checks where Row, Column and Grid put their children, and how large a group becomes when it is
 * given no size. The table in Groups feeds one theory that lays each group out in a 500 by 100 box
 * and compares the rectangles from RectIn, measured from the group's top left corner with y down.
 * The other tests leave a size open and check that it follows from the children.
 */
namespace Veritale.Tests.Platform.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// Each entry has a name, a factory and one rectangle per visible child. In the first, 500 less
    /// padding 20, gaps 40 and the fixed 100 leaves 340, shared 1 to 2 as 113.33 and 226.67. In the
    /// capped column 30 is left over, but the child takes only its maximum of 20, so the last one
    /// moves up to 70. In the grid, (480 - 20) / 3 gives cells of 153.33, and the small child is
    /// centred in its cell.
    /// </summary>
    public static TheoryData<string, Func<LayoutGroup>, float[][]> Groups => new()
    {
        {
            "a row shares what the fixed child leaves by growth",
            () => new Row { Padding = 10, Gap = 20, Children = [Fixed(100, 40), new Box { Grow = 1 }, new Box { Grow = 2 }] },
            [[10, 30, 100, 40], [130, 50, 113.33f, 0], [263.33f, 50, 226.67f, 0]]
        },
        {
            "a hidden child takes no room",
            () => new Row { Padding = 10, Gap = 20, Children = [Fixed(100, 40), new Box { Grow = 1, Active = false }, new Box { Grow = 1 }] },
            [[10, 30, 100, 40], [130, 50, 360, 0]]
        },
        {
            "a row stretches the children that were given no height",
            () => new Row { Align = Align.Stretch, Justify = Align.End, Children = [Fixed(100, 40), new Box { Width = 50 }] },
            [[350, 30, 100, 40], [450, 0, 50, 100]]
        },
        {
            "a column stacks and lets a child grow into the rest, within its bounds",
            () => new Column { Padding = new(20, 10), Gap = 5, Children = [Fixed(0, 30), new Box { Grow = 1, MaxSize = new(1000, 20) }, Fixed(0, 10)] },
            [[20, 10, 460, 30], [20, 45, 460, 20], [20, 70, 460, 10]]
        },
        {
            "a column centres what does not stretch",
            () => new Column { Align = Align.Center, Justify = Align.Center, Children = [Fixed(100, 20), Fixed(200, 20)] },
            [[200, 30, 100, 20], [150, 50, 200, 20]]
        },
        {
            "a grid makes equal cells row by row",
            () => new Grid { Columns = 3, Gap = 10, Padding = 10, CellHeight = 30, Children = [new Box(), new Box(), new Box(), Fixed(20, 20)] },
            [[10, 10, 153.33f, 30], [173.33f, 10, 153.33f, 30], [336.67f, 10, 153.33f, 30], [76.67f, 55, 20, 20]]
        },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Groups_place_their_children(string what, Func<LayoutGroup> make, float[][] expected)
    {
        using var game = new GameDriver();
        // The group is built here by its factory, after the driver exists, so the cases share no
        // nodes.
        var group = make();
        group.Place = Place.At(Anchor.TopLeft, 0, 0, 500, 100);
        game.Show(group);

        var placed = group.Children.Where(child => child.Active).Select(child => RectIn(group, child)).ToList();
        // Zip stops at the shorter list, so a missing or extra child has to be caught here.
        Assert.True(expected.Length == placed.Count, what);
        foreach (var (want, got) in expected.Zip(placed))
        {
            // The expected numbers are rounded to two decimals, hence the tolerance.
            for (var i = 0; i < 4; i++) Assert.True(Math.Abs(want[i] - got[i]) < 0.02f, $"{what}: [{string.Join(", ", got)}]");
        }
    }

    [Fact]
    public void A_group_placed_without_a_size_fits_its_children()
    {
        using var game = new GameDriver();
        var column = game.Show(new Column
        {
            Place = Place.At(Anchor.TopLeft), Padding = 10, Gap = 5,
            Children = [Fixed(100, 30), new Row { Gap = 4, Children = [Fixed(50, 20), Fixed(60, 25), Hidden(Fixed(70, 10))] }],
        });

        // The row is 50 + 4 + 60 = 114 wide and 25 high, without its hidden child. Padding makes
        // the width 134, and 20 + 30 + 5 + 25 makes the height 80.
        Assert.Equal(new Vector2(134, 80), column.Size);
    }

    [Fact]
    public void A_label_in_a_column_wraps_to_the_column_and_the_column_grows_with_it()
    {
        using var game = new GameDriver();
        var label = new Label("ข่าว ปลอม ข่าว ปลอม ข่าว ปลอม ข่าว ปลอม ข่าว ปลอม", new(40, Color.Black));
        var frame = Fixed(0, 180);
        var column = game.Show(new Column { Place = Place.At(Anchor.TopLeft, width: 320), Children = [label, frame] });

        Assert.True(label.LineCount > 1);
        Assert.Equal(label.LineCount * 60, label.Height, 0.01f);
        Assert.Equal(180, frame.Height, 0.01f);
        // The column has no gap or padding, so its height is the wrapped label plus the fixed box.
        Assert.Equal(label.Height + 180, column.Height, 0.01f);
    }

    static Box Fixed(float width, float height)
    {
        var box = new Box();
        // A width of 0 means that none is set, which leaves the box free to stretch across a
        // column.
        if (width > 0) box.Width = width;
        box.Height = height;
        return box;
    }

    /// <summary>
    /// Returns the node it hides, so that it can be used inside a Children list.
    /// </summary>
    static Node Hidden(Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>Left, top, width and height from the group's top left corner, with y down.</summary>
    static float[] RectIn(Node group, Node child) =>
        [child.Bounds.Left - group.Bounds.Left, group.Bounds.Top - child.Bounds.Top, child.Bounds.Width, child.Bounds.Height];
}
