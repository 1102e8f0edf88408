using Antlr4.Runtime;
using Antlr4.Runtime.Atn;
using Antlr4.Runtime.Misc;
using Antlr4.Runtime.Tree;

namespace VeritaleV2.Scripts.Rules;

/// <summary>
/// One fact's rule text, read into its tree by the first use and kept. A text that does not parse fails every time its tree is asked
/// for, with the same message. Characters that start no token are reported and dropped; they never fail the text.
/// </summary>
public sealed class RuleText
{
    /// <summary>How deep the tree of a text may be; its visit and its node texts walk that deep.</summary>
    public const int MaxDepth = 256;

    /// <summary>
    /// How many tokens one rule may have, five times a long real one. Some forms, such as a long run of selectors, make the
    /// parser look ahead to their end at every step; the bound keeps that cost small for each rule, and so linear in the rules.
    /// </summary>
    public const int MaxRuleTokens = 500;

    readonly CommonTokenStream tokens;
    readonly ruleV2Parser parser;
    ruleV2Parser.RuleTextContext? tree;
    string? failure;

    /// <summary>The line at which the text stopped being readable, once its tree was asked for and it failed; 0 when unknown.</summary>
    public int FailedLine { get; private set; }

    /// <summary>Nothing is read yet. A text holding half of a surrogate pair fails here, since it has no code points to read.</summary>
    public RuleText(string text)
    {
        ICharStream stream;
        try
        {
            stream = CharStreams.fromString(text);
        }
        catch (ArgumentException e)
        {
            throw new RuleException("The rule text is not valid Unicode: " + e.Message, e);
        }

        var reports = new Reports();
        var lexer = new ruleV2Lexer(stream, TextWriter.Null, TextWriter.Null);
        lexer.RemoveErrorListeners();
        lexer.AddErrorListener(reports);

        // The token stream keeps what it has read, so the lexer runs over a text once.
        tokens = new CommonTokenStream(lexer);
        parser = new ruleV2Parser(tokens, TextWriter.Null, TextWriter.Null)
        {
            BuildParseTree = true,
            ErrorHandler = new BailErrorStrategy(),
        };
        parser.Interpreter.PredictionMode = PredictionMode.SLL;
        parser.RemoveErrorListeners();
        parser.AddErrorListener(reports);
    }

    public ruleV2Parser.RuleTextContext Tree
    {
        get
        {
            if (failure is not null) throw new RuleException(failure);
            if (tree is not null) return tree;
            try
            {
                ReadTokens();
                var read = parser.ruleText();
                if (Depth(read) > MaxDepth) throw new RuleException($"The rule text is nested more than {MaxDepth} deep");
                return tree = read;
            }
            catch (ParseCanceledException e)
            {
                var error = e.InnerException as RecognitionException;
                FailedLine = error?.OffendingToken?.Line ?? 0;
                failure = "Syntax error in the rule text: " + Where(error);
            }
            catch (RuleException e)
            {
                failure = e.Message;
            }
            throw new RuleException(failure);
        }
    }

    void ReadTokens()
    {
        tokens.Fill();
        var start = 0;
        for (var i = 0; i < tokens.Size; i++)
        {
            // A token cuts its text from the text each time it is asked; the checks ask again and again, so it keeps it.
            var token = (CommonToken)tokens.Get(i);
            if (token.Type != TokenConstants.EOF) token.Text = token.Text;

            if (token.Type == ruleV2Lexer.RULE) start = i;
            if (i - start >= MaxRuleTokens)
            {
                FailedLine = tokens.Get(start).Line;
                throw new RuleException($"The rule at line {tokens.Get(start).Line} has more than {MaxRuleTokens} tokens");
            }
        }
    }

    static string Where(RecognitionException? error) => error?.OffendingToken is { } token
        ? $"line {token.Line}:{token.Column} at '{Shorten(token.Text)}'"
        : "the text ends too early";

    // Walked with a stack of its own: the text is not yet known to be shallow enough for a recursive walk.
    static int Depth(IParseTree root)
    {
        var deepest = 0;
        var open = new Stack<(IParseTree Node, int Depth)>();
        open.Push((root, 1));
        while (open.Count > 0)
        {
            var (node, depth) = open.Pop();
            deepest = Math.Max(deepest, depth);
            for (var i = 0; i < node.ChildCount; i++) open.Push((node.GetChild(i), depth + 1));
        }
        return deepest;
    }

    static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";

    // A hostile text can hold a million characters that start no token: the log hears of the first few.
    sealed class Reports : IAntlrErrorListener<int>, IAntlrErrorListener<IToken>
    {
        const int Shown = 10;
        int count;

        public void SyntaxError(TextWriter output, IRecognizer recognizer, int offendingSymbol, int line, int column, string message,
            RecognitionException e) => Report(line, column, message);

        public void SyntaxError(TextWriter output, IRecognizer recognizer, IToken offendingSymbol, int line, int column, string message,
            RecognitionException e) => Report(line, column, message);

        void Report(int line, int column, string message)
        {
            count++;
            if (count <= Shown) Log.Warning($"Rule text line {line}:{column} {Shorten(message)}");
            else if (count == Shown + 1) Log.Warning("Rule text: further errors of this text are not shown");
        }
    }
}
