namespace Veritale.Scripts.Narrative.Components;

/// <summary>A quest. Its targets map a view name to that view's highlight data for the quest.</summary>
public class Quest(
    string? pk, string? name, string? description, string? passDescription, string? picture, string? type,
    OrderedDictionary<string, object?>? targets)
{
    public Quest(string? pk) : this(pk, null, null, null, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Name { get; } = name;
    public string? Description { get; } = description;

    /// <summary>Shown when the quest is passed.</summary>
    public string? PassDescription { get; } = passDescription;

    public string? Picture { get; } = picture;
    public string? Type { get; } = type;
    public OrderedDictionary<string, object?>? Targets { get; } = targets;
}

/// <summary>One step of a quest as the quest list shows it.</summary>
public class QuestItem(
    string? pk, string? name, string? type, string? tip, string? body, string? picture, string? navigation, string? data,
    Condition? condition, string? pass, OrderedDictionary<string, object?>? targets)
{
    public QuestItem(string? pk) : this(pk, null, null, null, null, null, null, null, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Name { get; } = name;
    public string? Type { get; } = type;
    public string? Tip { get; } = tip;
    public string? Body { get; } = body;
    public string? Picture { get; } = picture;
    public string? Navigation { get; } = navigation;
    public string? Data { get; } = data;
    public string? Pass { get; } = pass;
    public Condition? Condition { get; } = condition;
    public OrderedDictionary<string, object?>? Targets { get; } = targets;
}

public class Condition(Variable? variable, object? targetValue, CompareOperator compareOperator)
{
    public Variable? Variable { get; } = variable;
    public object? TargetValue { get; } = targetValue;
    public CompareOperator CompareOperator { get; } = compareOperator;
}

/// <summary>The quest-passed card. Its kind is read from the key "questType".</summary>
public class QuestPass(string? questName, string? questItemName, string? questItemMessage, string? questType)
{
    public string? QuestName { get; } = questName;
    public string? QuestItemName { get; } = questItemName;
    public string? QuestItemMessage { get; } = questItemMessage;
    public string? QuestType { get; } = questType;
}

/// <summary>The quest summary card: a picture, a title and three quests.</summary>
public class QuestSummary(string? title, string? imageName, Quest? quest1, Quest? quest2, Quest? quest3, bool veritale)
{
    public string? ImageName { get; } = imageName;
    public string? Title { get; } = title;
    public Quest? Quest1 { get; } = quest1;
    public Quest? Quest2 { get; } = quest2;
    public Quest? Quest3 { get; } = quest3;
    public bool Veritale { get; } = veritale;
}
