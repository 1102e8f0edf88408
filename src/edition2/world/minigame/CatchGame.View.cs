/*
 * Lays out the catch minigame: a page picture with three numbered signs, a dimming box and a group
 * of panels for each sign, and the help card, top bar and summary around them. The constructors
 * call Build, so the tree stands before OnStart wires the buttons and hides what must wait. A tap
 * then runs ClickCorrect, which finds the group and dimmer by the sign's number and animates the
 * nodes placed here. Nodes added later lie over earlier ones, so the order of the Add calls
 * decides what is covered.
 */
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Minigame.CatchGame;

public sealed partial class CatchGame
{
    /// <summary>The page and everything placed on it share its size, so that the signs stay over what they mark at any window shape.</summary>
    static readonly Vector2 PageSize = new(720, 1140);

    /// <summary>
    /// The length of this array is the number of finds needed to pass, and ClickCorrect counts each
    /// number once, so a repeated number would leave the game without an end. A new sign also needs
    /// a case in GroupOf and DimmerOf. Y runs downwards as negative values from the top of the
    /// page: the first sign, centred at -95 and 86 high, covers -52 to -138.
    /// </summary>
    public readonly CatchGamePoint[] catchGamePoints =
    [
        Sign(1, 360, -95, 560, 86), Sign(2, 360, -585, 460, 120), Sign(3, 360, -872, 620, 104),
    ];

    /// <summary>
    /// Appears when the last panel has slid in. With two panels and the default times that is 1.5 +
    /// 1.5 + 0.75 = 3.75 seconds after the tap, the moment the dimming begins.
    /// </summary>
    readonly Button nextQuestionButton = Theme.Pill("nextQuestionButton", "เข้าใจแล้ว", Theme.Accent, 320);
    /// <summary>
    /// Clear but active while panels are open and during the opening delay, to keep the signs from
    /// being tapped then.
    /// </summary>
    readonly Backdrop lockUI = new() { Name = "lockUI", Color = Color.Clear, Active = false };
    readonly Node playCorrect1 = Group(1, ("ที่อยู่เว็บLeft", "จุดที่ 1 · ที่อยู่เว็บ", "link"),
        ("explain", "ที่อยู่เว็บ prize-win.xyz ไม่ใช่เว็บของโรงเรียน เว็บปลอมมักตั้งชื่อให้คล้ายของจริง", null));
    readonly Node playCorrect2 = Group(2, ("นาฬิกาLeft", "จุดที่ 2 · นาฬิกานับถอยหลัง", "timer"),
        ("explain", "นาฬิกานับถอยหลังเร่งให้รีบกด จะได้ไม่ทันคิด", null));
    // The password box lies low on the page, so its panels stand above it and leave it lit.
    readonly Node playCorrect3 = Group(3, ("ช่องรหัสผ่านLeft", "จุดที่ 3 · ช่องรหัสผ่าน", "password"),
        ("explain", "โพลจริงไม่เคยขอรหัสผ่าน ใครได้รหัสไปก็เข้าบัญชีเราได้", null));
    readonly Box blackBg1 = Dimmer(1), blackBg2 = Dimmer(2), blackBg3 = Dimmer(3);
    readonly Backdrop helpPanelRect = new() { Name = "helpPanelRect", Color = Theme.Scrim };
    readonly Button helpButton = WorldCards.Round("helpButton", "help", Theme.Card, Theme.AccentDeep);
    readonly Button helpCloseButton = Theme.Pill("helpCloseButton", "เริ่มจับผิด", Theme.Accent, 300);
    readonly MinigameSummary minigameSummary = new();

    void Build()
    {
        minigameName = "catchgame";
        // The page stands on the bottom edge and the top bar takes the canvas height left over, so
        // changing PageSize.Y resizes both.
        var page = new Node { Name = "page", Place = Place.At(Anchor.Bottom, 0, 0, PageSize.X, PageSize.Y) with { Pivot = Anchor.Bottom } };
        page.Add(new LoadImage { Name = "pageImage", imagePath = "pictures/world/fake_poll_page.png", Place = Place.Fill(), Placeholder = Theme.Card }, new FakeWebsite { addItemPks = ["7"] });
        // The dimming goes under the signs, so that a found sign stays lit on the darkened page.
        page.Add(blackBg1, blackBg2, blackBg3);
        page.Add([.. catchGamePoints]);
        // lockUI goes over the signs but under the panels and the next button, which must stay
        // tappable while the lock is on.
        page.Add(lockUI, playCorrect1, playCorrect2, playCorrect3);
        nextQuestionButton.Place = Place.At(Anchor.Bottom, 0, 60, 320, Theme.ControlHeight) with { Pivot = Anchor.Bottom };
        page.Add(nextQuestionButton);
        var top = new Row
        {
            Name = "top", Place = Place.Top(Theme.Canvas.Y - PageSize.Y), Padding = new(Theme.Gutter, 0), Gap = Theme.Gap, Color = Theme.Bars.Fill,
            Children = [new Icon("travel_explore", Theme.IconSize, Theme.AccentDeep), new Label("จับผิดหน้าเว็บ", Theme.Title) { Grow = 1 }, helpButton],
        };
        var card = WorldCards.CentreCard(600);
        card.Add(
            new Icon("travel_explore", 96, Theme.River), new Label("จับผิดหน้าเว็บ", Theme.Title) { Align = Align.Center },
            new Label("หน้าเว็บนี้มีจุดน่าสงสัยซ่อนอยู่สามจุด ลองแตะให้เจอครบทุกจุด", Theme.Body) { Align = Align.Center },
            new Node { Height = Theme.ControlHeight, Children = [helpCloseButton] });
        helpCloseButton.Place = Place.Center(300, Theme.ControlHeight);
        helpPanelRect.Add(card);
        // The help card covers page and bar, and the summary comes last so that it covers the
        // finished game.
        Add(new Box { Name = "backdrop", Place = Place.Fill(), Color = WorldLooks.Catch.Around }, page, top, helpPanelRect, minigameSummary);
    }

    static CatchGamePoint Sign(int number, float x, float y, float width, float height) =>
        new(number) { Name = "point" + number, Place = Place.At(Anchor.TopLeft, x, y, width, height) with { Pivot = Anchor.Center } };

    static Box Dimmer(int number) => new() { Name = "blackBg" + number, Place = Place.Fill(), Color = WorldLooks.Catch.Dim, Alpha = 0, PassesTaps = true };

    /// <summary>The panels of a sign, each waiting off the page on the side it comes from: a name with "Left" comes from the left.</summary>
    static Node Group(int number, params (string Name, string Text, string? Icon)[] panels)
    {
        // Sign 3 spans 216 to 320 above the page's bottom, where the lower panels would hide it;
        // 440 lifts them to 800 and 650.
        var rise = number == 3 ? 440 : 0;
        var group = new Node { Name = "playCorrect" + number, Place = Place.Fill(), PassesTaps = true };
        for (var i = 0; i < panels.Length; i++)
        {
            var (name, text, icon) = panels[i];
            // Panels are 640 wide and placed by their middle, so an offset of 720 leaves the near
            // edge at 400, beyond the page's half width of 360. ClickCorrectFinish tests the same
            // "Left" in the name to choose the way out, so renaming a panel can change its side.
            var from = name.Contains("Left", StringComparison.Ordinal) ? -PageSize.X : PageSize.X;
            // Each panel stands 150 below the one before: two panels give 360 and 210, and a lone
            // panel takes the lower place, 210.
            var card = new Row
            {
                Name = name, Place = Place.At(Anchor.Bottom, from, rise + 360 - 150 * i + (panels.Length == 1 ? -150 : 0), 640, null) with { Pivot = Anchor.Bottom },
                Padding = new(28, 22), Gap = Theme.Gap, Color = icon is null ? Theme.Card : WorldLooks.Catch.Sign, Radius = Theme.Radius, Shadow = Theme.CardShadow,
            };
            if (icon is not null) card.Add(new Icon(icon, Theme.IconSize, Color.White));
            card.Add(new Label(text, icon is null ? Theme.Body : Theme.ButtonText) { Grow = 1 });
            group.Add(card);
        }

        return group;
    }
}

public sealed partial class CatchGamePoint
{
    public readonly Button button = new() { Name = "button", Place = Place.Fill(), Color = Color.Clear, PressedTint = Theme.Pressed, Radius = 28 };

    /// <summary>The mark over the sign; it sweeps in from the left when the sign is found.</summary>
    public readonly Box image = new()
    {
        Name = "image", Place = Place.Fill(), Color = WorldLooks.Catch.Found, Border = new(WorldLooks.Catch.Sign, 6), Radius = 28, FillAmount = 0, PassesTaps = true,
    };

    /// <summary>
    /// The mark lies over the button but passes taps, so the button beneath still receives them.
    /// </summary>
    void Build() => Add(button, image);
}
