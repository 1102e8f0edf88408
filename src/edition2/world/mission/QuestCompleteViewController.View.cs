/*
 * Builds the two stages of the quest celebration as columns that fill the same area, so that one
 * can fade into the other. OnSetup hides the result column, ChangeStateEvent fills the first once
 * the clock has settled, and Next fades the first out, the second in, and lastly the back control.
 */
using VeritaleV2.Scripts.Root;
using Looks = VeritaleV2.Scripts.WorldLooks.Mission;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Mission;

public sealed partial class QuestCompleteViewController
{
    /// <summary>
    /// title and resultTticket are given the same text together, so the quest's name stays in view
    /// across the change of stage.
    /// </summary>
    readonly Label title = new("", Looks.Big) { Name = "title", Align = Align.Center, MaxLines = 2 };
    readonly Label resultTitle = new("", Looks.Big) { Name = "resultTitle", Align = Align.Center, MaxLines = 2 };
    readonly Label clearText = new("", Theme.Body) { Name = "clearText", Align = Align.Center };
    readonly Label detailText = new("", Theme.Body) { Name = "detailText", Align = Align.Center };
    readonly Button nextButton = Theme.Pill("nextButton", "ต่อไป", Theme.Accent, 300);
    /// <summary>
    /// Starts at zero alpha on each opening and fades in after the closing text; the result column
    /// takes taps only when that fade is complete.
    /// </summary>
    readonly Row backButton = new() { Name = "backButton", Gap = 12, Justify = Align.Center };
    readonly Column mainCanvasGroup = new() { Name = "mainCanvasGroup", Place = Place.Fill(), Gap = 24, Align = Align.Center, Justify = Align.Center, Padding = new(48, 0) };
    readonly Column resultCanvasGroup = new() { Name = "resultCanvasGroup", Place = Place.Fill(), Gap = 24, Align = Align.Center, Justify = Align.Center, Padding = new(48, 0) };
    readonly ParticleBurst confetti = new()
    {
        Name = "confetti", Count = 40, Reach = 420, Seconds = 1.6f, Spin = 360, Fall = 300, Direction = 90, Spread = 140,
        Colors = [Theme.Team1, Theme.Team2, new Color(0xFFD166), Theme.Leaf],
    };

    void Build()
    {
        nextButton.Place = default;
        nextButton.Size = new(300, Theme.ControlHeight);
        // The wrapper holds the button's height while OnSetup keeps the button inactive, so the
        // column does not shift when it appears.
        mainCanvasGroup.Add(
            new Icon("emoji_events", 140, new Color(0xFFB627)) { Filled = true }, new Label("ภารกิจสำเร็จ!", Theme.Heading.In(Theme.AccentDeep)), title, clearText,
            new Node { Height = Theme.ControlHeight, Children = [nextButton] });
        nextButton.Place = Place.Center(300, Theme.ControlHeight);
        // The words lead back too, as the arrow beside them does.
        var back = new BackButton();
        var words = new Button { Color = Color.Clear, PressedTint = Theme.Pressed, Radius = Theme.ControlHeight / 2, Height = Theme.ControlHeight, Children = [new Label("กลับไปที่แผนที่", Theme.Body) { Place = Place.Fill(8, 0, 8, 0), VerticalAlign = Align.Center }] };
        words.Clicked += back.Click;
        backButton.Add(back, words);
        resultCanvasGroup.Add(new Icon("task_alt", 120, Looks.Done) { Filled = true }, resultTitle, detailText, backButton);
        confetti.Place = Place.At(Anchor.Center, 0, 260, 0, 0);
        // The confetti is added last, so it flies over both columns.
        Add(new Backdrop { Name = "panel", Color = Theme.Paper, Children = [mainCanvasGroup, resultCanvasGroup, confetti] });
    }

    /// <summary>
    /// Tied to the view being enabled, not to the quest text, which waits for the clock to settle.
    /// </summary>
    protected override void OnEnable() => confetti.Play();
}
