namespace Veritale.Platform;

/// <summary>A node whose height follows its width, as a picture's frame or a video's. Its children lie inside it.</summary>
public class AspectFitter : Node
{
    /// <summary>The width over the height.</summary>
    public float Ratio { get; set => Resize(ref field, value > 0 ? value : 1); } = 1;

    protected override float MeasureHeight(float atWidth) => atWidth / Ratio;
}
