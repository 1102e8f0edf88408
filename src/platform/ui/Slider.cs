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
            if (Change(ref field, float.IsNaN(value) ? 0 : Limit(value))) Changed?.Invoke(field);
        }
    }

    public Color TrackColor { get; set => Change(ref field, value); } = new(0.5f, 0.5f, 0.55f, 0.35f);

    /// <summary>Null for the slider's own colour. A knob of a colour of its own stands out from the bar by a soft shadow.</summary>
    public Color? KnobColor { get; set => Change(ref field, value); }

    public float Thickness { get; init; } = 16;
    public float KnobSize { get; init; }

    /// <summary>Where the coloured part of the bar begins.</summary>
    private protected virtual float FilledFrom => 0;

    private protected virtual bool HasTwoKnobs => false;

    public virtual void OnPress(PointerEvent pointer) => OnDrag(pointer);

    public bool OnBeginDrag(PointerEvent pointer) => IsInteractableInScene;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractableInScene) MoveKnob(ValueAt(pointer));
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override float MeasureHeight(float atWidth) => Math.Max(Thickness, KnobSize);

    /// <summary>The value that the knob may take.</summary>
    private protected virtual float Limit(float value) => Math.Clamp(value, 0, 1);

    private protected virtual void MoveKnob(float value) => Value = value;

    /// <summary>Where the pointer is along the bar.</summary>
    private protected float ValueAt(PointerEvent pointer) => (ToLocal(pointer.Position).X - LocalRect.Left - KnobSize / 2) / (Width - KnobSize);

    protected override void Draw(SKCanvas canvas, SKRect area, float alpha)
    {
        var track = SKRect.Create(KnobSize / 2, area.MidY - Thickness / 2, area.Width - KnobSize, Thickness);
        var filled = track with { Left = track.Left + track.Width * FilledFrom, Right = track.Left + track.Width * Value };
        canvas.DrawRoundRect(track, Thickness / 2, Thickness / 2, Paint(TrackColor, alpha));
        canvas.DrawRoundRect(filled, Thickness / 2, Thickness / 2, Paint(Color, alpha));
        if (KnobSize <= 0) return;
        if (HasTwoKnobs) DrawKnob(canvas, filled.Left, area.MidY, alpha);
        DrawKnob(canvas, filled.Right, area.MidY, alpha);
    }

    void DrawKnob(SKCanvas canvas, float x, float y, float alpha)
    {
        if (KnobColor is not null)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, KnobSize / 12);
            var shadow = Paint(Color.Black.WithAlpha(0.25f), alpha);
            shadow.MaskFilter = blur;
            canvas.DrawCircle(x, y + KnobSize / 16, KnobSize / 2, shadow);
        }

        canvas.DrawCircle(x, y, KnobSize / 2, Paint(KnobColor ?? Color, alpha));
    }
}

/// <summary>A bar with two knobs that mark a part of it, from <see cref="Low"/> to <see cref="Slider.Value"/>, the high end.</summary>
public class RangeSlider : Slider
{
    // Null while the knobs lie at one place and the pointer has not yet pulled them one way.
    bool? movesLow;

    /// <summary>Starts out covering the whole bar.</summary>
    public RangeSlider()
    {
        Value = 1;
        Changed += high => RangeChanged?.Invoke(Low, high);
    }

    /// <summary>Raised with both ends when either moves, by code too.</summary>
    public event Action<float, float>? RangeChanged;

    /// <summary>Never above the high end, which never goes below it.</summary>
    public float Low
    {
        get;
        set
        {
            if (Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Value))) RangeChanged?.Invoke(field, Value);
        }
    }

    private protected override float FilledFrom => Low;

    private protected override bool HasTwoKnobs => true;

    /// <summary>Takes the knob nearer to the pointer.</summary>
    public override void OnPress(PointerEvent pointer)
    {
        var at = ValueAt(pointer);
        movesLow = Low == Value ? null : Math.Abs(at - Low) < Math.Abs(at - Value);
        base.OnPress(pointer);
    }

    private protected override float Limit(float value) => Math.Clamp(value, Low, 1);

    private protected override void MoveKnob(float value)
    {
        movesLow ??= value < Low ? true : value > Value ? false : null;
        if (movesLow == true) Low = value;
        else if (movesLow == false) Value = value;
    }
}
