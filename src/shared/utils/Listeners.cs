namespace Veritale.Scripts.Utils;

/// <summary>
/// Listeners filed under a key of state names. A key is the whole array in its order: ["A", "B"] and ["B", "A"] are two keys.
/// Keys are kept in the order of their first registration, and never removed.
/// </summary>
public sealed class Listeners<TListener> where TListener : Delegate
{
    readonly OrderedDictionary<string[], List<TListener>> entries = new(ArrayComparer<string>.Instance);

    /// <summary>The same listener may be added twice, and is then called twice.</summary>
    public void Register(string[] names, TListener listener)
    {
        if (!entries.TryGetValue(names, out var list)) entries[[.. names]] = list = [];
        list.Add(listener);
    }

    /// <summary>Removes the first entry of that listener, bound to the same object, under exactly that key.</summary>
    public void Remove(string[] names, TListener listener)
    {
        if (entries.TryGetValue(names, out var list)) list.Remove(listener);
        else entries[[.. names]] = [];
    }

    /// <summary>What is registered now, copied, so that changes made while it is walked do not reach the walk.</summary>
    public IReadOnlyList<(string[] Names, TListener[] Listeners)> Snapshot() =>
        [.. entries.Select(entry => (entry.Key, entry.Value.ToArray()))];
}

/// <summary>Arrays that are equal element by element, in order.</summary>
public sealed class ArrayComparer<T> : IEqualityComparer<T[]>
{
    public static ArrayComparer<T> Instance { get; } = new();

    public bool Equals(T[]? x, T[]? y) => ReferenceEquals(x, y) || (x is not null && y is not null && x.AsSpan().SequenceEqual(y));

    public int GetHashCode(T[] array)
    {
        var hash = new HashCode();
        foreach (var item in array) hash.Add(item);
        return hash.ToHashCode();
    }
}
