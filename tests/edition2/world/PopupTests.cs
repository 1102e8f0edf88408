/*
 * Sends commands to a small story and checks the popups that open over the map: what they
 * announce, in what order they lie and how they close. Each test builds its own World, so the
 * window stack and the states start fresh. A short wait after a command or a tap lets the screen
 * catch up before it is read. World.Stack, bottom first, then tells which popups are still open.
 */
using VeritaleV2.Scripts.Items;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.World;

public class PopupTests
{
    [Fact]
    public void A_received_item_is_announced_and_closing_pops_the_popup()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new ItemAddCommand("2"));
        game.Wait(0.3);
        Assert.True(game.Sees("คุณได้รับ ภาพเต็มจากคลังภาพ"));
        world.SaveScreens("popup-item");
        game.Tap("เก็บใส่กระเป๋า");
        game.Wait(0.3);
        Assert.Empty(world.Stack);
        Assert.Equal(["2"], world.Get<ItemState>().items);
    }

    [Theory]
    [InlineData("", "White")]
    [InlineData("1", "Team1")]
    [InlineData("2", "Team2")]
    public void Accepting_a_friend_bursts_in_the_team_colour_and_the_popup_closes_itself(string team, string colour)
    {
        using var world = new World();
        var game = world.Game;
        // With an empty team no command is sent, so the first case plays with no team chosen and
        // expects white.
        if (team.Length > 0) world.Send(new TeamSelectCommand(team));
        world.Send(new FriendAddRelationshipCommand("3", 1, true));
        game.Wait(0.3);
        Assert.True(game.Sees("กันต์ ได้ส่งคำขอติดตามคุณ"));
        Assert.False(game.Sees("คุณเป็นเพื่อนกับ กันต์\u00A0ใน\u00A0SNS\u00A0แล้ว"));
        game.Tap("ยอมรับคำขอ");
        Assert.True(game.Sees("คุณเป็นเพื่อนกับ กันต์\u00A0ใน\u00A0SNS\u00A0แล้ว"));
        var expected = colour switch { "Team1" => VeritaleV2.Scripts.Theme.Team1, "Team2" => VeritaleV2.Scripts.Theme.Team2, _ => Color.White };
        Assert.All(game.Find<FriendGetViewController>().Descendants(includeHidden: true).OfType<ParticleBurst>(), burst => Assert.Equal(expected, burst.Colors[0]));
        game.Wait(0.5);
        world.SaveScreens($"popup-friend-{colour}");
        // With the 0.5 seconds above this makes 2.3 seconds after accepting, without a second tap,
        // so the popup has to leave the stack by itself.
        game.Wait(1.8);
        Assert.Empty(world.Stack);
        Assert.Empty(world.Get<FriendState>().animateAddFriends);
    }

    [Fact]
    public void Two_friend_popups_at_once_each_announce_their_own_friend_and_one_opened_meanwhile_stays()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new FriendAddRelationshipCommand("3", 1, true), new FriendAddRelationshipCommand("4", 1, true));
        game.Wait(0.3);
        Assert.Equal(["FriendGetViewController", "FriendGetViewController"], world.Stack);
        // The request from character 4 was sent last, so its popup lies on top and is the one that
        // the next tap accepts.
        Assert.True(game.Sees("อร ได้ส่งคำขอติดตามคุณ"));
        game.Tap("ยอมรับคำขอ");
        world.Send(new ItemAddCommand("1"));
        game.Wait(2.5);
        Assert.Equal(["FriendGetViewController", "FriendGetViewController", "ItemGetViewController"], world.Stack);
        game.Tap("เก็บใส่กระเป๋า");
        game.Wait(0.4);
        // The accepted popup stayed in the stack for as long as the item lay over it. Putting the
        // item away lets both go, which leaves the request from character 3, still unanswered.
        Assert.Equal(["FriendGetViewController"], world.Stack);
        Assert.True(game.Sees("กันต์ ได้ส่งคำขอติดตามคุณ"));
    }
}
