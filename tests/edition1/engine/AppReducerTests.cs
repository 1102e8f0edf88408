/*
 * Sends commands to a headless story's store and checks what they leave in the state slices for
 * search, gallery, feed likes, sharing, variables and time. A test calls story.Send, which runs
 * the commands in the order given, and then reads a slice by name with story.Get. Some tests also
 * look at recorded analytics, at the host's log lines, or at what Send returns. xUnit builds a new
 * instance for each test and theory row and disposes it afterwards, so a story's state does not
 * carry over between them.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public sealed class AppReducerTests : IDisposable
{
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    SearchAppState Search => story.Get<SearchAppState>("SearchAppState");

    static List<SearchTag> Tags(params string[] names) => [.. names.Select(name => new SearchTag(name, name, false))];

    /// <summary>
    /// With amount 2 and five random tags only R1 and R2 are offered, and their order varies from
    /// opening to opening. When the amount reaches the number of tags, as 5 or 3 does for three
    /// tags, they come in the order given. Zero and a negative amount both offer none.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { "R1", "R2" }, false)]
    [InlineData(5, 3, new[] { "R1", "R2", "R3" }, true)]
    [InlineData(3, 3, new[] { "R1", "R2", "R3" }, true)]
    [InlineData(0, 3, new string[0], true)]
    [InlineData(-1, 3, new string[0], true)]
    public void The_keyword_list_offers_the_main_keywords_then_the_first_random_ones(int amount, int randoms, string[] offered, bool inOrder)
    {
        var random = Tags([.. Enumerable.Range(1, randoms).Select(i => "R" + i)]);
        story.Send(new SearchTagSetCommand(Tags("M1", "M2")), new SearchRandomTagSetCommand(random, amount));

        // Collects the distinct orders seen. When no random tag is offered the joined text is
        // empty, so the set holds one empty string, which is also what joining an empty
        // expectation gives.
        var orders = new HashSet<string>();
        // Forty openings make both orders of two tags show up: if the two are equally likely, one
        // is missed about once in 2^39 runs. For the in-order rows a single shuffled opening is
        // enough to fail.
        for (var opening = 0; opening < 40; opening++)
        {
            story.Send(new UISearchPopupTextListCommand(true));
            var names = Search.availableSearchKeyword!.Select(tag => tag.name!).ToList();
            Assert.Equal(["M1", "M2"], names.Take(2));
            // Both sides are sorted, so this checks only which tags are offered; their order is
            // judged after the loop.
            Assert.Equal(offered.Order(), names.Skip(2).Order());
            orders.Add(string.Join(",", names.Skip(2)));
        }
        string[] seen = inOrder ? [string.Join(",", offered)] : ["R1,R2", "R2,R1"];
        Assert.Equal(seen, orders.Order());
    }

    [Fact]
    public void Closing_the_keyword_list_empties_the_offer_and_the_keyword_but_keeps_the_picture_and_a_clear_takes_the_offer_away()
    {
        var picture = new GalleryItem(null, "thumb/flood", "img/flood", "image", "flood", null);
        story.Send(new SearchTagSetCommand(Tags("น้ำท่วม")), new UISearchPopupTextListCommand(true));
        story.Send(new UISearchSelectTextCommand(new SearchTag("น้ำท่วม")), new UISearchSelectPictureCommand(picture));
        story.Send(new UISearchPopupTextListCommand(false));
        // Closing leaves an empty array here, while the clear command below sets null, so the two
        // states can be told apart.
        Assert.True(Search is { availableSearchKeyword.Length: 0, selectedKeyword: null, selectedPicture.eventKey: "flood" });

        story.Send(new UISearchPopupGalleryCommand(true));
        Assert.True(Search is { openGallery: true, selectedPicture: not null });
        story.Send(new UISearchPopupGalleryCommand(false), new SearchTagClearCommand());
        // The clear removes the offer but not the main keywords, so the list can be opened again
        // without setting them anew.
        Assert.True(Search is { openGallery: false, selectedPicture: null, availableSearchKeyword: null, mainSearchKeyword.Length: 1 });
    }

    [Fact]
    public void The_gallery_files_items_in_albums_ordered_by_weight_each_with_its_first_cover()
    {
        story.Game.AllowsErrors = true;
        // The album in an item carries just its pk, with no name and weight 0. The name and the
        // weight of 2 checked below therefore cannot come from the items.
        GalleryItem Item(string album, string cover) => new(new Album(album, null, 0), cover, "full/" + cover, "image", null, null);
        var selected = new AlbumItem(null, null, 0);
        // Selected before any gallery is set, to show below that setting the gallery keeps this
        // very object as the selection.
        story.Send(new UIGallerySelectAlbumCommand(selected));

        story.Send(new SetGalleryCommand([Item("a", "a1"), Item("b", "b1"), Item("", "loose"), Item("a", "a2"), Item("z", "lost")]));
        var gallery = story.Get<GalleryAppState>("GalleryAppState");
        // The flat list keeps all five items in the order sent, including the one with an empty
        // album pk and the one in album z, neither of which gets an album below.
        Assert.Equal(["a1", "b1", "loose", "a2", "lost"], gallery.items.Select(item => item.coverImagePath));
        // Album a arrived first but comes second, since weight decides the order and not arrival.
        Assert.Equal(["b", "a"], gallery.albums.Select(album => album.album?.pk));
        Assert.True(gallery.albums[1] is { coverImagePath: "a1", weight: 2, album.name: "กล้อง" });
        Assert.Equal(["a1", "a2"], gallery.albums[1].items.Select(item => item.coverImagePath));
        Assert.Same(gallery.items[3], gallery.albums[1].items[1]);
        Assert.Same(selected, gallery.selectedAlbum);

        story.Send(new SetGalleryCommand([Item("b", "b2")]));
        story.Send(new UIGalleryDisplayItemCommand(gallery.items[0]));
        // The slice was fetched before the second gallery was sent and still shows the new values,
        // so it is updated in place. The new list replaces the old one: one item, one album, and
        // b2 instead of b1 as the cover.
        Assert.True(gallery is { items.Count: 1, albums: [{ coverImagePath: "b2" }], selectedItem.coverImagePath: "b2" });
    }

    [Fact]
    public void Every_like_is_reported_the_post_is_listed_once_and_the_like_survives_a_save()
    {
        var events = story.RecordAnalytics();
        SNSFeed Post(string? pk) => new(pk, null, null, null, null, null, null, false, null, null, null, null, null, null, null, null);
        // Post 7 is liked twice and listed once; post 9 is liked, then unliked twice, and ends up
        // unlisted. The post without a pk is reported with an empty pk but not stored, which
        // leaves six events and one liked pk.
        story.Send(new UISNSLikeFeedCommand(Post("7")), new UISNSLikeFeedCommand(Post("7")), new UISNSLikeFeedCommand(Post("9")));
        story.Send(new UISNSUnlikeFeedCommand(Post("9")), new UISNSUnlikeFeedCommand(Post("9")), new UISNSLikeFeedCommand(Post(null)));

        Assert.Equal(["like", "like", "like", "un_like", "un_like", "like"], events.Select(e => e.Name));
        Assert.Equal(["7", "7", "9", "9", "9", ""], events.Select(e => e.Parameters["pk"]));
        Assert.Equal(["7"], story.Get<SNSAppState>("SNSAppState").likedPks);

        story.Store.Save();
        // A second store starts without the likes, so what it returns after loading can only come
        // from the save.
        var later = story.NewStore();
        later.LoadSave(story.Saves.Latest);
        Assert.Equal(["7"], later.GetState<SNSAppState>("SNSAppState").likedPks);
    }

    [Fact]
    public void The_storys_share_sheet_may_be_fixed_open_while_an_apps_can_always_be_closed()
    {
        var share = new Share([new ShareItem(new ChatRoom("1"), new Block("70"))], "capture", "12");
        story.Send(new ShareCommand(share, true));
        Assert.True(story.Get<ShareState>("ShareState") is { show: true, hideClose: true, share.Type: "capture" });
        story.Send(new UIShareCloseCommand());
        // The close command takes effect even though the sheet was opened with hideClose true, and
        // the shared content stays in the slice.
        Assert.True(story.Get<ShareState>("ShareState") is { show: false, share: not null });
        // The app's share arrives while the fixed sheet is open and resets hideClose, so the
        // earlier true does not stick.
        story.Send(new ShareCommand(share, true), new UIShareCommand(new Share()));
        Assert.True(story.Get<ShareState>("ShareState") is { show: true, hideClose: false, share.Type: null });
    }

    [Fact]
    public void Setting_a_variable_stores_it_and_writes_it_to_the_log()
    {
        story.Send(new SetVariableCommand(new Variable { Key = "trust_mother" }, "no"), new SetVariableCommand(new Variable { Key = "trust_mother" }, "yes"));
        Assert.Equal("yes", story.Store.GetVariableState().GetVariable("trust_mother")?.GetValue());
        Assert.Contains("set variable: trust_mother => yes", story.Game.Host.Lines);
        // A command without a variable changes no slice, so Send returns nothing.
        Assert.Empty(story.Send(new SetVariableCommand(null, "x")));
    }

    [Fact]
    public void Post_ages_follow_the_storys_date_and_a_date_that_cannot_be_read_leaves_them_as_they_were()
    {
        story.Send(new SetTimeCommand("2021-02-15 08:00:00", "2021-02-15 12:00:00"));
        Assert.True(story.Get<TimeState>("TimeState") is { startDate: "2021-02-15 08:00:00", endDate: "2021-02-15 12:00:00" });
        // The age is counted from the end date: 12:00 less 10:00 is two hours, which is what the
        // Thai text says.
        Assert.Equal("2 ชั่วโมงก่อน", TimeAgo.From(new DateTime(2021, 2, 15, 10, 0, 0)));

        story.Send(new SetTimeCommand("2021-02-16 08:00:00", "วันจันทร์"));
        Assert.Equal("วันจันทร์", story.Get<TimeState>("TimeState").endDate);
        // The slice takes the unreadable text as it is, but the age is still counted from 12:00 on
        // the 15th. Had the new start date been used instead, the post would be 22 hours old.
        Assert.Equal("2 ชั่วโมงก่อน", TimeAgo.From(new DateTime(2021, 2, 15, 10, 0, 0)));
        Assert.Contains(story.Game.Host.Lines, line => line.Contains("วันจันทร์"));
    }
}
