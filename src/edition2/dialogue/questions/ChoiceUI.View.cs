using Veritale.Platform;
using VeritaleV2.Scripts;
using Looks = VeritaleV2.Scripts.DialogueLooks;

namespace DialogueTimeline;

public sealed partial class ChoiceUI
{
    readonly Column choicePanel = new() { Name = "choicePanel", Align = Align.Center, Gap = Theme.Gap + 4 };
    readonly Label questionText = new("", Looks.Ask) { Name = "questionText", Align = Align.Center };
    readonly Box questionPanel;

    public ChoiceUI()
    {
        Name = "ChoiceUI";
        questionPanel = new Box
        {
            Name = "questionPanel", Color = Theme.Card, Radius = Theme.Radius, Border = new(Theme.Line, 3), Shadow = Theme.CardShadow,
            MinHeight = 96,
            Children = [new Column { Padding = new(Theme.Gutter, 24), Children = [questionText] }],
        };

        // The question stands under the place's captions and the answers follow it down, so that three stay above the auto-next
        // switch and the back-log button, which the player may still want while deciding.
        Add(new Column
        {
            Name = "questionColumn", Place = Place.Top(null, 236, Theme.Gutter) with { FitsHeight = true }, Gap = 28,
            Children = [questionPanel, choicePanel],
        });
    }
}

public sealed partial class ChoiceButton
{
    readonly Label text = new("", Theme.ButtonText) { Name = "text", Align = Align.Center, MaxLines = 2, ShrinksTo = 27 };
    readonly Button button;

    ChoiceButton(Color color, Color edge)
    {
        Name = "ChoiceButton";
        Size = new(Looks.ChoiceWidth, Looks.ChoiceHeight);
        button = new Button
        {
            Name = "button", Place = Place.Fill(), Color = color, Radius = Looks.ChoiceHeight / 2, Border = new(edge, 4),
            Shadow = new(color.WithAlpha(0.4f), 18, 6), PressedTint = Theme.Pressed,
            Children = [new Node { Place = Place.Fill(Theme.Gutter, 4, Theme.Gutter, 4), Children = [text] }],
        };
        Add(button);
    }

    /// <summary>The two styles that the answers of a question take by turns.</summary>
    public static ChoiceButton First() => new(Looks.ChoiceA, Theme.AccentDeep) { Name = "choiceTemplate" };

    public static ChoiceButton Second() => new(Looks.ChoiceB, new(0x2B6678)) { Name = "choiceTemplate2" };
}
