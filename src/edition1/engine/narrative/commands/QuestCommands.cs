using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.Commands;

public sealed class QuestAddCommand(Quest? quest) : Command
{
    public Quest? Quest { get; } = quest;
}

public sealed class QuestClearCommand : Command;

/// <summary>Marks the quest passed and shows its card; the story waits until the card is closed.</summary>
public sealed class QuestPassCommand(Quest? quest) : Command
{
    public Quest? Quest { get; } = quest;
}

public sealed class QuestStepCommand(Quest? quest, int step) : Command
{
    public Quest? Quest { get; } = quest;
    public int Step { get; } = step;
}

/// <summary>
/// Shows the quest summary. In JSON its card is written flat ("title", "imageName", "quest1" to "quest3", "veritale");
/// a whole "questSummary" object, when present, is taken instead.
/// </summary>
public sealed class QuestSummaryCommand(string? title, string? imageName, Quest? quest1, Quest? quest2, Quest? quest3, bool veritale)
    : Command
{
    public QuestSummary? questSummary = new(title, imageName, quest1, quest2, quest3, veritale);
}

public sealed class UIQuestCollapseCommand(string? questPk, bool expand) : UICommand
{
    public string? QuestPk { get; } = questPk;
    public bool Expand { get; } = expand;
}

/// <summary>Shows the quest-passed card of a quest.</summary>
public sealed class UIQuestPassOpenCommand(Quest? quest) : UICommand
{
    public Quest? Quest { get; } = quest;

    /// <summary>The card of a quest: its name twice over, and its pass text.</summary>
    public static QuestPass QuestPass(Quest quest) => new(quest.Name, quest.Name, quest.PassDescription, quest.Type);
}

public sealed class UIQuestPassCloseCommand : UICommand;

public sealed class UIQuestSummaryOpenCommand(QuestSummary? questSummary) : UICommand
{
    public QuestSummary? QuestSummary { get; } = questSummary;
}

public sealed class UIQuestSummaryCloseCommand : UICommand;
