using System.Globalization;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.VariablesType;

namespace Veritale.Scripts.Narrative.States;

/// <summary>Where the story stands: the chapter file, the block to resume and the last command started.</summary>
public class FlowChartState() : State(nameof(FlowChartState))
{
    public string? flowChartName;
    public string? blockPk;
    public string? commandPk;
}

/// <summary>Seconds played, by chapter pk.</summary>
public class StatisticState() : State(nameof(StatisticState))
{
    public OrderedDictionary<string, float> playtime = [];
}

/// <summary>The story's current date range, as date texts.</summary>
public class TimeState() : State(nameof(TimeState))
{
    public string? startDate;
    public string? endDate;

    /// <summary>The end date as a date and time, read invariantly; false when there is none or it is not a date.</summary>
    public bool TryGetEndDate(out DateTime date) => DateTime.TryParse(endDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}

/// <summary>The story variables, in the order they were first set. Every one is a text variable.</summary>
public class VariableState() : State(nameof(VariableState))
{
    public List<StringVariable> localVariables = [];

    public Variable? GetVariable(string? key) => localVariables.Find(variable => variable.Key == key);

    public bool HasVariable(string? key) => GetVariable(key) is not null;

    /// <summary>
    /// Sets the latest variable of that key, or adds a text variable of it. A value that is not a text leaves the
    /// variable without one, so that every stored variable can be compared.
    /// </summary>
    public void SetVariable(Variable variable, object? data)
    {
        var known = localVariables.FindLast(stored => stored.Key == variable.Key);
        if (known is null)
        {
            known = new StringVariable(variable.Key) { Scope = variable.Scope };
            localVariables.Add(known);
        }
        known.SetValue(data);
    }
}
