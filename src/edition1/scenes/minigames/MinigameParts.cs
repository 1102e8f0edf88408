using Veritale.Scripts.App;

namespace Veritale.Scripts.Minigame;

/// <summary>What the minigames' screens share: the card with the task, the help button and the dialogs.</summary>
public static class MinigameParts
{
    /// <summary>The task at the top of the screen, with the help button beside its title.</summary>
    public static Node Header(Label title, Label description, Button help) => new Column
    {
        Name = "header",
        Place = Place.Top(inset: Theme.Gutter, margin: Theme.Gutter),
        Padding = new(40, 32),
        Gap = 12,
        Color = Theme.Card,
        Radius = Theme.Radius,
        Shadow = new(Color.Black.WithAlpha(0.3f), 24, 8),
        Children = [new Row { Gap = Theme.Gap, Children = [title.Grown(), help] }, description],
    };

    public static Label Title() => new("", Theme.Heading) { Name = "titleText" };

    public static Label Description(string name = "descriptionText") => new("", Theme.Body) { Name = name };

    public static Button HelpButton(string name = "helpButton") => new()
    {
        Name = name,
        Place = Place.Center(Theme.ControlHeight, Theme.ControlHeight),
        Shape = Shape.Circle,
        Color = Theme.Brand,
        Children = [new Icon("help", 72, Color.White) { Place = Place.Center(80, 80) }],
    };

    /// <summary>A dimmed layer that keeps taps from the game, with a card in its middle; hidden until it is opened.</summary>
    public static Backdrop Dialog(string name, params Node[] content) => new()
    {
        Name = name,
        Color = MinigameLooks.Dim,
        Active = false,
        Children = [Card(content)],
    };

    /// <summary>The white card of a dialog or a result page, its content centred.</summary>
    public static Column Card(params Node[] content) => new()
    {
        Place = Place.Middle(margin: Theme.Gutter),
        Padding = new(56, 56),
        Gap = 36,
        Align = Align.Center,
        Color = Theme.Card,
        Radius = Theme.Radius,
        Shadow = new(Color.Black.WithAlpha(0.25f), 30, 10),
        Children = content,
    };

    /// <summary>The help panel: how to play, and a button that closes it.</summary>
    public static Backdrop Help(Label text, Button close) =>
        Dialog("helpPanelRectTransform", Centred(new Label("วิธีเล่น", Theme.Heading)), text, close);

    public static Label Centred(Label label)
    {
        label.Align = Align.Center;
        return label;
    }
}
