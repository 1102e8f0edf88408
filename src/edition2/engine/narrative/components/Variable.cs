using System.Globalization;

namespace VeritaleV2.Scripts.Narrative.Components;

public enum CompareOperator { Equals = 0, NotEquals = 1, LessThan = 2, GreaterThan = 3, LessThanOrEquals = 4, GreaterThanOrEquals = 5 }

/// <summary>A named story value, held as text; numbers are kept as their decimal text.</summary>
public class Variable
{
    public virtual string? Key { get; set; } = "";

    public virtual string? Value { get; set; } = "";

    public virtual void SetValue(string? value) => Value = value;

    public virtual string? GetValue() => Value;

    /// <summary>
    /// Compares the value with <paramref name="target"/>. Each side is read as one literal (a decimal number, true or
    /// false, or a text in double quotes) and never as an expression, so stored or downloaded text cannot run as code.
    /// Numbers compare as numbers, truth values and texts only for equality. Anything else is false, and logged.
    /// </summary>
    public virtual bool Evaluate(CompareOperator compareOperator, string? target)
    {
        var (left, right) = (Literal.Read(Value), Literal.Read(target));
        bool? outcome = (left, right) switch
        {
            (double a, double b) => compareOperator switch
            {
                CompareOperator.Equals => a == b,
                CompareOperator.NotEquals => a != b,
                CompareOperator.LessThan => a < b,
                CompareOperator.GreaterThan => a > b,
                CompareOperator.LessThanOrEquals => a <= b,
                CompareOperator.GreaterThanOrEquals => a >= b,
                _ => null,
            },
            (bool or string, bool or string) when left.GetType() == right.GetType() => compareOperator switch
            {
                CompareOperator.Equals => left.Equals(right),
                CompareOperator.NotEquals => !left.Equals(right),
                _ => null,
            },
            _ => null,
        };
        if (outcome is null) Log.Warning($"The variable {Key} holding {Value} cannot be compared by {compareOperator} with {target}.");
        return outcome ?? false;
    }

    static class Literal
    {
        /// <summary>A number, a truth value or a text; null for anything that is not one literal.</summary>
        public static object? Read(string? text)
        {
            var trimmed = text?.Trim();
            if (string.IsNullOrEmpty(trimmed)) return null;
            if (trimmed is "true") return true;
            if (trimmed is "false") return false;
            if (trimmed.Length >= 2 && trimmed[0] == '"' && trimmed[^1] == '"' && !trimmed[1..^1].Contains('"')) return trimmed[1..^1];
            return double.TryParse(trimmed, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
                ? number
                : null;
        }
    }
}
