/*
 * Drives a SoundManager with short generated Ogg clips. Audio.Voices tells what plays and
 * sounds.Kept tells what the manager still holds. PlaySound with only a name is a one-shot, true
 * adds a loop, and false keeps the sound without looping it. xUnit builds the class anew for each
 * test, so the constructor gives each a fresh game and manager, while MediaFiles is shared. Sounds
 * load after the call, so the tests step the game before they look.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform.Media;
using Audio = Veritale.Platform.Audio;

namespace Veritale.Tests.Edition1.Engine.Manager;

public sealed class SoundManagerTests : IClassFixture<MediaFiles>, IDisposable
{
    /// <summary>
    /// The table covers the failures too: "lost" has a record but no stored file, and "broken"
    /// points to three bytes that are no Ogg. "ui_typing" shares the file of "beep", yet its clip
    /// carries the record's name.
    /// </summary>
    const string AudioData = """
        [
          {"pk": "1", "name": "beep", "filepath": "sounds/beep.ogg"},
          {"pk": "2", "name": "ring", "filepath": "sounds/ring.ogg"},
          {"pk": "3", "name": "ui_typing", "filepath": "sounds/beep.ogg"},
          {"pk": "4", "name": "lost", "filepath": "sounds/lost.ogg"},
          {"pk": "5", "name": "broken", "filepath": "sounds/broken.ogg"}
        ]
        """;

    readonly GameDriver game = new();
    readonly SoundManager sounds;

    public SoundManagerTests(MediaFiles files)
    {
        ServiceContent.Store(audios: AudioData);
        Keep("sounds/beep.ogg", files.Make("beep.ogg", "-f", "lavfi", "-i", "sine=frequency=880:duration=0.5", "-c:a", "libvorbis"));
        Keep("sounds/ring.ogg", files.Make("ring.ogg", "-f", "lavfi", "-i", "sine=frequency=440:duration=3", "-c:a", "libvorbis"));
        SaveLoad.Save("sounds/broken.ogg", [1, 2, 3], SaveLoad.DefaultTag);
        sounds = game.Show(new SoundManager());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sound_starts_a_moment_after_the_call_and_a_one_shot_ends_with_its_clip_whatever_the_time_scale()
    {
        // A scale of zero shows that neither the start nor the end of a sound depends on scaled
        // time.
        Clock.Scale = 0;
        sounds.PlaySound("ring");
        Assert.Empty(Audio.Voices);

        game.Step(3);
        Assert.Equal(["ring"], Audio.Voices.Select(voice => voice.Clip.Name));
        Assert.True(Audio.Voices[0] is { HasStarted: true, IsPlaying: true });
        Assert.Empty(sounds.Kept);

        // The ring lasts 3 seconds. Three frames and 2.9 seconds fall just short of its end, and
        // 0.2 more pass it.
        game.Wait(2.9);
        Assert.Single(Audio.Voices);
        game.Wait(0.2);
        Assert.Empty(Audio.Voices);
    }

    /// <summary>
    /// Each row holds a description, the action that brings a sound into some state, and the clip
    /// names expected after a stop of "ring". The data is static, so the manager and the game come
    /// in as arguments.
    /// </summary>
    public static TheoryData<string, Action<SoundManager, GameDriver>, string[]> Stops => new()
    {
        { "a ring that plays", (sounds, game) => Started(game, () => sounds.PlaySound("ring", true)), [] },
        { "a kept sound that has ended", (sounds, game) => Ended(game, () => sounds.PlaySound("beep", false)), [] },
        { "a one-shot", (sounds, game) => Started(game, () => sounds.PlaySound("ring")), ["ring"] },
        { "a ring that still loads", (sounds, _) => sounds.PlaySound("ring", true), [] },
        { "a kept sound without a loop that still loads", (sounds, _) => sounds.PlaySound("ring", false), ["ring"] },
        { "another sound", (sounds, game) => Started(game, () => sounds.PlaySound("beep", true)), ["beep"] },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_by_name_ends_kept_and_loading_loops_of_that_name_only(string what, Action<SoundManager, GameDriver> play, string[] left)
    {
        play(sounds, game);
        sounds.StopAllSoundName("ring");
        // Sounds that were still loading at the stop get these frames to arrive, otherwise an
        // empty list would prove nothing.
        game.Step(3);
        Assert.True(Audio.Voices.Select(voice => voice.Clip.Name).SequenceEqual(left), what);
    }

    [Fact]
    public void A_kept_sound_stays_kept_after_it_ends_until_a_stop_and_a_loop_plays_on()
    {
        sounds.PlaySound("ui_typing", false);
        sounds.PlaySound("ring", true);
        // Four seconds outlast both clips, so the ring can only still play because it loops.
        game.Wait(4);
        Assert.Equal(["ui_typing", "ring"], sounds.Kept.Select(voice => voice.Clip.Name));
        Assert.Equal(["ring"], Audio.Voices.Select(voice => voice.Clip.Name));

        sounds.StopAllSoundName("ui_typing");
        Assert.Equal(["ring"], sounds.Kept.Select(voice => voice.Clip.Name));
        sounds.Destroy();
        Assert.Empty(Audio.Voices);
    }

    [Theory]
    [InlineData("nobody", false)]
    [InlineData("lost", false)]
    [InlineData("broken", true)]
    public void A_sound_that_cannot_be_had_plays_nothing_and_stops_no_one(string name, bool isDamaged)
    {
        game.AllowsErrors = isDamaged;
        sounds.PlaySound(name);
        sounds.PlaySound(name, true);
        game.Step(3);
        Assert.Empty(Audio.Voices);
        // Both calls must log the line, hence two. A missing file logs no error, a damaged one
        // does.
        Assert.Equal(2, game.Host.Lines.Count(line => line == "No sound name: " + name));
        Assert.Equal(isDamaged, !game.Host.Errors.IsEmpty);
    }

    [Fact]
    public void A_sound_that_arrives_after_its_manager_has_gone_is_not_played()
    {
        sounds.PlaySound("beep");
        sounds.PlaySound("ring", false);
        // No frame has passed since the calls, so both sounds are still loading when the manager
        // goes.
        sounds.Destroy();
        game.Step(3);
        Assert.Empty(Audio.Voices);
    }

    static void Keep(string name, string file) => SaveLoad.Save(name, File.ReadAllBytes(file), SaveLoad.DefaultTag);

    /// <summary>
    /// The assertion makes sure that the sound really plays, so that a row meant for a playing
    /// sound does not test a loading one.
    /// </summary>
    static void Started(GameDriver game, Action play)
    {
        play();
        game.Step(3);
        Assert.NotEmpty(Audio.Voices);
    }

    /// <summary>
    /// One second is enough only for the half-second beep; the ring would still play and fail the
    /// check.
    /// </summary>
    static void Ended(GameDriver game, Action play)
    {
        Started(game, play);
        game.Wait(1);
        Assert.Empty(Audio.Voices);
    }
}
