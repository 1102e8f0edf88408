/*
 * Checks the state slices on their own, without a store or commands: the values a new slice starts
 * with, and the lookups that QuestState offers over its list of quests. Other code gets these
 * defaults whenever it creates a slice with no saved values.
 */
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Tests.Edition1.Engine;

public class SliceTests
{
    [Fact]
    public void A_fresh_slice_holds_its_defaults()
    {
        Assert.True(new PhoneState() is { tabIndex: -1, status: null, logs.Count: 0 });
        Assert.True(new MediaState() is { enableBackButton: true, loop: false });
        Assert.True(new SettingState() is { vibrate: true, fastForward: false });
        Assert.True(new HomeState() is { bg: "img/home/homescreen-bg", apps.Count: 0 });
        Assert.True(new PasscodeState() is { password: "919", isLock: false });
        // Without a room the slice names itself ChatRoom.0.
        Assert.True(new ChatLogsState() is { stateName: "ChatRoom.0", focus: true, live: true, choices: null });
        Assert.True(new ChatAppState() is { stateName: "ChatApp" } && new WindowAppState() is { currentApp: "", stateName: "WindowAppState" });
        Assert.True(new SearchAppState() is { availableSearchKeyword.Length: 0, selectedKeyword: null });
    }

    [Fact]
    public void Quests_are_looked_up_by_the_views_they_target_while_open()
    {
        // Only the keys of the targets matter to the lookup, so each view gets the same dummy
        // value. No views gives empty targets.
        static QuestState.QuestStateData Entry(string pk, bool pass, params string[] views) =>
            new() { quest = new Quest(pk, null, null, null, null, null, new(views.Select(view => KeyValuePair.Create(view, (object?)"x")))), pass = pass };

        var quests = new QuestState { questDataList = [Entry("3", false, "SNS"), Entry("2", true, "SNS"), Entry("1", false, "SNS", "News"), Entry("0", false)] };
        // Quest 2 targets this view as well but has passed, and the others keep the list's order.
        Assert.Equal(["3", "1"], quests.QuestByView("SNS").Select(quest => quest.Pk));
        // Counts the open quests 3, 1 and 0; the last one counts although it targets no view.
        Assert.Equal(3, quests.NotificationCount());
        Assert.True(quests.NeedShowBadge("News"));

        // Index 2 is quest 1, the only one that targets News, so its badge goes with it.
        quests.questDataList[2].pass = true;
        Assert.False(quests.NeedShowBadge("News"));
        Assert.Empty(quests.QuestByView("Gallery"));
    }
}
