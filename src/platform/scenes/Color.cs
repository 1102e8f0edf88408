/*
 * Holds a colour as floats and turns it into Skia's four bytes, clamping only at that step.
 */
using SkiaSharp;

namespace Veritale.Platform;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = default, Black = new(0x000000), White = new(0xFFFFFF);

    /// <param name="rgb">As in 0xFF8800.</param>
    public Color(int rgb) : this((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f) { }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia(float alpha = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * alpha));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 127.5, then 128, while 1
    /// stays 255.
    /// </summary>
    static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
