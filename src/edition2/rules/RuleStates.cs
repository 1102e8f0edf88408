namespace VeritaleV2.Scripts.Rules;

/// <summary>What the rules read of the story: whether a rule was used, and the members of the states that conditions may name.</summary>
public interface IRuleStates
{
    /// <summary>True when the rule's use count is above 0.</summary>
    bool IsRuleUsed(string ruleName);

    /// <summary>
    /// The member of the live state (a new default one when the store holds none), called with the argument when it is a call:
    /// an int, a bool or a text as the member holds, or null when the record it goes through does not exist.
    /// </summary>
    object? Read(StateMember member, string? argument);
}

public enum MemberKind { Integer, YesNo, Text }

/// <summary>
/// A member chain that a condition may read, written as in a rule with "text" for its one argument, a quoted text:
/// <c>GetEvent(text).playTime</c> of <c>GameEventState</c>. A chain is a member, a call, or a call and a member of what it gives.
/// </summary>
public sealed record StateMember(string State, string Chain, MemberKind Kind)
{
    /// <summary>The only members that conditions reach; a text naming any other fails.</summary>
    public static IReadOnlyList<StateMember> Listed { get; } =
    [
        new("GameEventState", "currentPlayEventPk", MemberKind.Text),
        new("GameEventState", "IsShowGameEvent(text)", MemberKind.YesNo),
        new("GameEventState", "IsPlayGameEvent(text)", MemberKind.YesNo),
        new("GameEventState", "GetEvent(text).playTime", MemberKind.Integer),
        new("GameEventState", "GetEvent(text).show", MemberKind.YesNo),
        new("GameEventState", "GetEvent(text).play", MemberKind.YesNo),
        new("GameEventState", "GetEvent(text).eventId", MemberKind.Text),

        new("VariableState", "GetVariable(text).value", MemberKind.Text),
        new("VariableState", "GetVariable(text).Value", MemberKind.Text),
        new("VariableState", "GetVariable(text).key", MemberKind.Text),
        new("VariableState", "GetVariable(text).Key", MemberKind.Text),
        new("VariableState", "HasVariable(text)", MemberKind.YesNo),

        .. new[]
        {
            "date", "time", "changeTimeFrom", "changeTimeTo", "deathLineDate", "deathLineTime", "changeDateFrom", "changeDateTo",
            "showDebate", "DateShow", "Month", "DayToDeadLine", "Time",
        }.Select(name => new StateMember("DateTimeState", name, MemberKind.Integer)),
        new("DateTimeState", "DateNeedChange()", MemberKind.YesNo),
        .. new[] { "Date", "DayText", "TimeText", "ChangeTimeFromText", "ChangeTimeToText", "ChangeDateFromText", "ChangeDateToText" }
            .Select(name => new StateMember("DateTimeState", name, MemberKind.Text)),

        new("ItemState", "HaveItem(text)", MemberKind.Integer),
        new("ItemState", "selectItemPk", MemberKind.Text),

        new("PlayerLocationState", "location", MemberKind.Integer),
    ];

    /// <summary>The five states whose names a condition may start with, each with the name it is known by inside a condition.</summary>
    public static IReadOnlyDictionary<string, string> States { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["GameEventState"] = "gameEventState",
        ["VariableState"] = "variableState",
        ["DateTimeState"] = "dateTimeState",
        ["ItemState"] = "itemState",
        ["PlayerLocationState"] = "playerLocationState",
    };

    static readonly Dictionary<(string, string), StateMember> byChain = Listed.ToDictionary(member => (member.State, member.Chain));

    public static StateMember? Find(string state, string chain) => byChain.GetValueOrDefault((state, chain));
}
