using VeritaleV2.Scripts;
using VeritaleV2.Scripts.App.Home;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.ViewControllerInterface;

namespace Veritale.Tests.Playthrough.Edition2;

/// <summary>
/// Screens that the story opens but that the game does not have yet. In their place the walk's game shows a plain card with
/// the screen's name and the phone's close control, so that the player can close it and walk on, as past a screen that opens
/// and closes; a screen that the game has is never stood in for.
/// </summary>
static class Unbuilt
{
    public static readonly string[] Screens =
    [
        "MemberGetViewController", "TeamScoreChangeViewController", "FriendGetViewController",
        "NotebookListViewController", "NotebookDetailViewController", "TeamViewController",
    ];

    /// <summary>The whole game, with the map scene's table of screens completed by the cards.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes()
    {
        var missing = Screens.Where(name => !ViewTemplates.All.Has(name)).Select(name => new Template(name, () => new Card(name)));
        var map = MapScene.With(ViewTemplates.All.With([.. missing]));
        return [.. Veritale.Desktop.VeritaleGame.Scenes.Select(scene => scene.Name == SceneNames.Map ? map : scene)];
    }

    public sealed class Card : Box, IViewController
    {
        public Card(string screen)
        {
            Screen = screen;
            Color = Theme.Paper;
            Add(new Label(screen, Theme.Body) { Place = Place.Top(120, 200), Align = Align.Center });
            Add(new HomeButton { Place = Place.At(Anchor.TopRight, -80, -80, Theme.ControlHeight, Theme.ControlHeight) });
        }

        public string Screen { get; }

        public void Setup(string data) { }
    }
}
