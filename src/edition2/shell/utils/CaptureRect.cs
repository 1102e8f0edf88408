namespace VeritaleV2.Scripts.Utils;

/// <summary>Captures a rectangle of the interface, as the screen shows it, into a JPEG file: the pictures taken as evidence.</summary>
public static class CaptureRect
{
    /// <summary>A capture whose longer side reaches this is scaled down to it.</summary>
    public const int LongestSide = 1024;

    const int Quality = 100;

    /// <summary>A routine for the caller to start: after the frame is drawn it writes the file whole, replacing any earlier one.</summary>
    public static IEnumerable<Wait> Capture(Node rectT, string savePath)
    {
        yield return Wait.EndOfFrame;
        var pixelsPerUnit = Scenes.Active.PixelsPerUnit;
        var (width, height) = PixelSize(rectT.Size, pixelsPerUnit);
        var area = new Rect(rectT.Bounds.Center - new Vector2(width, height) / pixelsPerUnit / 2, new Vector2(width, height) / pixelsPerUnit);
        using var picture = Sprite.Capture(area, pixelsPerUnit);
        using var scaled = Scaled(picture, width, height);
        SafeFile.Write(savePath, (scaled ?? picture).ToJpeg(Quality));
    }

    /// <summary>The rectangle's size in screen pixels, each side cut to a whole number.</summary>
    public static (int Width, int Height) PixelSize(Vector2 size, float pixelsPerUnit) => ((int)(size.X * pixelsPerUnit), (int)(size.Y * pixelsPerUnit));

    /// <summary>The size a capture is saved at: the longer side at most <see cref="LongestSide"/>, the aspect kept by whole-number division.</summary>
    public static (int Width, int Height) SavedSize(int width, int height)
    {
        if (width < LongestSide && height < LongestSide) return (width, height);
        return height < width ? (LongestSide, height * LongestSide / width) : (width * LongestSide / height, LongestSide);
    }

    /// <summary>A new picture of the target size, sampled bilinearly from the source.</summary>
    public static Sprite ScaleTexture(Sprite source, int targetWidth, int targetHeight) => source.Resized(new(targetWidth, targetHeight));

    static Sprite? Scaled(Sprite picture, int width, int height)
    {
        if (width < LongestSide && height < LongestSide) return null;
        var (targetWidth, targetHeight) = SavedSize(width, height);
        return ScaleTexture(picture, targetWidth, targetHeight);
    }
}
