namespace Veritale.Scripts.Minigame;

/// <summary>
/// The rectangles that the minigames' drags are tested with. They are measured from the anchors, so a dragged view and
/// its target compare like with like only when they share a parent and anchors.
/// </summary>
public static class DropTest
{
    /// <summary>The view's rectangle shrunk about its centre to <paramref name="scale"/> of its width and height.</summary>
    public static Rect GetRect(Node rect, float scale)
    {
        var inset = (1 - scale) * rect.Size / 2;
        return Rect.FromCorners(rect.OffsetMin + inset, rect.OffsetMax - inset);
    }

    /// <summary>Touching edges do not count.</summary>
    public static bool Overlaps(Node dragged, float draggedScale, Node target, float targetScale) =>
        GetRect(dragged, draggedScale).Overlaps(GetRect(target, targetScale));
}
