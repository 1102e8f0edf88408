/*
 * Checks how scroll views and paged views answer drags, flings, the wheel and positions set from
 * code. The tests show a view of known size, act on it through GameDriver, let frames pass with
 * Step or Wait, and compare the content's offset with figures worked out from the sizes. Dragging
 * up raises Content.Y, dragging left makes Content.X negative, and NormalizedPosition runs from 1
 * at the top to 0 at the bottom, and from 0 at the left to 1 at the right.
 */
namespace Veritale.Tests.Platform.Ui;

public sealed class ScrollTests
{
    [Fact]
    public void A_fling_glides_on_and_comes_to_rest_while_a_slow_drag_stops_where_it_was_let_go()
    {
        using var game = new GameDriver();
        var view = game.Show(TallList());

        game.Drag(view, new Vector2(0, 300));
        var slow = view.Content.Y;
        game.Wait(1);
        // Equality is exact: without a fling, not even a small drift is accepted after release.
        Assert.Equal(slow, view.Content.Y);

        game.Drag(view, new Vector2(0, 300), seconds: 0.1, flings: true);
        var released = view.Content.Y;
        game.Wait(0.2);
        var gliding = view.Content.Y;
        game.Wait(3);
        var resting = view.Content.Y;
        game.Wait(1);

        Assert.True(gliding > released + 50, $"{released} then {gliding}");
        Assert.True(resting > gliding);
        // After three seconds the glide must be over, and the idle time checked next shows that it
        // no longer keeps the game busy.
        Assert.Equal(resting, view.Content.Y);
        Assert.False(game.Game.IdleSeconds == 0, "A list at rest keeps the game awake");
    }

    [Fact]
    public void The_wheel_scrolls_as_far_as_the_ends_allow()
    {
        using var game = new GameDriver();
        var view = game.Show(TallList());

        game.TurnWheel(view, -2);
        // Two notches down move 280, so one notch is worth 140.
        Assert.Equal(280, view.Content.Y, 1);
        game.TurnWheel(view, 5);
        Assert.Equal(1, view.NormalizedPosition.Y, 3);
        game.TurnWheel(view, -1000);
        Assert.Equal(0, view.NormalizedPosition.Y, 3);
        Assert.Equal(view.Range.Y, view.Content.Y, 1);
    }

    [Fact]
    public void A_sideways_view_reports_its_clamped_position_once_per_frame_that_it_moved()
    {
        using var game = new GameDriver();
        var reports = 0;
        // AnchorMax.X of 3 makes the row three times the view's width: 1800 in 600, which leaves a
        // range of 1200.
        var content = new Row { Place = Place.Fill() with { AnchorMax = new(3, 1), Pivot = Anchor.Left }, Color = Color.White };
        var view = game.Show(new ScrollView(content) { Place = Place.Center(600, 400), Horizontal = true, Vertical = false });
        view.Scrolled += () => reports++;

        view.NormalizedPosition = new Vector2(7, 0.5f);
        game.Step();
        // X is clamped from 7 to 1. Y reads 0 because this view has no vertical scrolling.
        Assert.Equal(new Vector2(1, 0), view.NormalizedPosition);
        Assert.Equal(-1200, content.X, 1);
        game.Drag(view, new Vector2(300, 0));
        // Dragging 300 to the right goes from 1200 back to 900, and 900 / 1200 = 0.75. The
        // vertical drag that follows must leave this as it is.
        Assert.Equal(0.75f, view.NormalizedPosition.X, 2);
        game.Drag(view, new Vector2(0, -300));
        Assert.Equal(0.75f, view.NormalizedPosition.X, 2);
        Assert.True(reports >= 2);
        var before = reports;
        game.Wait(1);
        Assert.Equal(before, reports);
    }

    [Fact]
    public void A_view_with_scrolling_switched_off_stays_put()
    {
        using var game = new GameDriver();
        var view = game.Show(TallList());
        view.Vertical = false;

        game.Drag(view, new Vector2(0, 300));
        game.TurnWheel(view, -3);
        Assert.Equal(0, view.Content.Y);
    }

    [Fact]
    public void Content_scaled_up_pans_on_both_axes_inside_its_edges()
    {
        using var game = new GameDriver();
        var picture = new Box { Place = Place.Fill(), Color = Color.White };
        var view = game.Show(new ScrollView(picture) { Place = Place.Center(600, 600), Horizontal = true });
        Assert.Equal(Vector2.Zero, view.Range);

        picture.Scale = new Vector2(3);
        game.Step();
        // Scaled by 3, the picture measures 1800 against a view of 600, so 1200 can be panned on
        // each axis.
        Assert.Equal(new Vector2(1200), view.Range);
        game.Drag(view, new Vector2(-200, 100));
        // The signs turn the position (-200, 100) into the distance scrolled, (200, 100).
        Assert.Equal(new Vector2(200, 100), -picture.Position * new Vector2(1, -1), new Vector2Comparer(1));
        game.Drag(view, new Vector2(-2000, 2000));
        Assert.Equal(new Vector2(1, 0), view.NormalizedPosition);
    }

    [Fact]
    public void A_paged_view_snaps_to_its_active_pages()
    {
        using var game = new GameDriver();
        Box Page(int rgb) => new() { Color = new Color(rgb) };
        var hidden = Page(0x000000);
        hidden.Active = false;
        var view = game.Show(new PagedView(Page(0xFF0000), hidden, Page(0x00FF00), Page(0x0000FF)) { Place = Place.Center(800, 600) });
        var pages = new List<int>();
        view.PageChanged += pages.Add;

        // The hidden page takes no index: the third argument is page 1 and the fourth is page 2.
        Assert.Equal(3, view.PageCount);
        // An eighth of the 800-wide page springs back, while the 300 dragged below is enough to
        // turn it.
        game.Drag(view, new Vector2(-100, 0));
        game.Wait(0.5);
        Assert.Equal(0, view.Page);
        game.Drag(view, new Vector2(-300, 0));
        game.Wait(0.5);
        Assert.Equal(1, view.Page);
        Assert.Equal(-800, view.Content.X, 1);

        view.Next();
        view.Next();
        game.Wait(0.5);
        Assert.Equal(2, view.Page);
        Assert.Equal(-1600, view.Content.X, 1);
        game.TurnWheel(view, 1);
        game.Wait(0.5);
        view.GoTo(0);
        game.Wait(0.5);
        Assert.Equal(0, view.Content.X, 1);
        // The drag that sprang back and the second Next, already at the last page, raise no event.
        Assert.Equal([1, 2, 1, 0], pages);
    }

    /// <summary>
    /// Twenty rows of 200 and nineteen gaps of 20 make 4380, so in a view of 1000 the range is
    /// 3380.
    /// </summary>
    static ScrollView TallList() => new(new Column { Place = Place.Top(), Gap = 20, Children = [.. Enumerable.Range(0, 20).Select(Row)] })
    {
        Place = Place.Center(800, 1000),
    };

    static Box Row(int i) => new() { Height = 200, Color = i % 2 == 0 ? Color.White : new Color(0xDDDDDD) };

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that differ slightly can count as equal, and equal values must share a hash code,
        /// so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
