namespace Veritale.Scripts.App.SearchApp;

/// <summary>
/// A text whose links act on the press itself. Only a press that lands on the label, through the hit test, reaches it, so a
/// lock, sheet or popup over the page keeps its links quiet.
/// </summary>
public sealed class LinkLabel : Label, IPressable
{
    public LinkLabel() => TakesTaps = true;

    /// <summary>With the link's id.</summary>
    public event Action<string>? LinkPressed;

    public void OnPress(PointerEvent pointer)
    {
        if (IsInteractableInScene && LinkAt(pointer.Position) is { Length: > 0 } link) LinkPressed?.Invoke(link);
    }
}
