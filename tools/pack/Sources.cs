/*
 * Walks an edition's source folders and lists a job for each file to be built. Of goes through the
 * folders, and Jobs decides from a file's ending and top folder what kind it is and where its
 * output goes. Nothing is built here, but picture sets are read, because each picture in a set is
 * a job of its own.
 */
namespace Veritale.Pack;

enum Kind { Copy, Table, Chapter, Picture, SetPicture, Sound, Movie, Sequence }

/// <param name="Source">The source file, as a path.</param>
/// <param name="Built">The built file's path inside its edition: "pictures/news/flood.jpg", or "resources/logo.png".</param>
/// <param name="Name">For a picture of a set: its name in the set.</param>
sealed record Job(Edition Edition, Kind Kind, string Source, string Built, string? Name = null)
{
    /// <summary>
    /// Names the output across both editions. Stamps are kept under it, and Packer refuses two jobs
    /// that share one.
    /// </summary>
    public string Key => $"{Edition.Name}/{Built}";
    public bool IsResource => Built.StartsWith("resources/", StringComparison.Ordinal);
}

/// <summary>Finds the sources of an edition and what each of them builds.</summary>
static class Sources
{
    static readonly string[] ContentFolders = ["tables", "chapters", "pictures", "sounds", "movies", "resources", "sequences"];

    public static List<Job> Of(Edition edition, string folder, Action<ContentError> refuse)
    {
        var jobs = new List<Job>();
        foreach (var top in ContentFolders)
        {
            var root = Path.Combine(folder, top);
            if (!Directory.Exists(root)) continue;
            // Ordinal order gives the same list of jobs whatever order the file system returns.
            foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (Path.GetFileName(file).StartsWith('.')) continue;
                try
                {
                    // Jobs runs lazily while AddRange reads it, so a broken picture set throws
                    // inside this try. The file is refused and the walk goes on.
                    jobs.AddRange(Jobs(edition, top, file, Path.GetRelativePath(folder, file).Replace('\\', '/')));
                }
                catch (ContentError error)
                {
                    refuse(error);
                }
            }
        }

        return jobs;
    }

    /// <summary>
    /// The first match wins, so longer endings must be tested before shorter ones: "intro.mp4.svg"
    /// would otherwise become a picture, and "bell.ogg.json" under tables a table.
    /// </summary>
    static IEnumerable<Job> Jobs(Edition edition, string top, string file, string relative)
    {
        if (relative.EndsWith(".set.json", StringComparison.Ordinal))
        {
            // A set's pictures land in the set's own folder: "a.png" in "pictures/news/x.set.json"
            // builds "pictures/news/a.png".
            var folder = Path.GetDirectoryName(relative)!.Replace('\\', '/');
            foreach (var name in PictureSet.Read(file).Pictures.Keys)
                yield return new Job(edition, Kind.SetPicture, file, $"{folder}/{name}", name);
        }
        else if (relative.EndsWith(".mp4.svg", StringComparison.Ordinal)) yield return new Job(edition, Kind.Movie, file, Strip(relative));
        else if (relative.EndsWith(".svg", StringComparison.Ordinal)) yield return new Job(edition, Kind.Picture, file, PictureName(relative));
        else if (relative.EndsWith(".ogg.json", StringComparison.Ordinal)) yield return new Job(edition, Kind.Sound, file, Strip(relative));
        else if (top == "tables" && relative.EndsWith(".json", StringComparison.Ordinal)) yield return new Job(edition, Kind.Table, file, relative);
        else if (top == "chapters" && relative.EndsWith(".json", StringComparison.Ordinal)) yield return new Job(edition, Kind.Chapter, file, relative);
        else if (top == "sequences" && relative.EndsWith(".json", StringComparison.Ordinal))
            yield return new Job(edition, Kind.Sequence, file, $"resources/sequences/gameEvent_{SequenceChecks.EventIdOf(file)}.json");
        else yield return new Job(edition, Kind.Copy, file, relative);
    }

    // "flood.jpg.svg" is built as a JPEG; a bare "logo.svg" as a PNG.
    static string PictureName(string relative)
    {
        var built = Strip(relative);
        // An ending that is no picture format stays in the name, so "logo.v2.svg" builds
        // "logo.v2.png".
        return Path.GetExtension(built).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg" ? built : built + ".png";
    }

    /// <summary>
    /// Cuts the last ending and no more: "bell.ogg.json" gives "bell.ogg". The name must contain a
    /// dot.
    /// </summary>
    static string Strip(string relative) => relative[..relative.LastIndexOf('.')];
}
