/*
 * Runs the social feed on the shipped posts and checks its order, count lines, likes, links and
 * quest rings. Phone sets the story date and the variables that release posts, OpenQuest can then
 * put a quest on top, and only after that is the app opened. Tests read the visible cells through
 * Shown, act by tapping, and look at the commands sent or at the stored likes. Phone and OpenQuest
 * also serve the news tests, so a change to either reaches those too.
 */
using Veritale.Scripts.App.SNSApp;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Narrative.VariablesType;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Apps.Feeds;

[Collection("Shipped content")]
public sealed class SocialFeedTests
{
    /// <summary>The shipped feed at a story date, with the story's variables that release its later posts.</summary>
    internal static AppPhone Phone(string end, params string[] variables)
    {
        var phone = new AppPhone();
        // The window's start is the same for all tests; only its end moves, and a later end
        // releases more posts. The caller owns the phone and disposes it.
        phone.Tell(new SetTimeCommand("2021-02-14 00:00:00", end));
        // Each name becomes a story variable with the value "1"; with no names, no command is
        // sent.
        phone.Tell([.. variables.Select(name => new SetVariableCommand(new StringVariable(name), "1"))]);
        return phone;
    }

    /// <summary>Replaces the shipped quests with one whose target in <paramref name="view"/> is given, and opens it.</summary>
    internal static void OpenQuest(AppPhone phone, string view, string target)
    {
        ((DatabaseAdapter)phone.Engine.GetDB()).InitDatabase("QuestData", $$$"""[{"pk": "90", "name": "หาหลักฐาน", "type": "1", "targets": {"{{{view}}}": {{{target}}}}}]""");
        // The key matches the one quest written just above, which has to be in the table before it
        // is opened.
        phone.OpenQuests("90");
    }

    /// <summary>
    /// Cells with no post or out of view are left out, and the rest are read from the top down, as
    /// Y grows upwards.
    /// </summary>
    static List<SNSFeedViewCell> Shown(AppPhone phone) =>
        [.. phone.Game.All<SNSFeedViewCell>().Where(cell => cell.Feed is not null && phone.Game.Sees(cell)).OrderByDescending(cell => cell.Y)];

    /// <summary>
    /// Hidden labels are read as well, so a text can be checked even when its panel is not showing.
    /// </summary>
    static string TextOf(Node cell, string name) => cell.Descendants(includeHidden: true).OfType<Label>().First(label => label.Name == name).Text;

    static ScrollView Window(AppPhone phone) => phone.Game.All<ScrollView>().Single(view => view.Name == "scrollRect");

    [Fact]
    public void The_feed_shows_the_released_posts_newest_first_with_updates_folded_in()
    {
        using var phone = Phone("2021-02-20 23:59:59", "c1_searched", "c1_choice", "c2_choice");
        phone.Open<SNSAppViewController>();
        Assert.Equal("5", Shown(phone)[0].Feed!.Pk);
        Assert.True(phone.Game.Sees("playIconImage"));
        phone.Picture("apps/sns");

        // Zero is the bottom of the scroll and 1 the top. The frames stepped next let the view
        // show its last cells before they are read.
        Window(phone).NormalizedPosition = Vector2.Zero;
        phone.Game.Step(2);
        var last = Shown(phone)[^1];
        // Counts in the thousands are shortened, as in 2.4K, and a dot joins comments and shares.
        Assert.Equal(("1", "2.4K", "3 Comments · 1.9K Shares"), (last.Feed!.Pk, TextOf(last, "likeCountText"), TextOf(last, "commentCountText")));
        Assert.True(phone.Game.Sees("ภาพคุ้น ๆ แฮะ"));
        phone.Picture("apps/sns-comments");
    }

    /// <summary>
    /// The line shows as soon as one count is above zero or the player has liked the post. With no
    /// likes but a comment it still reads "0". The player's own like is not added to the number: 12
    /// likes read "You and 12 others", and none reads just "You". One comment is singular, and a
    /// part that is zero is left out.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0", false, false, "", "", "Like")]
    [InlineData("0", "1", "2", false, true, "0", "1 Comment · 2 Shares", "Like")]
    [InlineData("5", "0", "3", false, true, "5", "3 Shares", "Like")]
    [InlineData("0", "0", "4", true, true, "You", "4 Shares", "Liked")]
    [InlineData("12", "0", "0", true, true, "You and 12 others", "", "Liked")]
    public void The_counts_line_reads_the_counts_and_the_buttons_always_say_what_they_do(
        string likes, string comments, string shares, bool liked, bool countsShown, string likeLine, string commentLine, string likeButton)
    {
        using var phone = new AppPhone();
        // The cell is built alone, outside the feed, so the counts can be chosen freely; the four
        // callbacks do nothing because no button is tapped.
        var cell = new SNSFeedViewCell();
        phone.Stack.Add(cell);
        var post = new SNSFeed("1", new Character("8"), "2021-02-15 06:40:00", "โพสต์", "", "", null, false, null, likes, comments, shares, "", "", [], "");
        cell.Setup(post, "", liked, false, _ => { }, _ => { }, _ => { }, _ => { });
        phone.Game.Step();
        Assert.Equal(countsShown, phone.Game.Sees("metaPanel"));
        // The two texts matter only when the panel is visible, so the row with all zeros skips
        // them.
        if (countsShown) Assert.Equal((likeLine, commentLine), (TextOf(cell, "likeCountText"), TextOf(cell, "commentCountText")));
        Assert.Equal((likeButton, "Share"), (TextOf(cell, "likeButtonText"), TextOf(cell, "shareButtonText")));
    }

    [Fact]
    public void A_like_toggles_and_leaves_the_player_where_they_were()
    {
        using var phone = Phone("2021-02-20 23:59:59", "c1_searched", "c1_choice", "c2_choice");
        phone.Open<SNSAppViewController>();
        // Halfway down, so that a list jumping back to the top after a like would be noticed.
        Window(phone).NormalizedPosition = new(0, 0.5f);
        phone.Game.Step(2);
        var post = Shown(phone)[0];
        var pk = post.Feed!.Pk;

        phone.Game.Tap(post.Descendants().First(node => node.Name == "likeButton"));
        Assert.Contains(pk, phone.Store.GetState<SNSAppState>(nameof(SNSAppState)).likedPks);
        Assert.Equal(0.5f, Window(phone).NormalizedPosition.Y, 0.01f);
        // The cell is looked up again by the post's key, so the test does not depend on the same
        // cell still showing that post.
        var same = Shown(phone).Single(cell => cell.Feed!.Pk == pk);
        Assert.Equal("Liked", TextOf(same, "likeButtonText"));
        Assert.StartsWith("You and ", TextOf(same, "likeCountText"), StringComparison.Ordinal);

        // A second tap on the same post must take its key out of the stored likes again.
        phone.Game.Tap(same.Descendants().First(node => node.Name == "likeButton"));
        Assert.DoesNotContain(pk, phone.Store.GetState<SNSAppState>(nameof(SNSAppState)).likedPks);
    }

    [Fact]
    public void A_link_opens_its_article_a_movie_opens_the_viewer_and_the_bar_scrolls_to_the_top()
    {
        using var phone = Phone("2021-02-20 23:59:59", "c1_searched", "c1_choice", "c2_choice");
        phone.Open<SNSAppViewController>();
        phone.Game.Tap(Shown(phone)[0].Descendants().First(node => node.Name == "coverImageButton"));
        var movie = Assert.Single(phone.SentOf<UIMediaMovieCommand>());
        // The newest post's cover leads to movie 3, which the viewer is asked to loop.
        Assert.Equal(("3", true), (movie.Movie?.pk, movie.Loop));

        // Moves down to where a post with a link is in view; the newest post opens a movie
        // instead.
        Window(phone).NormalizedPosition = new(0, 0.3f);
        phone.Game.Step(2);
        phone.Game.Tap(phone.Game.Find("linkButton"));
        var push = Assert.Single(phone.SentOf<UIPushViewControllerCommand>());
        Assert.Equal(("SNSBrowserViewController", "2"), (push.ViewController, JsonRules.Read<News>(push.Data!)?.Pk));

        phone.Game.Tap("topBarButton");
        // The scroll to the top takes time, so its end position is read only afterwards.
        phone.Game.Wait(0.6);
        Assert.Equal(1, Window(phone).NormalizedPosition.Y, 0.01f);
        // Dragging must be possible once the bar's own scroll is over.
        Assert.True(Window(phone).Vertical);
    }

    [Theory]
    [InlineData("capture_share", "highlightShareButton")]
    [InlineData("capture", "highlightFeedButton")]
    [InlineData("jump_back", "highlightFeedButton")]
    [InlineData("look", "highlightFeedButton")]
    public void A_post_a_quest_points_at_is_ringed_and_its_ring_acts_by_the_target_s_type(string type, string ring)
    {
        // This earlier date, with one variable, releases just posts 3 and 1.
        using var phone = Phone("2021-02-15 12:00:00", "c1_searched");
        OpenQuest(phone, "SNS", $$$"""{"type": "{{{type}}}", "eventKey": "sns_market_ok", "blockPk": "c1_found", "share": {"type": "capture", "data": "31"}}""");
        phone.Open<SNSAppViewController>();
        Assert.Equal(["3", "1"], Shown(phone).Select(cell => cell.Feed!.Pk));
        // A cell has more than one highlight button, and the target's type decides which single
        // one shows.
        Assert.Single(phone.Game.All<Button>(), button => button.Name.StartsWith("highlight", StringComparison.Ordinal) && phone.Game.Sees(button));
        if (type == "capture") phone.Picture("apps/sns-highlight");

        phone.Game.Tap(ring);
        if (type.StartsWith("capture", StringComparison.Ordinal))
        {
            // The share's data is turned into text first, so the comparison does not depend on the
            // type it was read as.
            Assert.Equal("31", Convert.ToString(Assert.Single(phone.SentOf<UIShareCommand>()).Share?.Data, System.Globalization.CultureInfo.InvariantCulture));
            // The last lock command tells the present state: locked right after the tap, and
            // released again within 1.1.
            Assert.True(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
            phone.Game.Wait(1.1);
            Assert.False(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
        }
        else if (type == "jump_back") Assert.Equal("c1_found", Assert.Single(phone.SentOf<JumpToBlockCommand>()).Block?.Pk);
        else Assert.Equal("SNSBrowserViewController", Assert.Single(phone.SentOf<UIPushViewControllerCommand>()).ViewController);
    }
}
