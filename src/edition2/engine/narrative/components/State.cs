using System.Collections;
using Newtonsoft.Json;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// One slice of the game state, kept under its class's name. Slices are mutable and shared by reference: the store hands
/// out the live objects and reducers change them in place.
/// </summary>
public abstract class State
{
    /// <summary>Travels in saves only; the store's key says where a slice lives.</summary>
    public string? stateName;

    protected State() => stateName = GetType().Name;
}

/// <summary>
/// Slices by name, in the order of their first insertion: the live game, a reducer's changes, each side of a listener
/// call and the saved game.
/// </summary>
// Written as an object with its one member, not as the list of pairs that it also walks as.
[JsonObject]
public sealed class StateRecord : IEnumerable<KeyValuePair<string, State>>
{
    public OrderedDictionary<string, State> _record = [];

    /// <exception cref="KeyNotFoundException">No slice has that name.</exception>
    public State this[string name]
    {
        get => _record[name];
        set => _record[name] = value;
    }

    /// <exception cref="ArgumentException">A slice of that name is there already.</exception>
    public void Add(string name, State state) => _record.Add(name, state);

    public bool ContainsKey(string name) => _record.ContainsKey(name);

    public bool TryGetValue(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out State? state) => _record.TryGetValue(name, out state);

    /// <summary>A copy, taken at the call.</summary>
    public string[] Keys() => [.. _record.Keys];

    /// <summary>The slice under <typeparamref name="T"/>'s name, or a fresh default one that is not stored.</summary>
    /// <exception cref="InvalidCastException">The slice of that name is of another class.</exception>
    public T GetState<T>() where T : State, new() => GetState<T>(typeof(T).Name);

    /// <inheritdoc cref="GetState{T}()"/>
    public T GetState<T>(string name) where T : State, new() => _record.TryGetValue(name, out var state) ? (T)state : new T();

    /// <summary>Walks the names as they were when the walk began; a slice removed meanwhile ends it with an error.</summary>
    public IEnumerator<KeyValuePair<string, State>> GetEnumerator()
    {
        foreach (var name in Keys()) yield return new(name, _record[name]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
