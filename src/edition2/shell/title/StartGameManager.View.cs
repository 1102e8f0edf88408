/*
 * Builds the title screen as a stack of layers: dusk and video, the game's name, two menus, the
 * save list and dialogs, and on top the curtain, the volume card and the loading card. Controls
 * are made in field initialisers, and the constructor then groups them into menus and panels,
 * because those need the finished buttons. Changing screens means switching Active on nodes that
 * already exist, so what starts hidden is decided here. No button handler is attached here.
 */
using VeritaleV2.Scripts.Popup;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.SaveManage;
using VeritaleV2.Scripts.Utils;
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.StartGame;

public sealed partial class StartGameManager
{
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Cover };
    readonly Button continueButton = MenuButton("continueButton", "เล่นต่อ", icon: "play_arrow");
    readonly Button startButton = MenuButton("startButton", "เริ่มเกมใหม่", icon: "add");
    readonly Button loadSaveButton = MenuButton("loadSaveButton", "โหลดเกม", Kind.Plain, "folder_open");
    readonly Button changeGameButton = MenuButton("changeGameButton", "สลับไปภาคแรก", Kind.Plain, "swap_horiz");
    readonly Button otherButton = MenuButton("otherButton", "อื่น ๆ", Kind.Plain, "more_horiz");
    readonly Button otherBackButton = MenuButton("otherBackButton", "ย้อนกลับ", Kind.Plain, "arrow_back");
    /// <summary>
    /// In spite of its name this button is labelled as the way to the credits and sits in the
    /// second menu; otherBackButton is the one labelled as going back.
    /// </summary>
    readonly Button creditBackButton = MenuButton("creditBackButton", "ทีมผู้สร้าง", icon: "groups");
    readonly Column mainButtonView, otherButtonView;
    readonly LoadSaveViewController loadSaveView = new() { Name = "loadSaveView", Active = false };
    /// <summary>
    /// Labelled "not yet", this is the declining button of changeGameView, and has nothing to do
    /// with the save list.
    /// </summary>
    readonly Button loadChangeGameBackButton = MenuButton("loadChangeGameBackButton", "ยังก่อน", Kind.Plain);
    readonly Button changeGameConfirmGameButton = MenuButton("changeGameConfirmGameButton", "ไปภาคแรก", Kind.Team2, "swap_horiz");
    readonly Button changeGameConfirmOkGameButton = MenuButton("changeGameConfirmOkGameButton", "ตกลง");
    readonly Button changeGameConfirmCancelGameButton = MenuButton("changeGameConfirmCancelGameButton", "ยกเลิก", Kind.Plain);
    readonly Backdrop changeGameView, confirmChangeGameView;
    readonly PopupNewGameViewController popupNewGameViewController = new() { Name = "popupNewGameViewController", Active = false };

    // The title clears its curtain itself once its files are checked; the loading card and the volume card draw above it.
    readonly AutoFadeImage autoFadeImage = new() { Name = "autoFadeImage", fadeOnStart = false };
    readonly Button newGameFromShowVolumeButton = MenuButton("newGameFromShowVolumeButton", "พร้อมแล้ว ไปกันเลย", icon: "arrow_forward");
    readonly Backdrop showVolumeUp, showVolumeUpOverlay = new() { Name = "showVolumeUpOverlay", Color = Curtain, Active = false };
    readonly Backdrop loading;
    readonly PercentDownloadView percentPlace = new() { Height = 48 };
    /// <summary>
    /// The save list owns its back button; this forwards to it, so the title can use it like a
    /// button of its own without keeping a second reference.
    /// </summary>
    Button loadSaveBackButton => loadSaveView.loadSaveBackButton;

    public StartGameManager()
    {
        // Both menus get the same place from Menu and neither is hidden here, so one must be
        // switched off while the other is in use or their buttons overlap.
        mainButtonView = Menu("mainButtonView", continueButton, startButton, loadSaveButton, otherButton);
        otherButtonView = Menu("otherButtonView", creditBackButton, changeGameButton, otherBackButton);
        // Switching editions has two panels: this one explains what happens to the saves, and
        // confirmChangeGameView asks again with its own pair of buttons.
        changeGameView = Panel("changeGameView", "สลับไปเล่นภาคแรก", Message("ภาคแรกเล่นบนโทรศัพท์จำลอง\nเกมภาคนี้ที่บันทึกไว้ยังอยู่ครบ"), changeGameConfirmGameButton, loadChangeGameBackButton);
        confirmChangeGameView = Panel("confirmChangeGameView", "ยืนยันการสลับภาค", Message("ออกจากภาคนี้แล้วไปที่ภาคแรกใช่ไหม"), changeGameConfirmOkGameButton, changeGameConfirmCancelGameButton);
        // Neither panel is given a starting state when it is made, so both are hidden here, before
        // the scene first draws.
        changeGameView.Active = confirmChangeGameView.Active = false;
        // Alone in a centred column, the button would be only as wide as its words.
        newGameFromShowVolumeButton.Width = 440;
        // Built by hand instead of with Panel because it is a full curtain with an icon and light
        // text, not a card over a dimmed screen.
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
                        new Label("เปิดเสียงให้ดังขึ้นอีกนิด", OnDuskTitle with { Size = 40 }) { Align = Align.Center },
                        new Label("เกมนี้มีทั้งเพลงและเสียงประกอบ\nเปิดเสียงไว้ เล่นแล้วสนุกกว่าเยอะเลย", OnDusk) { Align = Align.Center },
                        newGameFromShowVolumeButton,
                    ],
                },
            ],
        };
        // Unlike the other overlays it is not set inactive, so it covers the title from the start
        // and has to be switched off once the title is ready.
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
                    Children = [new Icon("hourglass_top", 96, Color.White), new Label("กำลังเตรียมเมือง", OnDusk) { Align = Align.Center }, percentPlace],
                },
            ],
        };

        Add(Dusk(), videoPlayer);
        // Added after the video so that the name draws over it; the ink outlines keep the letters
        // readable whatever the picture behind them.
        Add(new Column
        {
            Place = Place.Top(inset: 160, margin: Gutter),
            Gap = Gap,
            Align = Align.Center,
            Children =
            [
                new Label("ศึกเลือกตั้งริมธาร", OnDuskTitle with { Size = 64, Outline = new Stroke(Ink, 6) }) { Align = Align.Center },
                new Label("ภาค 2 · เช็กก่อนเชื่อ", OnDuskTitle with { Size = 34, Outline = new Stroke(Ink, 4) }) { Align = Align.Center },
            ],
        });
        // The save list and dialogs come after the menus, so an open one covers the buttons below
        // it.
        Add(mainButtonView, otherButtonView, loadSaveView, changeGameView, confirmChangeGameView, popupNewGameViewController);
        // The order matters: the volume card must draw above the fade curtain, its own overlay
        // above the card so that it can hide it, and the loading card above everything.
        Add(autoFadeImage, showVolumeUp, showVolumeUpOverlay, loading);
    }

    static Column Menu(string name, params Button[] buttons) => new()
    {
        Name = name,
        Place = Place.Bottom(inset: 120, margin: 120),
        Gap = Gap * 1.5f,
        Children = buttons,
    };
}
