/*
 * Exercises the download scene from its first request to the start menu: configuration, version
 * check, manifest, prompt, files and the error panel. A ContentHost plays the web server; tests
 * make it refuse paths, alter bytes or serve bad text, and read from it which files were
 * requested. Host faults are set before the scene loads, and the retry test lifts them midway.
 * Stored files are checked through SaveLoad. One theory needs no game and asks ContentAddress
 * directly which addresses are acceptable.
 */
using System.Text;
using Veritale.Scripts.Preload;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Scenes;

// Each opens the title movie or the shipped host; together they would crowd out the timed tests.
[Collection(Startup.Collection)]
public class PreloadSceneTests
{
    const string Scene = "PreloadDataScene";

    [Fact]
    public void A_new_installation_is_asked_in_megabytes_counts_the_bytes_up_and_is_not_asked_again()
    {
        using var host = new ContentHost();
        using var game = Startup.Start(host.Configure);
        game.Load(Scene);
        game.WaitForText("ต้องการดาวน์โหลดข้อมูล");
        // A megabyte here is a million bytes: the counts below run up to 1,200,000.
        Assert.True(game.Sees("1.20MB"));
        game.SaveScreens("download-prompt");

        game.Tap("ดาวน์โหลด");
        var counts = new List<string>();
        // The condition also does the recording: whenever it is evaluated it keeps a progress line
        // not seen before, and it ends the wait once the start menu is up.
        game.WaitUntil(() =>
        {
            if (game.All<Label>().FirstOrDefault(label => label.Text.EndsWith("(1.20MB)", StringComparison.Ordinal)) is { } line
                && !counts.Contains(line.Text))
            {
                counts.Add(line.Text);
                // The second distinct count shows the download under way, so that is the moment
                // for the picture.
                if (counts.Count == 2) game.SavePicture("edition1/download-progress-9x16");
            }

            return game.SceneName == "StartScene";
        });

        // The last count may come in the frame that leaves the scene.
        Assert.True(counts.Count >= 2, string.Join(" | ", counts));
        // The recorded lines are distinct, so being equal to their sorted order means the byte
        // count never went down.
        Assert.Equal(counts.OrderBy(Bytes), counts);
        Assert.All(counts, count => Assert.InRange(Bytes(count), 0, 1_200_000));
        Assert.Equal(host.Extras, Fetched(host));

        // The stored files outlast the restart, so the scene passes to the menu with no tap on a
        // prompt. Fetched was emptied above, hence an empty list speaks for this second run alone.
        game.Restart();
        game.Load(Scene);
        game.WaitForScene("StartScene", 5);
        Assert.Empty(Fetched(host));
    }

    /// <summary>
    /// Each row pairs a refusal rule with a byte rule, and both single out part-2.bin, so the first
    /// file always arrives whole.
    /// </summary>
    public static TheoryData<string, Func<string, bool>, Func<string, byte[], byte[]>> Faults => new()
    {
        { "the host goes down", path => path.EndsWith("part-2.bin", StringComparison.Ordinal), (_, bytes) => bytes },
        { "a file is cut short", _ => false, (path, bytes) => path.EndsWith("part-2.bin", StringComparison.Ordinal) ? bytes[..1000] : bytes },
        { "a file has other bytes", _ => false, (path, bytes) => path.EndsWith("part-2.bin", StringComparison.Ordinal) ? Flipped(bytes) : bytes },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_file_that_fails_shows_the_error_panel_keeps_what_came_before_and_a_retry_fetches_only_the_rest(
        string fault, Func<string, bool> refuses, Func<string, byte[], byte[]> alters)
    {
        using var host = new ContentHost { Refuses = refuses, Alters = alters };
        using var game = Startup.Start(host.Configure);
        game.AllowsErrors = true;
        game.Load(Scene);
        game.Tap("ดาวน์โหลด");
        game.WaitForText("เชื่อมต่อไม่สำเร็จ");
        if (fault == "the host goes down") game.SaveScreens("download-error");
        Assert.NotNull(SaveLoad.Load(host.Extras[0], SaveLoad.DefaultTag));
        Assert.Null(SaveLoad.Load(host.Extras[1], SaveLoad.DefaultTag));

        (host.Refuses, host.Alters) = (_ => false, (_, bytes) => bytes);
        // Called to empty the queue of the failed run's requests, so that the last assertion sees
        // those of the retry alone.
        Fetched(host);
        game.Tap("ลองใหม่");
        // The first file is kept, so the prompt asks for what is left: 1.20MB less 0.40MB.
        game.WaitForText("0.80MB");
        game.Tap("ดาวน์โหลด");
        game.WaitForScene("StartScene");
        Assert.Equal(host.Extras[1..], Fetched(host));
    }

    public static TheoryData<string, Action<ContentHost>> Failures => new()
    {
        { "no network", host => host.Refuses = path => path.Length == 0 },
        { "no configuration", host => host.Refuses = path => path == "config.json" },
        { "a configuration that is not JSON", host => host.Serve("config.json", "<html>") },
        { "an empty configuration", host => host.Serve("config.json", "null") },
        { "a version that is not a number", host => host.Serve("config.json", """{"androidVersion": "1.0.2", "dbName": "v-test"}""") },
        { "no manifest", host => host.Refuses = path => path.EndsWith("manifest.json", StringComparison.Ordinal) },
        { "a manifest that is not JSON", host => host.Serve(host.ManifestPath, "{\"files\": [") },
        { "an empty manifest", host => host.Serve(host.ManifestPath, "null") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_before_the_prompt_shows_the_error_panel_and_leaves_the_stored_manifest_alone(string _, Action<ContentHost> breaks)
    {
        using var host = new ContentHost();
        breaks(host);
        using var game = Startup.Start(host.Configure);
        game.AllowsErrors = true;
        const string earlier = """{"files": []}""";
        // Saved before the scene loads, so a failure that overwrote or removed the stored manifest
        // would show in the comparison below.
        SaveLoad.Save("VeritaleManifest", Encoding.UTF8.GetBytes(earlier), SaveLoad.DefaultTag);

        game.Load(Scene);
        game.WaitForText("เชื่อมต่อไม่สำเร็จ", 5);
        Assert.Equal(earlier, SaveLoad.LoadString("VeritaleManifest", SaveLoad.DefaultTag));
        Assert.Empty(host.Extras.Intersect(Fetched(host)));
    }

    [Theory]
    [InlineData(ContentHost.StorePage, true)]
    [InlineData("file:///usr/bin/xterm", false)]
    public void A_newer_version_in_the_store_stops_at_the_update_panel_whose_button_opens_only_a_web_page(string storePage, bool opens)
    {
        using var host = new ContentHost(androidVersion: "1.10", androidUrl: storePage);
        using var game = Startup.Start(host.Configure);
        // Errors are allowed just for the address that must not be opened.
        game.AllowsErrors = !opens;
        game.Load(Scene);
        game.WaitForText("มีเวอร์ชันใหม่แล้ว");
        if (opens) game.SaveScreens("download-update");

        game.Tap("อัปเดตเกม");
        // The file address leaves the list of opened pages empty, and the update panel's button
        // does nothing else the test can see.
        Assert.Equal(opens ? [new Uri(storePage)] : [], game.Host.OpenedUrls);
        Assert.Empty(host.Extras.Intersect(Fetched(host)));

        // The host still announces the newer version, so trying again must end at the same panel
        // and not slip past it.
        game.Tap("ลองใหม่");
        game.WaitForText("มีเวอร์ชันใหม่แล้ว");
    }

    [Fact]
    public void A_stale_stored_copy_of_a_shipped_file_is_deleted_so_that_the_shipped_one_is_read()
    {
        using var game = Startup.Start();
        // The stale table changes the text of the version label, so the label as well as the bytes
        // tells which copy was read.
        SaveLoad.Save("tables/localizes.json", Encoding.UTF8.GetBytes("""[{"pk": "1", "name": "start_game_version", "value": "old"}]"""), SaveLoad.DefaultTag);

        game.Load(Scene);
        game.WaitForScene("StartScene", 5);
        Assert.Equal(SaveLoad.LoadFromStreamingAsset("tables/localizes.json", SaveLoad.DefaultTag), SaveLoad.Load("tables/localizes.json", SaveLoad.DefaultTag));
        game.WaitForText("เวอร์ชัน 1.0", 5);
    }

    [Theory]
    [InlineData("https://cdn.example/edition1/a.png", "https://cdn.example/edition1/", true)]
    [InlineData("http://127.0.0.1:8080/a.png", "https://cdn.example/edition1/", false)]
    [InlineData("http://localhost/a.png", "https://cdn.example/edition1/", false)]
    [InlineData("http://192.168.1.5/a.png", "https://cdn.example/edition1/", false)]
    [InlineData("http://172.20.0.1/a.png", "https://cdn.example/edition1/", false)]
    [InlineData("http://[::1]/a.png", "https://cdn.example/edition1/", false)]
    [InlineData("http://10.0.0.2/a.png", "http://127.0.0.1:9000/edition1/", true)]
    [InlineData("file:///etc/passwd", "http://127.0.0.1:9000/edition1/", false)]
    [InlineData("ftp://cdn.example/a.png", "https://cdn.example/edition1/", false)]
    public void Content_files_come_only_from_web_addresses_and_from_this_machine_only_when_the_content_does(string url, string root, bool allowed) =>
        Assert.Equal(allowed, ContentAddress.IsAllowed(url, root));

    /// <summary>
    /// Empties the host's queue as it reads, so a second call reports only requests made since the
    /// first. Configuration and manifest requests are dropped, leaving the extra files in the order
    /// they were asked for.
    /// </summary>
    static List<string> Fetched(ContentHost host)
    {
        var paths = new List<string>();
        while (host.Fetched.TryDequeue(out var path)) paths.Add(path);
        return [.. paths.Where(host.Extras.Contains)];
    }

    /// <summary>
    /// Reads the number before the first slash with its commas removed, so a line beginning
    /// "400,000/" gives 400000.
    /// </summary>
    static long Bytes(string progress) => long.Parse(progress.Split('/')[0].Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Inverts the middle byte of a copy. The length stays the same, so a length check cannot
    /// notice, and the given array is left intact. An empty array would throw.
    /// </summary>
    static byte[] Flipped(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        copy[copy.Length / 2] ^= 0xFF;
        return copy;
    }
}
