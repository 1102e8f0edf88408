/*
 * Checks how characters behave on the stage: one test plays a character track and samples it at
 * chosen times, the other calls the group's Talk directly. Both read the results from the
 * receivers, where index 0 holds character 3.
 */
using System.Numerics;
using DialogueTimeline;
using VeritaleV2.Scripts.Narrative.Components;
using static Veritale.Tests.Edition2.Dialogue.Stage.StageGame;

namespace Veritale.Tests.Edition2.Dialogue.Stage;

public class CharacterTrackTests
{
    const string KanTrack = """{"characterName": "กันต์", "characterPk": "3"}""";

    // OuterRight 5, Right 4, Left 2; IdleLoop 1, Happy 8, Empty 36; Hey 6; Talk 7, Like 12.
    static string Enter(double start, double duration, int from, int to, int pose, bool relative = false, int emoji = 7) =>
        Clip(start, duration, $$"""{"from": {{from}}, "to": {{to}}, "pose": {{pose}}, "reletivePosition": {{(relative ? "true" : "false")}}, "characterAnimation": 6, "characterEmoji": {{emoji}}}""");

    /// <summary>
    /// The clips run from 0 to 1 s and from 2 to 3 s, and the pause falls inside the first. The
    /// samples at 0.5 and 2.5 s therefore catch a slide halfway, where the range asserts exclude
    /// both end slots by 1.
    /// </summary>
    [Fact]
    public void A_character_slides_in_shows_its_pose_and_pops_its_emoji_and_a_pause_snaps_it_to_its_slot()
    {
        using var stage = new StageGame();
        var kan = stage.StageNode.characterReceiver[0];
        var slots = StageResources.CharacterPosition();
        stage.Play(Track("CharacterTrack", "character1", Enter(0, 1, 5, 4, 1) + "," + Enter(2, 1, 2, 2, 36, relative: true, emoji: 12), KanTrack));

        stage.PlayTo(0.5);
        Assert.Equal("3", kan.CharacterPk);
        Assert.InRange(kan.AnchoredPosition.X, slots.right.X + 1, slots.outerRight.X - 1);
        Assert.Equal(CharacterPose.IdleLoop, kan.currentPose);
        Assert.Equal("Emoji Talk", kan.emojiContent.Playing?.Name);
        Assert.NotNull(kan.characterPoseView.image.Sprite);

        // Paused halfway, it stands at its slot at once; resumed, a relative clip starts from there and stays.
        stage.Director.Pause();
        // The snap shows only after the game has advanced a step with the director paused.
        stage.Game.Step();
        Assert.Equal(new Vector2(slots.right.X, slots.right.Y), kan.AnchoredPosition);

        // The next clip starts at Right although it was authored from Left, keeps the pose (Empty), and pops its own emoji.
        stage.Director.Resume();
        stage.PlayTo(2.5);
        Assert.InRange(kan.AnchoredPosition.X, slots.left.X + 1, slots.right.X - 1);
        Assert.Equal(CharacterPose.IdleLoop, kan.currentPose);
        Assert.Equal("Emoji Like", kan.emojiContent.Playing?.Name);
        // At the clip's end the slide is complete, so the position must equal the slot exactly.
        stage.PlayTo(3);
        Assert.Equal(slots.left.X, kan.AnchoredPosition.X);
        stage.Game.SavePicture("edition2/dialogue_stage_character");
    }

    /// <summary>
    /// The speaker list is split at commas without trimming: "3, 4" lights only character 3, since
    /// " 4" matches no pk, and an empty list dims both.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { true, false })]
    [InlineData("3,4", new[] { true, true })]
    [InlineData("3, 4", new[] { true, false })]
    [InlineData("", new[] { false, false })]
    public void Talk_lights_the_speakers_as_written_and_dims_the_others(string speakers, bool[] lit)
    {
        using var stage = new StageGame();
        var (kan, orn) = (stage.StageNode.characterReceiver[0], stage.StageNode.characterReceiver[1]);
        kan.SetPk("3");
        orn.SetPk("4");
        stage.StageNode.characterGroup.Talk(speakers, new Dictionary<CharacterPosition, Veritale.Platform.Node>());

        // Lit means exactly white; any other colour counts as dimmed.
        Assert.Equal(lit, new[] { kan.characterPoseView.image.Color == Color.White, orn.characterPoseView.image.Color == Color.White });
    }
}
