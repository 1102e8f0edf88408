/*
 * Builds a chat room's screen: the message list, a footer with the reply and continue buttons, the
 * row for the picked answer, the sheet of answers and the layer for picking evidence. Build makes
 * all of it once and hides what the room does not need at first. When the shown answers change,
 * FitAnswerArea has to run before FitList, because FitList reads the height that FitAnswerArea
 * sets.
 */
using VeritaleV2.Scripts.App.Home;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

public sealed partial class AppChatRoomViewController
{
    /// <summary>
    /// Together they keep 232 free under the message list; the answer sheet stands on that same
    /// line.
    /// </summary>
    const float Footer = 128, AnswerRow = 104;

    readonly Label titleText = new("", AppLooks.Title) { Name = "titleText" };
    readonly HomeButton homeButton = new();
    readonly RecyclingList scroller = new() { Name = "scroller", Padding = new(0, 24, 0, 24), Color = AppLooks.Phone };
    readonly Button continueButton = Theme.Pill("continueButton", "อ่านต่อ", Theme.Accent, 240);
    readonly Button openChoiceButton = Pillish("openChoiceButton", "edit", "ตอบกลับ");
    readonly Button closeChoiceButton = AppLooks.IconButton("closeChoiceButton", "expand_more");
    readonly Button answerButton = AppLooks.IconButton("answerButton", "send", Theme.Accent);
    readonly Button closeEvidenceButton = AppLooks.IconButton("closeEvidenceButton", "close");
    readonly Button sendEvidenceButton = Theme.Pill("sendEvidenceButton", "ส่งหลักฐาน", Theme.Accent, 300);
    readonly Box answerArea = new() { Name = "answerArea", Color = Theme.Card, Radius = new(32, 32, 0, 0), Shadow = Theme.CardShadow, TakesTaps = true };
    readonly Label typeAnswer = new("เลือกคำตอบที่จะส่ง", AppLooks.Small) { Name = "typeAnswer", MaxLines = 1, VerticalAlign = Align.Center };
    readonly Column answerList = new() { Name = "answerList", Gap = 12, Align = Align.Stretch };
    /// <summary>
    /// In the order of the answer list, where they fill the places before selectPicture.
    /// </summary>
    readonly List<AppChatChoiceCellView> answerButtons = [];
    readonly AppChatChoiceCellView selectPicture = new() { Name = "selectPicture" };
    /// <summary>
    /// The radius of 104 / 2 - 8 = 44 is half the cell's height of 104 - 16 = 88, so its ends are
    /// round.
    /// </summary>
    readonly Box answerTexCell = new() { Name = "answerTexCell", Color = Theme.Card, Radius = AnswerRow / 2 - 8, Border = new(Theme.Line, 3) };
    readonly Label answerText = new("", AppLooks.Message) { Name = "answerText", MaxLines = 2, ShrinksTo = 27 };
    readonly Box evidenceArea = new() { Name = "evidenceArea", Color = AppLooks.Dark.WithAlpha(0.6f), TakesTaps = true };
    readonly Grid evidenceContent = new() { Name = "evidenceContent", Columns = 3, CellHeight = 200, Gap = 16, Padding = new(Theme.Gutter, 0) };
    /// <summary>
    /// Set in Build, as a field initialiser cannot refer to openChoiceButton; nothing may play it
    /// earlier.
    /// </summary>
    Pulse answerAnimation = null!;

    Button openEvidenceButton => selectPicture.button;

    void Build()
    {
        answerAnimation = new Pulse(openChoiceButton);
        selectPicture.text.Text = "แนบรูปหลักฐาน";
        // These go in before selectPicture is added to the list, which leaves the picture choice
        // last.
        for (var i = 0; i < 4; i++) AddAnswerButton();

        answerText.Place = Place.Fill(32, 0, Theme.ControlHeight + 24, 0);
        answerButton.Place = Place.At(Anchor.Right, -10 - Theme.ControlHeight / 2, 0, Theme.ControlHeight, Theme.ControlHeight);
        answerTexCell.Add(answerText, answerButton);
        // Stands on the footer from 128 to 216, which leaves 16 up to the end of the message list
        // at 232.
        answerTexCell.Place = Place.Bottom(AnswerRow - 16, Footer, Theme.Gap);

        // Level with the sheet's title: its middle stands a gap and half its height in from the corner.
        closeChoiceButton.Place = Place.At(Anchor.TopRight, -Theme.Gap - Theme.ControlHeight / 2, -Theme.Gap - Theme.ControlHeight / 2, Theme.ControlHeight, Theme.ControlHeight)
            with
        { Pivot = Anchor.Center };
        typeAnswer.Place = Place.Top(Theme.ControlHeight, Theme.Gap, Theme.Gutter);
        answerList.Place = Place.Top(null, Theme.ControlHeight + 2 * Theme.Gap, Theme.Gutter);
        answerList.Add(selectPicture);
        answerArea.Add(typeAnswer, closeChoiceButton, answerList);
        // 560 is only a starting height; FitAnswerArea replaces it.
        answerArea.Place = Place.Bottom(560, Footer + AnswerRow);

        var footer = new Row
        {
            Name = "footer", Place = Place.Bottom(Footer), Color = AppLooks.Header, Padding = new(Theme.Gutter, 0), Gap = Theme.Gap, Justify = Align.Center,
            Children = [openChoiceButton, continueButton],
        };

        var sheet = new Box
        {
            Place = Place.Bottom(720), Color = AppLooks.Phone, Radius = new(32, 32, 0, 0),
            Children =
            [
                new Label("เลือกหลักฐานที่จะส่ง", AppLooks.Title) { Place = Place.Top(Theme.ControlHeight, Theme.Gap, Theme.Gutter) },
                closeEvidenceButton,
                new ScrollView(evidenceContent) { Place = Place.Fill(0, Theme.ControlHeight + 2 * Theme.Gap, 0, Footer) },
                sendEvidenceButton,
            ],
        };
        // Both sheets have their close button in the same corner, so the place is copied; it must
        // be set on closeChoiceButton first.
        closeEvidenceButton.Place = closeChoiceButton.Place;
        sendEvidenceButton.Place = Place.At(Anchor.Bottom, 0, Footer / 2, 300, Theme.ControlHeight);
        evidenceContent.Place = Place.Top();
        evidenceArea.Place = Place.Fill();
        evidenceArea.Add(sheet);

        scroller.Place = Place.Fill(0, 0, 0, Footer + AnswerRow);
        // evidenceArea fills this body and not the whole screen, so its dark layer leaves the
        // header with the home button uncovered.
        var body = new Node { Children = [scroller, answerTexCell, footer, answerArea, evidenceArea] };
        Add(AppLooks.Screen(titleText, homeButton, body));
        // The reply button is the one footer control left showing.
        answerArea.Active = evidenceArea.Active = answerTexCell.Active = continueButton.Active = false;
    }

    /// <summary>The answer area grows with the answers it shows.</summary>
    void FitAnswerArea()
    {
        // Counts selectPicture too when it is active, as it is a child of the same list.
        var shown = answerList.Children.Count(child => child.Active);
        // Each shown choice takes 84 + 12 = 96, so two answers and the picture choice add 288 to
        // the fixed part. That part covers the title with its gaps and the margin at the foot.
        answerArea.Height = Theme.ControlHeight + 3 * Theme.Gap + shown * (AppLooks.ChoiceHeight + answerList.Gap) + Theme.Gutter;
    }

    /// <summary>
    /// While the answers are open the list ends above them and shows its last rows, so that the question they answer stays in
    /// sight; closed, it gives the room back.
    /// </summary>
    void FitList(bool answersOpen)
    {
        var place = Place.Fill(0, 0, 0, Footer + AnswerRow + (answersOpen ? answerArea.Height : 0));
        // An unchanged place ends here, so repeated calls do not scroll the list away from where
        // the player has moved it.
        if (scroller.Place == place) return;
        scroller.Place = place;
        // Without the check on RowCount an empty list would be asked for row -1.
        if (answersOpen && RowCount > 0) scroller.ScrollToRow(RowCount - 1, 1, 1, 0.25f);
    }

    void AddAnswerButton()
    {
        var choice = new AppChatChoiceCellView();
        answerButtons.Add(choice);
        answerList.Add(choice);
        // Add puts the new choice at the end, after selectPicture, so it is moved back. With four
        // answers the picture choice is at index 4; a fifth answer takes index 4 and pushes it to
        // 5.
        choice.SiblingIndex = answerButtons.Count - 1;
    }

    /// <summary>
    /// Static because a field initialiser calls it, and those cannot use instance methods.
    /// </summary>
    static Button Pillish(string name, string icon, string text)
    {
        var button = Theme.Pill(name, text, Theme.River, 260);
        button.Add(new Icon(icon, 34, Color.White) { Place = Place.At(Anchor.Left, 40, 0, 34, 34) });
        return button;
    }

    /// <summary>Draws the eye to the answer control while the room waits for an answer.</summary>
    sealed class Pulse(Node target)
    {
        Tween? beat;

        public void Play()
        {
            // Play may be called again while the beat runs; starting a second tween would set two
            // of them on the same scale.
            if (beat is { IsRunning: true }) return;
            // Swings between the normal size and 1.06, 0.6 s each way, and runs until Pause ends
            // it.
            beat = target.ScaleTo(1.06f, 0.6f).Eased(Ease.InOutQuad).Looped(Tween.Forever, LoopKind.Yoyo);
        }

        public void Pause()
        {
            beat?.Kill();
            beat = null;
            // The beat can be killed in mid-swing, for example at 1.03, so the size has to be put
            // back by hand.
            target.Scale = Vector2.One;
        }
    }
}
