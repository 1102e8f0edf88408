using System.Collections.Concurrent;

namespace Veritale.Pack;

public sealed record PackOptions
{
    /// <summary>The sources: parts/, edition1/, edition2/.</summary>
    public required string Content { get; init; }

    /// <summary>The program's asset folder, which gets host/, readonly/ and resources/.</summary>
    public required string Assets { get; init; }

    /// <summary>The fonts that set the pictures' text; the asset folder's fonts/ by default.</summary>
    public string? Fonts { get; init; }

    /// <summary>Where built files and their stamps are kept between runs; beside the assets by default.</summary>
    public string? Work { get; init; }

    /// <summary>When set, only the folders for a file host are written, here, and the asset folder is left alone.</summary>
    public string? Out { get; init; }

    /// <summary>The address that serves the host folders; it ends in a slash.</summary>
    public string HostUrl { get; init; } = Settings.ShippedHost;

    internal string FontFolder => Fonts ?? Path.Combine(Assets, "fonts");

    internal string WorkFolder => Work ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Assets))!, "pack");
}

/// <param name="Built">The outputs that were made anew, as "edition1/pictures/x.png".</param>
public sealed record PackResult(IReadOnlyList<string> Built, IReadOnlyList<ContentError> Errors);

/// <summary>Builds both editions' content, checks it, and lays it out for the file host and the game.</summary>
public static class Packer
{
    public static PackResult Run(PackOptions options)
    {
        var errors = new ConcurrentBag<ContentError>();
        var jobs = Edition.All.SelectMany(edition => Sources.Of(edition, Path.Combine(options.Content, edition.Name), errors.Add)).ToList();

        foreach (var same in jobs.GroupBy(job => job.Key).Where(group => group.Count() > 1).ToList())
        {
            var (first, second) = (same.First(), same.Skip(1).First());
            errors.Add(new ContentError(second.Source, "the file name", $"{first.Source} builds {same.Key} too"));
            jobs.RemoveAll(job => job.Key == same.Key);
        }

        var stamps = new Stamps(Path.Combine(options.WorkFolder, "stamps.json"));
        var built = new ConcurrentBag<string>();
        using (var builder = new Builder(options, stamps, jobs))
        {
            // Movies come last, since they may carry a sound that is built with the rest.
            foreach (var stage in jobs.GroupBy(job => job.Kind == Kind.Movie).OrderBy(stage => stage.Key))
            {
                Parallel.ForEach(stage, job =>
                {
                    try
                    {
                        if (builder.Build(job)) built.Add(job.Key);
                    }
                    catch (Exception error)
                    {
                        stamps.Forget(job.Key);
                        errors.Add(error as ContentError ?? new ContentError(job.Source, "the file", $"{error.GetType().Name}: {error.Message}"));
                    }
                });
            }

            stamps.Save(jobs.Select(job => job.Key));
            var catalogs = Checks.Run(jobs, errors.Add);
            if (errors.IsEmpty) Layout.Write(options, catalogs, builder.PathOf);
        }

        return new PackResult([.. built.Order(StringComparer.Ordinal)], [.. errors.OrderBy(error => error.Message, StringComparer.Ordinal)]);
    }
}
