/*
 * Checks the album screen and the viewer it opens for pictures and videos, including a video that
 * must first be downloaded. Tests seed evidence, gallery items or stored files, push a screen
 * through Open, and read the result from the controls, the story state or the window stack. The
 * viewer gets its target as one string of kind, semicolon and path, which the album builds and
 * Parse takes apart. For downloads a local server sends the clip slowly and WriteManifest tells
 * the game where to fetch it.
 */
using System.Net;
using Newtonsoft.Json;
using Veritale.Scripts.Utils;
using Veritale.Tests.Platform;
using Veritale.Tests.Platform.Media;
using VeritaleV2.Scripts.App.Gallery;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Item = VeritaleV2.Scripts.Narrative.States.GalleryAppState.GalleryItem;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Apps;

/// <summary>
/// The fixture is created once and shared by the tests of this class, while the phone is new for
/// each test.
/// </summary>
public sealed class GalleryTests(VideoFiles videos) : IClassFixture<VideoFiles>, IDisposable
{
    /// <summary>
    /// Spaces, a semicolon and Thai letters in one path, so that careless splitting or escaping
    /// anywhere between album, viewer and storage breaks a test.
    /// </summary>
    const string Clip = "movies/น้ำ ท่วม;ตลาด.mp4";

    readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    void Open(string screen, string data = "") => phone.Send(new UIPushViewControllerCommand(screen, data, 0.2f));

    /// <summary>
    /// Reads the active rows in name order, then the cells within each, so index 0 is the top left
    /// thumbnail. Unused cells at the end of the last row are included. Names sort as text, which
    /// holds for the few rows used here.
    /// </summary>
    List<GalleryRowCellView> Thumbnails => [.. Game.All<GalleryCellView>().Where(row => row.Active).OrderBy(row => row.Name).SelectMany(row => row.Descendants().OfType<GalleryRowCellView>())];

    [Fact]
    public void The_album_shows_captures_newest_first_three_to_a_row_and_reopens_on_the_last_tab()
    {
        string[] pictures = ["pictures/me.png", "pictures/mind.png", "pictures/ploy.png", "pictures/gang.png", "pictures/chat.png", "pictures/feed.png", "pictures/cover.png"];
        foreach (var picture in pictures) phone.Send(new EvidenceAddCommand("proof", picture));
        // The second item has a cover that differs from the file it opens, so the test can tell
        // which of the two goes to the viewer.
        phone.Send(new SetGalleryCommand([new Item("pictures/poster.png", "pictures/poster.png", "image", ""), new Item("pictures/cover.png", Clip, "video", "")]));
        Open("AppGalleryViewController");

        var gallery = Game.Find<AppGalleryViewController>();
        Assert.Equal(pictures.Reverse(), gallery.Items.Select(item => item.coverPath));
        Assert.Equal(3, gallery.RowCount);
        // Seven pictures need three rows of three, which leaves two of the nine cells over. Those
        // turn transparent instead of being removed, and must not take taps either.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 0, 0], Thumbnails.Select(cell => cell.Alpha));
        Assert.False(Game.CanTap(Thumbnails[^1]));
        phone.SaveScreens("gallery-evidence");

        Game.Tap(Thumbnails[0]);
        Game.Wait(0.4);
        Assert.Equal("AppShowPictureViewController:picture;pictures/cover.png", phone.Stack[^1]);
        phone.Send(new UIPopViewControllerCommand());

        Game.Tap("รูปภาพและคลิป");
        Game.Wait(0.1);
        Assert.Equal(1, phone.Get<GalleryAppState>().currentTab);
        // Story items keep the order they were set in, unlike captures, which are reversed.
        Assert.Equal(["pictures/poster.png", "pictures/cover.png"], gallery.Items.Select(item => item.coverPath));
        phone.SaveScreens("gallery-pictures");
        Game.Tap(Thumbnails[1]);
        Game.Wait(0.4);
        Assert.Equal("AppShowPictureViewController:video;" + Clip, phone.Stack[^1]);

        // The first pop closes the viewer and the second the album, so the next Open is a real
        // reopening.
        phone.Send(new UIPopViewControllerCommand(), new UIPopViewControllerCommand());
        Open("AppGalleryViewController");
        // Two items mean the second tab is showing; the captures tab would have seven.
        Assert.Equal(2, Game.Find<AppGalleryViewController>().Items.Count);
    }

    /// <summary>
    /// Only the lower-case kinds picture, image and video are cut off, and only at the first
    /// semicolon, so video;movies/a;b c.mp4 gives movies/a;b c.mp4. Text without a known kind, such
    /// as Video;movies/a.mp4, counts as a picture path in full. Percent escapes are not decoded.
    /// </summary>
    [Theory]
    [InlineData("pictures/poster.png", false, "pictures/poster.png")]
    [InlineData("picture;pictures/poster.png", false, "pictures/poster.png")]
    [InlineData("image;pictures/poster.png", false, "pictures/poster.png")]
    [InlineData("video;movies/a;b c.mp4", true, "movies/a;b c.mp4")]
    [InlineData("video;movies/%E0%B8%99%E0%B9%89%E0%B8%B3.mp4", true, "movies/%E0%B8%99%E0%B9%89%E0%B8%B3.mp4")]
    [InlineData("Video;movies/a.mp4", false, "Video;movies/a.mp4")]
    public void The_viewer_reads_the_kind_before_the_first_semicolon_and_keeps_the_path_as_it_stands(string data, bool isVideo, string path) =>
        Assert.Equal((isVideo, path), AppShowPictureViewController.Parse(data));

    [Fact]
    public void A_picture_toggles_between_one_and_three_times_and_pans_when_zoomed()
    {
        Open("AppShowPictureViewController", "picture;pictures/poster.png");
        var viewer = Game.Find<AppShowPictureViewController>();
        var content = Game.Find("contentRect");
        Assert.True(Game.Sees("targetImage"));
        Assert.False(Game.Sees("fullBackButton"));
        phone.SaveScreens("viewer-picture");

        Game.Tap("zoomButton");
        Game.Wait(0.3);
        Assert.Equal(new Vector2(3), content.Scale);
        var scroll = Game.Find<ScrollView>();
        // Taken after zooming in, because the picture has room to pan only once it is larger than
        // its frame.
        var before = scroll.NormalizedPosition;
        Game.Drag(scroll, new Vector2(200, 0));
        Assert.NotEqual(before, scroll.NormalizedPosition);

        Game.Tap("zoomButton");
        Game.Wait(0.3);
        Assert.Equal(Vector2.One, content.Scale);
        Assert.False(viewer.isZoom);

        Game.Tap("backButton");
        Game.Wait(0.3);
        Assert.DoesNotContain(phone.Stack, entry => entry.StartsWith("AppShowPicture", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_video_plays_at_once_without_a_percentage()
    {
        // Saved before the viewer opens, under the tag the viewer looks in, so there is nothing to
        // download and the percentage stays blank.
        StoredFiles.Save(Clip, File.ReadAllBytes(videos.Movie), SaveLoad.DefaultTag);
        Open("AppShowPictureViewController", "video;" + Clip);
        var player = Game.Find<Video>();
        Game.WaitUntil(() => player.IsPlaying, 10, "the video playing");
        Assert.Equal("", Percent());
        Assert.False(Game.Sees("zoomButton"));
        phone.SaveScreens("viewer-video");
    }

    [Fact]
    public void A_missing_video_counts_up_while_it_downloads_then_plays_and_closing_meanwhile_stores_nothing()
    {
        var bytes = File.ReadAllBytes(videos.Movie);
        using var server = new LoopbackServer(async (context, _, stop) =>
        {
            // Slow enough that the percentage is on screen for a while.
            context.Response.ContentLength64 = bytes.Length;
            // Sends 512 bytes every 40 ms, with a shorter last piece: 1300 bytes go out as 512,
            // 512 and 276. The content length set above lets the receiver work out a percentage.
            for (var sent = 0; sent < bytes.Length; sent += 512)
            {
                await context.Response.OutputStream.WriteAsync(bytes.AsMemory(sent, Math.Min(512, bytes.Length - sent)), stop);
                await Task.Delay(40, stop);
            }

            context.Response.Close();
        });
        // Must come before the viewer opens, since the address is known only once the server runs
        // and the stored manifest has no entry for the clip until now.
        WriteManifest(server.Address + "clip.mp4");
        Game.WaitsForBackground = false;

        Open("AppShowPictureViewController", "video;" + Clip);
        // Waits past 0.00% so that the download is surely under way, and not merely requested,
        // when the viewer is closed.
        Game.WaitUntil(() => Percent() is { Length: > 0 } text && text != "0.00%", 120, "a percentage");
        Assert.Matches(@"^\d+\.\d\d%$", Percent());
        Game.Tap("fullBackButton");
        Game.Wait(0.5);
        Assert.Equal("", Percent());
        // A cancelled download must leave no partial file, or the next opening would take it for
        // the finished clip.
        Assert.Null(SaveLoad.LoadMoviePath(Clip, SaveLoad.DefaultTag));

        // Starts over from nothing, and this time runs to the end, so the clip is both played and
        // stored.
        Open("AppShowPictureViewController", "video;" + Clip);
        var player = Game.Find<Video>();
        Game.WaitUntil(() => player.IsPlaying, 600, "the downloaded video playing");
        Assert.NotNull(SaveLoad.LoadMoviePath(Clip, SaveLoad.DefaultTag));
        Assert.Equal("", Percent());
    }

    [Fact]
    public void A_video_that_no_manifest_entry_names_is_neither_fetched_nor_played()
    {
        Open("AppShowPictureViewController", "video;movies/ไม่มี.mp4");
        Game.Wait(0.5);
        Assert.False(Game.Find<Video>().IsPlaying);
        Assert.Equal("", Percent());
    }

    /// <summary>
    /// Blank text means that no download is being shown.
    /// </summary>
    string Percent() => Game.Find<PercentDownloadView>().Descendants().OfType<Label>().First().Text;

    /// <summary>
    /// Reads back the manifest that the Phone constructor stored and replaces only its files entry,
    /// so the table and media entries the game also needs survive. The map has loaded by then, so
    /// the tests rely on the viewer seeing the later change.
    /// </summary>
    static void WriteManifest(string url)
    {
        var manifest = JsonConvert.DeserializeObject<Dictionary<string, object>>(StoredFiles.LoadString(nameof(VeritaleV2.Scripts.Narrative.Components.VeritaleManifest), SaveLoad.DefaultTag))!;
        manifest["files"] = new[] { new { filepath = Clip, url, checksum = 0, filesize = 0 } };
        StoredFiles.Save(nameof(VeritaleV2.Scripts.Narrative.Components.VeritaleManifest), System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest)), SaveLoad.DefaultTag);
    }
}
