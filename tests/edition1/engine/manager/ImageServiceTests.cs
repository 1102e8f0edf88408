/*
 * Checks how the image service loads, shares and releases pictures, with its cache and its count
 * of pending requests as evidence. Pictures come from two places: stored files, which are ready as
 * soon as they are asked for, and shipped resources, which take frames to load. The constructor
 * stores the image table and two files before it shows the service. Tests then await pictures
 * through the game, which runs the frames that a load needs.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using static Veritale.Tests.Edition1.Engine.Manager.ServiceContent;

namespace Veritale.Tests.Edition1.Engine.Manager;

public sealed class ImageServiceTests : IDisposable
{
    const string ChatRoom = "ChatRoomViewController";

    readonly GameDriver game = new();
    readonly ShippedPictures shipped = new();
    readonly ImageService images;

    public ImageServiceTests()
    {
        // Only the avatar has a row, so it can be found by name or pk; the post picture is reached
        // by its path alone.
        Store(images: """[{"pk": "7", "name": "avatar", "filepath": "img/avatar.png"}]""");
        SaveLoad.Save("img/avatar.png", Png(Color.White), SaveLoad.DefaultTag);
        SaveLoad.Save("img/post.png", Png(Color.Black), SaveLoad.DefaultTag);
        images = game.Show(new ImageService());
    }

    public void Dispose()
    {
        // The game goes first, so the shipped pictures outlive the service that loads them.
        game.Dispose();
        shipped.Dispose();
    }

    [Fact]
    public void A_stored_picture_arrives_at_once_and_every_row_that_asks_again_gets_the_same_one()
    {
        var loading = images.Get("img/avatar.png", ChatRoom);
        // Checked before anything is awaited, so no frame has passed yet.
        Assert.True(loading.IsCompletedSuccessfully);
        var again = images.Get("img/avatar.png");
        Assert.True(again.IsCompletedSuccessfully);

        var first = game.Await(loading);
        Assert.Same(first, game.Await(again));
        Assert.Equal(new Vector2(40, 30), first!.Size);
        Assert.Same(first, game.Await(images.GetPictureByName("avatar")));
        Assert.Same(first, game.Await(images.GetPictureByPk("7")));
        // The second request named no tag, and the entry still has the one from the first.
        Assert.Equal((ChatRoom, ImageService.File), (images.Cache["img/avatar.png"].ImageTag, images.Cache["img/avatar.png"].From));
        Assert.Equal(0, images.PendingRequests);
    }

    [Fact]
    public void Loads_that_overlap_end_with_one_picture_that_stays_whole()
    {
        var path = shipped.Add("logo", Color.White);
        // Both requests start before either has finished, so the cache cannot answer the second
        // and two loads are pending. Both callers must still end up with the one cached picture,
        // and the surplus load must not release it.
        var one = images.Get(path);
        var other = images.Get(path);
        Assert.False(one.IsCompleted || other.IsCompleted);
        Assert.Equal(2, images.PendingRequests);

        var picture = game.Await(one);
        Assert.Same(picture, game.Await(other));
        Assert.Single(images.Cache);
        Assert.False(picture!.IsReleased);
        Assert.Equal(0, images.PendingRequests);

        // A photo stored while the shipped picture of the same name still loads: the one cached first is what both get.
        var photo = shipped.Add("self_photo", Color.Black);
        // The shipped load starts first but finishes last. The stored file enters the cache in
        // between, so the earlier request gets that picture too.
        var loading = images.Get(photo);
        SaveLoad.Save(photo, Png(Color.White, 8, 8), SaveLoad.DefaultTag);
        var stored = images.Get(photo);
        Assert.True(stored.IsCompletedSuccessfully);
        Assert.Same(game.Await(stored), game.Await(loading));
        Assert.Equal(ImageService.File, images.Cache[photo].From);
    }

    /// <summary>
    /// Each row gives a label, the release, the pictures that go blank on screen and those still
    /// cached. The blanked names must be in alphabetical order, since they are compared with a
    /// sorted list. Releasing a shipped resource by its path drops it from the cache but leaves it
    /// on screen, and a release by tag leaves it in both, even under the chat room's tag.
    /// </summary>
    public static TheoryData<string, Action<ImageService, string>, string[], string[]> Releases => new()
    {
        { "the chat room's tag", (service, _) => service.Release(ChatRoom), ["avatar"], ["post", "shipped"] },
        { "the default tag", (service, _) => service.Release(ImageService.Default), ["post"], ["avatar", "shipped"] },
        { "everything", (service, _) => service.Release(), ["avatar", "post"], [] },
        { "one file", (service, _) => service.ReleaseByFileName("img/post.png"), ["post"], ["avatar", "shipped"] },
        { "one resource", (service, shippedPath) => service.ReleaseByFileName(shippedPath), [], ["avatar", "post"] },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Releasing_blanks_only_the_file_pictures_it_names_and_never_a_shipped_one(
        string what, Action<ImageService, string> release, string[] blanked, string[] cached)
    {
        var shippedPath = shipped.Add("shipped", Color.White);
        var shown = new Dictionary<string, Image>
        {
            ["avatar"] = Show(images.Get("img/avatar.png", ChatRoom)),
            ["post"] = Show(images.Get("img/post.png")),
            ["shipped"] = Show(images.Get(shippedPath, ChatRoom)),
        };

        // The picture keeps the tag of its first request, whoever asks for it later.
        Assert.NotNull(game.Await(images.Get("img/avatar.png", ImageService.Default)));
        // The paths are noted before the release takes entries away, so each short name can be
        // matched to its full path; a name must therefore occur in exactly one path.
        var paths = images.Cache.Keys.ToList();

        release(images, shippedPath);
        // The images on screen are read only after a frame has followed the release.
        game.Step();
        Assert.True(shown.Keys.Where(image => shown[image].Sprite is null).Order().SequenceEqual(blanked), what);
        Assert.Equal(cached.Length, images.Cache.Count);
        Assert.All(cached, name => Assert.Contains(paths.Single(path => path.Contains(name)), images.Cache.Keys));
        using var drawn = game.Picture();
    }

    /// <summary>
    /// The unknown name is asked for in every row, also in the one that expects no error, so a name
    /// without a row gives null without logging.
    /// </summary>
    [Theory]
    [InlineData("img/missing.png", true)]
    [InlineData("img/damaged.png", true)]
    [InlineData("/etc/hostname", true)]
    [InlineData("", false)]
    public void A_picture_that_cannot_be_had_gives_null_and_ends_its_request(string path, bool isError)
    {
        SaveLoad.Save("img/damaged.png", [1, 2, 3], SaveLoad.DefaultTag);
        game.AllowsErrors = true;

        Assert.Null(game.Await(images.Get(path)));
        Assert.Null(game.Await(images.GetPictureByName("nobody")));
        Assert.Equal(isError, !game.Host.Errors.IsEmpty);
        Assert.Empty(images.Cache);
        Assert.Equal(0, images.PendingRequests);
    }

    [Fact]
    public void A_path_from_content_reaches_no_picture_outside_the_shipped_resources()
    {
        var inside = shipped.Add("inside", Color.White);
        var folder = inside.Split('/')[0];
        var outside = Path.Combine(Assets.PathOf("resources"), inside + ".png");
        game.AllowsErrors = true;

        // The path climbs out of the folder and back to a picture that exists, and is refused all
        // the same. The last check loads that picture by its plain path, which shows that the form
        // of the path was the cause.
        Assert.Null(game.Await(images.Get($"{folder}/../{inside}")));
        Assert.Null(game.Await(images.Get(outside)));
        Assert.Contains(game.Host.Errors, line => line.Contains("outside the resources"));
        Assert.NotNull(game.Await(images.Get(inside)));
    }

    [Fact]
    public void A_scene_picture_shows_its_named_picture_covering_its_parent_unless_told_otherwise()
    {
        var covering = new PictureLoad { pictureName = "avatar" };
        var kept = new PictureLoad { pictureName = "avatar", fillInsideParent = false, Size = new(10, 10) };
        game.Show(new Node { Place = Place.Center(200, 100), Children = [covering, kept] });
        game.Step();

        Assert.Same(images.Cache["img/avatar.png"].Sprite, covering.Sprite);
        // The picture is 40 by 30 and the parent 200 by 100. Covering takes the larger scale, 200
        // / 40 = 5 rather than 100 / 30, which gives 200 by 150 and overflows in height.
        Assert.Equal(new Vector2(200, 150), covering.Size);
        Assert.Equal(new Vector2(10, 10), kept.Size);
    }

    /// <summary>
    /// The picture is awaited before the image is shown, so the image has its sprite from its first
    /// frame.
    /// </summary>
    Image Show(Task<Sprite?> picture) => game.Show(new Image { Sprite = game.Await(picture) });
}
