using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = default, Black = new(0x000000), White = new(0xFFFFFF);

    /// <param name="rgb">As in 0xFF8800.</param>
    public Color(int rgb) : this((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f) { }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Mix(Color other, float amount) =>
        new(float.Lerp(R, other.R, amount), float.Lerp(G, other.G, amount), float.Lerp(B, other.B, amount), float.Lerp(A, other.A, amount));

    /// <summary>As "#RRGGBB", the form that a colour tag takes.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public SKColor ToSkia(float alpha = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * alpha));

    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
