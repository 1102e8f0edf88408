/*
 * Opens the news app on the shipped articles at a chosen story date and checks its rows, their
 * heights and what tapping them sends. The phone and the quest set-up come from SocialFeedTests;
 * the date must be set before the app opens, since it decides which articles are released.
 */
using Veritale.Scripts.App.NewsApp;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Apps.Feeds;

[Collection("Shipped content")]
public sealed class NewsFeedTests
{
    /// <summary>
    /// Cells without an article or out of view are dropped. Y grows upwards, so descending order
    /// reads the rows from the top.
    /// </summary>
    static List<NewsViewCell> Shown(AppPhone phone) =>
        [.. phone.Game.All<NewsViewCell>().Where(cell => cell.News is not null && phone.Game.Sees(cell)).OrderByDescending(cell => cell.Y)];

    [Fact]
    public void The_news_lists_the_released_articles_newest_first_each_row_as_tall_as_its_picture_and_bands()
    {
        using var phone = SocialFeedTests.Phone("2021-02-18 23:59:59");
        phone.Open<NewsAppViewController>();
        var rows = Shown(phone);
        Assert.Equal(["5", "4"], rows.Take(2).Select(cell => cell.News!.Pk));
        var manifest = StoredContent.ReadManifest();
        foreach (var row in rows)
        {
            var size = manifest.GetMediaSize(row.News!.ImageHeader!);
            // The picture fills a width of 1080 and keeps its proportions, with 595 for the bands:
            // a picture of 1000 × 500 gives 540 + 595 = 1135.
            Assert.Equal(595 + size.Y / size.X * 1080, row.Height, 0.5f);
        }

        Assert.True(phone.Game.Sees("2,310"));
        phone.Picture("apps/news");

        phone.Game.Tap(rows[0].Descendants().First(node => node.Name == "titleButton"));
        var push = Assert.Single(phone.SentOf<UIPushViewControllerCommand>());
        // The detail view receives the whole article as JSON, so its key is read back out of the
        // data.
        Assert.Equal(("NewsDetailViewController", "5"), (push.ViewController, JsonRules.Read<News>(push.Data!)?.Pk));
    }

    [Theory]
    [InlineData("capture_share", "highlightShareButton")]
    [InlineData("capture", "highlightFeedButton")]
    [InlineData("jump", "highlightFeedButton")]
    public void An_article_a_quest_points_at_captures_silently_and_other_types_open_it(string type, string ring)
    {
        using var phone = SocialFeedTests.Phone("2021-02-17 23:59:59");
        SocialFeedTests.OpenQuest(phone, "News", $$$"""{"type": "{{{type}}}", "eventKey": "news_gold_ad", "blockPk": "c2_call", "share": {"type": "capture", "data": "32"}}""");
        phone.Open<NewsAppViewController>();
        if (type == "capture") phone.Picture("apps/news-highlight");
        phone.Game.Tap(ring);
        if (type.StartsWith("capture", StringComparison.Ordinal))
        {
            Assert.Single(phone.SentOf<UIShareCommand>());
            // Silent means that the capture sound's name never reaches the host's lines.
            Assert.DoesNotContain(phone.Game.Host.Lines, line => line.Contains("ui_capture_screen", StringComparison.Ordinal));
        }
        else
        {
            // The target names a block, but an article's ring does not jump for this type; it
            // opens article 4 instead.
            Assert.Empty(phone.SentOf<JumpToBlockCommand>());
            Assert.Equal("4", JsonRules.Read<News>(Assert.Single(phone.SentOf<UIPushViewControllerCommand>()).Data!)?.Pk);
        }
    }
}
