/*
 * Drives the social feed and its comments screen on a simulated phone and checks the rows, likes,
 * viewer links and evidence captures that come of it. Both classes build a Phone in the
 * constructor, seed friends and posts with story commands, push a screen, tap controls by name,
 * then read the outcome from the screen, the story state or the window stack. The test framework
 * makes a new instance for each test, so no phone is shared and Dispose ends its game. Waits
 * matter, because the work a tap starts finishes only as game time passes.
 */
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.App;
using VeritaleV2.Scripts.App.Chat;
using VeritaleV2.Scripts.App.SNS;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using static Veritale.Tests.Edition2.Apps.Phone;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Apps;

public sealed class FeedTests : IDisposable
{
    readonly Phone phone = new();

    /// <summary>
    /// The pks go in as 4_3_2_1 while the tests expect 1, 2, 3, 4, so the order on screen is not
    /// the order of adding. Mind wrote posts 1 and 3 and Ploy 2 and 4, so both must be friends for
    /// four rows to show.
    /// </summary>
    public FeedTests() => phone.Send(
        new FriendAddRelationshipCommand(Mind, 1, false), new FriendAddRelationshipCommand(Ploy, 2, false), new SNSFeedsAddCommand("4_3_2_1"));

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    AppSNSViewController Feed => Game.Find<AppSNSViewController>();

    bool Locked => phone.Get<LockCanvasState>().locking;

    void OpenFeed() => phone.Send(new UIPushViewControllerCommand("AppSNSViewController", "", 0.2f));

    /// <summary>The control of that name on the row of the post.</summary>
    Node On(string postPk, string control) =>
        Game.All<AppSNSCellBaseView>().Where(cell => cell.Active && Feed.Rows.Any(row => row.feed.Pk == postPk && cell.Name == $"Cell {row.index}"))
            .SelectMany(cell => cell.Descendants()).First(node => node.Name == control);

    /// <summary>
    /// Looks the row up by pk because its index depends on which posts are shown. A post has to be
    /// in view before On is used, since On searches active cells only and throws when it finds
    /// none.
    /// </summary>
    void ScrollTo(string postPk)
    {
        var row = Feed.Rows.Single(row => row.feed.Pk == postPk).index;
        Game.Find<RecyclingList>().ScrollToRow(row, 0.5f, 0.5f, 0);
        Game.Wait(0.1);
    }

    [Fact]
    public void The_feed_shows_the_posts_of_friends_in_story_order_and_a_like_adds_one_where_the_player_was()
    {
        OpenFeed();
        Assert.Equal(["1", "2", "3", "4"], Feed.Rows.Select(row => row.feed.Pk));
        Assert.Equal(AppSNSViewController.CellType.ShareWebsite, Feed.Rows[3].cellType);
        Assert.All(Feed.Rows, row => Assert.True(row.size.Y > 0));
        Assert.True(Game.Sees("น้ำท่วมตลาดแล้ว! แชร์ด่วน"));
        Assert.True(Game.Sees("พลอย  จริงเหรอ"));
        Assert.False(Locked);
        phone.SaveScreens("feed");

        // Without comments the row has no comment line and is 140 shorter than the same post with them.
        var (withComments, without) = (Feed.Rows[0].size.Y, Feed.Rows[1].size.Y);
        // Post 2 has a comment count of 0, so its button must not open an empty comments screen.
        Assert.False(((Button)On("2", "commentButton")).Interactable);

        ScrollTo("2");
        var list = Game.Find<RecyclingList>();
        // Read after the scroll has settled, so the equality below proves that a like refreshes
        // the row without moving the list.
        var position = list.ScrollPosition;
        Game.Tap(On("2", "Like Button"));
        Game.Wait(0.1);
        Assert.Contains("2", phone.Get<SNSState>().likedPks);
        Assert.Equal(position, list.ScrollPosition);
        // The stored count is 5 and the player's own like is added on top, giving 6; taking it
        // back must give 5 again.
        Assert.Equal("6", ((Label)On("2", "likeText")).Text);
        Assert.True(On("2", "UnLike Button").Active);

        Game.Tap(On("2", "UnLike Button"));
        Game.Wait(0.1);
        Assert.Equal("5", ((Label)On("2", "likeText")).Text);
        Assert.True(withComments > without);
    }

    [Fact]
    public void A_post_of_someone_the_player_does_not_know_yet_shows_once_they_are_friends()
    {
        // Relationship 0 makes Ploy a stranger, which hides posts 2 and 4 although both were added
        // to the feed.
        phone.Send(new FriendAddRelationshipCommand(Ploy, 0, false));
        OpenFeed();
        Assert.Equal(["1", "3"], Feed.Rows.Select(row => row.feed.Pk));

        // A count that is no number is left blank, and an unknown pk is passed over.
        Assert.Equal("", ((Label)On("3", "likeText")).Text);
        // The feed is already open here, so its rows must follow the new friendship: 2 and 4 come
        // back without being added again.
        phone.Send(new SNSFeedsAddCommand("99"), new FriendAddRelationshipCommand(Ploy, 1, false));
        Assert.Equal(["1", "2", "3", "4"], Feed.Rows.Select(row => row.feed.Pk));
        Assert.False(Locked);
    }

    [Fact]
    public void A_picture_opens_the_viewer_with_its_path_a_movie_with_video_first_and_a_share_link_its_scene()
    {
        OpenFeed();
        Game.Tap(On("1", "pictureButton"));
        Game.Wait(0.3);
        Assert.Equal("AppShowPictureViewController:pictures/cover.png", phone.Stack[^1]);
        phone.Send(new UIPopViewControllerCommand());

        ScrollTo("3");
        Game.Tap(On("3", "pictureButton"));
        Game.Wait(0.3);
        // Post 3 has a cover picture as well, but its movie decides what opens. The path holds
        // spaces and a semicolon and must arrive whole behind the prefix.
        Assert.Equal("AppShowPictureViewController:video;movies/น้ำ ท่วม;ตลาด.mp4", phone.Stack[^1]);
        phone.Send(new UIPopViewControllerCommand());

        ScrollTo("4");
        phone.SaveScreens("feed-share-link");
        // SaveScreens takes the window through three sizes, which can shift the list, so the row
        // is centred again before the tap.
        ScrollTo("4");
        Game.Tap(On("4", "shareButton"));
        Game.WaitForScene(CatchScene);
        // The fallback "none" comes back only when the key is absent, so any other value shows
        // that a temporary save slot was recorded by the time the linked scene is up.
        Assert.NotEqual("none", Preferences.GetString(SaveLoad.TempSaveSlotKey, "none"));
    }

    [Fact]
    public void A_capture_keeps_the_post_as_evidence_under_the_lock_then_flashes_a_notice_that_closes_itself()
    {
        OpenFeed();
        Game.Tap(On("2", "Capture Feed Button"));
        // Checked before any wait, because the lock has to be taken by the tap itself to keep
        // further input out while the capture runs.
        Assert.True(Locked);
        Game.Wait(0.5);
        var evidence = phone.Get<EvidenceState>().evidences.Values.Single();
        // The evidence carries the event key of the post, sky for post 2, and not its pk.
        Assert.Equal("sky", evidence.Data);
        Assert.Equal(8, evidence.Filename!.Length);
        Assert.True(File.Exists(StoredFiles.PathOf(evidence.Filename, SaveLoad.Evidence)));
        Assert.False(Locked);
        Assert.Equal("AppCapturePictureViewController:show capture notification", phone.Stack[^1]);
        Game.Wait(1.2);
        phone.SaveScreens("feed-capture");

        // The row was brought to the middle of the list to be captured.
        var list = Game.Find<RecyclingList>();
        var cell = list.Cells[1];
        Assert.InRange(cell.Bounds.Center.Y - list.Bounds.Center.Y, -2, 2);

        // The waits since the tap now add up to about 5.3 seconds: 0.5, 1.2, 0.4 inside
        // SaveScreens and 3.2. The notice must be gone by then.
        Game.Wait(3.2);
        Assert.Equal("AppSNSViewController:", phone.Stack[^1]);
    }

    [Fact]
    public void The_notice_leaves_a_screen_that_the_story_opened_over_it_and_closes_once_it_is_on_top_again()
    {
        OpenFeed();
        Game.Tap(On("1", "Capture Feed Button"));
        Game.Wait(1);
        phone.Send(new UIPushViewControllerCommand("AppGalleryViewController", "", 0));
        // Long enough for the notice to run out while the gallery covers it. It must neither close
        // the gallery nor vanish from beneath it.
        Game.Wait(4);
        Assert.Equal(["AppSNSViewController:", "AppCapturePictureViewController:show capture notification", "AppGalleryViewController:"], phone.Stack.TakeLast(3));

        phone.Send(new UIPopViewControllerCommand());
        Game.Wait(0.2);
        Assert.Equal("AppSNSViewController:", phone.Stack[^1]);
    }

    [Fact]
    public void A_capture_that_cannot_write_its_picture_adds_nothing_and_gives_the_input_back()
    {
        OpenFeed();
        Game.AllowsErrors = true;
        var folder = StoredFiles.FolderOf(SaveLoad.Evidence);
        // A plain file in place of the evidence folder makes writes into that folder fail. The
        // folder has to go first, because a file cannot be created where a directory stands.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        File.WriteAllText(folder, "");

        Game.Tap(On("1", "Capture Feed Button"));
        Game.Wait(1);
        Assert.Empty(phone.Get<EvidenceState>().evidences);
        Assert.False(Locked);
        Assert.Equal("AppSNSViewController:", phone.Stack[^1]);
    }

    [Fact]
    public void Without_a_feed_state_the_feed_is_empty_and_the_input_free()
    {
        phone.Manager.PlayUICommand(new SNSFeedClearCommand());
        OpenFeed();
        Assert.Empty(Feed.Rows);
        Assert.False(Locked);
        Assert.False(Game.Sees("loadingText"));
    }
}

public sealed class CommentsTests : IDisposable
{
    readonly Phone phone = new();

    /// <summary>
    /// Only Mind is a friend, yet Ploy's comment is expected below, so comments are not filtered by
    /// friendship as posts are. The like is there to show that the header count leaves it out.
    /// </summary>
    public CommentsTests() => phone.Send(new FriendAddRelationshipCommand(Mind, 1, false), new SNSFeedsAddCommand("1"), new LikeFeedCommand("1"));

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    [Fact]
    public void The_comments_open_from_the_feed_with_the_post_first_and_bold_names_and_a_capture_keeps_them_as_evidence()
    {
        phone.Send(new UIPushViewControllerCommand("AppSNSViewController", "", 0.2f));
        Game.Tap("commentButton");
        Game.Wait(0.4);
        Assert.Equal("AppSNSCommentViewController:1", phone.Stack[^1]);

        var comments = Game.Find<AppSNSCommentViewController>();
        Assert.Equal([AppSNSCommentViewController.CellType.Caption, AppSNSCommentViewController.CellType.Comment, AppSNSCommentViewController.CellType.Comment], comments.Rows.Select(row => row.cellType));
        // The comment authors carry only a pk in the feed data, so the names expected here have to
        // be looked up among the characters.
        Assert.Equal(
            ["<b>มายด์</b> น้ำท่วมตลาดแล้ว! แชร์ด่วน", "<b>พลอย</b> จริงเหรอ", "<b>ฉัน</b> ขอดูแหล่งข่าวก่อนนะ"],
            Game.All<AppSNSCommentBaseCellView>().Where(cell => cell.Active).OrderBy(cell => cell.Name).Select(cell => ((Label)cell.Descendants().First(node => node.Name == "captionText")).Text));

        // The header keeps the stored count, without the player's own like; a short comment is still a full row.
        Assert.True(Game.Sees("12"));
        Assert.Equal(AppLooks.CommentRow, comments.Rows[1].cellHeight);
        phone.SaveScreens("comments");

        Game.Tap("capture");
        Assert.True(phone.Get<LockCanvasState>().locking);
        Game.Wait(0.5);
        // The suffix sets this evidence apart from a capture of the post itself: event key flood
        // becomes flood_Comment.
        Assert.Equal("flood_Comment", phone.Get<EvidenceState>().evidences.Values.Single().Data);
        Assert.False(phone.Get<LockCanvasState>().locking);
        Assert.Equal("AppCapturePictureViewController:", phone.Stack[^1]);
    }

    [Fact]
    public void A_post_that_does_not_exist_shows_no_rows_and_its_capture_keeps_nothing()
    {
        // The content tables log the missing pk as an error.
        Game.AllowsErrors = true;
        phone.Send(new UIPushViewControllerCommand("AppSNSCommentViewController", "99", 0.2f));
        Assert.Empty(Game.Find<AppSNSCommentViewController>().Rows);
        Game.Tap("capture");
        Game.Wait(0.5);
        Assert.Empty(phone.Get<EvidenceState>().evidences);
        // The lock must come off even when there was nothing to capture, or the player could no
        // longer leave the screen.
        Assert.False(phone.Get<LockCanvasState>().locking);
    }
}
