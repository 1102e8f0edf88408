/*
 * Plays the minigame in which three signs hidden on a web page must be found, from its help panel
 * to the summary and back to the map. Start adds the scene's definition to a World and loads it,
 * and the tests then tap and wait as a player would. The result lives in the story variable that
 * Caught reads.
 */
using VeritaleV2.Scripts.Minigame.CatchGame;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.World;

public class CatchTests
{
    static World Start()
    {
        var world = new World(null, CatchScene.Definition);
        world.Game.Load(CatchScene.Name);
        return world;
    }

    static string? Caught(World world) => world.Get<VariableState>().GetVariable("catchgame")?.Value;

    [Fact]
    public void Every_sign_found_in_any_order_passes_and_the_summary_leads_back_to_the_map()
    {
        using var world = Start();
        var game = world.Game;
        game.Wait(1);
        Assert.False(game.Sees("helpPanelRect"));
        // The help panel is absent 1 s after loading and must be there at 2.3 s.
        game.Wait(1.3);
        Assert.True(game.Sees("หน้าเว็บนี้มีจุดน่าสงสัยซ่อนอยู่สามจุด ลองแตะให้เจอครบทุกจุด"));
        world.SaveScreens("catch-help");
        game.Tap("เริ่มจับผิด");
        game.Wait(0.3);

        foreach (var point in new[] { "point2", "point1", "point3" })
        {
            game.Tap(point);
            game.Wait(2);
            // The button is still missing 2 s after the tap, and the sign can be closed at 5.4 s.
            Assert.False(game.Sees("nextQuestionButton"));
            game.Wait(3.4);
            if (point == "point2") world.SaveScreens("catch-sign");
            // This runs before the closing tap, so even the third sign counts only once its
            // explanation is closed.
            Assert.NotEqual("1", Caught(world));
            game.Tap("เข้าใจแล้ว");
        }

        Assert.Equal("1", Caught(world));
        game.Wait(4);
        Assert.True(game.Sees("จับได้ครบสามจุด!"));
        world.SaveScreens("catch-summary");
        game.Tap("กลับไปที่แผนที่");
        game.WaitForScene("v2_MapScene");
        game.Wait(0.6);
        Assert.Equal("1", Caught(world));
        Assert.Equal(["ItemGetViewController"], world.Stack);
        Assert.True(game.Sees("คุณได้รับ ลิงก์โพลชิงรางวัล"));
    }

    [Fact]
    public void A_quick_tap_on_a_one_panel_sign_leaves_no_dark_page_and_a_found_sign_cannot_be_tapped_again()
    {
        using var world = Start();
        var game = world.Game;
        game.Wait(2.3);
        game.Tap("เริ่มจับผิด");
        game.Wait(0.3);
        game.Tap("point3");
        game.Wait(2.3);
        game.Tap("เข้าใจแล้ว");
        game.Wait(3);
        // The sign was closed 2.3 s after its tap, soon after its button came. Three seconds later
        // its dark background must be fully clear, even if it is hidden.
        Assert.Equal(0, game.Find<CatchGame>().Descendants(includeHidden: true).First(node => node.Name == "blackBg3").Alpha);
        Assert.False(game.CanTap("point3"));
        Assert.Equal([3], game.Find<CatchGame>().pass);
    }
}
