using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>Refuses a sequence that names a record its tables lack, or a scene that the game does not have.</summary>
static class SequenceChecks
{
    /// <summary>The scenes of edition 2 that a story event may end in.</summary>
    public static readonly string[] Scenes =
    [
        "v2_MapScene", "v2_StartScene", "v2_CreditScene", "v2_PosttestScene", "v2_CatchScene", "v2_GameOverTruthScene", "v2_GameOverSilentScene",
    ];

    /// <param name="tables">A reference into a table that the edition does not have yet is not checked.</param>
    public static IEnumerable<ContentError> Run(IEnumerable<Job> sequences, IReadOnlyDictionary<string, JArray> tables)
    {
        foreach (var job in sequences)
        {
            CompiledSequence compiled;
            try
            {
                compiled = SequenceCompiler.Compile(File.ReadAllText(job.Source), job.Source, EventIdOf(job.Source));
            }
            catch (ContentError)
            {
                continue; // the build has refused it already
            }

            foreach (var reference in compiled.References.DistinctBy(reference => (reference.Table, reference.Value)))
            {
                if (reference.Table == "scenes")
                {
                    if (!Scenes.Contains(reference.Value))
                        yield return new ContentError(job.Source, reference.Item, $"no scene is named \"{reference.Value}\"; a story event ends in {string.Join(", ", Scenes)}");
                }
                else if (tables.TryGetValue(reference.Table, out var rows) && !rows.OfType<JObject>().Any(row => Matches(row, reference)))
                    yield return new ContentError(job.Source, reference.Item, $"no record of tables/{reference.Table}.json has \"{reference.Field}\" \"{reference.Value}\"");
            }
        }
    }

    /// <summary>A sequence is named after the story event it plays: "sequences/1A.json" plays event "1A".</summary>
    public static string EventIdOf(string source) => Path.GetFileNameWithoutExtension(source);

    static bool Matches(JObject row, SequenceReference reference) =>
        row.Property(reference.Field, StringComparison.Ordinal)?.Value is JValue { Value: { } value } && value.ToString() == reference.Value;
}
