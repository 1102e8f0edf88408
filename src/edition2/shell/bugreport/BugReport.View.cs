/*
 * Builds the node tree of the bug report screen and its tester tools. Field initialisers make most
 * of the controls with the small static factories at the end of the class; the constructor then
 * makes the controls that need other controls, wraps them in backdrops and adds these to the root.
 * `Form` supplies the rows of the main panel. The fields are readonly and stay the handles to the
 * live nodes, so a control made here has to be placed in a panel as well before it can be seen.
 */
using VeritaleV2.Scripts.Utils;
using static VeritaleV2.Scripts.Theme;
using static VeritaleV2.Scripts.Theme.Shell;

namespace VeritaleV2.Scripts.BugReport;

public sealed partial class BugReport
{
    static readonly string[] TypeOptions = ["เกมค้างหรือปิดเอง", "ภาพหรือเสียงผิดปกติ", "ข้อความผิดหรือแปลก", "เนื้อเรื่องไปต่อไม่ได้", "อื่น ๆ"];
    static readonly string[] SeverityOptions = ["เล็กน้อย", "ปานกลาง", "ร้ายแรง"];
    /// <summary>
    /// Both the save and the load dropdown take this array, so an entry added or moved here changes
    /// both lists. The last entry is a name rather than a number, so a choice can't be parsed as an
    /// integer without a check.
    /// </summary>
    static readonly string[] SlotOptions = ["1", "2", "3", "4", "5", "6", "7", "8", "save_auto"];

    // The hidden areas sit in the title's top corners, clear of its menu.
    readonly Button developerEnable1 = Hidden("developerEnable1", Anchor.TopLeft), developerEnable2 = Hidden("developerEnable2", Anchor.TopRight);
    /// <summary>
    /// Assigned in the constructor, because their children are other fields of this instance and a
    /// field initialiser can't refer to those.
    /// </summary>
    readonly Backdrop panel, setTesterNamePanel, errorPanel, loadingPanel, loadFactPanel, extraPanel, imageViewPanel;
    /// <summary>
    /// Width and height are both ControlHeight, which keeps the circle round; change them together.
    /// </summary>
    readonly Button openBugReportButton = new()
    {
        Name = "openBugReportButton", Place = Place.At(Anchor.Right, -Gap, Overlay.ScoreInset * 2, ControlHeight, ControlHeight),
        Shape = Shape.Circle, Color = Badge, PressedTint = Pressed, Shadow = CardShadow,
        Children = [new Icon("bug_report", IconSize, Color.White) { Filled = true }],
    };

    readonly Button closeBugReportButton = Round("closeBugReportButton", "close");
    readonly Button changeNameButton = MenuButton("changeNameButton", "เปลี่ยนชื่อ", Kind.Plain, "edit");
    readonly Button submitFormButton = MenuButton("submitFormButton", "ส่งรายงาน", icon: "send");
    readonly Button openLoadFactFormButton = Tool("openLoadFactFormButton", "rule", "ข้ามไปชุดกฎ");
    readonly Button extraButton = Tool("extraButton", "build", "เครื่องมือ");
    readonly Button openImageViewButton = Tool("openImageViewButton", "photo_library", "รูปในหน่วยความจำ");
    /// <summary>
    /// Despite the name, its words offer to turn test mode off, not to clear the form.
    /// </summary>
    readonly Button resetButton = Tool("resetButton", "lock", "ปิดโหมดทดสอบ");
    readonly TextField whatHappenInputField = Field("whatHappenInputField", "เกิดอะไรขึ้น เล่าให้ละเอียดหน่อย", multiline: true);
    readonly Dropdown typeDropDown = Choices("typeDropDown", TypeOptions), severityDropDown = Choices("severityDropDown", SeverityOptions);
    /// <summary>
    /// 180 by 320 is a ratio of 9 to 16, so an upright picture of that ratio fills the box; Contain
    /// fits others inside it without cropping.
    /// </summary>
    readonly Image previewImage = new() { Name = "previewImage", Size = new(180, 320), Mode = ImageMode.Contain, Color = Color.White, Placeholder = Sand, Radius = Gap };
    /// <summary>
    /// A name is free text, so rich text is off and tags typed in it aren't read as markup. A long
    /// name stays on one line and shrinks, down to 27, instead of pushing the controls below it.
    /// </summary>
    readonly Label testerNameText = new("", Body with { Bold = true }) { Name = "testerNameText", IsRich = false, MaxLines = 1, ShrinksTo = 27 };

    readonly Button submitSettingButton = MenuButton("submitSettingButton", "บันทึกชื่อ", icon: "check");
    readonly TextField testerNameInputField = Field("testerNameInputField", "ชื่อผู้ทดสอบ");
    readonly Label errorText = Message();
    readonly Button closeErrorButton = MenuButton("closeErrorButton", "ตกลง");

    /// <summary>
    /// Starts empty and sits in the scroll view of the fact panel; its rows are added after
    /// construction.
    /// </summary>
    readonly Column factList = new() { Name = "factList", Gap = Gap };
    readonly TextField factPkField = Field("factPkField", "เลขชุดกฎ");
    /// <summary>
    /// Made in the constructor, since it needs `factPkField`.
    /// </summary>
    readonly LoadFactFromTextFieldPk loadFactFromTextField;
    readonly Button closeFactPanel = MenuButton("closeFactPanel", "ปิด", Kind.Plain);

    readonly Button closeExtraPanel = MenuButton("closeExtraPanel", "ปิด", Kind.Plain);
    readonly Button loadSceneButton = Round("loadSceneButton", "login"), saveGameButton = Round("saveGameButton", "save"), loadSaveButton = Round("loadSaveButton", "folder_open");
    /// <summary>
    /// The scene list starts without options and has to be given some before a scene can be chosen;
    /// the slot lists are complete from the start.
    /// </summary>
    readonly Dropdown sceneDropdown = Choices("sceneDropdown", []), saveGameDropdown = Choices("saveGameDropdown", SlotOptions), loadSaveDropdown = Choices("loadSaveDropdown", SlotOptions);
    readonly Toggle showEventToggle;

    readonly Button closeImageViewButton = MenuButton("closeImageViewButton", "ปิด", Kind.Plain);
    readonly Column imageViewDataPanel = new() { Name = "imageViewDataPanel" };

    public BugReport()
    {
        Name = "BugReport";
        // Gets the same field that is laid out beside it in the fact panel, so the button works on
        // what is typed there.
        loadFactFromTextField = new() { Name = "loadFactFromTextField", Size = new(ControlHeight), Shape = Shape.Circle, Color = Accent, PressedTint = Pressed, inputField = factPkField, Children = [new Icon("arrow_forward", IconSize, Color.White)] };
        // One node serves as both child and `Mark`: what the toggle does to its mark then happens
        // to the tick drawn inside it. Two separate boxes would break that link.
        var onMark = new Box { Shape = Shape.Circle, Color = Accent, Children = [new Icon("check", IconSize, Color.White)] };
        showEventToggle = new Toggle
        {
            Name = "showEventToggle", Size = new(ControlHeight), Shape = Shape.Circle, Color = Theme.Line, PressedTint = Pressed,
            Children = [onMark], Mark = onMark,
        };

        panel = new Backdrop
        {
            Name = "panel", Color = Scrim,
            Children =
            [
                new Box
                {
                    // The card is inset from the screen edges and its form scrolls, so a form
                    // taller than the card can still be reached. The spread runs `Form` to its end
                    // here, once.
                    Place = Place.Fill(Gap, Gutter, Gap, Gutter), Color = Theme.Card, Radius = Radius, Shadow = CardShadow,
                    Children = [new ScrollView(new Column { Place = Place.Top(), Padding = Gutter, Gap = Gap, Children = [.. Form()] }) { Place = Place.Fill() }],
                },
            ],
        };
        setTesterNamePanel = Panel("setTesterNamePanel", "ชื่อผู้ทดสอบ", testerNameInputField, submitSettingButton);
        errorPanel = Panel("errorPanel", "ส่งรายงานไม่สำเร็จ", errorText, closeErrorButton);
        // The list scrolls within a height of 360, so however many facts it holds, the row for
        // typing a number stays in view below it.
        loadFactPanel = Panel("loadFactPanel", "ข้ามไปชุดกฎ", new Column
        {
            Gap = Gap,
            Children =
            [
                new ScrollView(factList) { Height = 360 },
                new Row { Gap = Gap, Align = Align.Center, Children = [Grown(factPkField), loadFactFromTextField] },
            ],
        }, closeFactPanel);
        extraPanel = Panel("extraPanel", "เครื่องมือผู้ทดสอบ", new Column
        {
            Gap = Gap,
            Children =
            [
                ToolLine("ไปที่ฉาก", sceneDropdown, loadSceneButton),
                ToolLine("บันทึกลงช่อง", saveGameDropdown, saveGameButton),
                ToolLine("โหลดช่อง", loadSaveDropdown, loadSaveButton),
                new Row { Gap = Gap, Align = Align.Center, Children = [new Label("แสดงรหัสเหตุการณ์", Body) { Grow = 1 }, showEventToggle] },
            ],
        }, closeExtraPanel);
        imageViewPanel = Panel("imageViewPanel", "รูปในหน่วยความจำ", new ScrollView(imageViewDataPanel) { Height = 600 }, closeImageViewButton);
        // Has no button of its own, so the code that shows it must also hide it, after a failure
        // as well as a success.
        loadingPanel = new Backdrop
        {
            Name = "loadingPanel", Color = Scrim,
            Children = [new Column { Place = Place.Center(width: CardWidth), Gap = Gap, Align = Align.Center, Children = [new Icon("hourglass_top", 96, Color.White), new Label("กำลังส่งรายงาน", OnDusk) { Align = Align.Center }] }],
        };

        // This is the sibling order: the form comes before the panels opened from it, with the
        // error and loading panels last. Keep to it when adding a panel.
        Add(developerEnable1, developerEnable2, openBugReportButton, panel, setTesterNamePanel, loadFactPanel, extraPanel, imageViewPanel, errorPanel, loadingPanel);
    }

    /// <summary>
    /// Yields the rows from top to bottom. The rows are new on each enumeration but the controls in
    /// them are the fields, so a second pass would put the same controls under a second set of
    /// parents.
    /// </summary>
    IEnumerable<Node> Form()
    {
        // The title grows to take the spare width, which pushes the close button to the far end.
        yield return new Row { Gap = Gap, Align = Align.Center, Children = [new Label("รายงานปัญหา", Title) { Grow = 1 }, closeBugReportButton] };
        yield return new Row
        {
            Gap = Gap,
            Children =
            [
                previewImage,
                new Column
                {
                    Grow = 1, Gap = Gap,
                    Children = [new Label("ผู้ทดสอบ", Caption), testerNameText, changeNameButton, typeDropDown, severityDropDown],
                },
            ],
        };
        yield return whatHappenInputField;
        yield return submitFormButton;
        // Both buttons grow by 1 and so share the spare width evenly.
        yield return new Row { Gap = Gap, Children = [Grown(openLoadFactFormButton), Grown(extraButton)] };
        yield return new Row { Gap = Gap, Children = [Grown(openImageViewButton), Grown(resetButton)] };
    }

    /// <summary>A button for one fact, named after its pk, which the button adds to its words.</summary>
    static LoadFactPk FactButton(string pk, string name) => new()
    {
        Name = pk, MinSize = new(0, ControlHeight), Color = Sand, Radius = Radius, PressedTint = Pressed,
        Children = [new Label(name, Body) { Place = Place.Fill(Gap, 0, Gap, 0), MaxLines = 1, ShrinksTo = 27 }],
    };

    /// <summary>
    /// Has no colour, icon or text, and a clear pressed tint, so a press gives no visible sign. The
    /// area is one and a half control heights each way.
    /// </summary>
    static Button Hidden(string name, Vector2 corner) => new()
    {
        Name = name, Place = Place.At(corner, 0, 0, ControlHeight * 1.5f, ControlHeight * 1.5f), PressedTint = Color.Clear,
    };

    static Button Round(string name, string icon) => new()
    {
        Name = name, Size = new(ControlHeight), Shape = Shape.Circle, Color = Sand, PressedTint = Pressed,
        Children = [new Icon(icon, IconSize, AccentDeep)],
    };

    /// <summary>
    /// Takes the icon before the text, while `MenuButton` takes the text first. Both are strings,
    /// so a swap would compile and show the wrong one.
    /// </summary>
    static Button Tool(string name, string icon, string text) => MenuButton(name, text, Kind.Plain, icon);

    /// <summary>
    /// Changes the node it is given and returns that same node, not a copy, so it can be used
    /// inline in a list of children while the field keeps its type.
    /// </summary>
    static T Grown<T>(T node) where T : Node
    {
        node.Grow = 1;
        return node;
    }

    /// <summary>
    /// A multiline field is twice as high as a single-line one; the flag also goes to the
    /// `TextField` itself.
    /// </summary>
    static TextField Field(string name, string hint, bool multiline = false) => new(Body, multiline)
    {
        Name = name, Hint = hint, Height = multiline ? ControlHeight * 2 : ControlHeight, Color = Paper, Radius = Gap,
        Border = new Stroke(Theme.Line, 2),
    };

    static Dropdown Choices(string name, string[] options) => new(Body)
    {
        Name = name, Options = options, Height = ControlHeight, Color = Paper, Radius = Gap, Border = new Stroke(Theme.Line, 2), PressedTint = Pressed,
    };

    /// <summary>
    /// The caption and its dropdown are stacked in a column that grows, so the button keeps its own
    /// size at the end of the row.
    /// </summary>
    static Row ToolLine(string title, Dropdown choices, Button go) => new()
    {
        Gap = Gap, Align = Align.Center,
        Children = [new Column { Grow = 1, Gap = 4, Children = [new Label(title, Caption), choices] }, go],
    };
}
