/*
 * Builds ready-made tweens as extension methods on nodes, labels and graphics. The plain ones give
 * Tween.To a getter, a setter and a goal; the rest compute their look from the progress that
 * Tween.Progress reports. Shake and the punches first work out a list of offsets, which Through
 * visits from rest and back. Through and MoveAlong both use LegAt to turn overall progress into a
 * leg and a part of it.
 */
using System.Globalization;

namespace Veritale.Platform;

/// <summary>The usual tweens, each with its node as the target.</summary>
public static class NodeTweens
{
    public static ValueTween FadeTo(this Node node, float alpha, float seconds) =>
        Tween.To(node, () => node.Alpha, value => node.Alpha = value, alpha, seconds);

    public static ValueTween MoveTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(node, () => node.Position, value => node.Position = value, position, seconds);

    public static ValueTween MoveXTo(this Node node, float x, float seconds) => Tween.To(node, () => node.X, value => node.X = value, x, seconds);

    public static ValueTween MoveYTo(this Node node, float y, float seconds) => Tween.To(node, () => node.Y, value => node.Y = value, y, seconds);

    public static ValueTween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static ValueTween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.To(node, () => node.Scale, value => node.Scale = value, scale, seconds);

    public static ValueTween RotateTo(this Node node, float degrees, float seconds) =>
        Tween.To(node, () => node.Rotation, value => node.Rotation = value, degrees, seconds);

    public static ValueTween SizeDeltaTo(this Node node, Vector2 sizeDelta, float seconds) =>
        Tween.To(node, () => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, seconds);

    public static ValueTween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds);

    public static ValueTween FillTo(this Shaped graphic, float amount, float seconds) =>
        Tween.To(graphic, () => graphic.FillAmount, value => graphic.FillAmount = value, amount, seconds);

    /// <summary>Counts through whole numbers, with thousands separators.</summary>
    public static Tween CountTo(this Label label, int from, int to, float seconds) => Tween.Progress(label, seconds, progress =>
        label.Text = Math.Round(double.Lerp(from, to, progress)).ToString("n0", CultureInfo.InvariantCulture));

    /// <summary>Sets the text and reveals it at an even pace. Tags take no time.</summary>
    public static Tween TypeText(this Label label, string? text, float seconds)
    {
        // The text goes in first, since CharacterCount is read from it below; zero visible
        // characters then hides it before the first step.
        label.Text = text;
        label.VisibleCharacters = 0;
        var count = label.CharacterCount;
        // With 20 characters, progress 0.5 shows 10. The end lifts the limit altogether instead of
        // relying on the count.
        return Tween.Progress(label, seconds, progress => label.VisibleCharacters = progress >= 1 ? int.MaxValue : (int)(count * progress))
            .Eased(Ease.Linear);
    }

    /// <inheritdoc cref="TypeText"/>
    public static Tween TypeTextAtSpeed(this Label label, string? text, float charactersPerSecond)
    {
        // Set here so that CharacterCount measures the new text; TypeText sets it again. At 20
        // characters per second, 40 take 2 seconds. The speed must be above zero, as it divides.
        label.Text = text;
        return label.TypeText(text, label.CharacterCount / charactersPerSecond);
    }

    /// <summary>Springs out by <paramref name="punch"/> and swings back to rest.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">How far each return swings past the resting point, from 0 to 1.</param>
    public static Tween PunchPosition(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Through(node, () => node.Position, value => node.Position = value, Swings(punch, seconds, vibrato, elasticity), seconds);

    /// <inheritdoc cref="PunchPosition"/>
    public static Tween PunchScale(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Through(node, () => node.Scale, value => node.Scale = value, Swings(punch, seconds, vibrato, elasticity), seconds);

    /// <summary>Jolts about the resting position and ends on it.</summary>
    /// <param name="vibrato">Jolts per second.</param>
    /// <param name="randomness">How many degrees a jolt may stray from straight back.</param>
    public static Tween Shake(this Node node, float seconds, Vector2 strength, int vibrato = 10, float randomness = 90, bool fadesOut = true)
    {
        // The number of legs, at least two: one out and one back. Ten a second for 0.5 seconds
        // give 5 legs but 4 jolts, as the last leg returns to rest.
        var count = Math.Max(2, (int)(vibrato * seconds));
        var angle = Chance.Between(0, 360);
        var jolts = new Vector2[count - 1];
        for (var i = 0; i < jolts.Length; i++)
        {
            // Half a turn throws the next jolt to the other side; randomness 0 keeps them on one
            // line.
            angle += 180 + Chance.Between(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            // Strength scales the axes separately, so (8, 0) shakes only sideways. With 5 legs,
            // fading jolts have 1, 0.8, 0.6 and 0.4 of it.
            jolts[i] = new Vector2(cos, sin) * strength * (fadesOut ? 1 - (float)i / count : 1);
        }

        return Through(node, () => node.Position, value => node.Position = value, jolts, seconds);
    }

    /// <summary>Follows a smooth (Catmull-Rom) curve from the present position through <paramref name="waypoints"/>.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector2> waypoints, float seconds)
    {
        Vector2[]? points = null;
        return Tween.Progress(node, seconds, progress =>
        {
            // The start is read on the first step, not when the tween is built, so it is where the
            // node stands by then. The list must keep its length, since Count is read at each
            // step.
            points ??= [node.Position, .. waypoints];
            var (leg, t) = LegAt(progress, waypoints.Count);
            // Clamping repeats the end points, which gives the first and last legs the outer
            // neighbour the curve needs.
            Vector2 At(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
            var (a, b, c, d) = (At(leg - 1), At(leg), At(leg + 1), At(leg + 2));
            // Gives b at t = 0 and c at t = 1, so the legs join up at the waypoints.
            node.Position = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        });
    }

    static Vector2[] Swings(Vector2 punch, float seconds, int vibrato, float elasticity)
    {
        var count = Math.Max(2, (int)(vibrato * seconds));
        // A punch of 10 over 5 legs gives 10, -8, 6, -4 at elasticity 1; at 0 the odd swings stop
        // at rest.
        return [.. Enumerable.Range(0, count - 1).Select(i => punch * (1 - (float)i / count) * (i % 2 == 0 ? 1 : -elasticity))];
    }

    /// <summary>Visits each offset from the value's resting state and returns to it.</summary>
    static Tween Through(Node node, Func<Vector2> get, Action<Vector2> set, Vector2[] offsets, float seconds)
    {
        Vector2[] stops = [Vector2.Zero, .. offsets, Vector2.Zero];
        // Read at the first step and kept. Each step sets rest plus offset, so nothing adds up and
        // the last stop restores the value.
        Vector2? rest = null;
        return Tween.Progress(node, seconds, progress =>
        {
            var (leg, t) = LegAt(progress, stops.Length - 1);
            set((rest ??= get()) + Vector2.Lerp(stops[leg], stops[leg + 1], Ease.OutQuad.At(t)));
        }).Eased(Ease.Linear);
    }

    static (int Leg, float Part) LegAt(float progress, int legs)
    {
        // Progress 0.6 of 4 legs is leg 2, part 0.4. Progress 1 would be leg 4, past the end, so
        // it is held to leg 3, part 1. With no legs the result is leg 0, part 0, which keeps
        // MoveAlong at its start.
        var leg = Math.Max(0, Math.Min((int)(progress * legs), legs - 1));
        return (leg, progress * legs - leg);
    }
}
