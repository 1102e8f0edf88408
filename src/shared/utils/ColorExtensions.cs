namespace Veritale.Scripts.Utils;

/// <summary>The two tab colours of the notification centre.</summary>
public static class ColorExtensions
{
    public static Color NotificationCenterTabBarHighlight => Color.White;

    public static Color NotificationCenterTabBarNormal => new(162 / 255f, 172 / 255f, 1, 1);
}
