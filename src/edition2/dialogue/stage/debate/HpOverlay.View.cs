/*
 * Sets up the parts common to the points overlays: a panel along the top edge, a counter and a
 * bar. The panel stays inactive until the enabling variable shows it. The constructor adds only
 * the panel; a subclass places the bar with AddBar and adds the counter itself.
 */
using System.Numerics;
using Veritale.Platform;

namespace VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

public abstract partial class HpOverlay
{
    protected static readonly Color LossText = new(0xE53935), GainText = new(0x43A047);
    static readonly TextStyle Points = new(30, new Color(0xFFFFFF), Bold: true);

    public readonly Node panel = new() { Name = "Points panel", Active = false };
    public readonly Label hpText = new("0", Points) { Name = "Points" };
    public readonly Box hpBar = new() { Name = "Points bar", FillMethod = FillMethod.FromLeft, Radius = 14 };
    public Color hitColor = new(1, 0.7f, 0.7f, 1);

    protected HpOverlay()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        TakesTaps = false;
        panel.AnchorMin = new(0, 1);
        panel.AnchorMax = new(1, 1);
        panel.Pivot = new(0.5f, 1);
        // Along the top edge, above the place's caption.
        panel.Position = new(0, -24);
        // The panel stretches with the stage's width, less 24 on each side.
        panel.SizeDelta = new(-48, 96);
        Add(panel);
    }

    /// <summary>A bar on a dark rounded track over the share <paramref name="from"/> to <paramref name="to"/> of the panel, less its insets.</summary>
    protected void AddBar(Box bar, float from, float to, float left, float right)
    {
        // The shift of half the insets' difference puts each inset on its own side: 100 and 6 make
        // the track 106 narrower and move it 47 to the right.
        var track = new Box
        {
            Name = bar.Name + " track", Color = new Color(0x2B2030).WithAlpha(0.75f), Radius = 18,
            AnchorMin = new(from, 0.5f), AnchorMax = new(to, 0.5f), SizeDelta = new(-(left + right), 36), Position = new((left - right) / 2, 0),
        };
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = Vector2.One;
        bar.OffsetMin = new(4, 4);
        bar.OffsetMax = new(-4, -4);
        track.Add(bar);
        panel.Add(track);
    }
}
