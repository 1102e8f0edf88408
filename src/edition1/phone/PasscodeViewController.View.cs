/*
 * Builds the node tree of the lock screen once, in the constructor: wallpaper, clock, fingerprint
 * face, keypad and hint card. Nodes that later code must reach are fields; everything else is made
 * inline inside its parent. Nothing here reacts to a tap or decides what is visible: OnCreate in
 * the other half of the class wires the buttons and sets the first visibility, so the constructor
 * must have filled every button field by then.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class PasscodeViewController
{
    readonly Backdrop mainPanel = new() { Name = "mainPanel", Color = Theme.Phone.Wallpaper };
    readonly Label timeText = new("", Theme.Lock.Time) { Align = Align.Center };
    readonly Column timeCanvasGroup, unlockCanvasGroup, inputCanvasGroup;
    readonly Button pressToUnlockButton, hintButton, backButton, deleteButton;
    readonly Button[] passCodeButtons = new Button[10];
    readonly Row passwordGroup;
    readonly Box[] passwordImages = new Box[Digits];
    readonly Box hintBG;
    readonly Label hintText = new("", Theme.Lock.Hint) { Name = "hintText", Align = Align.Center };

    public PasscodeViewController()
    {
        // Digits also sets the length at which an entry is checked, so the row has one dot for
        // each digit typed. The array must be filled before passwordGroup takes it as its
        // children.
        for (var i = 0; i < Digits; i++) passwordImages[i] = new Box { Size = new(Theme.Lock.Dot), Shape = Shape.Circle, Border = new(Color.White, 4) };
        // The index is the digit: OnCreate makes passCodeButtons[7] type "7", so the array must
        // stay in numeric order whatever order the grid shows.
        for (var i = 0; i < passCodeButtons.Length; i++) passCodeButtons[i] = Key($"passCode{i}Button", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        backButton = Word("backButton", "ย้อนกลับ");
        deleteButton = Word("deleteButton", "ลบ");
        hintButton = Word("hintButton", "คำใบ้");
        passwordGroup = new Row { Name = "passwordGroup", Gap = Theme.Lock.Dot, Children = passwordImages };
        hintBG = new Box
        {
            Name = "hintBG", Place = Place.Top(inset: Theme.Lock.HintInset, margin: Theme.Gutter * 2), Color = Theme.Card, Radius = Theme.Radius, Shadow = Theme.Popup.Shadow,
            Children = [new Row { Place = Place.Top(), Padding = Theme.Gutter, Gap = Theme.Gap, Children = [new Icon("lightbulb", 60, Theme.Apps.Search) { Filled = true }, hintText] }],
        };
        hintText.Grow = 1;

        timeCanvasGroup = new Column
        {
            Place = Place.Top(inset: Theme.Lock.TimeInset), Align = Align.Center,
            Children = [new Icon("lock", 72, Color.White) { Filled = true }, timeText],
        };
        pressToUnlockButton = new Button
        {
            Name = "pressToUnlockButton", PressedTint = Color.Clear,
            Children = [new Column
            {
                Place = Place.Bottom(inset: Theme.Lock.FaceInset), Align = Align.Center, Gap = Theme.Gap,
                Children = [new Box { Size = new(Theme.Lock.Face), Shape = Shape.Circle, Color = Theme.Lock.Glass, Children = [new Icon("fingerprint", 120, Color.White)] },
                    // A veil under the words keeps them readable wherever the wallpaper is light.
                    new Row { Color = Color.Black.WithAlpha(0.3f), Radius = 40, Padding = new(32, 8), Children = [new Label("แตะเพื่อปลดล็อก", Theme.Lock.Caption)] }],
            }],
        };
        unlockCanvasGroup = new Column { Name = "unlockCanvasGroup", Children = [pressToUnlockButton] };
        // The disc and the caption are children of this button, so a tap on either counts as a tap
        // on the face.
        pressToUnlockButton.Grow = 1;

        // Twelve cells in reading order for the three-column grid: 1 to 9, then back or delete, 0
        // and hint. Back and delete share one cell because SetPasswordImage keeps just one of them
        // active.
        Node[] keys = [.. passCodeButtons[1..], new Node { Children = [backButton, deleteButton] }, passCodeButtons[0], hintButton];
        inputCanvasGroup = new Column
        {
            Name = "inputCanvasGroup", Place = Place.Bottom(inset: Theme.Lock.KeypadInset), Align = Align.Center, Gap = Theme.Gutter,
            Children =
            [
                new Label("ใส่รหัสผ่าน 3 หลัก", Theme.Lock.Caption), passwordGroup,
                new Grid { Width = Theme.Lock.KeypadWidth, Columns = 3, CellHeight = Theme.Lock.Key, Gap = Theme.Gutter, Children = keys },
            ],
        };

        // Later children cover earlier ones: the veil dims the wallpaper but not the controls, and
        // the hint card comes last so that it lies over the rest.
        mainPanel.Add(new Image { Sprite = Resources.Picture("edition1/phone/wallpaper"), Mode = ImageMode.Cover }, new Box { Color = Theme.Lock.Veil },
            timeCanvasGroup, unlockCanvasGroup, inputCanvasGroup, hintBG);
        Add(mainPanel);
    }

    static Button Key(string name, string digit) => new()
    {
        Name = name, Size = new(Theme.Lock.Key), Shape = Shape.Circle, Color = Theme.Lock.Glass, Children = [new Label(digit, Theme.Lock.Digit) { Align = Align.Center }],
    };

    /// <summary>
    /// Has the size of a digit key, so words line up with digits in the grid, but no glass colour
    /// behind the text.
    /// </summary>
    static Button Word(string name, string text) => new()
    {
        Name = name, Size = new(Theme.Lock.Key), Shape = Shape.Circle, Children = [new Label(text, Theme.Lock.Caption) { Align = Align.Center }],
    };
}
