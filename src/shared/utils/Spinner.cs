namespace Veritale.Scripts.Utils;

/// <summary>The mark that turns, once a second without end, while the game is busy.</summary>
public sealed class Spinner : Icon
{
    public Spinner(float size, Color color) : base("progress_activity", size, color) => this.RotateTo(-360, 1).Eased(Ease.Linear).Looped();
}
