using Newtonsoft.Json;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts;

/// <summary>The stored content that the start-up scenes read themselves: the manifest, and movies by their name in "MovieData".</summary>
static class StartupContent
{
    const string MovieDatabaseName = "MovieData";

    /// <summary>Null, logged, when no manifest is stored or it cannot be read.</summary>
    public static VeritaleManifest? Manifest()
    {
        try
        {
            return StoredContent.ReadManifest();
        }
        catch (Exception error) when (error is ArgumentException or JsonException)
        {
            Log.Error("No content manifest can be read", error);
            return null;
        }
    }

    /// <summary>The file for the video player; null, logged, when the content lacks the record or its file.</summary>
    public static string? MoviePath(VeritaleManifest? manifest, string movieName)
    {
        try
        {
            var movies = StoredContent.EmptyTable(MovieDatabaseName);
            if (manifest is not null) movies.InitDatabase(MovieDatabaseName, StoredContent.ReadTable(manifest, MovieDatabaseName, data => data.movies));
            var movie = movies.GetByName<Movie>(MovieDatabaseName, movieName);
            return SaveLoad.LoadMoviePath(movie.filepath ?? "", SaveLoad.DefaultTag)
                ?? throw new FileNotFoundException($"No stored file holds the movie \"{movieName}\" ({movie.filepath ?? "no record"}).");
        }
        catch (Exception error) when (error is ArgumentException or FormatException or IOException or JsonException)
        {
            Log.Error($"The movie \"{movieName}\" cannot be shown", error);
            return null;
        }
    }
}
