/*
 * Checks how the image service shares, keeps, fetches and releases pictures. Stage writes a
 * manifest and loads a scene that holds the service alone; each test then asks for pictures on
 * behalf of holder nodes, whose being shown decides how long an entry lives. A loopback server
 * stands for the content host wherever a download may happen, and storage is filled beforehand to
 * choose between a stored and a fetched picture.
 */
using Newtonsoft.Json;
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform;
using VeritaleV2.Scripts.Service;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Shell;

public class ImageServiceTests
{
    /// <summary>
    /// Two colours give two different files, so comparing bytes tells which one was used.
    /// </summary>
    static readonly byte[] Old = Picture(new Color(0xE0562F)), New = Picture(new Color(0x2F76C9));

    [Fact]
    public void A_picture_shown_twice_is_one_entry_that_lives_while_a_shown_holder_keeps_it()
    {
        using var stage = new Stage(null);
        SaveLoad.Save("town.png", Old, SaveLoad.DefaultTag);
        var (first, second) = (stage.Holder(), stage.Holder());
        var picture = stage.Get("town.png", first);
        Assert.Same(picture, stage.Get("town.png", second));
        // The second request adds its holder to the existing entry instead of making another.
        Assert.Equal(2, stage.Service.MemoryCache()["town.png"].FromObjects.Count);

        first.Destroy();
        stage.Game.Wait(2.1);
        // One holder is gone, but the other is still shown and keeps the entry alive.
        Assert.True(stage.Service.IsRetain("town.png"));
        // Hiding is enough: an inactive holder no longer counts, so the entry is dropped within
        // 2.1 seconds although the node still exists.
        second.Active = false;
        stage.Game.Wait(2.1);
        Assert.False(stage.Service.IsRetain("town.png"));
        Assert.True(picture!.IsReleased);
        // An image given a released sprite reads back null, so a stale reference shows nothing.
        Assert.Null(new Image { Sprite = picture }.Sprite);

        // Releasing a path that was never loaded must neither throw nor disturb the count.
        stage.Service.Release("never-asked.png");
        Assert.Equal(0, stage.Service.TotalCache());
    }

    [Theory]
    [InlineData("current", true, false, "old")]
    [InlineData("stale", true, true, "new")]
    [InlineData("unlisted", true, false, "old")]
    [InlineData("evidence only", false, false, "old")]
    [InlineData("stale, off the content host", true, false, "old")]
    public void A_stored_picture_is_used_when_the_manifest_vouches_for_it_else_it_is_fetched(string kind, bool stored, bool fetches, string shown)
    {
        var requests = 0;
        using var host = new LoopbackServer(async (context, _, _) =>
        {
            // The server's handler may run on another thread than the test, so the count is raised
            // atomically.
            Interlocked.Increment(ref requests);
            await context.Response.OutputStream.WriteAsync(New);
            context.Response.Close();
        });
        // Content may name an address on this machine only when the content host is on this machine too.
        var offHost = kind.EndsWith("off the content host", StringComparison.Ordinal);
        // In the stale cases the manifest describes the new bytes while storage holds the old
        // ones. Unlisted and evidence-only cases list just another file. Without a content root
        // the listed address is not fetched, and the old picture is used despite its wrong
        // checksum.
        using var stage = new Stage(offHost ? null : host.Address, kind switch
        {
            "current" => Entry("p.png", Old, host.Address),
            "stale" or "stale, off the content host" => Entry("p.png", New, host.Address),
            _ => Entry("other.png", New, host.Address),
        });
        stage.Game.AllowsErrors = offHost;
        if (stored) SaveLoad.Save("p.png", Old, SaveLoad.DefaultTag);
        else SaveLoad.Save("p.png", Old, SaveLoad.Evidence);

        var picture = stage.Get("p.png", stage.Holder());
        Assert.NotNull(picture);
        Assert.Equal(fetches ? 1 : 0, requests);
        // A fetched picture must also replace the stored copy; in the other cases the stored bytes
        // stay untouched.
        Assert.Equal(shown == "new" ? New : Old, SaveLoad.Load("p.png", stored ? SaveLoad.DefaultTag : SaveLoad.Evidence));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("refused")]
    [InlineData("unknown path")]
    public void Every_way_a_download_ends_gives_null_and_brings_the_count_back_to_zero(string ending)
    {
        using var host = ending == "cancelled" ? LoopbackServer.Silent() : LoopbackServer.Replying(500);
        using var stage = new Stage(host.Address, Entry("p.png", New, host.Address));
        stage.Game.AllowsErrors = true;
        var calls = new List<string>();
        stage.Service.onStartDownload = () => calls.Add("start");
        stage.Service.onFinishDownload = () => calls.Add("finish");

        // The second round shows that a failed download leaves nothing behind that would block or
        // miscount the next one.
        for (var round = 0; round < 2; round++)
        {
            stage.Game.WaitsForBackground = ending != "cancelled";
            var asked = stage.Service.Get(ending == "unknown path" ? "nowhere.png" : "p.png", stage.Holder());
            if (ending == "cancelled")
            {
                // A silent host never ends the transfer, so the frames must run without waiting for it until it is cancelled;
                // after that the cancelled transfer ends by itself, however busy the machine.
                stage.Game.WaitUntil(() => stage.Service.DownloadCount == 1);
                stage.Service.CancelAllRequest();
                stage.Game.WaitsForBackground = true;
            }

            Assert.Null(stage.Game.Await(asked));
            Assert.Equal(0, stage.Service.DownloadCount);
        }

        // A path missing from the manifest never starts a download, so neither callback runs. The
        // other endings give one start and one finish in each of the two rounds.
        Assert.Equal(ending == "unknown path" ? [] : ["start", "finish", "start", "finish"], calls);
        if (ending == "cancelled") Assert.Contains(stage.Game.Host.Errors, line => line.Contains("p.png cancel", StringComparison.Ordinal));
    }

    static byte[] Picture(Color color)
    {
        using var sprite = Sprite.Render(new(8, 8), canvas => canvas.Clear(color.ToSkia()));
        return sprite.ToPng();
    }

    /// <summary>
    /// The address is joined without a separator, so the host must end in a slash. Checksum and
    /// size are computed from the given bytes, which lets a test list one picture while storing
    /// another.
    /// </summary>
    static object Entry(string path, byte[] bytes, string host) =>
        new { filepath = path, url = host + path, checksum = (long)ManifestConfig.crc32(bytes), filesize = bytes.LongLength };

    /// <summary>A scene with the image service alone, over a manifest of the given files, with its content at <paramref name="root"/>.</summary>
    sealed class Stage : IDisposable
    {
        public Stage(string? root, params object[] files)
        {
            Game = new GameDriver([new SceneDefinition("pictures", () => [new ImageService()])], settings => root is null ? settings : settings with { ContentRoot2 = root });
            // Written before the scene loads, so the manifest is in place when the service starts.
            Engine.Engine.Write("VeritaleManifest", JsonConvert.SerializeObject(new { files }));
            Game.Load("pictures");
        }

        public GameDriver Game { get; }
        public ImageService Service => Scenes.Find<ImageService>()!;

        public Image Holder() => Game.Show(new Image());

        /// <summary>
        /// Runs the game until the request ends, which lets the tests read as plain sequential
        /// code.
        /// </summary>
        public Sprite? Get(string path, Node holder) => Game.Await(Service.Get(path, holder));

        public void Dispose() => Game.Dispose();
    }
}
