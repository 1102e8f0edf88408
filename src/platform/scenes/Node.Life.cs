namespace Veritale.Platform;

public partial class Node
{
    List<Routine>? routines;
    (Place Place, Vector2 Scale, float Rotation, float Alpha) origin;
    bool isRoot;
    bool isLive;
    bool wasCreated;

    /// <summary>Whether this node and everything below it is in play: drawn, laid out, tapped and stepped.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            game.Relayout();
            SyncLife();
        }
    } = true;

    /// <summary>Whether this node itself draws, takes taps and is stepped. Its children are not affected.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (Change(ref field, value)) SyncRunning();
        }
    } = true;

    /// <summary>Whether this node and all its ancestors are active, in the open scene.</summary>
    public bool IsActiveInScene => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? isRoot);

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether to start after the other nodes that start in the same frame.</summary>
    protected internal virtual bool StartsLast => false;

    internal bool IsRunning { get; private set; }
    internal bool HasStarted { get; private set; }
    internal Template? Template { get; private set; }

    /// <summary>Runs <paramref name="steps"/> up to their first wait now, and the rest on later frames.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        (routines ??= []).RemoveAll(earlier => !earlier.IsRunning);
        routines.Add(routine);
        if (IsActiveInScene) routine.Step();
        else routine.Stop();
        return routine;
    }

    public void StopRoutines() => routines?.ForEach(routine => routine.Stop());

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Detach();
        DestroyChildren();
        if (wasCreated) Game.Guard(OnDestroy);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray()) child.Destroy();
    }

    /// <summary>Once, when the node is first active in a scene; a parent before its children.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the node comes into play, also out of the pool.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the node's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void BecomeRoot()
    {
        isRoot = true;
        SyncLife();
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning) return;
        HasStarted = true;
        Game.Guard(OnStart);
    }

    internal void RememberOrigin(Template template) => (Template, origin) = (template, (Place, Scale, Rotation, Alpha));

    internal void RestoreOrigin()
    {
        (Place, Scale, Rotation, Alpha) = origin;
        Active = true;
    }

    // Any callback here may hide, move or destroy nodes, so each step looks at the present state again.
    void SyncLife()
    {
        var live = IsActiveInScene;
        if (live == isLive) return;
        isLive = live;
        game.Redraw();
        if (!live) StopRoutines();
        else if (!wasCreated)
        {
            wasCreated = true;
            Game.Guard(OnCreate);
        }

        SyncRunning();
        foreach (var child in children.ToArray()) child.SyncLife();
    }

    void SyncRunning()
    {
        var running = isLive && Enabled;
        if (running == IsRunning) return;
        IsRunning = running;
        if (running) game.Scene.Enlist(this);
        else game.Scene.Delist(this);
        Game.Guard(running ? OnEnable : OnDisable);
    }
}
