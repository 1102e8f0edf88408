using Veritale.Scripts.Analytics;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>What the story reducers share: how they say what they changed, what they refuse, and what they report.</summary>
public sealed partial class Store
{
    /// <summary>Changes one slice in place and names it as changed.</summary>
    static StateRecord Change<T>(StateRecord parameter, Action<T> change) where T : State, new()
    {
        var state = parameter.GetState<T>();
        change(state);
        return Changed(state);
    }

    /// <summary>
    /// For a command that names what the game does not have, or a text that is no number: the fault is the story's, so it
    /// is logged, nothing changes and the story goes on.
    /// </summary>
    static StateRecord Unchanged(string fault)
    {
        Log.Warning(fault);
        return new StateRecord();
    }

    /// <summary>Sends an analytics event and saves the same dimensions, map and all, as an object of that name.</summary>
    static void Report(string eventName, Dictionary<string, object?> dimensions)
    {
        VeritaleAnalytics.LogEvent(eventName, dimensions);
        VeritaleAnalytics.SaveObject(eventName, dimensions);
    }

    static int? Integer(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
