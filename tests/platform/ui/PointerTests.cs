/*
 * Checks which node a touch lands on, and what becomes of a tap or a drag there. The tests show a
 * small tree through GameDriver, aim at a point or a node, and read what the OnClick callbacks
 * recorded. In the first two the nodes lie on top of one another at the centre, so the record
 * tells which one got the tap.
 */
namespace Veritale.Tests.Platform.Ui;

public sealed class PointerTests
{
    static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void The_topmost_node_that_takes_taps_gets_the_tap_whatever_its_colour()
    {
        using var game = new GameDriver();
        var taps = new List<string>();
        Button Named(string name) => new() { Name = name, Place = Place.Center(400, 400), OnClick = () => taps.Add(name) };
        var (below, above) = (Named("below"), Named("above"));
        var plain = new Box { Place = Place.Center(400, 400) };
        // Later children lie in front: above covers below, and plain covers both yet takes no
        // taps.
        game.Show(new Node { Children = [below, above, plain] });

        game.TapAt(Middle);
        above.Alpha = 0;
        game.TapAt(Middle);
        above.Active = false;
        game.TapAt(Middle);
        game.Show(new Backdrop { Place = Place.Center(400, 400) });
        game.TapAt(Middle);

        // Four taps give three entries: alpha 0 leaves above the target, switching it off uncovers
        // below, and the Backdrop adds nothing.
        Assert.Equal(["above", "above", "below"], taps);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_tap_and_does_nothing()
    {
        using var game = new GameDriver();
        var taps = 0;
        var behind = new Button { Place = Place.Center(400, 400), OnClick = () => taps++ };
        // Adding 100 instead of 1 tells the two buttons apart if a tap gets through.
        var inert = new Button { Place = Place.Center(400, 400), Interactable = false, OnClick = () => taps += 100 };
        game.Show(new Node { Children = [behind, inert] });

        game.TapAt(Middle);
        Assert.Equal(0, taps);
        Assert.False(game.CanTap(inert));
        inert.Interactable = true;
        game.Tap(inert);
        Assert.Equal(100, taps);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_its_list_and_cancels_the_tap()
    {
        using var game = new GameDriver();
        var taps = 0;
        var button = new Button { Height = 300, Color = Color.White, OnClick = () => taps++ };
        var list = game.Show(new ScrollView(new Column { Place = Place.Top(), Children = [button, new Box { Height = 3000 }] })
        {
            Place = Place.Center(800, 1000),
        });

        game.Drag(button, new Vector2(0, 200));
        Assert.Equal(0, taps);
        Assert.False(button.IsPressed);
        Assert.Equal(200, list.Content.Y, 1);
        game.Tap(button);
        Assert.Equal(1, taps);
    }
}
