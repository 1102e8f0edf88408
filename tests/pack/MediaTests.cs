/*
 * Packs a sound recipe and an animated SVG, then judges the finished files by decoding them. The
 * sound is read back through NVorbis and measured by loudness in time windows. The movie goes
 * through ffprobe for its stream facts and ffmpeg for raw RGB frames, which Rounded turns into
 * colours that compare exactly, so both programs must be startable by name.
 */
using System.Diagnostics;
using NVorbis;

namespace Veritale.Tests.Pack;

public class MediaTests
{
    [Fact]
    public void A_recipe_plays_its_tune_into_ogg_vorbis_that_never_clips()
    {
        // Slots of the tune are 0.1 s apart: C5 at 0, a rest at 0.1, E5 with G5 at 0.2. The second
        // pass starts at 0.5, together with the sine chord.
        using var sources = new Sources(("edition1/sounds/tune.ogg.json", """
            { "sounds": [
                { "wave": "square", "tune": "C5 . E5+G5", "step": 0.1, "seconds": 0.05, "release": 0.05, "repeat": 2, "every": 0.5, "volume": 1 },
                { "wave": "sine", "chord": ["C4", "E4", "G4"], "at": 0.5, "seconds": 0.05, "volume": 1 }
            ] }
            """));
        sources.PackWell();

        using var sound = new VorbisReader(sources.Host("edition1/sounds/tune.ogg"));
        Assert.Equal((1, 44100), (sound.Channels, sound.SampleRate));
        var samples = new float[sound.TotalSamples];
        sound.ReadSamples(samples, 0, samples.Length);
        // Seconds map straight to indexes only because there is one channel: 0 to 0.05 s is the
        // first 2205 samples.
        float Loudest(double from, double to) => samples[(int)(from * 44100)..(int)(to * 44100)].Max(Math.Abs);

        // The last chord starts at 0.5 + 0.2 s and lasts 0.05 s, then fades for 0.05 s.
        Assert.Equal(0.8, sound.TotalTime.TotalSeconds, 0.01);
        Assert.InRange(Loudest(0, 0.05), 0.2f, 1f);
        Assert.InRange(Loudest(0.11, 0.19), 0f, 0.02f);
        Assert.InRange(Loudest(0.2, 0.25), 0.2f, 1f);

        // Five notes at full volume meet at 0.5 s: the whole is made quieter rather than clipped.
        Assert.InRange(Loudest(0.5, 0.55), 0.9f, 1.02f);
    }

    [Fact]
    public void A_movie_is_h264_of_even_size_with_its_sound_and_each_element_in_its_seconds()
    {
        using var sources = new Sources(
            ("edition1/sounds/beep.ogg.json", """{ "sounds": [{ "note": "A4", "seconds": 0.3 }] }"""),
            ("edition1/movies/clip.mp4.svg", Sources.Svg(101, 60, """
                <rect width="101" height="60" fill="#FF0000" during="0 0.5"/>
                <rect width="101" height="60" fill="#0000FF" during="0.5 1"/>
                <rect x="[0:0 1:80]" y="40" width="20" height="20" fill="#FFFFFF"/>
                """, """seconds="1" fps="10" sound="sounds/beep.ogg" """)));
        sources.PackWell();
        var movie = sources.Host("edition1/movies/clip.mp4");

        var streams = Run("ffprobe", "-v", "error", "-show_entries", "stream=codec_name,pix_fmt,width,height", "-of", "csv=p=0", movie);
        // ffprobe prints fields in its own order, not the order asked for. Width 101 becomes 102
        // because yuv420p shares colour between neighbouring columns and rows.
        Assert.Equal(["h264,102,60,yuv420p", "aac"], streams.Trim().Split('\n').Select(line => line.Trim().TrimEnd(',')));

        var frames = Frames(movie, 102, 60);
        Assert.Equal(10, frames.Count);
        Assert.Equal((255, 0, 0), Rounded(frames[2], 102, 50, 10));
        Assert.Equal((0, 0, 255), Rounded(frames[7], 102, 50, 10));
        Assert.Equal((255, 255, 255), Rounded(frames[0], 102, 10, 50));
        // The square slides from x 0 to 80 in one second, so at frame 5 (0.5 s) it covers 40 to
        // 60.
        Assert.Equal((255, 255, 255), Rounded(frames[5], 102, 50, 50));
        Assert.NotEqual((255, 255, 255), Rounded(frames[0], 102, 50, 50));
    }

    // Colours come back from the encoder a little off; this rounds them to the nearest of full and none.
    static (int, int, int) Rounded(byte[] frame, int width, int x, int y)
    {
        // Three bytes a pixel, row by row: x 50, y 10 at width 102 starts at (10 * 102 + 50) * 3 =
        // 3210.
        var at = (y * width + x) * 3;
        return (frame[at] > 127 ? 255 : 0, frame[at + 1] > 127 ? 255 : 0, frame[at + 2] > 127 ? 255 : 0);
    }

    static List<byte[]> Frames(string movie, int width, int height)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-v", "error", "-i", movie, "-f", "rawvideo", "-pix_fmt", "rgb24", "-" }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var bytes = new MemoryStream();
        // Frames are binary, so they bypass the text reader. Draining comes before the wait, since
        // a full pipe would keep ffmpeg from exiting.
        process.StandardOutput.BaseStream.CopyTo(bytes);
        process.WaitForExit();
        return [.. bytes.ToArray().Chunk(width * height * 3)];
    }

    static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
