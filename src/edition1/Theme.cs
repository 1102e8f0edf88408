namespace Veritale.Scripts;

/// <summary>Edition 1's looks: a present-day phone. Every colour, size and spacing of its screens comes from here.</summary>
public static class Theme
{
    public static readonly Color Ink = new(0x1C1E2B), InkSoft = new(0x5A6072), Paper = new(0xF4F5F9), Card = Color.White;
    public static readonly Color Brand = new(0x3A4CF0), BrandDeep = new(0x1F2A8C), Coral = new(0xFF6F59), Mint = new(0x2BB58A);

    /// <summary>What covers a scene while it fades in or out.</summary>
    public static readonly Color Curtain = new(0x0E1022);

    /// <summary>The title screens: the riverside town at dusk, with light text on it.</summary>
    public static readonly Color DuskTop = new(0x1E2458), DuskBottom = new(0xD9785F), OnDark = Color.White, OnDarkSoft = new(0xE4E6FA);

    /// <summary>Dims a screen under a panel or a card.</summary>
    public static readonly Color Scrim = new Color(0x0E1022).WithAlpha(0.66f);

    /// <summary>A control on a dark picture.</summary>
    public static readonly Color Glass = new Color(0x0E1022).WithAlpha(0.5f), GlassEdge = Color.White.WithAlpha(0.35f);

    public static readonly TextStyle Title = new(72, Ink, Bold: true);
    public static readonly TextStyle Heading = new(52, Ink, Bold: true);
    public static readonly TextStyle Body = new(42, Ink);
    public static readonly TextStyle Caption = new(36, InkSoft);
    public static readonly TextStyle ButtonText = new(46, Color.White, Bold: true);
    public static readonly TextStyle OnDarkTitle = new(64, OnDark, Bold: true);
    public static readonly TextStyle OnDarkBody = new(42, OnDarkSoft);

    public const float Gutter = 48, Gap = 24, Radius = 32, ControlHeight = 120;
}
