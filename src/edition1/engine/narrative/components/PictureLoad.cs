using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>An image of a scene that shows the picture named in "ImageData", covering its parent unless told otherwise.</summary>
public sealed class PictureLoad : Image
{
    public string? pictureName;
    public bool fillInsideParent = true;

    protected override void OnStart() => Show().Forget();

    async Task Show()
    {
        var images = Scenes.Require<IImageService>("ImageService");
        Sprite = await images.GetPictureByName(pictureName ?? "");
        if (fillInsideParent) this.FillInsideParent();
    }
}
