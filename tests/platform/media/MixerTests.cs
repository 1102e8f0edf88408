/*
 * Checks playback through the static Audio class: levels, the life of a voice, pausing, fades,
 * scene changes and play without a sound card. Start gives the game a ManualAudioDevice, so a test
 * decides with Pull how much sound is played, and MediaFiles.Loudness turns the samples into one
 * number to compare with Full. Two clocks thus run apart: game.Step and game.Wait begin voices and
 * move fades, while Pull uses up the clip. A test therefore has to step the game after Play before
 * it can expect sound.
 */
namespace Veritale.Tests.Platform.Media;

public sealed class MixerTests
{
    /// <summary>The loudness of a tone at its full volume.</summary>
    static readonly float Full = 0.25f / MathF.Sqrt(2);

    /// <summary>
    /// xUnit makes a new instance of the class per test, so the device carries nothing over from
    /// one test to the next.
    /// </summary>
    readonly ManualAudioDevice device = new();

    GameDriver Start(IEnumerable<SceneDefinition>? scenes = null)
    {
        var game = new GameDriver(scenes);
        game.Host.Audio = device;
        return game;
    }

    /// <summary>
    /// The last value is the expected share of Full. Two voices begun in the same frame run in
    /// step, so their waves add up to 2 and not to the 1.41 of unrelated sounds. The lambdas run
    /// inside the test, after Start, when the game and its device are in place.
    /// </summary>
    public static TheoryData<string, float, Action<SoundClip>, float> Levels => new()
    {
        { "at full volume", 440, clip => Audio.Play(clip), 1 },
        { "at half volume", 440, clip => Audio.Play(clip, 0.5f), 0.5f },
        { "twice at once", 440, clip => { Audio.Play(clip); Audio.Play(clip); }, 2 },
        { "stopped before it began", 440, clip => Audio.Play(clip).Stop(), 0 },
        { "with the master volume at a quarter", 440, clip => { Audio.Volume = 0.25f; Audio.Play(clip); }, 0.25f },
        { "in the music group at half", 440, clip => { Audio.Music.Volume = 0.5f; Audio.Play(clip, group: Audio.Music); }, 0.5f },
        { "in the music group muted", 440, clip => { Audio.Music.IsMuted = true; Audio.Play(clip, group: Audio.Music); }, 0 },
        { "outside the muted music group", 440, clip => { Audio.Music.IsMuted = true; Audio.Play(clip); }, 1 },
        { "a high tone muffled", 8000, clip => Audio.Play(clip).LowPass = true, 0.02f },
        { "a high tone muffled by its group", 8000, clip => { Audio.Music.LowPass = true; Audio.Play(clip, group: Audio.Music); }, 0.02f },
        { "a low tone muffled", 100, clip => Audio.Play(clip).LowPass = true, 1 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_tone_is_heard_at_the_level_it_was_played(string how, float hertz, Action<SoundClip> play, float level)
    {
        using var game = Start();
        play(MediaFiles.Tone(hertz));
        game.Step();
        // Dividing by Full lets one tolerance of 0.02 serve all rows; the muffled high tones may
        // thus lie anywhere from 0 to 0.04.
        Assert.True(Math.Abs(MediaFiles.Loudness(device.Pull(0.5)) / Full - level) < 0.02f, how);
    }

    [Fact]
    public void A_voice_begins_on_the_next_frame_and_ends_with_its_clip()
    {
        using var game = Start();
        var voice = Audio.Play(MediaFiles.Tone(440, seconds: 0.5f, sampleRate: 22_050));
        Assert.Equal(0, MediaFiles.Loudness(device.Pull(0.1)));
        Assert.True(voice is { IsPlaying: true, HasStarted: false });

        game.Step();
        Assert.Equal(Full, MediaFiles.Loudness(device.Pull(0.49)), 0.01f);
        Assert.True(voice.IsPlaying);
        // Of the 0.5 s clip 0.49 s are used up, so about 10 ms still sound. Skipping 960 stereo
        // frames, 20 ms at 48 kHz, leaves only what follows the end.
        Assert.Equal(0, MediaFiles.Loudness(device.Pull(0.2).AsSpan(2 * 960)));
        Assert.False(voice.IsPlaying);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void A_stop_by_name_walks_the_voices_and_may_spare_those_not_yet_begun()
    {
        using var game = Start();
        var typing = MediaFiles.Tone(440, name: "ui_typing");
        var sounding = Audio.Play(typing);
        game.Step();
        var waiting = Audio.Play(typing);
        var other = Audio.Play(MediaFiles.Tone(440));

        // Where is lazy, so Stop runs while Audio.Voices is still being walked; the collection has
        // to bear that without throwing.
        foreach (var voice in Audio.Voices.Where(voice => voice.Clip.Name == "ui_typing" && voice.HasStarted)) voice.Stop();
        game.Step();
        Assert.False(sounding.IsPlaying);
        Assert.True(waiting is { IsPlaying: true, HasStarted: true } && other.IsPlaying);
        Assert.Equal([waiting, other], Audio.Voices);
    }

    [Fact]
    public void A_looped_voice_plays_until_stopped_and_can_be_paused_and_restarted()
    {
        using var game = Start();
        var voice = Audio.Play(MediaFiles.Tone(440, seconds: 0.25f), loops: true);
        game.Step();
        // One second from a clip of 0.25 s takes four rounds, so a wide gap between rounds would
        // lower the loudness.
        Assert.Equal(Full, MediaFiles.Loudness(device.Pull(1)), 0.01f);

        voice.Pause();
        Assert.Equal(0, MediaFiles.Loudness(device.Pull(0.1)));
        voice.Resume();
        Assert.Equal(Full, MediaFiles.Loudness(device.Pull(0.1)), 0.01f);

        // The current round still plays out. As 0.3 s is longer than a round of 0.25 s, the end
        // falls inside this pull wherever the voice stood.
        voice.Loops = false;
        device.Pull(0.3);
        Assert.False(voice.IsPlaying);
        voice.Restart();
        Assert.True(voice.IsPlaying);
        Assert.Equal(Full, MediaFiles.Loudness(device.Pull(0.2)), 0.01f);

        voice.Stop();
        Assert.Equal(0, MediaFiles.Loudness(device.Pull(0.1)));
    }

    [Fact]
    public void A_fade_lowers_the_volume_over_its_seconds_and_then_says_so_on_the_game_thread()
    {
        using var game = Start();
        var voice = Audio.Play(MediaFiles.Tone(440, seconds: 5));
        game.Step();
        var doneOn = -1;
        voice.FadeTo(0.2f, 1, () => doneOn = Environment.CurrentManagedThreadId);

        game.Wait(0.5);
        // Halfway from 1 to 0.2 the volume is 1 - 0.8 * 0.5 = 0.6.
        Assert.Equal(0.6f * Full, MediaFiles.Loudness(device.Pull(0.05)), 0.02f);
        Assert.Equal(-1, doneOn);
        // 0.5 + 0.55 = 1.05 s is just past the end of the fade.
        game.Wait(0.55);
        Assert.Equal(Environment.CurrentManagedThreadId, doneOn);

        // The card glides to a new volume over one buffer rather than click.
        Assert.Equal(0.2f * Full, MediaFiles.Loudness(device.Pull(0.05).AsSpan(2 * 512)), 0.01f);
    }

    [Fact]
    public void The_scene_that_played_a_voice_silences_it_when_it_ends_unless_it_was_played_across_scenes()
    {
        using var game = Start([new SceneDefinition("Map", () => []), new SceneDefinition("Dialogue", () => [])]);
        game.Load("Map");
        var effect = Audio.Play(MediaFiles.Tone(440, seconds: 5));
        game.Step();
        var across = default(Voice)!;
        game.Game.AcrossScenes(() => across = Audio.Play(MediaFiles.Tone(440, seconds: 5), 0.5f));
        // Played after the AcrossScenes call has returned, so it belongs to the Map scene again
        // and must end with it.
        var late = Audio.Play(MediaFiles.Tone(440, seconds: 5));

        game.Load("Dialogue");
        Assert.False(effect.IsPlaying || late.IsPlaying);
        Assert.True(across.IsPlaying);
        Assert.Equal(0.5f * Full, MediaFiles.Loudness(device.Pull(0.5)), 0.01f);
    }

    [Fact]
    public void Without_a_sound_card_voices_play_for_their_length_by_the_clock_and_the_lack_is_logged_once()
    {
        using var game = new GameDriver();
        var once = Audio.Play(MediaFiles.Tone(440, seconds: 0.5f));
        var looped = Audio.Play(MediaFiles.Tone(440, seconds: 0.5f), loops: true);
        game.Step();

        game.Wait(0.4);
        Assert.True(once.IsPlaying);
        Assert.Equal(0.4, once.Time, 0.02);
        game.Wait(0.2);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        // 0.4 + 0.2 = 0.6 s of play wraps around the 0.5 s clip to 0.1 s.
        Assert.Equal(0.1, looped.Time, 0.02);

        looped.Stop();
        Audio.Play(MediaFiles.Tone(440)).Pause();
        Assert.Single(game.Host.Lines, line => line.StartsWith("No sound card", StringComparison.Ordinal));
    }
}
