using System.Runtime.CompilerServices;

namespace Veritale.Scripts.Utils;

/// <summary>
/// One node of the word list, a tree of characters. Children keep the order they were added in and are searched one by one,
/// which is quick enough for the few that a Thai letter is followed by.
/// </summary>
public sealed class Trie
{
    const char RootCharacter = (char)0xFB;

    Trie[] child = new Trie[1];

    public Trie() : this(RootCharacter) { }

    Trie(char ch) => this.ch = ch;

    public Trie? parent { get; private set; }
    public int numChildren { get; private set; }

    /// <summary>Never compared at the root.</summary>
    public char ch { get; }

    /// <summary>Whether the path from the root to here spells a word.</summary>
    public bool isWord { get; private set; }

    /// <summary>False when the word was there already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Add(ReadOnlySpan<char> s)
    {
        var node = this;
        for (var i = 0; i < s.Length; i++)
        {
            var next = node.Child(s[i]);
            if (next is not null)
            {
                node = next;
                continue;
            }

            var head = new Trie(s[i]);
            var tail = head;
            for (var j = i + 1; j < s.Length; j++)
            {
                var link = new Trie(s[j]);
                tail.Insert(tail.numChildren, link);
                tail = link;
            }

            tail.isWord = true;
            node.Insert(node.numChildren, head);
            return true;
        }

        if (node.isWord) return false;
        node.isWord = true;
        return true;
    }

    /// <summary>The node that <paramref name="prefix"/> leads to from here, or null; the empty prefix gives this node.</summary>
    public Trie? GetNode(ReadOnlySpan<char> prefix)
    {
        var node = this;
        foreach (var c in prefix)
        {
            node = node.Child(c);
            if (node is null) return null;
        }

        return node;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Trie? Child(char c)
    {
        for (var i = 0; i < numChildren; i++)
        {
            if (child[i].ch == c) return child[i];
        }

        return null;
    }

    /// <exception cref="ArgumentException">The child cannot go there.</exception>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Insert(int index, Trie? node)
    {
        if (index < 0 || index > numChildren) throw new ArgumentException("required: index >= 0 && index <= numChildren");
        if (node is null) throw new ArgumentException("cannot add null child");
        if (node.parent is not null) throw new ArgumentException("specified child still belongs to parent");
        if (Child(node.ch) is not null) throw new ArgumentException("duplicate chars not allowed");
        for (var ancestor = this; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ancestor == node) throw new ArgumentException("cannot add cyclic reference");
        }

        node.parent = this;
        if (numChildren == child.Length) Array.Resize(ref child, 2 * numChildren + 2);
        Array.Copy(child, index, child, index + 1, numChildren - index);
        child[index] = node;
        numChildren++;
    }
}
