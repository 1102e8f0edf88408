/*
 * Builds the fixed frame of the news screen: a backdrop, the list placed below the bar's height,
 * and the app bar, whose button gets its tap in OnCreate.
 */
namespace Veritale.Scripts.App.NewsApp;

public sealed partial class NewsAppViewController
{
    readonly Button topBarButton = new();

    public NewsAppViewController()
    {
        Name = "NewsAppViewController";
        (top, bottom, spacing) = (Theme.Feed.RowGap, 2 * Theme.Gutter, Theme.Feed.RowGap);
        scrollRect.Place = Place.Fill(top: Theme.Screens.BarHeight);
        var (accent, symbol) = Theme.Apps.Of(Name);
        Add(new Backdrop { Color = Theme.Feed.Page }, scrollRect, AppParts.AppBar(topBarButton, "ข่าวริมธาร", symbol, accent));
    }
}
