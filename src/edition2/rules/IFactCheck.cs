namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>The rule check: which rules of the current fact fire now, and which commands they ask for.</summary>
public interface IFactCheck
{
    /// <summary>Where the rules read the game's states.</summary>
    void SetStore(IStoreAccessible store);

    /// <summary>Holds a new rule text; it is read by the checks that follow.</summary>
    void LoadFact(string text);

    /// <summary>Runs nothing: the store sends what comes back.</summary>
    RuleMatch MatchCommands();
}

/// <summary>The names of the rules that fired, in text order, and the commands they ask for, their arguments set. Never null.</summary>
public sealed record RuleMatch(string[] RuleName, Command[] ThenCommands)
{
    public static RuleMatch None { get; } = new([], []);
}
