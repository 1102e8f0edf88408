using Antlr4.Runtime;

namespace VeritaleV2.Scripts.Rules;

// The parser descends one call per bracket, call or negation; a hostile text must not be able to use up the stack that way.
public partial class ruleV2Parser
{
    /// <summary>How deep rule calls may nest while a text is read; real rules stay far below it.</summary>
    public const int MaxNesting = 256;

    int nesting;

    public override void EnterRule(ParserRuleContext localctx, int state, int ruleIndex)
    {
        Deeper();
        base.EnterRule(localctx, state, ruleIndex);
    }

    public override void EnterRecursionRule(ParserRuleContext localctx, int state, int ruleIndex, int precedence)
    {
        Deeper();
        base.EnterRecursionRule(localctx, state, ruleIndex, precedence);
    }

    public override void ExitRule()
    {
        nesting--;
        base.ExitRule();
    }

    public override void UnrollRecursionContexts(ParserRuleContext _parentctx)
    {
        nesting--;
        base.UnrollRecursionContexts(_parentctx);
    }

    public override void Reset()
    {
        nesting = 0;
        base.Reset();
    }

    void Deeper()
    {
        // Thrown before the rule is entered, so no rule of the generated code catches it and the parse ends here.
        if (++nesting > MaxNesting) throw new RuleException($"line {CurrentToken.Line}:{CurrentToken.Column} nested more than {MaxNesting} deep");
    }
}
