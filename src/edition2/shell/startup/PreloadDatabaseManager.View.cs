/*
 * Builds the content check's screen: a status line on the dusk and two panels above it. OnStart
 * hides both panels; ShowPopup raises the first, and its retry button raises the second.
 */
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.StartGame;

public sealed partial class PreloadDatabaseManager
{
    readonly Button reloadScene = MenuButton("reloadScene", "ลองใหม่", icon: "refresh");
    readonly Backdrop popup, reloadingPopup;

    public PreloadDatabaseManager()
    {
        popup = Panel("popup", "เชื่อมต่อไม่สำเร็จ", Message("ตรวจสอบการเชื่อมต่ออินเทอร์เน็ต\nแล้วลองใหม่อีกครั้ง"), reloadScene);
        reloadingPopup = Panel("reloadingPopup", "กำลังเชื่อมต่อใหม่", Message("รอสักครู่นะ"));
        Add(Dusk());
        Add(new Label("กำลังตรวจสอบข้อมูลเกม", OnDusk) { Place = Place.Bottom(inset: 200, margin: Gutter), Align = Align.Center });
        // reloadingPopup comes second because StartReloadScene leaves popup active beneath it.
        Add(popup, reloadingPopup);
    }
}
