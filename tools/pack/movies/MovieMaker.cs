using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Veritale.Pack;

/// <summary>An animated picture, drawn frame by frame and encoded as H.264 in MP4, with its sound if it names one.</summary>
static class MovieMaker
{
    public const int DefaultFps = 24;

    /// <param name="builtSound">Finds the built file of a sound that the movie names, or null when there is none.</param>
    public static void Make(XDocument movie, string source, string output, Renderer renderer, Func<string, string?> builtSound)
    {
        var root = movie.Root!;
        var seconds = Number(root, "seconds", source) ?? throw new ContentError(source, "<svg>", "a movie needs seconds=\"…\" on its root");
        var fps = Number(root, "fps", source) ?? DefaultFps;
        if (seconds <= 0 || fps <= 0) throw new ContentError(source, "<svg>", "seconds and fps must be above zero");
        string? sound = null;
        if ((string?)root.Attribute("sound") is { Length: > 0 } name)
            sound = builtSound(name) ?? throw new ContentError(source, $"sound=\"{name}\"", "no such sound is built");

        var frames = (int)Math.Ceiling(seconds * fps);
        var (width, height) = Svg.SizeOf(root);
        if (width is not > 0 || height is not > 0) throw new ContentError(source, "<svg>", "give the movie a width and height in pixels");
        var size = $"{(int)Math.Ceiling(width.Value)}x{(int)Math.Ceiling(height.Value)}";
        var arguments = new List<string> { "-f", "rawvideo", "-pix_fmt", "rgba", "-s", size, "-r", Text(fps), "-i", "-" };
        if (sound is not null) arguments.AddRange(["-i", sound]);
        arguments.AddRange(["-map", "0:v"]);
        if (sound is not null) arguments.AddRange(["-map", "1:a", "-c:a", "aac", "-b:a", "128k", "-af", "apad"]);
        arguments.AddRange([
            "-t", Text(frames / fps), "-c:v", "libx264", "-preset", "medium", "-crf", "20", "-pix_fmt", "yuv420p",
            "-vf", "pad=ceil(iw/2)*2:ceil(ih/2)*2", "-movflags", "+faststart", "-f", "mp4", output,
        ]);

        Ffmpeg.Run(arguments, input =>
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Drawn over opaque black, so the premultiplied pixels are the plain ones that ffmpeg reads.
                using var bitmap = renderer.Draw(Keyframes.At(movie, frame / fps, source), source, SKColors.Black);
                input.Write(bitmap.GetPixelSpan());
            }
        }, source);
    }

    static double? Number(XElement root, string name, string source) => root.Attribute(name) is not { } attribute ? null
        : double.TryParse(attribute.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value
        : throw new ContentError(source, $"{name}=\"{attribute.Value}\"", "not a number");

    static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
