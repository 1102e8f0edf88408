namespace Veritale.Scripts.Narrative.Components;

public enum VariableScope { Local = 0, Global = 1 }

public enum CompareOperator { Equals = 0, NotEquals = 1, LessThan = 2, GreaterThan = 3, LessThanOrEquals = 4, GreaterThanOrEquals = 5 }

/// <summary>A named story value. Only its kinds can hold, compare and give a value; the store keeps text variables alone.</summary>
public class Variable
{
    public string? Key { get; set; }

    /// <summary>Kept with the variable; lookups go by key alone.</summary>
    public VariableScope Scope { get; set; }

    public virtual bool Evaluate(CompareOperator compareOperator, object? value) => throw new NotImplementedException();

    public virtual void SetValue(object? value) => throw new NotImplementedException();

    public virtual object? GetValue() => throw new NotImplementedException();
}
