/*
 * Sends quest commands through a Story and checks the slices, notifications and keys that result.
 * Send returns the names of the states that changed, and many tests compare that list too, so a
 * stray change to another slice makes them fail. Quests are mostly sent with a pk alone, and the
 * names, messages and types asserted are then filled in from the story's content. xUnit builds a
 * new instance for each test, so no quest carries over from one to the next.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Engine;

public sealed class QuestReducerTests : IDisposable
{
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Looked up again at each use, so a check after a Send sees the slice as it is then.
    /// </summary>
    QuestState Quests => story.Get<QuestState>("QuestState");

    /// <summary>
    /// Null while no card is up, which is how the tests tell a closed card from an open one.
    /// </summary>
    QuestPass? Card => story.Get<QuestPassState>("QuestPassState").questPass;

    [Fact]
    public void The_newest_quest_comes_first_with_its_content_and_one_notification_each()
    {
        story.Send(new QuestAddCommand(new Quest("1")));
        Assert.Equal(["QuestState", "NotificationState"], story.Send(new QuestAddCommand(new Quest("2"))));
        // A second add of a pk already listed changes no state, so it raises no second
        // notification either.
        Assert.Empty(story.Send(new QuestAddCommand(new Quest("1"))));

        Assert.Equal(["2", "1"], Quests.questDataList.Select(entry => entry.quest?.Pk));
        Assert.Equal(["2", "1"], Quests.QuestByView("SNS").Select(quest => quest.Pk));
        Assert.Equal("ไม่มีในทะเบียน", Quests.questDataList[0].quest?.PassDescription);
        // Notifications run oldest first, the reverse of the quest list: quest 1's name, then
        // quest 2's.
        Assert.Equal(["ภาพนี้มาจากไหน", "ตรวจชื่อบริษัท"], story.Notifications.Select(notification => notification.AlertBody));
        Assert.All(story.Notifications, notice => Assert.True(notice is { Type: NotificationType.Quest, App: null, AlertAction: "", SoundName: "" }));
        Assert.All(story.Notifications, notice => Assert.True(notice is { Controller: "ChatRoomViewController", Data: "", View: false }));
    }

    [Fact]
    public void Passing_a_quest_keeps_it_listed_shows_its_card_until_closed_and_clearing_keeps_the_notifications()
    {
        story.Send(new QuestAddCommand(new Quest("1")), new QuestAddCommand(new Quest("2")), new QuestAddCommand(new Quest("3")));
        Assert.Equal(["QuestState", "QuestPassState"], story.Send(new QuestPassCommand(new Quest("1"))));
        // Quest 1 was added first and so sits last; passing it sets a flag and does not move or
        // remove it.
        Assert.True(Quests.questDataList[^1] is { pass: true, quest.Pk: "1" });
        Assert.Equal(2, Quests.NotificationCount());
        // Quest 1 is left out because it has passed. Quest 3 is still open but does not target
        // this view, so only 2 remains.
        Assert.Equal(["2"], Quests.QuestByView("SNS").Select(quest => quest.Pk));
        // The quest's name fills both name fields of the card, and the message is the quest's pass
        // description.
        Assert.True(Card is { QuestName: "ภาพนี้มาจากไหน", QuestItemName: "ภาพนี้มาจากไหน", QuestItemMessage: "ภาพเก่าจากปี 2554", QuestType: "search" });

        story.Send(new UIQuestPassCloseCommand());
        Assert.Null(Card);
        // Quest 3 was never passed: opening a card needs only a pk that the content knows.
        story.Send(new UIQuestPassOpenCommand(new Quest("3")));
        Assert.Equal("คลิปถูกตัดต่อ", Card?.QuestItemMessage);

        Assert.Equal(["QuestState"], story.Send(new QuestClearCommand()));
        Assert.Empty(Quests.questDataList);
        Assert.Equal(3, story.Notifications.Count);
        // A pass that shows a card waits for its close, so no key was sent on the story's behalf.
        Assert.Empty(story.RunOn);
    }

    [Fact]
    public void The_summary_shows_the_three_quests_as_the_content_has_them_until_closed()
    {
        // The quests carry only their pk, so the name and type checked below must come from the
        // content.
        var heard = story.Send(new QuestSummaryCommand("สรุปบทที่ 1", "img/summary1", new Quest("1"), new Quest("2"), new Quest("3"), true));
        Assert.Equal(["QuestSummaryState"], heard);
        var card = story.Get<QuestSummaryState>("QuestSummaryState").questSummary;
        Assert.True(card is { Title: "สรุปบทที่ 1", ImageName: "img/summary1", Veritale: true, Quest1.Name: "ภาพนี้มาจากไหน", Quest3.Type: "video" });

        story.Send(new UIQuestSummaryCloseCommand());
        Assert.Null(story.Get<QuestSummaryState>("QuestSummaryState").questSummary);
        story.Send(new UIQuestSummaryOpenCommand(new QuestSummary("อีกครั้ง", null, new Quest("2"), null, null, false)));
        // A place given no quest stays null and is not filled with an empty one.
        Assert.True(story.Get<QuestSummaryState>("QuestSummaryState").questSummary is { Title: "อีกครั้ง", Quest1.Name: "ตรวจชื่อบริษัท", Quest2: null });
    }

    [Fact]
    public void A_quest_step_the_check_after_a_variable_and_folding_a_row_change_nothing()
    {
        story.Send(new QuestAddCommand(new Quest("1")));
        Assert.Empty(story.Send(new QuestStepCommand(new Quest("1"), 2), new UIQuestCollapseCommand("1", true)));
        // Only the variable's own state is named, so setting a variable leaves the quest list
        // untouched.
        Assert.Equal(["VariableState"], story.Send(new SetVariableCommand(new Variable { Key = "found" }, "yes")));
    }

    [Fact]
    public void A_card_with_nothing_to_show_changes_nothing_and_lets_the_story_run_on()
    {
        story.Send(new QuestAddCommand(new Quest("2")));
        // Three ways to have no card: a quest that is not in the list, a pass without a quest, and
        // an open without one.
        Assert.Empty(story.Send(new QuestPassCommand(new Quest("1")), new QuestPassCommand(null), new UIQuestPassOpenCommand(null)));
        Assert.Empty(story.Send(new UIQuestSummaryOpenCommand(null)));
        // One close key for each of the four commands, in order. No card is there to be closed, so
        // a story waiting for that key would otherwise stand still.
        Assert.Equal(["QuestPassClose", "QuestPassClose", "QuestPassClose", "QuestSummaryClose"], story.RunOn);
        Assert.True(Quests.questDataList is [{ pass: false }]);
        Assert.Null(Card);
    }

    [Fact]
    public void A_quest_the_content_lacks_is_kept_as_the_story_gives_it()
    {
        story.Game.AllowsErrors = true;
        var own = new Quest("8", "ถามครู", null, "ครูตอบแล้ว", null, "ask", null);
        // The pass gives only pk 8; the card's name and message come from the quest stored by the
        // add just before it.
        story.Send(new QuestAddCommand(own), new QuestPassCommand(new Quest("8")));
        // Same, not Equal: the list holds the very object that the command carried.
        Assert.Same(own, Quests.questDataList.Single().quest);
        Assert.True(Card is { QuestName: "ถามครู", QuestItemMessage: "ครูตอบแล้ว" });

        story.Send(new QuestSummaryCommand(null, null, own, new Quest("1"), null, false));
        Assert.True(story.Get<QuestSummaryState>("QuestSummaryState").questSummary is { Quest1.Name: "ถามครู", Quest2.Name: "ภาพนี้มาจากไหน" });
        // A missing quest and a quest without a pk are both ignored.
        Assert.Empty(story.Send(new QuestAddCommand(null), new QuestAddCommand(new Quest(null))));
    }
}
