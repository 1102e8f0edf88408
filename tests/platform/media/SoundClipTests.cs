/*
 * Checks that SoundClip.Load decodes an Ogg file without holding up the caller, and that a damaged
 * or missing file yields null and a message rather than an exception. The sound files come from
 * ffmpeg through the MediaFiles fixture, whose folder the tests share.
 */
namespace Veritale.Tests.Platform.Media;

public sealed class SoundClipTests(MediaFiles files) : IClassFixture<MediaFiles>
{
    /// <summary>
    /// A property body, so ffmpeg runs again at each read and overwrites chime.ogg, which the -y in
    /// Make allows.
    /// </summary>
    string Chime => files.Make("chime.ogg", "-f", "lavfi", "-i", "sine=frequency=440:duration=1.5:sample_rate=44100", "-ac", "2", "-c:a", "libvorbis");

    [Fact]
    public void A_good_file_decodes_whole_off_the_game_thread_with_its_name_and_length()
    {
        using var game = new GameDriver();
        var loading = SoundClip.Load(Chime, "ui_click");
        Assert.False(loading.IsCompleted);

        var clip = game.Await(loading)!;
        Assert.Equal("ui_click", clip.Name);
        Assert.Equal(1.5, clip.Length, 0.01);

        // ffmpeg's sine has an amplitude of 1/8, and spreading it over two channels takes 3 dB from each.
        var device = new ManualAudioDevice(44_100);
        game.Host.Audio = device;
        Audio.Play(clip);
        game.Step();
        // The root mean square of a sine is its peak / √2, and 3 dB less divides by √2 once more:
        // 0.125 / 2 = 0.0625.
        Assert.Equal(0.125f / 2, MediaFiles.Loudness(device.Pull(1)), 0.01f);
    }

    /// <summary>
    /// Each function gets the bytes of a good file and returns the spoilt ones; the last row puts
    /// 400 zero bytes over the start and keeps the length.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "not a sound at all", _ => "<html>Not found</html>"u8.ToArray() },
        { "empty", _ => [] },
        { "cut inside its headers", good => good[..120] },
        { "headers overwritten", good => [.. new byte[400], .. good[400..]] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_logged_and_gives_no_clip(string damage, Func<byte[], byte[]> spoil)
    {
        var path = Path.Combine(files.Folder, damage + ".ogg");
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(Chime)));
        using var game = new GameDriver { AllowsErrors = true };

        Assert.Null(game.Await(SoundClip.Load(path, "bgm")));
        Assert.Contains("Sound \"bgm\" is damaged", game.Host.Errors.Single());
    }

    [Fact]
    public void A_missing_file_gives_no_clip_and_says_so()
    {
        using var game = new GameDriver();
        // No name is given, so the message falls back on the file name without its extension.
        Assert.Null(game.Await(SoundClip.Load(Path.Combine(files.Folder, "nowhere.ogg"))));
        Assert.Contains("Sound \"nowhere\" is missing", game.Host.Lines);
    }
}
