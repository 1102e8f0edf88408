/*
 * Checks how commands for quests, items, teams, friends, the feed, the notebook and the smaller
 * lists change a running story. Each test sends commands through one Story, whose Send returns the
 * names of the slices that changed, and then reads the slices back. Several commands touch more
 * than one slice: a gain may also raise a tab badge, open a screen or queue a notice, so the tests
 * compare these together. Story is made anew for each test and disposed after it.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using static Veritale.Tests.Edition2.Engine.Story;

namespace Veritale.Tests.Edition2.Engine;

public sealed class QuestReducerTests : IDisposable
{
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    TabBarState Tabs => story.Get<TabBarState>();

    QuestState Quests => story.Get<QuestState>();

    /// <summary>
    /// Gives the open screens with their data, in stack order.
    /// </summary>
    IEnumerable<(string?, string?)> Screens => story.Get<WindowAppState>().CurrentWindowStack().Select(screen => (screen.controller, screen.data));

    /// <summary>
    /// The task name is null when the notice has no task, as for a task id that its quest does not
    /// list.
    /// </summary>
    IEnumerable<(string?, string)> Notices => Quests.notifications.Select(notice => (notice.Key?.taskName, notice.Value));

    [Fact]
    public void A_mission_opens_its_tab_with_a_badge_announces_each_task_and_its_last_task_opens_the_complete_screen()
    {
        Assert.Equal(["QuestState", "TabBarState"], story.Send(new QuestAddCommand("q1", "1")));
        Assert.True(Tabs.enableTab["Mission"] && Tabs.badges["Mission"] == 1);
        // Adding a task moves it from "-1" to "0" and leaves the other tasks of the quest alone.
        Assert.Equal([("1", "0"), ("2", "-1"), ("3", "-1")], Quests.quests["q1"].subQuests.Select(task => (task.Key, task.Value)));
        Assert.Equal("playing", Quests.quests["q1"].state);

        // Adding and completing both raise the badge by one, so these four commands take it from 1
        // to 5.
        story.Send(new QuestCompleteCommand("q1", "1"), new QuestAddCommand("q1", "2"), new QuestCompleteCommand("q1", "2"), new QuestAddCommand("q2", "9"));
        Assert.Equal([("ถามครู", "add"), ("ถามครู", "complete"), ("ดูโพสต์", "add"), ("ดูโพสต์", "complete"), (null, "add")], Notices);
        Assert.Equal(("playing", 5), (Quests.quests["q1"].state, Tabs.badges["Mission"]));
        Assert.Empty(Screens);

        // Each finished animation takes one notice off the queue: 5 - 2 = 3.
        story.Send(new QuestNotificationAnimateCompleteCommand(), new QuestNotificationAnimateCompleteCommand());
        Assert.Equal(3, Quests.notifications.Count);

        Assert.Equal(["WindowAppState", "QuestState", "TabBarState"], story.Send(new QuestCompleteCommand("q1", "3")));
        // The last task adds no notice, since the complete screen announces it instead.
        Assert.Equal(3, Quests.notifications.Count);
        Assert.Equal("finish", Quests.quests["q1"].state);
        Assert.Equal([("QuestCompleteViewController", "q1")], Screens);
        Assert.Equal(0f, story.Get<WindowAppState>().duration);

        // Adding a task to a finished quest opens it again and puts that task back to "0".
        story.Send(new QuestAddCommand("q1", "1"));
        Assert.Equal(("playing", "0"), (Quests.quests["q1"].state, Quests.quests["q1"].subQuests["1"]));
    }

    [Fact]
    public void A_mission_the_game_lacks_changes_nothing()
    {
        story.Game.AllowsErrors = true;
        // An unknown quest and a null one both leave the slices unreported, so no screen is told
        // of a change.
        Assert.Empty(story.Send(new QuestAddCommand("q9", "1"), new QuestCompleteCommand(null, "1")));
        Assert.Equal(0, Tabs.badges["Mission"]);
        Assert.Empty(Quests.notifications);
    }

    [Fact]
    public void An_item_gained_twice_is_held_once_but_badged_and_shown_twice_and_a_quiet_gain_shows_nothing()
    {
        Assert.Equal(["ItemState", "WindowAppState", "TabBarState"], story.Send(new ItemAddCommand("5")));
        // The badge counts gains, not items: "5" twice and "6" once make 3, although two items are
        // held. ItemDefaultAddCommand counts in the badge but opens no screen.
        story.Send(new ItemAddCommand("5"), new ItemDefaultAddCommand("6"));
        Assert.Equal(["5", "6"], story.Get<ItemState>().items);
        Assert.True(Tabs.enableTab["Bag"] && Tabs.badges["Bag"] == 3);
        Assert.Equal([("ItemGetViewController", "5"), ("ItemGetViewController", "5")], Screens);

        // Removing an item that is not held is harmless, and removing one that is held does not
        // lower the badge.
        story.Send(new ItemSelectCommand("6"), new ItemRemoveCommand("5"), new ItemRemoveCommand("404"));
        Assert.True(story.Get<ItemState>() is { items: ["6"], selectItemPk: "6" });
        Assert.Equal(3, Tabs.badges["Bag"]);
    }

    /// <summary>
    /// In the last two cases the text is no whole number, so the scores stay at 40 and a fault is
    /// logged. The case "-5" gives 40 - 5 = 35.
    /// </summary>
    [Theory]
    [InlineData("15", 15, 0)]
    [InlineData("-5", -5, 0)]
    [InlineData("ห้า", 0, 1)]
    [InlineData("", 0, 1)]
    public void A_score_moves_by_a_whole_number_and_anything_else_is_logged(string score, int moved, int faults)
    {
        var team = story.Get<TeamState>();
        team.teamScore = team.opponentScore = 40;
        // The count is taken before sending, so faults logged earlier do not matter.
        var logged = story.Faults.Count();
        story.Send(new TeamScoreCommand(score), new TeamOpponentScoreCommand(score));
        Assert.Equal((40 + moved, 40 + moved), (team.teamScore, team.opponentScore));
        // Both commands get the same text, so a bad one is logged twice.
        Assert.Equal(2 * faults, story.Faults.Count() - logged);
    }

    [Fact]
    public void Choosing_a_team_is_reported_and_the_reveal_screens_of_scores_and_members_leave_the_scores_alone()
    {
        // Recording must begin before the commands are sent. Single then also shows that the two
        // reveal commands report nothing.
        var events = story.RecordAnalytics();
        story.Send(new TeamSelectCommand("2"), new TeamScoreChangeCommand("1", "-5"), new MemberAddCommand(Mind));

        Assert.Equal(2, story.Get<TeamState>().team);
        Assert.Equal(("v2_team_select", "2"), (events.Single().Name, events.Single().Parameters["team_id"]));
        // TeamScoreChangeCommand passes its two values to the screen joined by a comma; it does
        // not apply them to the score.
        Assert.Equal([("TeamScoreChangeViewController", "1,-5"), ("MemberGetViewController", Mind)], Screens);
        Assert.Equal((0, 0, 0.2f), (story.Get<TeamState>().teamScore, story.Get<TeamState>().opponentScore, story.Get<WindowAppState>().duration));
    }

    [Fact]
    public void A_friend_made_with_its_reveal_waits_for_the_screen_which_closes_itself_and_a_quiet_one_shows_nothing()
    {
        var friends = story.Get<FriendState>();
        Assert.Equal(["FriendState"], story.Send(new FriendAddRelationshipCommand(Phum, 1, animate: false)));
        Assert.Equal(["WindowAppState", "FriendState"], story.Send(new FriendAddRelationshipCommand(Mind, 2, animate: true)));
        Assert.Equal((1, 2), (friends.friends[Phum].RelationshipsLevel, friends.friends[Mind].RelationshipsLevel));
        // A friend made with animate waits in this list, while Phum, made without it, is not
        // queued.
        Assert.Equal([Mind], friends.animateAddFriends.Select(friend => friend.CharacterPk));
        Assert.Equal([("FriendGetViewController", Mind)], Screens);

        // One friend is waiting but the finish is sent twice, so a surplus finish must do no harm.
        story.Send(new UIFriendAnimateFinishCommand(), new UIFriendAnimateFinishCommand());
        Assert.Empty(friends.animateAddFriends);
        Assert.Empty(Screens);

        // A character the game does not have makes no friend and opens no screen.
        Assert.Empty(story.Send(new FriendAddRelationshipCommand("404", 1, animate: true)));
    }

    [Fact]
    public void The_feed_lists_posts_in_the_order_given_and_keeps_the_likes_when_cleared()
    {
        // The underscore list lands in reverse: "3_1_2" gives 2, 1, 3. The posts sent as a list
        // and the single post follow at the end in the order given, and a post may appear twice.
        story.Send(new SNSFeedsAddCommand("3_1_2"), new SNSFeedAddCommand([new SNSFeed { Pk = "4" }, new SNSFeed { Pk = "1" }]), new FeedAddCommand("5"));
        var feed = story.Get<SNSState>();
        Assert.Equal(["2", "1", "3", "4", "1", "5"], feed.feeds);
        // One removal takes out the first "1" and leaves the later one.
        story.Send(new FeedRemoveCommand("1"));
        Assert.Equal(["2", "3", "4", "1", "5"], feed.feeds);

        // Liking twice is not a toggle and holds the post once. Unliking a post that was not liked
        // changes nothing.
        story.Send(new LikeFeedCommand("2"), new LikeFeedCommand("2"), new LikeFeedCommand("3"), new UnlikeFeedCommand("9"), new UnlikeFeedCommand("3"));
        Assert.Equal(["2"], feed.likedPks);
        story.Send(new SNSFeedClearCommand());
        Assert.True(feed is { feeds: [], likedPks: ["2"] });
    }

    [Fact]
    public void A_new_notebook_page_is_unread_and_the_badge_always_counts_the_unread_pages()
    {
        Assert.Equal(["TabBarState", "NoteBookState"], story.Send(new NotebookAddCommand(Mind)));
        story.Send(new NotebookAddCommand(Phum));
        var notebook = story.Get<NoteBookState>();
        // Taking the name out by hand stands for the player having read Mind's page.
        notebook.notifications.Remove(Mind);

        // Adding a page already held neither repeats it nor makes it unread again. The badge is
        // set to the number of unread pages, here 1, instead of being raised.
        story.Send(new NotebookAddCommand(Mind));
        Assert.Equal([Mind, Phum], notebook.charactersPks);
        Assert.Equal([Phum], notebook.notifications);
        Assert.True(Tabs.enableTab["NoteBook"] && Tabs.badges["NoteBook"] == 1);
    }

    [Fact]
    public void Rumours_calendar_events_and_the_gallery_keep_their_lists()
    {
        // Underscores separate names, and a name already in the list is skipped: "b" followed by
        // "a_b_c_a" gives b, a, c.
        story.Send(new WhisperAddListCommand("b"), new WhisperAddListCommand("a_b_c_a"));
        Assert.Equal(["b", "a", "c"], story.Get<WhisperState>().whispers);
        story.Send(new WhisperClearCommand());
        Assert.Empty(story.Get<WhisperState>().whispers);

        // One removal clears "4" although it was added twice.
        story.Send(new CalendarEventAddCommand("4"), new CalendarEventAddCommand("4"), new CalendarEventAddCommand("2"), new CalendarEventRemoveCommand("4"));
        Assert.Equal(["2"], story.Get<CalendarState>().calendarEventPks);

        story.Send(new SetGalleryCommand([new("a.png", "a.png", "picture", ""), new("b.mp4", "b.mp4", "video", "")]));
        // A second gallery replaces the first and is not appended to it.
        story.Send(new SetGalleryCommand([new("c.png", "c.png", "image", "")]));
        Assert.Equal(["c.png"], story.Get<GalleryAppState>().items.Select(item => item.coverImagePath));
    }
}
