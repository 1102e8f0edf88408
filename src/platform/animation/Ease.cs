namespace Veritale.Platform;

public enum Ease { OutQuad, Linear, InQuad, InOutQuad, InCubic, OutCubic, InOutSine, OutBack }

public static class Easing
{
    /// <summary>How far along the way a tween is when the fraction <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * (t - 1) * (t - 1),
        _ => t,
    };
}
