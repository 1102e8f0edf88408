/*
 * Covers the search app in order of use: choosing a keyword or a picture, the list of results, and
 * the article. Each test opens one screen with the JSON the screen before would pass it, and
 * follows the way on by reading the last UIPushViewControllerCommand, whose Data is parsed back
 * into a record. Quests decide which controls and rows are lit, and the story time set in Phone()
 * decides which articles are listed. Searches and captures lock the canvas, so the tests check the
 * lock, wait, and check the release.
 */
using Veritale.Scripts.App.SearchApp;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Apps;

[Collection("Shipped content")]
public sealed class SearchTests
{
    const string Flood = "น้ำท่วมตลาดริมธาร";

    static AppPhone Phone()
    {
        var phone = new AppPhone();
        // The time is set so that later articles drop out of the results. Tag 5 has no articles
        // and serves the empty view. Of the three gallery items one is a video, which the picker
        // must leave out, and the second picture has the keyword and event key that make it the
        // quest's.
        phone.Tell(
            new SetTimeCommand("2021-02-14 00:00:00", "2021-02-15 08:00:00"),
            new SearchTagSetCommand([new SearchTag("1"), new SearchTag("2"), new SearchTag("5")]),
            new SetGalleryCommand([
                new GalleryItem(new Album("1", "กล้อง", 1), "pictures/gallery/school.jpg", "pictures/gallery/school.jpg", "image", "", null),
                new GalleryItem(new Album("3", "บันทึกจากแชต", 3), "pictures/news/flood_fake.jpg", "pictures/news/flood_fake.jpg", "image", "flood_photo", new SearchTag("1")),
                new GalleryItem(new Album("3", "บันทึกจากแชต", 3), "pictures/gallery/clip.mp4", "pictures/gallery/clip.mp4", "video", "", null)]));
        return phone;
    }

    [Fact]
    public void A_picked_keyword_types_out_and_the_search_waits_locked_then_opens_its_results()
    {
        using var phone = Phone();
        phone.OpenQuests("4");
        var search = phone.Open<SearchAppViewController>();
        // Quest 4 lights the text search, while quest 1, used in the picker test, lights the
        // picture search.
        Assert.True(phone.Game.Sees("searchTextHighlight"));
        phone.Picture("apps/search");

        phone.Game.Tap("searchInputButton");
        Assert.False(phone.Game.Sees("searchTextHighlight"));
        Assert.False(phone.Game.Sees("searchImageButton"));
        Assert.True(phone.Game.Sees("แตะเพื่อเลือกคำค้น"));
        phone.Picture("apps/search-keywords");

        phone.Game.Tap(phone.Game.All<SearchListViewCell>().First(row => row.SearchTag?.name == Flood));
        var typed = phone.Game.All<Label>().Single(label => label.Name == "searchText");
        // VisibleCharacters tells how far the typing has come: right after the tap at most 3 of
        // the 17 characters may show, and 17 / 20 + 0.1 = 0.95 s later the keyword must be
        // complete.
        Assert.InRange(typed.VisibleCharacters, 0, 3);
        phone.Game.Wait(Flood.Length / 20.0 + 0.1);
        Assert.Equal(Flood, typed.PlainText);
        Assert.True(phone.Game.Sees(Flood));

        phone.Game.Tap("searchTextButton");
        Assert.True(phone.Game.Sees("loadingPanel"));
        // The lock must be the latest lock command while the loading panel shows, and an unlock
        // must have replaced it after 2 s. The push is read only then, because the results open at
        // the end of the wait.
        Assert.True(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
        phone.Game.Wait(2);
        Assert.False(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
        var push = phone.SentOf<UIPushViewControllerCommand>()[^1];
        // The keyword travels to the result screen as JSON, so it is parsed back and compared by
        // pk, not by its text.
        Assert.Equal(("SearchResultViewController", "1"), (push.ViewController, JsonRules.Read<SearchTag>(push.Data!)?.pk));
        Assert.NotNull(search);
    }

    [Fact]
    public void The_picker_offers_only_pictures_marks_the_quest_s_and_searches_the_chosen_one()
    {
        using var phone = Phone();
        phone.OpenQuests("1");
        phone.Open<SearchAppViewController>();
        Assert.True(phone.Game.Sees("searchPictureHighlight"));
        phone.Game.Tap("searchImageButton");
        phone.Game.Wait(0.3);
        var cells = phone.Game.All<SearchGalleryImageViewCell>();
        Assert.Equal(2, cells.Count);
        // Nothing is picked yet, so the button must be off. Click is then called on it directly,
        // which goes around the tap, and still no search may begin; one would show as a lock
        // command.
        Assert.False(phone.Game.Find("searchPictureButton").IsInteractableInScene);
        ((Button)phone.Game.Find("searchPictureButton")).Click();
        Assert.Empty(phone.SentOf<UILockCanvasCommand>());

        phone.Game.Tap(cells[1]);
        // The cells are looked up again after the tap, not taken from the earlier list. The second
        // child of a cell is its pick mark, which must now be visible.
        Assert.True(phone.Game.Sees(phone.Game.All<SearchGalleryImageViewCell>()[1].Children[1]));
        phone.Picture("apps/search-picker");
        phone.Game.Tap("searchPictureButton");
        // Slightly more than the 2 s the search stays locked, so the push has been sent by now.
        phone.Game.Wait(2.1);
        var push = phone.SentOf<UIPushViewControllerCommand>()[^1];
        Assert.Equal("SearchResultPictureViewController", push.ViewController);
        Assert.Equal("pictures/news/flood_fake.jpg", JsonRules.Read<GalleryItem>(push.Data!)?.coverImagePath);
    }

    [Fact]
    public void Results_list_the_keyword_s_articles_up_to_the_story_date_and_light_the_quest_s_until_it_is_passed()
    {
        using var phone = Phone();
        phone.OpenQuests("1");
        phone.Open<SearchResultViewController>("""{"pk": "1"}""");
        var rows = phone.Game.All<SearchResultTextViewCell>();

        // The market's own report of the 15th is later than the story's clock; the old flood report and any others dated before it show.
        Assert.DoesNotContain(rows, row => row.Children.OfType<Column>().Any(column => column.Descendants().OfType<Label>().Any(label => label.Text.StartsWith("ตลาดริมธารเปิดตามปกติ", StringComparison.Ordinal))));
        Assert.True(phone.Game.Sees("ฝนถล่มสามวัน"));
        // The last child of a row is its quest light: one row may have it on, and none once the
        // quest is passed.
        Assert.Single(rows, row => row.Children[^1].Active);
        // The popup command has to come before anything else the screen sends, hence the index 0.
        Assert.IsType<UISearchPopupTextListCommand>(phone.Sent[0]);
        phone.Picture("apps/search-results");

        phone.PassQuests("1");
        // Rows are looked up anew, so the check is on what the screen shows after the quest is
        // passed and not on the list taken before.
        Assert.DoesNotContain(phone.Game.All<SearchResultTextViewCell>(), row => row.Children[^1].Active);
        phone.Game.Tap("ฝนถล่มสามวัน");
        var push = phone.SentOf<UIPushViewControllerCommand>()[^1];
        Assert.Equal(("SearchResultDetailViewController", "1"), (push.ViewController, JsonRules.Read<News>(push.Data!)?.Pk));
    }

    [Fact]
    public void A_keyword_nothing_matches_shows_the_empty_view()
    {
        using var phone = Phone();
        // The keyword is one the player holds, so the empty view comes from the lack of matching
        // articles and not from an unknown tag.
        phone.Open<SearchResultViewController>("""{"pk": "5"}""");
        Assert.Empty(phone.Game.All<SearchResultTextViewCell>());
        Assert.True(phone.Game.Sees("ไม่พบผลการค้นหา"));
    }

    [Fact]
    public void The_article_shows_its_publisher_date_and_picture_and_a_lit_spot_captures_under_a_lock()
    {
        using var phone = Phone();
        phone.OpenQuests("1");
        phone.Open<SearchResultDetailViewController>("""{"pk": "1"}""");
        Assert.True(phone.Game.Sees("คลังข่าวไทยรายวัน"));
        Assert.True(phone.Game.Sees("imageTitleForSize"));
        // Quest 1 lights the publisher and date only, so a spot on the body must stay hidden.
        Assert.False(phone.Game.Sees("highlightBody1"));
        phone.Picture("apps/article");

        // Two taps in a row must give a single share, as the first one locks the canvas until the
        // capture is over.
        phone.Game.Tap("highlightPublisherDate");
        phone.Game.Tap("highlightPublisherDate");
        var share = Assert.Single(phone.SentOf<UIShareCommand>());
        Assert.Equal("31", Convert.ToString(share.Share?.Data, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
        phone.Game.Wait(1.1);
        Assert.False(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
    }

    [Fact]
    public void A_link_that_a_quest_writes_into_the_article_jumps_the_story_but_plain_text_and_a_covered_link_do_not()
    {
        using var phone = Phone();
        // The quest replaces the word in the second body text with a link around it. $0 puts the
        // matched word back, so the text reads the same and the word can still be found below.
        Feeds.SocialFeedTests.OpenQuest(phone, "SearchResultDetail", """{"newsPk": "1", "body2From": "เทศบาล", "body2To": "<link=c1_found>$0</link>"}""");
        phone.Open<SearchResultDetailViewController>("""{"pk": "1"}""");
        var body = phone.Game.All<LinkLabel>().Single(label => label.Name == "bodyText2");
        // One past the start of the word is its second character, so the tap lands well inside the
        // link and not on its edge.
        var link = body.BoundsOf(body.PlainText.IndexOf("เทศบาล", StringComparison.Ordinal) + 1).Center;
        Assert.StartsWith("ภาพถ่าย", body.PlainText, StringComparison.Ordinal);

        // Character 0 belongs to the opening word, which is outside the link, so this tap must not
        // jump.
        phone.Game.TapAt(body.BoundsOf(0).Center);
        // A button over the whole screen takes the next tap, so the link beneath must not react
        // although the point is right.
        var cover = phone.Game.Show(new Button { Name = "cover", Place = Place.Fill() });
        phone.Game.TapAt(link);
        Assert.Empty(phone.SentOf<JumpToBlockCommand>());

        cover.Destroy();
        // One frame lets the removal of the cover take effect before the same point is tapped
        // again.
        phone.Game.Step();
        phone.Game.TapAt(link);
        Assert.Equal("c1_found", Assert.Single(phone.SentOf<JumpToBlockCommand>()).Block?.Pk);
    }
}

/// <summary>
/// Checks the results page for a picture, which receives a whole GalleryItem as JSON and takes its
/// heading and articles from the item's search tag. No gallery or tags are put in the store,
/// because the item carries what the page needs.
/// </summary>
[Collection("Shipped content")]
public sealed class PictureResultTests
{
    static AppPhone Phone()
    {
        var phone = new AppPhone();
        phone.Tell(new SetTimeCommand("2021-02-14 00:00:00", "2021-02-15 08:00:00"));
        return phone;
    }

    /// <summary>
    /// A null keyword gives an item without a search tag, the case of a picture that leads nowhere;
    /// otherwise the tag's pk is the given keyword.
    /// </summary>
    static string Item(string? keyword) => JsonRules.Write(new GalleryItem(
        new Album("3", "บันทึกจากแชต", 3), "pictures/news/flood_fake.jpg", "pictures/news/flood_fake.jpg", "image", "flood", keyword is null ? null : new SearchTag(keyword)));

    [Fact]
    public void The_searched_picture_heads_its_keyword_s_articles_up_to_the_story_date_with_the_quest_s_lit()
    {
        using var phone = Phone();
        phone.OpenQuests("1");
        phone.Open<SearchResultPictureViewController>(Item("1"));
        Assert.IsType<UISearchPopupGalleryCommand>(phone.Sent[0]);
        Assert.True(phone.Game.Sees("น้ำท่วมตลาดริมธาร"));
        // A sprite on the image shows that the picture was really loaded, not just that its node
        // exists.
        Assert.NotNull(((Image)phone.Game.Find("imageSearch")).Sprite);
        var rows = phone.Game.All<SearchResultPictureViewCell>();
        Assert.Single(rows);
        Assert.True(phone.Game.Sees("highlightImage"));
        phone.Picture("apps/search-picture-results");

        phone.PassQuests("1");
        // Passing the quest takes the light away but leaves the article, which the next tap still
        // opens.
        Assert.False(phone.Game.Sees("highlightImage"));
        phone.Game.Tap("ฝนถล่มสามวัน น้ำท่วมตลาดริมธารสูงครึ่งเมตร");
        var push = phone.SentOf<UIPushViewControllerCommand>()[^1];
        Assert.Equal(("SearchResultDetailViewController", "1"), (push.ViewController, JsonRules.Read<News>(push.Data!)?.Pk));
    }

    [Fact]
    public void A_picture_without_a_keyword_reads_unknown_and_finds_nothing()
    {
        using var phone = Phone();
        phone.Open<SearchResultPictureViewController>(Item(null));
        Assert.True(phone.Game.Sees("???"));
        Assert.True(phone.Game.Sees("ไม่พบรูปนี้ในข่าวใด"));
        Assert.Empty(phone.Game.All<SearchResultPictureViewCell>());
    }
}
