using System.Globalization;
using System.Text.RegularExpressions;
using VeritaleV2.Scripts.Rules;
using static VeritaleV2.Scripts.Rules.ruleV2Parser;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// Judges every rule of a parsed text against the story states. A condition is reduced to text level by level: each level joins
/// its children's texts and works the join out when it can. A rule fires when its condition comes to exactly "True"; it then
/// gives its name, and its calls are collected in <see cref="Thens"/>.
/// </summary>
public sealed partial class RuleV2Visitor : ruleV2BaseVisitor<string?>
{
    const string kEmptyString = "";
    const string kNoRepeat = "no_repeat";
    const string kComma = ",";
    const string kTrue = "True";
    const string kFalse = "False";
    const string _true = "true";
    const string _false = "false";
    const string kSpace = " ";
    const string kStringProcress = "\"{0}\"";
    const string _TT = "true == true", _TF = "true == false", _FT = "false == true", _FF = "false == false";
    const string _ParseIntFormat = "System.Int32.Parse({0})";
    const string _DOT = ".";
    const string kUnknownState = "-999";

    IRuleStates? _store;

    /// <summary>The calls of the rules that fired in the last visit of a whole text: rules in text order, calls as written.</summary>
    public List<Then> Thens { get; } = [];

    /// <summary>Given before every visit: the states are read live, at the moment of the check.</summary>
    public void SetStore(IRuleStates store) => _store = store;

    IRuleStates Store => _store ?? throw new InvalidOperationException("The rule visitor has no store");

    /// <returns>The names of the rules that fire, joined by commas in text order; "" when none does.</returns>
    public override string VisitRuleText(RuleTextContext context)
    {
        Thens.Clear();
        // Every rule is judged against the same states: the commands of those that fire run only after the visit.
        var fired = context.ruleEntry().Select(VisitRuleEntry).Where(name => name.Length > 0);
        return string.Join(kComma, fired);
    }

    public override string VisitRuleEntry(RuleEntryContext context)
    {
        var name = context.ruleName().GetText();
        // Only the keyword in lower case stops a used rule; a rule without the clause repeats.
        var repeat = context.repeat()?.GetText();
        if (repeat == kNoRepeat && Store.IsRuleUsed(name)) return kEmptyString;

        if (VisitWhenScope(context.whenScope()) != kTrue) return kEmptyString;
        VisitThenScope(context.thenScope());
        return name;
    }

    public override string? VisitWhenScope(WhenScopeContext context) => VisitExpression(context.expression());

    public override string? VisitExpression(ExpressionContext context)
    {
        if (context.LR_BRACKET() is not null) return Bracketed(context);

        var texts = new List<string>(context.ChildCount);
        for (var i = 0; i < context.ChildCount; i++)
            if (context.GetChild(i).Accept(this) is { } text)
                texts.Add(text != kTrue && text != kFalse && MatchesASCII(text) ? string.Format(CultureInfo.InvariantCulture, kStringProcress, text) : text);

        var t = string.Join(kSpace, texts).ToLowerInvariant().Trim();
        if (MatchesNumberASCII(t)) return t;
        if (MatchesFastBool(t)) return MatchesFastBoolString(t);

        t = t.Trim('"');
        if (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number.ToString(CultureInfo.InvariantCulture);
        // Texts that can be no truth value stay as they are, and a rule that ends on one does not fire.
        if (t.Contains(',') || t.Contains('_')) return t;
        if (AsciiLetter().IsMatch(t) && !t.Contains(_true, StringComparison.Ordinal) && !t.Contains(_false, StringComparison.Ordinal)) return t;
        return RuleEvaluator.IsTrue(t) ? kTrue : kFalse;
    }

    // The brackets and the negation mark carry no text: the level is its inner level, with a truth value flipped under the mark.
    // Any other text under the mark comes back written as its negation, which no later level can work out.
    string? Bracketed(ExpressionContext context)
    {
        var inner = context.expression(0).Accept(this);
        if (context.NEGATION() is null) return inner;
        return inner switch
        {
            kTrue => kFalse,
            kFalse => kTrue,
            _ => "!(" + inner + ")",
        };
    }

    public override string? VisitExpressionAtom(ExpressionAtomContext context)
    {
        if (context.constant() is { } constant) return constant.GetText();

        var text = context.GetText();
        var dot = text.IndexOf(_DOT, StringComparison.Ordinal);
        var prefix = dot <= 0 ? text : text[..dot];
        // Only five states can be read; every other name, of a state or not, gives the number that stands for none.
        if (!StateMember.States.ContainsKey(prefix)) return kUnknownState;

        var expr = StateMember.States.Aggregate(text, (written, state) => written.Replace(state.Key, state.Value, StringComparison.Ordinal));
        var asked = prefix == "VariableState" ? string.Format(CultureInfo.InvariantCulture, _ParseIntFormat, expr) : expr;
        try
        {
            return RuleEvaluator.ReadInteger(asked, prefix, Store).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            Log.Error(expr);
            throw;
        }
    }

    public override string VisitMulDivOperators(MulDivOperatorsContext context) => context.GetText();

    public override string VisitAddMinusOperators(AddMinusOperatorsContext context) => context.GetText();

    public override string VisitComparisonOperator(ComparisonOperatorContext context) => context.GetText();

    public override string VisitAndLogicOperator(AndLogicOperatorContext context) => context.GetText();

    public override string VisitOrLogicOperator(OrLogicOperatorContext context) => context.GetText();

    public override string VisitVariable(VariableContext context) => context.GetText();

    public override string VisitMemberVariable(MemberVariableContext context) => context.GetText();

    public override string VisitThenScope(ThenScopeContext context) => VisitThenExpressionList(context.thenExpressionList());

    public override string VisitThenExpressionList(ThenExpressionListContext context)
    {
        foreach (var then in context.thenExpression()) VisitThenExpression(then);
        return kEmptyString;
    }

    // Only a plain call becomes a command; anything else in a then-part is a fault of the story, told and passed over.
    public override string? VisitThenExpression(ThenExpressionContext context)
    {
        if (context.expressionAtom() is { ChildCount: 1 } atom && atom.functionCall() is { } call) return VisitFunctionCall(call);
        Log.Error($"Rule then-part '{context.GetText()}' is not a call of a command, and is skipped");
        return kEmptyString;
    }

    // The arguments are kept as written and never worked out: each command reads its own (a comma inside quotes splits too).
    public override string? VisitFunctionCall(FunctionCallContext context)
    {
        var args = context.argumentList()?.GetText() ?? kEmptyString;
        Thens.Add(new Then(context.SIMPLENAME().GetText(), args.Split(kComma)));
        return null;
    }

    /// <summary>1 to 254 units, each an ASCII letter or one of @ / . _ -: a word that a level puts in quotes.</summary>
    public static bool MatchesASCII(string text) =>
        text.Length is > 0 and < 255 && text.All(c => char.IsAsciiLetter(c) || c is '@' or '/' or '.' or '_' or '-');

    /// <summary>1 to 254 units, all ASCII digits.</summary>
    public static bool MatchesNumberASCII(string text) => text.Length is > 0 and < 255 && text.All(char.IsAsciiDigit);

    /// <summary>One of the four comparisons of two truth words, which need no evaluation.</summary>
    public static bool MatchesFastBool(string text) => text is _TT or _TF or _FT or _FF;

    public static string MatchesFastBoolString(string text) => text is _TT or _FF ? kTrue : kFalse;

    [GeneratedRegex("([a-zA-Z])+")]
    private static partial Regex AsciiLetter();
}
