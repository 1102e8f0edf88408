using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.States;

/// <summary>The quests of the story, the newest first.</summary>
public class QuestState() : State(nameof(QuestState))
{
    public List<QuestStateData> questDataList = [];

    /// <summary>The quests still open: the status bar's badge.</summary>
    public int NotificationCount() => questDataList.Count(entry => !entry.pass);

    /// <summary>Whether an open quest has a target in that view.</summary>
    public bool NeedShowBadge(string view) => Open(view).Any();

    /// <summary>The open quests with a target in that view, newest first.</summary>
    public List<Quest> QuestByView(string view) => [.. Open(view)];

    IEnumerable<Quest> Open(string view) =>
        questDataList.Where(entry => !entry.pass && entry.quest?.Targets?.ContainsKey(view) == true).Select(entry => entry.quest!);

    public class QuestStateData
    {
        public Quest? quest;
        public bool pass;
    }
}

/// <summary>The quest-passed card on show.</summary>
public class QuestPassState() : State(nameof(QuestPassState))
{
    public QuestPass? questPass;
}

/// <summary>The quest summary card on show.</summary>
public class QuestSummaryState() : State(nameof(QuestSummaryState))
{
    public QuestSummary? questSummary;
}
