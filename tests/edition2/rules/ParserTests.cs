/*
 * Checks what the rule parser accepts and what tree it builds, mostly by way of RuleText, whose
 * Tree throws a RuleException for a refused text. When and Then wrap a fragment in an otherwise
 * valid rule, so that a refusal can only come from the fragment. Condition, FirstCall and Atom
 * walk down to the part under test, and Grouping writes an expression back with its levels made
 * visible. The last tests cover node texts, accessors and visitors, which other code needs in
 * order to read the tree.
 */
using Antlr4.Runtime.Tree;
using VeritaleV2.Scripts.Rules;
using static VeritaleV2.Scripts.Rules.ruleV2Parser;

namespace Veritale.Tests.Edition2.Rules;

public class ParserTests
{
    static string When(string condition) => $"rule r {{ when {condition} then f(); }}";

    /// <summary>
    /// Unlike When, this adds no semicolon, so the expressions must bring their own.
    /// </summary>
    static string Then(string expressions) => $"rule r {{ when true then {expressions} }}";

    // Whether a text is read, and whether its refusal is reported before the parse ends (a prediction that found nothing).
    [Theory]
    [InlineData("", true, false)]
    [InlineData(" /* only */ // comments\n", true, false)]
    [InlineData("rule a { when true then f(); }", true, false)]
    [InlineData("rule a { when true then f() }", false, false)]
    [InlineData("rule a { when true then }", false, true)]
    [InlineData("rule a \"why\" no_repeat { when true then f(); }", true, false)]
    [InlineData("rule a 'why' repeat { when true then f(); g(1); }", true, false)]
    [InlineData("rule a no_repeat \"why\" { when true then f(); }", false, false)]
    [InlineData("rule a \"one\" \"two\" { when true then f(); }", false, false)]
    [InlineData("rule a salience 1 { when true then f(); }", false, false)]
    [InlineData("rule a { when salience then f(); }", false, true)]
    [InlineData("rule a { when true then salience; }", false, true)]
    [InlineData("rule Then { when true then f(); }", false, false)]
    [InlineData("rule NIL { when true then f(); }", false, false)]
    [InlineData("x rule a { when true then f(); }", false, false)]
    [InlineData("rule a { when true then f(); } ; rule b { when true then f(); }", false, false)]
    [InlineData("rule a { when true then f(); } rule b { when false then g(); }", true, false)]
    public void A_text_is_read_whole_or_refused_at_its_first_error(string text, bool read, bool reported)
    {
        // The game is there for its log, where the parser's report is looked for. Most refusals
        // log no such line, which is why refusal and report are expected separately.
        using var game = new GameDriver();
        if (read) Assert.IsType<RuleTextContext>(new RuleText(text).Tree);
        else Assert.Throws<RuleException>(() => new RuleText(text).Tree);
        Assert.Equal(reported, game.Host.Lines.Any(line => line.Contains("no viable alternative")));
    }

    /// <summary>
    /// Negation may be repeated before an atom but stands only once before a bracket, and a
    /// bracketed expression takes no member. A minus belongs to a number, so "- y" and "-a" are
    /// refused. "e+5" and "p-1" fail because the lexer reads each as a single exponent token and
    /// not as a sum or a difference.
    /// </summary>
    [Theory]
    [InlineData("!a.b", true)]
    [InlineData("!(a)", true)]
    [InlineData("!!a", true)]
    [InlineData("!!(a)", false)]
    [InlineData("(a).b", false)]
    [InlineData("x == -1", true)]
    [InlineData("x == - y", false)]
    [InlineData("-a", false)]
    [InlineData("a - -1", true)]
    [InlineData("e+5", false)]
    [InlineData("x == p-1", false)]
    [InlineData("f() && f(1) && f(1, 'x') && x.f(a, b[2])", true)]
    [InlineData("&& a", false)]
    [InlineData("", false)]
    public void A_condition_is_an_expression(string condition, bool read) => Reads(When(condition), read);

    /// <summary>
    /// The then part takes atoms, not full expressions: "!a" is an atom, while "!(a)" and "x + 1"
    /// are expressions and stand only in conditions or, as with y + 1, to the right of an
    /// assignment.
    /// </summary>
    [Theory]
    [InlineData("!a;", true)]
    [InlineData("!(a);", false)]
    [InlineData("x = y + 1;", true)]
    [InlineData("x += 1; x.y *= 2; x[1] -= 3; x /= 4;", true)]
    [InlineData("x + 1;", false)]
    [InlineData("-1; 'text'; nil; a.b.f(1).c[2];", true)]
    public void A_then_part_is_a_list_of_atoms_and_assignments(string expressions, bool read) => Reads(Then(expressions), read);

    static void Reads(string text, bool read)
    {
        using var game = new GameDriver();
        // C# does not allow a property read as a statement, so ToString is called to make use of
        // Tree; the test passes when nothing is thrown.
        if (read) new RuleText(text).Tree.ToString();
        else Assert.Throws<RuleException>(() => new RuleText(text).Tree);
    }

    /// <summary>
    /// One level differs from C#: &amp; and | bind tighter than the comparisons, so "a &amp; b ==
    /// c" compares the result of a &amp; b with c. The negation in "!(a) == b" covers the bracket
    /// alone, not the comparison.
    /// </summary>
    [Theory]
    [InlineData("a - b - c", "((a - b) - c)")]
    [InlineData("a + b * c", "(a + (b * c))")]
    [InlineData("a || b && c", "(a || (b && c))")]
    [InlineData("a == 1 && b == 2 || c", "(((a == 1) && (b == 2)) || c)")]
    [InlineData("a & b == c", "((a & b) == c)")]
    [InlineData("a | b < c % d", "((a | b) < (c % d))")]
    [InlineData("!(a) == b", "(!{a} == b)")]
    [InlineData("(a || b) && c", "({(a || b)} && c)")]
    public void Operators_group_by_their_level_and_from_the_left(string condition, string grouping) =>
        Assert.Equal(grouping, Grouping(Condition(condition)));

    [Fact]
    public void Members_stay_with_the_name_and_a_call_wraps_the_atom()
    {
        // Names joined by dots are one variable node with no member nodes around it; the wrapping
        // starts only after a call.
        var chain = Atom(Condition("a.b.c"));
        Assert.Equal("a.b.c", Assert.IsType<VariableContext>(Assert.Single(chain.children)).GetText());

        // a.b.f(1).c[2]: the variable a.b, then the call, the member and the selector each wrap what came before.
        var call = Atom(Condition("a.b.f(1).c[2]"));
        Assert.NotNull(call.arrayMapSelector());
        var member = call.expressionAtom();
        Assert.NotNull(member.memberVariable());
        var method = member.expressionAtom();
        Assert.Equal(".f(1)", method.methodCall().GetText());
        Assert.Equal("a.b", method.expressionAtom().variable().GetText());

        // The negation is the outermost node, so it applies to the result of the whole chain and
        // not to the name a.
        var negated = Atom(Condition("!a.b.f(1)"));
        Assert.NotNull(negated.NEGATION());
        Assert.Equal("a.b.f(1)", negated.expressionAtom().GetText());

        // The lexer gives the minus and the digits as two tokens, and both become children of the
        // literal, so code that reads the number must take the sign from there.
        var literal = Atom(Condition("-5")).constant().integerLiteral().decimalLiteral();
        Assert.Equal([MINUS, DEC_LIT], literal.children.Select(child => ((ITerminalNode)child).Symbol.Type));
    }

    /// <summary>
    /// The text is the tokens run together, so blanks survive only inside a string, which is a
    /// single token. That is also why the end of an empty text reads as &lt;EOF&gt;.
    /// </summary>
    [Fact]
    public void A_node_text_is_its_tokens_without_blanks_or_comments()
    {
        Assert.Equal("a==1&&b", Condition("a  ==  /* one */ 1 &&\n b").GetText());
        Assert.Equal("a.b(1)", Condition("a . b ( 1 )").GetText());
        Assert.Equal("'a b',2", FirstCall("rule r { when true then f('a b', 2); }").argumentList().GetText());
        Assert.Equal("a--1", Condition("a - -1").GetText());
        Assert.Equal("<EOF>", new RuleText("").Tree.Eof().GetText());
    }

    [Fact]
    public void Accessors_give_what_the_matched_form_holds()
    {
        var tree = new RuleText("rule a { when x then f(); y = 1; g(); } rule b 'x' no_repeat { when 1 then h(); }").Tree;
        var (first, second) = (tree.ruleEntry(0), tree.ruleEntry(1));
        Assert.Equal(2, tree.ruleEntry().Length);
        Assert.Null(first.repeat());
        Assert.Null(first.ruleDescription());
        Assert.Equal("no_repeat", second.repeat().GetText());

        // The three expressions differ in kind: a call, an assignment and a call without
        // arguments. An accessor for a form that was not matched gives null, and so does the
        // argument list of g(), while an accessor that returns a list gives an empty one.
        var list = first.thenScope().thenExpressionList();
        Assert.Equal(3, list.SEMICOLON().Length);
        Assert.Null(list.thenExpression(1).expressionAtom());
        Assert.Null(list.thenExpression(0).assignment());
        Assert.Null(list.thenExpression(2).expressionAtom().functionCall().argumentList());
        Assert.Null(Atom(second.whenScope().expression()).functionCall());
        Assert.Empty(new RuleText("").Tree.ruleEntry());
    }

    [Fact]
    public void The_default_visitor_gives_nothing_and_other_visitors_visit_the_children()
    {
        var tree = new RuleText("rule a { when x == 'y' then f(1); }").Tree;
        Assert.Null(new ruleV2BaseVisitor<string>().Visit(tree));
        // The number counts the rule nodes on every level of this tree, so a level added to or
        // taken from the grammar along the way changes it.
        Assert.Equal(24, new Counter().Visit(tree));
    }

    // Counts the rules' nodes through the runtime's own walk, which any visitor of another grammar gets.
    sealed class Counter : AbstractParseTreeVisitor<int>
    {
        /// <summary>
        /// A node counts itself and then its children, and a token counts 0, so a node that holds a
        /// single token gives 1. Accept falls back on VisitChildren here because this visitor does
        /// not implement the grammar's own interface.
        /// </summary>
        public override int VisitChildren(IRuleNode node) => 1 + Enumerable.Range(0, node.ChildCount).Sum(i => node.GetChild(i).Accept(this));

        public override int VisitTerminal(ITerminalNode node) => 0;
    }

    /// <summary>
    /// Takes the condition of the first rule, so a text that is refused throws here, before the
    /// test asserts anything.
    /// </summary>
    static ExpressionContext Condition(string condition) => new RuleText(When(condition)).Tree.ruleEntry(0).whenScope().expression();

    /// <summary>
    /// Works only when the first expression of the then part is a plain call, because each step
    /// relies on the one before it being present.
    /// </summary>
    static FunctionCallContext FirstCall(string text) =>
        new RuleText(text).Tree.ruleEntry(0).thenScope().thenExpressionList().thenExpression(0).expressionAtom().functionCall();

    /// <summary>
    /// Gives null for an operator or a bracketed level, so the tests use it only on conditions that
    /// are a single atom.
    /// </summary>
    static ExpressionAtomContext Atom(ExpressionContext level) => level.expressionAtom();

    // Binary levels in round brackets, a bracketed level in curly ones, an atom as its text.
    static string Grouping(ExpressionContext level) => level switch
    {
        { ChildCount: 1 } => level.GetText(),
        _ when level.LR_BRACKET() is not null => (level.NEGATION() is null ? "" : "!") + "{" + Grouping(level.expression(0)) + "}",
        _ => $"({Grouping(level.expression(0))} {level.GetChild(1).GetText()} {Grouping(level.expression(1))})",
    };
}
