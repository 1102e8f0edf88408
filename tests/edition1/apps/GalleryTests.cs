/*
 * Runs the gallery app in an AppPhone and checks it by taps, waits and reads of its state. Phone()
 * fills the store with five items; a test then opens GalleryAppViewController, acts through
 * phone.Game, and looks at the visible nodes, the GalleryAppState and the commands sent. The items
 * are a shared fixture: tests count them and pick them by position, so changing their number,
 * order or albums shifts the expected values. Slides and the viewer need a Wait before what they
 * show or hide can be asserted.
 */
using Veritale.Scripts.App.GalleryApp;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Tests.Edition1.Apps.Feeds;

namespace Veritale.Tests.Edition1.Apps;

[Collection("Shipped content")]
public sealed class GalleryTests
{
    static AppPhone Phone()
    {
        var phone = new AppPhone();
        // Two items share album 1, so that album later shows two tiles. The fourth has a blank
        // album and still counts in the camera roll, giving five tiles. The second is the one
        // video, and its cover differs from its file. The last has the event key flood, which the
        // quest in the marking test targets.
        phone.Tell(new SetGalleryCommand([
            new GalleryItem(new Album("1", "กล้อง", 1), "pictures/gallery/school.jpg", "pictures/gallery/school.jpg", "image", "", null),
            new GalleryItem(new Album("1", "กล้อง", 1), "pictures/gallery/dusk.jpg", "movies/start_game.mp4", "video", "", null),
            new GalleryItem(new Album("2", "ชมรม", 2), "pictures/news/club_welcome.jpg", "pictures/news/club_welcome.jpg", "image", "", null),
            new GalleryItem(new Album("", "", 0), "pictures/gallery/cat.jpg", "pictures/gallery/cat.jpg", "image", "", null),
            new GalleryItem(new Album("3", "บันทึกจากแชต", 3), "pictures/news/flood_fake.jpg", "pictures/news/flood_fake.jpg", "image", "flood", new SearchTag("1"))]));
        return phone;
    }

    static GalleryAppState Gallery(AppPhone phone) => phone.Store.GetState<GalleryAppState>(nameof(GalleryAppState));

    /// <summary>
    /// Hidden tiles are filtered out, so the count and the positions are those of the tiles the
    /// player can tap: 0 is the school picture, 1 the video.
    /// </summary>
    static List<GalleryImageViewCell> Tiles(AppPhone phone) => [.. phone.Game.All<GalleryImageViewCell>().Where(phone.Game.Sees)];

    [Fact]
    public void The_camera_roll_opens_a_picture_that_zooms_and_a_video_that_plays_and_both_close()
    {
        using var phone = Phone();
        phone.Open<GalleryAppViewController>();
        Assert.Equal(5, Tiles(phone).Count);
        phone.Picture("apps/gallery");

        phone.Game.Tap(Tiles(phone)[0]);
        Assert.Equal("pictures/gallery/school.jpg", Gallery(phone).selectedItem?.fullPath);
        phone.Game.Wait(0.3);
        phone.Game.Tap("zoomInButton");
        phone.Game.Wait(0.3);
        Assert.Equal(3, phone.Game.Find("itemScrollViewContentTransform").Scale.X, 0.01f);
        Assert.True(phone.Game.Sees("zoomOutButton"));
        phone.Picture("apps/gallery-picture");
        phone.Game.Tap("closeViewImageButton");
        phone.Game.Wait(0.3);
        Assert.Null(Gallery(phone).selectedItem);
        Assert.False(phone.Game.Sees("itemViewerContentTransform"));

        phone.Game.Tap(Tiles(phone)[1]);
        var player = phone.Game.All<Video>().Single();
        phone.Game.WaitUntil(() => player.IsPlaying, 20, "the video playing");
        Assert.False(phone.Game.Sees("zoomInButton"));
        phone.Game.Wait(1);
        // Taken after a second of play, so a redraw that restarted the video would give a smaller
        // time and fail the check below.
        var playedFor = player.Time;
        // Another change of the slice redraws the viewer, and the video goes on from where it was.
        phone.Tell(new SetVariableCommand(new Scripts.Narrative.VariablesType.StringVariable("x"), "1"), new UIGallerySelectAlbumCommand(null));
        Assert.True(player.Time >= playedFor);
        phone.Picture("apps/gallery-video");

        // Leaving the app hides the gallery, which ends its video; the same view, shown again on that video, plays it anew.
        var gallery = phone.Game.All<GalleryAppViewController>().Single();
        Pool.Return(gallery);
        phone.Game.Step();
        // The pool must hand back the very view that was returned. Its video was never deselected,
        // so it starts again without a tap on a tile.
        Assert.Same(gallery, phone.Open<GalleryAppViewController>());
        phone.Game.WaitUntil(() => player.IsPlaying, 20, "the video playing again");
        phone.Game.Tap("closeViewImageButton");
        phone.Game.Wait(0.3);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void An_album_slides_in_with_its_pictures_and_out_again_and_reopening_meanwhile_keeps_it()
    {
        using var phone = Phone();
        phone.Open<GalleryAppViewController>();
        phone.Game.Tap("albumTabButton");
        Assert.True(phone.Game.Sees("3 รูป") || phone.Game.Sees("2 รูป"));
        phone.Picture("apps/gallery-albums");

        phone.Game.Tap("GalleryAlbumView กล้อง");
        phone.Game.Wait(0.3);
        Assert.True(phone.Game.Sees("albumViewWrapperContentTransform"));
        Assert.Equal(2, phone.Game.All<GalleryImageViewCell>().Count(tile => tile.Parent?.Name == "albumViewContentTransform"));
        // The latest lock command must be an unlock once the slide is over; indexing from the end
        // also fails if no lock command was sent.
        Assert.False(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
        phone.Picture("apps/gallery-album");

        // Deselecting and selecting again without a Wait between them reopens the album before its
        // closing slide can finish. The longer wait of 0.5 leaves time for a late end of that
        // closing to hide the album or keep the canvas locked, which the asserts would catch.
        phone.Tell(new UIGallerySelectAlbumCommand(null));
        var album = Gallery(phone).albums[0];
        phone.Tell(new UIGallerySelectAlbumCommand(album));
        phone.Game.Wait(0.5);
        Assert.True(phone.Game.Sees("albumViewWrapperContentTransform"));
        Assert.False(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);

        phone.Game.Tap("closeAlbumButton");
        phone.Game.Wait(0.3);
        Assert.False(phone.Game.Sees("albumViewWrapperContentTransform"));
    }

    [Theory]
    [InlineData("capture", true)]
    [InlineData("capture_share", false)]
    public void A_marked_picture_captures_instead_of_opening_and_only_an_exact_capture_does(string type, bool captures)
    {
        using var phone = Phone();
        // With three dollar signs, three braces interpolate and the single braces stay JSON. The
        // outer type decides: capture_share begins with capture, yet the tap must neither share
        // nor open the picture.
        SocialFeedTests.OpenQuest(phone, "Gallery", $$$"""{"type": "{{{type}}}", "eventKey": "flood", "share": {"type": "capture", "data": "31"}}""");
        phone.Open<GalleryAppViewController>();
        var marked = Assert.Single(Tiles(phone), tile => tile.IsMarked);
        Assert.True(Gallery(phone).items[^1].highlighted);
        phone.Game.Tap(marked);
        Assert.Equal(captures, phone.SentOf<UIShareCommand>().Count == 1);
        Assert.Null(Gallery(phone).selectedItem);

        phone.Game.Tap("albumTabButton");
        Assert.True(phone.Game.Sees("questBadge"));
        if (captures) phone.Picture("apps/gallery-marked");
    }

    [Theory]
    [InlineData(540, 3, 2)]
    [InlineData(720, 4, 3)]
    public void A_wider_window_gets_more_columns(float width, int pictures, int albums)
    {
        using var phone = Phone();
        phone.Game.Host.ScreenSize = new(width, 960);
        phone.Open<GalleryAppViewController>();
        phone.Game.Step(2);
        // The album grid is on the tab that is not open, so hidden nodes are included.
        // ToDictionary throws if two grids share a name.
        var grids = phone.Stack.Descendants(includeHidden: true).OfType<Grid>().ToDictionary(grid => grid.Name);
        Assert.Equal((pictures, albums), (grids["cameraRollTabContentTransform"].Columns, grids["albumTabContentTransform"].Columns));
    }
}
