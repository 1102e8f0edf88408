/*
 * Builds the frame of the social feed from a backdrop, the list set below the bar's height and an
 * app bar with a search icon; OnCreate wires the bar's button.
 */
namespace Veritale.Scripts.App.SNSApp;

public sealed partial class SNSAppViewController
{
    readonly Button topBarButton = new();

    public SNSAppViewController()
    {
        Name = "SNSAppViewController";
        (top, bottom, spacing) = (Theme.Feed.RowGap, 2 * Theme.Gutter, Theme.Feed.RowGap);
        scrollRect.Place = Place.Fill(top: Theme.Screens.BarHeight);
        var (accent, symbol) = Theme.Apps.Of(Name);
        Add(new Backdrop { Color = Theme.Feed.Page }, scrollRect, AppParts.AppBar(topBarButton, "วงเพื่อน", symbol, accent, new Icon("search", 60, Theme.InkSoft)));
    }
}
