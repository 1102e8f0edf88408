/*
 * Carries one pointer from the scene's hit test to the handlers on the node hit and its ancestors,
 * innermost first. Press finds the pressable, Move may turn the press into a drag, and Release
 * ends what is under way, with a tap if the same pressable is still under the pointer. A press
 * that became a drag cannot tap.
 */
namespace Veritale.Platform;

/// <summary>The pointer, in canvas units.</summary>
/// <param name="Delta">How far it moved since the previous event.</param>
/// <param name="Origin">Where it went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 Origin);

/// <summary>Gets the presses that land on it or below it.</summary>
public interface IPressable
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>The press is over: let go, or turned into a drag.</summary>
    void OnRelease(PointerEvent pointer) { }

    void OnTap(PointerEvent pointer) { }
}

public interface IDraggable
{
    /// <summary>Returns false to leave the drag to an ancestor.</summary>
    bool OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    /// <summary>
    /// Skipped when the node is no longer active in the scene, so a handler must clear its drag
    /// state on being disabled too.
    /// </summary>
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Turns the pointer's ups and downs into presses, taps and drags.</summary>
sealed class PointerRouter(Game game)
{
    const float DragThresholdInPixels = 10;

    IPressable? pressed;
    IDraggable? dragged;
    Vector2 origin;
    bool mayDrag;

    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WasPressed { get; private set; }
    public Node? PressedNode { get; private set; }
    public Node? Selected { get; private set; }

    public void BeginFrame() => WasPressed = false;

    /// <summary>
    /// Drops the press and the drag without OnRelease or OnEndDrag; a Release that follows raises
    /// no tap either.
    /// </summary>
    public void Forget() => (pressed, dragged, PressedNode, Selected, mayDrag) = (null, null, null, null, false);

    public void Press(Vector2 point)
    {
        // A second press first ends the earlier one at the last known position, so that its
        // handler still gets OnRelease.
        if (IsHeld) Release(Position);
        Position = origin = point;
        IsHeld = WasPressed = mayDrag = true;
        PressedNode = game.Scene.HitTest(point);
        if (game.Scene.Focus is { } field && !Handlers<TextField>(PressedNode).Contains(field)) field.Blur();
        foreach (var view in Handlers<ScrollView>(PressedNode)) view.StopGliding();
        pressed = Handlers<IPressable>(PressedNode).FirstOrDefault();
        Selected = pressed as Node;
        pressed?.OnPress(Event(Vector2.Zero));
    }

    public void Move(Vector2 point)
    {
        var delta = point - Position;
        Position = point;
        // Measured in screen pixels: at 2 pixels per unit a drag starts after 5 units.
        if (mayDrag && (point - origin).Length() * game.Scene.PixelsPerUnit >= DragThresholdInPixels)
        {
            mayDrag = false;
            // Counted from the origin, so that the dragged content makes up for the distance
            // covered below the threshold.
            delta = point - origin;
            // Stops at the first handler that accepts. If none does, the press lives on and may
            // still end in a tap, but no drag is tried again until the next press.
            dragged = Handlers<IDraggable>(PressedNode).FirstOrDefault(candidate => candidate.OnBeginDrag(Event(delta)));
            if (dragged is not null) EndPress();
        }

        if (dragged is Node { IsActiveInScene: true } && delta != Vector2.Zero) dragged.OnDrag(Event(delta));
    }

    public void Release(Vector2 point)
    {
        // This last movement may itself start a drag, which has to be known before a tap is
        // decided.
        Move(point);
        IsHeld = mayDrag = false;
        var under = game.Scene.HitTest(point);
        var pointer = Event(Vector2.Zero);
        if (EndPress() is { } candidate && candidate == Handlers<IPressable>(under).FirstOrDefault()) candidate.OnTap(pointer);

        if (dragged is not { } ended) return;
        dragged = null;
        if (ended is Node { IsActiveInScene: true }) ended.OnEndDrag(pointer);
    }

    public void Wheel(Vector2 point, Vector2 notches)
    {
        foreach (var view in Handlers<ScrollView>(game.Scene.HitTest(point)))
        {
            if (view.TurnWheel(notches)) return;
        }
    }

    IPressable? EndPress()
    {
        var ended = pressed;
        pressed = null;
        ended?.OnRelease(Event(Vector2.Zero));
        return ended;
    }

    PointerEvent Event(Vector2 delta) => new(Position, delta, origin);

    static IEnumerable<T> Handlers<T>(Node? hit) => hit?.SelfAndAncestors().Where(node => node.IsRunning).OfType<T>() ?? [];
}
