/*
 * Tests the drop rules of the QR cursor and the news card on a bare board, without their scenes or
 * the shipped content. The nodes are placed by plain coordinates around the board's centre, so the
 * distance at which a drop starts to count can be worked out from the sizes. CheckDropzone is
 * asked directly for the exact limits, and real drags then show that the callbacks and the
 * interactable flag follow.
 */
using Veritale.Scripts.Minigame.CheckQR;
using Veritale.Scripts.Minigame.ClassifyNews;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

public class DragTests
{
    // A 400-unit area at the middle of a board; the cursor is 280 units, so the two middle halves meet 170 units apart.
    static (GameDriver Game, QRCursor Cursor, List<QRCursor> Dropped) Board()
    {
        var game = TestGame.Start();
        var area = new Node { Name = "area", Place = Place.Center(400, 400) };
        var dropped = new List<QRCursor>();
        // The cursor starts 600 units below the area's centre, well out of reach, so nothing
        // counts until a test moves it.
        var cursor = new QRCursor { dropAreaRectTransform = area, Position = new(0, -600) };
        cursor._onDrop = dropped.Add;
        game.Show(new Node { Place = Place.Center(1000, 1600), Children = [area, cursor] });
        return (game, cursor, dropped);
    }

    /// <summary>
    /// Half the area reaches 100 units from its centre and half the cursor 70, together 170. Merely
    /// touching at 170 does not count, while 169 does, even on both axes at once.
    /// </summary>
    [Theory]
    [InlineData(0, -170, false)]
    [InlineData(0, -169, true)]
    [InlineData(169, 169, true)]
    [InlineData(170, 0, false)]
    public void Only_the_middle_halves_of_the_cursor_and_the_code_count(float x, float y, bool accepted)
    {
        var (game, cursor, _) = Board();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes of the game.
        using var _game = game;
        cursor.Position = new(x, y);
        Assert.Equal(accepted, cursor.CheckDropzone());
    }

    [Fact]
    public void A_cursor_let_go_beside_the_code_stays_and_pulses_and_one_on_it_is_taken()
    {
        var (game, cursor, dropped) = Board();
        using var _game = game;
        game.Wait(0.25);
        Assert.True(cursor.Scale.X < 1, "the cursor pulses while it waits");

        game.Drag(cursor, new Vector2(300, 100));
        // From (0, -600) the drag leads to (300, -500); 4 units are allowed for what the drag
        // loses on the way.
        Assert.True(Vector2.Distance(new Vector2(300, -500), cursor.Position) < 4, $"the cursor stays where it was let go, not at {cursor.Position}");
        game.Wait(0.25);
        Assert.True(cursor.Scale.X < 1);
        Assert.Empty(dropped);

        // This leads from about (300, -500) to (0, -20), well within the 170 units.
        game.Drag(cursor, new Vector2(-300, 480));
        Assert.Equal([cursor], dropped);

        // A cursor that is switched off must ignore the pointer, so its position stays exactly the
        // same.
        cursor.interactable = false;
        var before = cursor.Position;
        game.Drag(cursor, new Vector2(0, -400));
        Assert.Equal(before, cursor.Position);
    }

    [Fact]
    public void A_card_counts_whole_against_the_middle_half_of_the_zone()
    {
        using var game = TestGame.Start();
        var zone = new Node { Name = "zone", Place = Place.Center(600, 400) };
        var card = new DragHandler { dropZoneRectTransform = zone };
        game.Show(new Node { Place = Place.Center(1000, 1600), Children = [zone, card] });
        var hovers = new List<bool>();
        var drops = 0;
        var setup = card.Setup("", new(0, -500), true, _ => drops++, (_, over) => hovers.Add(over), _ => { });
        game.Step();
        // The setup has to be finished after one step, before the card is moved, or the drag would
        // test a half-ready card.
        Assert.True(setup.IsCompleted);

        // The card is 300 high, the zone's middle half 200: they meet 250 units apart.
        card.Position = new(0, -250);
        // Half the card is 150 and half the zone's middle 100, so at 250 they only touch, which
        // does not count.
        Assert.False(card.CheckDropzone());
        card.Position = new(0, -500);
        // The card goes from -500 to -240, 10 units past that limit.
        game.Drag(card, new Vector2(0, 500 - 240));
        Assert.Equal(1, drops);
        // Hovering is reported along the way: first outside the zone, at the end over it.
        Assert.True(hovers[^1]);
        Assert.False(hovers[0]);
    }
}
