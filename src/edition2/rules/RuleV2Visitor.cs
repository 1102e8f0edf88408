using System.Buffers;
using System.Globalization;
using Antlr4.Runtime.Tree;
using VeritaleV2.Scripts.Rules;
using static VeritaleV2.Scripts.Rules.ruleV2Parser;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// Judges every rule of a parsed text against the story states. A condition is reduced to text level by level: each level joins
/// its children's texts and works the join out when it can. A rule fires when its condition comes to exactly "True"; it then
/// gives its name, and its calls are collected in <see cref="Thens"/>.
/// </summary>
public sealed class RuleV2Visitor : ruleV2BaseVisitor<string?>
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
        var fired = new List<string>();
        foreach (var rule in PlansOf(context))
            if (Judge(rule)) fired.Add(rule.Name);
        return string.Join(kComma, fired);
    }

    // The plans of the tree last visited. A check walks them, not the tree: a plan holds only what varies with the states,
    // so a check touches a few small objects per rule however long the text, and its time grows with the rules alone.
    RuleTextContext? planned;
    RulePlan[] plans = [];

    RulePlan[] PlansOf(RuleTextContext context)
    {
        if (!ReferenceEquals(planned, context)) (plans, planned) = ([.. context.ruleEntry().Select(RulePlan.Of)], context);
        return plans;
    }

    bool Judge(RulePlan rule)
    {
        // Only the keyword in lower case stops a used rule; a rule without the clause repeats.
        if (rule.NoRepeat && Store.IsRuleUsed(rule.Name)) return false;
        if (rule.When.Text(this) != kTrue) return false;

        // Only a plain call becomes a command; anything else in a then-part is a fault of the story, told and passed over.
        foreach (var then in rule.Thens)
        {
            if (then.Call is { } call) Thens.Add(call with { Args = [.. call.Args] });
            else Log.Error($"Rule then-part '{then.Written}' is not a call of a command, and is skipped");
        }
        return true;
    }

    /// <summary>One rule as a check needs it: its name and repeat mark, its condition's levels, and its calls with their arguments as written.</summary>
    sealed record RulePlan(string Name, bool NoRepeat, Level When, (Then? Call, string Written)[] Thens)
    {
        public static RulePlan Of(RuleEntryContext context) => new(
            context.ruleName().SIMPLENAME().GetText(),
            context.repeat()?.GetChild(0).GetText() == kNoRepeat,
            Level.Of(context.whenScope().expression()),
            [.. context.thenScope().thenExpressionList().thenExpression().Select(CallOf)]);

        // The arguments are kept as written and never worked out: each command reads its own (a comma inside quotes splits too).
        static (Then?, string) CallOf(ThenExpressionContext context)
        {
            if (context.expressionAtom() is not { ChildCount: 1 } atom || atom.functionCall() is not { } call) return (null, context.GetText());
            var args = call.argumentList()?.GetText() ?? kEmptyString;
            return (new Then(call.SIMPLENAME().GetText(), args.Split(kComma)), context.GetText());
        }
    }

    /// <summary>
    /// A level of a condition: a bracketed level, or the parts that are joined into its text. A part is an operator or a
    /// constant, which never changes, a state member, read at each check, or a deeper level.
    /// </summary>
    abstract class Level
    {
        public abstract string Text(RuleV2Visitor visitor);

        public static Level Of(ExpressionContext context)
        {
            // A level is an atom, two levels and their operator, or a bracketed level, which starts with a bare token.
            if (context.ChildCount > 1 && context.GetChild(0) is ITerminalNode)
                return new Bracketed(Of(context.expression(0)), context.NEGATION() is not null);

            var parts = new Level[context.ChildCount];
            for (var i = 0; i < parts.Length; i++)
            {
                parts[i] = context.GetChild(i) switch
                {
                    ExpressionContext level => Of(level),
                    ExpressionAtomContext atom => new Member(atom),
                    var op => new Fixed(op.GetChild(0).GetText()),
                };
            }
            return new Joined(parts);
        }
    }

    sealed class Fixed(string text) : Level
    {
        public override string Text(RuleV2Visitor visitor) => text;
    }

    sealed class Joined(Level[] parts) : Level
    {
        public override string Text(RuleV2Visitor visitor)
        {
            var texts = new string[parts.Length];
            for (var i = 0; i < texts.Length; i++) texts[i] = parts[i].Text(visitor);
            return Reduce(texts);
        }
    }

    // The brackets and the negation mark carry no text: the level is its inner level, with a truth value flipped under the mark.
    // Any other text under the mark comes back written as its negation, which no later level can work out.
    sealed class Bracketed(Level inner, bool negated) : Level
    {
        public override string Text(RuleV2Visitor visitor)
        {
            var text = inner.Text(visitor);
            if (!negated) return text;
            return text switch
            {
                kTrue => kFalse,
                kFalse => kTrue,
                _ => "!(" + text + ")",
            };
        }
    }

    // What an atom is does not change while its tree lives, so it is worked out at its first check; only the states are read each time.
    sealed class Member(ExpressionAtomContext context) : Level
    {
        Atom? atom;

        public override string Text(RuleV2Visitor visitor)
        {
            atom ??= Atom.Of(context);
            if (atom.Constant is { } constant) return constant;

            try
            {
                if (atom.Read is null) throw new RuleException(atom.Failure!);
                return atom.Read.Read(visitor.Store).ToString(CultureInfo.InvariantCulture);
            }
            catch (Exception)
            {
                Log.Error(atom.Expr!);
                throw;
            }
        }
    }

    // A level's texts joined and worked out when they can be.
    static string Reduce(string[] texts)
    {
        if (texts is [var single] && MatchesNumberASCII(single)) return single;
        if (texts is [var left, var op, var right] && Worked(left, op, right) is { } truth) return truth ? kTrue : kFalse;

        for (var i = 0; i < texts.Length; i++) texts[i] = Quoted(texts[i]);
        var t = string.Join(kSpace, texts).ToLowerInvariant().Trim();
        if (MatchesNumberASCII(t)) return t;
        if (MatchesFastBool(t)) return MatchesFastBoolString(t);

        t = t.Trim('"');
        if (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number.ToString(CultureInfo.InvariantCulture);
        // Texts that can be no truth value stay as they are, and a rule that ends on one does not fire.
        if (t.Contains(',') || t.Contains('_')) return t;
        if (t.AsSpan().ContainsAny(pattern) && !t.Contains(_true, StringComparison.Ordinal) && !t.Contains(_false, StringComparison.Ordinal)) return t;
        return RuleEvaluator.IsTrue(t) ? kTrue : kFalse;
    }

    // The common levels, two whole numbers compared or two truth values joined, give what the evaluator would give them.
    static bool? Worked(string left, string op, string right)
    {
        if (int.TryParse(left, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a)
            && int.TryParse(right, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var b))
            return op switch { "==" => a == b, "!=" => a != b, "<" => a < b, ">" => a > b, "<=" => a <= b, ">=" => a >= b, _ => null };
        if (left is kTrue or kFalse && right is kTrue or kFalse)
        {
            var (x, y) = (left == kTrue, right == kTrue);
            return op switch { "&&" => x && y, "||" => x || y, "==" => x == y, "!=" => x != y, _ => null };
        }
        return null;
    }

    // A word of letters is put in quotes, so that a level made of it is a text; the truth words stay bare.
    static string Quoted(string text) =>
        text != kTrue && text != kFalse && MatchesASCII(text) ? string.Format(CultureInfo.InvariantCulture, kStringProcress, text) : text;

    sealed record Atom(string? Constant, string? Expr = null, StateRead? Read = null, string? Failure = null)
    {
        public static Atom Of(ExpressionAtomContext context)
        {
            if (context.constant() is { } constant) return new(constant.GetText());

            var text = context.GetText();
            var dot = text.IndexOf(_DOT, StringComparison.Ordinal);
            var prefix = dot <= 0 ? text : text[..dot];
            // Only five states can be read; every other name, of a state or not, gives the number that stands for none.
            if (!StateMember.States.ContainsKey(prefix)) return new(kUnknownState);

            var expr = StateMember.States.Aggregate(text, (written, state) => written.Replace(state.Key, state.Value, StringComparison.Ordinal));
            var asked = prefix == "VariableState" ? string.Format(CultureInfo.InvariantCulture, _ParseIntFormat, expr) : expr;
            try
            {
                return new(null, expr, RuleEvaluator.StateRead(asked, prefix));
            }
            catch (RuleException e)
            {
                // Not a member that rules may read: the atom fails each time it is visited.
                return new(null, expr, Failure: e.Message);
            }
        }
    }

    /// <summary>1 to 254 units, each an ASCII letter or one of @ / . _ -: a word that a level puts in quotes.</summary>
    public static bool MatchesASCII(string text) => text.Length is > 0 and < 255 && !text.AsSpan().ContainsAnyExcept(words);

    /// <summary>1 to 254 units, all ASCII digits.</summary>
    public static bool MatchesNumberASCII(string text) => text.Length is > 0 and < 255 && !text.AsSpan().ContainsAnyExceptInRange('0', '9');

    /// <summary>One of the four comparisons of two truth words, which need no evaluation.</summary>
    public static bool MatchesFastBool(string text) => text is _TT or _TF or _FT or _FF;

    public static string MatchesFastBoolString(string text) => text is _TT or _FF ? kTrue : kFalse;

    static readonly SearchValues<char> words = SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz@/._-");

    // An ASCII letter anywhere in the text.
    static readonly SearchValues<char> pattern = SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz");
}
