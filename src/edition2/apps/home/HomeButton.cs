/*
 * Builds a round button that plays the closing sound and then sends the command to pop the top
 * screen.
 */
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.App.Home;

/// <summary>The phone's close control: it closes the top screen of the window stack.</summary>
public sealed class HomeButton : Button
{
    public HomeButton(string icon = "close")
    {
        Name = nameof(HomeButton);
        Shape = Shape.Circle;
        Color = Theme.Card;
        PressedTint = Theme.Pressed;
        Size = new(Theme.ControlHeight);
        Add(new Icon(icon, Theme.IconSize, Theme.Ink));
        Clicked += () =>
        {
            // Both services are looked up at the click, so the button can be built before they are
            // registered.
            Scenes.Require<ISoundManager>(Tags.SoundManager).PlaySound("sfx_close_window");
            Scenes.Require<IVeritaleManager>(Tags.VeritaleManager).PlayUICommand(new UIPopViewControllerCommand());
        };
    }
}
