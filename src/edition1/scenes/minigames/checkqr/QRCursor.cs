/*
 * Lets a pressed node follow the pointer and reports its release over a target area. A press
 * records where node and pointer began, each drag step places the node from those two, and the
 * release either calls the stored handler or resumes the pulse. Without an area or a handler, a
 * release just restarts the pulse, and the node stays where it was let go.
 */
namespace Veritale.Scripts.Minigame.CheckQR;

/// <summary>The scanner that the player drags onto the QR code. It pulses while it waits to be picked up.</summary>
public sealed partial class QRCursor : Node, IPressable, IDraggable
{
    public bool interactable = true;
    public Node? dropAreaRectTransform;
    public float dropAreaDetectScale = 0.5f;
    public float cursorDetectScale = 0.5f;
    Vector2 _startPosition;
    Vector2 _mousePosition;
    public Action<QRCursor>? _onDrop;

    protected override void OnStart() => StartHighlightCursor();

    public void SetupCursor() => StartHighlightCursor();

    public void OnDrop(Action<QRCursor> action) => _onDrop = action;

    public void OnPress(PointerEvent pointer)
    {
        if (!interactable) return;
        (_startPosition, _mousePosition) = (Position, pointer.Position);
    }

    public bool OnBeginDrag(PointerEvent pointer) => interactable;

    public void OnDrag(PointerEvent pointer)
    {
        if (!interactable || Parent is null) return;
        StopHighlightCursor();
        // Adds the pointer's travel since the press, measured in the parent's space, so the node
        // keeps its grip instead of jumping to the pointer.
        Position = _startPosition + Parent.ToLocal(pointer.Position) - Parent.ToLocal(_mousePosition);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!interactable) return;
        if (CheckDropzone() && _onDrop is { } drop) drop(this);
        else StartHighlightCursor();
    }

    public void StartHighlightCursor()
    {
        // Ends a running loop first, so that repeated calls don't stack.
        Tween.Kill(this);
        this.ScaleTo(0.95f, 0.5f).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    public void StopHighlightCursor()
    {
        Tween.Kill(this);
        // A killed loop can stop partway, so full size is restored by hand.
        Scale = Vector2.One;
    }

    public bool CheckDropzone() =>
        dropAreaRectTransform is { } area && DropTest.Overlaps(this, cursorDetectScale, area, dropAreaDetectScale);

    public static Rect GetRect(Node rect, float scale) => DropTest.GetRect(rect, scale);
}
