using System.Globalization;
using System.Text;

namespace VeritaleV2.Scripts.Rules;

/// <summary>
/// Works out the two kinds of text that a condition is reduced to. It is a closed interpreter, not a general one: it knows
/// literals, comparisons, <c>&amp;&amp;</c> and <c>||</c>, and the listed state members, so a downloaded rule can call nothing else.
/// Every text it cannot work out fails with a <see cref="RuleException"/>.
/// </summary>
public static class RuleEvaluator
{
    const string ParseInteger = "System.Int32.Parse(";

    /// <summary>
    /// A truth-valued text of numbers, true, false and quoted texts joined by comparisons, <c>&amp;&amp;</c> and <c>||</c>, with the
    /// precedence and the typing of the C family: numbers compare with numbers, truth values and texts only for (in)equality.
    /// </summary>
    public static bool IsTrue(string text)
    {
        var reader = new Reader(text);
        var value = reader.Or();
        reader.End();
        return value is bool truth ? truth : throw Fail(text, "is not a truth value");
    }

    /// <summary>
    /// A member chain of one of the five states, such as <c>gameEventState.GetEvent("3").playTime</c>, started by the name
    /// that <see cref="StateMember.States"/> gives the state, and read as an integer: a yes/no member gives 1 or 0. A text
    /// member is read only inside <c>System.Int32.Parse(…)</c>, which every variable is read through; there a number or a
    /// yes/no stays what it is, so that <c>HasVariable</c> can be read at all.
    /// </summary>
    public static int ReadInteger(string text, string state, IRuleStates states) => StateRead(text, state).Read(states);

    /// <summary>The chain of <see cref="ReadInteger"/> made ready to be read again and again, as the states change.</summary>
    public static StateRead StateRead(string text, string state)
    {
        var parse = text.StartsWith(ParseInteger, StringComparison.Ordinal) && text.EndsWith(')');
        var chainText = parse ? text[ParseInteger.Length..^1] : text;
        var (chain, argument) = Chain(chainText, StateMember.States[state]);
        var member = StateMember.Find(state, chain) ?? throw Fail(text, $"names no member of {state} that rules may read");
        return new(text, member, argument, parse);
    }

    // name.member, name.Call("argument") and name.Call("argument").member: the chain with "text" for its argument, and the argument.
    static (string Chain, string? Argument) Chain(string text, string name)
    {
        if (!text.StartsWith(name + ".", StringComparison.Ordinal)) throw Fail(text, "does not start with " + name);
        var chain = new StringBuilder();
        string? argument = null;
        var at = name.Length;
        while (at < text.Length)
        {
            if (text[at] != '.') throw Fail(text, "is not a member chain");
            var start = ++at;
            while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] == '_')) at++;
            if (at == start) throw Fail(text, "is not a member chain");
            if (chain.Length > 0) chain.Append('.');
            chain.Append(text, start, at - start);
            if (at < text.Length && text[at] == '(')
            {
                if (argument is not null || chain.ToString().Contains('(')) throw Fail(text, "makes more than one call");
                at++;
                argument = QuotedText(text, ref at);
                if (at >= text.Length || text[at] != ')') throw Fail(text, "gives a call something other than one quoted text or none");
                at++;
                chain.Append(argument is null ? "()" : "(text)");
            }
        }
        return (chain.ToString(), argument);
    }

    // A double-quoted text with the escapes of the C family; null when none starts at the position.
    static string? QuotedText(string text, ref int at)
    {
        if (at >= text.Length || text[at] != '"') return null;
        var value = new StringBuilder();
        for (at++; at < text.Length; at++)
        {
            var c = text[at];
            if (c == '"')
            {
                at++;
                return value.ToString();
            }
            if (c != '\\')
            {
                value.Append(c);
                continue;
            }
            if (++at >= text.Length) break;
            switch (text[at])
            {
                case '"' or '\\' or '\'': value.Append(text[at]); break;
                case 'n': value.Append('\n'); break;
                case 't': value.Append('\t'); break;
                case 'r': value.Append('\r'); break;
                case '0': value.Append('\0'); break;
                case 'u' when at + 4 < text.Length
                    && ushort.TryParse(text.AsSpan(at + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit):
                    value.Append((char)unit);
                    at += 4;
                    break;
                default: throw Fail(text, "holds an unknown escape");
            }
        }
        throw Fail(text, "holds a quoted text that is not closed");
    }

    internal static RuleException Fail(string text, string why) =>
        new($"'{(text.Length <= 120 ? text : text[..120] + "…")}' {why}");

    // One level of precedence per method, and no brackets: however long the text, the call depth stays the same.
    sealed class Reader(string text)
    {
        int at;

        public object Or()
        {
            var value = And();
            while (Take("||")) value = Logic(value, And(), (a, b) => a || b);
            return value;
        }

        object And()
        {
            var value = Equality();
            while (Take("&&")) value = Logic(value, Equality(), (a, b) => a && b);
            return value;
        }

        object Equality()
        {
            var value = Relation();
            while (true)
            {
                if (Take("==")) value = Same(value, Relation());
                else if (Take("!=")) value = !Same(value, Relation());
                else return value;
            }
        }

        object Relation()
        {
            var value = Operand();
            while (true)
            {
                if (Take("<=")) value = Compare(value, Operand()) <= 0;
                else if (Take(">=")) value = Compare(value, Operand()) >= 0;
                else if (Take("<")) value = Compare(value, Operand()) < 0;
                else if (Take(">")) value = Compare(value, Operand()) > 0;
                else return value;
            }
        }

        object Operand()
        {
            var negative = false;
            while (Take("-")) negative = !negative;
            Blanks();
            var value = Literal();
            if (!negative) return value;
            return value is decimal number ? -number : throw Fail(text, "negates something that is not a number");
        }

        object Literal()
        {
            if (Take("true")) return true;
            if (Take("false")) return false;
            if (at < text.Length && text[at] == '"') return QuotedText(text, ref at)!;

            var start = at;
            while (at < text.Length && char.IsAsciiDigit(text[at])) at++;
            if (at > start && at + 1 < text.Length && text[at] == '.' && char.IsAsciiDigit(text[at + 1]))
                for (at++; at < text.Length && char.IsAsciiDigit(text[at]); at++) { }
            if (at == start) throw Fail(text, $"has no value at {start}");
            return decimal.TryParse(text.AsSpan(start, at - start), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n)
                ? n
                : throw Fail(text, "holds a number too large");
        }

        public void End()
        {
            Blanks();
            if (at < text.Length) throw Fail(text, $"cannot be read from {at}");
        }

        bool Take(string symbol)
        {
            Blanks();
            if (string.CompareOrdinal(text, at, symbol, 0, symbol.Length) != 0) return false;
            // A word ends where a letter or digit does not follow, so that "trueish" is no truth value.
            var end = at + symbol.Length;
            if (char.IsAsciiLetter(symbol[0]) && end < text.Length && char.IsAsciiLetterOrDigit(text[end])) return false;
            at = end;
            return true;
        }

        void Blanks()
        {
            while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        }

        bool Logic(object left, object right, Func<bool, bool, bool> join) =>
            left is bool a && right is bool b ? join(a, b) : throw Fail(text, "joins something that is not a truth value");

        bool Same(object left, object right) => (left, right) switch
        {
            (decimal a, decimal b) => a == b,
            (bool a, bool b) => a == b,
            (string a, string b) => string.Equals(a, b, StringComparison.Ordinal),
            _ => throw Fail(text, "compares values of two kinds"),
        };

        int Compare(object left, object right) =>
            left is decimal a && right is decimal b ? a.CompareTo(b) : throw Fail(text, "orders something that is not a number");
    }
}

/// <summary>One listed member with its argument, read from the live states as an integer.</summary>
public sealed record StateRead(string Text, StateMember Member, string? Argument, bool Parse)
{
    public int Read(IRuleStates states) => (states.Read(Member, Argument), Parse) switch
    {
        (null, _) => throw RuleEvaluator.Fail(Text, "reads a record that does not exist"),
        (string number, true) when int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) => read,
        (string, true) => throw RuleEvaluator.Fail(Text, "does not read as a whole number"),
        (int number, _) => number,
        (bool yes, _) => yes ? 1 : 0,
        _ => throw RuleEvaluator.Fail(Text, "is not a number"),
    };
}
