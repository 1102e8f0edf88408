/*
 * Builds the full-screen effects that transition clips look up by name. In TransitionReceiver a
 * clip sets the progress of a cover itself, while the overlays of TransitionOverlayReceiver are
 * started once and then play on. Both constructors make the nodes up front and pair each with a
 * function from progress t to its look.
 */
using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

/// <summary>Full-screen transitions, each scrubbed by its track: a fade from black, a fade to black and a white flash.</summary>
public sealed class TransitionReceiver : Node
{
    public readonly IReadOnlyList<ClipAnimation> transitionAnimations;

    public TransitionReceiver()
    {
        Stretch(this);
        // The names are the keys clips search by. The flash rises during the first fifth and falls
        // over the rest: t = 0.1 gives alpha 0.5, 0.2 gives 1, 0.6 gives 0.5 and 1 gives 0.
        transitionAnimations =
        [
            Cover("FadeFromBlack", new Color(0x1B1420), (box, t) => box.Alpha = 1 - t),
            Cover("FadeToBlack", new Color(0x1B1420), (box, t) => box.Alpha = t),
            Cover("Flash", new Color(0xFFFFFF), (box, t) => box.Alpha = t < 0.2f ? t / 0.2f : 1 - (t - 0.2f) / 0.8f),
        ];
    }

    ClipAnimation Cover(string name, Color color, Action<Box, float> look)
    {
        // The holder starts inactive, so the opaque cover does not hide the stage before a clip
        // asks for it.
        var holder = Stretch(new Node { Name = name, Active = false });
        var box = Stretch(new Box { Name = name + " cover", Color = color });
        holder.Add(box);
        Add(holder);
        return new ClipAnimation(name, 1, box, t => look(box, t));
    }

    static T Stretch<T>(T node) where T : Node
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        return node;
    }
}

/// <summary>Overlays that run by themselves over the stage: rain, and the dusk of a night scene.</summary>
public sealed class TransitionOverlayReceiver : Node
{
    public readonly Node panel = new() { Name = "Overlays", AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
    public readonly IReadOnlyList<TransitionOverlayData> transitionOverlayData;

    public TransitionOverlayReceiver()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        TakesTaps = false;
        Add(panel);
        transitionOverlayData = [new("Rain", Rain()), new("Night", Night())];
        // Overlays stay off until a clip names one.
        foreach (var overlay in transitionOverlayData) overlay.animation.Node.Active = false;
    }

    ClipAnimation Rain()
    {
        var rain = new Node { Name = "Rain", AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        // The list is fixed here because the animation must move the same boxes that are added
        // below. Since 37 and 100 share no factor, the 40 drops get different columns: 0, 0.37,
        // 0.74, 0.11 and so on.
        var drops = Enumerable.Range(0, 40).Select(i => new Box
        {
            Color = new Color(0xCFE6F5).WithAlpha(0.7f), Size = new(4, 46), Rotation = -12,
            AnchorMin = new(((i * 37) % 100) / 100f, 1), AnchorMax = new(((i * 37) % 100) / 100f, 1),
        }).ToList();
        foreach (var drop in drops) rain.Add(drop);
        panel.Add(rain);
        return new ClipAnimation("Rain", 0.8f, rain, t =>
        {
            // The remainder wraps each drop back to the top, and t = 1 gives the same heights as t
            // = 0, so a repeat shows no jump. At t = 0 drop 1 is at -191.8; at t = 0.9 it has
            // wrapped to -51.8.
            for (var i = 0; i < drops.Count; i++) drops[i].Y = -((t + i * 0.137f) % 1) * 1400;
        });
    }

    ClipAnimation Night()
    {
        var dusk = new Box { Name = "Night", Color = new Color(0x1E2A5A), AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        panel.Add(dusk);
        // Alpha swings between 0.28 and 0.36 and is back at 0.32 when t reaches 1, so the loop
        // closes smoothly.
        return new ClipAnimation("Night", 4, dusk, t => dusk.Alpha = 0.32f + 0.04f * MathF.Sin(t * MathF.Tau));
    }
}
