/*
 * Plays the translation game, in which glass over a foreign text is broken tap by tap to show the
 * translation. The long test follows the full path: watch the clip, close the help, break three
 * areas, play the end movie, pass. Others alter the game's data before it starts, to cover missing
 * media and posts that can't be won, and one tests a single glass area without the game around it.
 * Break and Reach do the repeated work of scrolling to a control and tapping the glass through.
 */
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Minigame.Translate;

namespace Veritale.Tests.Edition1.Scenes.Minigames;

/// <summary>
/// Test classes that share a collection don't run in parallel with one another.
/// </summary>
[Collection("Shipped content")]
public class TranslateTests
{
    [Fact]
    public void The_player_watches_the_clip_breaks_every_glass_and_the_lit_comment_plays_the_whole_talk()
    {
        using var run = new MinigameRun("Translate");
        var game = run.Game;
        game.Wait(0.5);
        Assert.True(game.Sees("People say this soup is poison. But our tests show the opposite."));
        run.SaveInEachShape("translate");

        // Before the clip has been seen the translate buttons do nothing.
        Assert.False(game.CanTap("translateButton"));

        game.Tap("highlightThumbnailButton");
        game.Wait(1);
        Assert.True(game.Sees("videoPlayer"));
        run.Save("translate-start-movie");
        // The clip runs in game time, so the help panel is awaited, for up to 12 s, rather than
        // expected at a fixed moment.
        game.WaitUntil(() => game.Sees("helpPanelRectTransform"), 12);
        game.Wait(0.2);
        Assert.False(game.Sees("videoPanelRectTransform"));
        Assert.False(game.Sees("highlightThumbnailButton"));
        run.SaveInEachShape("translate-help");
        game.Tap("helpCloseButton");
        game.Wait(0.2);

        // The areas break in any order; the glass shows its cracks and the translation peeks through.
        Break(game, "translatableAreaComment1", "commentTranslateButton1", save: run);
        Assert.False(game.Sees("highlightButton1"));
        Assert.True(Shown(game, "playVideoIcon1"));
        Break(game, "translatableAreaCaption", "translateButton");
        // Two of three areas are open here, and the ring must stay dark until the last one breaks.
        Assert.False(game.Sees("highlightButton1"));
        Break(game, "translatableAreaComment0", "commentTranslateButton0");
        Assert.True(game.Sees("คนชอบพูดกันว่าซุปนี้เป็นยาพิษ แต่ผลตรวจของเราบอกตรงกันข้าม"));
        Assert.False(game.Sees("highlightButton0"));
        // The lit ring's own play button stands in for the corner one: one play button, not two.
        Assert.True(Shown(game, "highlightButton1"));
        Assert.False(Shown(game, "playVideoIcon1"));
        run.SaveInEachShape("translate-done");

        // Being in play isn't enough for a tap: the button may be scrolled away, so it is brought
        // on screen first.
        Reach(game, "highlightButton1");
        game.Tap("highlightButton1");
        game.Wait(0.5);
        var ended = false;
        // Subscribed only after the wait above, when the movie's player exists and can be found.
        game.Find<Video>().Ended += () => ended = true;
        game.WaitUntil(() => ended, 25);
        // The win panel follows the movie's end with a pause: still absent after 0.9 s, present by
        // 1.2 s.
        game.Wait(0.9);
        Assert.False(game.Sees("winPanelRectTransform"));
        game.Wait(0.3);
        Assert.True(game.Sees("winPanelRectTransform"));
        Assert.True(game.Sees("videoPanelRectTransform"), "the movie stays beneath on its last picture");
        run.Save("translate-win");
        game.Tap("winPanelRectTransformButton");
        run.AssertPassed();
    }

    [Fact]
    public void Without_a_thumbnail_and_with_a_missing_movie_the_translation_still_opens()
    {
        // The data is altered before the game starts. With no thumbnail there is no clip to watch,
        // so the areas are broken straight away, without the opening steps of the full
        // play-through.
        using var run = new MinigameRun("Translate", data =>
        {
            data["thumbnailImageName"] = "";
            data["endMovieName"] = "no_such_movie";
        }, allowsErrors: true);
        var game = run.Game;
        game.Wait(0.5);
        Assert.False(game.Sees("thumbnailImage"));
        foreach (var (area, button) in new[] { ("translatableAreaCaption", "translateButton"), ("translatableAreaComment0", "commentTranslateButton0"), ("translatableAreaComment1", "commentTranslateButton1") })
            Break(game, area, button);

        // An end movie that is not there counts as seen.
        Reach(game, "highlightButton1");
        game.Tap("highlightButton1");
        // Long enough for the pause before the win panel, with no time spent on a movie.
        game.Wait(1.3);
        Assert.True(game.Sees("winPanelRectTransform"));
    }

    [Theory]
    [InlineData("no comment carries the end movie")]
    [InlineData("4 comments for 3 slots")]
    public void A_post_that_cannot_be_won_sends_the_player_back_unpassed(string why)
    {
        using var run = new MinigameRun("Translate", data =>
        {
            var comments = (Newtonsoft.Json.Linq.JArray)data["comments"]!;
            if (why.StartsWith("no", StringComparison.Ordinal)) comments[1]["highlightVideo"] = false;
            else while (comments.Count < 4) comments.Add(comments[0].DeepClone());
        }, allowsErrors: true);
        run.AssertNotPassed();
        Assert.Contains(run.Game.Host.Errors, error => error.Contains(why, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last picture's sound is ui_glass_crack_3 whatever the count, so a one-picture glass
    /// plays that one alone.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "ui_glass_crack_2", "ui_glass_crack_1", "ui_glass_crack_3" })]
    [InlineData(1, new[] { "ui_glass_crack_3" })]
    public void Glass_of_n_pictures_breaks_on_the_nth_tap(int pictures, string[] heard)
    {
        using var game = new GameDriver();
        var sounds = game.Show(new HeardSounds());
        var area = game.Show(new TranslatableArea("area", Scripts.Theme.Body) { Place = Place.Center(800, 200) });
        // Keeps the first few pictures and has to happen before StartTranslate, so that the
        // breaking runs with the shortened list.
        area.stepSprites = area.stepSprites[..pictures];
        area.Original = "Hello";
        area.Translation = "สวัสดี";
        var completed = 0;
        area.OnComplete(() => completed++);

        Assert.False(game.CanTap("button"));
        area.StartTranslate();
        for (var tap = 1; tap <= pictures; tap++)
        {
            // Checked before each tap, so completion must come with the last one: with 3 pictures
            // it is still false after 2.
            Assert.False(area.IsComplete);
            game.Tap("button");
        }

        Assert.True(area.IsComplete);
        Assert.Equal(heard, sounds.Heard);
        Assert.False(game.CanTap("button"));
        // The callback has run once, although several taps led up to it.
        Assert.Equal(1, completed);
        Assert.True(game.Sees("สวัสดี"));
    }

    /// <summary>Whether the node is in play, on screen or scrolled away.</summary>
    static bool Shown(GameDriver game, string name) => game.All<Node>().Any(node => node.Name == name && node.IsActiveInScene);

    /// <summary>
    /// Scrolls to the translate button, presses it, then breaks the glass. It expects a glass of
    /// three pictures that is still whole, and an area with exactly one button child, since Single
    /// throws otherwise.
    /// </summary>
    static void Break(GameDriver game, string area, string translate, MinigameRun? save = null)
    {
        Reach(game, translate);
        game.Tap(translate);
        var target = game.Find(area).Children.OfType<Button>().Single();
        var glass = (TranslatableArea)game.Find(area);
        for (var tap = 0; tap < 3; tap++)
        {
            game.Tap(target);
            // The second of three taps, when the cracks show but the glass still holds.
            if (tap == 1 && save is not null) save.Save("translate-cracking");
        }

        Assert.True(glass.IsComplete);
        // Gives the area time to settle before the next one is sought or the ring is checked.
        game.Wait(1);
    }

    /// <summary>Scrolls the feed by drags until the control is on screen, down the post and back up.</summary>
    static void Reach(GameDriver game, string control)
    {
        foreach (var direction in new[] { 1, -1 })
        {
            // Stops as soon as the control can be tapped, so one already on screen causes no drag.
            // After at most 4 drags each way it gives up silently; the caller's own tap or check
            // has to notice.
            for (var drag = 0; drag < 4 && !game.CanTap(control); drag++)
            {
                game.Drag(game.Find("scrollRect"), new(0, direction * 400));
                game.Wait(0.5);
            }
        }
    }

    /// <summary>
    /// Stands in for the sound manager and notes the names in the order played. It must be in the
    /// scene before the glass is tapped.
    /// </summary>
    sealed class HeardSounds : Node, ISoundManager
    {
        /// <summary>
        /// The tag marks this node as the scene's sound manager, which is how the area's sounds end
        /// up here.
        /// </summary>
        public HeardSounds() => Tag = "SoundManager";

        public List<string> Heard { get; } = [];

        public void PlaySound(string soundName) => Heard.Add(soundName);

        public void PlaySound(string soundName, bool loop) => Heard.Add(soundName);

        public void StopAllSoundName(string soundName) { }
    }
}
