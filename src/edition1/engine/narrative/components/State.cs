namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// One slice of the game state. Slices are mutable and compared by reference: the store hands out the live objects,
/// and reducers and screens change them in place.
/// </summary>
public abstract class State(string stateName)
{
    /// <summary>Saved with the slice; only the store's key says where it lives.</summary>
    public string? stateName = stateName;

    /// <summary>What of the slice a save holds. Most hold all of it.</summary>
    public virtual State ForSave() => this;
}

/// <summary>Slices by name, in the order of their first insertion.</summary>
public sealed class StateMap : OrderedDictionary<string, State>;
