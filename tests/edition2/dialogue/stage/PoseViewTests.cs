/*
 * Checks how CharacterPoseView turns its own clock and a comma-separated keyframe text into one
 * picture of a list, and when it gives loaded pictures back. The first two tests drive the view
 * directly, setting time by hand after SetPath. The last goes through the stage's character
 * receiver with pose notifications, so the poses come from the content records that StageGame
 * writes.
 */
using DialogueTimeline;

namespace Veritale.Tests.Edition2.Dialogue.Stage;

public class PoseViewTests
{
    static readonly string[] Three = [StageGame.Kan + "idle_hop.png", StageGame.Kan + "idle.png", StageGame.Kan + "happy.png"];

    /// <summary>
    /// A keyframe is the moment its picture ends, so time 0.1 already shows picture 1. With five
    /// keyframes and three pictures, 0.45 falls in slot 4 and is held at index 2.
    /// </summary>
    [Theory]
    [InlineData("0.1,0.2,0.3", false, 0.05f, 0)]
    [InlineData("0.1,0.2,0.3", false, 0.1f, 1)]
    [InlineData("0.1,0.2,0.3", false, 0.25f, 2)]
    [InlineData("0.1,0.2,0.3", false, 9f, 2)]
    [InlineData("0.1,0.2,0.3,0.4,0.5", false, 0.45f, 2)]
    public void A_pose_shows_each_picture_until_its_keyframe_and_keyframes_past_the_pictures_hold_the_last(string keyframes, bool loops, float time, int picture)
    {
        using var stage = new StageGame();
        var view = new CharacterPoseView();
        stage.Game.Show(view);
        stage.Game.Step();
        _ = view.SetPath(Three, keyframes, loops, isInScene: true);
        view.time = time;

        Assert.Equal(picture, view.CurrentImageIndex());
    }

    [Fact]
    public void A_loop_wraps_a_new_pose_frees_the_old_pictures_after_it_shows_and_off_stage_frees_them_all()
    {
        using var stage = new StageGame();
        var view = stage.Game.Show(new CharacterPoseView());
        _ = view.SetPath(Three, "0.1,0.2,0.3", loops: true, isInScene: true);
        // The loop is 0.3 s long, so 0.35 wraps to about 0.05, before the first keyframe.
        view.time = 0.35f;
        stage.Game.Step();
        Assert.Equal(0, view.CurrentImageIndex());

        // Setting the same paths again must release nothing, since those pictures are still in
        // use.
        _ = view.SetPath(Three, "0.1,0.2,0.3", loops: true, isInScene: true);
        Assert.Empty(stage.Pictures.Released);

        string[] next = [StageGame.Orn + "sad_loop.png", StageGame.Orn + "sad_blink.png"];
        _ = view.SetPath(next, "2.6,2.75", loops: true, isInScene: true);
        Assert.Equal(Three, stage.Pictures.Released);
        Assert.Equal(next[0], view.lastLoadFilePath);

        stage.Pictures.Released.Clear();
        view.X = 1200;
        stage.Game.Step();
        Assert.Equal(next, stage.Pictures.Released);
    }

    [Fact]
    public void An_unreadable_keyframe_text_is_logged_and_the_character_keeps_its_pose()
    {
        using var stage = new StageGame();
        // The angry record's keyframe text has a second entry that is no number, so an error is
        // expected here.
        stage.Game.AllowsErrors = true;
        var kan = stage.StageNode.characterReceiver[0];
        kan.SetPk("3");
        kan.OnNotify(null!, new CharacterChangePoseNotification(VeritaleV2.Scripts.Narrative.Components.CharacterPose.Empty, VeritaleV2.Scripts.Narrative.Components.CharacterPose.Idle, CharacterPosition.Center));
        kan.OnNotify(null!, new CharacterChangePoseNotification(VeritaleV2.Scripts.Narrative.Components.CharacterPose.Idle, VeritaleV2.Scripts.Narrative.Components.CharacterPose.Angry, CharacterPosition.Center));
        // 0.3 s lies past the last idle keyframe at 0.2, hence idle.png below.
        stage.Game.Wait(0.3);

        Assert.Equal(VeritaleV2.Scripts.Narrative.Components.CharacterPose.Idle, kan.currentPose);
        Assert.False(kan.characterPoseView.lockUpdate);
        Assert.Equal(StageGame.Kan + "idle.png", kan.characterPoseView.lastLoadFilePath);
    }
}
