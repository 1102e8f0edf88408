using VeritaleV2.Scripts.Rules;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>What the fact check needs of the story engine: the states to judge by, and a way to make and run commands.</summary>
public interface IRuleHost<TCommand> : IRuleStates
{
    /// <summary>The command of the class with that exact simple name, its arguments read; fails for a name that is no such class.</summary>
    TCommand MakeCommand(string name, string[] args);

    /// <summary>Runs at once the command that raises the rule's use count.</summary>
    void UseRule(string ruleName);

    /// <summary>Runs the command at once, with its own rule check, before it returns.</summary>
    void Dispatch(TCommand command);
}

public interface IFactCheck<TCommand>
{
    void SetStore(IRuleHost<TCommand> store);

    void LoadFact(string text);

    FactCheck<TCommand>.RuleMatch MatchCommands();

    void Check();
}

/// <summary>
/// Holds the rule text of the current fact and tells the store which rules fire now and which commands they ask for.
/// The text is read into its tree once, by the first check after it was loaded; every check then judges that tree afresh.
/// </summary>
public sealed class FactCheck<TCommand> : IFactCheck<TCommand>
{
    IRuleHost<TCommand>? _store;
    RuleText? text;
    RuleV2Visitor visitor = new();

    /// <summary>The names of the rules that fired, in text order, and the commands they ask for, their arguments set.</summary>
    public sealed record RuleMatch(string[] RuleName, TCommand[] ThenCommands);

    public void SetStore(IRuleHost<TCommand> store) => _store = store;

    /// <summary>
    /// Makes the check hold a new text; nothing of it is read yet, so a text with a syntax error loads and fails each check.
    /// A text holding half of a surrogate pair fails here and leaves the previous text's rules in place.
    /// </summary>
    public void LoadFact(string text)
    {
        this.text = new RuleText(text);
        visitor = new RuleV2Visitor();
    }

    /// <summary>The rules that fire against the states of this moment; no command runs here. Before any fact, none fires.</summary>
    public RuleMatch MatchCommands()
    {
        var store = _store ?? throw new InvalidOperationException("The fact check has no store");
        if (text is null) return new([], []);

        var tree = text.Tree;
        visitor.SetStore(store);
        var names = visitor.VisitRuleText(tree);
        if (names.Length == 0) return new([], []);

        // Every command is made before any runs: a call that names no command fails the check, and nothing of it runs.
        var commands = visitor.Thens.Select(then => store.MakeCommand(then.Command, then.Args)).ToArray();
        return new(names.Split(','), commands);
    }

    /// <summary>
    /// The store's rule step after a command: matches, then runs each fired rule's use and then each asked command, all at
    /// once. Uses go first so that the checks of those commands already see the rule used. A rule that keeps firing itself
    /// is ended by the store's bound on nesting.
    /// </summary>
    public void Check()
    {
        var match = MatchCommands();
        foreach (var name in match.RuleName) _store!.UseRule(name);
        foreach (var command in match.ThenCommands) _store!.Dispatch(command);
    }
}
