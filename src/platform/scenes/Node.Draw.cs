using SkiaSharp;

namespace Veritale.Platform;

/// <summary>How a node limits where its children show.</summary>
public enum Mask
{
    None,

    /// <summary>Inside the node's outline; taps outside it miss the children too.</summary>
    Outline,

    /// <summary>Where the node's own drawing is opaque. That drawing is not shown.</summary>
    Alpha,

    /// <summary>Everywhere but where the node's own drawing is opaque, which cuts a hole in them.</summary>
    InvertedAlpha,
}

public partial class Node
{
    // Room for a shadow or a stacked mark that reaches past the rectangle.
    const float Overhang = 80;

    /// <summary>The opacity of this node and everything below it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Not applied while the node is not <see cref="Enabled"/>.</summary>
    public Mask Mask { get; set => Change(ref field, value); }

    /// <summary>Whether a press lands on this node's rectangle. It then goes up the tree to the first node that can use it.</summary>
    public bool TakesTaps { get; set; }

    /// <summary>Whether presses fall through this node and everything below it.</summary>
    public bool PassesTaps { get; set; }

    /// <summary>Whether the controls in and below this node respond. One that does not still swallows the tap.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    public bool IsInteractableInScene => Interactable && (Parent?.IsInteractableInScene ?? true);

    private protected virtual float DrawnAlpha => Alpha;

    Mask ActiveMask => Enabled ? Mask : Mask.None;

    /// <summary>Draws the node into <paramref name="area"/>, whose origin is its top left corner, with y down.</summary>
    /// <param name="alpha">The opacity inherited from the tree, this node's included.</param>
    protected virtual void Draw(SKCanvas canvas, SKRect area, float alpha) { }

    /// <summary>Like <see cref="Draw"/>, on top of the children.</summary>
    protected virtual void DrawOver(SKCanvas canvas, SKRect area, float alpha) { }

    protected virtual void ClipToOutline(SKCanvas canvas, SKRect area) => canvas.ClipRect(area);

    /// <summary>Sets a field that alters only how the node is drawn.</summary>
    protected bool Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value)) return false;
        target = value;
        Redraw();
        return true;
    }

    protected void Redraw()
    {
        if (isLive) game.Redraw();
    }

    internal Node? HitTest(Vector2 pointInParent)
    {
        if (!Active || PassesTaps) return null;
        var point = Untransform(pointInParent, LocalToParent);
        var isInside = LocalRect.Contains(point);
        if (!isInside && ActiveMask is Mask.Outline or Mask.Alpha) return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(point) is { } hit) return hit;
        }

        return isInside && TakesTaps && Enabled ? this : null;
    }

    /// <summary>Whether <see cref="Draw"/> covers the whole rectangle with opaque colour, so that nothing behind it shows.</summary>
    protected virtual bool FillsOpaquely => false;

    bool IsShown => this is { Active: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } };

    internal void DrawChildren(SKCanvas canvas, float alpha)
    {
        if (children.Count == 0) return;
        var frame = LocalRect;
        for (var i = FirstVisibleChild(canvas, frame, alpha); i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsShown) child.DrawTree(canvas, frame, alpha * child.DrawnAlpha);
        }
    }

    // The children under one that hides all that the canvas still shows would be drawn for nothing: a whole screen under
    // the curtain that it fades in from, or under the next screen.
    int FirstVisibleChild(SKCanvas canvas, Rect frame, float alpha)
    {
        if (alpha < 1) return 0;
        var shown = (SKRect)canvas.DeviceClipBounds;
        for (var i = children.Count - 1; i > 0; i--)
        {
            var child = children[i];
            if (!child.IsShown || !child.Enabled || child.DrawnAlpha < 1 || child.ActiveMask != Mask.None || !child.FillsOpaquely) continue;

            // Only an upright rectangle is checked; a turned or mirrored child never hides the others.
            var toParent = child.LocalToParent;
            if (toParent.M12 != 0 || toParent.M21 != 0 || toParent.M11 <= 0 || toParent.M22 <= 0) continue;
            var childFrame = child.LocalRect;
            var corner = Vector2.Transform(new(childFrame.Left, childFrame.Top), toParent);
            var area = SKRect.Create(corner.X - frame.Left, frame.Top - corner.Y, childFrame.Width * toParent.M11, childFrame.Height * toParent.M22);
            if (canvas.TotalMatrix.MapRect(area).Contains(shown)) return i;
        }

        return 0;
    }

    void DrawTree(SKCanvas canvas, Rect parentFrame, float alpha)
    {
        var frame = LocalRect;
        var toParent = LocalToParent;
        var corner = Vector2.Transform(new(frame.Left, frame.Top), toParent);
        var state = canvas.Save();
        canvas.Concat(new SKMatrix(
            toParent.M11, -toParent.M21, corner.X - parentFrame.Left, -toParent.M12, toParent.M22, parentFrame.Top - corner.Y, 0, 0, 1));

        var area = SKRect.Create(frame.Width, frame.Height);
        var isInView = !canvas.QuickReject(SKRect.Inflate(area, Overhang, Overhang));
        if (ActiveMask is Mask.Alpha or Mask.InvertedAlpha) DrawThroughMask(canvas, area, alpha);
        else if (isInView)
        {
            if (Enabled) Draw(canvas, area, alpha);
            if (ActiveMask == Mask.Outline) ClipToOutline(canvas, area);
            DrawChildren(canvas, alpha);
            if (Enabled) DrawOver(canvas, area, alpha);
        }
        else if (ActiveMask == Mask.None && Parent is not LayoutGroup) DrawChildren(canvas, alpha);

        canvas.RestoreToCount(state);
    }

    void DrawThroughMask(SKCanvas canvas, SKRect area, float alpha)
    {
        if (Mask == Mask.Alpha) canvas.ClipRect(area);
        canvas.SaveLayer();
        DrawChildren(canvas, alpha);
        using var blend = new SKPaint { BlendMode = Mask == Mask.Alpha ? SKBlendMode.DstIn : SKBlendMode.DstOut };
        canvas.SaveLayer(blend);
        Draw(canvas, area, 1);
    }
}
