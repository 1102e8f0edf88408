/*
 * Starts each shipped chapter through the engine manager and checks that its flow chart loads and
 * its first lines are spoken. The tables, the chapter files and the manifest are stored first,
 * then the chapter is chosen in the preferences, and only then does the phone start, because the
 * start reads all of these.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Veritale.Pack;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine;

namespace Veritale.Tests.Edition1.Content;

/// <summary>The shipped story, stored as the download scene stores it, started by the engine manager.</summary>
[Collection("Shipped content")]
public class ShippedChapterTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void Each_chapter_starts_at_its_first_block_and_waits_on_its_narration(string chapter)
    {
        // Read only for its effect: the built files must be in place before Built opens them.
        _ = ShippedContent.Edition1Host;
        using var phone = new StoryPhone();
        var manifest = JObject.Parse(Built("latest/manifest.json"));
        // Collects the path of every data table and every chapter from the manifest itself, so new
        // ones are stored too.
        foreach (var file in ((JObject)manifest["data"]!).Properties().Select(each => (string?)each.Value).Concat(manifest["chapters"]!.Select(each => (string?)each["filepath"])))
            StoryPhone.Store(file!, Built(file!));
        SaveLoad.Save(nameof(VeritaleManifest), Encoding.UTF8.GetBytes(manifest.ToString()), SaveLoad.DefaultTag);
        Preferences.SetString("load_save_type_data", chapter);

        phone.Start();
        phone.Game.Step(3);
        Assert.Equal(manifest["chapters"]!.Single(each => (string?)each["pk"] == chapter)["filepath"]!.ToString(),
            phone.Get<FlowChartState>("FlowChartState").flowChartName);
        Assert.NotEmpty(phone.Get<SayState>("SayState").sayLogs);
    }

    static string Built(string path) => File.ReadAllText(Veritale.Platform.Assets.PathOf("host/edition1/" + path));
}
