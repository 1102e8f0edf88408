/*
 * Plays the QR minigame, in which a scanner is dragged over a poster and has to be dropped on its
 * code. The first test misses once, then hits off centre and follows the snap, the flash and the
 * result through to the story. The second checks how the code's place in picture pixels becomes a
 * place on the board.
 */
using Veritale.Scripts.Minigame.CheckQR;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

public class CheckQRTests
{
    [Fact]
    public void The_scanner_dropped_on_the_code_snaps_flashes_and_shows_the_real_account()
    {
        using var run = new MinigameRun("CheckQR");
        var game = run.Game;
        Assert.True(game.Sees("เงินไปไหน?"));
        run.SaveInEachShape("checkqr");

        game.Tap("helpButton");
        game.Wait(0.2);
        Assert.True(game.Sees("ลากแว่นไปวางตรง QR โค้ดในโปสเตอร์"));
        run.SaveInEachShape("checkqr-help");
        game.Tap("helpCloseButton");
        game.Wait(0.2);

        var cursor = game.Find<QRCursor>();
        var code = game.Find("dropAreaRectTransform");
        game.Drag(cursor, new Vector2(0, 300));
        game.Wait(0.3);
        Assert.True(cursor.Scale.X < 1, "missed: it stays and pulses");
        Assert.True(cursor.interactable);

        // The drag ends 60 by 40 units off the code's centre, so the equal positions below can
        // only come from the snap.
        game.Drag(cursor, code.Bounds.Center - cursor.Bounds.Center + new Vector2(60, 40));
        game.Wait(0.2);
        Assert.Equal(code.Position, cursor.Position);
        game.Wait(0.5);
        // The flash is read 0.7 s after the drop and must be gone by 1.2 s.
        Assert.True(game.Find("flashEffectImage").Alpha > 0.9f, "the flash is at its peak");
        run.Save("checkqr-flash");
        game.Wait(0.5);
        Assert.False(game.Sees("flashEffectImage"));
        Assert.True(game.Sees("passImage"));
        run.SaveInEachShape("checkqr-pass");

        game.Tap("nextButton");
        run.AssertPassed();
    }

    [Fact]
    public void The_code_sits_where_the_configuration_puts_it_on_the_picture()
    {
        // The shipped poster is 1080 by 1500 pixels; its code is at (540, 1020) from the top left.
        using var run = new MinigameRun("CheckQR");
        var game = run.Game;
        // The picture's centre is at (540, 750), so the code is 0 across and 1020 - 750 = 270
        // below it; Y grows upwards here, hence -270.
        Assert.Equal(new Vector2(0, -270), game.Find("dropAreaRectTransform").Position);
        Assert.Equal(new Vector2(420, 420), game.Find("dropAreaRectTransform").Size);
    }
}
