/*
 * Holds the rule lexer to a fixed behaviour: the numbers and names of its tokens, the shape of its
 * tables, and how given texts are cut. Most texts go through Lex, which reads tokens until the end
 * and returns them as one line of NAME:text pairs beside the errors reported on the way. The
 * parser appears only where its token numbers, names and tables must agree with the lexer's.
 */
using Antlr4.Runtime;
using VeritaleV2.Scripts.Rules;

namespace Veritale.Tests.Edition2.Rules;

public class LexerTests
{
    // Type, symbolic name and literal name of every token, as content and tools know them.
    public static TheoryData<int, string?, string?> Vocabulary => new()
    {
        { 1, null, "','" }, { 2, "PLUS", "'+'" }, { 3, "MINUS", "'-'" }, { 4, "DIV", "'/'" }, { 5, "MUL", "'*'" }, { 6, "MOD", "'%'" },
        { 7, "DOT", "'.'" }, { 8, "SEMICOLON", "';'" }, { 9, "LR_BRACE", "'{'" }, { 10, "RR_BRACE", "'}'" },
        { 11, "LR_BRACKET", "'('" }, { 12, "RR_BRACKET", "')'" }, { 13, "LS_BRACKET", "'['" }, { 14, "RS_BRACKET", "']'" },
        { 15, "RULE", null }, { 16, "WHEN", null }, { 17, "THEN", null }, { 18, "AND", "'&&'" }, { 19, "OR", "'||'" },
        { 20, "TRUE", null }, { 21, "FALSE", null }, { 22, "NIL_LITERAL", null }, { 23, "NEGATION", "'!'" }, { 24, "SALIENCE", null },
        { 25, "REPEAT", null }, { 26, "NO_REPEAT", null }, { 27, "EQUALS", "'=='" }, { 28, "ASSIGN", "'='" },
        { 29, "PLUS_ASIGN", "'+='" }, { 30, "MINUS_ASIGN", "'-='" }, { 31, "DIV_ASIGN", "'/='" }, { 32, "MUL_ASIGN", "'*='" },
        { 33, "GT", "'>'" }, { 34, "LT", "'<'" }, { 35, "GTE", "'>='" }, { 36, "LTE", "'<='" }, { 37, "NOTEQUALS", "'!='" },
        { 38, "BITAND", "'&'" }, { 39, "BITOR", "'|'" }, { 40, "SIMPLENAME", null }, { 41, "DQUOTA_STRING", null },
        { 42, "SQUOTA_STRING", null }, { 43, "DECIMAL_FLOAT_LIT", null }, { 44, "DECIMAL_EXPONENT", null }, { 45, "HEX_FLOAT_LIT", null },
        { 46, "HEX_EXPONENT", null }, { 47, "DEC_LIT", null }, { 48, "HEX_LIT", null }, { 49, "OCT_LIT", null }, { 50, "SPACE", null },
        { 51, "COMMENT", null }, { 52, "LINE_COMMENT", null },
    };

    [Theory]
    [MemberData(nameof(Vocabulary))]
    public void Every_token_has_its_number_and_names_in_lexer_and_parser(int type, string? symbolic, string? literal)
    {
        // The runtime's tool names a token without a symbolic name T__0, so that is the field to
        // look for. A missing field gives null here and fails the case.
        var name = symbolic ?? "T__0";
        Assert.Equal(type, typeof(ruleV2Lexer).GetField(name)!.GetValue(null));
        Assert.Equal(type, typeof(ruleV2Parser).GetField(name)!.GetValue(null));
        Assert.Equal((symbolic, literal), (ruleV2Lexer.DefaultVocabulary.GetSymbolicName(type), ruleV2Lexer.DefaultVocabulary.GetLiteralName(type)));
        // The display name prefers the literal, so type 2 shows as '+' in quotes and type 15 as
        // RULE.
        Assert.Equal(literal ?? symbolic, ruleV2Parser.DefaultVocabulary.GetDisplayName(type));
    }

    [Fact]
    public void The_tables_are_those_of_the_grammar()
    {
        var lexer = new ruleV2Lexer(CharStreams.fromString(""));
        // There are more lexer rules than the 52 token types because helper rules, such as A, are
        // named too but give no token of their own.
        Assert.Equal(87, lexer.RuleNames.Length);
        Assert.Equal(["T__0", "A"], lexer.RuleNames[..2]);
        Assert.Equal(["SPACE", "COMMENT", "LINE_COMMENT"], lexer.RuleNames[^3..]);
        Assert.Equal(["DEFAULT_TOKEN_CHANNEL", "HIDDEN"], lexer.ChannelNames);
        Assert.Equal(["DEFAULT_MODE"], lexer.ModeNames);
        Assert.Equal(52, ((Vocabulary)ruleV2Lexer.DefaultVocabulary).getMaxTokenType());
        Assert.Equal(("ruleV2.g4", "ruleV2.g4"), (lexer.GrammarFileName, Parser("").GrammarFileName));
        // The number of decisions depends on the branches in the grammar, so it can reveal a
        // changed rule even when the names stay the same.
        Assert.Equal(22, lexer.Atn.NumberOfDecisions);
        Assert.Equal(24, Parser("").Atn.NumberOfDecisions);
        Assert.Equal(34, Parser("").RuleNames.Length);
    }

    /// <summary>
    /// The longest match wins, and on equal length the token with the lower number. So "ruleA" is a
    /// name and not a keyword, "e5" is a name and not an exponent, but "e+5" is an exponent because
    /// a name would stop at the e. In "0129" the octal literal takes 012 and leaves 9. A hex number
    /// with a point needs its p: "0x1.8" falls apart into 0x1 and .8.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(" \t\r\n /* a comment */ // to the end", "")]
    [InlineData("Rule RULE rULE When THEN True fAlSe NIL Salience Repeat NO_REPEAT No_Repeat",
        "RULE:Rule RULE:RULE RULE:rULE WHEN:When THEN:THEN TRUE:True FALSE:fAlSe NIL_LITERAL:NIL SALIENCE:Salience REPEAT:Repeat NO_REPEAT:NO_REPEAT NO_REPEAT:No_Repeat")]
    [InlineData("ruleA truex norepeat no_repeat2 rules trueValue nil_x when2",
        "SIMPLENAME:ruleA SIMPLENAME:truex SIMPLENAME:norepeat SIMPLENAME:no_repeat2 SIMPLENAME:rules SIMPLENAME:trueValue SIMPLENAME:nil_x SIMPLENAME:when2")]
    [InlineData("a-1", "SIMPLENAME:a MINUS:- DEC_LIT:1")]
    [InlineData("a -1", "SIMPLENAME:a MINUS:- DEC_LIT:1")]
    [InlineData("--1 -0x1F 1-2", "MINUS:- MINUS:- DEC_LIT:1 MINUS:- HEX_LIT:0x1F DEC_LIT:1 MINUS:- DEC_LIT:2")]
    [InlineData("0 007 08 0129", "DEC_LIT:0 OCT_LIT:007 DEC_LIT:0 DEC_LIT:8 OCT_LIT:012 DEC_LIT:9")]
    [InlineData("1.5 .5 1e5 1E+5 2.5e-3", "DECIMAL_FLOAT_LIT:1.5 DECIMAL_FLOAT_LIT:.5 DECIMAL_FLOAT_LIT:1e5 DECIMAL_FLOAT_LIT:1E+5 DECIMAL_FLOAT_LIT:2.5e-3")]
    [InlineData("1.", "DEC_LIT:1 DOT:.")]
    [InlineData("0x1p4 0X1.8P-2 0x.8p1 0x1.8", "HEX_FLOAT_LIT:0x1p4 HEX_FLOAT_LIT:0X1.8P-2 HEX_FLOAT_LIT:0x.8p1 HEX_LIT:0x1 DECIMAL_FLOAT_LIT:.8")]
    [InlineData("e+5 p-1 P+2 e5 E12 p1", "DECIMAL_EXPONENT:e+5 HEX_EXPONENT:p-1 HEX_EXPONENT:P+2 SIMPLENAME:e5 SIMPLENAME:E12 SIMPLENAME:p1")]
    [InlineData("== = != ! >= > <= < && & || | += -= *= /= % ;",
        "EQUALS:== ASSIGN:= NOTEQUALS:!= NEGATION:! GTE:>= GT:> LTE:<= LT:< AND:&& BITAND:& OR:|| BITOR:| PLUS_ASIGN:+= MINUS_ASIGN:-= MUL_ASIGN:*= DIV_ASIGN:/= MOD:% SEMICOLON:;")]
    [InlineData("\"a\"\"b\" \"a\\\"b\" \"\" '' 'it''s'", "DQUOTA_STRING:\"a\"\"b\" DQUOTA_STRING:\"a\\\"b\" DQUOTA_STRING:\"\" SQUOTA_STRING:'' SQUOTA_STRING:'it''s'")]
    [InlineData("\"two\nlines\"", "DQUOTA_STRING:\"two\nlines\"")]
    [InlineData("ทีมสอง2 ๑๒๓ ภูผา\u200Cก", "SIMPLENAME:ทีมสอง2 SIMPLENAME:๑๒๓ SIMPLENAME:ภูผา\u200Cก")]
    [InlineData("a/* x */b // c\nd */", "SIMPLENAME:a SIMPLENAME:b SIMPLENAME:d MUL:* DIV:/")]
    [InlineData("a /* never closed", "SIMPLENAME:a DIV:/ MUL:* SIMPLENAME:never SIMPLENAME:closed")]
    public void A_text_is_cut_into_tokens(string text, string tokens)
    {
        // A sign is not part of a number here, so "a-1" and "a -1" give the same three tokens, and
        // it is left to the parser to join a minus to its literal.
        var (read, errors) = Lex(text);
        Assert.Equal(tokens, read);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Columns start at 0 and count whole code points: the second emoji is at column 3, although
    /// each takes two chars in a .NET string. The zero-width space is refused, while the zero-width
    /// non-joiner is accepted inside a name by the test above. An unclosed string is one error that
    /// swallows the rest of the text.
    /// </summary>
    [Theory]
    [InlineData("a@b", "SIMPLENAME:a SIMPLENAME:b", "line 1:1 token recognition error at: '@'")]
    [InlineData("_x", "SIMPLENAME:x", "line 1:0 token recognition error at: '_'")]
    [InlineData("ภูผา\u200Bวันนี้", "SIMPLENAME:ภูผา SIMPLENAME:วันนี้", "line 1:4 token recognition error at: '\u200B'")]
    [InlineData("a 😀😀 b", "SIMPLENAME:a SIMPLENAME:b", "line 1:2 token recognition error at: '😀'|line 1:3 token recognition error at: '😀'")]
    [InlineData("a \"never\nclosed", "SIMPLENAME:a", "line 1:2 token recognition error at: '\"never\\nclosed'")]
    public void A_character_that_starts_no_token_is_reported_and_dropped(string text, string tokens, string errors)
    {
        var (read, reported) = Lex(text);
        Assert.Equal(tokens, read);
        // The expected errors share one string parted by a bar, so a message that contains a bar
        // cannot be listed here.
        Assert.Equal(errors.Split('|'), reported);
    }

    [Fact]
    public void After_the_last_token_every_call_gives_the_end()
    {
        var lexer = new ruleV2Lexer(CharStreams.fromString("a"));
        Assert.Equal(ruleV2Lexer.SIMPLENAME, lexer.NextToken().Type);
        // Each round asks twice, once for the type and once for the text, so the end is given six
        // times in a row.
        for (var i = 0; i < 3; i++) Assert.Equal((-1, "<EOF>"), (lexer.NextToken().Type, lexer.NextToken().Text));
    }

    /// <summary>
    /// Builds the whole chain from text to parser without parsing; the tables can be read from it
    /// with empty input.
    /// </summary>
    static ruleV2Parser Parser(string text) => new(new CommonTokenStream(new ruleV2Lexer(CharStreams.fromString(text))));

    static (string Tokens, List<string> Errors) Lex(string text)
    {
        var lexer = new ruleV2Lexer(CharStreams.fromString(text));
        var errors = new Errors();
        // The listeners present at the start are removed first, so that errors go only to the list
        // the test compares.
        lexer.RemoveErrorListeners();
        lexer.AddErrorListener(errors);
        var tokens = new List<string>();
        for (var token = lexer.NextToken(); token.Type != TokenConstants.EOF; token = lexer.NextToken())
        {
            // Blanks and comments must be skipped outright. Sent to the hidden channel instead,
            // they would still come out of NextToken and fail here.
            Assert.Equal(TokenConstants.DefaultChannel, token.Channel);
            tokens.Add(ruleV2Lexer.DefaultVocabulary.GetSymbolicName(token.Type) + ":" + token.Text);
        }
        return (string.Join(" ", tokens), errors.Lines);
    }

    /// <summary>
    /// A lexer reports to a listener of int, since it has no offending token to hand over when no
    /// token could be formed.
    /// </summary>
    sealed class Errors : IAntlrErrorListener<int>
    {
        public List<string> Lines { get; } = [];

        public void SyntaxError(TextWriter output, IRecognizer recognizer, int offendingSymbol, int line, int column, string msg,
            RecognitionException e) => Lines.Add($"line {line}:{column} {msg}");
    }
}
