namespace Veritale.Scripts.Utils;

/// <summary>
/// A layer laid out at a reference size and scaled into its parent: by the parent's width on narrow screens such as 9:16 phones,
/// by its height on wide ones such as 3:4 tablets. The rule is checked again whenever the screen changes.
/// </summary>
public sealed class CanvasScalerSwitcher : Node, IUpdatable
{
    Vector2 _previousScreenSize;
    Vector2 fittedTo;

    public float BreakPointRatio { get; init; } = 0.65f;

    public Vector2 ReferenceSize { get; init; } = new(1080, 1920);

    /// <summary>0 to follow the width, 1 to follow the height.</summary>
    public float Match { get; private set; }

    static Vector2 ScreenSize => Game.Current.Host.ScreenSize;

    public void UpdateCanvasScalerMatch()
    {
        Match = _previousScreenSize.X / _previousScreenSize.Y > BreakPointRatio ? 1 : 0;
        fittedTo = default;
    }

    void IUpdatable.Update()
    {
        if (ScreenSize != _previousScreenSize) Remeasure();
        if (Parent is { } parent && parent.Size != fittedTo) FitInto(parent.Size);
    }

    protected override void OnStart() => Remeasure();

    void Remeasure()
    {
        _previousScreenSize = ScreenSize;
        UpdateCanvasScalerMatch();
    }

    void FitInto(Vector2 room)
    {
        fittedTo = room;
        var scale = Match == 1 ? room.Y / ReferenceSize.Y : room.X / ReferenceSize.X;
        if (!(scale > 0)) return;
        Scale = new Vector2(scale);
        Place = Place.Center(room.X / scale, room.Y / scale);
    }
}
