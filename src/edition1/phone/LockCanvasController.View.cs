/*
 * Builds the input-blocking backdrop and the loading mark, both inactive until the state handler
 * sets each from its own flag, so a lock can hold without a spinner showing.
 */
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

public sealed partial class LockCanvasController
{
    readonly Backdrop lockPanel = new() { Name = "lockPanel", Active = false };
    readonly Box loadingPanel = new()
    {
        Name = "loadingPanel", Active = false, Place = Place.Center(Theme.Phone.LoadingSize, Theme.Phone.LoadingSize),
        Radius = Theme.Radius, Color = Theme.Phone.Veil,
    };

    public LockCanvasController()
    {
        loadingPanel.Add(new Spinner(Theme.Phone.LoadingSize / 2, Color.White));
        Add(lockPanel, loadingPanel);
    }
}
