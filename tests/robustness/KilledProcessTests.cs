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
    readonly string folder = Directory.CreateTempSubdirectory("veritale-killed-").FullName;
    readonly Random random = new(20261229);

    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("VERITALE_KILLS"), out var kills) ? kills : 5;

    string Data => Path.Combine(folder, "data");

    [Fact]
    public void Killed_while_saving_it_continues_from_the_last_or_the_one_but_last_save()
    {
        float? confirmed = null;
        var pending = new List<float?>();
        var (midSave, leftovers) = (0, 0);
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var child = new GameProcess(folder, "saves", Data);
            var resumed = child.WaitFor("resumed ")[8..];
            var found = resumed == "none" ? (float?)null : float.Parse(resumed, CultureInfo.InvariantCulture);
            Assert.True(
                found == confirmed || pending.Contains(found) || (pending.Contains(null) && found >= (confirmed ?? 0)),
                $"Life {kill} resumed {resumed}, but the last save was {confirmed} and on its way were {string.Join(", ", pending)}.");

            child.WaitFor("ready");
            if (kill < Kills) child.KillAfter(random.Next(0, 250));
            else child.Stop();

            (confirmed, pending) = (found, []);
            foreach (var line in child.Lines)
            {
                if (line == "saving any") pending.Add(null);
                else if (line.StartsWith("saving ", StringComparison.Ordinal)) pending.Add(float.Parse(line[7..], CultureInfo.InvariantCulture));
                else if (line.StartsWith("saved ", StringComparison.Ordinal)) (confirmed, pending) = (float.Parse(line[6..], CultureInfo.InvariantCulture), []);
            }
            child.AssertNoError();
            Assert.Empty(Directory.GetFiles(Data, "*.damaged", SearchOption.AllDirectories));
            if (pending.Count > 0) midSave++;
            leftovers += Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories).Length;
        }
        output.WriteLine($"{Kills} kills, {midSave} between the start and the end of a save, {leftovers} half-written files found after them");
    }

    [Fact]
    public void Killed_while_downloading_it_keeps_only_whole_checked_files_and_fetches_the_rest_at_the_next_start()
    {
        using var host = new ContentHost(extraFiles: 12, extraSize: 300_000);
        var manifest = JObject.Parse(host.ManifestText);
        var listed = manifest["files"]!.ToDictionary(
            entry => SaveLoad.ComputeSha256Hash((string)entry["filepath"]!) + (((string)entry["filepath"]!).Contains(".mp4", StringComparison.Ordinal) ? ".mp4" : ""),
            entry => ((long)entry["checksum"]!, (long)entry["filesize"]!));
        var (completed, midDownload, leftovers) = (0, 0, 0);
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var child = new GameProcess(folder, "downloads", Data, host.Root, host.Probe);
            child.WaitFor("ready");
            if (kill < Kills) child.KillAfter(random.Next(0, 400));
            else child.WaitFor("complete");
            child.Stop();
            child.AssertNoError();
            completed += child.Lines.Count(line => line == "complete");

            var stored = Path.Combine(Data, SaveLoad.DefaultTag);
            var fetched = host.Extras.Count(extra => File.Exists(Path.Combine(stored, SaveLoad.ComputeSha256Hash(extra))));
            if (fetched is > 0 and < 12) midDownload++;
            leftovers += Directory.Exists(stored) ? Directory.GetFiles(stored, "*.tmp").Length : 0;
            foreach (var path in Directory.Exists(stored) ? Directory.GetFiles(stored) : [])
            {
                var name = Path.GetFileName(path);
                if (name.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                var bytes = File.ReadAllBytes(path);
                if (name == SaveLoad.ComputeSha256Hash("VeritaleManifest")) Assert.True(JToken.DeepEquals(manifest, JObject.Parse(System.Text.Encoding.UTF8.GetString(bytes))));
                else
                {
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
