using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A horizontal bar for a value from 0 to 1. Without a knob and not interactable, it is a progress bar.</summary>
public class Slider : Graphic, IPressable, IDraggable
{
    public Slider() => TakesTaps = true;

    /// <summary>Raised for a change made by code too.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            if (Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1))) Changed?.Invoke(field);
        }
    }

    public Color TrackColor { get; set => Change(ref field, value); } = new(0.5f, 0.5f, 0.55f, 0.35f);
    public float Thickness { get; init; } = 16;
    public float KnobSize { get; init; }

    public void OnPress(PointerEvent pointer) => OnDrag(pointer);

    public bool OnBeginDrag(PointerEvent pointer) => IsInteractableInScene;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractableInScene) Value = (ToLocal(pointer.Position).X - LocalRect.Left - KnobSize / 2) / (Width - KnobSize);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override float MeasureHeight(float atWidth) => Math.Max(Thickness, KnobSize);

    protected override void Draw(SKCanvas canvas, SKRect area, float alpha)
    {
        var track = SKRect.Create(KnobSize / 2, area.MidY - Thickness / 2, area.Width - KnobSize, Thickness);
        var filled = track with { Right = track.Left + track.Width * Value };
        canvas.DrawRoundRect(track, Thickness / 2, Thickness / 2, Paint(TrackColor, alpha));
        canvas.DrawRoundRect(filled, Thickness / 2, Thickness / 2, Paint(Color, alpha));
        canvas.DrawCircle(filled.Right, area.MidY, KnobSize / 2, Paint(Color, alpha));
    }
}
