/*
 * Plays short sequences through a real Director and checks what each receiver of the stage shows
 * at chosen playhead times. Each test writes its tracks as JSON with Track and Clip, starts them
 * with Play and moves on with PlayTo, which only steps forward, so the checks must follow in time
 * order. The debate bars have no track: they follow variables sent through the manager and run on
 * game time.
 */
using DialogueTimeline;
using VeritaleV2.Scripts.Narrative.Commands;
using static Veritale.Tests.Edition2.Dialogue.Stage.StageGame;

namespace Veritale.Tests.Edition2.Dialogue.Stage;

public class StageTrackTests
{
    [Fact]
    public void The_backdrop_loads_once_per_picture_the_captions_fade_in_and_stay_and_the_overlay_outlives_its_clip()
    {
        using var stage = new StageGame();
        // The clips overlap on purpose, so one run covers five receivers. Both background clips
        // name record 1, while the later overlay and item clips carry an empty name and pk 0,
        // which clear what the earlier clips showed.
        stage.Play(string.Join(",",
            Track("BackgroundTrack", "background", Clip(0, 1, """{"backgroundPk": "1"}""") + "," + Clip(1.5, 1, """{"backgroundPk": "1"}""")),
            Track("LocationTrack", "location", Clip(0, 2, """{"topLeftText": "หอประชุม", "topLeftSubText": "วันที่ 3 · 09:30"}""", easeIn: 1)),
            Track("TransitionTrack", "transition", Clip(0, 2, """{"transitionName": "FadeFromBlack"}""")),
            Track("TransitionOverlayTrack", "overlay", Clip(0, 1, """{"transitionName": "Rain"}""") + "," + Clip(2.5, 0.5, """{"transitionName": ""}""")),
            Track("ItemTrack", "item", Clip(1, 1, """{"itemPk": "3", "itemPosition": 0}""", easeIn: 0.5) + "," + Clip(2.2, 0.3, """{"itemPk": "0", "itemPosition": 4}"""))));
        var parts = stage.StageNode;

        // Halfway through the caption's 1 s ease-in its alpha is near 0.5, while the fade from
        // black, spread over its 2 s clip, has gone a quarter of the way: 1 - 0.5 / 2 = 0.75.
        stage.PlayTo(0.5);
        Assert.InRange(parts.locationReceiver.canvasGroup.Alpha, 0.45f, 0.55f);
        Assert.InRange(parts.transitionReceiver.transitionAnimations[0].Node.Alpha, 0.7f, 0.8f);
        // The item clip starts at 1 and eases in over 0.5 s, so 1.25 is the middle of its ease.
        stage.PlayTo(1.25);
        Assert.InRange(parts.ItemReceiver.itemImage.Alpha, 0.45f, 0.55f);
        stage.PlayTo(1.8);
        stage.Game.SavePicture("edition2/dialogue_stage_hall");

        // Between the overlay's clips the rain goes on; the empty clip takes it away.
        Assert.True(parts.transitionOverlayReceiver.panel.Active);
        Assert.True(parts.transitionOverlayReceiver.transitionOverlayData[0].animation.IsPlaying);
        // 2.3 lies inside the item clip with pk 0, which must drop the sprite as well as hide the
        // image.
        stage.PlayTo(2.3);
        Assert.Equal(0, parts.ItemReceiver.itemImage.Alpha);
        Assert.Null(parts.ItemReceiver.itemImage.Sprite);
        // 2.9 lies inside the empty overlay clip. The caption's clip ended at 2, yet its alpha
        // must still be 1.
        stage.PlayTo(2.9);
        Assert.False(parts.transitionOverlayReceiver.panel.Active);
        Assert.Equal(1, parts.locationReceiver.canvasGroup.Alpha);
        Assert.Equal(1, stage.Pictures.Asked.Count(path => path == "pictures/backgrounds/hall.jpg"));
    }

    [Fact]
    public void A_shake_moves_its_layer_only_while_its_clip_plays_and_an_effect_runs_on_the_clip_time_modulo_its_length()
    {
        using var stage = new StageGame();
        var layer = stage.StageNode.backgroundReceiver;
        var flash = stage.StageNode.effectReceiver.effectAnimations.Single(animation => animation.Name == "Flash").Node;
        stage.Play(Track("EffectTrack", "effect", Clip(0, 1, """{"effectName": "ShakeBG"}""") + "," + Clip(1.2, 2, """{"effectName": "Flash"}""")));

        stage.PlayTo(0.5);
        Assert.NotEqual(System.Numerics.Vector2.Zero, layer.Position);
        // A pause in the middle of the shake must put the layer back at zero, not leave it at its
        // last offset.
        stage.Director.Pause();
        stage.Game.Step(3);
        Assert.Equal(System.Numerics.Vector2.Zero, layer.Position);

        // 1.5 s into a 2 s clip, a 1 s animation stands at its middle.
        stage.Director.Resume();
        stage.PlayTo(2.7);
        Assert.Equal(System.Numerics.Vector2.Zero, layer.Position);
        Assert.InRange(flash.Alpha, 0.45f, 0.55f);
    }

    [Fact]
    public void A_movie_without_its_file_is_logged_and_the_sequence_plays_on_and_a_stop_forgets_the_movie()
    {
        using var stage = new StageGame();
        // Movie record 2 names a file that is not there, so the load error must not fail the test.
        stage.Game.AllowsErrors = true;
        var movie = stage.StageNode.movieReceiver;
        stage.Play(Track("MovieTrack", "movie", Clip(0, 0.5, """{"pk": "2"}""") + "," + Clip(0.6, 0.2, """{"pk": ""}""")));

        stage.PlayTo(0.5);
        Assert.True(stage.Director.IsPlaying);
        Assert.False(movie.bg.Active);
        // 0.7 falls in the second clip, whose empty pk makes the receiver forget the movie.
        stage.PlayTo(0.7);
        Assert.Equal("", movie.currntVideoPk);
    }

    [Fact]
    public void The_debate_bars_show_fill_and_shrink_with_the_points_and_hide_at_zero()
    {
        using var stage = new StageGame();
        var debate = stage.StageNode.debate;
        stage.Manager.PlayUICommand(new VariableSetCommand("debate_enable", "1"));
        stage.Manager.PlayUICommand(new VariableSetCommand("debate_hp", "70"));
        Assert.True(debate.panel.Active);
        // The wait outlasts the count, so bar and text stand at their end values. The opponent's
        // points were never set, and that bar stays full.
        stage.Game.Wait(1.6);
        Assert.Equal((0.7f, 1f, "70"), (debate.hpBar.FillAmount, debate.opponentHpBar.FillAmount, debate.hpText.Text));

        // A change while the counter runs animates from the last points, not from the half-counted text.
        stage.Manager.PlayUICommand(new VariableSetCommand("debate_hp", "40"));
        stage.Game.Wait(0.5);
        stage.Manager.PlayUICommand(new VariableSetCommand("debate_hp", "1200"));
        stage.Game.Wait(0.2);
        // The same value sent again in the middle of the count must not spoil the end result: 1200
        // fills the bar only to 1, while the text shows the whole number with its separator.
        stage.Manager.PlayUICommand(new VariableSetCommand("debate_hp", "1200"));
        stage.Game.Wait(1.2);
        Assert.Equal((1f, "1,200"), (debate.hpBar.FillAmount, debate.hpText.Text));
        stage.Game.SavePicture("edition2/dialogue_stage_debate");

        stage.Manager.PlayUICommand(new VariableSetCommand("debate_enable", "0"));
        Assert.False(debate.panel.Active);
    }
}
