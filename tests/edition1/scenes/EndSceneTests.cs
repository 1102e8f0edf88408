/*
 * Plays the closing scenes, the chapter card, the ending and the credits, and checks what they
 * show and which scene they lead to. A test starts its own game through ClosingScenes.Start,
 * writes the preferences the scene depends on, and then loads the scene, so the values are in
 * place when it comes up. From there the game's clock moves by Wait, and WaitForScene bounds how
 * long the way out may take.
 */
using Veritale.Scripts.App.Credit;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes;

[Collection("Shipped content")]
public class EndSceneTests
{
    [Theory]
    [InlineData("1", 0, "GamePlayScene", "PostEvaluationScene", "น้ำท่วมที่ไม่ได้ท่วม")]
    [InlineData("1", 1, "GamePlayScene", "GamePlayScene", "น้ำท่วมที่ไม่ได้ท่วม")]
    [InlineData("2", 0, "GamePlayScene", "GamePlayScene", "เงินงอกของคุณยาย")]
    [InlineData(null, 0, "", "PostEvaluationScene", "น้ำท่วมที่ไม่ได้ท่วม")]
    [InlineData("2", 0, "", "StartScene", "เงินงอกของคุณยาย")]
    [InlineData("9", 0, "GamePlayScene", "GamePlayScene", "")]
    public void The_chapter_card_shows_the_chapter_and_leads_on_once(string? chapter, int postTestPlayed, string nextScene, string expected, string title)
    {
        using var game = ClosingScenes.Start();
        // Two rows may log errors: the unknown chapter "9", and the empty next scene that falls
        // back to StartScene. The null chapter also has an empty next scene but expects
        // PostEvaluationScene, so it gets no such allowance.
        game.AllowsErrors = chapter == "9" || nextScene == "" && expected == "StartScene";
        // A null chapter leaves the key unset, and the row then expects the same title as chapter
        // "1".
        if (chapter is not null) Preferences.SetString("end_chapter_pk", chapter);
        Preferences.SetInt("PlayPosttest", postTestPlayed);
        Preferences.SetString("end_chapter_next_scene", nextScene);
        game.Load("EndChapterScene");
        game.Wait(1.1);
        // An empty title skips this check, so for chapter "9" the heading below is what must still
        // appear.
        Assert.True(title == "" || game.Sees(title));
        Assert.True(game.Sees("จบบทที่"));
        if (chapter == "2") game.SaveScreens("chapter-end");

        var next = game.Find("nextButton").Bounds.Center;
        // The centre is read once, before the first tap, so the second tap lands on the same point
        // without looking the button up again.
        game.TapAt(next);
        game.TapAt(next);
        game.WaitForScene(expected, 1.2);
    }

    [Theory]
    [InlineData("nextButton", "StartScene")]
    [InlineData("resumeButton", "GamePlayScene")]
    [InlineData("creditButton", "CreditScene")]
    public void An_ending_shows_its_picture_and_text_and_each_button_leads_on(string button, string scene)
    {
        using var game = ClosingScenes.Start();
        Preferences.SetString("end_game_pk", "1");
        game.Load("EndGameScene");
        game.Wait(0.4);
        Assert.True(game.Sees("นักสืบข่าวตัวจริง"));
        Assert.NotNull(game.All<Image>().Single(image => image.Name == "bgImage").Sprite);
        if (button == "nextButton") game.SaveScreens("ending");
        game.Tap(button);
        game.WaitForScene(scene, 0.4);
    }

    [Fact]
    public void An_ending_without_its_record_still_lets_the_player_leave()
    {
        using var game = ClosingScenes.Start();
        // No end_game_pk is written here, which is the missing record, so logged errors are
        // expected.
        game.AllowsErrors = true;
        game.Load("EndGameScene");
        game.Wait(0.4);
        game.Tap("nextButton");
        game.WaitForScene("StartScene", 0.4);
    }

    [Fact]
    public void The_credits_wait_a_second_then_rise_faster_while_held_and_fade_to_the_start_menu()
    {
        using var game = ClosingScenes.Start();
        game.Load("CreditScene");
        var panel = game.All<Node>().Single(node => node.Name == "panel");
        var start = panel.Y;
        game.Wait(0.9);
        Assert.Equal(start, panel.Y);
        Assert.True(game.Sees("เช็กก่อนแชร์"));
        game.SaveScreens("credits");

        // With the 0.9 s above this makes 1.1 s, past the one-second hold, so the next second
        // measures pure movement: about 200 units.
        game.Wait(0.2);
        var before = panel.Y;
        game.Wait(1);
        Assert.InRange(panel.Y - before, 195, 205);

        game.Press(game.Root.Bounds.Center);
        // The position is read again after the press, so this second covers held movement alone,
        // about 1000 units or five times the free speed.
        before = panel.Y;
        game.Wait(1);
        Assert.InRange(panel.Y - before, 980, 1020);
        game.Release(game.Root.Bounds.Center);

        // The scene must still be the credits when the panel passes zero; the fade then has 2.1 s
        // to finish.
        game.WaitUntil(() => panel.Y > 0, 20);
        Assert.Equal("CreditScene", game.SceneName);
        game.WaitForScene("StartScene", 2.1);
        Assert.NotEmpty(CreditText.Blocks("edition1/credits"));
    }
}
