/*
 * Builds the content loading screen: an emblem, a progress bar with its line of text, and three
 * panels that ask to download, report a failed connection or lead to the store. The constructor
 * composes the panels from labels and buttons held in fields, so that OnStart can wire them.
 * OnStart also switches the panels off until one is needed.
 */
using static Veritale.Scripts.StartupLooks;

namespace Veritale.Scripts.Preload;

public sealed partial class Preload
{
    readonly Label popupDownloadDetailText = Message();
    readonly Button popupDownloadAction = Pill("popupDownloadAction", "ดาวน์โหลด", icon: "download");
    readonly Button retryButton = Pill("retryButton", "ลองใหม่", icon: "refresh");
    readonly Button storeButton = Pill("storeButton", "อัปเดตเกม", icon: "system_update");
    readonly Button storeRetryButton = Pill("storeRetryButton", "ลองใหม่", Kind.Plain);
    readonly Label downloadText = new("", Theme.OnDarkBody) { Align = Align.Center };
    /// <summary>
    /// ShowProgress sets the fill as a share from 0 to 1: 3 MB of 12 MB gives 0.25.
    /// </summary>
    readonly Box progressBar = new() { Color = Theme.OnDark, Shape = Shape.Circle, FillAmount = 0 };
    readonly Backdrop popupDownload, popup, store;

    public Preload()
    {
        popupDownload = Panel("popupDownload", "ดาวน์โหลดข้อมูลเกม", popupDownloadDetailText, popupDownloadAction);
        popup = Panel("popup", "เชื่อมต่อไม่สำเร็จ", Message("ตรวจสอบการเชื่อมต่ออินเทอร์เน็ต\nแล้วลองใหม่อีกครั้ง"), retryButton);
        store = Panel("store", "มีเวอร์ชันใหม่แล้ว", Message("อัปเดตเกมเป็นเวอร์ชันล่าสุด\nเพื่อเล่นต่อ"), storeButton, storeRetryButton);

        Add(new Box { Color = Theme.DuskTop, BottomColor = Theme.DuskBottom });
        Add(new Node { Place = Place.Top(620, inset: 420), Children = [Emblem(560)] });
        Add(new Column
        {
            Place = Place.Bottom(inset: 260, margin: 140),
            Gap = 28,
            Children =
            [
                new Label("กำลังเตรียมข้อมูลเกม", Theme.OnDarkBody) { Align = Align.Center },
                new Box { Color = Theme.OnDark.WithAlpha(0.25f), Shape = Shape.Circle, Place = Place.Top(20), Children = [progressBar] },
                downloadText,
            ],
        });
        // Added last, so that an open panel lies over the emblem and the progress.
        Add(popupDownload, popup, store);
    }
}
