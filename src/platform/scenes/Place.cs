namespace Veritale.Platform;

/// <summary>Points of a rectangle as fractions of its size, y up: for anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Where a node lies in its parent. A width or height left out of a factory is taken from the node's content.</summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    internal static readonly Place Unset = Fill() with { IsChosen = false };

    public bool FitsWidth { get; init; }
    public bool FitsHeight { get; init; }

    internal bool IsChosen { get; init; } = true;
    internal Vector2 Span => AnchorMax - AnchorMin;
    internal Vector2 OffsetMin => Position - SizeDelta * Pivot;
    internal Vector2 OffsetMax => Position + SizeDelta * (Vector2.One - Pivot);
    internal bool HasFixedWidth => Span.X == 0 && !FitsWidth;
    internal bool HasFixedHeight => Span.Y == 0 && !FitsHeight;

    public static Place Fill(Insets margin) => Fill(margin.Left, margin.Top, margin.Right, margin.Bottom);

    public static Place Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new Place(Vector2.Zero, Vector2.One, Anchor.Center, default, default).WithOffsets(new(left, bottom), new(-right, -top));

    /// <summary>Anchor and pivot at the same point; <paramref name="y"/> points up, so it is negative below a top anchor.</summary>
    public static Place At(Vector2 anchor, float x = 0, float y = 0, float? width = null, float? height = null) =>
        new(anchor, anchor, anchor, new(x, y), new(width ?? 0, height ?? 0)) { FitsWidth = width is null, FitsHeight = height is null };

    public static Place Center(float? width = null, float? height = null) => At(Anchor.Center, 0, 0, width, height);

    /// <summary>A band across the parent, <paramref name="inset"/> below its top and <paramref name="margin"/> from its sides.</summary>
    public static Place Top(float? height = null, float inset = 0, float margin = 0) => Band(1, -inset, height, margin);

    /// <summary>A band across the parent, <paramref name="inset"/> above its bottom and <paramref name="margin"/> from its sides.</summary>
    public static Place Bottom(float? height = null, float inset = 0, float margin = 0) => Band(0, inset, height, margin);

    /// <summary>A band across the parent, <paramref name="y"/> above its middle and <paramref name="margin"/> from its sides.</summary>
    public static Place Middle(float? height = null, float y = 0, float margin = 0) => Band(0.5f, y, height, margin);

    /// <summary>A part of the parent, given by its corners as fractions.</summary>
    public static Place Between(Vector2 min, Vector2 max) => new(min, max, Anchor.Center, default, default);

    internal Place WithOffsets(Vector2 min, Vector2 max) => this with { SizeDelta = max - min, Position = min + (max - min) * Pivot };

    internal Place WithLength(int axis, float length, float parentLength)
    {
        var (min, max, delta) = (AnchorMin, AnchorMax, SizeDelta);
        if (!IsChosen) min[axis] = max[axis] = 0.5f;
        delta[axis] = length - parentLength * (max[axis] - min[axis]);
        return this with
        {
            AnchorMin = min,
            AnchorMax = max,
            SizeDelta = delta,
            FitsWidth = FitsWidth && axis != 0,
            FitsHeight = FitsHeight && axis != 1,
        };
    }

    static Place Band(float level, float y, float? height, float margin) =>
        new(new(0, level), new(1, level), new(0.5f, level), new(0, y), new(-2 * margin, height ?? 0)) { FitsHeight = height is null };
}
