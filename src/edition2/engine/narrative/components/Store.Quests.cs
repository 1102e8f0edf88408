using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// What the player gains along the story, each with its badge and its reveal screen: missions and their tasks, items, the
/// team and its scores, friends and team members.
/// </summary>
public sealed partial class Store
{
    const string TaskNotStarted = "-1", TaskActive = "0", TaskDone = "1";
    const string QuestCompleteScreen = "QuestCompleteViewController", ItemGetScreen = "ItemGetViewController";
    const string FriendGetScreen = "FriendGetViewController", MemberGetScreen = "MemberGetViewController";
    const string TeamScoreChangeScreen = "TeamScoreChangeViewController";

    /// <summary>How long a reveal screen pushed through the stack's own reducer slides in.</summary>
    const float RevealSlide = 0.2f;

    /// <summary>Starts a mission's task; a finished mission plays again.</summary>
    StateRecord QuestAdd(StateRecord parameter, Command command)
    {
        var add = (QuestAddCommand)command;
        if (Mission(parameter, add.QuestPk) is not (var quests, var progress, var quest)) return new StateRecord();

        var tabs = Badge(parameter, TabBarState.Mission, enable: true);
        progress.state = QuestState.QuestStatePlaying;
        progress.subQuests[add.SubQuestPk ?? ""] = TaskActive;
        quests.notifications.Enqueue(new(TaskOf(quest, add.SubQuestPk), QuestState.QuestAdd));
        return Changed(quests, tabs);
    }

    /// <summary>Ticks a task. The last one finishes the mission and opens its screen; any other is announced as done.</summary>
    StateRecord QuestComplete(StateRecord parameter, Command command)
    {
        var complete = (QuestCompleteCommand)command;
        if (Mission(parameter, complete.QuestPk) is not (var quests, var progress, var quest)) return new StateRecord();

        var tabs = Badge(parameter, TabBarState.Mission, enable: false);
        progress.subQuests[complete.SubQuestPk ?? ""] = TaskDone;
        if (progress.subQuests.Values.Any(task => task != TaskDone))
        {
            quests.notifications.Enqueue(new(TaskOf(quest, complete.SubQuestPk), QuestState.QuestComplete));
            return Changed(quests, tabs);
        }

        progress.state = QuestState.QuestStateFinish;
        var windows = Reveal(parameter, QuestCompleteScreen, complete.QuestPk);
        return Changed(windows, quests, tabs);
    }

    /// <summary>The screen has shown the oldest task notice.</summary>
    StateRecord QuestNotificationAnimateComplete(StateRecord parameter, Command command) =>
        Change<QuestState>(parameter, quests => quests.notifications.TryDequeue(out _));

    /// <summary>An item held already is not held twice, but it is badged and shown again.</summary>
    StateRecord ItemAdd(StateRecord parameter, Command command)
    {
        var pk = ((ItemAddCommand)command).ItemPk;
        var (items, tabs) = Gain(parameter, pk);
        var windows = Reveal(parameter, ItemGetScreen, pk);
        return Changed(items, windows, tabs);
    }

    StateRecord ItemDefaultAdd(StateRecord parameter, Command command)
    {
        var (items, tabs) = Gain(parameter, ((ItemDefaultAddCommand)command).ItemPk);
        return Changed(items, tabs);
    }

    /// <summary>The badge stays.</summary>
    StateRecord ItemRemove(StateRecord parameter, Command command) =>
        Change<ItemState>(parameter, items => items.items.Remove(((ItemRemoveCommand)command).ItemPk ?? ""));

    StateRecord ItemSelect(StateRecord parameter, Command command) =>
        Change<ItemState>(parameter, items => items.selectItemPk = ((ItemSelectCommand)command).ItemPk);

    /// <summary>Scores are not bounded.</summary>
    StateRecord TeamScore(StateRecord parameter, Command command) =>
        ChangeTeam(parameter, ((TeamScoreCommand)command).Score, (team, score) => team.teamScore += score);

    StateRecord TeamOpponentScore(StateRecord parameter, Command command) =>
        ChangeTeam(parameter, ((TeamOpponentScoreCommand)command).Score, (team, score) => team.opponentScore += score);

    StateRecord TeamSelect(StateRecord parameter, Command command) =>
        ChangeTeam(parameter, ((TeamSelectCommand)command).TeamId, (team, id) =>
        {
            team.team = id;
            Report(VeritaleAnalyticsKey.v2_TeamSelect, new() { ["team_id"] = id });
        });

    /// <summary>Only shows the change: the score itself is the business of the score commands.</summary>
    StateRecord TeamScoreChange(StateRecord parameter, Command command)
    {
        var change = (TeamScoreChangeCommand)command;
        return PushViewController(parameter, new UIPushViewControllerCommand(TeamScoreChangeScreen, change.Team + "," + change.Score, RevealSlide));
    }

    StateRecord MemberAdd(StateRecord parameter, Command command) =>
        PushViewController(parameter, new UIPushViewControllerCommand(MemberGetScreen, ((MemberAddCommand)command).CharacterPk, RevealSlide));

    /// <summary>An animated change queues the friend for its reveal screen and opens it.</summary>
    StateRecord FriendAddRelationship(StateRecord parameter, Command command)
    {
        var change = (FriendAddRelationshipCommand)command;
        var friends = parameter.GetState<FriendState>();
        if (change.CharacterPk is not { } pk || !friends.friends.TryGetValue(pk, out var friend))
            return Unchanged($"The story befriends the character {change.CharacterPk}, whom the game does not have.");

        friend.RelationshipsLevel = change.Level;
        if (!change.Animate) return Changed(friends);
        friends.animateAddFriends.Add(friend);
        return Changed(Reveal(parameter, FriendGetScreen, pk), friends);
    }

    /// <summary>A reveal screen closed; the table pops it next.</summary>
    StateRecord FriendAddFinish(StateRecord parameter, Command command) => Change<FriendState>(parameter, friends =>
    {
        if (friends.animateAddFriends is [.., _] pending) pending.RemoveAt(pending.Count - 1);
    });

    /// <summary>The mission's progress and its content; null, logged, when the game lacks either.</summary>
    (QuestState Quests, QuestData Progress, Quest Quest)? Mission(StateRecord parameter, string? pk)
    {
        var quests = parameter.GetState<QuestState>();
        if (pk is null || !quests.quests.TryGetValue(pk, out var progress))
        {
            Log.Warning($"The story moves the mission {pk}, which the game does not have.");
            return null;
        }
        // A mission missing from the content is reported by the lookup.
        return _db.Get<Quest>("Quest", pk) is { } quest ? (quests, progress, quest) : null;
    }

    /// <summary>The task of that id, or none when the mission lacks it.</summary>
    static SubQuest? TaskOf(Quest quest, string? id) => quest.Targets?.FirstOrDefault(task => task?.id == id);

    /// <summary>One more on the tab's badge, and the tab enabled when asked.</summary>
    static TabBarState Badge(StateRecord parameter, string tab, bool enable)
    {
        var tabs = parameter.GetState<TabBarState>();
        tabs.badges[tab] = tabs.badges.GetValueOrDefault(tab) + 1;
        if (enable) tabs.enableTab[tab] = true;
        return tabs;
    }

    static (ItemState, TabBarState) Gain(StateRecord parameter, string? pk)
    {
        var items = parameter.GetState<ItemState>();
        if (pk is not null && !items.items.Contains(pk)) items.items.Add(pk);
        return (items, Badge(parameter, TabBarState.Bag, enable: true));
    }

    /// <summary>Opens a reveal screen at once, straight on the stack.</summary>
    static WindowAppState Reveal(StateRecord parameter, string screen, string? data)
    {
        var windows = parameter.GetState<WindowAppState>();
        windows.duration = 0;
        windows.PushView(screen, data);
        return windows;
    }

    static StateRecord ChangeTeam(StateRecord parameter, string? number, Action<TeamState, int> change)
    {
        if (Integer(number) is not { } value) return Unchanged($"The story gives the team {number}, which is no whole number.");
        var team = parameter.GetState<TeamState>();
        change(team, value);
        return Changed(team);
    }
}
