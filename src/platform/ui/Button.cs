using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A box that answers taps. What it shows is its children.</summary>
public class Button : Box, IPressable
{
    public Button() => TakesTaps = true;

    /// <summary>The handlers run in the order they were added.</summary>
    public event Action? Clicked;

    /// <summary>Makes <paramref name="value"/> the only handler, as a reused view needs; null leaves none.</summary>
    public Action? OnClick { set => Clicked = value; }

    /// <summary>Laid over the button while it is pressed.</summary>
    public Color PressedTint { get; set; } = new(0.35f, 0.35f, 0.4f, 0.28f);

    /// <summary>The opacity while the button itself is not <see cref="Node.Interactable"/>.</summary>
    public float InertAlpha { get; set => Change(ref field, value); } = 0.45f;

    public bool IsPressed { get; private set => Change(ref field, value); }

    private protected override float DrawnAlpha => Interactable ? Alpha : Alpha * InertAlpha;

    /// <summary>Does what a tap does.</summary>
    public void Click()
    {
        if (IsActiveInScene && IsInteractableInScene) OnClicked();
    }

    public virtual void OnPress(PointerEvent pointer) => IsPressed = IsInteractableInScene;

    public virtual void OnRelease(PointerEvent pointer) => IsPressed = false;

    public virtual void OnTap(PointerEvent pointer) => Click();

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected override void DrawOver(SKCanvas canvas, SKRect area, float alpha)
    {
        if (IsPressed && PressedTint.A > 0) FillOutline(canvas, area, Paint(PressedTint, alpha));
    }
}
