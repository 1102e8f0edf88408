namespace Veritale.Scripts.App.ChatApp;

/// <summary>The green bar on top of the chat app's screens: a way back, and a title.</summary>
static class ChatBar
{
    public static Node Of(Label title, Button back, string icon) => new Box
    {
        Name = "topBar",
        Color = Theme.Chat.Bar,
        Place = Place.Top(Theme.Chat.BarHeight),
        Children =
        [
            new Row
            {
                Padding = new(Theme.Gap, 0, Theme.Gutter, 0),
                Gap = Theme.Gap,
                Children = [Dress(back, icon), title],
            },
        ],
    };

    static Button Dress(Button button, string icon)
    {
        button.Size = new(Theme.ControlHeight);
        button.Shape = Shape.Circle;
        button.Add(new Icon(icon, 72, Theme.Chat.BarText) { Place = Place.Center(72, 72) });
        return button;
    }
}
