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
        var mark = new Icon("progress_activity", Theme.Phone.LoadingSize / 2, Color.White);
        loadingPanel.Add(mark);
        mark.RotateTo(-360, 1).Eased(Ease.Linear).Looped();
        Add(lockPanel, loadingPanel);
    }
}
