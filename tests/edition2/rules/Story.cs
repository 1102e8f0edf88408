/*
 * Plays the game's state store for rules under test. A test fills the dictionaries and properties,
 * and Read answers a rule's state members from them, chosen by state name and member chain.
 * Commands are plain strings built by MakeCommand; Dispatch and UseRule append to the same list,
 * Ran, so a test sees commands and rule uses in the order they happened. UseRule raises the counts
 * in Uses that IsRuleUsed consults, so a test can also preset a rule as used.
 */
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;

namespace Veritale.Tests.Edition2.Rules;

/// <summary>
/// A story's states as its rules see them, with commands as texts: "EventActiveCommand("4")" for a call of a known command.
/// What the rules make it run is written to <see cref="Ran"/>, rule uses as "use" and the name.
/// </summary>
sealed class Story : IRuleHost<string>
{
    public Dictionary<string, (bool Show, bool Play, int PlayTime)> Events { get; } = [];
    public Dictionary<string, string> Variables { get; } = [];
    /// <summary>
    /// Keyed by member chain, such as "date". A chain without an entry reads as "" when the member
    /// is of text kind and as 0 otherwise.
    /// </summary>
    public Dictionary<string, object> Clock { get; } = [];
    public Dictionary<string, int> Items { get; } = [];
    public string CurrentEvent { get; set; } = "";
    public int Location { get; set; }
    public Dictionary<string, int> Uses { get; } = [];
    public List<string> Ran { get; } = [];
    public List<string> Reads { get; } = [];

    /// <summary>Called after each dispatched command, as the store runs the check of that command.</summary>
    public Action? AfterEachCommand { get; set; }

    public HashSet<string> Commands { get; } = ["EventActiveCommand", "FactSetCommand", "BlockStartCommand", "VariableAddCommand"];

    public bool IsRuleUsed(string ruleName) => Uses.GetValueOrDefault(ruleName) > 0;

    public object? Read(StateMember member, string? argument)
    {
        // Noted before the lookup, so a read that then throws is still listed. TrimEnd drops the
        // space left when there is no argument.
        Reads.Add($"{member.State}.{member.Chain} {argument}".TrimEnd());
        // A missing event gives null here, not a default tuple: for an unknown "9",
        // IsShowGameEvent answers false while GetEvent("9").show answers null.
        var record = argument is not null && Events.TryGetValue(argument, out var found) ? found : ((bool, bool, int)?)null;
        return (member.State, member.Chain) switch
        {
            ("GameEventState", "currentPlayEventPk") => CurrentEvent,
            ("GameEventState", "IsShowGameEvent(text)") => record?.Item1 ?? false,
            ("GameEventState", "IsPlayGameEvent(text)") => record?.Item2 ?? false,
            ("GameEventState", "GetEvent(text).show") => record?.Item1,
            ("GameEventState", "GetEvent(text).play") => record?.Item2,
            ("GameEventState", "GetEvent(text).playTime") => record?.Item3,
            ("GameEventState", "GetEvent(text).eventId") => record is null ? null : argument,
            ("VariableState", "HasVariable(text)") => Variables.ContainsKey(argument!),
            ("VariableState", "GetVariable(text).key" or "GetVariable(text).Key") => Variables.ContainsKey(argument!) ? argument : null,
            ("VariableState", "GetVariable(text).value" or "GetVariable(text).Value") => Variables.GetValueOrDefault(argument!),
            ("DateTimeState", _) => Clock.GetValueOrDefault(member.Chain, member.Kind == MemberKind.Text ? "" : 0),
            ("ItemState", "HaveItem(text)") => Items.GetValueOrDefault(argument!),
            ("ItemState", "selectItemPk") => "",
            ("PlayerLocationState", "location") => Location,
            _ => throw new InvalidOperationException("The story has no " + member),
        };
    }

    public string MakeCommand(string name, string[] args) =>
        Commands.Contains(name) ? $"{name}({string.Join("|", args)})" : throw new ArgumentException("No command class " + name);

    public void UseRule(string ruleName)
    {
        Uses[ruleName] = Uses.GetValueOrDefault(ruleName) + 1;
        Ran.Add("use " + ruleName);
    }

    public void Dispatch(string command)
    {
        // Recorded before the callback runs, so whatever the callback triggers comes later in Ran
        // than the command that caused it.
        Ran.Add(command);
        AfterEachCommand?.Invoke();
    }
}
