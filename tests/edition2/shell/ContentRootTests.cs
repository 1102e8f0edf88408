/*
 * Runs the start-up of edition 2 against a local content host and checks what is fetched, stored
 * and asked for again. Each test sets up the host before the game starts, since the first scene
 * already probes it, reads the manifest and fetches tables. Take hands over the request log
 * gathered so far and empties it, so every later assertion covers only the requests made since the
 * previous Take. Stored bytes are then compared with host.Listed, which holds what the manifest
 * promises.
 */
using System.Text.RegularExpressions;
using VeritaleV2.Scripts.Utils;

namespace Veritale.Tests.Edition2.Shell;

/// <summary>Edition 2 with its content root on a plain static host on this machine that serves the packed content.</summary>
// Timed scenes: they share the start-up scenes' turn, so that none crowds out another.
[Collection(Veritale.Tests.Edition1.Scenes.Startup.Collection)]
public partial class ContentRootTests
{
    const string School = "pictures/places/school.png", Hall = "pictures/places/hall.png", Push = "sounds/sfx_push.ogg", Pop = "sounds/sfx_pop.ogg";

    /// <summary>A new version of the content: a place renamed, two of the title's pictures and two of its sounds redrawn.</summary>
    static ContentHost NewVersion()
    {
        // The host starts from the edition's own content, so only the five paths changed below
        // differ from it.
        var host = ContentHost.Edition2();
        var listed = host.Listed;
        host.Change("tables/locations.json", rows => rows.Replace("\"หอประชุม\"", "\"หอประชุมใหญ่\"", StringComparison.Ordinal));
        (var school, var hall) = (listed[School], listed[Hall]);
        // Each pair trades bytes, so all four files remain valid pictures or sounds while their
        // content differs from before. Both arrays are held in locals first; otherwise the second
        // Change would have to read a path that has already been overwritten.
        host.Change(School, hall);
        host.Change(Hall, school);
        (var push, var pop) = (listed[Push], listed[Pop]);
        host.Change(Push, pop);
        host.Change(Pop, push);
        return host;
    }

    /// <summary>
    /// Gives an empty string both when no such label exists and when it has no text, so callers can
    /// poll before the title is built.
    /// </summary>
    static string PercentText(GameDriver game) => game.All<Label>().FirstOrDefault(label => label.Name == "percentText")?.Text ?? "";

    [GeneratedRegex(@"^\d{1,3}%$")]
    private static partial Regex Percent();

    [Fact]
    public void Changed_content_is_fetched_with_its_percentage_checked_and_played_and_a_second_start_fetches_only_the_probe_and_the_manifest()
    {
        using var host = NewVersion();
        using var game = TestGame.Start(host.Configure);
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        var shown = new List<string>();
        game.WaitUntil(() =>
        {
            var text = PercentText(game);
            // The condition is polled repeatedly, so a percentage is recorded only when it is
            // first seen.
            if (text.Length > 0 && !shown.Contains(text))
            {
                shown.Add(text);
                if (shown.Count == 1) game.SavePicture("edition2/title-download-percentage");
            }

            return !game.Sees("loading");
        }, 10);

        // Only what changed is fetched: the table at the start, the title's four files on the title.
        var fetched = host.Take();
        // The log starts with the probe, recorded as an empty path, then the manifest, then the
        // one changed table.
        Assert.Equal(["", "latest/manifest.json", "tables/locations.json"], fetched.Take(3));
        // The order of the four title files is left open by sorting them. Ordinal order puts
        // sfx_pop before sfx_push, because "o" comes before "u".
        Assert.Equal([Hall, School, Pop, Push], fetched.Skip(3).Order(StringComparer.Ordinal));
        // Two files next to each other in the manifest may show the same whole percentage.
        Assert.InRange(shown.Count, 2, 4);
        Assert.All(shown, text => Assert.Matches(Percent(), text));
        // Compares as numbers, without the percent sign: as text, "100%" would sort before "25%".
        // Equality with the sorted list means that the percentage never went backwards.
        Assert.Equal(shown.OrderBy(text => int.Parse(text[..^1], System.Globalization.CultureInfo.InvariantCulture)), shown);
        Assert.Equal("", PercentText(game));
        foreach (var path in new[] { "tables/locations.json", School, Hall, Push, Pop }) Assert.Equal(host.Listed[path], SaveLoad.Load(path, SaveLoad.DefaultTag));

        game.Tap("เริ่มเกมใหม่");
        game.Tap("พร้อมแล้ว ไปกันเลย");
        game.WaitForScene("v2_MapScene");
        game.WaitForText("หอประชุมใหญ่", 10);
        game.Wait(2);
        game.SavePicture("edition2/new-content-on-the-map");

        game.Restart();
        // Drops what the first run asked for, so the final assertion sees the second start alone.
        host.Take();
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        game.WaitUntil(() => !game.Sees("loading"), 10);
        Assert.Equal(["", "latest/manifest.json"], host.Take());
    }

    const string Events = "tables/gameevents.json";

    public static TheoryData<string, Action<ContentHost>> Faults => new()
    {
        { "the host goes down", host => host.Refuses = path => string.CompareOrdinal(path, Events) >= 0 },
        { "the host stalls", host => host.Stalls = path => path == Events },
        { "the host cuts a file short", host => host.Cuts = path => path == Events },
        { "the host sends other bytes", host => host.Alters = (path, bytes) => path == Events ? [.. bytes.Select(value => (byte)~value)] : bytes },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_table_that_fails_gets_the_connection_panel_keeps_what_came_before_and_a_retry_fetches_only_the_rest(string fault, Action<ContentHost> breaks)
    {
        using var host = ContentHost.Edition2();
        breaks(host);
        // A new installation whose every table must come from the host.
        using var game = TestGame.Start(settings => host.Configure(settings) with
        {
            ReadOnlyFolder = Path.Combine(Path.GetTempPath(), "veritale-nothing-shipped"),
            RequestTimeout = TimeSpan.FromSeconds(1),
        });
        game.AllowsErrors = true;
        game.Load("v2_PreStartScene");
        game.WaitForText("เชื่อมต่อไม่สำเร็จ", 20);
        if (fault == "the host goes down") game.SavePicture("edition2/connection-panel-midway");

        var tables = host.Listed.Keys.Where(path => path.StartsWith("tables/", StringComparison.Ordinal) || path.StartsWith("chapters/", StringComparison.Ordinal)).ToList();
        // What loads from storage decides what counts as fetched, not the request log: a table
        // that was asked for but arrived broken must load as null.
        var fetched = tables.Where(path => SaveLoad.Load(path, SaveLoad.DefaultTag) is not null).ToList();
        Assert.DoesNotContain(Events, fetched);
        Assert.Contains(game.Host.Errors, error => error.StartsWith(Events + ": ", StringComparison.Ordinal));
        Assert.Contains("tables/apps.json", fetched);
        Assert.All(fetched, path => Assert.Equal(host.Listed[path], SaveLoad.Load(path, SaveLoad.DefaultTag)));
        // An interrupted or rejected download must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(game.Game.Settings.DataFolder, "*.tmp", SearchOption.AllDirectories));

        (host.Refuses, host.Stalls, host.Cuts, host.Alters) = (_ => false, _ => false, _ => false, (_, bytes) => bytes);
        host.Take();
        game.Tap("ลองใหม่");
        game.WaitForText("กำลังเชื่อมต่อใหม่");
        game.Wait(1.5);
        // The reconnecting message stands for at least 1.5 seconds before the first new request
        // goes out.
        Assert.Empty(host.Take());
        game.WaitForScene("v2_InitLibScene", 20);
        // Except keeps the order of its source, so this checks the order of the remaining requests
        // too, and that no table already stored is asked for again.
        Assert.Equal(["", "latest/manifest.json", .. tables.Except(fetched)], host.Take());
        Assert.All(tables, path => Assert.Equal(host.Listed[path], SaveLoad.Load(path, SaveLoad.DefaultTag)));
    }

    [Fact]
    public void An_update_that_fails_keeps_the_stored_copy_which_plays_and_the_next_start_fetches_it()
    {
        using var host = NewVersion();
        // One byte is missing from the end, so the table cannot match its entry in the manifest.
        host.Alters = (path, bytes) => path == "tables/locations.json" ? bytes[..^1] : bytes;
        using var game = TestGame.Start(host.Configure);
        game.AllowsErrors = true;
        game.Load("v2_PreStartScene");
        game.WaitForScene("v2_StartScene", 20);
        game.WaitUntil(() => !game.Sees("loading"), 10);
        // The shipped copy is still the one that loads, so the failed update has replaced nothing.
        Assert.Equal(SaveLoad.LoadFromStreamingAsset("tables/locations.json", SaveLoad.DefaultTag), SaveLoad.Load("tables/locations.json", SaveLoad.DefaultTag));
        Assert.Contains(game.Host.Errors, error => error.StartsWith("tables/locations.json: the ", StringComparison.Ordinal));

        host.Alters = (_, bytes) => bytes;
        host.Take();
        game.Load("v2_PreStartScene");
        // Waits only as far as this scene, so the log below covers the requests made up to here.
        game.WaitForScene("v2_InitLibScene", 20);
        Assert.Equal(["", "latest/manifest.json", "tables/locations.json"], host.Take());
        Assert.Equal(host.Listed["tables/locations.json"], SaveLoad.Load("tables/locations.json", SaveLoad.DefaultTag));
    }
}
