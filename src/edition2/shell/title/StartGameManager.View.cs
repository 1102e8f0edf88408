using VeritaleV2.Scripts.Popup;
using VeritaleV2.Scripts.SaveManage;
using static VeritaleV2.Scripts.StartGame.ShellLooks;

namespace VeritaleV2.Scripts.StartGame;

public sealed partial class StartGameManager
{
    /// <summary>The curtain that the title and its pop-ups fade out through.</summary>
    public const string FadeTag = "TitleFade";

    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Cover };
    readonly Button continueButton = Pill("continueButton", "เล่นต่อ", icon: "play_arrow");
    readonly Button startButton = Pill("startButton", "เริ่มเกมใหม่", icon: "add");
    readonly Button loadSaveButton = Pill("loadSaveButton", "โหลดเกม", Kind.Plain, "folder_open");
    readonly Button changeGameButton = Pill("changeGameButton", "สลับไปภาคแรก", Kind.Plain, "swap_horiz");
    readonly Button otherButton = Pill("otherButton", "อื่น ๆ", Kind.Plain, "more_horiz");
    readonly Button otherBackButton = Pill("otherBackButton", "ย้อนกลับ", Kind.Plain, "arrow_back");
    readonly Button creditBackButton = Pill("creditBackButton", "ทีมผู้สร้าง", icon: "groups");
    readonly Column mainButtonView, otherButtonView;
    readonly LoadSaveViewController loadSaveView = new() { Name = "loadSaveView", Active = false };
    readonly Button loadChangeGameBackButton = Pill("loadChangeGameBackButton", "ยังก่อน", Kind.Plain);
    readonly Button changeGameConfirmGameButton = Pill("changeGameConfirmGameButton", "ไปภาคแรก", Kind.Team2, "swap_horiz");
    readonly Button changeGameConfirmOkGameButton = Pill("changeGameConfirmOkGameButton", "ตกลง");
    readonly Button changeGameConfirmCancelGameButton = Pill("changeGameConfirmCancelGameButton", "ยกเลิก", Kind.Plain);
    readonly Backdrop changeGameView, confirmChangeGameView;
    readonly PopupNewGameViewController popupNewGameViewController = new() { Name = "popupNewGameViewController", Active = false };
    readonly Backdrop autoFadeImage = new() { Name = "autoFadeImage", Tag = FadeTag, Color = Curtain };
    readonly Button newGameFromShowVolumeButton = Pill("newGameFromShowVolumeButton", "พร้อมแล้ว ไปกันเลย", icon: "arrow_forward");
    readonly Backdrop showVolumeUp, showVolumeUpOverlay = new() { Name = "showVolumeUpOverlay", Color = Curtain, Active = false };
    readonly Backdrop loading;
    readonly Label percentText = new("", OnDark) { Name = "percentText", Align = Align.Center };
    readonly Backdrop errorDownloadView;
    readonly Button errorOkButton = Pill("errorOkButton", "ตกลง");
    Button loadSaveBackButton => loadSaveView.loadSaveBackButton;

    public StartGameManager()
    {
        mainButtonView = Menu("mainButtonView", continueButton, startButton, loadSaveButton, otherButton);
        otherButtonView = Menu("otherButtonView", creditBackButton, changeGameButton, otherBackButton);
        changeGameView = Panel("changeGameView", "สลับไปเล่นภาคแรก", Message("ภาคแรกเล่นบนโทรศัพท์จำลอง\nเกมภาคนี้ที่บันทึกไว้ยังอยู่ครบ"), changeGameConfirmGameButton, loadChangeGameBackButton);
        confirmChangeGameView = Panel("confirmChangeGameView", "ยืนยันการสลับภาค", Message("ออกจากภาคนี้แล้วไปที่ภาคแรกใช่ไหม"), changeGameConfirmOkGameButton, changeGameConfirmCancelGameButton);
        errorDownloadView = Panel("errorDownloadView", "โหลดข้อมูลไม่สำเร็จ", Message("ข้อมูลเกมยังไม่ครบ\nลองเปิดเกมใหม่อีกครั้ง"), errorOkButton);
        errorDownloadView.Active = changeGameView.Active = confirmChangeGameView.Active = false;
        showVolumeUp = new Backdrop
        {
            Name = "showVolumeUp",
            Color = Curtain,
            Active = false,
            Children =
            [
                new Column
                {
                    Place = Place.Center(width: CardWidth),
                    Gap = Gap * 2,
                    Align = Align.Center,
                    Children =
                    [
                        new Icon("volume_up", 160, Color.White),
                        new Label("เปิดเสียงให้ดังขึ้นอีกนิด", OnDarkTitle with { Size = 40 }) { Align = Align.Center },
                        new Label("เกมนี้มีเสียงพูด เสียงเพลง และเสียงประกอบ\nฟังแล้วสนุกกว่าเยอะเลย", OnDark) { Align = Align.Center },
                        newGameFromShowVolumeButton,
                    ],
                },
            ],
        };
        loading = new Backdrop
        {
            Name = "loading",
            Color = Curtain,
            Children =
            [
                new Column
                {
                    Place = Place.Center(width: CardWidth),
                    Gap = Gap,
                    Align = Align.Center,
                    Children = [new Icon("hourglass_top", 96, Color.White), new Label("กำลังเตรียมเมือง", OnDark) { Align = Align.Center }, percentText],
                },
            ],
        };

        Add(Dusk(), videoPlayer);
        Add(new Column
        {
            Place = Place.Top(inset: 160, margin: Gutter),
            Gap = Gap,
            Align = Align.Center,
            Children =
            [
                new Label("เมืองริมน้ำ", OnDarkTitle with { Size = 72, Outline = new Stroke(Ink, 6) }) { Align = Align.Center },
                new Label("ภาค 2 · เช็กก่อนเชื่อ", OnDarkTitle with { Size = 34, Outline = new Stroke(Ink, 4) }) { Align = Align.Center },
            ],
        });
        Add(mainButtonView, otherButtonView, loadSaveView, changeGameView, confirmChangeGameView, popupNewGameViewController);
        Add(autoFadeImage, showVolumeUp, showVolumeUpOverlay, loading, errorDownloadView);
    }

    static Column Menu(string name, params Button[] buttons) => new()
    {
        Name = name,
        Place = Place.Bottom(inset: 120, margin: 120),
        Gap = Gap * 1.5f,
        Children = buttons,
    };
}
