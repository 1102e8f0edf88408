/*
 * Checks sound, camera and question boxes against SDL itself, without real hardware. The sound and
 * camera tests choose a driver by hint and then open the device, so the hint has to come first.
 * The question test starts a private X display, points the process at it, and lets a second thread
 * press the key while SDL shows the box. Hints and the environment belong to the whole process,
 * not to one test.
 */
using System.Runtime.InteropServices;
using Veritale.Desktop;
using static SDL.SDL3;

namespace Veritale.Tests.Desktop;

/// <summary>The machine's facilities through SDL, in this process: the sound card and the camera through SDL's stand-in drivers.</summary>
public sealed partial class SdlDevicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets an empty folder, and Dispose deletes
    /// it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("veritale-sdl-").FullName;

    [Fact]
    public void The_sound_card_plays_what_the_game_fills_in()
    {
        var file = Path.Combine(folder, "sound.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        var log = new HeadlessHost();

        // The block closes the card before the file is read back below.
        using (var audio = SdlAudio.Open(log))
        {
            Assert.NotNull(audio);
            Assert.Equal(48000, audio.SampleRate);
            audio.Start(stereo =>
            {
                // Samples are interleaved, so even indexes are left and odd ones right; different
                // values would reveal swapped channels.
                for (var i = 0; i < stereo.Length; i++) stereo[i] = i % 2 == 0 ? 0.25f : -0.5f;
            });
            // A stereo frame of floats takes 8 bytes, so this waits for 9600 frames, 0.2 s at
            // 48000 Hz. FileInfo caches its length, hence a new one each round.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (new FileInfo(file) is { Exists: false } or { Length: < 9600 * 8 } && waited.Elapsed.TotalSeconds < 10) Thread.Sleep(20);
        }

        // The card plays silence while the game has not started yet.
        var frames = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray().Chunk(2)
            .SkipWhile(frame => frame is [0, 0]).ToList();
        // Half of the awaited 9600 frames may be leading silence.
        Assert.True(frames.Count >= 4800, $"Only {frames.Count} frames were played.");
        Assert.All(frames, frame => Assert.Equal([0.25f, -0.5f], frame));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_a_sound_card_the_game_gets_none_and_a_warning()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        var log = new HeadlessHost();

        Assert.Null(SdlAudio.Open(log));

        Assert.StartsWith("No sound", Assert.Single(log.Lines));
    }

    [Fact]
    public void Without_a_camera_the_game_gets_none_and_a_warning()
    {
        SDL_SetHint(SDL_HINT_CAMERA_DRIVER, "dummy");
        using var game = new GameDriver();

        Assert.Null(SdlCamera.Open(out _));

        Assert.Contains(game.Host.Lines, line => line.StartsWith("No camera"));
    }

    [RealWindowTheory]
    [InlineData("Return", 0)]
    [InlineData("Escape", 1)]
    public async Task A_question_waits_for_the_end_of_the_frame_and_then_the_player_s_answer_in_a_native_box(string key, int answer)
    {
        using var screen = new Xvfb();
        setenv("DISPLAY", screen.Display, 1);

        // On a thread of its own, so that a box that never closes fails the test instead of holding it.
        var asking = Task.Factory.StartNew(() => Ask(screen, key), TaskCreationOptions.LongRunning);

        // The time limit ends only the wait; a stuck box keeps its own thread.
        Assert.Equal(answer, await asking.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    static unsafe int Ask(Xvfb screen, string key)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        Assert.True(SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            using var device = new SdlDevice(null);
            var asked = device.Alert("Leave the game", "ออกจากเกมไหม", "ออก", "อยู่ต่อ");
            // Alert only queues the question; AskWaitingQuestions shows it.
            Assert.False(asked.IsCompleted);

            // This must start first, because the calling thread is held while the box is open.
            var player = Task.Run(() =>
            {
                var box = "";
                // 200 tries with 50 ms pauses give the box at least 10 s to appear.
                for (var tries = 0; tries < 200 && box.Length == 0; tries++, Thread.Sleep(50))
                {
                    box = screen.Run("xdotool", "search", "--class", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
                        .FirstOrDefault(window => screen.Run("xdotool", "getwindowname", window).Trim() == "Leave the game") ?? "";
                }

                screen.Run("xdotool", "windowfocus", "--sync", box, "key", key);
            });
            device.AskWaitingQuestions();
            player.Wait();
            return asked.Result;
        }
        finally
        {
            // The device is already disposed here, as its using ends with the try block.
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // SDL reads the display's name from the process's own environment, which .NET does not change.
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
