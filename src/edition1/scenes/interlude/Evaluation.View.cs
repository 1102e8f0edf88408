/*
 * Builds the node tree of the quiz screen and the small motion of its swipe hints. The constructor
 * creates the buttons and stacks the layers: background, heading, card panel, hints and answer
 * buttons, then the start, answer and summary panels, and the fade image last. The fields are the
 * handles through which the quiz logic fills in texts, shows panels and connects clicks. The
 * static helpers Hint, Stamp and Sheet build the parts that occur twice.
 */
using Looks = Veritale.Scripts.Theme.Interlude;

namespace Veritale.Scripts.App.Evaluation;

public sealed partial class Evaluation
{
    /// <summary>
    /// HintSway is how far a hint travels from its resting X, to one side only.
    /// </summary>
    const float CardCentre = 40, HintSway = 18, AnswerPictureHeight = 520;

    readonly Label pagingText = new("", Theme.Heading with { Color = Theme.Brand }) { Align = Align.Center };
    /// <summary>
    /// Parent of the cards. SetupQuestions adds them here, which keeps the stack below the panels
    /// that are added later.
    /// </summary>
    readonly Node questionPanelRectTransform = new() { Name = "questions", Place = Place.Middle(EvaluationQuestion.CardHeight, CardCentre) };
    readonly Label leftText = new("ข่าวปลอม", Looks.Hint with { Color = Looks.Fake }), rightText = new("ข่าวจริง", Looks.Hint with { Color = Looks.Real });
    /// <summary>
    /// Assigned in the constructor, because Looks.Pill also hands back the caption label through an
    /// out parameter.
    /// </summary>
    readonly Button yesButton, noButton;

    readonly Backdrop startPanel = new() { Name = "startPanel", Color = Theme.Paper };
    readonly Label startText = new("", Theme.Body) { Align = Align.Center };
    readonly Button startButton;

    readonly Backdrop answerPanel = new() { Name = "answerPanel", Color = Looks.Dim };
    readonly Node answerCanvasGroup = new() { Name = "answer" };
    readonly Image answerImage = new() { Mode = ImageMode.Contain, Radius = Theme.Radius - 8 };
    /// <summary>
    /// Both stamps start hidden; ShowAnswer turns on the one that matches the question and turns
    /// the other off.
    /// </summary>
    readonly Node realStamp = Stamp("realStamp", "ข่าวจริง", Looks.Real), fakeStamp = Stamp("fakeStamp", "ข่าวปลอม", Looks.Fake);
    readonly Label answerText = new("", Theme.Body);
    readonly Button understandButton;

    /// <summary>
    /// Hidden from the start, whereas OnStart sets the state of the start and answer panels.
    /// ShowSummary brings it up.
    /// </summary>
    readonly Backdrop summaryPanel = new() { Name = "summaryPanel", Color = Theme.Paper, Active = false };
    readonly Label summaryScoreText = new("", Looks.Score) { Align = Align.Center };
    readonly Label summaryText = new("", Theme.Body) { Align = Align.Center };
    readonly Button summaryButton;

    readonly Backdrop fadeImage = new() { Name = "fadeImage", Color = Theme.Curtain };

    public Evaluation()
    {
        yesButton = Looks.Pill("yesButton", Looks.Real, out var yes);
        noButton = Looks.Pill("noButton", Looks.Fake, out var no);
        (yes.Text, no.Text) = ("ใช่ ข่าวจริง", "ไม่ใช่ ข่าวปลอม");
        startButton = Looks.Pill("startButton", Theme.Brand, out var start, 560);
        start.Text = "เริ่มเลย";
        understandButton = Looks.Pill("understandButton", Theme.Brand, out var understand, 560);
        understand.Text = "เข้าใจแล้ว";
        summaryButton = Looks.Pill("summaryButton", Theme.Brand, out var next, 560);
        next.Text = "ไปต่อ";

        // Added first, so that everything else lies over it.
        Add(new Box { Color = Theme.Paper, BottomColor = new(0xE3E7F7) });
        Add(new Column
        {
            Place = Place.Top(null, 96, Theme.Gutter),
            Gap = 12,
            Align = Align.Center,
            Children = [new Label("ข่าวนี้จริงหรือปลอม?", Theme.Title) { Align = Align.Center }, pagingText],
        });
        Add(questionPanelRectTransform);
        // The empty node that grows between the hints takes up the free width and pushes them to
        // the two edges.
        Add(new Row
        {
            Place = Place.Bottom(60, 250, Theme.Gutter + 20),
            Justify = Align.Stretch,
            Children = [Hint("arrow_back", leftText, first: true), new Node { Grow = 1 }, Hint("arrow_forward", rightText, first: false)],
        });
        // The button for false news comes first, as the hint for false news does in the row above.
        Add(new Row { Place = Place.Bottom(Looks.ButtonHeight, 80, Theme.Gutter), Gap = Theme.Gap, Justify = Align.Center, Children = [noButton, yesButton] });

        startPanel.Add(Sheet(Theme.Gap * 2, new Icon("quiz", 200, Theme.Brand) { Place = Place.Center(200, 200) },
            new Label("แบบทดสอบ", Theme.Title) { Align = Align.Center }, startText,
            new Label("ปัดการ์ดไปทางขวาถ้าคิดว่าเป็นข่าวจริง ปัดไปทางซ้ายถ้าคิดว่าเป็นข่าวปลอม", Theme.Caption) { Align = Align.Center },
            startButton));

        // The sheet sits in a node of its own, so that its alpha can fade while the dimmed
        // backdrop behind it keeps its strength.
        answerCanvasGroup.Add(new Column
        {
            Color = Looks.Sheet,
            Radius = Theme.Radius,
            Place = Place.Middle(null, 0, Theme.Gutter),
            Padding = new(40, 40),
            Gap = Theme.Gap * 2,
            Children =
            [
                new Node { Place = Place.Top(AnswerPictureHeight), Children = [answerImage, realStamp, fakeStamp] },
                answerText,
                new Row { Justify = Align.Center, Children = [understandButton] },
            ],
        });
        answerPanel.Add(answerCanvasGroup);

        summaryPanel.Add(Sheet(Theme.Gap,
            new Label("คะแนนของคุณ", Theme.Heading) { Align = Align.Center }, summaryScoreText, summaryText, new Node { MinHeight = 40 }, summaryButton));

        // The order matters: the panels must cover the cards and the answer buttons, and fadeImage
        // must cover the panels when the scene opens and closes.
        Add(startPanel, answerPanel, summaryPanel, fadeImage);
    }

    /// <summary>The two hints sway towards their side, each in its own time, to show which way a card goes.</summary>
    void PlayHints()
    {
        // The parent is the row that Hint built, so arrow and word move together; it is set
        // because the constructor puts both labels into such rows. A left hint resting at X = 0
        // swings between 0 and -18, the right one between 0 and 18, taking 0.6 seconds each way.
        foreach (var (hint, way) in new[] { (leftText.Parent!, -1), (rightText.Parent!, 1) })
            _ = hint.MoveXTo(hint.X + way * HintSway, 0.6f).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>
    /// Puts the arrow on the outer side of the word: before it when first is true, after it
    /// otherwise. The icon takes its colour from the label, so one colour serves both.
    /// </summary>
    static Row Hint(string arrow, Label text, bool first)
    {
        var icon = new Icon(arrow, 48, text.Color) { Place = Place.Center(48, 48) };
        return new Row { Gap = 8, Children = first ? [icon, text] : [text, icon] };
    }

    /// <summary>
    /// The colour marks both border and word, while the slightly transparent white lets the
    /// answer's picture show through.
    /// </summary>
    static Node Stamp(string name, string text, Color color) => new Box
    {
        Name = name,
        Active = false,
        Place = Place.At(Anchor.TopRight, 10, 30, 340, 120),
        Rotation = 10,
        Radius = 24,
        Color = Color.White.WithAlpha(0.85f),
        Border = new(color, 10),
        Children = [new Label(text, Looks.Stamp with { Color = color }) { Align = Align.Center }],
    };

    /// <summary>
    /// The centred column shared by the start and summary panels; the children appear in the order
    /// they are passed.
    /// </summary>
    static Column Sheet(float gap, params Node[] children) => new()
    {
        Place = Place.Middle(null, 0, Theme.Gutter * 2),
        Gap = gap,
        Align = Align.Center,
        Children = children,
    };
}
