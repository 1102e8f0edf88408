/*
 * Renders a recipe to 32-bit float samples in memory and pipes them to ffmpeg's standard input,
 * which encodes them as mono Ogg Vorbis; a sound without samples is refused beforehand.
 */
namespace Veritale.Pack;

static class SoundMaker
{
    public static void Make(SoundRecipe recipe, string source, string output)
    {
        var samples = Synthesizer.Play(recipe, source);
        if (samples.Length == 0) throw new ContentError(source, "the file", "the sound has no length: give it sounds or seconds");
        string[] arguments = ["-f", "f32le", "-ar", $"{Synthesizer.Rate}", "-ac", "1", "-i", "-", "-c:a", "libvorbis", "-q:a", "5", "-f", "ogg", output];
        Ffmpeg.Run(arguments, input => input.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan())), source);
    }
}
