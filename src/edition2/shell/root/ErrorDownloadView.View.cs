/*
 * Builds the download error card and the progress label. Each constructor calls its Build first,
 * then the error view hides its panel until Open and hands the button to Confirm, which restarts
 * from the logo scene.
 */
namespace VeritaleV2.Scripts.Root;

public sealed partial class ErrorDownloadView
{
    /// <summary>
    /// Holds the whole card, so switching this one node's Active shows or hides everything in the
    /// error view.
    /// </summary>
    readonly Backdrop panel = new() { Name = "panel", Color = Theme.Scrim };
    readonly Button okButton = Theme.Pill("okButton", "ตกลง", Theme.Accent);

    void Build()
    {
        // Centres the button inside the fixed-height node that wraps it at the end of the card's
        // column.
        okButton.Place = Place.Center(280, Theme.ControlHeight);
        panel.Add(new Column
        {
            Name = "card", Place = Place.Center(Theme.Download.PanelWidth), Padding = new(Theme.Gutter, 40), Gap = 24,
            Color = Theme.Card, Radius = Theme.Download.PanelRadius, Shadow = Theme.CardShadow, Align = Align.Center,
            Children =
            [
                new Icon("cloud_off", 96, Theme.Accent) { Filled = true },
                new Label("ดาวน์โหลดข้อมูลไม่สำเร็จ", Theme.Heading) { Align = Align.Center },
                new Label("ตรวจสอบการเชื่อมต่ออินเทอร์เน็ต แล้วกดตกลงเพื่อเริ่มใหม่อีกครั้ง", Theme.Body.In(Theme.InkSoft)) { Align = Align.Center },
                new Node { Height = Theme.ControlHeight, Children = [okButton] },
            ],
        });
        Add(panel);
    }
}

public sealed partial class PercentDownloadView
{
    readonly Label percentText = new("", Theme.Download.Percent) { Name = "percentText", Align = Align.Center, Place = Place.Center() };

    void Build()
    {
        // Lets taps through to whatever lies beneath, since this view only displays text.
        PassesTaps = true;
        Add(percentText);
    }
}
