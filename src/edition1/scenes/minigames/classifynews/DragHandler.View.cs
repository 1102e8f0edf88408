/*
 * Builds the card as a tap-taking node, 400 by 300 at first, around one picture.
 */
namespace Veritale.Scripts.Minigame.ClassifyNews;

public sealed partial class DragHandler
{
    public readonly Image image = new() { Name = "image", Radius = 36, Shadow = new(Color.Black.WithAlpha(0.3f), 16, 6) };

    public DragHandler()
    {
        Name = "card";
        TakesTaps = true;
        Place = Place.Center(400, 300);
        Add(image);
    }
}
