namespace Veritale.Tests.Platform;

public class FrameTests
{
    [Fact]
    public void A_still_scene_draws_no_frames_and_lets_the_host_sleep_until_something_changes()
    {
        using var game = new GameDriver();
        var label = game.Show(new Label("ข่าวจริงหรือข่าวปลอม", new(48, Color.White)) { Place = Place.Center(900, 200) });
        game.Step(2);
        var drawn = game.Game.FramesDrawn;

        game.Wait(5);
        Assert.Equal(drawn, game.Game.FramesDrawn);
        Assert.Equal(1, game.Game.IdleSeconds);

        Clock.After(0.5f, () => label.Text = "ข่าวปลอม");
        Assert.Equal(0.5, game.Game.IdleSeconds, 3);
        game.Wait(1);
        Assert.Equal(drawn + 1, game.Game.FramesDrawn);

        label.FadeTo(0, 0.5f);
        Assert.Equal(0, game.Game.IdleSeconds);
        game.Wait(1);
        Assert.InRange(game.Game.FramesDrawn - drawn, 25, 35);
        Assert.Equal(1, game.Game.IdleSeconds);
    }
}
