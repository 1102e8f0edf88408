using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.Commands;

// Story variables, rules and facts.

/// <summary>Loads another fact's rule text.</summary>
public sealed class FactSetCommand : Command
{
    public FactSetCommand() { }

    public FactSetCommand(string? factPk) => FactPk = factPk;

    public string? FactPk;

    public override void SetArgs(string[] args) => FactPk = args.Trimmed(0);

    public override string Log() => "เซต เงื่อนไข " + FactPk;
}

/// <summary>Lets a rule that fired fire again.</summary>
public sealed class RuleResetCommand : BlockCommand
{
    public RuleResetCommand() { }

    public RuleResetCommand(string? rulePk) => RulePk = rulePk;

    public string? RulePk;

    public override void SetArgs(string[] args) => RulePk = args.Trimmed(0);

    public override string Log() => "รีเซทกฎ " + RulePk;
}

public sealed class SetVariableCommand(Variable? variable) : Command
{
    public Variable? Variable { get; } = variable;

    public override string Log() => Variable is null ? "ตั้งค่าตัวแปร " : "ตั้งค่าตัวแปร " + Variable.Key + " ด้วย " + Variable.Value;
}

/// <summary>Counts a firing of the rule; the rule step sends one for every rule that fires.</summary>
public sealed class UseRuleCommand(string? ruleName) : Command
{
    public string? ruleName = ruleName;

    public override string Log() => "ใช้กฏ " + ruleName;
}

/// <summary>Raises a variable by a whole number.</summary>
public sealed class VariableAddCommand(string? key, string? value) : Command
{
    public string? Key = key;
    public string? Value = value;

    public override string Log() => "+ ตัวแปร " + Key + " " + Value;
}

public sealed class VariableSetCommand(string? key, string? value) : Command
{
    public string? Key = key;
    public string? Value = value;

    public override string Log() => "เซตตัวแปร " + Key + " " + Value;
}
