/*
 * Runs the game in child processes, one life after another on one data folder, and kills each at a
 * random moment. The saving test replays the lines a life printed into a Slot per save slot, and
 * checks what the next life resumes against it. The downloading test compares the stored files
 * with the host's manifest after every life. Both run one life more than there are kills, to check
 * what the last kill left.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Scenes;
using Xunit.Abstractions;

namespace Veritale.Tests.Robustness;

/// <summary>
/// Kills the game at random moments while it saves or downloads, and starts it again on the same data folder.
/// VERITALE_KILLS sets how many kills of each kind (5 by default).
/// </summary>
[Collection(Startup.Collection)]
public sealed class KilledProcessTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The test class is created anew for each case, so the lives of one case share this folder and
    /// different cases do not.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("veritale-killed-").FullName;
    /// <summary>
    /// A fixed seed gives the same series of delays in every run, though not the same moments in
    /// the child's work.
    /// </summary>
    readonly Random random = new(20261229);

    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("VERITALE_KILLS"), out var kills) ? kills : 5;

    string Data => Path.Combine(folder, "data");

    /// <summary>What a slot may hold after a kill: its last save, or one that was on its way to the disk.</summary>
    sealed class Slot
    {
        /// <summary>
        /// Null while no save is known.
        /// </summary>
        float? confirmed;
        List<float?> pending = [];

        /// <summary>
        /// A save announced as "any" is null here and does not count.
        /// </summary>
        public bool WasOnItsWay => pending.Any(time => time is not null);

        /// <summary>
        /// With 12.5 confirmed and 13 on its way, 12.5 and 13 pass and 14 does not. If a save of
        /// unknown time was also on its way, anything from 12.5 up passes.
        /// </summary>
        public bool Allows(float? found) =>
            found == confirmed || pending.Contains(found) || (pending.Contains(null) && found >= (confirmed ?? 0));

        public string Says => $"the last save was {confirmed} and on its way were {string.Join(", ", pending)}";

        /// <summary>
        /// What was found on the disk is now the truth, and older attempts no longer matter.
        /// </summary>
        public void Resumed(float? found) => (confirmed, pending) = (found, []);

        public void Saving(float? playTime) => pending.Add(playTime);

        public void Saved(float playTime) => (confirmed, pending) = (playTime, []);
    }

    /// <summary>
    /// The child writes times in a form that reads back to the same float, which is why Slot can
    /// compare them exactly.
    /// </summary>
    static float? PlayTime(string text) => text is "none" or "any" ? null : float.Parse(text, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("saves")]
    [InlineData("saves2")]
    public void Killed_while_saving_it_continues_from_the_last_or_the_one_but_last_save(string mode)
    {
        var slots = new Dictionary<string, Slot>();
        Slot Of(string slot) => slots.TryGetValue(slot, out var known) ? known : slots[slot] = new Slot();
        var (midSave, leftovers) = (0, 0);
        // With 5 kills there are six lives, 0 to 5; the last one shows what the fifth kill left.
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var child = new GameProcess(folder, mode, Data);
            child.WaitFor("ready");
            // The child reports its slots before it says "ready", so these lines are all there by
            // now.
            foreach (var line in child.Snapshot().Where(line => line.StartsWith("resumed ", StringComparison.Ordinal)))
            {
                var (slot, found) = (line.Split(' ')[1], PlayTime(line.Split(' ')[2]));
                Assert.True(Of(slot).Allows(found), $"Life {kill} resumed {found} from slot {slot}, but {Of(slot).Says}.");
                Of(slot).Resumed(found);
            }

            if (kill < Kills) child.KillAfter(random.Next(0, 250));
            else child.Stop();

            // Replayed in order once the child is gone: "saving quick 3" adds 3 to the pending
            // times and "saved quick 3" confirms it. A "saving" without its "saved" stays pending
            // for the next life to settle.
            foreach (var line in child.Snapshot())
            {
                var words = line.Split(' ');
                if (words is ["saving", var slot, var time]) Of(slot).Saving(PlayTime(time));
                else if (words is ["saved", var saved, var done]) Of(saved).Saved(PlayTime(done)!.Value);
            }
            child.AssertNoError();
            Assert.Empty(Directory.GetFiles(Data, "*.damaged", SearchOption.AllDirectories));
            if (slots.Values.Any(slot => slot.WasOnItsWay)) midSave++;
            // Half-written temporary files are allowed after a kill and only counted.
            leftovers += Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories).Length;
        }
        output.WriteLine($"{Kills} kills, {midSave} between the start and the end of a save, {leftovers} half-written files found after them");
    }

    [Theory]
    [InlineData("downloads")]
    [InlineData("downloads2")]
    public void Killed_while_downloading_it_keeps_only_whole_checked_files_and_fetches_the_rest_at_the_next_start(string mode)
    {
        using var host = mode == "downloads" ? new ContentHost(extraFiles: 12, extraSize: 300_000) : ContentHost.Edition2();
        var manifest = JObject.Parse(host.ManifestText);
        // Keyed by the name a file is stored under: the hash of its path, with ".mp4" kept for
        // movies. The value is its checksum and size.
        var listed = manifest["files"]!.ToDictionary(
            entry => SaveLoad.ComputeSha256Hash((string)entry["filepath"]!) + (((string)entry["filepath"]!).Contains(".mp4", StringComparison.Ordinal) ? ".mp4" : ""),
            entry => ((long)entry["checksum"]!, (long)entry["filesize"]!));
        var tag = mode == "downloads" ? SaveLoad.DefaultTag : VeritaleV2.Scripts.Utils.SaveLoad.DefaultTag;
        // About as long as a whole download takes, so that most kills come in the middle of one.
        var killWithin = mode == "downloads" ? 400 : 800;
        var (completed, midDownload, leftovers) = (0, 0, 0);
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var child = new GameProcess(folder, mode, Data, host.Root, host.Probe);
            child.WaitFor("ready");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            if (kill < Kills) child.KillAfter(random.Next(0, killWithin));
            else
            {
                // The last life is left to finish, which shows that whatever the kills left can
                // still be completed.
                child.WaitFor("complete");
                output.WriteLine($"A whole download took {clock.ElapsedMilliseconds} ms");
            }
            child.Stop();
            child.AssertNoError();
            completed += child.Snapshot().Count(line => line == "complete");

            var stored = Path.Combine(Data, tag);
            var files = Directory.Exists(stored) ? Directory.GetFiles(stored) : [];
            var whole = files.Count(path => !path.EndsWith(".tmp", StringComparison.Ordinal));
            // The manifest is stored beside the listed files, hence the one more. With 12 listed
            // files, 2 to 12 whole ones count as the middle of a download and 13 as all of it.
            if (whole > 1 && whole < listed.Count + 1) midDownload++;
            leftovers += files.Length - whole;
            foreach (var path in files)
            {
                var name = Path.GetFileName(path);
                if (name.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                var bytes = File.ReadAllBytes(path);
                // The manifest does not list itself, so it is compared with the host's as JSON,
                // whatever its spacing.
                if (name == SaveLoad.ComputeSha256Hash("VeritaleManifest")) Assert.True(JToken.DeepEquals(manifest, JObject.Parse(System.Text.Encoding.UTF8.GetString(bytes))));
                else
                {
                    // Any other file under a final name must be listed and match its checksum and
                    // size, even right after a kill.
                    Assert.True(listed.TryGetValue(name, out var entry), $"{name} is not a listed file");
                    Assert.True(ManifestConfig.Matches(bytes, entry.Item1, entry.Item2), $"{name} is stored torn or altered");
                }
            }
        }
        Assert.True(completed >= 1);
        output.WriteLine($"{Kills} kills, {midDownload} with some of the files fetched, {leftovers} half-written files found after them, {completed} downloads completed");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
