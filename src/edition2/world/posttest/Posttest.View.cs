/*
 * Builds the node tree of the questionnaire once, from the constructor, before OnStart hooks up
 * the handlers. Three question panels and a thanks panel fill the same area; only the first starts
 * active, and Change later swaps one for the next. Each scale question returns its toggles for
 * SetScale to read and fills the bars that SetBar lights, while GetChoice3Data reads the ticks by
 * position. The order of toggles and options therefore decides what is recorded, not just the
 * look.
 */
using Veritale.Scripts.Utils;
using Looks = VeritaleV2.Scripts.WorldLooks.Ending;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Posttest;

public sealed partial class Posttest
{
    /// <summary>
    /// Position decides meaning: index 0 is recorded as code "1" and as choice_3_1. Index 8 must
    /// stay the free-text entry, since OnStart and GetChoice3Data tie that toggle to the text
    /// field.
    /// </summary>
    static readonly string[] Options =
    [
        "ดูภาพให้ครบ หาภาพต้นฉบับ", "ดูวันเวลาว่าตรงกับเรื่องจริงไหม", "อ่านที่อยู่เว็บก่อนกด", "ดูว่าใครโพสต์ และมีที่มาไหม",
        "หาข่าวเดียวกันจากหลายแหล่ง", "ถามคนที่อยู่ในเหตุการณ์", "ไม่ให้รหัสผ่านหรือเบอร์โทรกับเว็บแปลก ๆ", "รอก่อนแชร์ ถ้ายังไม่แน่ใจ", "อื่น ๆ (พิมพ์เอง)",
    ];

    readonly ToggleGroup choice1ToggleGroup = new(), choice2ToggleGroup = new();
    readonly PosttestStatusBar posttestStatusBar1 = new() { Name = "posttestStatusBar1" }, posttestStatusBar2 = new() { Name = "posttestStatusBar2" };
    readonly Column panel1 = Panel("panel1"), panel2 = Panel("panel2"), panel3 = Panel("panel3"), echoPanel = Panel("echoPanel");
    readonly Button nextButton1 = Next("nextButton1", "ต่อไป"), nextButton2 = Next("nextButton2", "ต่อไป"), nextButton3 = Next("nextButton3", "ส่งคำตอบ");
    readonly Button echoButton3 = Next("echoButton3", "ไปต่อ");
    /// <summary>
    /// Its text counts only while the ninth option is ticked; typing alone does not enable
    /// nextButton3.
    /// </summary>
    readonly TextField toggleTextField = new(Looks.Option) { Name = "toggleTextField", Hint = "พิมพ์วิธีของคุณ", Height = 64, Color = Theme.Paper, Border = new(Theme.Line, 3), Radius = 16, MaxLength = 200 };
    Toggle[] choice1Toggles = [], choice2Toggles = [], choice3Toggles = [];

    /// <summary>
    /// Each group is the very node of its panel, so Change sets Active, Alpha and Interactable on
    /// one object.
    /// </summary>
    Node canvasGroup1 => panel1;
    Node canvasGroup2 => panel2;
    Node canvasGroup3 => panel3;
    Node echoCanvasGroup => echoPanel;

    void Build()
    {
        (choice1Toggles, var scale1) = ScaleQuestion(choice1ToggleGroup, posttestStatusBar1, "1", "น้อยที่สุด", "มากที่สุด");
        (choice2Toggles, var scale2) = ScaleQuestion(choice2ToggleGroup, posttestStatusBar2, "2", "แทบไม่เลย", "ทุกครั้ง");
        choice3Toggles = [.. Options.Select((text, k) => Tick(k + 1, text))];
        panel1.Add(Step(1), Question("เกมนี้ช่วยให้รู้วิธีตรวจสอบข่าวมากขึ้นแค่ไหน"), scale1, Spacer(), nextButton1);
        panel2.Add(Step(2), Question("ต่อไปจะตรวจสอบข่าวก่อนแชร์บ่อยแค่ไหน"), scale2, Spacer(), nextButton2);
        var ticks = new Column { Name = "ticks", Gap = 4 };
        ticks.Add([.. choice3Toggles]);
        ticks.Add(toggleTextField);
        panel3.Add(Step(3), Question("ต่อไปจะใช้วิธีไหนตรวจสอบข่าวบ้าง (เลือกได้หลายข้อ)"), ticks, Spacer(), nextButton3);
        echoPanel.Add(
            Spacer(), new Icon("favorite", 140, Theme.Team1) { Filled = true }, new Label("ขอบคุณที่ช่วยตอบ!", Theme.Title) { Align = Align.Center },
            new Label(ThaiWordBreak.WordBreakWidthZeroSpace("คำตอบของคุณจะช่วยให้เราพัฒนาเกมรู้ทันข่าวปลอมให้ดียิ่งขึ้น"), Theme.Body) { Align = Align.Center }, Spacer(), echoButton3);
        // Change does nothing when the next panel is already active, so these must start inactive
        // or the buttons' first taps would be refused.
        panel2.Active = panel3.Active = echoPanel.Active = false;
        Add(new Box { Name = "paper", Place = Place.Fill(), Color = Theme.Paper }, panel1, panel2, panel3, echoPanel);
    }

    static Column Panel(string name) => new()
    {
        Name = name, Place = Place.Fill(Theme.Gutter, 40, Theme.Gutter, 40), Gap = 20, Align = Align.Stretch, Color = Theme.Card, Radius = WorldLooks.Sheet.Radius,
        Padding = new(Theme.Gutter, 32), Shadow = Theme.CardShadow,
    };

    static Button Next(string name, string text)
    {
        var button = Theme.Pill(name, text, Theme.Accent, 320);
        button.Place = default;
        button.Size = new(320, Theme.ControlHeight);
        return button;
    }

    /// <summary>
    /// Takes up leftover room: it pushes a next button to the foot of its panel, centres the thanks
    /// and parts the end labels of a scale.
    /// </summary>
    static Node Spacer() => new() { Grow = 1 };

    static Label Step(int number) => new($"คำถามที่ {number} จาก 3", Theme.Caption) { Align = Align.Center };

    static Label Question(string text) => new(text, Looks.Question) { Align = Align.Center };

    /// <summary>Five numbered points in a row, the ends named, and a bar under them that fills up to the chosen point.</summary>
    static (Toggle[], Node) ScaleQuestion(ToggleGroup group, PosttestStatusBar bar, string question, string least, string most)
    {
        // SetScale records the array index plus one, so the points must run from 1 up. ToArray
        // makes the toggles once; a lazy query would give the row a different set from the
        // returned one.
        var points = Enumerable.Range(1, 5).Select(k =>
        {
            // The mark covers the toggle and its plain numeral, so it repeats the number and lets
            // taps through to the toggle.
            var mark = new Box { Name = "mark", Place = Place.Fill(), Shape = Shape.Circle, Color = Theme.Accent, PassesTaps = true };
            mark.Add(new Label($"{k}", Theme.ButtonText) { Align = Align.Center });
            var toggle = new Toggle
            {
                Name = $"choice{question}Toggle{k}", Group = group, Size = new(96), Shape = Shape.Circle, Color = Theme.Sand, PressedTint = Theme.Pressed,
                Children = [new Label($"{k}", Theme.Heading) { Align = Align.Center }, mark],
            };
            toggle.Mark = mark;
            return toggle;
        }).ToArray();
        var segments = Enumerable.Range(0, 5).Select(_ => new Box { Name = "lit", Height = 16, Grow = 1, Radius = 8, Color = Theme.Leaf }).ToArray();
        // Entry k - 1 holds the first k segments, so SetBar(3) opens bars[2] and lights three. The
        // entries share the same boxes, which is why SetBar closes all before opening one: going
        // from 5 to 2 would otherwise leave five lit.
        bar.bars = [.. Enumerable.Range(1, 5).Select(k => segments.Take(k).ToArray<Node>())];
        var track = new Row { Gap = 8, Children = [.. Enumerable.Range(0, 5).Select(i => new Box { Height = 16, Grow = 1, Radius = 8, Color = Theme.Line, Children = [segments[i]] })] };
        foreach (var segment in segments) segment.Place = Place.Fill();
        bar.Add(track);
        track.Place = Place.Fill();
        bar.Height = 16;
        var row = new Row { Gap = 12, Justify = Align.Center };
        row.Add(points);
        return (points, new Column
        {
            Gap = 16,
            Children = [row, new Row { Children = [new Label(least, Theme.Caption), Spacer(), new Label(most, Theme.Caption)] }, bar],
        });
    }

    /// <summary>
    /// No group is set, so several ticks can be on at once.
    /// </summary>
    static Toggle Tick(int k, string text)
    {
        var mark = new Icon("check", 36, Color.White) { Name = "mark" };
        var box = new Box { Size = new(44), Radius = 10, Color = Theme.Accent, Children = [mark] };
        var toggle = new Toggle
        {
            Name = $"choice3Toggle{k}", Height = 72, Radius = 16, Color = WorldLooks.Bag.CellFill, PressedTint = Theme.Pressed,
            Children = [new Row { Place = Place.Fill(16, 0, 16, 0), Gap = 16, Children = [new Box { Size = new(44), Radius = 10, Border = new(Theme.Line, 3), Children = [box] }, new Label(text, Looks.Option) { Grow = 1, MaxLines = 2 }] }],
        };
        box.Place = Place.Fill();
        toggle.Mark = box;
        return toggle;
    }
}
