/*
 * Lays out the feed's screen, where the list and the loading label share one body; Render shows
 * the label while it builds the rows.
 */
using VeritaleV2.Scripts.App.Home;

namespace VeritaleV2.Scripts.App.SNS;

public sealed partial class AppSNSViewController
{
    readonly RecyclingList scroller = new() { Name = "scroller", Padding = new(0, 12, 0, 24), Gap = 8 };
    readonly Label loadingText = new("กำลังโหลด…", AppLooks.Small) { Name = "loadingText", Align = Align.Center, Place = Place.Top(60, 40) };

    void Build()
    {
        var body = new Node { Children = [scroller, loadingText] };
        scroller.Place = Place.Fill();
        Add(AppLooks.Screen(new Label("ฟีด", AppLooks.Title), new HomeButton("arrow_back"), body));
    }
}
