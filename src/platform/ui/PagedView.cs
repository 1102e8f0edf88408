/*
 * Lays the pages in a row as wide as the active ones together. Drags, the wheel and calls change
 * the page through GoTo, which limits it, slides or jumps the row and raises PageChanged.
 * LateUpdate calls it too, so the row keeps its place when the view or the page count changes.
 */
namespace Veritale.Platform;

/// <summary>Pages side by side, each as large as the view, that snap into place. Hidden pages take no room.</summary>
public class PagedView : ScrollView
{
    const float SnapSeconds = 0.25f;
    const float SwipeShare = 0.15f;

    public PagedView(params Node[] pages) : base(new Row { Align = Align.Stretch, Children = pages })
    {
        (Horizontal, Vertical, HasInertia) = (true, false, false);
        Content.Place = Place.Fill() with { Pivot = Anchor.Left };
    }

    public event Action<int>? PageChanged;

    /// <summary>Counted over the active pages.</summary>
    public int Page { get; private set; }

    public int PageCount => Content.Children.Count(page => page.Active);

    public void Next() => GoTo(Page + 1);

    public void Previous() => GoTo(Page - 1);

    public void GoTo(int page, bool animated = true)
    {
        var before = Page;
        // Without active pages the upper limit is -1 and the outer Max still gives 0, where
        // Math.Clamp would throw.
        Page = Math.Max(0, Math.Min(page, PageCount - 1));
        Tween.Kill(Content);
        SizePages();
        if (animated) Content.MoveXTo(-Page * Width, SnapSeconds);
        else Content.X = -Page * Width;
        if (Page != before) PageChanged?.Invoke(Page);
    }

    public override bool OnBeginDrag(PointerEvent pointer)
    {
        // A slide still running would go on writing the X that the drag moves.
        Tween.Kill(Content);
        return base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        // Positive when the pointer went left. In a view 400 wide, 80 units left give 0.2 and the
        // next page; 40 give 0.1 and the row slides back.
        var swipe = (pointer.Origin.X - pointer.Position.X) / Width;
        GoTo(Math.Abs(swipe) < SwipeShare ? Page : Page + Math.Sign(swipe));
    }

    public override void LateUpdate()
    {
        SizePages();
        if (!IsDragging && !Tween.IsRunningOn(Content)) GoTo(Page, animated: false);
        base.LateUpdate();
    }

    protected internal override bool TurnWheel(Vector2 notches)
    {
        if (!Tween.IsRunningOn(Content)) GoTo(Page + Math.Sign(notches.X - notches.Y));
        return true;
    }

    void SizePages()
    {
        Content.AnchorMax = new Vector2(Math.Max(1, PageCount), 1);
        foreach (var page in Content.Children) page.Grow = 1;
    }
}
