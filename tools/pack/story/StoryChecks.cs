using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>
/// Refuses a broken story of edition 1, naming the file and the item. The checks start once a chapter file holds a block,
/// so that content for the packer's own use (layout, pictures) need not be a whole story.
/// </summary>
static class StoryChecks
{
    /// <param name="chapterFiles">Each chapter file that parsed, by its built path.</param>
    public static IEnumerable<ContentError> Run(
        IReadOnlyDictionary<string, JArray> tables, IReadOnlyDictionary<string, string> tableSources,
        IReadOnlyDictionary<string, (string Source, JToken Json)> chapterFiles, ISet<string> built)
    {
        if (!chapterFiles.Values.Any(file => file.Json["blocks"] is Newtonsoft.Json.Linq.JArray { Count: > 0 })) yield break;
        var story = new Story(tables, tableSources, built);
        var errors = new List<ContentError>();

        // The chapters are played in the order of their table; a file that no chapter plays is a story no one reaches.
        var played = story.Rows("chapters").Select(row => Story.Text(row["filepath"])).OfType<string>().ToList();
        foreach (var (path, (source, _)) in chapterFiles.Where(file => !played.Contains(file.Key)))
            errors.Add(new ContentError(source, "the file", $"no record of tables/chapters.json has \"filepath\" \"{path}\""));
        foreach (var path in played.Where(chapterFiles.ContainsKey).Distinct())
        {
            var (source, json) = chapterFiles[path];
            if (Story.ReadChapter(source, json, errors.Add) is { } chapter) story.Chapters.Add(chapter);
        }

        errors.AddRange(StoryTables.Run(story, Edition.One.TableKeys, chapterFiles.Keys.ToHashSet()));
        errors.AddRange(StoryReferences.InTables(story));
        foreach (var chapter in story.Chapters) errors.AddRange(StoryReferences.InChapter(story, chapter));
        errors.AddRange(StoryRules.Run(story));
        foreach (var error in errors) yield return error;
    }
}
