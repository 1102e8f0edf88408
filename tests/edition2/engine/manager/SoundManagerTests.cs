/*
 * Drives a SoundManager inside a GameDriver and checks which voices sound, at what volume, as game
 * time passes. The constructor stores a manifest, a list of audios and three generated tones, then
 * shows the manager; a test calls the manager, advances the game with Wait or WaitUntil, and reads
 * sounds.Kept for the music or Audio.Voices for what is sounding. The fourth listed sound is left
 * unstored, so the download tests start a loopback server and write the manifest again with its
 * address.
 */
using System.Text;
using Veritale.Tests.Platform;
using Veritale.Tests.Platform.Media;
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Utils;
using Audio = Veritale.Platform.Audio;

namespace Veritale.Tests.Edition2.Engine.Manager;

public sealed class SoundManagerTests : IClassFixture<MediaFiles>, IDisposable
{
    /// <summary>
    /// The filepath is the key under which Keep stores a tone, so the two must match. bgm_far has
    /// no stored tone, and bgm_none, which one test asks for, is left out of the list.
    /// </summary>
    const string Audios = """
        [
          {"pk": "1", "name": "bgm_map", "filepath": "sounds/map.ogg"},
          {"pk": "2", "name": "bgm_night", "filepath": "sounds/night.ogg"},
          {"pk": "3", "name": "sfx_push", "filepath": "sounds/push.ogg"},
          {"pk": "4", "name": "bgm_far", "filepath": "sounds/far.ogg"}
        ]
        """;

    readonly MediaFiles files;
    // Content hosted on this machine, so that the test server's address is one that content may come from. The test server
    // answers at once; the patience is for a machine busy with other tests.
    readonly GameDriver game = new(configure: settings => settings with { RequestTimeout = TimeSpan.FromSeconds(10), ContentRoot2 = "http://127.0.0.1:9/" });
    readonly SoundManager sounds;
    LoopbackServer? server;

    /// <summary>
    /// Everything is stored before the manager is shown, so that whatever it reads on starting is
    /// there. The lengths matter: the effect's 3 seconds outlast the 1.2 seconds of tapping in the
    /// test of rapid effects, yet end within the wait that follows.
    /// </summary>
    public SoundManagerTests(MediaFiles files)
    {
        this.files = files;
        Content();
        Keep("sounds/map.ogg", Tone("map.ogg", 440, 8));
        Keep("sounds/night.ogg", Tone("night.ogg", 330, 8));
        Keep("sounds/push.ogg", Tone("push.ogg", 880, 3));
        sounds = game.Show(new SoundManager());
    }

    // The game goes first, so that its connection to the server is not left waiting on a server that has gone.
    public void Dispose()
    {
        game.Dispose();
        server?.Dispose();
    }

    /// <summary>
    /// Single fails on a second voice of the same name as well as on none, so each lookup also
    /// checks that music asked for again did not get another voice.
    /// </summary>
    Voice Listed(string name) => sounds.Kept.Single(voice => voice.Clip.Name == name);

    [Fact]
    public void New_music_fades_in_over_two_seconds_while_the_old_fades_out_and_stops_and_asking_again_brings_it_back()
    {
        sounds.PlaySound("bgm_map", true);
        game.WaitUntil(() => sounds.Kept.Count == 1);
        var map = Listed("bgm_map");
        Assert.True(map is { Loops: true, Group: not null });
        game.Wait(1);
        // One second into a two-second fade the volume should be near 0.5; the 0.15 on either side
        // allows for the frames by which waiting overshoots. The next wait brings the total to 2.2
        // seconds, past the end of the fade.
        Assert.InRange(map.Volume, 0.35f, 0.65f);
        game.Wait(1.2);
        Assert.Equal(1, map.Volume);

        sounds.PlaySound("bgm_night", true);
        game.WaitUntil(() => sounds.Kept.Count == 2);
        var night = Listed("bgm_night");
        game.Wait(2.2);
        Assert.Equal((false, 0f, true, 1f), (map.IsPlaying, map.Volume, night.IsPlaying, night.Volume));

        sounds.PlaySound("bgm_map", true);
        game.Wait(2.2);
        Assert.Equal((true, 1f, false), (map.IsPlaying, map.Volume, night.IsPlaying));
        // The count stays at 2 because a stopped voice remains in Kept and is started again when
        // its music returns.
        Assert.Equal(2, sounds.Kept.Count);
    }

    [Fact]
    public void Music_asked_for_again_while_it_fades_out_comes_back_to_full_and_is_not_stopped()
    {
        sounds.PlaySound("bgm_map", true);
        game.Wait(2.5);
        sounds.PlaySound("bgm_night", true);
        game.WaitUntil(() => sounds.Kept.Count == 2);
        // One second leaves bgm_map about halfway through its fade out. If the stop at the end of
        // that fade were still pending after the next request, the voice would be silent by the
        // time of the assert.
        game.Wait(1);

        sounds.PlaySound("bgm_map", true);
        game.Wait(2.5);
        Assert.Equal((true, 1f), (Listed("bgm_map").IsPlaying, Listed("bgm_map").Volume));
        Assert.False(Listed("bgm_night").IsPlaying);
    }

    [Fact]
    public void Music_the_content_lacks_fades_all_music_out_and_a_scene_change_silences_loops_in_the_time_it_gives()
    {
        sounds.PlaySound("bgm_map", true);
        game.Wait(2.5);
        sounds.PlaySound("bgm_none", true);
        game.Wait(2.2);
        Assert.False(Listed("bgm_map").IsPlaying);

        sounds.PlaySound("bgm_night", true);
        game.Wait(2.5);
        sounds.LoadSceneKillLoopSound(0.3f);
        game.Wait(0.35);
        Assert.Equal(0, Listed("bgm_night").Volume);
        // Both voices are still kept: the scene change takes the volume to 0 within its 0.3
        // seconds but does not remove the voice.
        Assert.Equal(2, sounds.Kept.Count);
    }

    [Fact]
    public void The_phone_muffles_the_listed_music_and_a_video_silences_it_while_effects_play_on()
    {
        sounds.PlaySound("bgm_map", true);
        game.Wait(2.5);
        sounds.EnterMobileMode();
        // With false the music joins bgm_map instead of replacing it, and it too enters Kept. The
        // effect does not, which is why two voices are kept while three are sounding.
        sounds.PlaySound("bgm_night", false);
        sounds.PlaySound("sfx_push");
        game.WaitUntil(() => sounds.Kept.Count == 2 && Audio.Voices.Count == 3);
        Assert.Equal((true, false), (Listed("bgm_map").LowPass, Listed("bgm_night").LowPass));
        sounds.ExitMobileMode();
        Assert.False(Listed("bgm_map").LowPass);

        // The effect is looked up once and held, so that its volume can be compared after the
        // video and after the stops, which empty Kept but leave it playing.
        var effect = Audio.Voices.Single(voice => voice.Clip.Name == "sfx_push");
        Assert.Equal(0.25f, effect.Volume);
        sounds.EnterVideo();
        Assert.All(sounds.Kept, voice => Assert.Equal(0, voice.Volume));
        sounds.ExitVideo();
        Assert.All(sounds.Kept, voice => Assert.Equal(1, voice.Volume));

        sounds.EnterVideo();
        sounds.StopAllSoundName("bgm_map");
        sounds.StopAllSound();
        Assert.Empty(sounds.Kept);
        Assert.Equal((true, 0.25f), (effect.IsPlaying, effect.Volume));
    }

    [Fact]
    public void Rapid_effects_of_one_name_play_ten_at_a_time_and_never_within_80_ms_of_the_last()
    {
        // The second request of a round follows the first with no wait between, so it falls inside
        // the 80 ms. That leaves eleven requests 0.1 seconds apart, and the limit of ten turns one
        // of them away.
        for (var tap = 0; tap < 11; tap++)
        {
            sounds.PlaySound("sfx_push");
            sounds.PlaySound("sfx_push");
            game.Wait(0.1);
        }
        game.Wait(0.1);
        Assert.Equal(10, Effects());

        // The last effect starts about 1 second in and lasts 3, so it has ended by 4.2 seconds.
        // The request after that shows that ended effects free their places.
        game.Wait(3);
        Assert.Equal(0, Effects());
        sounds.PlaySound("sfx_push");
        game.Wait(0.1);
        Assert.Equal(1, Effects());
    }

    [Fact]
    public void A_sound_whose_file_is_missing_is_downloaded_from_the_manifests_address_stored_and_played()
    {
        var tone = File.ReadAllBytes(Tone("far.ogg", 550, 2));
        var asked = new List<string>();
        server = new LoopbackServer(async (context, _, _) =>
        {
            asked.Add(context.Request.Url!.PathAndQuery);
            await context.Response.OutputStream.WriteAsync(tone);
            context.Response.Close();
        });
        // The manager is already shown, so this passes only if the manifest is read when the sound
        // is asked for. The checksum and size come from the same bytes that the server sends.
        Content(server.Address + "far.ogg", tone);

        sounds.PlaySound("bgm_far", true);
        game.Wait(3);
        Assert.Single(sounds.Kept);
        Assert.StartsWith("/far.ogg?", Assert.Single(asked));
        Assert.Equal(tone, SaveLoad.Load("sounds/far.ogg", SaveLoad.DefaultTag));
    }

    /// <summary>
    /// The first case fails on its status and the second on its body, 26 bytes where the manifest
    /// lists 16. The third sends exactly the listed bytes, so only the server's local address can
    /// make it fail.
    /// </summary>
    [Theory]
    [InlineData(404, "not here", "")]
    [InlineData(200, "<html>an error page</html>", "")]
    [InlineData(200, "the listed sound", "http://content.example/")]
    public void A_download_that_fails_is_not_the_listed_file_or_comes_from_a_local_address_for_remote_content_stores_nothing_and_plays_nothing(
        int status, string body, string contentRoot)
    {
        var manager = sounds;
        if (contentRoot.Length > 0)
        {
            // The content root is a setting of the game, so changing it takes a restart and a new
            // manager.
            game.Restart(settings => settings with { ContentRoot2 = contentRoot });
            manager = game.Show(new SoundManager());
        }

        game.AllowsErrors = true;
        server = LoopbackServer.Replying(status, body);
        Content(server.Address + "far.ogg", Encoding.UTF8.GetBytes("the listed sound"));

        manager.PlaySound("bgm_far");

        game.Wait(3);
        Assert.Contains("No sound name: bgm_far", game.Host.Lines);
        Assert.Empty(Audio.Voices);
        Assert.Null(SaveLoad.Load("sounds/far.ogg", SaveLoad.DefaultTag));
        Assert.NotEmpty(game.Host.Errors);
    }

    /// <summary>
    /// Counts in Audio.Voices because effects do not enter Kept.
    /// </summary>
    int Effects() => Audio.Voices.Count(voice => voice.Clip.Name == "sfx_push");

    string Tone(string file, int hertz, int seconds) =>
        files.Make(file, "-f", "lavfi", "-i", $"sine=frequency={hertz}:duration={seconds}", "-c:a", "libvorbis");

    static void Keep(string name, string file) => SaveLoad.Save(name, File.ReadAllBytes(file), SaveLoad.DefaultTag);

    /// <param name="far">The bytes that the manifest lists for the sound that is not stored.</param>
    static void Content(string farAddress = "", byte[]? far = null)
    {
        // Without bytes the manifest lists 0 for both checksum and size; for the text "the listed
        // sound" it lists a size of 16.
        var (checksum, size) = far is null ? (0, 0) : (ManifestConfig.crc32(far), far.Length);
        Save("VeritaleManifest", $$"""
            {"data": {"audios": "data/audios.json"},
             "files": [{"filepath": "sounds/far.ogg", "url": "{{farAddress}}", "checksum": {{checksum}}, "filesize": {{size}}}]}
            """);
        Save("data/audios.json", Audios);
    }

    static void Save(string name, string text) => SaveLoad.Save(name, Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);
}
