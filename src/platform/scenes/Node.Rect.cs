using System.Numerics;

namespace Veritale.Platform;

// Sizes are worked out when asked for and kept until the game's layout version moves on.
// No width depends on a height, so there are no cycles.
public partial class Node
{
    Place place = Place.Unset;
    Cached width, height, preferredWidth, preferredHeight;
    float preferredHeightFor;

    /// <summary>Anchors, pivot, position and size delta in one.</summary>
    public Place Place
    {
        get => place;
        set => Resize(ref place, value);
    }

    public Vector2 AnchorMin { get => place.AnchorMin; set => Place = place with { AnchorMin = value, IsChosen = true }; }
    public Vector2 AnchorMax { get => place.AnchorMax; set => Place = place with { AnchorMax = value, IsChosen = true }; }
    public Vector2 Pivot { get => place.Pivot; set => Place = place with { Pivot = value }; }
    public Vector2 SizeDelta { get => place.SizeDelta; set => Place = place with { SizeDelta = value }; }

    /// <summary>The anchored position: from the anchors to the pivot, y up. In a layout group, from the node's slot.</summary>
    public Vector2 Position { get => place.Position; set => Change(ref place, place with { Position = value }); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => place.OffsetMin; set => Place = place.WithOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => place.OffsetMax; set => Place = place.WithOffsets(OffsetMin, value); }

    /// <summary>The size before scaling. Setting it keeps the anchors; a node that was never placed is centred.</summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get
        {
            if (Group is { } group) return group.SlotWidthOf(this);
            if (width.Version != game.LayoutVersion)
                width = new(place.FitsWidth ? PreferredWidth : ParentWidth * place.Span.X + SizeDelta.X, game.LayoutVersion);
            return width.Value;
        }
        set => Place = place.WithLength(0, value, ParentWidth);
    }

    public float Height
    {
        get
        {
            if (Group is { } group) return group.SlotOf(this).Height;
            if (height.Version != game.LayoutVersion)
            {
                var stretched = place.Span.Y == 0 ? 0 : ParentHeight * place.Span.Y;
                height = new(place.FitsHeight ? PreferredHeight(Width) : stretched + SizeDelta.Y, game.LayoutVersion);
            }

            return height.Value;
        }
        set => Place = place.WithLength(1, value, place.Span.Y == 0 ? 0 : ParentHeight);
    }

    /// <summary>Bounds on a size that comes from the content or from a layout group.</summary>
    public Vector2 MinSize { get; set => Resize(ref field, value); }

    /// <inheritdoc cref="MinSize"/>
    public Vector2 MaxSize { get; set => Resize(ref field, value); } = new(float.PositiveInfinity);

    public float MinHeight { get => MinSize.Y; set => MinSize = MinSize with { Y = value }; }
    public float MaxWidth { get => MaxSize.X; set => MaxSize = MaxSize with { X = value }; }

    /// <summary>In a row or column: this node's share of the room that the others leave.</summary>
    public float Grow { get; set => Resize(ref field, value); }

    /// <summary>Whether the node follows its own anchors inside a layout group and adds nothing to its parent's preferred size.</summary>
    public bool Floats { get; set => Resize(ref field, value); }

    /// <summary>About the pivot.</summary>
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise about the pivot.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Size, Size);

    /// <summary>The smallest canvas rectangle around the node.</summary>
    public Rect Bounds => LocalRect.Transformed(LocalToCanvas);

    /// <summary>The pivot, in canvas units.</summary>
    public Vector2 CanvasPosition
    {
        get => ToCanvas(Vector2.Zero);
        set => Position += Parent is null ? value - CanvasPosition : Parent.ToLocal(value) - Parent.ToLocal(CanvasPosition);
    }

    /// <summary>The width that the content would like.</summary>
    public float PreferredWidth
    {
        get
        {
            if (preferredWidth.Version != game.LayoutVersion) preferredWidth = new(ClampWidth(MeasureWidth()), game.LayoutVersion);
            return preferredWidth.Value;
        }
    }

    internal Rect Slot { get; set; }
    internal float WantedWidth => place.HasFixedWidth ? SizeDelta.X : PreferredWidth;

    /// <summary>From this node's space to its parent's.</summary>
    internal Matrix3x2 LocalToParent
    {
        get
        {
            var pivot = Position + (Group is { } group
                ? group.LocalRect.Min + new Vector2(0, group.Height) + group.SlotOf(this).At(Pivot)
                : Parent?.LocalRect.At(AnchorMin + place.Span * Pivot) ?? Vector2.Zero);
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = pivot;
            return matrix;
        }
    }

    Matrix3x2 LocalToCanvas => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToCanvas;
    LayoutGroup? Group => Floats || !Active ? null : Parent as LayoutGroup;
    float ParentWidth => Parent?.Width ?? 0;
    float ParentHeight => Parent?.Height ?? 0;

    /// <summary>The height that the content would like at a given width.</summary>
    public float PreferredHeight(float atWidth)
    {
        if (preferredHeight.Version != game.LayoutVersion || preferredHeightFor != atWidth)
            (preferredHeight, preferredHeightFor) = (new(ClampHeight(MeasureHeight(atWidth)), game.LayoutVersion), atWidth);
        return preferredHeight.Value;
    }

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    /// <summary>Gives NaN while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) => Untransform(canvasPoint, LocalToCanvas);

    public bool Contains(Vector2 canvasPoint) => LocalRect.Contains(ToLocal(canvasPoint));

    /// <summary>By default, enough for the children that stretch across this node or size themselves by their content.</summary>
    protected virtual float MeasureWidth()
    {
        var widest = 0f;
        foreach (var child in children)
        {
            if (!child.Active || child.Floats) continue;
            if (child.place.Span.X == 1) widest = Math.Max(widest, child.PreferredWidth - child.SizeDelta.X);
            else if (child.place.FitsWidth) widest = Math.Max(widest, child.PreferredWidth);
        }

        return widest;
    }

    /// <inheritdoc cref="MeasureWidth"/>
    protected virtual float MeasureHeight(float atWidth)
    {
        var tallest = 0f;
        foreach (var child in children)
        {
            if (!child.Active || child.Floats || (child.place.Span.Y != 1 && !child.place.FitsHeight)) continue;
            var childWidth = child.place.FitsWidth ? child.PreferredWidth : atWidth * child.place.Span.X + child.SizeDelta.X;
            tallest = Math.Max(tallest, child.PreferredHeight(childWidth) - (child.place.FitsHeight ? 0 : child.SizeDelta.Y));
        }

        return tallest;
    }

    /// <summary>Sets a field that can alter a size.</summary>
    protected bool Resize<T>(ref T target, T value)
    {
        if (!Change(ref target, value)) return false;
        game.Relayout();
        return true;
    }

    protected void Relayout()
    {
        game.Relayout();
        Redraw();
    }

    internal int LayoutVersion => game.LayoutVersion;

    internal float WantedHeight(float atWidth) => place.HasFixedHeight ? SizeDelta.Y : PreferredHeight(atWidth);

    internal float ClampWidth(float value) => Math.Max(MinSize.X, Math.Min(value, MaxSize.X));

    internal float ClampHeight(float value) => Math.Max(MinSize.Y, Math.Min(value, MaxSize.Y));

    static Vector2 Untransform(Vector2 point, Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;

    readonly record struct Cached(float Value, int Version);
}
