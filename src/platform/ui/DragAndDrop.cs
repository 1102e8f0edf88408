namespace Veritale.Platform;

/// <summary>
/// A box that the player can pick up and carry. Let go where no <see cref="DropZone"/> takes it, it slides back.
/// It draws over its earlier siblings only, so it should come after the zones that it is carried to.
/// </summary>
public class Draggable : Box, IDraggable
{
    const float ReturnSeconds = 0.2f;

    Vector2 home;
    DropZone? landing;

    public Draggable() => TakesTaps = true;

    public event Action? PickedUp;

    /// <summary>Raised once it has been let go, with the zone that took it or null.</summary>
    public event Action<DropZone?>? LetGo;

    public bool IsCarried { get; private set; }

    public bool OnBeginDrag(PointerEvent pointer)
    {
        if (!IsInteractableInScene) return false;
        Tween.Kill(this, complete: true);
        (home, landing, IsCarried) = (Position, null, true);
        PickedUp?.Invoke();
        return true;
    }

    public void OnDrag(PointerEvent pointer) => CanvasPosition += pointer.Delta;

    public void OnEndDrag(PointerEvent pointer)
    {
        IsCarried = false;
        if (landing is null) this.MoveTo(home, ReturnSeconds);
        LetGo?.Invoke(landing);
    }

    protected override void OnDisable() => IsCarried = false;

    internal void Land(DropZone zone) => landing = zone;
}

/// <summary>A box that takes the draggables let go over it.</summary>
public class DropZone : Box, IDropTarget
{
    public DropZone() => TakesTaps = true;

    /// <summary>Whether the zone takes a draggable; without it, the zone takes them all.</summary>
    public Func<Draggable, bool>? Accepts { get; set; }

    /// <summary>Raised for a draggable that the zone took, which stays where it was let go unless the handler moves it.</summary>
    public event Action<Draggable>? Dropped;

    public void OnDrop(Node dragged, PointerEvent pointer)
    {
        if (dragged is not Draggable draggable || Accepts?.Invoke(draggable) == false) return;
        draggable.Land(this);
        Dropped?.Invoke(draggable);
    }
}
