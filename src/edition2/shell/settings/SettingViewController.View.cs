/*
 * Builds the settings screen's node tree and keeps in fields the nodes that the rest of the class
 * works with. Field initialisers make the switches and buttons first, then the constructor
 * arranges them in cards made by Card and Line and lays the exit panel on top. No handler is
 * attached here: OnSetup fills in the version text, and OnStart hides the exit panel, binds the
 * buttons and switches and loads the stored values.
 */
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.Setting;

public sealed partial class SettingViewController
{
    readonly Toggle speedToggle = Switch("speedToggle"), vibrateToggle = Switch("vibrateToggle"), autoToggle = Switch("autoToggle");
    readonly Button popupExitGameButton = MenuButton("popupExitGameButton", "ออกไปหน้าแรก", icon: "logout");
    readonly Button popupCancelExitGameButton = MenuButton("popupCancelExitGameButton", "เล่นต่อ", Kind.Plain);
    readonly Backdrop exitGamePopup;
    readonly Button exitGameButton = MenuButton("exitGameButton", "ออกจากเกม", icon: "logout");
    readonly Label versionText = new("", Caption) { Name = "versionText", IsRich = true };
    readonly Button backButton = BackButton("backButton");

    public SettingViewController()
    {
        // Assigned in the constructor because a field initialiser cannot read other instance
        // fields, and the panel needs its two buttons as children.
        exitGamePopup = Panel("exitGamePopup", "ออกจากเกม", Message("กลับไปหน้าแรกของเกมใช่ไหม\nสิ่งที่ยังไม่ได้บันทึกจะหายไป"), popupExitGameButton, popupCancelExitGameButton);
        Add(new Backdrop { Color = Paper });
        Add(new Column
        {
            Place = Place.Fill(Gutter, Gutter, Gutter, Gutter),
            Gap = Gutter,
            Children =
            [
                new Row { Gap = Gap, Align = Align.Center, Children = [backButton, new Label("ตั้งค่า", Title)] },
                Card(
                    Line("fast_forward", "เล่นเร็ว", "เร่งจังหวะของเกม", speedToggle),
                    Line("vibration", "การสั่น", "สั่นเมื่อมีเรื่องสำคัญ", vibrateToggle),
                    Line("autoplay", "เล่นบทสนทนาอัตโนมัติ", "ข้อความถัดไปขึ้นมาเอง", autoToggle)),
                Card(Line("info", "เวอร์ชัน", null, versionText)),
                exitGameButton,
            ],
        });
        // Added last so that it draws over the settings. It is not hidden here; OnStart does that
        // before it binds the buttons.
        Add(exitGamePopup);
    }

    /// <summary>
    /// Theme.Card is written with its class because inside this class the plain name Card means
    /// this method, not the imported colour.
    /// </summary>
    static Column Card(params Node[] lines) => new()
    {
        Color = Theme.Card, Radius = Radius, Shadow = CardShadow, Padding = new(Gutter, Gap), Gap = Gap, Children = lines,
    };

    /// <summary>
    /// One settings row: icon tile, words, control. The words column grows to take the spare width,
    /// which pushes the control to the far end. A null detail, as in the version row, leaves the
    /// title alone with no empty caption under it.
    /// </summary>
    static Row Line(string icon, string title, string? detail, Node control)
    {
        var words = new Column { Grow = 1, Gap = 2, Children = [new Label(title, Body with { Bold = true })] };
        if (detail is not null) words.Add(new Label(detail, Caption));
        return new Row
        {
            MinHeight = ControlHeight, Gap = Gap, Align = Align.Center,
            Children =
            [
                new Box { Size = new(ControlHeight * 0.75f), Radius = Gap, Color = Sand, Children = [new Icon(icon, IconSize, AccentDeep)] },
                words, control,
            ],
        };
    }

    /// <summary>A track with a knob: grey with the knob at the left when off, the accent with the knob at the right when on.</summary>
    static Toggle Switch(string name)
    {
        // The knob is 12 smaller than the track is high and sits 6 in from its side, so the same 6
        // shows above, below and beside it. The right-hand offset is negative because it counts
        // inwards from the right edge.
        Box Knob(Vector2 anchor) => new()
        {
            Place = Place.At(anchor, anchor == Anchor.Left ? 6 : -6, 0, SwitchHeight - 12, SwitchHeight - 12), Shape = Shape.Circle,
            Color = Color.White, Shadow = new(Ink.WithAlpha(0.25f), 6, 2),
        };

        // The "on" layer is a whole accent track with its own right-hand knob. It comes after the
        // left knob in the children, so when shown as the toggle's mark it covers the "off" look
        // and nothing has to move.
        var on = new Box { Shape = Shape.Circle, Color = Accent, Children = [Knob(Anchor.Right)] };
        return new Toggle
        {
            Name = name, Size = new(SwitchWidth, SwitchHeight), Shape = Shape.Circle, Color = Theme.Line, PressedTint = Pressed,
            Children = [Knob(Anchor.Left), on], Mark = on,
        };
    }
}
