namespace Veritale.Scripts.Phone;

public sealed partial class RootViewController
{
    readonly Node mainUIContentTransform = new() { Name = "mainUIContentTransform", Place = Place.Fill(top: Theme.Phone.StatusBarHeight) };
    readonly Node homeCanvasGroup;

    /// <param name="home">The home screen, which shows through while the app in front has no screen.</param>
    public RootViewController(Node home)
    {
        homeCanvasGroup = home;
        Add(mainUIContentTransform);
    }
}
