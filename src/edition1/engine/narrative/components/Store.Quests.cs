using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// The quest list, the quest-passed card, the summary card and the quest notifications. Quests are stored as the
/// content table has them; one the table lacks is stored as the command gives it.
/// </summary>
public sealed partial class Store
{
    const string PassCardClosed = "QuestPassClose";
    const string SummaryClosed = "QuestSummaryClose";

    /// <summary>The newest quest comes first. A quest already listed changes nothing and raises no second notification.</summary>
    StateMap QuestAdd(StateMap state, QuestAddCommand add)
    {
        if (add.Quest is not { Pk: { } pk } given)
        {
            Log.Warning("A quest is added without a pk.");
            return [];
        }
        var quests = Slice<QuestState>(state);
        if (quests.questDataList.Exists(entry => entry.quest?.Pk == pk)) return [];

        var quest = Lookup<Quest>("QuestData", pk) ?? given;
        quests.questDataList.Insert(0, new QuestState.QuestStateData { quest = quest });
        var notifications = Slice<NotificationState>(state);
        notifications.notification.Add(new MainNotification(null, quest.Name, "", "", ChatRoomScreen, "", NotificationType.Quest, false));
        return new() { [NameOf<QuestState>.Slice] = quests, [NameOf<NotificationState>.Slice] = notifications };
    }

    static StateMap QuestClear(StateMap state, QuestClearCommand clear) => Change<QuestState>(state, quests => quests.questDataList.Clear());

    /// <summary>
    /// Marks a listed quest passed and shows its card. Passing a quest that was never added shows nothing, and the story,
    /// which waits for the card to close, is let go on.
    /// </summary>
    StateMap QuestPass(StateMap state, QuestPassCommand pass)
    {
        var pk = pass.Quest?.Pk;
        var quests = Slice<QuestState>(state);
        if (pk is null || quests.questDataList.Find(entry => entry.quest?.Pk == pk) is not { } entry)
        {
            RunOn(PassCardClosed, $"The quest {pk} is passed, but it was never added");
            return [];
        }
        entry.pass = true;
        var card = Slice<QuestPassState>(state);
        card.questPass = UIQuestPassOpenCommand.QuestPass(Lookup<Quest>("QuestData", pk) ?? entry.quest!);
        return new() { [NameOf<QuestState>.Slice] = quests, [NameOf<QuestPassState>.Slice] = card };
    }

    StateMap QuestPassOpen(StateMap state, UIQuestPassOpenCommand open)
    {
        if (open.Quest is not { } quest)
        {
            RunOn(PassCardClosed, "A quest-passed card names no quest");
            return [];
        }
        return Change<QuestPassState>(state, card =>
            card.questPass = UIQuestPassOpenCommand.QuestPass(Lookup<Quest>("QuestData", quest.Pk) ?? quest));
    }

    static StateMap QuestPassClose(StateMap state, UIQuestPassCloseCommand close) => Change<QuestPassState>(state, card => card.questPass = null);

    StateMap QuestSummary(StateMap state, QuestSummaryCommand summary) => ShowSummary(state, summary.questSummary);

    StateMap QuestSummaryOpen(StateMap state, UIQuestSummaryOpenCommand open) => ShowSummary(state, open.QuestSummary);

    static StateMap QuestSummaryClose(StateMap state, UIQuestSummaryCloseCommand close) =>
        Change<QuestSummaryState>(state, card => card.questSummary = null);

    StateMap ShowSummary(StateMap state, QuestSummary? summary)
    {
        if (summary is null)
        {
            RunOn(SummaryClosed, "A quest summary has no card");
            return [];
        }
        Quest? Full(Quest? quest) => Lookup<Quest>("QuestData", quest?.Pk) ?? quest;
        return Change<QuestSummaryState>(state, card => card.questSummary = new QuestSummary(
            summary.Title, summary.ImageName, Full(summary.Quest1), Full(summary.Quest2), Full(summary.Quest3), summary.Veritale));
    }

    // A step of a quest, the check after a variable is set and the folding of a quest row change nothing.

    static StateMap QuestStep(StateMap state, QuestStepCommand step) => [];

    static StateMap QuestCheck(StateMap state, Command command) => [];

    static StateMap QuestExpand(StateMap state, UIQuestCollapseCommand collapse) => [];
}
