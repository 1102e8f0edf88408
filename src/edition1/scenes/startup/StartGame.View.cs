/*
 * Builds the start menu's node tree: a dusk sky, the title movie and a curtain at the back, three
 * pages that share the screen, and a second curtain in front. Field initialisers make the nodes
 * and the constructor joins them, so they exist before Begin runs. The menu's logic then works on
 * these same nodes: Show picks the active page, ShowChapters fills the chapter cards, and
 * BindButtons attaches the clicks.
 */
using static Veritale.Scripts.StartupLooks;

namespace Veritale.Scripts.App.Start;

public sealed partial class StartGame
{
    /// <summary>
    /// Sizes the cards, name labels and locks together. ShowChapters drops manifest chapters beyond
    /// this number, and SelectChapter writes out its own list "1" to "5", so a change here needs
    /// one there.
    /// </summary>
    const int ChapterSlots = 5;

    readonly Label versionText = new("", Theme.OnDarkBody.In(Theme.OnDarkSoft) with { Size = 40 }) { Align = Align.Center };
    readonly Node mainMenuPanel = new() { Name = "mainMenuPanel" }, chapterMenuPanel = new() { Name = "chapterMenuPanel" };
    readonly Node settingMenuPanel = new() { Name = "settingMenuPanel" };
    /// <summary>
    /// A Backdrop, unlike the plain Box behind the menu, so it also holds back taps until Begin
    /// switches it off.
    /// </summary>
    readonly Backdrop fadeFrontBgImage = new() { Name = "fadeFrontBgImage", Color = Theme.Curtain };
    readonly Box fadeBackBgImage = new() { Name = "fadeBackBgImage", Color = Theme.Curtain };
    /// <summary>
    /// Starts fully transparent; Begin fades it in once the wait for the movie is over.
    /// </summary>
    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Cover, Alpha = 0 };
    /// <summary>
    /// Begin shows either this button or resumeButton, depending on whether a quick save exists.
    /// </summary>
    readonly Button newGameButton = Pill("newGameButton", "เริ่มเกมใหม่", icon: "play_arrow");
    readonly Button resumeButton = Pill("resumeButton", "เล่นต่อ", icon: "play_arrow");
    readonly Button selectChapterButton = Pill("selectChapterButton", "เลือกบท", Kind.Glass, "menu_book");
    readonly Button settingButton = Pill("settingButton", "ตั้งค่า", Kind.Glass, "settings");
    readonly Button changeGameButton = Pill("changeGameButton", "ภาค 2: ศึกเลือกตั้งริมธาร", Kind.Glass, "swap_horiz");
    readonly Button chapterBackToMainMenButton = Pill("chapterBackToMainMenButton", "กลับ", Kind.Glass, "arrow_back");
    readonly Button settingBackToMainMenButton = Pill("settingBackToMainMenButton", "กลับ", Kind.Glass, "arrow_back");
    readonly Button deleteSaveButton = Pill("deleteSaveButton", "ลบข้อมูลการเล่น", Kind.Plain, "delete");
    readonly Button clearCacheButton = Pill("clearCacheButton", "ล้างข้อมูลที่ดาวน์โหลด", Kind.Plain, "cleaning_services");
    readonly Label[] chapterNameTexts = [.. Enumerable.Range(1, ChapterSlots).Select(_ => new Label("???", Theme.Heading with { Size = 46 }))];
    readonly Icon[] chapterLocks = [.. Enumerable.Range(1, ChapterSlots).Select(_ => new Icon("lock", 60, Theme.InkSoft))];
    /// <summary>
    /// Filled in the constructor, because a field initialiser cannot call the instance method
    /// ChapterCard.
    /// </summary>
    readonly Button[] chapterGameButtons;

    /// <summary>The movie's picture: the player shows it itself.</summary>
    Image videoImage => videoPlayer;

    public StartGame()
    {
        // Must come before chapterMenuPanel takes the cards. Slots run from 0 to 4, so slot 0
        // becomes "chapter1".
        chapterGameButtons = [.. Enumerable.Range(0, ChapterSlots).Select(ChapterCard)];

        mainMenuPanel.Add(
            new Column
            {
                Place = Place.Top(inset: 230),
                Align = Align.Center,
                Gap = 36,
                Children = [Emblem(460), new Label("เช็กก่อนแชร์", Theme.OnDarkTitle with { Size = 84, Outline = new Stroke(Theme.BrandDeep, 8) }) { Align = Align.Center }],
            },
            new Column
            {
                Place = Place.Bottom(inset: 190, margin: 150),
                Gap = 32,
                Children = [newGameButton, resumeButton, selectChapterButton, settingButton, new Node { Place = Place.Top(8) }, changeGameButton],
            },
            new Node { Place = Place.Bottom(70, inset: 70), Children = [versionText] });

        chapterMenuPanel.Add(
            Header("เลือกบท"),
            new Column { Place = Place.Middle(margin: 110, y: 40), Gap = 28, Children = chapterGameButtons },
            Footer(chapterBackToMainMenButton));

        settingMenuPanel.Add(
            Header("ตั้งค่า"),
            Card(Place.Middle(margin: 80, y: 80), "ข้อมูลในเครื่อง", Message("ลบข้อมูลการเล่น: เรื่องเริ่มใหม่ตั้งแต่ต้น\nล้างข้อมูล: เกมจะดาวน์โหลดใหม่"),
                deleteSaveButton, clearCacheButton),
            Footer(settingBackToMainMenButton));

        // Later nodes cover earlier ones: the back curtain hides movie and sky until Begin fades
        // it out.
        Add(new Box { Color = Theme.DuskTop, BottomColor = Theme.DuskBottom }, videoPlayer, fadeBackBgImage);
        // Shades the movie but not the pages, which are added after it: clear at its upper edge,
        // 80% curtain colour at its lower edge.
        Add(new Box { Place = Place.Between(Vector2.Zero, new(1, 0.6f)), Color = Color.Clear, BottomColor = Theme.Curtain.WithAlpha(0.8f) });
        Add(mainMenuPanel, chapterMenuPanel, settingMenuPanel, fadeFrontBgImage);
    }

    // The card stays solid; only what is on it fades while the chapter is locked.
    Button ChapterCard(int slot) => new()
    {
        Name = $"chapter{slot + 1}",
        Color = Theme.Card,
        Radius = Theme.Radius,
        Shadow = new Shadow(Color.Black.WithAlpha(0.2f), 24, 8),
        InertAlpha = 1,
        Children =
        [
            new Row
            {
                // The text column grows to push the lock to the far end. Label and lock come from
                // the arrays by slot, so ShowChapters can change them later without searching the
                // card.
                Place = Place.Fill(),
                Padding = new Insets(40, 30),
                Gap = 36,
                Children =
                [
                    new Box
                    {
                        // The number is the card's position, not the chapter's num: the manifest's
                        // first chapter gets 1.
                        Place = Place.Center(110, 110),
                        Shape = Shape.Circle,
                        Color = Theme.Brand,
                        Children = [new Label($"{slot + 1}", Theme.ButtonText with { Size = 52 }) { Align = Align.Center }],
                    },
                    new Column
                    {
                        Grow = 1,
                        Children = [new Label($"บทที่ {slot + 1}", Theme.Caption with { Size = 40 }), chapterNameTexts[slot]],
                    },
                    chapterLocks[slot],
                ],
            },
        ],
        MinSize = new(0, 190),
    };

    static Node Header(string title) =>
        new Label(title, Theme.OnDarkTitle) { Place = Place.Top(120, inset: 200), Align = Align.Center };

    /// <summary>
    /// Same inset and margin as the main menu's button column, so the back button lines up with the
    /// lowest button there.
    /// </summary>
    static Node Footer(Button back) => new Column { Place = Place.Bottom(inset: 190, margin: 150), Children = [back] };
}
