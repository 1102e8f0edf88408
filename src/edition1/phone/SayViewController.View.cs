/*
 * Lays out the narration box as nested layers, each of which takes one effect from the other half
 * of the class. mainPanel is switched on and off, mainSayPanelCanvasGroup inside it is faded, and
 * mainSayPanel inside that is shaken. The texts start empty and are filled when a line opens.
 */
namespace Veritale.Scripts.Phone;

public sealed partial class SayViewController
{
    readonly Backdrop mainPanel = new() { Name = "mainPanel", Color = Theme.Say.Shade };
    readonly Node mainSayPanelCanvasGroup = new();
    readonly Node mainSayPanel = new() { Place = Place.Bottom(inset: Theme.Say.Inset, margin: Theme.Say.Margin) };
    readonly Box narratorImage = new() { Color = Theme.Say.NarratorFill, Radius = Theme.Say.Radius, Shadow = Theme.Say.Shadow };
    readonly Box mainPanelImage = new() { Color = Theme.Card, Radius = Theme.Say.Radius };
    readonly Label nameText = new("", Theme.Say.Name) { Name = "nameText" };
    readonly Box namePanel;
    readonly Label bodyText = new("", Theme.Say.Narration) { Name = "bodyText", MinHeight = Theme.Say.BodyMinHeight, VerticalAlign = Align.Start };
    readonly Button skipButton = Control("skipButton", "ข้าม", "fast_forward");
    readonly Button nextButton = Control("nextButton", "ถัดไป", "arrow_forward");

    public SayViewController()
    {
        // Built here because a field initializer cannot use nameText, another instance field. A
        // radius of half the height gives the plate round ends.
        namePanel = new Box
        {
            Name = "namePanel", Place = Place.At(Anchor.TopLeft, Theme.Gutter, Theme.Say.NameRise, height: Theme.Say.NameHeight),
            Radius = Theme.Say.NameHeight / 2, Color = Theme.Apps.Chat,
            Children = [new Row { Padding = new(Theme.Gutter, 0), Children = [nameText] }],
        };
        // Later children lie over earlier ones: mainPanelImage covers narratorImage while a
        // speaker enables it, and the narrator's fill shows once it is disabled.
        mainSayPanel.Add(
            narratorImage,
            mainPanelImage,
            new Column
            {
                Place = Place.Top(), Padding = new(Theme.Gutter, Theme.Gutter * 1.25f, Theme.Gutter, Theme.Gap), Gap = Theme.Gap,
                Children = [bodyText, new Row { Justify = Align.End, Children = [skipButton, nextButton] }],
            },
            namePanel);
        mainSayPanelCanvasGroup.Add(mainSayPanel);
        mainPanel.Add(mainSayPanelCanvasGroup);
        Add(mainPanel);
    }

    /// <summary>
    /// Static, so that the field initializers of both buttons can call it.
    /// </summary>
    static Button Control(string name, string text, string icon) => new()
    {
        Name = name, Height = Theme.ControlHeight, Shape = Shape.Circle, Color = Theme.Say.ButtonFill,
        Children = [new Row { Padding = new(Theme.Gutter, 0), Gap = Theme.Gap / 2, Children = [new Label(text, Theme.OnAccent), new Icon(icon, 52, Color.White)] }],
    };
}
