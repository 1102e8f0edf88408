/*
 * Tests the downloads the quiz makes for itself: the manifest, and then a file the manifest lists.
 * Quiz starts a game against a ContentHost and hands back the scene's Evaluation component, whose
 * download tasks the tests run through game.Await. Faults come from actions in the theory data,
 * which change the host or the manifest entry. Results are judged by the return value and by what
 * SaveLoad holds afterwards.
 */
using System.Text;
using Veritale.Scripts.App.Evaluation;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes;

[Collection(Startup.Collection)]
public class EvaluationDownloadTests
{
    /// <summary>
    /// A well-formed manifest with no files, saved before a failing download so that any overwrite
    /// shows as a different text.
    /// </summary>
    const string Earlier = """{"files": []}""";

    [Fact]
    public void The_quiz_fetches_the_manifest_and_a_listed_file_once_and_checked()
    {
        using var host = new ContentHost(extraFiles: 1, extraSize: 1000);
        using var game = Quiz(host, out var quiz);
        var manifest = game.Await(quiz.DownloadManifest());
        Assert.NotNull(manifest);
        Assert.Contains(host.Extras[0], SaveLoad.LoadString(nameof(VeritaleManifest), SaveLoad.DefaultTag));

        Assert.True(game.Await(quiz.DownloadRequireContent(manifest, host.Extras[0])));
        // The second call must succeed too, while the host has seen a single request for the path,
        // so it is met from what the first call stored.
        Assert.True(game.Await(quiz.DownloadRequireContent(manifest, host.Extras[0])));
        Assert.Single(host.Fetched, host.Extras[0]);
        Assert.NotNull(SaveLoad.Load(host.Extras[0], SaveLoad.DefaultTag));
    }

    public static TheoryData<string, Action<ContentHost>> BadManifests => new()
    {
        { "a host that is down", host => host.Refuses = path => path.EndsWith("manifest.json", StringComparison.Ordinal) },
        { "a manifest that is not JSON", host => host.Serve(host.ManifestPath, "{\"files\": [") },
        { "an empty manifest", host => host.Serve(host.ManifestPath, "null") },
    };

    [Theory]
    [MemberData(nameof(BadManifests))]
    public void A_manifest_that_cannot_be_fetched_or_read_gives_none_and_keeps_the_stored_one(string _, Action<ContentHost> breaks)
    {
        using var host = new ContentHost(extraFiles: 0);
        // The host is broken before the game starts, so the quiz never meets a good manifest.
        breaks(host);
        using var game = Quiz(host, out var quiz);
        SaveLoad.Save(nameof(VeritaleManifest), Encoding.UTF8.GetBytes(Earlier), SaveLoad.DefaultTag);
        Assert.Null(game.Await(quiz.DownloadManifest()));
        Assert.Equal(Earlier, SaveLoad.LoadString(nameof(VeritaleManifest), SaveLoad.DefaultTag));
    }

    /// <summary>
    /// Cutting ten bytes changes the length, 1000 to 990, whereas inverting the bytes keeps the
    /// length and can be told only by the content.
    /// </summary>
    public static TheoryData<string, Action<ContentHost, FileData>> BadFiles => new()
    {
        { "a host that is down", (host, _) => host.Refuses = _ => true },
        { "a file cut short", (host, _) => host.Alters = (_, bytes) => bytes[..^10] },
        { "wrong bytes", (host, _) => host.Alters = (_, bytes) => [.. bytes.Select(value => (byte)~value)] },
        { "an address on this machine's disk", (_, file) => file.url = "file:///etc/hostname" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_the_listed_one_is_a_failure_and_nothing_is_stored(string _, Action<ContentHost, FileData> breaks)
    {
        using var host = new ContentHost(extraFiles: 1, extraSize: 1000);
        using var game = Quiz(host, out var quiz);
        var manifest = game.Await(quiz.DownloadManifest())!;
        var file = manifest.files!.Single(entry => entry.filepath == host.Extras[0]);
        // The fault comes after the manifest has arrived, since a host refusing everything would
        // otherwise fail that step first. The last row edits the listed entry instead of the host.
        breaks(host, file);
        Assert.False(game.Await(quiz.DownloadRequireContent(manifest, host.Extras[0])));
        Assert.Null(SaveLoad.Load(host.Extras[0], SaveLoad.DefaultTag));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it before the host, which declaring the
    /// host first ensures. The version is set after loading, because the component is found in the
    /// loaded scene, and before any download is asked for.
    /// </summary>
    static GameDriver Quiz(ContentHost host, out Evaluation quiz)
    {
        var game = Startup.Start(host.Configure);
        game.AllowsErrors = true;
        game.Load("EvaluationScene");
        quiz = game.Find<Evaluation>();
        quiz.version = "v-test";
        return game;
    }
}
