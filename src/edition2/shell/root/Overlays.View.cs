/*
 * Builds the node trees of the lock, auto-save and time-change overlays, and sets the look of tap
 * sparks. Each controller's constructor calls Build, after the field initialisers have made the
 * nodes, so Build mostly joins them up. Later store changes only switch Active, set texts or call
 * Play on these same nodes.
 */
using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.Root;

public sealed partial class LockCanvasViewController
{
    readonly Backdrop overlayUI = new() { Name = "overlayUI", Active = false };

    readonly Box loading = new()
    {
        Name = "loading", Active = false, Place = Place.Center(Theme.Overlay.LoadingSize, Theme.Overlay.LoadingSize),
        Radius = Theme.Radius, Color = Theme.Overlay.Veil,
    };

    void Build()
    {
        loading.Add(new Spinner(Theme.Overlay.LoadingSize / 2, Color.White));
        // The mark comes second so that it draws over the backdrop. Each has its own switch, so
        // input can be locked without the mark.
        Add(overlayUI, loading);
    }
}

public sealed partial class AutoSaveViewController
{
    /// <summary>
    /// Starts active but with no text; OnStart hides it through SetText before any notice.
    /// </summary>
    readonly Row panel = new()
    {
        Name = "panel", Place = Place.At(Anchor.Bottom, 0, Theme.Bars.TabHeight + Theme.Gutter, null, 64), Padding = new(28, 0), Gap = 12,
        Shape = Shape.Circle, Color = Theme.Overlay.Veil,
    };

    readonly Label autoSaveText = new("", Theme.Overlay.Notice) { Name = "autoSaveText" };

    void Build()
    {
        PassesTaps = true;
        panel.Add(new Icon("save", 36, Color.White) { Filled = true }, autoSaveText);
        Add(panel);
    }

    // The notice shows only while it has something to say.
    void SetText(string text)
    {
        autoSaveText.Text = text;
        panel.Active = text.Length > 0;
    }
}

public sealed partial class DateChangeViewController
{
    readonly Backdrop panel = new() { Name = "panel", Color = Theme.Scrim };
    readonly Label fromText = new("", Theme.Overlay.CardTime.In(Theme.InkSoft)) { Name = "fromText", Align = Align.Center };
    readonly Label toText = new("", Theme.Overlay.CardTime) { Name = "toText", Align = Align.Center };
    readonly Column card = new()
    {
        Name = "card", Place = Place.Center(Theme.Overlay.CardWidth, Theme.Overlay.CardHeight), Padding = new(Theme.Gutter, 28), Gap = 8,
        Color = Theme.Card, Radius = Theme.Radius, Shadow = Theme.CardShadow, Align = Align.Center, Justify = Align.Center,
    };

    readonly Icon clock = new("schedule", 64, Theme.Accent);
    readonly Icon arrow = new("arrow_forward", 56, Theme.Accent);

    void Build()
    {
        card.Add(
            new Row { Gap = 12, Children = [clock, new Label("เวลาผ่านไป", Theme.Heading)] },
            new Row { Gap = 24, Children = [fromText, arrow, toText] });
        panel.Add(card);
        Add(panel);
    }

    /// <summary>
    /// The card pops in, the clock turns, the arrow nudges forward and the new time lands. A story event that starts meanwhile
    /// kills every tween, so a timer, which outlives that, settles the card in its final look.
    /// </summary>
    void Play()
    {
        // A new time change can come while the card still moves, so old tweens stop before the
        // start values are set and cannot overwrite them.
        Tween.Kill(card);
        Tween.Kill(clock);
        Tween.Kill(arrow);
        Tween.Kill(toText);
        card.Scale = new(0.85f);
        card.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        clock.Rotation = 0;
        clock.RotateTo(-360, 1.2f).Eased(Ease.InOutQuad);
        arrow.PunchPosition(new(14, 0), 0.8f, vibrato: 3).Delayed(0.5f);
        // Hidden at once, because the fade waits a second and the new time would show until then.
        toText.Alpha = 0;
        toText.FadeTo(1, 0.4f).Delayed(1);
        // The last tween ends at 1 + 0.4 = 1.4 seconds, so 1.5 cuts none short and still precedes
        // the default animateTime of 3.5.
        Clock.After(1.5f, () => (card.Scale, toText.Alpha) = (Vector2.One, 1));
    }
}

/// <summary>Warm sparks thrown from a tap.</summary>
public sealed class TapBurst : ParticleBurst
{
    /// <summary>
    /// TouchEffect takes bursts from the pool and only places and plays them, so the look is set
    /// here.
    /// </summary>
    public TapBurst()
    {
        Colors = [Theme.Accent, new Color(0xFFD166), Color.White];
        Count = 8;
        Seconds = 0.45f;
        Reach = 70;
        Particle = color => new Box { Size = new(12), Shape = Shape.Circle, Color = color };
    }
}
