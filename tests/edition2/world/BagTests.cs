/*
 * Checks the bag screen: the order of its items, the selection, the blank cells and the zoom
 * pages. Each test builds its own World, fills the bag with Give or by editing ItemState, and then
 * works the screen by taps. The waits between steps give popups and screens time to open or close
 * before the next tap or check.
 */
using VeritaleV2.Scripts.Items;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.World;

public class BagTests
{
    /// <summary>Gives the items one by one, closing each popup as a player does.</summary>
    static void Give(World world, params string[] pks)
    {
        foreach (var pk in pks)
        {
            world.Send(new ItemAddCommand(pk));
            world.Game.Wait(0.3);
            world.Game.Tap("เก็บใส่กระเป๋า");
            world.Game.Wait(0.3);
        }
    }

    /// <summary>
    /// The cells come in tree order, so the asserted order is the one the screen builds. A blank
    /// cell gives null and still counts, which makes the padding visible to the tests.
    /// </summary>
    static List<string?> Cells(GameDriver game) =>
        [.. game.Find<ItemViewController>().Descendants().OfType<ItemViewCell>().Select(cell => cell.item?.Pk)];

    [Fact]
    public void The_bag_lists_the_newest_first_selects_it_and_pads_to_four_cells()
    {
        using var world = new World();
        var game = world.Game;
        Give(world, "1", "2", "3");
        game.Tap("กระเป๋า");
        game.Wait(0.4);
        Assert.Equal(["3", "2", "1", null], Cells(game));
        Assert.Equal("3", world.Get<ItemState>().selectItemPk);
        Assert.True(game.Sees("กล้องของน้ำฝน"));
        // The selected item 3 offers no inspect button while item 1, tapped next, does, so the
        // button follows the selection.
        Assert.False(game.Sees("inspectButton"));
        world.SaveScreens("bag");

        // An older item with a zoom page, then back to the newest on the next opening.
        game.Tap(game.Find<ItemViewController>().Descendants().OfType<ItemViewCell>().Last(cell => cell.item is not null));
        // The tap went to item 1: the blank fourth cell is filtered out, which leaves the oldest
        // item last.
        Assert.True(game.Sees("ใบกำหนดการหน้าเสาธง"));
        Assert.True(game.Sees("inspectButton"));
        game.Tap("backButton");
        game.Wait(0.4);
        game.Tap("กระเป๋า");
        game.Wait(0.4);
        Assert.Equal("3", world.Get<ItemState>().selectItemPk);

        // The reopened bag listens again: a tap changes what it shows, not only what is selected.
        game.Tap(game.Find<ItemViewController>().Descendants().OfType<ItemViewCell>().First(cell => cell.item?.Pk == "2"));
        Assert.True(game.Sees("ภาพเต็มจากคลังภาพ"));
        Assert.False(game.Sees("กล้องของน้ำฝน"));
    }

    [Fact]
    public void An_empty_bag_shows_question_marks_and_blank_cells_ignore_taps()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new UIPushViewControllerCommand("ItemViewController", "", 0.2f));
        game.Wait(0.4);
        Assert.Equal([null, null, null, null], Cells(game));
        // With nothing selected, two texts on the screen fall back to question marks.
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "???"));
        game.TapAt(game.Find<ItemViewController>().Descendants().OfType<ItemViewCell>().First().Bounds.Center);
        // Null and the empty string both count as no selection.
        Assert.Empty(world.Get<ItemState>().selectItemPk ?? "");
        world.SaveScreens("bag-empty");
    }

    [Fact]
    public void A_selection_the_bag_no_longer_holds_counts_as_none()
    {
        using var world = new World();
        var game = world.Game;
        Give(world, "1");
        game.Tap("กระเป๋า");
        game.Wait(0.4);
        // The bag is edited directly, and the command below then names item 1, which has just
        // left. The screen must list item 4 with three blanks and treat the selection as none.
        world.Get<ItemState>().items.Remove("1");
        world.Get<ItemState>().items.Add("4");
        world.Send(new ItemSelectCommand("1"));
        Assert.Equal(["4", null, null, null], Cells(game));
        Assert.Equal(2, game.VisibleTexts().Count(text => text == "???"));
        // The highlight is expected to be hidden, so the search includes hidden nodes; otherwise
        // First would find nothing and throw.
        Assert.DoesNotContain(game.Find<ItemViewController>().Descendants().OfType<ItemViewCell>(), cell => game.Sees(cell.Descendants(includeHidden: true).First(node => node.Name == "highlight")));
    }

    [Fact]
    public void The_zoom_shows_only_the_pages_with_a_large_picture_and_starts_at_the_first()
    {
        using var world = new World();
        var game = world.Game;
        Give(world, "2");
        game.Tap("กระเป๋า");
        game.Wait(0.4);
        game.Tap("inspectButton");
        game.Wait(0.4);
        Assert.Equal(["ItemViewController", "ItemViewZoomController"], world.Stack);
        // Of the three pages only the second has a large picture for item 2, so the zoom opens
        // there, and with no later page to go to there is no right button.
        Assert.True(game.Sees("largeImage2"));
        Assert.False(game.Sees("largeImage1") || game.Sees("largeImage3"));
        Assert.False(game.Sees("rightButton"));
        Assert.True(game.Sees("ภาพในเพจ: ตัดป้ายออก"));
        world.SaveScreens("bag-zoom");
        game.Tap("BackButton");
        game.Wait(0.4);
        Assert.Equal(["ItemViewController"], world.Stack);
    }
}
