/*
 * Turns one job into one file in the work folder. Build asks the stamps whether the output is
 * current, and if not lets Make write a temporary file, moves it into place and records what was
 * read. Sources, fonts and built sounds go through an Inputs object, so the stamp knows what the
 * output depends on. Packer calls Build from several threads, which share the renderer, the parsed
 * parts and the stamps.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Veritale.Pack;

/// <summary>Makes one output from its source, unless its stamp says that nothing it was made from has changed.</summary>
sealed class Builder(PackOptions options, Stamps stamps, IReadOnlyList<Job> jobs) : IDisposable
{
    readonly Lazy<Renderer> renderer = new(() => new Renderer(options.FontFolder));
    readonly ConcurrentDictionary<string, Part> parsedParts = new();

    public string PathOf(Job job) => Path.Combine(options.WorkFolder, job.Edition.Name, job.Built);

    /// <returns>Whether the output was made anew.</returns>
    public bool Build(Job job)
    {
        var output = PathOf(job);
        if (stamps.IsCurrent(job.Key, output)) return false;

        var inputs = new Inputs(stamps);
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        // Writing beside the output and moving at the end means that a failed Make leaves the
        // previous output whole. After a successful move the delete finds no file and does
        // nothing.
        var temporary = output + ".tmp";
        try
        {
            Make(job, inputs, temporary);
            File.Move(temporary, output, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }

        // Recorded after the move, so an exception on the way leaves no new stamp for an output
        // that was not made.
        stamps.Record(job.Key, inputs);
        return true;
    }

    void Make(Job job, Inputs inputs, string output)
    {
        switch (job.Kind)
        {
            case Kind.Picture:
                Draw(Svg.Parse(inputs.ReadText(job.Source), job.Source), job, inputs, output);
                break;
            case Kind.SetPicture:
                Draw(PictureSet.Read(inputs.ReadText(job.Source), job.Source).Picture(job.Name!), job, inputs, output);
                break;
            case Kind.Sound:
                SoundMaker.Make(SoundRecipe.Read(inputs.ReadText(job.Source), job.Source), job.Source, output);
                break;
            case Kind.Movie:
                var movie = Compose(Svg.Parse(inputs.ReadText(job.Source), job.Source), job, inputs);
                MovieMaker.Make(movie, job.Source, output, renderer.Value, name => BuiltSound(job.Edition, name, inputs));
                break;
            case Kind.Sequence:
                var compiled = SequenceCompiler.Compile(inputs.ReadText(job.Source), job.Source, SequenceChecks.EventIdOf(job.Source));
                File.WriteAllText(output, compiled.Json.ToString(Newtonsoft.Json.Formatting.None));
                break;
            // Tables, chapters and plain copies pass through byte for byte.
            default:
                File.WriteAllBytes(output, inputs.Read(job.Source));
                break;
        }
    }

    void Draw(System.Xml.Linq.XDocument picture, Job job, Inputs inputs, string output)
    {
        // JPEG has no transparency, so those pictures get a white ground. The format is read from
        // job.Built because the output path ends in ".tmp".
        var jpeg = Renderer.IsJpeg(job.Built);
        using var bitmap = renderer.Value.Draw(Compose(picture, job, inputs), job.Source, jpeg ? SKColors.White : SKColors.Transparent);
        File.WriteAllBytes(output, Renderer.Encode(bitmap, job.Built));
    }

    System.Xml.Linq.XDocument Compose(System.Xml.Linq.XDocument picture, Job job, Inputs inputs)
    {
        // Fonts shape the text, so they count as inputs and a changed font makes the picture anew.
        foreach (var font in renderer.Value.FontFiles) inputs.Note(font);
        var folders = new[] { Path.Combine(options.Content, job.Edition.Name, "parts"), Path.Combine(options.Content, "parts") };
        return new Composer(new PartLibrary(folders, inputs, parsedParts), job.Source).Compose(picture);
    }

    string? BuiltSound(Edition edition, string name, Inputs inputs)
    {
        var sound = jobs.FirstOrDefault(job => job.Edition == edition && job.Kind == Kind.Sound && job.Built == name);
        // Null means that this edition has no such sound or that it failed to build. Sounds must
        // be built before movies for this to find them.
        if (sound is null || !File.Exists(PathOf(sound))) return null;
        inputs.Note(PathOf(sound));
        return PathOf(sound);
    }

    public void Dispose()
    {
        if (renderer.IsValueCreated) renderer.Value.Dispose();
    }
}
