namespace Veritale.Platform;

/// <summary>
/// A window on a larger content node, moved by drag and wheel. The content keeps its own anchors and may be scaled;
/// when it is smaller than the window it rests where its pivot says.
/// </summary>
public class ScrollView : Box, IDraggable, ILateUpdatable
{
    const float GlideKeptPerSecond = 0.06f;
    const float SlowestGlide = 30;
    const float WheelStepInPixels = 70;

    Vector2 velocity, draggedThisFrame, reportedPosition;

    public ScrollView(Node content)
    {
        Content = content;
        Mask = Mask.Outline;
        TakesTaps = true;
        Add(content);
    }

    /// <summary>Raised late in a frame in which the content has moved, whoever moved it.</summary>
    public event Action? Scrolled;

    /// <summary>The player took hold of the content. A turn of the wheel counts as a whole drag.</summary>
    public event Action? DragBegan;

    public event Action? DragEnded;

    public Node Content { get; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool HasInertia { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right. An axis with nothing to scroll reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, range) = (LocalRect.Min - ContentRect.Min, Range);
            return new(range.X > 0 ? hidden.X / range.X : 0, range.Y > 0 ? hidden.Y / range.Y : 0);
        }
        set => ScrollBy(LocalRect.Min - ContentRect.Min - Vector2.Clamp(value, Vector2.Zero, Vector2.One) * Range);
    }

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentRect.Size - Size);

    Rect ContentRect => Content.LocalRect.Transformed(Content.LocalToParent);
    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopGliding() => velocity = Vector2.Zero;

    public void ScrollToTop()
    {
        StopGliding();
        NormalizedPosition = NormalizedPosition with { Y = 1 };
    }

    /// <summary>Glides to a <see cref="NormalizedPosition"/>.</summary>
    public Tween ScrollTo(Vector2 normalized, float seconds)
    {
        StopGliding();
        return Tween.To(this, () => NormalizedPosition, value => NormalizedPosition = value, normalized, seconds);
    }

    public virtual bool OnBeginDrag(PointerEvent pointer)
    {
        var isSideways = Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y);
        var hasOuterView = Parent?.SelfAndAncestors().Any(node => node is IDraggable) ?? false;
        if (Axes == Vector2.Zero || (hasOuterView && !(isSideways ? Horizontal : Vertical))) return false;
        IsDragging = true;
        DragBegan?.Invoke();
        return true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var moved = (ToLocal(pointer.Position) - ToLocal(pointer.Position - pointer.Delta)) * Axes;
        if (float.IsNaN(moved.X)) return;
        draggedThisFrame += moved;
        ScrollBy(moved);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!HasInertia) StopGliding();
        DragEnded?.Invoke();
    }

    public virtual void LateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (IsDragging && seconds > 0) velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, Math.Min(1, seconds * 25));
        else velocity = velocity.Length() < SlowestGlide ? Vector2.Zero : velocity * Axes * MathF.Pow(GlideKeptPerSecond, seconds);
        draggedThisFrame = Vector2.Zero;

        var before = Content.Position;
        ScrollBy(IsDragging ? Vector2.Zero : velocity * seconds);
        if (!IsDragging && Content.Position == before) StopGliding();
        if (IsDragging || velocity != Vector2.Zero) Game.Current.KeepAwake();
        if (Content.Position == reportedPosition) return;
        reportedPosition = Content.Position;
        Scrolled?.Invoke();
    }

    protected override void OnDisable() => (IsDragging, velocity) = (false, Vector2.Zero);

    protected override float MeasureHeight(float atWidth) => Content.WantedHeight(atWidth);

    /// <summary>Returns false to leave the wheel to an outer view.</summary>
    protected internal virtual bool TurnWheel(Vector2 notches)
    {
        // Most mice have only the one wheel, so it serves a view that moves only sideways.
        var turn = Vertical ? notches * Axes : new Vector2(notches.X - notches.Y, 0) * Axes;
        if (turn * Range == Vector2.Zero) return false;
        StopGliding();
        DragBegan?.Invoke();
        ScrollBy(-turn * WheelStepInPixels / Scenes.Active.PixelsPerUnit);
        DragEnded?.Invoke();
        return true;
    }

    /// <summary>Moves the content as far as its edges allow.</summary>
    protected void ScrollBy(Vector2 distance)
    {
        var (view, content) = (LocalRect, ContentRect);
        var rest = view.Min + Vector2.Max(Vector2.Zero, view.Size - content.Size) * Content.Pivot;
        var correction = Vector2.Clamp(content.Min + distance, rest - Range, rest) - content.Min;

        // Rounding alone must not count as movement, or a still screen would be drawn for ever.
        if (correction.LengthSquared() > 0.01f) Content.Position += correction;
    }
}
