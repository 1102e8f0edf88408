using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Controller;

/// <summary>
/// A cell of a pooled list. It knows the key of the row it shows, so that a picture that arrives after the cell was handed
/// another row is dropped instead of shown there.
/// </summary>
public abstract class BaseItemViewCell : Node
{
    public const string Deactivated = "__deactivated__";

    IImageService? imageService;
    ISoundManager? soundManager;

    /// <summary>The key of the row shown, or <see cref="Deactivated"/> while the cell is idle.</summary>
    public string Key { get; set; } = Deactivated;

    protected VeritaleManifest Manifest { get; private set; } = new();

    public void SetManifest(VeritaleManifest manifest) => Manifest = manifest;

    /// <summary>The height that a picture of the manifest takes at the width of <paramref name="parent"/>; 0 when its size is unknown.</summary>
    public float GetImageHeight(Node parent, string? filepath)
    {
        if (string.IsNullOrEmpty(filepath)) return 0;
        var size = Manifest.GetMediaSize(filepath);
        return size.X > 0 && size.Y > 0 ? size.Y / size.X * parent.Width : 0;
    }

    /// <summary>Starts loading a picture into <paramref name="image"/>. A result that comes after the cell has moved on is dropped.</summary>
    public virtual void LoadImage(Image image, string? filepath)
    {
        if (string.IsNullOrEmpty(filepath)) return;
        Load(image, filepath, Key).Forget();
    }

    public virtual void UpdateImageHeight(Node rect, string? filepath) => rect.Height = GetImageHeight(rect, filepath);

    /// <summary>Sets the text and makes the label as tall as the text needs at its width.</summary>
    public virtual void UpdateTextHeight(Label label, string? text)
    {
        label.Text = text;
        label.Height = label.PreferredHeight(label.Width);
    }

    public virtual void ClearImage(Image image) => image.Sprite = null;

    /// <summary>Empties the cell when it goes idle.</summary>
    public abstract void ClearCell();

    public void PlaySound(string soundName) => Sounds?.PlaySound(soundName);

    public void Haptic(Haptic preset) => Outside.Haptics.Play(preset);

    IImageService Images => imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);

    ISoundManager? Sounds => soundManager ??= Scenes.FindByTag<ISoundManager>(TagHelper.SoundManager);

    async Task Load(Image image, string filepath, string key)
    {
        var picture = await Images.Get(filepath);
        if (Key == key) image.Sprite = picture;
    }
}
