using System.Numerics;
using Veritale.Platform;

namespace DialogueTimeline;

public sealed partial class MovieReceiver : Node
{
    public readonly Box bg = new() { Name = "Movie backdrop", Color = new Color(0x120E14), AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Active = false };
    /// <summary>A story movie shows whole on its backdrop: a wide clip cut to a tall window would hide what it shows.</summary>
    public readonly Video videoPlayer = new() { Name = "Movie", Mode = ImageMode.Contain, AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    public MovieReceiver()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        bg.Add(videoPlayer);
        Add(bg);
        videoPlayer.Failed += VideoPlayerOnErrorReceived;
    }
}
