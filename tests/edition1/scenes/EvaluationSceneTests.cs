/*
 * Plays the true-or-false news quiz in its two forms, the pre-test before the story and the
 * post-test after it. Card, Swipe and Paging work the stack of cards: find the one that can be
 * answered, drag it, and read the count. The tests answer five cards, then compare the stored
 * result, the logged events and the played flags with what the screen showed. Waits between the
 * steps matter, as cards, panels and the summary button take time to become ready.
 */
using Veritale.Scripts.App.Evaluation;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes;

[Collection("Shipped content")]
public class EvaluationSceneTests
{
    const string Start = "เริ่มเลย", Understand = "เข้าใจแล้ว", Next = "ไปต่อ";

    /// <summary>
    /// Takes the first card that is interactable and throws if there is none. It must be called
    /// afresh after an answer, because the current card changes.
    /// </summary>
    static Node Card(GameDriver game) => game.Find("questions").Children.OfType<EvaluationQuestion>().First(card => card.interactable);

    /// <summary>
    /// Drags the current card sideways, to the right for a positive distance, and waits 0.6 s so
    /// that the next card is ready before the caller looks again.
    /// </summary>
    static void Swipe(GameDriver game, float distance)
    {
        game.Drag(Card(game), new(distance, 0));
        game.Wait(0.6);
    }

    /// <summary>
    /// Single throws unless exactly one visible text has a slash. The summary's score, such as
    /// "3/5", has one too, so this reads the page count while the cards are up.
    /// </summary>
    static string Paging(GameDriver game) => game.VisibleTexts().Single(text => text.Contains('/'));

    [Fact]
    public void The_pre_test_counts_swipes_and_buttons_and_leads_once_to_the_intro()
    {
        using var game = ClosingScenes.Start();
        game.Load("EvaluationScene");
        game.Wait(0.3);
        Assert.True(game.Sees("ก่อนเริ่มเรื่อง ลองดูข่าว 5 ข่าวนี้ แล้วทายว่าข่าวไหนจริง ข่าวไหนปลอม ตอบตามที่คิด ไม่ต้องกลัวผิด"));
        game.SaveScreens("quiz-start");
        game.Tap(Start);
        game.Wait(0.3);
        Assert.Equal("1/5", Paging(game));
        game.SaveScreens("quiz-cards");

        // 200 units or less springs back and answers nothing.
        var card = Card(game);
        var home = card.X;
        Swipe(game, 150);
        Assert.Equal((home, "1/5"), (card.X, Paging(game)));

        Swipe(game, 400);
        Assert.Equal("2/5", Paging(game));
        game.Tap("yesButton");
        game.Wait(0.6);
        Assert.Equal("3/5", Paging(game));
        game.Tap("noButton");
        game.Wait(0.6);
        Swipe(game, -400);
        Assert.Equal("5/5", Paging(game));
        // Two swipes and two buttons have answered four cards; this is the fifth, which brings up
        // the summary.
        Swipe(game, -400);

        var result = EvaluationResult.Read(Evaluation.PreTest)!;
        // The score is counted again from the stored correct_ flags, then compared as text with
        // the stored score, so neither is taken on its own word.
        var score = result.Keys.Count(key => key.StartsWith("correct_") && (bool)result[key]!);
        Assert.Equal(score.ToString(), result["score"]);
        Assert.Single(game.Events("pretest"));
        Assert.True(game.Sees($"{score}/5"));
        game.SaveScreens("quiz-summary");

        // The button wakes 750 ms after the summary shows; two quick taps leave once.
        Assert.False(game.CanTap(Next));
        game.Wait(0.5);
        var next = game.Find(Next).Bounds.Center;
        game.TapAt(next);
        game.TapAt(next);
        game.WaitForScene("IntroScene");
        Assert.Equal(1, Preferences.GetInt(Evaluation.PreTestPlayed));
        Assert.Single(game.Events("pretest_end"));
    }

    [Fact]
    public void The_post_test_explains_each_swipe_and_compares_with_the_pre_test()
    {
        using var game = ClosingScenes.Start();
        // Stores a pre-test with a score of 2, which must come back as pretest_score=2 in the
        // comparison event.
        SaveLoad.SaveTest(Evaluation.PreTest, EvaluationResult.Write(EvaluationResult.Build([], 12, 2)));
        Preferences.SetString(Evaluation.NextScenePreference, "GamePlayScene");
        game.Load("PostEvaluationScene");
        game.Wait(0.3);
        game.Tap(Start);
        game.Wait(0.3);

        // Swipe would wait 0.6 s, too long to catch the stamp at three times its size, so the drag
        // is made directly and followed by 0.1 s.
        game.Drag(Card(game), new(400, 0));
        game.Wait(0.1);
        Assert.True(game.Sees("answerPanel"));
        // The count stays at 1/5 while the explanation is open and moves on after it is dismissed.
        Assert.Equal("1/5", Paging(game));
        var stamp = game.All<Node>().Single(node => node.Name is "realStamp" or "fakeStamp");
        Assert.Equal(3, stamp.Scale.X);
        game.Wait(0.6);
        Assert.Equal(1, stamp.Scale.X, 0.01);
        game.SaveScreens("quiz-answer");

        // A second tap on the fading panel is not a second answer.
        var understand = game.Find(Understand).Bounds.Center;
        game.TapAt(understand);
        game.TapAt(understand);
        game.Wait(0.6);
        Assert.Equal("2/5", Paging(game));
        // One card is already answered, so four rounds of swipe and dismissal complete the five.
        for (var left = 4; left > 0; left--)
        {
            Swipe(game, -400);
            game.Tap(Understand);
            game.Wait(0.6);
        }

        Assert.Single(game.Events("posttest"));
        var compared = Assert.Single(game.Events("test_result"));
        Assert.Contains("pretest_score=2", compared);
        Assert.Contains("diff_score=", compared);
        game.Wait(0.8);
        game.Tap(Next);
        game.WaitForScene("GamePlayScene");
        Assert.Equal(1, Preferences.GetInt(Evaluation.PostTestPlayed));
    }

    [Theory]
    [InlineData("PostEvaluationScene", "", "StartScene")]
    [InlineData("PostEvaluationScene", "NoSuchScene", "StartScene")]
    [InlineData("EvaluationScene", "played", "StartScene")]
    public void A_later_quiz_or_an_unknown_next_scene_leads_to_the_start_menu(string scene, string nextScene, string expected)
    {
        using var game = ClosingScenes.Start();
        game.AllowsErrors = true;
        // "played" is a marker in this column and not a scene name: it sets the pre-test flag and
        // leaves the next scene unset. Other values, the empty one included, are stored as they
        // are.
        if (nextScene == "played") Preferences.SetInt(Evaluation.PreTestPlayed, 1);
        else Preferences.SetString(Evaluation.NextScenePreference, nextScene);
        game.Load(scene);
        game.Wait(0.3);
        game.Tap(Start);
        game.Wait(0.3);
        for (var card = 0; card < 5; card++)
        {
            game.Tap("noButton");
            game.Wait(0.6);
        }

        // This wait alone outlasts the 750 ms for which the summary button sleeps.
        game.Wait(0.8);
        game.Tap(Next);
        game.WaitForScene(expected);
    }
}
