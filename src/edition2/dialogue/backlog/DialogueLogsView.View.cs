/*
 * Builds the back-log's button, its panel with title, list and closing button, and the rows. The
 * constructor only makes the nodes; OnCreate later hides the panel and wires both buttons. From
 * the first Open the view is the list's source: the list asks it for heights and cells, and
 * SetData fills each cell.
 */
using Veritale.Platform;
using VeritaleV2.Scripts;
using Looks = VeritaleV2.Scripts.DialogueLooks;

namespace DialogueTimeline;

public sealed partial class DialogueLogsView
{
    /// <summary>Every row is this high: a name and up to two lines.</summary>
    readonly float cellHeight = 200;

    readonly RecyclingList scroller = new() { Name = "scroller", Place = Place.Fill(0, 140, 0, 40), Padding = new(Theme.Gutter, 0), Gap = 0 };
    readonly Backdrop panel;
    readonly Button openButton;
    readonly Button closeButton;

    public DialogueLogsView()
    {
        Name = "DialogueLogsView";
        openButton = TopButton("openButton", "history", "ย้อนดู", Looks.BoxMargin + Looks.AutoWidth + Theme.Gap);
        closeButton = TopButton("closeButton", "close", "ปิด", Looks.BoxMargin);
        // Built last because its children include closeButton, which must already be assigned.
        panel = new Backdrop
        {
            Name = "panel", Color = Looks.Log,
            Children = [new Label("บทสนทนาที่ผ่านมา", Theme.OnDark) { Place = Place.Top(Looks.TopButton, Looks.BoxMargin + 10, 200) with { Pivot = new(0.5f, 1) }, MaxLines = 1 }, scroller, closeButton],
        };
        Add(openButton, panel);
    }

    /// <summary>
    /// The distance from the right edge is passed as a positive number and negated here, with the
    /// pivot on the button's own top right corner.
    /// </summary>
    static Button TopButton(string name, string icon, string text, float right) => new()
    {
        Name = name, Place = Place.At(Anchor.TopRight, -right, -Looks.BoxMargin, Looks.LogWidth, Looks.TopButton) with { Pivot = new(1, 1) },
        Shape = Shape.Circle, Color = Theme.Card.WithAlpha(0.92f), Border = new(Theme.Line, 3), PressedTint = Theme.Pressed,
        Children = [new Row { Gap = 6, Justify = Align.Center, Children = [new Icon(icon, 34, Theme.Ink), new Label(text, Looks.TopLabel) { MaxLines = 1 }] }],
    };
}

/// <summary>A row of the back-log: who spoke, and what.</summary>
public sealed class DialogueLogCellView : Node
{
    readonly Label nameText = new("", Looks.LogName) { Name = "nameText", Place = Place.Top(44, 20), MaxLines = 1 };
    /// <summary>
    /// In a row 200 high this leaves 200 - 68 - 12 = 120 for the text.
    /// </summary>
    readonly Label bodyText = new("", Looks.LogLine) { Name = "bodyText", Place = Place.Fill(0, 68, 0, 12), VerticalAlign = Align.Start, MaxLines = 3 };

    public DialogueLogCellView() => Add(nameText, bodyText, new Box { Place = Place.Bottom(2), Color = Color.White.WithAlpha(0.15f) });

    /// <summary>
    /// Cells are reused for other rows, so both labels must be overwritten each time. AddLog has
    /// already replaced line breaks in spoken text and the name of evidence entries.
    /// </summary>
    public void SetData(DialogueLog log)
    {
        nameText.Text = log.CharacterName;
        bodyText.Text = log.Text;
    }
}
