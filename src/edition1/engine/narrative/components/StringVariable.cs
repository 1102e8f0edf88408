using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.VariablesType;

/// <summary>The text kind of story variable. It compares as text, and only for equality.</summary>
public class StringVariable : Variable
{
    public StringVariable(string? key) : this(key, "") { }

    public StringVariable(string? key, string? value)
    {
        Key = key;
        Value = value;
    }

    public string? Value { get; private set; }

    public override object? GetValue() => Value;

    /// <summary>Anything but a text leaves the variable without a value.</summary>
    public override void SetValue(object? data) => Value = data as string;

    /// <summary>The ordering operators, and a target that is not a text, give false; the latter is logged as a fault of the story.</summary>
    public override bool Evaluate(CompareOperator compareOperator, object? target)
    {
        if (target is not (string or null))
        {
            Log.Warning($"The variable {Key} is compared with {target}, which is not a text.");
            return false;
        }
        return compareOperator switch
        {
            CompareOperator.Equals => Value == (string?)target,
            CompareOperator.NotEquals => Value != (string?)target,
            _ => false,
        };
    }
}
