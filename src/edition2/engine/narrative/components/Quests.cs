namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>A mission with its steps.</summary>
public class Quest
{
    public Quest() { }

    public Quest(string? pk) => this.pk = pk;

    public string? pk, name, description;

    /// <summary>Shown once the quest is passed.</summary>
    public string? passDescription;

    public string? picture, type;
    public SubQuest[]? targets;

    public string? Pk => pk;
    public string? Name => name;
    public string? Description => description;
    public string? PassDescription => passDescription;
    public string? Picture => picture;
    public string? Type => type;
    public SubQuest[]? Targets => targets;
}

/// <summary>A step of a quest, addressed by <see cref="id"/>.</summary>
public class SubQuest
{
    public string? id, type, taskName;
}

/// <summary>How a quest stands, and each of its steps: "-1" not started, "0" active, "1" done.</summary>
public class QuestData
{
    public string? pk;

    /// <summary>Empty before the quest starts, then "playing", then "finish".</summary>
    public string? state = "";

    public OrderedDictionary<string, string> subQuests = [];
}
