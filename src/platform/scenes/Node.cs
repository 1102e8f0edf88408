namespace Veritale.Platform;

/// <summary>
/// A rectangle in the scene's tree, and the base of every widget, screen and scene service.
/// It fills its parent until it is given a <see cref="Place"/> or a size.
/// </summary>
public partial class Node
{
    readonly Game game = Game.Current;
    readonly List<Node> children = [];
    int uses;

    public string Name { get => field ?? GetType().Name; set; }

    /// <summary>What <see cref="Scenes.FindByTag{T}"/> knows this node by.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Back to front. Children given in an initialiser come after those that the constructor added.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init => Add([.. value]);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.Relayout();
        }
    }

    /// <summary>Appends nodes, taking each from any parent it had.</summary>
    public void Add(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
        {
            node.Parent?.children.Remove(node);
            node.Parent = this;
            children.Add(node);
            Relayout();
            node.SyncLife();
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Everything below this node, parents before their children.</summary>
    public IEnumerable<Node> Descendants(bool includeHidden = false)
    {
        var pending = new Stack<Node>(Children.Reverse());
        while (pending.TryPop(out var node))
        {
            if (!node.Active && !includeHidden) continue;
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--) pending.Push(node.children[i]);
        }
    }

    /// <summary>This node, its parent and so on up to the root.</summary>
    public IEnumerable<Node> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent) yield return node;
    }

    /// <summary>Starts a new use of this view and outdates the earlier ones. Going back to the pool outdates them too.</summary>
    public Use NextUse() => new(this, ++uses);

    public override string ToString() => string.Join('/', SelfAndAncestors().Reverse().Select(node => node.Name));

    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.Relayout();
        Parent = null;
        SyncLife();
    }

    /// <summary>Lets async work ask, after an await, whether its view still shows what the work was started for.</summary>
    public readonly struct Use(Node node, int number)
    {
        public bool IsCurrent => node.uses == number && !node.IsDestroyed;
    }
}
