namespace Veritale.Scripts.Utils;

/// <summary>Sizes a picture by its parent, keeping the picture's aspect and the image's anchors.</summary>
public static class ImageExtensions
{
    /// <summary>As large as it can be while lying wholly inside the parent.</summary>
    public static void FitInsideParent(this Image image) => FitToParent(image, fitInside: true);

    /// <summary>Covers the parent wholly; it may stick out on one axis.</summary>
    public static void FillInsideParent(this Image image) => FitToParent(image, fitInside: false);

    static void FitToParent(Image image, bool fitInside)
    {
        if (image.Sprite is not { } sprite) Log.Warning("No sprite found");
        else FitSizeToParent(sprite.Size, image, image.Parent, fitInside);
    }

    public static void FitSizeToParent(Vector2 texture, Node? image, Node? parent, bool fitInside)
    {
        if (image is null) Log.Warning("No RectTransform found in object");
        else if (parent is null) Log.Warning("No RectTransform found in parent object");
        else if (!(texture.X > 0 && texture.Y > 0)) Log.Warning($"A picture of {texture.X} × {texture.Y} cannot be fitted");
        else
        {
            var aspect = texture.X / texture.Y;
            var (width, height) = (parent.Width, parent.Width / aspect);
            if (fitInside ? height > parent.Height : height < parent.Height) (width, height) = (aspect * parent.Height, parent.Height);
            image.Width = width;
            image.Height = height;
        }
    }
}
