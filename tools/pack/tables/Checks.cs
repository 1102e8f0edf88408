/*
 * Sorts the build jobs by edition, parses each edition's tables and chapters, and passes them on
 * to the checks that need several files at once. Run hands each ContentError to the refuse
 * callback and carries on if that returns, so one run can report many problems. It returns a
 * Catalog for each edition even after refusals, holding just the tables that could be read.
 */
using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>One edition's content as the manifest lists it: its built files and its tables by their key.</summary>
sealed record Catalog(Edition Edition, IReadOnlyList<Job> Files, IReadOnlyList<Job> Resources, IReadOnlyDictionary<string, JArray> Tables);

/// <summary>The checks that look across files: tables against the manifest's keys and the files that are built, edition 1's story and edition 2's sequences.</summary>
static class Checks
{
    public static IReadOnlyList<Catalog> Run(IReadOnlyList<Job> jobs, Action<ContentError> refuse)
    {
        var catalogs = new List<Catalog>();
        foreach (var edition in Edition.All)
        {
            var mine = jobs.Where(job => job.Edition == edition).ToList();
            // Ordinal order keeps the files, and so the reported errors, in the same order
            // whatever the machine's culture.
            var files = mine.Where(job => !job.IsResource).OrderBy(job => job.Built, StringComparer.Ordinal).ToList();
            var tables = new Dictionary<string, JArray>();
            var tableSources = new Dictionary<string, string>();
            var chapters = new Dictionary<string, (string Source, JToken Json)>();
            foreach (var job in files.Where(job => job.Kind is Kind.Table or Kind.Chapter))
            {
                try
                {
                    var text = File.ReadAllText(job.Source);
                    if (job.Kind == Kind.Chapter) chapters[job.Built] = (job.Source, Tables.ReadJson(text, job.Source));
                    else
                    {
                        var key = Key(job, edition);
                        // Key and ReadTable throw before anything is stored, so a refused table is
                        // in neither dictionary. The lookup of tableSources[key] below relies on
                        // both having the same keys.
                        tables[key] = Tables.ReadTable(text, job.Source);
                        tableSources[key] = job.Source;
                    }
                }
                catch (ContentError error)
                {
                    refuse(error);
                }
            }

            // Resources are left out of files, so a path field that names one is refused.
            var built = files.Select(job => job.Built).ToHashSet(StringComparer.Ordinal);
            // Without a readable images table this set is empty, and each non-empty imageName is
            // then refused.
            var pictureNames = (tables.GetValueOrDefault("images") ?? [])
                .Select(row => (row as JObject)?.Value<string>("name")).OfType<string>().ToHashSet(StringComparer.Ordinal);
            foreach (var (key, rows) in tables)
                foreach (var error in Tables.BrokenReferences(rows, tableSources[key], built, pictureNames)) refuse(error);
            if (edition == Edition.One)
                foreach (var error in StoryChecks.Run(tables, tableSources, chapters, built)) refuse(error);
            if (edition == Edition.Two)
                foreach (var error in TownChecks.Run(tables, tableSources, chapters)) refuse(error);
            // Takes the jobs from mine, not files, so sequences that are resources are checked
            // too.
            foreach (var error in SequenceChecks.Run(mine.Where(job => job.Kind == Kind.Sequence), tables)) refuse(error);

            catalogs.Add(new Catalog(edition, files, [.. mine.Where(job => job.IsResource)], tables));
        }

        return catalogs;
    }

    /// <summary>
    /// Cuts the key out by length, so Built must have the form tables/&lt;key&gt;.json:
    /// "tables/apps.json" gives "apps".
    /// </summary>
    static string Key(Job job, Edition edition)
    {
        var key = job.Built["tables/".Length..^".json".Length];
        return edition.TableKeys.Contains(key) ? key : throw new ContentError(job.Source, "the file name",
            $"\"{key}\" is not a table of {edition.Name}'s manifest; it has {string.Join(", ", edition.TableKeys)}");
    }
}
