namespace Veritale.Platform;

/// <param name="Size">The font size in canvas units.</param>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = false)
{
    /// <summary>As a multiple of the size. Below 1.5, Thai marks of neighbouring lines can touch.</summary>
    public float LineHeight { get; init; } = 1.5f;

    public Stroke Outline { get; init; }

    public TextStyle In(Color color) => this with { Color = color };
}
