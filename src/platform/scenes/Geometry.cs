using System.Numerics;

namespace Veritale.Platform;

/// <summary>A rectangle with y up.</summary>
/// <param name="Min">The lower left corner.</param>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float left, float bottom, float width, float height) : this(new(left, bottom), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => At(Anchor.Center);
    public float Left => Min.X;
    public float Bottom => Min.Y;
    public float Right => Max.X;
    public float Top => Max.Y;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 At(Vector2 fractions) => Min + Size * fractions;

    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => other.Right > Left && other.Left < Right && other.Top > Bottom && other.Bottom < Top;

    /// <summary>The common part; without one, a rectangle of no area.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    internal Rect Transformed(Matrix3x2 matrix)
    {
        Vector2 a = Vector2.Transform(Min, matrix), b = Vector2.Transform(Max, matrix);
        Vector2 c = Vector2.Transform(new(Left, Top), matrix), d = Vector2.Transform(new(Right, Bottom), matrix);
        return FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}

/// <summary>Distances from the four edges. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float sides, float topAndBottom) : this(sides, topAndBottom, sides, topAndBottom) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>Corner radii. A single number stands for all four.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public Corners(float top, float bottom) : this(top, top, bottom, bottom) { }

    public static implicit operator Corners(float all) => new(all, all);
}
