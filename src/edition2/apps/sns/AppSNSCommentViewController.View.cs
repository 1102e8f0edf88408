/*
 * Lays out the comments screen: the list above, the capture button in a footer below. Only
 * captureRect is handed to the evidence capture.
 */
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.App.SNS;

public sealed partial class AppSNSCommentViewController
{
    const float Footer = 128;

    readonly RecyclingList scroller = new() { Name = "scroller", Padding = new(0, 12, 0, 12) };
    readonly Node captureRect = new() { Name = "captureRect" };
    readonly Button capture = Theme.Pill("capture", "เก็บเป็นหลักฐาน", Theme.Accent, 360);

    void Build()
    {
        // Stops short of the footer, so the button is not part of the node that gets captured.
        captureRect.Place = Place.Fill(0, 0, 0, Footer);
        scroller.Place = Place.Fill();
        captureRect.Add(scroller);
        capture.Place = Place.At(Anchor.Bottom, 0, Footer / 2, 360, Theme.ControlHeight);
        var footer = new Box { Name = "footer", Place = Place.Bottom(Footer), Color = AppLooks.Header, Shadow = Theme.CardShadow, Children = [capture] };
        Add(AppLooks.Screen(new Label("ความคิดเห็น", AppLooks.Title), new BackButton(), new Node { Children = [captureRect, footer] }));
    }
}
