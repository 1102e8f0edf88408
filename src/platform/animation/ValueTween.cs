using System.Numerics;

namespace Veritale.Platform;

public abstract partial class Tween
{
    public static ValueTween To(object? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new(target, () => new Vector4(get()), value => set(value.X), new Vector4(end), seconds);

    public static ValueTween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new(target, () => new Vector4(get(), 0, 0), value => set(new Vector2(value.X, value.Y)), new Vector4(end, 0, 0), seconds);

    public static ValueTween To(object? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(target, () => Channels(get()), value => set(new Color(value.X, value.Y, value.Z, value.W)), Channels(end), seconds);

    /// <summary>Hands <paramref name="show"/> the eased progress from 0 to 1.</summary>
    public static Tween Progress(object? target, float seconds, Action<float> show) => To(target, () => 0, show, 1, seconds);

    static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}

/// <summary>Moves a value from what it is when the tween begins to an end value.</summary>
public sealed class ValueTween : Tween
{
    readonly Func<Vector4> get;
    readonly Action<Vector4> set;
    Vector4 start, end;
    bool isRelative, hasEnds;

    internal ValueTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float seconds) : base(target, seconds, Ease.OutQuad) =>
        (this.get, this.set, this.end) = (get, set, end);

    /// <summary>Reads the given value as a distance from the present one.</summary>
    public ValueTween Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Turns the tween round: the value jumps to the given one now and moves back to what it was.</summary>
    public ValueTween From()
    {
        Begin();
        (start, end) = (end, start);
        set(start);
        return this;
    }

    private protected override void Begin()
    {
        if (hasEnds) return;
        hasEnds = true;
        start = get();
        if (isRelative) end += start;
    }

    private protected override void Render(float progress) => set(progress == 1 ? end : start + (end - start) * progress);
}
